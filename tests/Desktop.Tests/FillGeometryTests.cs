using System.Numerics;
using Pebbleton.Desktop.Render;

namespace Pebbleton.Desktop.Tests;

public class FillGeometryTests
{
    static (float area, Vector2 centroid) Measure(FillGeometry g)
    {
        // Winding does not matter for drawing (culling is off), so each polygon counts by its size.
        float area = 0;
        Vector2 c = Vector2.Zero;
        var pts = g.Points;
        int at = 0;
        for (int p = 0; p < g.PolygonCount; p++)
        {
            int n = g.CountOf(p);
            float pa = 0;
            Vector2 pc = Vector2.Zero;
            for (int i = 0; i < n; i++)
            {
                var a = pts[at + i];
                var b = pts[at + (i + 1) % n];
                float cross = a.X * b.Y - b.X * a.Y;
                pa += cross / 2;
                pc += (a + b) * cross / 6;
            }
            area += MathF.Abs(pa);
            c += pa < 0 ? -pc : pc;
            at += n;
        }
        return (area, area > 0 ? c / area : Vector2.Zero);
    }

    [Theory]
    // shape, origin, clockwise, amount, expected area, centroid x, centroid y
    [InlineData(FillShape.Whole, 0, false, 0.3f, 1f, 0.5f, 0.5f)]
    [InlineData(FillShape.Horizontal, 0, false, 0.25f, 0.25f, 0.125f, 0.5f)]
    [InlineData(FillShape.Horizontal, 1, false, 0.25f, 0.25f, 0.875f, 0.5f)]
    [InlineData(FillShape.Vertical, 0, false, 0.5f, 0.5f, 0.5f, 0.25f)]
    [InlineData(FillShape.Vertical, 1, false, 0.5f, 0.5f, 0.5f, 0.75f)]
    [InlineData(FillShape.Radial360, 0, false, 0.5f, 0.5f, 0.75f, 0.5f)]   // from the bottom, counter-clockwise: the right half
    [InlineData(FillShape.Radial360, 0, true, 0.5f, 0.5f, 0.25f, 0.5f)]    // clockwise: the left half
    [InlineData(FillShape.Radial360, 2, false, 0.25f, 0.25f, 0.25f, 0.75f)] // from the top, counter-clockwise: top-left quarter
    [InlineData(FillShape.Radial360, 1, false, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(FillShape.Radial180, 0, false, 0.5f, 0.5f, 0.75f, 0.5f)]   // centre bottom, from the right: the right half
    [InlineData(FillShape.Radial90, 0, false, 0.5f, 0.5f, 2 / 3f, 1 / 3f)] // bottom-left corner: the lower-right triangle
    [InlineData(FillShape.Radial90, 0, true, 0.5f, 0.5f, 1 / 3f, 2 / 3f)]
    [InlineData(FillShape.Radial360, 0, false, 0f, 0f, 0f, 0f)]
    public void Shows_the_filled_share_in_the_right_place(FillShape shape, int origin, bool cw, float amount, float area, float cx, float cy)
    {
        var g = new FillGeometry();
        g.Build(shape, origin, cw, amount, FillGeometry.All);
        var (a, c) = Measure(g);
        Assert.Equal(area, a, 0.001f);
        if (area > 0)
        {
            Assert.Equal(cx, c.X, 0.01f);
            Assert.Equal(cy, c.Y, 0.01f);
        }
    }

    [Theory]
    [InlineData(0, 0.25f, 0.625f)] // hidden from the left: what is left sits to the right
    [InlineData(1, 0.25f, 0.375f)]
    public void Clipping_cuts_straight_and_radial_fills(int edge, float hidden, float cx)
    {
        var g = new FillGeometry();
        var keep = FillGeometry.KeepRect(edge, hidden);
        g.Build(FillShape.Whole, 0, false, 1, keep);
        var (a, c) = Measure(g);
        Assert.Equal(1 - hidden, a, 0.001f);
        Assert.Equal(cx, c.X, 0.001f);
        // A full radial fill clipped the same way covers the same area.
        g.Build(FillShape.Radial360, 0, true, 1f, keep);
        Assert.Equal(1 - hidden, Measure(g).area, 0.001f);
        // Everything hidden: nothing drawn.
        g.Build(FillShape.Radial360, 0, true, 1f, FillGeometry.KeepRect(edge, 1));
        Assert.Equal(0, g.PolygonCount);
    }

    [Fact]
    public void Packs_without_overlap_inside_the_pages()
    {
        var rnd = new Random(3);
        var items = new List<(int w, int h)>();
        for (int i = 0; i < 200; i++) items.Add((rnd.Next(4, 400), rnd.Next(4, 400)));
        items.Add((3000, 100)); // larger than a page: a page of its own
        var (place, pages) = AtlasPacker.Pack(items, 1024);
        for (int i = 0; i < items.Count; i++)
        {
            var (pw, ph) = pages[place[i].Page];
            Assert.True(place[i].X + items[i].w <= pw && place[i].Y + items[i].h <= ph);
            for (int j = i + 1; j < items.Count; j++)
            {
                if (place[i].Page != place[j].Page) continue;
                bool apart = place[i].X + items[i].w <= place[j].X || place[j].X + items[j].w <= place[i].X
                          || place[i].Y + items[i].h <= place[j].Y || place[j].Y + items[j].h <= place[i].Y;
                Assert.True(apart, $"items {i} and {j} overlap");
            }
        }
        Assert.True(pages.Count < 30);
    }
}
