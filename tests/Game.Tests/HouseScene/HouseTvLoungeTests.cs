/*
 * Plays the lounge of the house through a headless host and checks its television, tape player,
 * rocket and food. InLounge brings the host into the room, Prop finds things below it, and Channel
 * fetches one of the video players by number. A test taps or drags a prop, lets time run with Step
 * or Seconds, then reads component state and the totals given by Achieved. The waits add up within
 * a test, so changing one of them moves the moment at which the later checks look.
 */
using Pebbleton.Engine.Audio;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseTvLoungeTests
{
    const string T = "tv_launge_bg";

    /// <summary>
    /// The host is handed over open, so the caller has to dispose it, which the tests do with a
    /// using declaration.
    /// </summary>
    static HeadlessHost InLounge()
    {
        var host = InHouse();
        EnterRoom(host, T);
        return host;
    }

    static VideoPlayer Channel(HeadlessHost host, int k) => Prop(host, T, $"channels/ch{k}").GetComponent<VideoPlayer>()!;

    [Fact]
    public void Each_tap_on_the_tv_moves_to_the_next_channel_then_off_and_a_ready_video_starts_at_once()
    {
        using var host = InLounge();
        var tv = host.Obj($"Canvas/outside_canvas/{T}/tv_set");
        var screen = host.Obj($"Canvas/outside_canvas/{T}/tv_set/tv_screen/tv_video").GetComponent<RawImage>()!;
        var on = host.Obj($"Canvas/outside_canvas/{T}/tv_set/tv_screen/tv_on");
        // An entry joins the numbers of all playing channels with the state of tv_on. "2+" means
        // channel 2 alone with the set on; two channels running together would read "12+" and
        // fail, and a set that is off with nothing playing reads "-".
        var playing = new List<string>();
        // Five taps go one past the full round of three channels and off, so the return to channel
        // 1 is covered. The checks after the loop see the state left by that fifth tap.
        for (int tap = 0; tap < 5; tap++)
        {
            host.TapOn(tv);
            host.Step();                                         // prepared in no time: no wait
            playing.Add(string.Join("", Enumerable.Range(1, 3).Where(k => Channel(host, k).IsPlaying)) + (on.ActiveSelf ? "+" : "-"));
        }
        Assert.Equal(new[] { "1+", "2+", "3+", "-", "1+" }, playing);
        Assert.Same(Channel(host, 1), screen.Video);
        Assert.NotNull(screen.CurrentSprite);
        Assert.True(Prop(host, T, "channels/ch1").GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(Prop(host, T, "channels/ch3").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(40f, Achieved(host, "TV"));
        AssertNoErrors(host);
    }

    [Fact]
    public void A_slow_channel_gets_one_second_and_a_channel_left_before_it_was_ready_never_starts()
    {
        using var host = InLounge();
        var tv = host.Obj($"Canvas/outside_canvas/{T}/tv_set");
        foreach (var k in new[] { 1, 2 })
        {
            var v = Channel(host, k);
            // The old clip's frames are read before the new clip is assigned, so only name, rate
            // and preparation time differ. This has to happen before the first tap, which starts
            // the preparation. Channel 3 keeps its own clip.
            v.Clip = new VideoClip { Name = $"slow{k}", FrameRate = 8, PrepareSeconds = 0.4f, Frames = v.Clip!.Frames };
        }
        host.TapOn(tv);
        // At 0.6 s the 0.4 s of preparation are over but the full second is not; the next wait
        // brings the total to 1.1 s, past that second.
        host.Seconds(0.6f);
        Assert.False(Channel(host, 1).IsPlaying);                // prepared by now, but it waits its second
        host.Seconds(0.5f);
        Assert.True(Channel(host, 1).IsPlaying);

        host.TapOn(tv);                                         // channel 2 starts preparing ...
        host.TapOn(tv);                                         // ... and is left for channel 3 at once
        // Longer than the one-second wait counted from either tap, so a start still pending for
        // channel 2 would show by now.
        host.Seconds(1.2f);
        Assert.False(Channel(host, 2).IsPlaying);
        Assert.True(Channel(host, 3).IsPlaying);
        Assert.Same(Channel(host, 3), host.Obj($"Canvas/outside_canvas/{T}/tv_set/tv_screen/tv_video").GetComponent<RawImage>()!.Video);
        AssertNoErrors(host);
    }

    [Fact]
    public void Two_taps_on_the_tape_player_give_one_music_award_and_leave_it_stopped()
    {
        using var host = InLounge();
        var tape = Prop(host, T, "tape");
        var music = Prop(host, T, "tape_s").GetComponent<AudioSource>()!;
        host.TapOn(tape);
        Assert.True(music.IsPlaying);
        Assert.True(Prop(host, T, "notes").GetComponent<ParticleEmitter>()!.IsPlaying);
        // Still zero after the first tap, which ties the 50 below to the tap that stops the music.
        Assert.Equal(0f, Achieved(host, "Music"));
        host.TapOn(tape);
        Assert.False(music.IsPlaying);
        Assert.Equal(50f, Achieved(host, "Music"));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_rocket_tapped_down_falls_to_the_floor_blasts_and_flies_again_from_its_start()
    {
        using var host = InLounge();
        var rocket = Prop(host, T, "rocket_path/rckt");
        var body = rocket.GetComponent<Body>()!;
        while (rocket.Position.X < -330) host.Step();           // over the floor between the sofa and the snacks
        host.TapOn(rocket);
        Assert.Equal(10f, Achieved(host, "Rocket_task"));
        Assert.Equal(1f, body.GravityScale);
        Assert.True(rocket.GetComponent<BoxArea>()!.Enabled);
        // World x is compared as a whole number, so a tiny drift in the fall is tolerated while
        // continued flight is not.
        var x = rocket.Position.X;
        host.Seconds(0.5f);
        Assert.Equal(x, rocket.Position.X, 0);                   // no longer flying, falling
        Assert.True(rocket.Position.Y < 200);

        var blast = Prop(host, T, "floor/blast").GetComponent<ParticleEmitter>()!;
        // At 60 steps a second this allows three seconds for the fall. If the limit runs out, the
        // loop ends and the assertion after it reports the missing blast.
        int steps = 0;
        while (!blast.IsPlaying && steps++ < 180) host.Step();
        Assert.True(blast.IsPlaying);
        // Checked 0.55 s after the blast, when the rocket is back at its local start with gravity
        // and area off but not yet moving; 0.6 s later it must have left to the right.
        host.Seconds(0.55f);
        Assert.Equal(new Vector3(-1530, 403, 0), rocket.LocalPosition);
        Assert.Equal(0f, body.GravityScale);
        Assert.False(rocket.GetComponent<BoxArea>()!.Enabled);
        host.Seconds(0.6f);
        Assert.True(rocket.LocalPosition.X > -1530);             // on its way again
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData("chk1", 0f)]                                     // chicken counts for chk1 only in the kitchen
    [InlineData("chk2", 10f)]
    public void Food_eaten_in_the_lounge_reports_eating_and_chk2_also_chicken(string food, float chicken)
    {
        using var host = InLounge();
        var item = Prop(host, T, $"items/{food}");
        var mouth = At(Prop(host, T, "items/grandpa/Mouth"));
        var from = At(item);
        host.Hold(from, mouth, 8);
        // The food is kept at the mouth for 1.5 s before it is let go, and the two steps after the
        // release come before its destruction and the awards are read.
        host.Seconds(1.5f);
        host.Release(mouth.X, mouth.Y);
        host.Step(2);
        Assert.True(item.IsDestroyed);
        Assert.Equal(5f, Achieved(host, "Eating_task"));
        Assert.Equal(chicken, Achieved(host, "Chicken"));
        AssertNoErrors(host);
    }
}
