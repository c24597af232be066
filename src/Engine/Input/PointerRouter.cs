using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>
/// Routes press/drag/release to the top-most object under the pointer that has a pointer handler (a control or a
/// behaviour with pointer callbacks) or blocks the pointer. The pressed object keeps the drag and release; a scroll
/// view under the press takes over the drag once the finger has moved far enough, cancelling a control's click.
/// A release after a drag (the finger moved past <see cref="DragThreshold"/>) is never a click.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Canvas units the finger must move before a press is a drag (and a scroll view may take it).</summary>
    public const float DragThreshold = 12f;

    readonly Runtime rt;
    SceneObject? pressed;
    ScrollView? scroll;
    bool scrolling, dragged;
    Vector2 pressAt;

    internal PointerRouter(Runtime rt) { this.rt = rt; }

    /// <summary>The object the pointer went down on, while held.</summary>
    public SceneObject? Pressed => pressed is { IsDestroyed: false } ? pressed : null;

    /// <summary>Top-most target under a canvas point, or none.</summary>
    public SceneObject? TargetAt(Vector2 p)
    {
        var order = rt.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var o = order[i];
            if (!o.activeInHierarchy) continue;
            bool handler = false, blocker = false;
            foreach (var c in o.components)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c is IPointerHandler || (c is Behaviour && BehaviourTypeInfo.Get(c.GetType()).HasPointer)) handler = true;
                if (c is IPointerBlocker { BlocksPointer: true }) blocker = true;
            }
            if (!handler && !blocker) continue;
            if (!Hits(o, p)) continue;
            return handler ? o : null;
        }
        return null;
    }

    /// <summary>Whether the point lies on the object's areas or images, or else its rectangle.</summary>
    public static bool Hits(SceneObject o, Vector2 p)
    {
        bool anyShape = false;
        foreach (var c in o.components)
        {
            if (c is IHitShape s && c.IsActiveAndEnabled && s.HitEnabled)
            {
                anyShape = true;
                if (s.HitTest(p)) return true;
            }
        }
        return !anyShape && o.RectContains(p);
    }

    ScrollView? ScrollAt(Vector2 p)
    {
        var order = rt.DrawOrder;
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var sv = order[i].GetComponent<ScrollView>();
            if (sv is not null && sv.IsActiveAndEnabled && order[i].RectContains(p)) return sv;
        }
        return null;
    }

    internal void Wheel(Vector2 p, float amount)
    {
        var sv = ScrollAt(p);
        if (sv is null) return;
        // wheel up shows what is above (content moves down) or to the left
        sv.ScrollBy(new Vector2(amount, -amount));
    }

    internal void Press(Vector2 p)
    {
        pressAt = p;
        scrolling = false;
        dragged = false;
        pressed = TargetAt(p);
        scroll = ScrollAt(p);
        if (pressed is null) return;
        foreach (var c in pressed.components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is IPointerHandler h) Safe(c, "PointerDown", () => h.PointerDown(p));
            else if (c is Behaviour b && BehaviourTypeInfo.Get(c.GetType()).HasPointer) Safe(c, "OnPointerDown", b.OnPointerDown);
        }
    }

    internal void Drag(Vector2 p)
    {
        NoteMove(p);
        if (scroll is { IsDestroyed: false } sv && sv.IsActiveAndEnabled)
        {
            if (!scrolling && sv.WantsDrag(p - pressAt, DragThreshold))
            {
                scrolling = true;
                sv.BeginDrag(pressAt);
                if (pressed is { IsDestroyed: false } && !ReferenceEquals(pressed, sv.Object))
                    foreach (var c in pressed.components.ToArray())
                        if (c is IPointerHandler h && c.IsActiveAndEnabled) Safe(c, "PointerCancel", h.PointerCancel);
            }
            if (scrolling) sv.DragTo(p);
        }
        if (pressed is not { IsDestroyed: false }) return;
        foreach (var c in pressed.components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is IPointerHandler h) { if (!scrolling) Safe(c, "PointerDrag", () => h.PointerDrag(p)); }
            else if (c is Behaviour b && BehaviourTypeInfo.Get(c.GetType()).HasPointer) Safe(c, "OnPointerDrag", b.OnPointerDrag);
        }
    }

    internal void Release(Vector2 p)
    {
        if (scrolling && scroll is { IsDestroyed: false } sv) sv.EndDrag();
        var target = pressed;
        pressed = null;
        scroll = null;
        bool wasScrolling = scrolling;
        scrolling = false;
        if (target is not { IsDestroyed: false }) return;
        NoteMove(p);
        bool over = !dragged && target.activeInHierarchy && Hits(target, p);
        foreach (var c in target.components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is IPointerHandler h) { if (!wasScrolling) Safe(c, "PointerUp", () => h.PointerUp(p, over)); }
            else if (c is Behaviour b && BehaviourTypeInfo.Get(c.GetType()).HasPointer) Safe(c, "OnPointerUp", b.OnPointerUp);
        }
    }

    void NoteMove(Vector2 p)
    {
        if (Vector2.DistanceSquared(p, pressAt) > DragThreshold * DragThreshold) dragged = true;
    }

    void Safe(Component c, string handler, Action a)
    {
        try { a(); } catch (Exception ex) { rt.ReportFailure(c, handler, ex); }
    }
}
