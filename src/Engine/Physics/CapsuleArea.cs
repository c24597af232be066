using System.Numerics;

namespace Pebbleton.Engine.Physics;

public enum CapsuleDirection { Vertical, Horizontal }

/// <summary>
/// A capsule: a box with round ends, made of three parts (two circles and a box) that report as one area.
/// </summary>
public sealed class CapsuleArea : Area
{
    Vector2 size = new(50, 100);
    CapsuleDirection direction;

    /// <summary>Overall width and height in local canvas units, ends included.</summary>
    [SceneField] public Vector2 Size { get => size; set { if (size != value) { size = value; ShapeChanged(); } } }

    [SceneField] public CapsuleDirection Direction { get => direction; set { if (direction != value) { direction = value; ShapeChanged(); } } }

    internal override void BuildLocal(List<Vector2> pts, List<Piece> pieces)
    {
        bool vertical = direction == CapsuleDirection.Vertical;
        float across = vertical ? size.X : size.Y;
        float along = vertical ? size.Y : size.X;
        if (across <= 0 || along <= 0) return;
        float r = across * 0.5f;
        float half = MathF.Max(0, along * 0.5f - r);
        if (half <= 0)
        {
            AddCircle(pieces, Vector2.Zero, MathF.Min(across, along) * 0.5f);
            return;
        }
        var axis = vertical ? new Vector2(0, 1) : new Vector2(1, 0);
        var side = vertical ? new Vector2(1, 0) : new Vector2(0, 1);
        Span<Vector2> quad = stackalloc Vector2[]
        {
            -axis * half - side * r, -axis * half + side * r, axis * half + side * r, axis * half - side * r,
        };
        AddPolygon(pts, pieces, quad);
        AddCircle(pieces, axis * half, r);
        AddCircle(pieces, -axis * half, r);
    }
}
