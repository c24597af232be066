using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>A component that takes pointer events when its object is the one pressed (controls).</summary>
public interface IPointerHandler
{
    void PointerDown(Vector2 canvas);
    void PointerDrag(Vector2 canvas);
    /// <summary>
    /// Release; <paramref name="over"/> tells whether it ends a tap: the pointer is still over the object and never
    /// moved past <see cref="PointerRouter.DragThreshold"/> since the press.
    /// </summary>
    void PointerUp(Vector2 canvas, bool over);
    /// <summary>The press was taken over (by a scroll view's drag).</summary>
    void PointerCancel();
}

/// <summary>A component with a shape of its own for pointer hits (areas, images).</summary>
public interface IHitShape
{
    /// <summary>Whether this shape takes part in hits right now.</summary>
    bool HitEnabled { get; }
    bool HitTest(Vector2 canvas);
}

/// <summary>A component that stops presses from reaching what lies below it, even without a handler.</summary>
public interface IPointerBlocker
{
    bool BlocksPointer { get; }
}
