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
    byte[] page = [];

    public SpriteAtlas(SvgRasterizer svg, Log log, string? cacheDir = null)
    {
        this.log = log;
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

    /// <summary>Pages packed ahead for the next build, whose thread then only uploads them.</summary>
    sealed record Packed(float Scale, List<object> Keys, List<Raster> Rasters, AtlasPacker.Placement[] Placements,
        List<(int w, int h)> Pages, byte[][] Pixels);

    Packed? ahead;

    /// <summary>
    /// Packs these pictures' pages now, on the calling worker thread, once those shown at once are rasterized, so
    /// that the next build with the same pictures only uploads them (no GPU needed here).
    /// </summary>
    public void PackAhead(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var (keys, rasters, _, _) = Gather(requests, pixelsPerUnit, null);
        var (placements, pages) = AtlasPacker.Pack(PackItems(rasters), PageSize);
        var pixels = new byte[pages.Count][];
        for (int p = 0; p < pages.Count; p++)
        {
            pixels[p] = new byte[pages[p].w * pages[p].h * 4];
            Fill(pixels[p], p, pages[p].w, placements, rasters);
        }
        Volatile.Write(ref ahead, new Packed(pixelsPerUnit, keys, rasters, placements, pages, pixels));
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
    /// Re-packs the textures for these pictures: waits for the ones shown now, takes the others that are ready and
    /// leaves the rest to a later build.
    /// </summary>
    public bool Build(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        PixelsPerUnit = pixelsPerUnit;
        var (packKeys, packRasters, sizes, stillWaiting) = Gather(requests, pixelsPerUnit, log);
        waiting.Clear();
        waiting.AddRange(stillWaiting);
        var early = Interlocked.Exchange(ref ahead, null);
        if (pixelsPerUnit == packedScale && SamePictures(packKeys, packRasters))
        {
            LastBuildTime = clock.Elapsed;
            return false;   // nothing new is ready: the textures stay
        }
        packedScale = pixelsPerUnit;
        packed.Clear();
        for (int i = 0; i < packKeys.Count; i++) packed[packKeys[i]] = packRasters[i];
        bool useEarly = early is not null && early.Scale == pixelsPerUnit && SameList(early, packKeys, packRasters);
        var (placements, pages) = useEarly ? (early!.Placements, early.Pages) : AtlasPacker.Pack(PackItems(packRasters), PageSize);

        ReleaseTextures();
        regions.Clear();
        TexturePixels = 0;
        for (int p = 0; p < pages.Count; p++)
        {
            int pw = pages[p].w, ph = pages[p].h;
            byte[] pixels;
            if (useEarly) pixels = early!.Pixels[p];
            else
            {
                // One page buffer for every page and every build.
                int bytes = pw * ph * 4;
                if (page.Length < bytes) page = new byte[Math.Max(bytes, PageSize * PageSize * 4)];
                Array.Clear(page, 0, bytes);
                Fill(page, p, pw, placements, packRasters);
                pixels = page;
            }
            var tex = Upload(pixels, pw, ph);
            textures.Add(tex);
            TexturePixels += (long)pw * ph;
            for (int i = 0; i < placements.Length; i++)
            {
                if (placements[i].Page != p) continue;
                var r = packRasters[i];
                int w = r.Width, h = r.Height;
                float x = placements[i].X + Pad, y = placements[i].Y + Pad;
                regions[packKeys[i]] = new AtlasRegion(tex.Id, x / pw, y / ph, (x + w) / pw, (y + h) / ph, w, h) { Opaque = r.Opaque };
            }
        }
        // The white block is sampled at its middle so solid shapes never fade at their edges.
        var wr = regions[WhiteKey];
        float cu = (wr.U0 + wr.U1) * 0.5f, cv = (wr.V0 + wr.V1) * 0.5f;
        White = wr with { U0 = cu, U1 = cu, V0 = cv, V1 = cv };
        Dot = regions[DotKey];
        Store.Trim(sizes);
        if (rasterizedBefore != Store.Rasterized) RasterStore.ReturnNativeMemory();
        rasterizedBefore = Store.Rasterized;
        LastBuildTime = clock.Elapsed;
        return true;
    }

    /// <summary>
    /// The pictures a build packs: the built-in white block and soft dot, then every requested picture that is ready
    /// (after waiting for those shown at once), and the ones still on their way.
    /// </summary>
    (List<object> keys, List<Raster> rasters, HashSet<(string, int, int)> sizes, List<Task<Raster?>> waiting) Gather(
        IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit, Log? report)
    {
        // Unique by key; sizes from the window scale.
        var keys = new List<object>();
        var tasks = new List<Task<Raster?>>();
        var sizes = new HashSet<(string, int, int)>();
        var now = new List<Task<Raster?>>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var r in requests)
        {
            if (!seen.Add(r.Key)) continue;
            var (w, h) = PixelSize(r, pixelsPerUnit);
            var t = Store.Get(r.Path, w, h);
            keys.Add(r.Key);
            tasks.Add(t);
            sizes.Add((r.Path, w, h));
            if (r.Now && !t.IsCompleted) now.Add(t);
        }
        // Waiting on one task made of all keeps the calling thread from rasterizing any of them itself.
        if (now.Count > 0) Task.WhenAll(now).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();

        var packKeys = new List<object> { WhiteKey, DotKey };
        var packRasters = new List<Raster> { WhiteRaster, DotRaster };
        var stillWaiting = new List<Task<Raster?>>();
        for (int i = 0; i < keys.Count; i++)
        {
            var t = tasks[i];
            if (!t.IsCompleted) { stillWaiting.Add(t); continue; }
            if (!t.IsCompletedSuccessfully || t.Result is not { } raster)
            {
                if (report is null) continue;
                var path = requests.First(r => ReferenceEquals(r.Key, keys[i])).Path;
                if (reported.Add(path)) report.Warning($"picture not drawn: {Store.FailureOf(path) ?? t.Exception?.InnerException?.Message ?? path}");
                continue;
            }
            packKeys.Add(keys[i]);
            packRasters.Add(raster);
        }
        return (packKeys, packRasters, sizes, stillWaiting);
    }

    static List<(int w, int h)> PackItems(List<Raster> rasters)
    {
        var items = new List<(int w, int h)>(rasters.Count);
        foreach (var r in rasters) items.Add((r.Width + 2 * Pad, r.Height + 2 * Pad));
        return items;
    }

    /// <summary>Copies the pictures placed on one page into its (cleared) pixels.</summary>
    static void Fill(byte[] page, int p, int pw, AtlasPacker.Placement[] placements, List<Raster> rasters)
    {
        for (int i = 0; i < placements.Length; i++)
        {
            if (placements[i].Page != p) continue;
            var r = rasters[i];
            Blit(r.Pixels, r.Width, r.Height, page, pw, placements[i].X + Pad, placements[i].Y + Pad);
            // An opaque picture's padding repeats its edge, so filtering at its rim stays opaque.
            if (r.Opaque) ExtendEdges(page, pw, placements[i].X + Pad, placements[i].Y + Pad, r.Width, r.Height);
        }
    }

    static bool SameList(Packed early, List<object> keys, List<Raster> rasters)
    {
        if (early.Keys.Count != keys.Count) return false;
        for (int i = 0; i < keys.Count; i++)
            if (!ReferenceEquals(early.Keys[i], keys[i]) || !ReferenceEquals(early.Rasters[i], rasters[i])) return false;
        return true;
    }

    readonly Dictionary<object, Raster> packed = new(ReferenceEqualityComparer.Instance);
    float packedScale = -1;
    int rasterizedBefore;

    bool SamePictures(List<object> keys, List<Raster> rasters)
    {
        if (keys.Count != packed.Count) return false;
        for (int i = 0; i < keys.Count; i++)
            if (!packed.TryGetValue(keys[i], out var r) || !ReferenceEquals(r, rasters[i])) return false;
        return true;
    }

    static void ExtendEdges(byte[] page, int pw, int x, int y, int w, int h)
    {
        int stride = pw * 4;
        for (int row = y; row < y + h; row++)
        {
            int line = row * stride;
            for (int k = 1; k <= Pad; k++)
            {
                Buffer.BlockCopy(page, line + x * 4, page, line + (x - k) * 4, 4);
                Buffer.BlockCopy(page, line + (x + w - 1) * 4, page, line + (x + w - 1 + k) * 4, 4);
            }
        }
        for (int k = 1; k <= Pad; k++)
        {
            Buffer.BlockCopy(page, y * stride + (x - Pad) * 4, page, (y - k) * stride + (x - Pad) * 4, (w + 2 * Pad) * 4);
            Buffer.BlockCopy(page, (y + h - 1) * stride + (x - Pad) * 4, page, (y + h - 1 + k) * stride + (x - Pad) * 4, (w + 2 * Pad) * 4);
        }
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
        packed.Clear();
        Store.Dispose();
        page = [];
    }
}
