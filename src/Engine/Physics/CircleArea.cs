using System.Numerics;

namespace Pebbleton.Engine.Physics;

/// <summary>A round area; under an uneven scale its radius follows the mean of the two axes.</summary>
public sealed class CircleArea : Area
{
    float radius = 50f;

    /// <summary>Radius in local canvas units.</summary>
    [SceneField] public float Radius { get => radius; set { if (radius != value) { radius = value; ShapeChanged(); } } }

    internal override void BuildLocal(List<Vector2> pts, List<Piece> pieces)
    {
        if (radius > 0) AddCircle(pieces, Vector2.Zero, radius);
    }
}
