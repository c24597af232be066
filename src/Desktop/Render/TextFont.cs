using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// The bundled rounded font as one premultiplied glyph texture with mipmaps, holding Latin-1, common punctuation and
/// every other character the game's content shows. Text is laid out and drawn glyph by glyph through any matrix.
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
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref atlas);
        Raylib.ImageMipmaps(ref atlas);
        return new Prepared { Glyphs = glyphs, Recs = recs, Atlas = atlas, Count = codepoints.Length };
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
                    foreach (var r in File.ReadAllText(file).EnumerateRunes())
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
