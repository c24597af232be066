/*
 * Exercises the fold-out toy menu and the action kit behind it, from the garden and once from the
 * kitchen. Most tests go through FoldOut and OpenPanel, which tap the main button, wait for the
 * items and open one of four panels by index; after that they play with the panel's toys by tap or
 * drag. The tests of kit actions skip the finger and call zumbleKit with object names. Most tests
 * end by requiring no errors, but two provoke failures on purpose and count them instead.
 */
using Pebbleton.Game.House;
using Pebbleton.Game.Town.Indoor;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

/// <summary>The toy menu over the house rooms: its fold-out, its four panels and the action kit, played with the finger.</summary>
public class HouseKitTests
{
    const string Box = "Canvas/outside_canvas/toybox";
    /// <summary>
    /// The order is shared with Out and with the index OpenPanel takes: 0 is rock, 1 pegs, 2 drums
    /// and 3 family. Reordering one list alone makes tests look at the wrong item or panel.
    /// </summary>
    static readonly string[] Items = { "kit_rock", "kit_pegs", "kit_drums", "kit_family" };
    /// <summary>
    /// World x of each item once folded out, 150 apart. Folded in, they all sit at 860.
    /// </summary>
    static readonly float[] Out = { 690, 540, 390, 240 };

    static HeadlessHost InGarden()
    {
        var host = InHouse();
        EnterGarden(host);
        return host;
    }

    static SceneObject Kit(HeadlessHost host, string name) => Named(host, name);

    /// <summary>
    /// The main button toggles, so this folds out only when the box is in; called on an open box it
    /// would fold it in. The wait covers the whole staggered movement, after which the item buttons
    /// answer.
    /// </summary>
    static void FoldOut(HeadlessHost host)
    {
        host.TapOn(Kit(host, "toybox_btn"));
        host.Seconds(1.4f);
    }

    /// <summary>
    /// Expects the box folded in, and leaves it folded out with panel k open.
    /// </summary>
    static void OpenPanel(HeadlessHost host, int k)
    {
        FoldOut(host);
        host.TapOn(Kit(host, Items[k]));
        host.Seconds(0.5f);
    }

    static bool ButtonOn(SceneObject o) => o.GetComponent<Button>()!.Enabled;

