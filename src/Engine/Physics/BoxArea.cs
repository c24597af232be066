/*
 * Builds a rectangle as one four-corner polygon, centred on the origin for a set size or laid out
 * from the owner's size and pivot, which are remembered so a later change can be noticed.
 */
using System.Numerics;

namespace Pebbleton.Engine.Physics;

/// <summary>A rectangular area. A zero <see cref="Size"/> takes the object's rectangle (size and pivot).</summary>
public sealed class BoxArea : Area
{
    Vector2 size = new(100, 100);
    Vector2 usedRect, usedPivot;

    /// <summary>Width and height in local canvas units.</summary>
    [SceneField] public Vector2 Size { get => size; set { if (size != value) { size = value; ShapeChanged(); } } }

    internal override bool LocalStale()
    {
        // A set size does not depend on the owner, and its setter reports changes itself.
        if (size != Vector2.Zero || owner is null) return false;
        return owner.Size != usedRect || owner.Pivot != usedPivot;
    }

    internal override void BuildLocal(List<Vector2> pts, List<Piece> pieces)
    {
        Vector2 lo, hi;
        followsOwner = size == Vector2.Zero && owner is not null;
        if (followsOwner && owner is not null)
        {
            usedRect = owner.Size;
            usedPivot = owner.Pivot;
            // Puts the pivot at the origin: size (200, 100) with pivot (0.5, 0) spans (-100, 0) to
            // (100, 100).
            lo = -usedPivot * usedRect;
            hi = lo + usedRect;
        }
        else
        {
            lo = -size * 0.5f;
            hi = size * 0.5f;
        }
        // A flat or negative side adds no piece; (0, 50) ends here, as only a fully zero size
        // follows the owner.
        if (hi.X - lo.X <= 0 || hi.Y - lo.Y <= 0) return;
        Span<Vector2> quad = stackalloc Vector2[] { lo, new(hi.X, lo.Y), hi, new(lo.X, hi.Y) };
        AddPolygon(pts, pieces, quad);
    }
}
