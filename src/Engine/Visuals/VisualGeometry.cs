using System.Numerics;

namespace Pebbleton.Engine.Visuals;

static class VisualGeometry
{
    /// <summary>Whether a world point lies in a rectangle of that size around the object's pivot.</summary>
    public static bool InRect(SceneObject o, Vector2 size, Vector2 world)
    {
        if (size.X <= 0 || size.Y <= 0 || !o.TryInverseTransformPoint(world, out var l)) return false;
        float x0 = -o.Pivot.X * size.X, y0 = -o.Pivot.Y * size.Y;
        return l.X >= x0 && l.X <= x0 + size.X && l.Y >= y0 && l.Y <= y0 + size.Y;
    }
}
