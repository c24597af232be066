/*
 * Drives pointer input through a TestRig and checks who receives it: overlapping objects, buttons,
 * toggles and scroll views, and the calls made by wiring and messages. Positions are canvas units
 * with the origin in the middle of the picture. Pressable records its events and Counter its
 * calls, so a test plays Press, Move and Release and then compares the records. The press decides
 * which object gets the drag and the release, unless a scroll view takes over a long drag.
 */
using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Core;

public class InputTests
{
    /// <summary>
    /// Makes a root object centred on x, w wide and 100 high: x 50 with width 100 covers 0 to 100.
    /// Where two overlap, the one made later is on top.
    /// </summary>
    static SceneObject Rect(TestRig rig, string name, float x, float w, params Component[] cs)
    {
        var o = rig.Root(name, cs);
        o.LocalPosition = new Vector3(x, 0, 0);
        o.Size = new Vector2(w, 100);
        return o;
    }

    [Fact]
    public void Press_goes_to_the_top_most_handler_and_keeps_drag_and_release()
    {
        using var rig = new TestRig();
        var below = new Pressable();
        var above = new Pressable();
        Rect(rig, "below", 0, 200, below);
        Rect(rig, "above", 50, 100, above);
        // 60 lies in both objects, as below covers -100 to 100 and above 0 to 100. The move to 300
        // leaves both, yet above must still get the drag and the release.
        rig.Press(60, 0);
        rig.Move(300, 0);
        rig.Release(300, 0);
        Assert.Equal(new[] { "down", "drag", "up" }, above.Events);
        Assert.Empty(below.Events);
        rig.Press(-80, 0);
        Assert.Equal(new[] { "down" }, below.Events);
    }

