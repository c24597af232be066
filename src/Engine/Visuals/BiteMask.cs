using System.Numerics;

namespace Pebbleton.Engine.Visuals;

/// <summary>
/// Round cuts out of the picture on this object: each bite is a circle in the object's own space, and the
/// renderer leaves the picture transparent inside every one. The oldest bite gives way once the list is full.
/// </summary>
public sealed class BiteMask : Component
{
    public const int MaxBites = 24;

    readonly Vector3[] bites = new Vector3[MaxBites];
    int first, count;

    /// <summary>The radius of a bite added without one, in the object's own units.</summary>
    [SceneField] public float Radius { get; set; } = 40f;

    public int Count => count;

    /// <summary>Bite <paramref name="i"/> (0 = the oldest kept): centre x, y and radius in local units.</summary>
    public Vector3 this[int i] => bites[(first + i) % MaxBites];

    /// <summary>Cuts a bite centred on a world (canvas) point; a radius of 0 or less takes <see cref="Radius"/>.</summary>
    public void AddBite(Vector2 world, float radius = 0f)
    {
        if (!float.IsFinite(world.X) || !float.IsFinite(world.Y)) return;
        var local = Object.InverseTransformPoint(world);
        float r = radius > 0 && float.IsFinite(radius) ? radius : Radius;
        // the radius is given in world units: take it into the object's own scale
        var s = Object.LossyScale;
        float k = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        if (k > 1e-6f) r /= k;
        var b = new Vector3(local.X, local.Y, r);
        if (count < MaxBites) bites[(first + count++) % MaxBites] = b;
        else { bites[first] = b; first = (first + 1) % MaxBites; }
    }

    /// <summary>Whether a local point lies inside a bite (the picture is gone there).</summary>
    public bool IsBitten(Vector2 local)
    {
        for (int i = 0; i < count; i++)
        {
            var b = this[i];
            if (Vector2.DistanceSquared(local, new Vector2(b.X, b.Y)) < b.Z * b.Z) return true;
        }
        return false;
    }

    public void Clear() { first = 0; count = 0; }

    // A mask added in play is a change the renderer looks for (it finds masks when the tree changes).
    internal override void OnAttached() => Object.Runtime?.MarkTreeChanged();

    internal override void CopyInto(Component target, ObjectMap map)
    {
        base.CopyInto(target, map);
        var t = (BiteMask)target;
        Array.Copy(bites, t.bites, MaxBites);
        t.first = first;
        t.count = count;
    }
}
