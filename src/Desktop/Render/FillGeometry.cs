using System.Numerics;

namespace Pebbleton.Desktop.Render;

/// <summary>How much of a picture's rectangle is drawn.</summary>
public enum FillShape { Whole, Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// The shown part of a picture's unit rectangle (s from left 0 to right 1, t from bottom 0 to top 1) as convex polygons:
/// a cut rectangle for straight fills, a fan of triangles for radial ones, everything clipped to a keep-rectangle
/// (the sprite clipping effect). Reuses its buffers: no allocation once warm.
/// </summary>
public sealed class FillGeometry
{
    Vector2[] points = new Vector2[64];
    int[] counts = new int[32];
    readonly Vector2[] tmpA = new Vector2[16], tmpB = new Vector2[16];
    readonly Vector2[] boundary = new Vector2[8];

    public int PolygonCount { get; private set; }
    public int PointCount { get; private set; }
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, PointCount);
    public int CountOf(int polygon) => counts[polygon];

    /// <summary>
    /// Builds the polygons. <paramref name="origin"/> picks the edge or corner the fill starts from:
    /// horizontal 0 left / 1 right; vertical 0 bottom / 1 top; radial 90: 0 bottom-left, 1 top-left, 2 top-right,
    /// 3 bottom-right; radial 180: 0 bottom, 1 left, 2 top, 3 right; radial 360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public void Build(FillShape shape, int origin, bool clockwise, float amount, Vector4 keep)
    {
        PolygonCount = 0;
        PointCount = 0;
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 1f;
        float s0 = keep.X, t0 = keep.Y, s1 = keep.Z, t1 = keep.W;
        if (s1 - s0 <= 1e-6f || t1 - t0 <= 1e-6f) return;
        switch (shape)
        {
            case FillShape.Whole:
                AddRect(s0, t0, s1, t1);
                return;
            case FillShape.Horizontal:
                if ((origin & 1) == 0) AddRect(s0, t0, MathF.Min(s1, amount), t1);
                else AddRect(MathF.Max(s0, 1 - amount), t0, s1, t1);
                return;
            case FillShape.Vertical:
                if ((origin & 1) == 0) AddRect(s0, t0, s1, MathF.Min(t1, amount));
                else AddRect(s0, MathF.Max(t0, 1 - amount), s1, t1);
                return;
        }
        if (amount <= 0) return;
        Vector2 centre;
        float from, span; // degrees, counter-clockwise from +s
        switch (shape)
        {
            case FillShape.Radial90:
                (centre, from) = (origin & 3) switch
                {
                    0 => (new Vector2(0, 0), 0f),
                    1 => (new Vector2(0, 1), 270f),
                    2 => (new Vector2(1, 1), 180f),
                    _ => (new Vector2(1, 0), 90f),
                };
                span = 90f;
                break;
            case FillShape.Radial180:
                (centre, from) = (origin & 3) switch
                {
                    0 => (new Vector2(0.5f, 0), 0f),
                    1 => (new Vector2(0, 0.5f), 270f),
                    2 => (new Vector2(0.5f, 1), 180f),
                    _ => (new Vector2(1, 0.5f), 90f),
                };
                span = 180f;
                break;
            default:
                centre = new Vector2(0.5f, 0.5f);
                from = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 360f;
                break;
        }
        // Clockwise starts at the far end of the range and turns the other way.
        float start, sweep = span * amount;
        if (clockwise && span < 360f) { start = from + span; sweep = -sweep; }
        else if (clockwise) { start = from; sweep = -sweep; }
        else start = from;
        Fan(centre, start, sweep, keep);
    }

