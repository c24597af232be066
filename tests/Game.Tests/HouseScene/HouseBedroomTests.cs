/*
 * Plays the bedroom's props with the finger: lights, clock, robot, jack-in-the-box, balloon,
 * drapes, mobile, dryer, door and folding screen. InBedroom supplies a fresh host already in the
 * room, and each test alternates taps with stepped time, then reads scales, angles, positions or
 * task totals. Several props are tapped again while an earlier reset is still pending, so the
 * waits are chosen to fall just before and just after that reset. Every test ends with a check for
 * errors.
 */
using Pebbleton.Engine.Tweening;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseBedroomTests
{
    const string Bed = "bedroom_bg";

    /// <summary>
    /// The caller owns the returned host and disposes it, which the tests do with a using
    /// declaration.
    /// </summary>
    static HeadlessHost InBedroom()
    {
        var host = InHouse();
        EnterRoom(host, Bed);
        return host;
    }

    [Theory]
    [InlineData("lamp", "lights")]
    [InlineData("bulb_lamp", "bulb")]
    public void A_light_goes_on_off_and_on_again_as_its_count_wraps_at_two(string button, string glow)
    {
        using var host = InBedroom();
        var light = Prop(host, Bed, glow);
        var shown = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            host.TapOn(Prop(host, Bed, button));
            // Read straight after the tap with no time stepped, so the switch has to take effect
            // within the tap itself. The third reading is what shows the count wrapping.
            shown.Add(light.ActiveSelf);
        }
        Assert.Equal(new[] { true, false, true }, shown);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_clock_runs_its_hands_and_swings_then_stops_both_on_the_second_tap()
    {
        using var host = InBedroom();
        var clock = Prop(host, Bed, "clock");
        var hand = Prop(host, Bed, "clock/n1");
        host.TapOn(clock);
        host.Seconds(1f);
        Assert.True(hand.GetComponent<TweenPlayer>()!.Enabled);
        Assert.NotEqual(0f, hand.LocalEulerAngles.Z, 1);

        host.TapOn(clock);
        // Both angles are local, so the hand's reading leaves out the swing of the clock that
        // carries it. Each must then stay exactly equal for half a second, which a tween still
        // running would break.
        var handAt = hand.LocalEulerAngles.Z;
        var swingAt = clock.LocalEulerAngles.Z;
        host.Seconds(0.5f);
        Assert.False(hand.GetComponent<TweenPlayer>()!.Enabled);
        Assert.Equal(handAt, hand.LocalEulerAngles.Z);
        Assert.Equal(swingAt, clock.LocalEulerAngles.Z);
        AssertNoErrors(host);
    }

    [Fact]
    public void Stopping_the_robot_pauses_only_its_arms_and_a_new_start_moves_them_again()
    {
        using var host = InBedroom();
        var robo = Prop(host, Bed, "robo");
        var arm = Prop(host, Bed, "robo/arm1");
        // The robot walks towards smaller x, so walking is judged as a drop of more than 10 from
        // here.
        var home = robo.LocalPosition.X;
        host.TapOn(robo);
        host.Seconds(1f);
        Assert.True(robo.LocalPosition.X < home - 10);          // walking

        host.TapOn(robo);
        var armAt = arm.LocalEulerAngles.Z;
        var bodyAt = robo.LocalPosition.X;
        host.Seconds(0.5f);
        Assert.Equal(armAt, arm.LocalEulerAngles.Z);
        Assert.NotEqual(bodyAt, robo.LocalPosition.X);           // the body walks on

        host.TapOn(robo);
        // The query is lazy: Count pulls the items through, and each one steps a frame before
        // reading the arm. More than one distinct angle in twelve frames means the arm moves
        // again.
        var restarted = Enumerable.Range(0, 12).Select(_ => { host.Step(); return arm.LocalEulerAngles.Z; }).Distinct().Count();
        Assert.True(restarted > 1);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_jack_springs_out_grows_further_when_tapped_again_and_is_gone_three_seconds_after_the_first_tap()
    {
        using var host = InBedroom();
        var box = Prop(host, Bed, "jack_box");
        var joker = Prop(host, Bed, "jack_box/joker");
        var lid = Prop(host, Bed, "jack_box/jack_lid").GetComponent<Image>()!;
        host.TapOn(box);
        host.Seconds(2f);
        Assert.Equal(1f, joker.LocalScale.X, 1);
        Assert.False(lid.Enabled);

        host.TapOn(box);                                        // grows on from its scale, another reset follows
        // This reaches 2.9 s after the first tap, just short of the reset at 3 s, so the joker
        // must still be larger than its usual scale of 1. The next wait goes to 3.1 s.
        host.Seconds(0.9f);
        Assert.True(joker.LocalScale.X > 1.3f);
        host.Seconds(0.2f);
        Assert.Equal(0f, joker.LocalScale.X);                    // the first reset ran at 3 s
        Assert.True(lid.Enabled);
        Assert.Equal(-10f, joker.EulerAngles.Z, 1);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_balloon_flies_away_each_tap_reports_and_the_first_reset_brings_it_home_at_ten_seconds()
    {
        using var host = InBedroom();
        var balloon = Prop(host, Bed, "balloons/balon1");
        var home = balloon.LocalPosition;
        host.TapOn(balloon);
        host.Seconds(1.1f);
        // The canvas is 1080 high with its origin in the middle, so 540 is its top edge.
        Assert.True(balloon.Position.Y > 540);                   // out of the room
        Assert.Equal(10f, Achieved(host, "Balloon"));

        // The balloon has left the picture where a finger could reach it, so the second click is
        // sent to the script directly.
        Messages.Call(Prop(host, Bed, "balloons").GetComponent<Pebbleton.Game.House.flyup>()!, "click1");
        // 1.1 s and 9 s make 10.1 s since the tap but only 9 s since the second click, so it is
        // the first reset that brings the balloon home.
        host.Seconds(9f);
        Assert.Equal(20f, Achieved(host, "Balloon"));
        Assert.Equal(home, balloon.LocalPosition);
        Assert.Contains("task_unlock", host.Played());
        AssertNoErrors(host);
    }

    [Fact]
    public void The_window_dressing_cycles_through_its_four_pictures_and_the_mobile_buzzes()
    {
        using var host = InBedroom();
        var pictures = Enumerable.Range(1, 4).Select(i => Prop(host, Bed, $"drapes/c{i}")).ToArray();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // TapOn uses only the object's position, so the same spot is tapped each time, even
            // when c1 itself is hidden.
            host.TapOn(pictures[0]);
            // Joining the names of all active pictures also catches two showing at once: that
            // would read "c2c3" and fail the comparison.
            seen.Add(string.Join("", pictures.Where(p => p.ActiveSelf).Select(p => p.Name)));
        }
        Assert.Equal(new[] { "c2", "c3", "c4", "c1", "c2" }, seen);

        // The cast works only with the fake services; the fake counts the buzzes, and the count is
        // compared with its value before the tap.
        var buzz = (FakeVibration)host.Host.Services.Vibration;
        var before = buzz.Count;
        host.TapOn(Prop(host, Bed, "mobile_a"));
        Assert.Equal(before + 1, buzz.Count);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_dryer_blows_while_held_and_reports_in_the_bedroom_and_the_door_leads_to_the_kitchen()
    {
        using var host = InBedroom();
        var dryer = Prop(host, Bed, "items/dryer");
        // The emitter is expected on the dryer's first child, so the order of children in the
        // scene matters here.
        var air = dryer.Children[0].GetComponent<ParticleEmitter>()!;
        var from = At(dryer);
        host.Press(from.X, from.Y);
        host.Drag(from.X + 60, from.Y + 120);
        Assert.True(air.IsPlaying);
        // Checked before the release: the task counts as soon as the dryer is in use, not when it
        // is put down.
        Assert.Equal(10f, Achieved(host, "Dryer"));
        host.Release(from.X + 60, from.Y + 120);
        host.Step(2);
        Assert.False(air.IsPlaying);

        host.TapOn(Prop(host, Bed, "door_closed"));
        host.TapOn(Prop(host, Bed, "door_next"));
        host.Seconds(1.6f);
        Assert.Equal(new[] { "kitchen_bg" }, Shown(host));
        AssertNoErrors(host);
    }

    // taps on the folding screen before the drop; the screen's picture index runs 0 (folded), 1, 2, 0
    [Theory]
    [InlineData("grandma", 1, false, 2, true)]      // spread: she goes behind it; folded again she is back
    [InlineData("grandma", 0, true, 0, true)]       // folded: nobody disappears
    [InlineData("grandma", 2, true, 0, true)]       // the second picture leaves her standing as she is
    [InlineData("baby_boy", 1, true, 0, true)]      // only grown-ups go behind it
    public void Grown_ups_dropped_at_the_spread_screen_disappear_and_come_back_when_it_is_folded(
        string who, int tapsBefore, bool shownAtScreen, int tapsAfter, bool shownAfter)
    {
        using var host = InBedroom();
        var screen = Prop(host, Bed, "fold_screen");
        var figure = Prop(host, Bed, $"items/{who}");
        // Hiding shrinks a figure to scale 0 and leaves the object in place, so its scale tells
        // whether it shows, and this size must come back.
        float size = figure.LocalScale.X;
        for (int i = 0; i < tapsBefore; i++) host.TapOn(screen);
        Carry(host, At(figure), At(screen));
        host.Seconds(0.5f);
        Assert.Equal(shownAtScreen, figure.LocalScale.X > 0);
        // In the first case one tap put the index at 1 before the drop; two more take it through 2
        // to 0, folded, and grandma returns.
        for (int i = 0; i < tapsAfter; i++) host.TapOn(screen);
        host.Seconds(0.5f);
        Assert.Equal(shownAfter, figure.LocalScale.X > 0);
        if (shownAfter) Assert.Equal(size, figure.LocalScale.X, 3);
        AssertNoErrors(host);
    }
}
