/*
 * Checks the surfing scene's moving parts against the clock: glitter, fish, trampoline and water
 * cannon. Each of these tests opens its own host and steps it frame by frame or by seconds,
 * because the results depend on when a state is read as much as on what was touched. The last test
 * runs seeded random play over the same scene.
 */
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.Tests.SurfingScene;

public class SurfingSceneTests
{
    const string Scene = "19.Surfing";

    [Fact]
    public void The_glitter_on_the_sea_switches_at_the_fortieth_and_eightieth_frame_of_every_hundred()
    {
        using var host = GameRig.At(Scene);
        var glitter = host.Obj("Canvas/SeaGlitter").GetComponent<Image>()!;
        // The full name is needed: inside this namespace the bare word SurfingScene means the test
        // namespace, not the component.
        var surf = host.Obj("Canvas/Surfing").GetComponent<Pebbleton.Game.Town.Outdoor.SurfingScene>()!;
        var switches = new List<int>();
        bool shown = glitter.Enabled;
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            // The counter is read in the very frame the image changed, so the list holds the
            // counts at which switches happen, not just how many there were.
            if (glitter.Enabled != shown) switches.Add(surf.bgCount);
            shown = glitter.Enabled;
        }
        Assert.All(switches, c => Assert.True(c is 40 or 80, $"{c}"));
        // Three rounds of a hundred frames give six switches; the range leaves room for one more
        // or less.
        Assert.InRange(switches.Count, 5, 7);                                 // two every hundred frames
        AssertNoErrors(host);
    }

    [Fact]
    public void The_gold_fish_leaps_once_for_taps_while_it_is_in_the_air()
    {
        using var host = GameRig.At(Scene);
        var fish = host.Obj("Canvas/GoldFishSpot/GoldFish");
        var leap = fish.GetComponent<AnimationPlayer>()!;
        host.TapOn("Canvas/GoldFishSpot/GoldFish");
        Assert.True(leap.IsPlaying);
        host.Seconds(0.5f);
        float t = leap.ClipTime;
        host.TapOn(fish);                                                     // in the air: the leap goes on
        // A restarted leap would have put the clip time back below t, so a larger time proves the
        // second tap was ignored.
        Assert.True(leap.ClipTime > t);
        host.Seconds(1f);
        Assert.False(leap.IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_ball_dropped_on_the_trampoline_bounces_and_the_mat_rests_three_tenths_of_a_second_after_each_bounce()
    {
        using var host = GameRig.At(Scene);
        var mat = host.Obj("Canvas/Trampoline");
        var image = mat.GetComponent<Image>()!;
        var area = mat.GetComponent<BoxArea>()!;
        var ball = host.Obj("Items/Ball");
        var sawJump = false;
        float? offAt = null, onAt = null;
        float highest = float.MinValue;
        // Nothing touches the ball; it falls by itself as frames pass. The loop ends once the
        // mat's area has gone off and come on again, or after 180 frames, in which case onAt stays
        // null and the test fails.
        for (int i = 0; i < 60 * 3 && onAt is null; i++)
        {
            host.Step();
            float now = i / 60f;
            if (image.Sprite!.Name == "trampoline_jump") sawJump = true;
            // The height is restarted here, so the rise checked at the end is the one after the
            // bounce and not the height the ball fell from.
            if (!area.Enabled && offAt is null) { offAt = now; highest = ball.Position.Y; }
            if (offAt is not null) highest = MathF.Max(highest, ball.Position.Y);
            if (area.Enabled && offAt is not null) onAt = now;
        }
        Assert.True(sawJump);
        Assert.Contains("obj_trampoline", host.Played());
        Assert.NotNull(onAt);
        // Three tenths of a second are 18 frames at 60 a second; the range accepts 17 to 20.
        Assert.InRange(onAt!.Value - offAt!.Value, 0.28f, 0.34f);
        Assert.Equal("trampoline", image.Sprite!.Name);
        Assert.True(highest > mat.Position.Y + 100f);                         // up it went
        AssertNoErrors(host);
    }

    [Fact]
    public void The_water_cannon_tilts_and_sprays_while_it_is_held()
    {
        using var host = GameRig.At(Scene);
        var cannon = host.Obj("Items/WaterCannon");
        var from = At(cannon);
        host.Press(from.X, from.Y);
        for (int i = 1; i <= 8; i++) host.Drag(from.X + 20 * i, from.Y + 20 * i);
        var jet = host.Obj("Items/WaterCannon/spray_p");
        var pump = host.Obj("Items/WaterCannon/handle");
        Assert.Equal(30f, cannon.LocalEulerAngles.Z);
        Assert.True(jet.GetComponent<AudioSource>()!.IsPlaying);
        // The sound starts with the drag, but particles need a few frames to appear, so they are
        // checked after these steps while the finger is still down.
        host.Step(6);
        Assert.True(jet.GetComponent<ParticleEmitter>()!.ParticleCount > 0);
        Assert.True(pump.LocalScale.Y < 1f);                                  // the pump works
        host.Release(from.X + 160, from.Y + 160);
        host.Step();
        Assert.Equal(0f, cannon.LocalEulerAngles.Z);
        Assert.False(jet.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(jet.GetComponent<ParticleEmitter>()!.IsPlaying);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(2030)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
