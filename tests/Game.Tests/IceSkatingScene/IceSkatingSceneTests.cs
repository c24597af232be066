/*
 * Plays the ice skating scene through a headless host: the fire and its smoke, the ski lift, the
 * vehicles, the penguin and the torch, and then long random play. Each test loads the scene with
 * GameRig.At, taps or drags, and reads sprites, sounds, animations and positions between waits.
 * The three fire tests share FireChanges, which tells a running flip-book from a stopped or
 * doubled one by counting picture changes. That count itself uses up two seconds of scene time,
 * which matters wherever it stands between other steps.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Tests.IceSkatingScene;

public class IceSkatingSceneTests
{
    const string Scene = "16.IceSkating";

    static Image Fire(HeadlessHost host) => host.Obj("Canvas/Fire").GetComponent<Image>()!;

    /// <summary>How many times the fire's picture changes over two seconds.</summary>
    static int FireChanges(HeadlessHost host)
    {
        var fire = Fire(host);
        int changes = 0;
        var last = fire.Sprite;
        // The 120 steps make two seconds. Pictures are compared by reference after each step, so
        // two swaps within one step count as one change, or as none if the second brings the old
        // picture back.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            if (!ReferenceEquals(fire.Sprite, last)) changes++;
            last = fire.Sprite;
        }
        return changes;
    }

    [Fact]
    public void The_fire_goes_out_in_a_puff_of_smoke_for_two_seconds_and_lights_again_at_the_next_tap()
    {
        using var host = GameRig.At(Scene);
        var smoke = host.Obj("Canvas/Smoke");
        var crackle = host.Obj("Canvas/Fire").GetComponent<AudioSource>()!;
        Assert.True(crackle.IsPlaying);
        host.TapOn("Canvas/FireLogs");
        Assert.False(Fire(host).Enabled);
        Assert.False(crackle.IsPlaying);
        Assert.True(smoke.ActiveSelf);
        // The two waits close in on the two seconds from both sides: smoke still there at 1.9 s,
        // gone at 2.1 s.
        host.Seconds(1.9f);
        Assert.True(smoke.ActiveSelf);
        host.Seconds(0.2f);
        Assert.False(smoke.ActiveSelf);
        Assert.Equal(0, FireChanges(host));                                  // the flip-book ended with the fire

        host.TapOn("Canvas/FireLogs");
        Assert.True(Fire(host).Enabled);
        Assert.True(crackle.IsPlaying);
        // A loose lower limit that shows the flip-book running again without fixing its frame
        // count.
        Assert.True(FireChanges(host) > 10);
        AssertNoErrors(host);
    }

    [Fact]
    public void Relit_within_two_seconds_the_smoke_goes_at_once_and_the_earlier_stop_finds_it_gone()
    {
        using var host = GameRig.At(Scene);
        var smoke = host.Obj("Canvas/Smoke");
        host.Seconds(0.35f);
        host.TapOn("Canvas/FireLogs");
        host.Seconds(0.5f);
        host.TapOn("Canvas/FireLogs");
        Assert.False(smoke.ActiveSelf);
        // Put out at 0.35 s and relit at 0.85 s, the scene now reaches 2.85 s, past the 2.35 s at
        // which the stop from the first tap is due. That late stop must neither bring back the
        // smoke nor put out the new fire.
        host.Seconds(2f);                                                     // the first stop has run by now
        Assert.False(smoke.ActiveSelf);
        Assert.True(Fire(host).Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void Relit_before_its_last_frame_the_fire_has_a_second_flip_book_on_the_same_picture()
    {
        using var one = GameRig.At(Scene);
        // Counted in an untouched scene as the measure for a single flip-book, so the limit below
        // follows the animation if its speed changes.
        int alone = FireChanges(one);

        using var host = GameRig.At(Scene);
        host.Seconds(0.15f);                                                  // the first pass is on its way
        host.TapOn("Canvas/FireLogs");
        // Only two steps lie between putting out and relighting, too short for the first flip-book
        // to reach its end. Both then write to the same picture, which shows as more than four
        // changes above the single count.
        host.Step(2);
        host.TapOn("Canvas/FireLogs");
        Assert.True(FireChanges(host) > alone + 4, $"{alone}");
        AssertNoErrors(host);
    }

    [Fact]
    public void The_lift_runs_its_cabins_sound_and_wheels_until_it_is_switched_off()
    {
        using var host = GameRig.At(Scene);
        var cabins = host.Obj("Canvas/Cabins").GetComponent<AnimationPlayer>()!;
        var wheel = host.Obj("Canvas/Wheel1");
        var on = host.Obj("Canvas/LiftSwitch/On").GetComponent<Image>()!;
        var off = host.Obj("Canvas/LiftSwitch/Off").GetComponent<Image>()!;
        host.TapOn("Canvas/LiftSwitch");
        Assert.True(on.Enabled && !off.Enabled);
        Assert.True(cabins.IsPlaying);
        Assert.True(host.Obj("Canvas/Cabins").GetComponent<AudioSource>()!.IsPlaying);
        float z = wheel.LocalEulerAngles.Z;
        host.Step(30);
        // Thirty steps take 30 degrees off z, one degree a step. After the switch is off the same
        // thirty steps must leave the angle exactly as it was.
        Assert.Equal(z - 30f, wheel.LocalEulerAngles.Z, 3);
        host.TapOn("Canvas/LiftSwitch");
        Assert.True(off.Enabled && !on.Enabled);
        Assert.False(cabins.IsPlaying);
        Assert.False(host.Obj("Canvas/Cabins").GetComponent<AudioSource>()!.IsPlaying);
        z = wheel.LocalEulerAngles.Z;
        host.Step(30);
        Assert.Equal(z, wheel.LocalEulerAngles.Z);
        AssertNoErrors(host);
    }

    // the vehicle and its two rides: facing left (positive x scale), then facing back after the first ride
    [Theory]
    [InlineData("Car1", "IceCar1", "IceCar1Up")]
    [InlineData("Car2", "IceCar2", "IceCar2Up")]
    [InlineData("SkateBoard", "SkateBoard1", "SkateBoardUp1")]
    public void A_vehicle_rides_the_way_it_faces_and_comes_back_facing_the_other_way(string name, string ride, string back)
    {
        using var host = GameRig.At(Scene);
        var vehicle = host.Obj("Canvas/" + name);
        var anim = vehicle.GetComponent<AnimationPlayer>()!;
        float start = vehicle.Position.X;
        Assert.True(vehicle.LocalScale.X > 0);
        host.TapOn("Canvas/" + name);
        Assert.True(anim.IsPlayingClip(ride));
        // Must outlast the ride, because the vehicle turns at its end and the next tap has to find
        // it facing back to play the return clip. The sign of the x scale is the facing, positive
        // at the start and negative at the far side.
        host.Seconds(2.6f);
        Assert.True(vehicle.LocalScale.X < 0);                               // turned at the far side
        Assert.True(vehicle.Position.X < start - 300f);
        host.TapOn("Canvas/" + name);
        Assert.True(anim.IsPlayingClip(back));
        host.Seconds(2.6f);
        Assert.True(vehicle.LocalScale.X > 0);
        // Compared to one decimal, so the return ride has to end where the first one began and not
        // merely near it.
        Assert.Equal(start, vehicle.Position.X, 1);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_penguin_stops_and_goes_on_at_a_tap()
    {
        using var host = GameRig.At(Scene);
        var penguin = host.Obj("Canvas/Penguin");
        var walk = penguin.GetComponent<MoveLeftRight>()!;
        host.Seconds(0.5f);
        host.TapOn("Canvas/Penguin");
        Assert.False(penguin.GetComponent<AnimationPlayer>()!.IsPlaying);
        // The walk cycle and the movement are separate components, and a tap has to halt both;
        // otherwise the penguin would slide along or step on the spot.
        Assert.False(walk.Enabled);
        float x = penguin.Position.X;
        host.Seconds(1f);
        Assert.Equal(x, penguin.Position.X);
        host.TapOn("Canvas/Penguin");
        Assert.True(penguin.GetComponent<AnimationPlayer>()!.IsPlaying);
        host.Seconds(1f);
        // Only a difference is asked for, since the penguin may be walking either way when it goes
        // on.
        Assert.NotEqual(x, penguin.Position.X);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_torch_burns_while_it_is_carried_and_goes_out_when_let_go()
    {
        using var host = GameRig.At(Scene);
        var torch = host.Obj("Items/Torch");
        var flame = host.Obj("Items/Torch/Flame");
        var stick = host.Obj("Items/Torch/Stick");
        var from = At(torch);
        host.Press(from.X, from.Y);
        // Ten moves of 32 and 6 units end at 320 and 60 from the start, the same point used for
        // the release. The checks in between therefore see the torch while it is still held.
        for (int i = 1; i <= 10; i++) host.Drag(from.X + 32 * i, from.Y + 6 * i);
        Assert.True(torch.GetComponent<AnimationPlayer>()!.IsPlaying);
        Assert.True(flame.LocalScale.X > 0.8f);
        Assert.Equal(-20f, stick.LocalEulerAngles.Z);
        Assert.True(torch.GetComponent<AudioSource>()!.IsPlaying);
        host.Release(from.X + 320, from.Y + 60);
        // The flame's scale, the stick's angle and the sound are read two steps after letting go,
        // not in the same instant.
        host.Step(2);
        Assert.Equal(Vector3.Zero, flame.LocalScale);
        Assert.Equal(8.514f, stick.LocalEulerAngles.Z, 3);
        Assert.False(torch.GetComponent<AudioSource>()!.IsPlaying);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2027)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
