using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>
/// A scroll view: its object's rectangle is the viewport; dragging moves <see cref="Content"/> along the allowed axes,
/// kept so the content covers the viewport. Sideways scrolling can be switched off while something is held.
/// </summary>
public sealed class ScrollView : Component
{
    Vector2 grabPointer;
    Vector3 grabContent;

    [SceneField] public SceneObject? Content { get; set; }
    /// <summary>The sideways scrolling switch.</summary>
    [SceneField] public bool Horizontal { get; set; } = true;
    [SceneField] public bool Vertical { get; set; }

    public bool Dragging { get; private set; }

    internal bool WantsDrag(Vector2 moved, float threshold) =>
        Content is not null && ((Horizontal && MathF.Abs(moved.X) > threshold) || (Vertical && MathF.Abs(moved.Y) > threshold));

    internal void BeginDrag(Vector2 canvas)
    {
        if (Content is null || owner is null) return;
        Dragging = true;
        grabPointer = owner.InverseTransformPoint(canvas);
        grabContent = Content.LocalPosition;
    }

    internal void DragTo(Vector2 canvas)
    {
        if (!Dragging || Content is null || owner is null) return;
        var now = owner.InverseTransformPoint(canvas);
        var d = now - grabPointer;
        var target = grabContent;
        if (Horizontal) target.X += d.X;
        if (Vertical) target.Y += d.Y;
        Content.LocalPosition = Clamp(target);
    }

    internal void EndDrag() => Dragging = false;

    /// <summary>Moves the content by a scroll of the mouse wheel (canvas units, positive = up/left).</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content is null) return;
        var p = Content.LocalPosition;
        if (Horizontal) p.X += delta.X;
        if (Vertical) p.Y += delta.Y;
        Content.LocalPosition = Clamp(p);
    }

    /// <summary>Scrolls to a normalised position (0 = start, 1 = end) along x.</summary>
    public void ScrollToX(float t)
    {
        if (Content is null || owner is null) return;
        float range = Math.Max(0f, Content.Size.X * MathF.Abs(Content.LocalScale.X) - owner.Size.X);
        var p = Content.LocalPosition;
        p.X = ContentMaxX() - Math.Clamp(t, 0f, 1f) * range;
        Content.LocalPosition = Clamp(p);
    }

    float ContentMaxX()
    {
        // content's left edge at the viewport's left edge
        float vpLeft = -owner!.Pivot.X * owner.Size.X;
        float cw = Content!.Size.X * MathF.Abs(Content.LocalScale.X);
        return vpLeft + Content.Pivot.X * cw;
    }

    Vector3 Clamp(Vector3 p)
    {
        if (Content is null || owner is null) return p;
        float cw = Content.Size.X * MathF.Abs(Content.LocalScale.X), ch = Content.Size.Y * MathF.Abs(Content.LocalScale.Y);
        float vw = owner.Size.X, vh = owner.Size.Y;
        float vpLeft = -owner.Pivot.X * vw, vpBottom = -owner.Pivot.Y * vh;
        if (cw > 0)
        {
            float maxX = vpLeft + Content.Pivot.X * cw;
            float minX = maxX - Math.Max(0f, cw - vw);
            p.X = Math.Clamp(p.X, minX, maxX);
        }
        if (ch > 0)
        {
            // bottom edge no higher than the viewport's bottom, top edge no lower than its top; short content sits at the top
            float maxY = vpBottom + Content.Pivot.Y * ch;
            float minY = maxY - (ch - vh);
            p.Y = ch <= vh ? minY : Math.Clamp(p.Y, minY, maxY);
        }
        return p;
    }

    public override void OnDisable() => Dragging = false;
}