    [Fact]
    public void The_toy_box_folds_its_items_out_one_after_another_and_back_in_closing_the_panel()
    {
        using var host = InGarden();
        var main = Kit(host, "toybox_btn");
        var items = Items.Select(n => Kit(host, n)).ToArray();
        Assert.All(items, i => Assert.False(ButtonOn(i)));

        host.TapOn(main);
        Assert.False(ButtonOn(main));
        host.Seconds(0.25f);   // the first item is out, the last has not started
        Assert.Equal(Out[0], items[0].Position.X, 1f);
        // The last item is still at its folded-in place, which shows the items start one after
        // another and not together.
        Assert.Equal(860f, items[3].Position.X, 1f);
        host.Seconds(1.1f);
        for (int k = 0; k < 4; k++)
        {
            Assert.Equal(Out[k], items[k].Position.X, 1f);
            Assert.Equal((1f, 1f), (items[k].LocalScale.X, items[k].LocalScale.Y));
            Assert.True(ButtonOn(items[k]));
        }
        Assert.True(ButtonOn(main));

        host.TapOn(items[1]);
        Assert.True(Kit(host, "panel_pegs").ActiveSelf);
        host.TapOn(items[2]);
        // One panel at a time: opening the drums has closed the pegs.
        Assert.True(Kit(host, "panel_drums").ActiveSelf && !Kit(host, "panel_pegs").ActiveSelf);

        host.TapOn(main);
        // The panel and the item buttons go dead at once on the tap; only the movement and the
        // shrinking take the second that follows.
        Assert.False(Kit(host, "panel_drums").ActiveSelf);
        Assert.All(items, i => Assert.False(ButtonOn(i)));
        host.Seconds(1f);
        Assert.All(items, i => Assert.Equal((860f, 0f), (i.Position.X, i.LocalScale.X)));
        // folded in, the main button works again
        Assert.True(ButtonOn(main));
        FoldOut(host);
        Assert.Equal(Out[3], items[3].Position.X, 1f);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_quick_second_press_is_not_taken_by_the_finger_but_a_fold_in_call_overtakes_the_running_fold_out()
    {
        using var host = InGarden();
        var main = Kit(host, "toybox_btn");
        var last = Kit(host, "kit_family");
        host.TapOn(main);
        host.Seconds(0.1f);
        host.TapOn(main);   // the main button is dead until the items are out
        host.Seconds(1.4f);
        // One and not two: the second tap at 0.1 s never reached the script.
        Assert.Equal(1, main.GetComponent<slider_script>()!.click);
        Assert.Equal(Out[3], last.Position.X, 1f);

        host.TapOn(main);
        host.Seconds(1f);
        // The finger cannot press while the items move, so onclick is called directly to get a
        // fold-in during a running fold-out.
        var slider = main.GetComponent<slider_script>()!;
        slider.onclick();
        host.Seconds(0.1f);
        slider.onclick();
        host.Seconds(1.5f);
        // The two calls took the count from 0 to 1 and back to 0. With the fold-in winning, all
        // items must end at 860 with no scale, although the fold-out was started first.
        Assert.Equal(0, slider.click);
        Assert.All(Items, n => Assert.Equal((860f, 0f), (Kit(host, n).Position.X, Kit(host, n).LocalScale.X)));
        Assert.All(Items, n => Assert.False(ButtonOn(Kit(host, n))));
        AssertNoErrors(host);
    }

    [Fact]
    public void A_toy_rocks_on_the_first_tap_freezes_on_the_second_and_rocks_again_on_the_third()
    {
        using var host = InGarden();
        OpenPanel(host, 0);
        var teddy = Kit(host, "rock_teddy");
        float Angle() => teddy.LocalEulerAngles.Z;
        // Each call lets 0.1 s pass, so asking also moves the game on. More than half a degree of
        // change counts as rocking.
        bool Moves() { var a = Angle(); host.Seconds(0.1f); return Math.Abs(Angle() - a) > 0.5f; }

        host.TapOn(teddy);
        Assert.NotNull(teddy.GetComponent<ButtonEffect>());
        Assert.True(Moves());
        host.TapOn(teddy);
        Assert.False(Moves());
        host.TapOn(teddy);
        Assert.True(Moves());
        // Three taps leave one effect on the toy: starting again reuses it and does not stack
        // another.
        Assert.Single(teddy.GetComponents<ButtonEffect>());

        // two presses before the effect has made its tween freeze nothing: it rocks
        var duck = Kit(host, "rock_duck").GetComponent<scriptenable_disable>()!;
        duck.play();
        duck.play();
        host.Seconds(0.2f);
        Assert.Equal((0, 2), (duck.count, duck.chk_count));
        var d = duck.Object.LocalEulerAngles.Z;
        host.Seconds(0.1f);
        Assert.NotEqual(d, duck.Object.LocalEulerAngles.Z);
        AssertNoErrors(host);
    }

    [Fact]
    public void Popped_bubbles_shrink_to_nothing_and_the_wand_blows_them_back()
    {
        using var host = InGarden();
        OpenPanel(host, 0);
        var b = Kit(host, "bubble3");
        host.TapOn(b);
        // No time is stepped, so the bubble is gone within the tap.
        Assert.Equal(Vector3.Zero, b.LocalScale);
        host.TapOn(Kit(host, "bubble_wand"));
        // The z of 0 is what the kit's two-dimensional scaling leaves behind, so comparing with
        // Vector3.One would fail.
        Assert.Equal(new Vector3(1, 1, 0), b.LocalScale);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_hat_dragged_onto_a_peg_snaps_onto_it()
    {
        using var host = InGarden();
        OpenPanel(host, 1);
        var hat = Kit(host, "hang_hat");
        var peg = Kit(host, "peg2");
        // Let go 30 to the right of and 30 below the peg's position, so the zero local position
        // afterwards comes from the snap and not from an exact drop.
        host.DragPath(new Vector2(hat.Position.X, hat.Position.Y), new Vector2(peg.Position.X + 30, peg.Position.Y - 30), 12);
        host.Seconds(0.1f);
        Assert.Same(peg, hat.Parent);
        Assert.Equal(Vector3.Zero, hat.LocalPosition);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData("kit_dad", 100f, 100f, true)]      // "Male", released by the bar (1.1 units)
    [InlineData("kit_dad", -450f, -120f, false)]   // "Male", released 4.6 units away
    [InlineData("kit_mom", -450f, -120f, true)]    // "Female", wherever
    public void A_released_figure_goes_into_the_strip_by_its_tag_and_distance(string who, float x, float y, bool placed)
    {
        using var host = InGarden();
        OpenPanel(host, 3);
        var fig = Kit(host, who);
        var content = Kit(host, "content");
        var bar = Kit(host, "bg_bar").Position;
        var to = new Vector2(x, y);
        host.DragPath(new Vector2(fig.Position.X, fig.Position.Y), to, 12);
        // Long enough for a refused figure to drop visibly; an accepted one must not have moved in
        // the same time.
        host.Seconds(1f);
        Assert.Equal(placed, ReferenceEquals(fig.Parent, content));
        // The script measures in units of 108 canvas points: 1.1 units is about 119 points and 4.6
        // about 497. The distance is checked for "Female" too, although it does not decide her
        // case.
        Assert.Equal(Vector2.Distance(to, new Vector2(bar.X, bar.Y)) / 108f, fig.GetComponent<panel_distance_measure>()!.distance, 0.02f);
        if (placed) Assert.Equal(to.Y, fig.Position.Y, 2f);   // it stays where it was let go
        else Assert.True(fig.Position.Y < to.Y - 50);          // it falls back to the floor
        AssertNoErrors(host);
    }

    [Fact]
    public void The_strip_scrolls_what_it_holds_only_so_far()
    {
        using var host = InGarden();
        OpenPanel(host, 3);
        var dad = Kit(host, "kit_dad");
        host.DragPath(new Vector2(dad.Position.X, dad.Position.Y), new Vector2(300, 100), 12);
        host.Seconds(0.5f);
        // He must already belong to the strip, or the swipes below would not show anything about
        // scrolling.
        Assert.Same(Kit(host, "content"), dad.Parent);
        // a swipe of 700 along the strip carries him only the 380 the strip lets its content go
        host.DragPath(new Vector2(-300, 100), new Vector2(400, 100), 20);
        Assert.Equal(300f + 380f, dad.Position.X, 1f);
        host.DragPath(new Vector2(400, 100), new Vector2(-300, 100), 20);
        // The way back does not meet a limit: from 680 the full 700 applies, and he ends at -20.
        Assert.Equal(300f + 380f - 700f, dad.Position.X, 1f);
        Assert.Same(Kit(host, "content"), dad.Parent);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_help_hand_brings_a_bobbing_arrow_over_the_strip_once()
    {
        using var host = InGarden();
        OpenPanel(host, 3);
        var arrow = Named(host, "strip_arrow");
        host.TapOn(Kit(host, "family_help"));
        host.Step(2);
        Assert.True(arrow.ActiveSelf);
        Assert.Null(host.Runtime.Find("family_help"));
        float lo = float.MaxValue, hi = float.MinValue;
        // Sixty frames give the highest and lowest points of the bobbing without relying on its
        // phase at any one frame.
        for (int i = 0; i < 60; i++) { host.Step(); lo = Math.Min(lo, arrow.Position.Y); hi = Math.Max(hi, arrow.Position.Y); }
        Assert.Equal(225f, hi, 0.5f);
        // The dip of 21.6 points is 0.2 units at 108 points each.
        Assert.Equal(225f - 21.6f, lo, 0.5f);
        // The arrow carries a single effect, so the bobbing is not doubled.
        Assert.Single(arrow.GetComponents<DownArrowEffect>());
        AssertNoErrors(host);
    }

    [Fact]
    public void Drums_buzz_sticks_only_note_the_touch_and_the_empty_card_does_nothing()
    {
        using var host = InGarden();
        OpenPanel(host, 2);
        var buzz = (FakeVibration)host.Host.Services.Vibration;
        int before = buzz.Count;
        var drum = Kit(host, "drum2");
        host.Tap(drum.Position.X + 20, drum.Position.Y);
        Assert.Equal(before + 1, buzz.Count);
        Assert.Contains(host.Log.Lines, l => l.Text == "in");

        var stick = Kit(host, "stick1");
        var cardVib = Kit(host, "panel_drums_card").GetComponent<vibrate>()!;
        host.Tap(stick.Position.X, stick.Position.Y + 10);
        Assert.Equal(before + 1, buzz.Count);
        // The offset is the stick's centre minus the touch: tapping 10 above gives -10. It is kept
        // by the card's component although the stick was tapped.
        Assert.Equal(-10f, cardVib.touchOffset_y, 1f);

        host.Tap(-400, -300);   // a corner of the card with nothing on it
        Assert.Equal(before + 1, buzz.Count);
        // Still the value from the stick, so the tap on the empty corner wrote nothing.
        Assert.Equal(-10f, cardVib.touchOffset_y, 1f);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_sparkle_trail_follows_the_finger_while_it_is_down()
    {
        using var host = InGarden();
        OpenPanel(host, 2);
        var trail = Kit(host, "kit_trail");
        var fx = Kit(host, "particles").GetComponent<ParticleEmitter>()!;
        host.Press(-300, 200);
        // Emission is checked right at the press and again right at the release, with no frames
        // stepped for it to catch up.
        Assert.True(fx.IsEmitting);
        host.Drag(-100, 150);
        Assert.Equal(new Vector2(-100, 150), new Vector2(trail.Position.X, trail.Position.Y));
        host.Release(-100, 150);
        Assert.False(fx.IsEmitting);

        // without its effect every press fails on its own, and the game goes on
        Kit(host, "particles").SetActive(false);
        host.Tap(-300, 200);
        // The count after one press is kept because only growth matters: a higher count after the
        // second press shows the first failure did not stop later presses from being handled.
        // Errors are expected here, so the usual closing check is left out.
        int once = host.Errors;
        host.Tap(-300, 200);
        Assert.True(once > 0 && host.Errors > once);
    }

    [Fact]
    public void The_hint_bobs_by_itself_and_its_clip_sets_the_toy_box_pulsing()
    {
        using var host = InGarden();
        var hint = Kit(host, "kit_hint");
        // Present before any tap, so the pulsing was started by the hint and not by the finger.
        Assert.NotNull(Kit(host, "toybox_btn").GetComponent<ScaleBtnEffect>());
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 60; i++) { host.Step(); lo = Math.Min(lo, hint.Position.Y); hi = Math.Max(hi, hint.Position.Y); }
        Assert.Equal(300f, hi, 1f);
        Assert.Equal(300f - 21.6f, lo, 1f);
        host.TapOn(Kit(host, "toybox_btn"));
        // The first tap on the box puts the hint away and sets the box back to its plain scale.
        Assert.Equal(Vector3.Zero, hint.LocalScale);
        Assert.Equal(new Vector3(1, 1, 0), Kit(host, "toybox_btn").LocalScale);
        AssertNoErrors(host);
    }

    [Fact]
    public void Kit_actions_set_2d_scales_with_z_0_and_fail_alone_on_what_is_not_there()
    {
        using var host = InGarden();
        var kit = Kit(host, "kit_hint").GetComponent<zumbleKit>()!;
        var duck = Kit(host, "kit_rock");
        // Starts with z at 1, so that the 0 read below can only have been written by the kit.
        duck.LocalScale = new Vector3(2, 2, 1);
        kit.changeScaleToOne("kit_rock");
        Assert.Equal(new Vector3(1, 1, 0), duck.LocalScale);
        kit.changeScale(new zumbleKit.Args { name = "kit_rock", x = 0.5f, y = 0.7f });
        Assert.Equal(new Vector3(0.5f, 0.7f, 0), duck.LocalScale);
        // Confirms a count of zero, because the checks below compare exact totals.
        Assert.Equal(0, host.Errors);

        kit.destroyBtn("kit_rock");
        // The removal is looked for after a frame has passed, not straight after the call.
        host.Step();
        Assert.Null(duck.GetComponent<Button>());
        // The button is already gone, so this call adds exactly one error.
        kit.destroyButton("kit_rock");
        Assert.Equal(1, host.Errors);
        kit.changePosition("no_such_thing", 1, 2);
        kit.movingWithTime("kit_rock", 0, 0, true, 1, "easeSideways", "none");
        // One more error for the missing object and one for an ease name the kit does not know;
        // neither exception reaches the test, and the scale below is untouched.
        Assert.Equal(3, host.Errors);
        Assert.Equal(new Vector3(0.5f, 0.7f, 0), duck.LocalScale);
    }

    [Fact]
    public void The_garland_counts_as_decorating_only_in_the_kitchen_and_the_flower_everywhere()
    {
        using var host = InGarden();
        OpenPanel(host, 0);
        var deco = Kit(host, "deco");
        host.TapOn(deco);
        Assert.Equal("house_deco_2", deco.GetComponent<Image>()!.Sprite!.Name);
        // The picture changes in the garden too, but nothing is counted there; the flower next to
        // it adds 10 in any case.
        Assert.Equal(0f, host.Prefs.GetFloat("Animate", 0));
        host.TapOn(Kit(host, "plant3"));
        Assert.Equal(10f, host.Prefs.GetFloat("Animate", 0));

        host.TapOn(Kit(host, "panel_rock_close"));
        // Three moves lead from the garden to the kitchen, and the menu stays folded out on the
        // way.
        for (int i = 0; i < 3; i++) NextRoom(host);
        Assert.Equal(new[] { "kitchen_bg" }, Shown(host));
        host.TapOn(Kit(host, "kit_rock"));   // the items are still out
        host.Seconds(0.5f);
        host.TapOn(deco);
        // The flower's 10 from the garden and 10 for the garland, which now counts.
        Assert.Equal(20f, host.Prefs.GetFloat("Animate", 0));
        AssertNoErrors(host);
    }

    [Fact]
    public void Kit_actions_reach_the_parts_they_name()
    {
        using var host = InGarden();
        var kit = Kit(host, "kit_hint").GetComponent<zumbleKit>()!;
        var btn = Kit(host, "toybox_btn");
        var item = Kit(host, "kit_rock");

        kit.stopTweens("toybox_btn");   // it pulses: at rest its bounds are its own rectangle
        // Stopping the tween leaves whatever scale the pulse had reached, so it is set to one
        // before the bounds are read.
        kit.changeScaleToOne("toybox_btn");
        // The button is centred at 860, 300 and reaches 85 each way, and the kit answers in units
        // of 108 points: about 7.18 for the left edge and 3.56 for the top.
        Assert.Equal(((860f - 85f) / 108f, (300f + 85f) / 108f), (kit.minX("toybox_btn"), kit.maxY("toybox_btn")));
        kit.buttonEnableDisable(new zumbleKit.Args { name = "toybox_btn", flag = false });
        host.TapOn(btn);
        // The disabled button lets the tap go by, so the box has not started to fold out.
        Assert.Equal(0, btn.GetComponent<slider_script>()!.click);
        kit.buttonEnableDisable("toybox_btn", true);

        kit.changeColor(new zumbleKit.Args { name = "kit_rock", r = 1, g = 0.5f, b = 0.5f, a = 0.25f });
        Assert.Equal(0.25f, kit.getAlpha("kit_rock"));
        kit.changePosition("kit_rock", 10, 20);
        kit.changeScale("kit_rock", 2, 3);
        Assert.Equal((10f, 20f, 2f, 3f), (kit.getXPos("kit_rock"), kit.getYPos("kit_rock"), kit.getXScale("kit_rock"), kit.getYScale("kit_rock")));
        kit.changeRotation("kit_rock", 0, 0, 30);
        kit.addRotation(new zumbleKit.Args { name = "kit_rock", z = 15 });
        // addRotation turns on from the present angle: 30 and 15 make 45, where setting it would
        // give 15.
        Assert.Equal(45f, item.LocalEulerAngles.Z);
        kit.changeSortingOrder("kit_rock", 7);
        Assert.Equal(7, item.EffectiveSortingOrder);

        kit.changeParent("kit_rock", "toybox_btn");
        Assert.Same(btn, item.Parent);
        kit.changeParentToNull("kit_rock");
        Assert.Null(item.Parent);
        kit.addBC2D("kit_rock");
        kit.addRB2D("kit_rock");
        Assert.Equal(new Vector2(150, 150), item.GetComponent<Engine.Physics.BoxArea>()!.Size);
        Assert.NotNull(item.GetComponent<Engine.Physics.Body>());
        kit.enableDisableBC2D("kit_rock", false);
        Assert.False(item.GetComponent<Engine.Physics.BoxArea>()!.Enabled);
        kit.scalingWithTime(new zumbleKit.Args { name = "kit_rock", x = 1, y = 1, local = true, time = 0.5f, ease = "easeOutBounce", loop = "none" });
        // Slightly longer than the 0.5 s asked for, so the scale has come from 2 and 3 to exactly
        // 1 and 1.
        host.Seconds(0.6f);
        Assert.Equal((1f, 1f), (item.LocalScale.X, item.LocalScale.Y));
        kit.destroyObject("kit_rock");
        host.Step();
        // The C# reference outlives the object, which is why its destroyed state can still be read
        // after the frame.
        Assert.True(item.IsDestroyed);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_monkey_let_loose_on_an_open_panel_finds_no_errors(int panel)
    {
        using var host = InGarden();
        OpenPanel(host, panel);
        // Each panel gets its own fixed seed, 20 to 23, so a failing run can be repeated. The
        // monkey may wander off, since only the absence of errors is required here.
        host.RunMonkey(4000, seed: 20 + panel);
        AssertNoErrors(host);
    }
}
