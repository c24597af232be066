/*
 * Checks the three steps TextFont takes to build its glyph atlas: CodePoints chooses the
 * characters, Pack places their boxes, and Prepare returns the glyph images, their rectangles and
 * the finished atlas. Packing is tested with made-up sizes, without a font. The atlas test loads
 * the real font and compares pixels through raw pointers, so it must free the native memory
 * itself.
 */
using Pebbleton.Desktop.Render;
using Raylib_cs;

namespace Pebbleton.Desktop.Tests;

public unsafe class TextFontTests
{
    /// <summary>
    /// The sets include empty glyphs, equal sizes and 200 generated ones with widths of 10 to 59
    /// and heights of 20 to 89.
    /// </summary>
    public static TheoryData<(int W, int H)[]> GlyphSets => new()
    {
        new[] { (40, 70), (12, 90), (0, 0), (55, 20), (40, 70), (3, 3) },
        Enumerable.Range(0, 200).Select(i => (10 + i * 7 % 50, 20 + i * 13 % 70)).ToArray(),
        new[] { (300, 20), (5, 5) },            // wider than the square the area asks for
        new[] { (0, 0) },
    };

    [Theory]
    [MemberData(nameof(GlyphSets))]
    public void Packed_glyphs_keep_their_padding_clear_and_stay_inside(params (int W, int H)[] sizes)
    {
        const int pad = 4;
        var at = TextFont.Pack(sizes, pad, out int width, out int height);
        // A power of two has a single bit set, so 64 & 63 is 0, while 96 & 95 leaves 64.
        Assert.True((width & (width - 1)) == 0, $"width {width} is a power of two");
        Assert.True(height <= width, $"{width}x{height} is no taller than wide");
        // Pack gives the corner of the glyph itself, inside its padding. Grown by 4 on each side,
        // a 40x70 glyph takes 48x78, and an empty one still takes 8x8.
        var boxes = sizes.Select((s, i) => (X: at[i].X - pad, Y: at[i].Y - pad, W: s.W + 2 * pad, H: s.H + 2 * pad)).ToArray();
        for (int i = 0; i < boxes.Length; i++)
        {
            var a = boxes[i];
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= width && a.Y + a.H <= height, $"glyph {i} at {a} is outside {width}x{height}");
            for (int j = i + 1; j < boxes.Length; j++)
            {
                var b = boxes[j];
                // Two boxes are apart when one ends at or before the start of the other on either
                // axis; shared edges are allowed.
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"glyphs {i} {a} and {j} {b} overlap with their padding");
            }
        }
    }

    [Fact]
    public void Characters_beyond_ASCII_in_the_content_files_are_loaded_and_nothing_else_is_added()
    {
        var dir = ProgramRun.TempDir();
        File.WriteAllText(Path.Combine(dir, "plain.yaml"), "Text: Hello\n");
        // This encoding puts a byte order mark at the start of the file, which must not end up
        // among the characters.
        File.WriteAllText(Path.Combine(dir, "shop.yaml"), "Text: Łódź 你好\n", new System.Text.UTF8Encoding(true));
        File.WriteAllText(Path.Combine(dir, "picture.svg"), "<text>Ω</text>");
        // The second folder does not exist and must be passed over without an error.
        var cps = TextFont.CodePoints([dir, Path.Combine(dir, "missing")]);
        // Ü, ÿ and … are in none of the files, so they must come from the set that is loaded
        // whatever the content says.
        foreach (var c in "AzÜÿ…Łóź你好") Assert.Contains((int)c, cps);
        Assert.DoesNotContain(0xFEFF, cps);          // the byte order mark is no character
        Assert.DoesNotContain((int)'Ω', cps);        // only text files are read
        Assert.Equal(cps.Order(), cps);
    }

    [Fact]
    public void The_real_font_atlas_holds_each_glyph_as_drawn_in_gray_and_alpha_with_a_clear_border()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", TextFont.FileName);
        var p = TextFont.Prepare(path);
        try
        {
            var img = p.Atlas;
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, img.Format);
            Assert.True(img.Mipmaps > 1, "mipmaps");
            // the tight atlas: about the glyphs' own area, not a mostly empty square
            Assert.True(img.Width * img.Height <= 1024 * 1024, $"atlas {img.Width}x{img.Height}");
            var px = (byte*)img.Data;
            int checkedGlyphs = 0;
            for (int i = 0; i < p.Count; i++)
            {
                var g = p.Glyphs[i].Image;
                var r = p.Recs[i];
                // The rectangle covers the glyph without its padding, so its size must equal that
                // of the image.
                Assert.Equal((g.Width, g.Height), ((int)r.Width, (int)r.Height));
                // A glyph without pixels, such as a space, has nothing to compare and is left out
                // of the count.
                if (g.Width == 0 || g.Data == null) continue;
                var src = (byte*)g.Data;
                // Goes four pixels past each edge, where the atlas must be clear; a neighbour
                // placed too close shows up as a nonzero value.
                for (int y = -4; y < g.Height + 4; y++)
                for (int x = -4; x < g.Width + 4; x++)
                {
                    int ax = (int)r.X + x, ay = (int)r.Y + y;
                    bool inside = x >= 0 && y >= 0 && x < g.Width && y < g.Height;
                    byte a = inside ? src[y * g.Width + x] : (byte)0;
                    // Each atlas pixel is two bytes, gray and then alpha, while the glyph's own
                    // image has one byte of coverage.
                    var at = px + (ay * img.Width + ax) * 2;
                    Assert.Equal(a, at[1]);
                    // premultiplied white: the gray is the coverage (to rounding)
                    Assert.InRange(at[0], Math.Max(0, a - 1), a);
                }
                checkedGlyphs++;
            }
            // Keeps the test from passing when most glyphs were skipped as empty.
            Assert.True(checkedGlyphs > 180, $"{checkedGlyphs} glyphs checked");
        }
        finally
        {
            // Three separate native allocations, released even when an assertion fails; the
            // garbage collector knows nothing of them.
            Raylib.UnloadImage(p.Atlas);
            Raylib.UnloadFontData(p.Glyphs, p.Count);
            Raylib.MemFree(p.Recs);
        }
    }
}
