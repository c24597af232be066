using System.Numerics;

namespace Pebbleton.Engine.Physics;

/// <summary>One area met by a ray: where (canvas units), how far along the ray, and the surface normal.</summary>
public readonly struct RayHit
{
    public RayHit(Area area, Vector2 point, Vector2 normal, float distance)
    {
        Area = area;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Area Area { get; }
    public SceneObject Object => Area.Object;
    public Body? Body => Area.AttachedBody;
    public Vector2 Point { get; }
    public Vector2 Normal { get; }
    public float Distance { get; }

    public override string ToString() => $"{Area.Name} at {Distance:0.##}";
}
