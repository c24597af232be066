using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>What the drag scripts share: the finger as a scene point and the strict inside test of a picture's bounds.</summary>
static class DragMath
{
    /// <summary>The finger's scene position at a depth (the canvas is the scene: the depth is kept as z).</summary>
    public static Vector3 Finger(Behaviour b, float depth)
    {
        var p = b.Runtime.Input.PointerPosition;
        return new Vector3(p.X, p.Y, depth);
    }

    /// <summary>Whether a point lies strictly inside the world bounds of an object's rectangle.</summary>
    public static bool StrictlyInside(SceneObject o, Vector2 p)
    {
        var m = o.WorldMatrix;
        float x0 = -o.Pivot.X * o.Size.X, y0 = -o.Pivot.Y * o.Size.Y;
        var a = Vector2.Transform(new Vector2(x0, y0), m);
        var b = Vector2.Transform(new Vector2(x0 + o.Size.X, y0 + o.Size.Y), m);
        var c = Vector2.Transform(new Vector2(x0, y0 + o.Size.Y), m);
        var d = Vector2.Transform(new Vector2(x0 + o.Size.X, y0), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
    }
}
