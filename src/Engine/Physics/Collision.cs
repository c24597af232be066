using System.Numerics;

namespace Pebbleton.Engine.Physics;

/// <summary>
/// A solid contact between two areas, as seen from one side. The same instance is refreshed on every step of the
/// contact; copy what you need to keep.
/// </summary>
public sealed class Collision
{
    internal Vector2 p0, p1;

    public Area Area { get; internal set; } = null!;
    public Area OtherArea { get; internal set; } = null!;
    public SceneObject Other => OtherArea.Object;
    public SceneObject Object => Area.Object;
    public Body? Body => Area.AttachedBody;
    public Body? OtherBody => OtherArea.AttachedBody;

    /// <summary>Number of contact points (0 to 2), in canvas units.</summary>
    public int ContactCount { get; internal set; }

    public Vector2 GetContact(int index) =>
        index == 0 && ContactCount > 0 ? p0 : index == 1 && ContactCount > 1 ? p1 : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Unit normal pointing from this area towards the other.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>This side's velocity minus the other's, world units per second.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
}
