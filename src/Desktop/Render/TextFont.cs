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

    public TextFont(string fontPath, IEnumerable<string>? contentFolders = null)
    {
        var codepoints = CodePoints(contentFolders ?? Array.Empty<string>());
        font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints, codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0) throw new IOException($"cannot load the font {fontPath}");
        // Premultiply the glyph texture so it blends like every other picture, and give it mipmaps for small text.
        var img = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref img);
        Raylib.UnloadTexture(font.Texture);
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        fallback = index.TryGetValue('?', out var q) ? q : 0;
        GlyphCount = font.GlyphCount;
    }

    public int GlyphCount { get; }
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
