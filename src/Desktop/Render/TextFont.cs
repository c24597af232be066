using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// The bundled rounded font as one premultiplied glyph texture with mipmaps (packed tightly, gray and alpha only, so
/// it goes up to the GPU quickly), holding Latin-1, common punctuation and every other character the game's content
/// shows. Text is laid out and drawn glyph by glyph through any matrix.
/// </summary>
public sealed unsafe class TextFont : IDisposable
{
    public const int BaseSize = 96;
    public const string FileName = "Quicksand-Bold.ttf";
    const string Extra = "‘’‚“”„•…‹›–—€™←↑→↓★☆♥♪♫✓✔✗✘";

    Font font;
    readonly Dictionary<int, int> index = new();
    readonly int fallback;

    /// <summary>Glyphs rasterized on the CPU, ready to upload (may be made on a worker thread while the window opens).</summary>
    public sealed class Prepared
    {
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal Image Atlas;
        internal int Count;
    }

    public TextFont(string fontPath, IEnumerable<string>? contentFolders = null)
        : this(Prepare(fontPath, contentFolders)) { }

    public TextFont(Prepared prepared)
    {
        var tex = Raylib.LoadTextureFromImage(prepared.Atlas);
        Raylib.UnloadImage(prepared.Atlas);
        prepared.Atlas = default;
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        font = new Font { BaseSize = BaseSize, GlyphCount = prepared.Count, GlyphPadding = Padding, Glyphs = prepared.Glyphs, Recs = prepared.Recs, Texture = tex };
        if (font.Texture.Id == 0) throw new IOException("cannot upload the font's glyphs");
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue('?', out var q) ? q : 0;
        GlyphCount = font.GlyphCount;
    }

    public int GlyphCount { get; }

    const int Padding = 4;

