using System.Numerics;

namespace Pebbleton.Engine.Physics;

/// <summary>
/// Loose bodies are the dynamic bodies of the scene outside any scroll view: the things a finger or a fall can
/// carry about. The picture is the canvas; a loose body in play whose centre now lies outside it is lost from
/// sight (a template parked off the picture, never moved, is not).
/// </summary>
public static class Picture
{
    public const float HalfWidth = Runtime.CanvasWidth / 2, HalfHeight = Runtime.CanvasHeight / 2;
    /// <summary>How far past an edge a centre may rest and still count as in the picture (a thing held at the
    /// edge, or resting on the floor with its origin at its foot, settles a hair beyond it).</summary>
    public const float Slack = 8f;

    public static bool Contains(Vector2 p) =>
        p.X >= -HalfWidth && p.X <= HalfWidth && p.Y >= -HalfHeight && p.Y <= HalfHeight;

    /// <summary>The nearest point at least <paramref name="margin"/> inside the picture (the margin is capped at a third of it).</summary>
    public static Vector2 Clamp(Vector2 p, Vector2 margin = default)
    {
        var m = Vector2.Clamp(margin, Vector2.Zero, new Vector2(HalfWidth, HalfHeight) / 3f);
        if (!float.IsFinite(p.X)) p.X = 0;
        if (!float.IsFinite(p.Y)) p.Y = 0;
        return Vector2.Clamp(p, new Vector2(-HalfWidth, -HalfHeight) + m, new Vector2(HalfWidth, HalfHeight) - m);
    }

    /// <summary>
    /// Whether the body is loose and out of sight: its centre lies more than <see cref="Slack"/> outside the
    /// picture and none of the areas moving with it reach into the picture (a thing whose origin is at its foot
    /// rests with its centre a little below the floor, in full view).
    /// </summary>
    public static bool IsLost(Body b)
    {
        if (b.Type != BodyType.Dynamic || !b.inPlay || !b.IsActiveAndEnabled) return false;
        // a centre found inside stays inside until the object or a parent moves
        long stamp = b.Object.ChainStamp;
        if (stamp == b.insideStamp) return false;
        var pos = b.Object.Position;
        if (MathF.Abs(pos.X) <= HalfWidth + Slack && MathF.Abs(pos.Y) <= HalfHeight + Slack)
        {
            b.insideStamp = stamp;
            return false;
        }
        for (var o = b.Object.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is not null) return false;   // a panel's content scrolls out of sight by design
        if (!AreaBounds(b, out var min, out var max)) return true;
        bool reaches = min.X < HalfWidth - Slack && max.X > -HalfWidth + Slack && min.Y < HalfHeight - Slack && max.Y > -HalfHeight + Slack;
        return !reaches;
    }

    /// <summary>The union of the world bounds of the areas that move with the body; false when it has none.</summary>
    public static bool AreaBounds(Body b, out Vector2 min, out Vector2 max, bool solidOnly = false)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        return Union(b.Object, b, ref min, ref max, solidOnly);
    }

    static bool Union(SceneObject o, Body b, ref Vector2 min, ref Vector2 max, bool solidOnly)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return false;
        bool any = false;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Area a || !a.IsActiveAndEnabled || (solidOnly && a.IsTrigger) || !ReferenceEquals(a.AttachedBody, b)) continue;
            var (lo, hi) = a.Bounds;
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
            any = true;
        }
        for (int i = 0; i < o.ChildCount; i++) any |= Union(o.GetChild(i), b, ref min, ref max, solidOnly);
        return any;
    }

    /// <summary>How many loose bodies are lost right now; their objects go into <paramref name="into"/> when given.</summary>
    public static int CountLost(Runtime rt, List<SceneObject>? into = null)
    {
        var bodies = rt.Physics.Bodies;
        int n = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (!IsLost(bodies[i])) continue;
            n++;
            into?.Add(bodies[i].Object);
        }
        return n;
    }
}
