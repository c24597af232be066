using System.Numerics;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>A picture the atlas should hold: an SVG file drawn at its native size (canvas units) times a zoom.</summary>
public readonly record struct SpriteRequest(object Key, string Path, Vector2 NativeSize, float Zoom);

/// <summary>
/// The scene's pictures rasterized once into a few large textures at the window's scale, plus a white block and a
/// soft dot. Rasterized pixels are kept by file and pixel size, so a re-pack after a resize or a scene change only
/// rasterizes what is new.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPicturePixels = 4096;
    const int Pad = 2;

    static readonly object WhiteKey = new(), DotKey = new();

    readonly SvgRasterizer svg;
    readonly Log log;
    readonly Dictionary<object, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(string, int, int), byte[]> rasters = new();
    readonly List<Texture2D> textures = new();
    readonly HashSet<string> reported = new();

    public SpriteAtlas(SvgRasterizer svg, Log log)
    {
        this.svg = svg;
        this.log = log;
    }

    /// <summary>Window pixels per canvas unit the atlas was built for.</summary>
    public float PixelsPerUnit { get; private set; }
    public int PageCount => textures.Count;
    public int PictureCount => regions.Count - 2;
    public AtlasRegion White { get; private set; }
    public AtlasRegion Dot { get; private set; }
    public TimeSpan LastBuildTime { get; private set; }
    public long TexturePixels { get; private set; }

    Task<List<((string, int, int) key, byte[] pixels)>>? prewarm;

    /// <summary>Starts rasterizing these pictures on worker threads (no GPU needed); the next build uses the results.</summary>
    public void Prewarm(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var keys = new HashSet<(string, int, int)>();
        foreach (var r in requests)
        {
            var (w, h) = PixelSize(r, pixelsPerUnit);
            keys.Add((r.Path, w, h));
        }
        var list = keys.ToArray();
        prewarm = Task.Run(() =>
        {
            var made = new byte[]?[list.Length];
            Parallel.For(0, list.Length, i =>
            {
                var pic = svg.Picture(list[i].Item1);
                made[i] = pic is null ? null : SvgRasterizer.Rasterize(pic, list[i].Item2, list[i].Item3);
            });
            var done = new List<((string, int, int), byte[])>();
            for (int i = 0; i < list.Length; i++) if (made[i] is { } px) done.Add((list[i], px));
            return done;
        });
    }

    public bool TryGet(object key, out AtlasRegion region) => regions.TryGetValue(key, out region);

    /// <summary>Pixel size a request is rasterized at.</summary>
    public static (int w, int h) PixelSize(SpriteRequest r, float pixelsPerUnit)
    {
        float z = pixelsPerUnit * Math.Clamp(r.Zoom, 0.05f, 4f);
        float w = MathF.Max(1, r.NativeSize.X * z), h = MathF.Max(1, r.NativeSize.Y * z);
        float over = MathF.Max(w, h) / MaxPicturePixels;
        if (over > 1) { w /= over; h /= over; }
        return (Math.Max(1, (int)MathF.Ceiling(w)), Math.Max(1, (int)MathF.Ceiling(h)));
    }

    /// <summary>Rasterizes what is missing and re-packs the textures for these pictures.</summary>
    public void Build(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        PixelsPerUnit = pixelsPerUnit;
        if (prewarm is { } warm)
        {
            prewarm = null;
            try { foreach (var (k, px) in warm.GetAwaiter().GetResult()) rasters[k] = px; }
            catch (Exception ex) { log.Warning($"early picture rasterizing failed: {ex.Message}"); }
        }

        // Unique by key; sizes from the window scale.
        var keys = new List<object>();
        var items = new List<(string path, int w, int h)>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var r in requests)
        {
            if (!seen.Add(r.Key)) continue;
            var (w, h) = PixelSize(r, pixelsPerUnit);
            keys.Add(r.Key);
            items.Add((r.Path, w, h));
        }

        // Rasterize the new ones in parallel; keep only what this build uses.
        var wanted = new HashSet<(string, int, int)>();
        foreach (var it in items) wanted.Add((it.path, it.w, it.h));
        foreach (var k in rasters.Keys.ToList()) if (!wanted.Contains(k)) rasters.Remove(k);
        var missing = wanted.Where(k => !rasters.ContainsKey(k)).ToArray();
        var made = new byte[]?[missing.Length];
        Parallel.For(0, missing.Length, i =>
        {
            var (path, w, h) = missing[i];
            var pic = svg.Picture(path);
            made[i] = pic is null ? null : SvgRasterizer.Rasterize(pic, w, h);
        });
        for (int i = 0; i < missing.Length; i++)
        {
            if (made[i] is { } px) rasters[missing[i]] = px;
            else if (reported.Add(missing[i].Item1)) log.Warning($"picture not drawn: {svg.LastFailure ?? missing[i].Item1}");
        }

        // Pack: the built-in white block and soft dot, then every picture that rasterized.
        const int dotSize = 64;
        var packItems = new List<(int w, int h)> { (4 + 2 * Pad, 4 + 2 * Pad), (dotSize + 2 * Pad, dotSize + 2 * Pad) };
        var packKeys = new List<object> { WhiteKey, DotKey };
        var packPixels = new List<byte[]> { Solid(4, 4), SoftDot(dotSize) };
        var packSizes = new List<(int w, int h)> { (4, 4), (dotSize, dotSize) };
        for (int i = 0; i < keys.Count; i++)
        {
            if (!rasters.TryGetValue((items[i].path, items[i].w, items[i].h), out var px)) continue;
            packItems.Add((items[i].w + 2 * Pad, items[i].h + 2 * Pad));
            packKeys.Add(keys[i]);
            packPixels.Add(px);
            packSizes.Add((items[i].w, items[i].h));
        }
        var (placements, pages) = AtlasPacker.Pack(packItems, PageSize);

        ReleaseTextures();
        regions.Clear();
        TexturePixels = 0;
        for (int p = 0; p < pages.Count; p++)
        {
            int pw = pages[p].w, ph = pages[p].h;
            var page = new byte[pw * ph * 4];
            for (int i = 0; i < placements.Length; i++)
            {
                if (placements[i].Page != p) continue;
                Blit(packPixels[i], packSizes[i].w, packSizes[i].h, page, pw, placements[i].X + Pad, placements[i].Y + Pad);
            }
            var tex = Upload(page, pw, ph);
            textures.Add(tex);
            TexturePixels += (long)pw * ph;
            for (int i = 0; i < placements.Length; i++)
            {
                if (placements[i].Page != p) continue;
                var (w, h) = packSizes[i];
                float x = placements[i].X + Pad, y = placements[i].Y + Pad;
                regions[packKeys[i]] = new AtlasRegion(tex.Id, x / pw, y / ph, (x + w) / pw, (y + h) / ph, w, h);
            }
        }
        // The white block is sampled at its middle so solid shapes never fade at their edges.
        var wr = regions[WhiteKey];
        float cu = (wr.U0 + wr.U1) * 0.5f, cv = (wr.V0 + wr.V1) * 0.5f;
        White = wr with { U0 = cu, U1 = cu, V0 = cv, V1 = cv };
        Dot = regions[DotKey];
        LastBuildTime = clock.Elapsed;
    }

    static void Blit(byte[] src, int w, int h, byte[] dst, int dstWidth, int x, int y)
    {
        for (int row = 0; row < h; row++)
            Buffer.BlockCopy(src, row * w * 4, dst, ((y + row) * dstWidth + x) * 4, w * 4);
    }

    internal static Texture2D Upload(byte[] rgba, int w, int h)
    {
        fixed (byte* p = rgba)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    static byte[] Solid(int w, int h)
    {
        var px = new byte[w * h * 4];
        Array.Fill(px, (byte)255);
        return px;
    }

    /// <summary>A white dot fading softly to its rim (premultiplied).</summary>
    static byte[] SoftDot(int size)
    {
        var px = new byte[size * size * 4];
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - d, 0f, 1f);
                a = a * a * (3 - 2 * a);
                byte b = (byte)(a * 255f + 0.5f);
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = b;
            }
        return px;
    }

    void ReleaseTextures()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
        textures.Clear();
    }

    public void Dispose()
    {
        ReleaseTextures();
        regions.Clear();
        rasters.Clear();
    }
}