    void Fan(Vector2 c, float startDeg, float sweepDeg, Vector4 keep)
    {
        // Boundary points along the sweep: the start ray, the corners passed, the end ray.
        int n = 0;
        boundary[n++] = Exit(c, startDeg);
        Span<float> cornerProgress = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int m = 0;
        ReadOnlySpan<Vector2> square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        foreach (var k in square)
        {
            var d = k - c;
            if (d.LengthSquared() < 1e-10f) continue;
            float a = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float p = sweepDeg >= 0 ? Mod360(a - startDeg) : Mod360(startDeg - a);
            if (p > 1e-4f && p < MathF.Abs(sweepDeg) - 1e-4f)
            {
                int at = m++;
                while (at > 0 && cornerProgress[at - 1] > p) { cornerProgress[at] = cornerProgress[at - 1]; corners[at] = corners[at - 1]; at--; }
                cornerProgress[at] = p;
                corners[at] = k;
            }
        }
        for (int i = 0; i < m; i++) boundary[n++] = corners[i];
        boundary[n++] = Exit(c, startDeg + sweepDeg);
        for (int i = 0; i + 1 < n; i++)
        {
            tmpA[0] = c; tmpA[1] = boundary[i]; tmpA[2] = boundary[i + 1];
            AddClipped(3, keep);
        }
    }

    static float Mod360(float a)
    {
        a %= 360f;
        return a < 0 ? a + 360f : a;
    }

    /// <summary>Where a ray from a point inside the unit square leaves it.</summary>
    static Vector2 Exit(Vector2 c, float deg)
    {
        float r = deg * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        if (MathF.Abs(d.X) < 1e-6f) d.X = 0;
        if (MathF.Abs(d.Y) < 1e-6f) d.Y = 0;
        float t = float.MaxValue;
        if (d.X > 0) t = MathF.Min(t, (1 - c.X) / d.X);
        else if (d.X < 0) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 0) t = MathF.Min(t, (1 - c.Y) / d.Y);
        else if (d.Y < 0) t = MathF.Min(t, -c.Y / d.Y);
        var p = c + d * t;
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    void AddRect(float s0, float t0, float s1, float t1)
    {
        if (s1 - s0 <= 1e-6f || t1 - t0 <= 1e-6f) return;
        Ensure(4);
        points[PointCount++] = new Vector2(s0, t0);
        points[PointCount++] = new Vector2(s1, t0);
        points[PointCount++] = new Vector2(s1, t1);
        points[PointCount++] = new Vector2(s0, t1);
        counts[PolygonCount++] = 4;
    }

    void AddClipped(int n, Vector4 keep)
    {
        n = ClipAxis(tmpA, n, tmpB, 0, keep.X, true);
        n = ClipAxis(tmpB, n, tmpA, 0, keep.Z, false);
        n = ClipAxis(tmpA, n, tmpB, 1, keep.Y, true);
        n = ClipAxis(tmpB, n, tmpA, 1, keep.W, false);
        if (n < 3) return;
        Ensure(n);
        for (int i = 0; i < n; i++) points[PointCount++] = tmpA[i];
        counts[PolygonCount++] = n;
    }

    /// <summary>Keeps the part of a convex polygon on one side of an axis line (s or t ≥ / ≤ the limit).</summary>
    static int ClipAxis(Vector2[] src, int n, Vector2[] dst, int axis, float limit, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var a = src[i];
            var b = src[(i + 1) % n];
            float da = (axis == 0 ? a.X : a.Y) - limit, db = (axis == 0 ? b.X : b.Y) - limit;
            if (!keepAbove) { da = -da; db = -db; }
            bool ina = da >= 0, inb = db >= 0;
            if (ina) dst[m++] = a;
            if (ina != inb) dst[m++] = Vector2.Lerp(a, b, da / (da - db));
        }
        return m;
    }

    void Ensure(int more)
    {
        if (PointCount + more > points.Length) Array.Resize(ref points, points.Length * 2);
        if (PolygonCount + 1 > counts.Length) Array.Resize(ref counts, counts.Length * 2);
    }

    /// <summary>The keep-rectangle for a clipping effect hiding a share of the picture from one edge (0 left, 1 right, 2 bottom, 3 top).</summary>
    public static Vector4 KeepRect(int edge, float hidden)
    {
        hidden = float.IsFinite(hidden) ? Math.Clamp(hidden, 0f, 1f) : 0f;
        return edge switch
        {
            0 => new Vector4(hidden, 0, 1, 1),
            1 => new Vector4(0, 0, 1 - hidden, 1),
            2 => new Vector4(0, hidden, 1, 1),
            _ => new Vector4(0, 0, 1, 1 - hidden),
        };
    }

    public static readonly Vector4 All = new(0, 0, 1, 1);
}
