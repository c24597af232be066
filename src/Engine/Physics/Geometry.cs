/*
 * Holds stateless overlap and ray tests for convex polygons, circles and axis-aligned boxes.
 * Polygon tests take the sign of the signed area first, so either winding works, and reject fewer
 * than three points. The ray tests that return a distance give 0 for a start inside the shape and
 * -1 for a miss, and they need a unit direction for the result to be a true distance.
 */
using System.Numerics;

namespace Pebbleton.Engine.Physics;

/// <summary>Point and ray tests on convex polygons (either winding) and circles.</summary>
internal static class Geometry
{
    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float SignedArea(ReadOnlySpan<Vector2> poly)
    {
        // Shoelace sum over the edges from poly[j] to poly[i], positive for counter-clockwise
        // points with y up. The corners (0,0), (2,0), (2,1), (0,1) sum to 4, giving an area of 2.
        float a = 0;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++) a += Cross(poly[j], poly[i]);
        return a * 0.5f;
    }

    public static bool ConvexContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        if (poly.Length < 3) return false;
        float sign = SignedArea(poly) >= 0 ? 1f : -1f;
        // The point must lie on the inner side of each edge. The small negative limit lets points
        // on the border count as inside despite rounding.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (Cross(poly[i] - poly[j], p - poly[j]) * sign < -1e-4f) return false;
        return true;
    }

    public static bool RayHitsBox(Vector2 o, Vector2 d, float maxT, Vector2 min, Vector2 max)
    {
        // Narrows the interval [t0, t1] of the ray to the part inside both the x and the y slab;
        // an empty interval means a miss.
        float t0 = 0, t1 = maxT;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            // A ray parallel to this slab can't be divided by its direction, so it passes only if
            // its origin already lies between the two sides.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float a = (lo - oa) / da, b = (hi - oa) / da;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Entry distance of a unit ray into a convex polygon, 0 from inside, -1 for a miss.</summary>
    public static float RayConvex(Vector2 o, Vector2 d, float maxT, ReadOnlySpan<Vector2> poly, out Vector2 normal)
    {
        normal = -d;
        if (poly.Length < 3) return -1;
        if (ConvexContains(poly, o)) return 0;
        float sign = SignedArea(poly) >= 0 ? 1f : -1f;
        float tEnter = 0, tExit = maxT;
        bool entered = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var edge = poly[i] - poly[j];
            // outward normal for a counter-clockwise polygon
            var n = new Vector2(edge.Y, -edge.X) * sign;
            float num = Vector2.Dot(n, poly[j] - o);
            float den = Vector2.Dot(n, d);
            if (MathF.Abs(den) < 1e-12f)
            {
                // The ray runs parallel to this edge, and a negative value puts its origin
                // outside, so it can never enter. With a zero direction this turns the ray into a
                // point test.
                if (num < 0) return -1;
                continue;
            }
            float t = num / den;
            // Edges faced by the ray push the entry later and the others pull the exit earlier. As
            // t is a ratio, n needs no unit length here; only the winning normal is normalised,
            // after the loop.
            if (den < 0)
            {
                if (t > tEnter) { tEnter = t; normal = n; entered = true; }
            }
            else if (t < tExit) tExit = t;
            if (tEnter > tExit) return -1;
        }
        if (!entered) return -1;
        float len = normal.Length();
        if (len > 0) normal /= len;
        return tEnter;
    }

    public static float RayCircle(Vector2 o, Vector2 d, float maxT, Vector2 c, float r, out Vector2 normal)
    {
        var m = o - c;
        float cc = Vector2.Dot(m, m) - r * r;
        if (cc <= 0) { normal = -d; return 0; }
        // Solves t² + 2bt + cc = 0 for the nearer root. From (-10, 0) along (1, 0) to a circle of
        // radius 4 at the origin, b is -10, cc is 84 and disc is 16, so t is 6. A positive b means
        // the ray points away from the centre.
        float b = Vector2.Dot(m, d);
        float disc = b * b - cc;
        normal = default;
        if (b > 0 || disc < 0) return -1;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0 || t > maxT) return -1;
        var n = o + d * t - c;
        normal = n.LengthSquared() > 0 ? Vector2.Normalize(n) : -d;
        return t;
    }

    static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment, and a zero-length segment falls back to
        // its start.
        float t = len > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static bool ConvexCircle(ReadOnlySpan<Vector2> poly, Vector2 c, float r)
    {
        if (poly.Length < 3) return false;
        if (ConvexContains(poly, c)) return true;
        float r2 = r * r;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (SegmentDistanceSquared(c, poly[j], poly[i]) <= r2) return true;
        return false;
    }

    static bool SeparatedAlongEdges(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            var e = a[i] - a[j];
            // Projects both shapes on the edge's perpendicular. The axis stays unnormalised
            // because only the order of the projections matters, and ranges that merely touch do
            // not separate.
            var axis = new Vector2(-e.Y, e.X);
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            foreach (var p in a) { float d = Vector2.Dot(p, axis); minA = MathF.Min(minA, d); maxA = MathF.Max(maxA, d); }
            foreach (var p in b) { float d = Vector2.Dot(p, axis); minB = MathF.Min(minB, d); maxB = MathF.Max(maxB, d); }
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    public static bool ConvexConvex(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        a.Length >= 3 && b.Length >= 3 && !SeparatedAlongEdges(a, b) && !SeparatedAlongEdges(b, a);

    public static bool CircleCircle(Vector2 a, float ra, Vector2 b, float rb) =>
        Vector2.DistanceSquared(a, b) <= (ra + rb) * (ra + rb);
}
