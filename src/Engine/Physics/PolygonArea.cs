using System.Numerics;
using nkast.Aether.Physics2D.Common.Decomposition;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Pebbleton.Engine.Physics;

/// <summary>An area outlined by points in local canvas units; a concave outline is split into convex parts.</summary>
public sealed class PolygonArea : Area
{
    Vector2[] points = Array.Empty<Vector2>();

    /// <summary>The outline, in order (either winding). Assign a new array to change it.</summary>
    [SceneField] public Vector2[] Points { get => points; set { points = value ?? Array.Empty<Vector2>(); ShapeChanged(); } }

    internal override void BuildLocal(List<Vector2> pts, List<Piece> pieces)
    {
        if (points.Length < 3) return;
        var outline = new Vertices(points.Length);
        foreach (var p in points) outline.Add(new AeVector2(p.X, p.Y));
        outline.ForceCounterClockWise();
        if (outline.IsConvex() && outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            Add(pts, pieces, outline);
            return;
        }
        List<Vertices> parts;
        try { parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false); }
        catch { parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f, false); }
        foreach (var part in parts) Add(pts, pieces, part);
    }

    void Add(List<Vector2> pts, List<Piece> pieces, Vertices poly)
    {
        int max = nkast.Aether.Physics2D.Settings.MaxPolygonVertices;
        if (poly.Count <= max)
        {
            Span<Vector2> buf = stackalloc Vector2[poly.Count];
            for (int i = 0; i < poly.Count; i++) buf[i] = new Vector2(poly[i].X, poly[i].Y);
            AddPolygon(pts, pieces, buf);
            return;
        }
        // a convex part too big for one shape: fans of at most max points around its first point
        Span<Vector2> fan = stackalloc Vector2[max];
        for (int start = 1; start < poly.Count - 1; start += max - 2)
        {
            int n = Math.Min(max - 1, poly.Count - start);
            fan[0] = new Vector2(poly[0].X, poly[0].Y);
            for (int i = 0; i < n; i++) fan[i + 1] = new Vector2(poly[start + i].X, poly[start + i].Y);
            AddPolygon(pts, pieces, fan[..(n + 1)]);
        }
    }
}
