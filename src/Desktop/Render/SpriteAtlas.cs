using System.Numerics;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// A picture the atlas should hold: an SVG file drawn at its native size (canvas units) times a zoom. Now: the scene
/// shows it at once (the atlas waits for it); otherwise it may show later and joins the atlas when it is ready. Soon:
/// its object is active but away from the canvas, so it goes up ahead of pictures of inactive objects.
/// </summary>
public readonly record struct SpriteRequest(object Key, string Path, Vector2 NativeSize, float Zoom, bool Now = true, bool Soon = false);

/// <summary>
/// The scene's pictures in a few large textures at the window's scale, plus a white block and a soft dot. The pixels
/// come from the raster store (worker threads, disk cache), so a new packing after a resize or a scene change only
/// rasterizes what is new, and never on the calling thread.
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
    public int PictureCount => Math.Max(0, regions.Count - 2);
    public AtlasRegion White { get; private set; }
    public AtlasRegion Dot { get; private set; }
    public TimeSpan LastBuildTime { get; private set; }
    public long TexturePixels { get; private set; }

    /// <summary>Whether a picture the last build went without has been rasterized since (a new build would show it).</summary>
    public bool MorePicturesReady
    {
        get
        {
            foreach (var sl in pending) if (sl.Pixels.IsCompleted) return true;
            return false;
        }
    }

    /// <summary>Starts rasterizing these pictures on worker threads (no GPU needed); the next build uses the results.</summary>
    public void Prewarm(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        foreach (var r in requests)
        {
            var (w, h) = PixelSize(r, pixelsPerUnit);
            Store.Locate(r.Path, w, h);
        }
    }

    /// <summary>Pages put together ahead for the next build, whose thread then only uploads them.</summary>
    sealed record Ahead(float Scale, List<(object key, int w, int h)> Order, AtlasPacker.Placement[] Placements,
        List<(int w, int h)> Pages, byte[][] Pixels, Dictionary<object, bool> Done);

    Ahead? ahead;

    /// <summary>
    /// On the calling worker thread: places these pictures as the next build will, waits for those shown at once
    /// and puts every one that is ready into its page's pixels, so that the next build only uploads the pages (no GPU
    /// needed here).
    /// </summary>
    public void PackAhead(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var (unique, sizes) = Unique(requests, pixelsPerUnit);
        var order = new List<(object, int, int)>();
        var items = new List<(int w, int h)> { (4 + 2 * Pad, 4 + 2 * Pad), (DotSize + 2 * Pad, DotSize + 2 * Pad) };
        var tasks = new Task<PictureSource?>?[unique.Count];
        for (int i = 0; i < unique.Count; i++)
        {
            var r = unique[i];
            var (w, h) = sizes[r.Key];
            order.Add((r.Key, w, h));
            items.Add((w + 2 * Pad, h + 2 * Pad));
            tasks[i] = Store.Locate(r.Path, w, h);
        }
        var now = unique.Select((r, i) => (r, t: tasks[i]!)).Where(x => x.r.Now).Select(x => x.t).ToArray();
        // Waiting on one task made of all keeps this thread from rasterizing any of them itself.
        if (now.Length > 0) Task.WhenAll(now).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
        var (placements, pages) = AtlasPacker.Pack(items, PageSize);
        var pixels = new byte[pages.Count][];
        for (int p = 0; p < pages.Count; p++) pixels[p] = new byte[pages[p].w * pages[p].h * 4];
        PutWithRim(pixels[placements[0].Page], pages[placements[0].Page].w, placements[0].X, placements[0].Y, WhiteRaster.Pixels, 4, 4, true);
        PutWithRim(pixels[placements[1].Page], pages[placements[1].Page].w, placements[1].X, placements[1].Y, DotRaster.Pixels, DotSize, DotSize, false);
        var done = new Dictionary<object, bool>(ReferenceEqualityComparer.Instance);   // put in, and whether opaque
        byte[] read = [];
        for (int i = 0; i < unique.Count; i++)
        {
            if (tasks[i] is not { IsCompletedSuccessfully: true, Result: { } src }) continue;
            int w = src.Width, h = src.Height;
            byte[] px;
            if (src.Pixels is { } raster) px = raster.Pixels;
            else
            {
                if (read.Length < w * h * 4) read = GC.AllocateUninitializedArray<byte>(w * h * 4);
                if (!RasterStore.ReadPixels(src.File!, w, h, read)) continue;
                px = read;
            }
            var pl = placements[i + 2];
            PutWithRim(pixels[pl.Page], pages[pl.Page].w, pl.X, pl.Y, px, w, h, src.Opaque);
            done[unique[i].Key] = src.Opaque;
        }
        Volatile.Write(ref ahead, new Ahead(pixelsPerUnit, order, placements, pages, pixels, done));
    }

    static (List<SpriteRequest> unique, Dictionary<object, (int w, int h)> sizes) Unique(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var unique = new List<SpriteRequest>();
        var sizes = new Dictionary<object, (int w, int h)>(ReferenceEqualityComparer.Instance);
        foreach (var r in requests)
            if (sizes.TryAdd(r.Key, PixelSize(r, pixelsPerUnit))) unique.Add(r);
        return (unique, sizes);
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
    /// Places these pictures in textures and uploads every one that is ready: waits for the ones shown now, the others
    /// go up in later builds as they are rasterized. While every picture already placed is still wanted at its size,
    /// new ones get textures of their own and the old stay; otherwise everything is placed afresh. A picture's pixels
    /// are let go once they are on the GPU (the disk cache has them for the next time), so only the pictures in
    /// flight are ever held in memory at once. Returns whether anything changed.
    /// </summary>
    public bool Build(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long pagesTicks = 0;

        // Unique by key; sizes from the window scale.
        var (unique, sizes) = Unique(requests, pixelsPerUnit);
        bool fresh = pixelsPerUnit != PixelsPerUnit || textures.Count == 0 || !AllPlacedWanted(sizes);
        if (fresh)
        {
            ReleaseTextures();
            regions.Clear();
            pending.Clear();
            placed.Clear();
            TexturePixels = 0;
            PixelsPerUnit = pixelsPerUnit;
        }

        var early = Interlocked.Exchange(ref ahead, null);
        if (early is not null && !(fresh && early.Scale == pixelsPerUnit && SameOrder(early.Order, unique, sizes))) early = null;

        // Place what is new: the sizes are known before the pixels are.
        var items = new List<(int w, int h)>();
        var slots = new List<Slot>();
        if (fresh)
        {
            items.Add((4 + 2 * Pad, 4 + 2 * Pad));
            slots.Add(new Slot(WhiteKey, "", Task.FromResult<PictureSource?>(new(WhiteRaster, null, 4, 4, true)), true));
            items.Add((DotSize + 2 * Pad, DotSize + 2 * Pad));
            slots.Add(new Slot(DotKey, "", Task.FromResult<PictureSource?>(new(DotRaster, null, DotSize, DotSize, false)), true));
        }
        foreach (var r in unique)
        {
            if (placed.ContainsKey(r.Key)) continue;
            var (w, h) = sizes[r.Key];
            placed[r.Key] = (w, h);
            items.Add((w + 2 * Pad, h + 2 * Pad));
            var pixels = early is not null && early.Done.ContainsKey(r.Key) ? null : Store.Locate(r.Path, w, h);
            slots.Add(new Slot(r.Key, r.Path, pixels!, r.Now, r.Soon));
        }
        if (items.Count > 0)
        {
            var (placements, pages) = early is not null ? (early.Placements, early.Pages) : AtlasPacker.Pack(items, PageSize);
            int first = textures.Count;
            long p0 = System.Diagnostics.Stopwatch.GetTimestamp();
            for (int p = 0; p < pages.Count; p++)
            {
                var (pw, ph) = pages[p];
                textures.Add(early is not null ? Upload(early.Pixels[p], pw, ph) : EmptyTexture(pw, ph));
                TexturePixels += (long)pw * ph;
            }
            pagesTicks = System.Diagnostics.Stopwatch.GetTimestamp() - p0;
            for (int i = 0; i < slots.Count; i++)
            {
                var sl = slots[i] with { Page = first + placements[i].Page, X = placements[i].X, Y = placements[i].Y };
                if (early is not null && (i < 2 || early.Done.ContainsKey(sl.Key)))
                {
                    // up already with its page
                    var (w, h) = i == 0 ? (4, 4) : i == 1 ? (DotSize, DotSize) : sizes[sl.Key];
                    SetRegion(sl, w, h, i == 0 || (i > 1 && early.Done[sl.Key]));
                    if (i > 1) Store.Uploaded(sl.Path, w, h);
                }
                else pending.Add(sl);
            }
        }

        // Waiting on one task made of all keeps the calling thread from rasterizing any of them itself.
        var now = new List<Task<PictureSource?>>();
        foreach (var sl in pending) if (sl.Now && !sl.Pixels.IsCompleted) now.Add(sl.Pixels);
        long waitStart = System.Diagnostics.Stopwatch.GetTimestamp();
        if (now.Count > 0) Task.WhenAll(now).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
        var profile = new BuildProfile { Waiting = System.Diagnostics.Stopwatch.GetElapsedTime(waitStart) };
        readTicks = uploadTicks = 0;
        foreach (var r in unique)
        {
            long bytes = (long)sizes[r.Key].w * sizes[r.Key].h * 4;
            if (r.Now) profile.NowBytes += bytes;
            else if (r.Soon) profile.SoonBytes += bytes;
            else profile.LaterBytes += bytes;
        }

        // Up with the pictures shown now; of the others that are ready, a few megabytes a build, the active ones
        // first (a picture drawn before it is up goes up as it is drawn). The pixels are let go.
        bool changed = fresh;
        long budget = UploadBytesPerBuild;
        for (int pass = 0; pass < 3; pass++)
            for (int i = 0; i < pending.Count; i++)
            {
                var sl = pending[i];
                if (!sl.Pixels.IsCompleted || (pass == 0 ? !sl.Now : pass == 1 ? !sl.Soon : sl.Now || sl.Soon)) continue;
                if (pass > 0)
                {
                    if (budget <= 0) break;
                    if (sl.Pixels.IsCompletedSuccessfully && sl.Pixels.Result is { } next) budget -= (long)next.Width * next.Height * 4;
                }
                changed |= PutUp(i--);
            }
        if (fresh)
        {
            // The white block is sampled at its middle so solid shapes never fade at their edges.
            var wr = regions[WhiteKey];
            float cu = (wr.U0 + wr.U1) * 0.5f, cv = (wr.V0 + wr.V1) * 0.5f;
            White = wr with { U0 = cu, U1 = cu, V0 = cv, V1 = cv };
            Dot = regions[DotKey];
        }
        if (changed)
        {
            var keep = new HashSet<(string, int, int)>();
            foreach (var r in unique) keep.Add((r.Path, sizes[r.Key].w, sizes[r.Key].h));
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Store.Trim(keep);
            if (rasterizedBefore != Store.Rasterized) NativeHeap.Trim();
            profile.Trimming = System.Diagnostics.Stopwatch.GetElapsedTime(t0);
            rasterizedBefore = Store.Rasterized;
        }
        LastBuildTime = clock.Elapsed;
        LastBuild = profile with
        {
            Reading = System.Diagnostics.Stopwatch.GetElapsedTime(0, readTicks),
            Uploading = System.Diagnostics.Stopwatch.GetElapsedTime(0, uploadTicks),
            MakingPages = System.Diagnostics.Stopwatch.GetElapsedTime(0, pagesTicks),
        };
        return changed;
    }

    /// <summary>Where the last build's time went, and the bytes of the scene's pictures by when they show.</summary>
    public record struct BuildProfile(TimeSpan MakingPages, TimeSpan Waiting, TimeSpan Reading, TimeSpan Uploading, TimeSpan Trimming, long NowBytes, long SoonBytes, long LaterBytes);

    public BuildProfile LastBuild { get; private set; }
    long readTicks, uploadTicks;

    /// <summary>Bytes of pictures not shown yet that one build puts up at most.</summary>
    const long UploadBytesPerBuild = 4L * 1024 * 1024;

    /// <summary>Pictures put up the moment they were drawn, before their turn came.</summary>
    public int UpAsDrawn { get; private set; }

    /// <summary>
    /// A picture that is drawn now and is placed but not up yet goes up at once (waiting for its pixels if they are
    /// still being made), so it shows in this frame. False when it is not waiting to go up or cannot be drawn.
    /// </summary>
    public bool UpNow(object key, out AtlasRegion region)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (!ReferenceEquals(pending[i].Key, key)) continue;
            var pixels = pending[i].Pixels;
            if (!pixels.IsCompleted) pixels.ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
            UpAsDrawn++;
            PutUp(i);
            return regions.TryGetValue(key, out region);
        }
        region = default;
        return false;
    }

    /// <summary>The pending picture at <paramref name="i"/> (its pixels ready) into its texture; whether it went up.</summary>
    bool PutUp(int i)
    {
        var sl = pending[i];
        pending.RemoveAt(i);
        if (!sl.Pixels.IsCompletedSuccessfully || sl.Pixels.Result is not { } src)
        {
            if (reported.Add(sl.Path)) log.Warning($"picture not drawn: {Store.FailureOf(sl.Path) ?? sl.Pixels.Exception?.InnerException?.Message ?? sl.Path}");
            return false;
        }
        int w = src.Width, h = src.Height;
        byte[] px;
        if (src.Pixels is { } raster) px = raster.Pixels;
        else
        {
            // Straight from the cache file into one buffer kept for it.
            if (readBuffer.Length < w * h * 4) readBuffer = GC.AllocateUninitializedArray<byte>(w * h * 4);
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            bool read = RasterStore.ReadPixels(src.File!, w, h, readBuffer);
            readTicks += System.Diagnostics.Stopwatch.GetTimestamp() - t0;
            if (!read)
            {
                Store.Unreadable(sl.Path, w, h);
                if (!sl.Again) pending.Insert(i, sl with { Pixels = Store.Locate(sl.Path, w, h), Again = true });
                else if (reported.Add(sl.Path)) log.Warning($"picture not drawn: the picture cache cannot be read back ({src.File})");
                return false;
            }
            px = readBuffer;
        }
        long u0 = System.Diagnostics.Stopwatch.GetTimestamp();
        UploadWithRim(textures[sl.Page], px, w, h, src.Opaque, sl.X, sl.Y);
        uploadTicks += System.Diagnostics.Stopwatch.GetTimestamp() - u0;
        SetRegion(sl, w, h, src.Opaque);
        if (sl.Path.Length > 0) Store.Uploaded(sl.Path, w, h);
        return true;
    }

    /// <summary>A picture's place in a texture, and its pixels (on their way, or ready to go up).</summary>
    readonly record struct Slot(object Key, string Path, Task<PictureSource?> Pixels, bool Now, bool Soon = false, int Page = 0, int X = 0, int Y = 0, bool Again = false);

    // Every picture placed in the textures now, by its size; those whose pixels are not up yet.
    readonly Dictionary<object, (int w, int h)> placed = new(ReferenceEqualityComparer.Instance);
    readonly List<Slot> pending = new();
    int rasterizedBefore;
    byte[] rim = [], readBuffer = [];

    void SetRegion(in Slot sl, int w, int h, bool opaque)
    {
        var tex = textures[sl.Page];
        float x = sl.X + Pad, y = sl.Y + Pad;
        regions[sl.Key] = new AtlasRegion(tex.Id, x / tex.Width, y / tex.Height, (x + w) / tex.Width, (y + h) / tex.Height, w, h) { Opaque = opaque };
    }

    static bool SameOrder(List<(object key, int w, int h)> order, List<SpriteRequest> unique, Dictionary<object, (int w, int h)> sizes)
    {
        if (order.Count != unique.Count) return false;
        for (int i = 0; i < order.Count; i++)
            if (!ReferenceEquals(order[i].key, unique[i].Key) || (order[i].w, order[i].h) != sizes[unique[i].Key]) return false;
        return true;
    }

    bool AllPlacedWanted(Dictionary<object, (int w, int h)> sizes)
    {
        foreach (var (key, size) in placed)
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
    void UploadWithRim(Texture2D tex, byte[] px, int w, int h, bool opaque, int x, int y)
    {
        // The pixels straight from where they are, then the rim's four strips (no copy of the whole picture).
        int rw = w + 2 * Pad;
        fixed (byte* src = px) Rlgl.UpdateTexture(tex.Id, x + Pad, y + Pad, w, h, tex.Format, src);
        int need = Math.Max(rw, h) * Pad * 4;
        if (rim.Length < need) rim = new byte[need];
        fixed (byte* strip = rim)
        {
            // left and right: Pad pixels a row
            for (int side = 0; side < 2; side++)
            {
                int col = side == 0 ? 0 : w - 1;
                for (int row = 0; row < h; row++)
                    for (int k = 0; k < Pad; k++)
                        CopyPixel(px, (row * w + col) * 4, rim, (row * Pad + k) * 4, opaque);
                Rlgl.UpdateTexture(tex.Id, side == 0 ? x : x + Pad + w, y + Pad, Pad, h, tex.Format, strip);
            }
            // top and bottom: whole rows with their corners
            for (int side = 0; side < 2; side++)
            {
                int line = side == 0 ? 0 : h - 1;
                for (int k = 0; k < Pad; k++)
                    for (int c = 0; c < rw; c++)
                        CopyPixel(px, (line * w + Math.Clamp(c - Pad, 0, w - 1)) * 4, rim, (k * rw + c) * 4, opaque);
                Rlgl.UpdateTexture(tex.Id, x, side == 0 ? y : y + Pad + h, rw, Pad, tex.Format, strip);
            }
        }
    }

    /// <summary>
    /// A picture into pixels <paramref name="dstWidth"/> wide at (x, y), with a rim of <see cref="Pad"/> pixels around
    /// it: transparent, or for an opaque picture its edge repeated, so filtering at its edge stays opaque.
    /// </summary>
    static void PutWithRim(byte[] dst, int dstWidth, int x, int y, byte[] px, int w, int h, bool opaque)
    {
        int stride = dstWidth * 4, rowBytes = (w + 2 * Pad) * 4, left = x * 4;
        for (int row = 0; row < h; row++)
        {
            int line = (y + row + Pad) * stride + left;
            Buffer.BlockCopy(px, row * w * 4, dst, line + Pad * 4, w * 4);
            for (int k = 0; k < Pad; k++)
            {
                CopyPixel(px, row * w * 4, dst, line + k * 4, opaque);
                CopyPixel(px, (row * w + w - 1) * 4, dst, line + (Pad + w + k) * 4, opaque);
            }
        }
        for (int k = 0; k < Pad; k++)
        {
            // the rows above and below, corners too: the picture's first and last rows again, or nothing
            int above = (y + k) * stride + left, below = (y + Pad + h + k) * stride + left;
            if (opaque)
            {
                Buffer.BlockCopy(dst, (y + Pad) * stride + left, dst, above, rowBytes);
                Buffer.BlockCopy(dst, (y + Pad + h - 1) * stride + left, dst, below, rowBytes);
            }
            else
            {
                Array.Clear(dst, above, rowBytes);
                Array.Clear(dst, below, rowBytes);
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
        pending.Clear();
        placed.Clear();
        Store.Dispose();
    }
}