    /// <summary>
    /// Rasterizes the glyphs into one atlas, premultiplied and with mipmaps, all on the CPU
    /// (much faster than reading a texture back and building mipmaps on a software GPU).
    /// </summary>
    public static Prepared Prepare(string path, IEnumerable<string>? contentFolders = null)
    {
        var codepoints = CodePoints(contentFolders ?? Array.Empty<string>());
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) throw new IOException($"cannot read the font {path}");
        var sizes = new (int W, int H)[codepoints.Length];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var places = Pack(sizes, Padding, out int width, out int height);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * codepoints.Length));
        var atlas = new Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        atlas.Data = Raylib.MemAlloc((uint)(width * height * 4));   // zeroed
        var dst = (byte*)atlas.Data;
        for (int i = 0; i < sizes.Length; i++)
        {
            var (x, y) = places[i];
            var (w, h) = sizes[i];
            recs[i] = new Rectangle(x, y, w, h);
            var src = (byte*)glyphs[i].Image.Data;
            if (src == null || glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale) continue;
            for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                // white at the glyph's coverage, premultiplied as the image library does it
                byte a = src[row * w + col];
                byte c = (byte)(255f * (a / 255f));
                var px = dst + ((y + row) * width + x + col) * 4;
                px[0] = px[1] = px[2] = c;
                px[3] = a;
            }
        }
        Raylib.ImageMipmaps(ref atlas);
        ToGrayAlpha(ref atlas);
        return new Prepared { Glyphs = glyphs, Recs = recs, Atlas = atlas, Count = codepoints.Length };
    }

    /// <summary>
    /// Places glyphs of the given sizes in rows, tallest first, each with <paramref name="padding"/> clear pixels
    /// around it; returns each glyph's top-left and the atlas size (a power-of-two width about square, the height
    /// only as tall as the rows need).
    /// </summary>
    internal static (int X, int Y)[] Pack(IReadOnlyList<(int W, int H)> sizes, int padding, out int width, out int height)
    {
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        width = 64;
        while ((long)width * width < area || width < widest) width *= 2;
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].H != sizes[a].H ? sizes[b].H.CompareTo(sizes[a].H) : a.CompareTo(b));
        var at = new (int, int)[sizes.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + 2 * padding > width) { x = 0; y += rowHeight; rowHeight = 0; }
            at[i] = (x + padding, y + padding);
            x += w + 2 * padding;
            rowHeight = Math.Max(rowHeight, h + 2 * padding);
        }
        height = Math.Max(1, y + rowHeight);
        return at;
    }

    /// <summary>
    /// The premultiplied white glyphs have red, green and blue equal: keeps red and alpha only, which the GPU reads back
    /// as the same colours (half the bytes to upload).
    /// </summary>
    static void ToGrayAlpha(ref Image image)
    {
        int w = image.Width, h = image.Height, total = 0;
        for (int i = 0; i < image.Mipmaps; i++) { total += Math.Max(1, w >> i) * Math.Max(1, h >> i); }
        var src = (byte*)image.Data;
        var dst = (byte*)Raylib.MemAlloc((uint)(total * 2));
        for (int p = 0; p < total; p++)
        {
            dst[2 * p] = src[4 * p];
            dst[2 * p + 1] = src[4 * p + 3];
        }
        Raylib.MemFree(image.Data);
        image.Data = dst;
        image.Format = PixelFormat.UncompressedGrayAlpha;
    }

    public uint Texture => font.Texture.Id;
    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>Every code point to load: Latin-1, punctuation and the characters found in the content's text files.</summary>
    public static int[] CodePoints(IEnumerable<string> contentFolders)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c <= 126; c++) set.Add(c);
        for (int c = 160; c <= 255; c++) set.Add(c);
        foreach (var r in Extra.EnumerateRunes()) set.Add(r.Value);
        foreach (var dir in contentFolders)
        {
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var ext = Path.GetExtension(file).ToLowerInvariant();
                if (ext is not (".yaml" or ".yml" or ".json" or ".txt")) continue;
                try
                {
                    // most files are plain ASCII: only the others are decoded
                    var bytes = File.ReadAllBytes(file);
                    if (bytes.AsSpan().IndexOfAnyInRange((byte)0x80, (byte)0xff) < 0) continue;
                    using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
                    foreach (var r in text.ReadToEnd().EnumerateRunes())
                        if (r.Value > 126 && !Rune.IsControl(r) && set.Count < 2048) set.Add(r.Value);
                }
                catch (IOException) { }
            }
        }
        var arr = new int[set.Count];
        set.CopyTo(arr);
        return arr;
    }

    int Glyph(int cp) => index.TryGetValue(cp, out var i) ? i : fallback;

    /// <summary>Advance of one character at a font size.</summary>
    public float Advance(int codepoint, float size)
    {
        int i = Glyph(codepoint);
        var g = font.Glyphs[i];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        return adv * size / BaseSize;
    }

    /// <summary>Width of a run of text (no line breaks) at a font size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            w += Advance(cp, size);
        }
        return w;
    }

    /// <summary>
    /// Draws one line: <paramref name="origin"/> is the line's top-left in text space (x right, y down, font units),
    /// mapped to the window by <paramref name="toWindow"/>.
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 origin, float size, in Matrix3x2 toWindow, Tint tint)
    {
        float scale = size / BaseSize;
        float pad = font.GlyphPadding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float x = origin.X;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            int gi = Glyph(cp);
            var g = font.Glyphs[gi];
            var rec = font.Recs[gi];
            if (cp != ' ' && rec.Width > 0)
            {
                float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2 * pad, sh = rec.Height + 2 * pad;
                float dx = x + (g.OffsetX - pad) * scale, dy = origin.Y + (g.OffsetY - pad) * scale;
                float dw = sw * scale, dh = sh * scale;
                var p0 = Vector2.Transform(new Vector2(dx, -dy), toWindow);
                var p1 = Vector2.Transform(new Vector2(dx, -(dy + dh)), toWindow);
                var p2 = Vector2.Transform(new Vector2(dx + dw, -(dy + dh)), toWindow);
                var p3 = Vector2.Transform(new Vector2(dx + dw, -dy), toWindow);
                QuadDrawer.Quad(font.Texture.Id, p0, p1, p2, p3,
                    new Vector2(sx / tw, sy / th), new Vector2(sx / tw, (sy + sh) / th),
                    new Vector2((sx + sw) / tw, (sy + sh) / th), new Vector2((sx + sw) / tw, sy / th), tint);
            }
            x += (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) * scale;
        }
    }

    public void Dispose()
    {
        if (font.Texture.Id != 0) Raylib.UnloadFont(font);
        font = default;
    }
}