    [Theory]
    // a finger carried off the picture (off the window, into the bars) is at the nearest edge of it
    [InlineData(5000, 0, 960, 0)]
    [InlineData(-1200, -3000, -960, -540)]
    [InlineData(float.NaN, 100, 0, 100)]
    public void The_pointer_keeps_to_the_picture_and_a_press_outside_it_presses_nothing(float x, float y, float ex, float ey)
    {
        using var rig = new TestRig();
        var edge = new Pressable();
        Rect(rig, "edge", 955, 20, edge);     // just inside the right edge
        var input = rig.Rt.Input;
        // Were this press pulled to the border as a move is, it would land at 960 and hit edge,
        // which covers 945 to 965.
        rig.Press(1200, 0);
        Assert.False(input.PointerHeld);
        Assert.Empty(edge.Events);

        rig.Press(0, 0);
        // Each axis is limited on its own, to 960 and 540 either way; a NaN in x gives 0 and
        // leaves the y of 100 as it is.
        rig.Move(x, y);
        Assert.Equal(new Vector2(ex, ey), input.PointerPosition);
        rig.Release(x, y);
        Assert.Equal(new Vector2(ex, ey), input.PointerPosition);
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_it_and_while_interactable()
    {
        using var rig = new TestRig();
        var counter = new Counter();
        var target = rig.Root("target", counter);
        var button = new Button();
        button.OnClick.Add(target, nameof(Counter), nameof(Counter.Hit));
        Rect(rig, "button", 0, 100, button);
        void Tap(float downX, float upX) { rig.Press(downX, 0); rig.Release(upX, 0); }
        // Of three taps only this one counts: the next is released at 400, outside the button's
        // -50 to 50, and the last meets a button that is not interactable.
        Tap(0, 0);
        Tap(0, 400);
        button.Interactable = false;
        Tap(0, 0);
        Assert.Equal(1, counter.Hits);
    }

    [Fact]
    public void An_object_scaled_to_nothing_takes_no_press_anywhere_with_or_without_a_picture()
    {
        using var rig = new TestRig();
        var below = new Pressable();
        Rect(rig, "below", 0, 400, below);
        var flat = new Pressable();
        var flatPicture = new Pressable();
        // A scale of zero cannot be inverted, so a pointer position has no valid local
        // counterpart. The centre and both sides are tried to make sure none of them passes as a
        // hit.
        Rect(rig, "flat", 0, 200, flat).LocalScale = Vector3.Zero;
        var pic = Rect(rig, "flatPicture", 0, 200, flatPicture, new Pebbleton.Engine.Visuals.Image { RaycastTarget = true });
        pic.LocalScale = Vector3.Zero;
        foreach (var x in new[] { 0f, 150f, -150f })
        {
            rig.Press(x, 0);
            rig.Release(x, 0);
        }
        Assert.Empty(flat.Events);
        Assert.Empty(flatPicture.Events);
        // Three taps give a down and an up each, and the objects on top must not take any of them.
        Assert.Equal(6, below.Events.Count);
    }

    [Fact]
    public void A_scroll_view_takes_a_long_drag_from_a_button_unless_sideways_scrolling_is_off()
    {
        using var rig = new TestRig();
        var counter = new Counter();
        var target = rig.Root("target", counter);
        var content = new SceneObject("content") { Size = new Vector2(1000, 100) };
        var sv = new ScrollView { Content = content };
        var view = Rect(rig, "view", 0, 400, sv);
        content.SetParent(view, keepWorld: false);
        content.LocalPosition = new Vector3(300, 0, 0); // left edge at the viewport's left edge
        var button = new Button();
        button.OnClick.Add(target, nameof(Counter), nameof(Counter.Hit));
        var bo = new SceneObject("b") { Size = new Vector2(100, 100) };
        bo.AttachComponent(button);
        bo.SetParent(content, keepWorld: false);
        bo.LocalPosition = new Vector3(-300, 0, 0); // at canvas x = 0
        rig.Press(0, 0);
        rig.Move(-100, 0);
        // The content has moved by -100 and the button with it, so the release is still over the
        // button; there is no click because the view took the drag.
        rig.Release(-100, 0);
        Assert.Equal(0, counter.Hits);
        Assert.Equal(200f, content.LocalPosition.X, 3);

        // with sideways scrolling off the drag stays with the button, which still only clicks on a tap
        sv.Horizontal = false;
        // The button now sits at -100. The pointer goes out to -300 and comes back, so the release
        // is over it and only the drag rules out a click.
        rig.Press(-100, 0);
        rig.Move(-300, 0);
        rig.Release(-100, 0);
        Assert.Equal(200f, content.LocalPosition.X, 3);
        Assert.Equal(0, counter.Hits);
        rig.Press(-100, 0);
        rig.Release(-100, 0);
        Assert.Equal(1, counter.Hits);
    }

    // moves after the press (canvas x offsets); the release is at the last one, over the control
    public static TheoryData<float[], bool> Gestures => new()
    {
        { Array.Empty<float>(), true },
        { new[] { 8f, -5f }, true },                      // a wobble within the drag threshold is still a tap
        { new[] { 30f, 0f }, false },                     // out and back: a drag, not a tap
        { new[] { 45f }, false },                         // released at the far end, still over the control
    };

    [Theory, MemberData(nameof(Gestures))]
    public void A_release_after_a_drag_is_never_a_click_or_a_toggle(float[] moves, bool tap)
    {
        using var rig = new TestRig();
        var counter = new Counter();
        var target = rig.Root("target", counter);
        var button = new Button();
        button.OnClick.Add(target, nameof(Counter), nameof(Counter.Hit));
        var toggle = new Toggle();
        // The controls cover -150 to -50 and 50 to 150, so even the offset of 45 stays on them and
        // leaving the control cannot explain a missing click.
        Rect(rig, "button", -100, 100, button);
        Rect(rig, "toggle", 100, 100, toggle);
        foreach (float x0 in new[] { -100f, 100f })
        {
            rig.Press(x0, 0);
            foreach (var dx in moves) { rig.Move(x0 + dx, 0); }
            var end = x0 + (moves.Length > 0 ? moves[^1] : 0);
            rig.Release(end, 0);
        }
        Assert.Equal(tap ? 1 : 0, counter.Hits);
        // The toggle starts off and gets the gesture once, so a tap leaves it on.
        Assert.Equal(tap, toggle.IsOn);
    }

    [Fact]
    public void Wiring_passes_its_argument_and_messages_reach_every_behaviour_with_the_operation()
    {
        using var rig = new TestRig();
        var a = new Counter();
        var b = new Counter();
        var o = rig.Root("o", a, b, new Pressable());
        var w = new Wiring();
        w.Add(o, nameof(Counter), nameof(Counter.HitWith), 2.5f);
        w.Invoke();
        Assert.Equal(2.5f, a.LastArg);
        Assert.True(o.SendMessage("Hit"));
        // HitWith counts as a hit too, so a has one from the wiring and one from the message. The
        // wiring calls only the first Counter on the object, which leaves b with the message
        // alone.
        Assert.Equal(2, a.Hits);
        Assert.Equal(1, b.Hits);
        // An operation that no behaviour has gives false, not an exception.
        Assert.False(o.SendMessage("Nothing"));
    }
}
