using System.Numerics;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// A picture the atlas should hold: an SVG file drawn at its native size (canvas units) times a zoom. Now: the scene
/// shows it at once (the atlas waits for it); otherwise it may show later and joins the atlas when it is ready.
/// </summary>
public readonly record struct SpriteRequest(object Key, string Path, Vector2 NativeSize, float Zoom, bool Now = true);

/// <summary>
/// The scene's pictures in a few large textures at the window's scale, plus a white block and a soft dot. The pixels
/// come from the raster store (worker threads, memory and disk cache), so a re-pack after a resize or a scene change
/// only rasterizes what is new, and never on the calling thread.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPicturePixels = 4096;
    const int Pad = 2;
    const int DotSize = 64;

    static readonly object WhiteKey = new(), DotKey = new();
    static readonly Raster WhiteRaster = new(Solid(4, 4), 4, 4, true), DotRaster = new(SoftDot(DotSize), DotSize, DotSize, false);

    readonly Log log;
    readonly Dictionary<object, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture2D> textures = new();
    readonly HashSet<string> reported = new();
    readonly List<Task<Raster?>> waiting = new();

    public SpriteAtlas(SvgRasterizer svg, Log log, string? cacheDir = null)
    {
        this.log = log;
        NativeHeap.Tune();
        Store = new RasterStore(svg, log, cacheDir);
    }

    public RasterStore Store { get; }
    /// <summary>Window pixels per canvas unit the atlas was built for.</summary>
    public float PixelsPerUnit { get; private set; }
    public int PageCount => textures.Count;
    public int PictureCount => regions.Count - 2;
    public AtlasRegion White { get; private set; }
    public AtlasRegion Dot { get; private set; }
    public TimeSpan LastBuildTime { get; private set; }
    public long TexturePixels { get; private set; }

    /// <summary>Whether a picture the last build went without has been rasterized since (a new build would show it).</summary>
    public bool MorePicturesReady
    {
        get
        {
            foreach (var t in waiting) if (t.IsCompleted) return true;
            return false;
        }
    }

    /// <summary>Starts rasterizing these pictures on worker threads (no GPU needed); the next build uses the results.</summary>
    public void Prewarm(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        foreach (var r in requests)
        {
            var (w, h) = PixelSize(r, pixelsPerUnit);
            Store.Get(r.Path, w, h);
        }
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

    /// <summary>
    /// Packs these pictures into textures: waits for the ones shown now, takes the others that are ready and leaves
    /// the rest to a later build. While every picture already packed is still wanted at its size, the new ones go
    /// into textures of their own and the old stay; otherwise everything is packed afresh. A picture's pixels are let
    /// go once they are on the GPU (the disk cache has them for the next time).
    /// </summary>
    public bool Build(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();

        // Unique by key; sizes from the window scale.
        var unique = new List<SpriteRequest>();
        var sizes = new Dictionary<object, (int w, int h)>(ReferenceEqualityComparer.Instance);
        foreach (var r in requests)
            if (sizes.TryAdd(r.Key, PixelSize(r, pixelsPerUnit))) unique.Add(r);
        bool append = pixelsPerUnit == PixelsPerUnit && textures.Count > 0 && AllPackedWanted(sizes);
        var keys = new List<object>();
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        var tasks = new List<Task<Raster?>>();
        var now = new List<Task<Raster?>>();
        foreach (var r in unique)
        {
            paths[r.Key] = r.Path;
            if (append && packedSizes.ContainsKey(r.Key)) continue;   // on the GPU already
            var (w, h) = sizes[r.Key];
            var t = Store.Get(r.Path, w, h);
            keys.Add(r.Key);
            tasks.Add(t);
            if (r.Now && !t.IsCompleted) now.Add(t);
        }
        // Waiting on one task made of all keeps the calling thread from rasterizing any of them itself.
        if (now.Count > 0) Task.WhenAll(now).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();

        var packItems = new List<(int w, int h)>();
        var packKeys = new List<object>();
        var packRasters = new List<Raster>();
        if (!append)
        {
            // The built-in white block and soft dot first.
            packItems.Add((4 + 2 * Pad, 4 + 2 * Pad));
            packItems.Add((DotSize + 2 * Pad, DotSize + 2 * Pad));
            packKeys.Add(WhiteKey);
            packKeys.Add(DotKey);
            packRasters.Add(WhiteRaster);
            packRasters.Add(DotRaster);
        }
        waiting.Clear();
        for (int i = 0; i < keys.Count; i++)
        {
            var t = tasks[i];
            if (!t.IsCompleted) { waiting.Add(t); continue; }
            if (!t.IsCompletedSuccessfully || t.Result is not { } raster)
            {
                var path = paths[keys[i]];
                if (reported.Add(path)) log.Warning($"picture not drawn: {Store.FailureOf(path) ?? t.Exception?.InnerException?.Message ?? path}");
                continue;
            }
            packItems.Add((raster.Width + 2 * Pad, raster.Height + 2 * Pad));
            packKeys.Add(keys[i]);
            packRasters.Add(raster);
        }
        if (append && packKeys.Count == 0)
        {
            LastBuildTime = clock.Elapsed;
            return false;   // nothing new is ready: the textures stay
        }
        if (!append)
        {
            ReleaseTextures();
            regions.Clear();
            packedSizes.Clear();
            TexturePixels = 0;
        }
        PixelsPerUnit = pixelsPerUnit;
        var (placements, pages) = AtlasPacker.Pack(packItems, PageSize);
        for (int p = 0; p < pages.Count; p++)
        {
            int pw = pages[p].w, ph = pages[p].h;
            // Each picture goes up on its own with its rim; nothing else of the page is ever sampled.
            var tex = EmptyTexture(pw, ph);
            textures.Add(tex);
            TexturePixels += (long)pw * ph;
            for (int i = 0; i < placements.Length; i++)
            {
                if (placements[i].Page != p) continue;
                var r = packRasters[i];
                int w = r.Width, h = r.Height;
                UploadWithRim(tex, r, placements[i].X, placements[i].Y);
                float x = placements[i].X + Pad, y = placements[i].Y + Pad;
                regions[packKeys[i]] = new AtlasRegion(tex.Id, x / pw, y / ph, (x + w) / pw, (y + h) / ph, w, h) { Opaque = r.Opaque };
                if (sizes.TryGetValue(packKeys[i], out var size)) packedSizes[packKeys[i]] = size;
            }
        }
        if (!append)
        {
            // The white block is sampled at its middle so solid shapes never fade at their edges.
            var wr = regions[WhiteKey];
            float cu = (wr.U0 + wr.U1) * 0.5f, cv = (wr.V0 + wr.V1) * 0.5f;
            White = wr with { U0 = cu, U1 = cu, V0 = cv, V1 = cv };
            Dot = regions[DotKey];
        }
        for (int i = 0; i < packKeys.Count; i++)
            if (sizes.TryGetValue(packKeys[i], out var size)) Store.Uploaded(paths[packKeys[i]], size.w, size.h);
        var keep = new HashSet<(string, int, int)>();
        foreach (var (key, size) in sizes) keep.Add((paths[key], size.w, size.h));
        Store.Trim(keep);
        if (rasterizedBefore != Store.Rasterized) NativeHeap.Trim();
        rasterizedBefore = Store.Rasterized;
        LastBuildTime = clock.Elapsed;
        return true;
    }

    // Size of every picture in the textures now.
    readonly Dictionary<object, (int w, int h)> packedSizes = new(ReferenceEqualityComparer.Instance);
    int rasterizedBefore;
    byte[] rim = [];

    bool AllPackedWanted(Dictionary<object, (int w, int h)> sizes)
    {
        foreach (var (key, size) in packedSizes)
            if (!sizes.TryGetValue(key, out var want) || want != size) return false;
        return true;
    }

    static Texture2D EmptyTexture(int w, int h)
    {
        uint id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>
    /// A picture into a texture at (x, y) with a rim of <see cref="Pad"/> pixels around it: transparent, or for an
    /// opaque picture its edge repeated, so filtering at its edge stays opaque.
    /// </summary>
    void UploadWithRim(Texture2D tex, Raster r, int x, int y)
    {
        int w = r.Width, h = r.Height, rw = w + 2 * Pad;
        fixed (byte* src = r.Pixels) Rlgl.UpdateTexture(tex.Id, x + Pad, y + Pad, w, h, tex.Format, src);
        int need = Math.Max(rw, h) * Pad * 4;
        if (rim.Length < need) rim = new byte[need];
        var px = r.Pixels;
        fixed (byte* strip = rim)
        {
            // left and right: Pad pixels a row
            for (int side = 0; side < 2; side++)
            {
                int col = side == 0 ? 0 : w - 1;
                for (int row = 0; row < h; row++)
                    for (int k = 0; k < Pad; k++)
                        CopyPixel(px, (row * w + col) * 4, rim, (row * Pad + k) * 4, r.Opaque);
                Rlgl.UpdateTexture(tex.Id, side == 0 ? x : x + Pad + w, y + Pad, Pad, h, tex.Format, strip);
            }
            // top and bottom: whole rows with their corners
            for (int side = 0; side < 2; side++)
            {
                int line = side == 0 ? 0 : h - 1;
                for (int k = 0; k < Pad; k++)
                    for (int c = 0; c < rw; c++)
                        CopyPixel(px, (line * w + Math.Clamp(c - Pad, 0, w - 1)) * 4, rim, (k * rw + c) * 4, r.Opaque);
                Rlgl.UpdateTexture(tex.Id, x, side == 0 ? y : y + Pad + h, rw, Pad, tex.Format, strip);
            }
        }
    }

    static void CopyPixel(byte[] src, int s, byte[] dst, int d, bool copy)
    {
        if (copy) { dst[d] = src[s]; dst[d + 1] = src[s + 1]; dst[d + 2] = src[s + 2]; dst[d + 3] = src[s + 3]; }
        else { dst[d] = 0; dst[d + 1] = 0; dst[d + 2] = 0; dst[d + 3] = 0; }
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
        packedSizes.Clear();
        Store.Dispose();
    }
}
