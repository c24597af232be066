using System.Diagnostics;
using System.Numerics;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// A picture the atlas should hold: an SVG file drawn at its native size (canvas units) times a zoom. Now: the scene
/// shows it at once (the atlas waits for it); otherwise it may show later. Soon: its object is active but away from
/// the canvas, so it goes up ahead of the others. Group: 0 for a picture that may show at any time (it goes up a few
/// megabytes a build); otherwise the inactive part of the scene it belongs to (a closed room), whose pictures go up
/// together when the first of them is drawn.
/// </summary>
public readonly record struct SpriteRequest(object Key, string Path, Vector2 NativeSize, float Zoom, bool Now = true, bool Soon = false, int Group = 0);

/// <summary>
/// The scene's pictures in textures at the window's scale, plus a white block and a soft dot. The pixels come from the
/// raster store (worker threads, disk cache), so only what is new is rasterized, never on the calling thread. A
/// picture is placed in a texture when it goes up, with the others going up at the same time, on pages sized to what
/// they hold. Textures are kept within a budget of bytes: past it, the pages drawn least recently go first (their
/// pictures come back from the disk cache when drawn again), and the pages of a scene left are reused by the next.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPicturePixels = 4096;
    /// <summary>Bytes of textures kept when nothing drawn in the frame needs more, in a 1280 × 720 window.</summary>
    public const long DefaultTextureBudget = 16L * 1024 * 1024;
    /// <summary>Window pixels per canvas unit of a 1280 × 720 window: a larger window's budget grows with its area.</summary>
    const float BudgetScale = 1280f / 1920f;
    const int Pad = 2;
    const int DotSize = 64;

    static readonly object WhiteKey = new(), DotKey = new();
    static readonly Raster WhiteRaster = new(Solid(4, 4), 4, 4, true), DotRaster = new(SoftDot(DotSize), DotSize, DotSize, false);

    readonly Log log;
    readonly Dictionary<object, AtlasRegion> regions = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, Pic> pics = new(ReferenceEqualityComparer.Instance);
    readonly List<Pic> order = new();            // every picture, in the order asked for
    readonly List<Page?> pages = new();          // by the index regions carry; null: let go
    readonly List<Texture2D> pool = new();       // textures of pages let go, for new pages
    readonly HashSet<int> opened = new();        // groups one of whose pictures was drawn
    readonly HashSet<string> reported = new();
    readonly List<Pic> batch = new();
    long frame;

    public SpriteAtlas(SvgRasterizer svg, Log log, string? cacheDir = null, long textureBudget = DefaultTextureBudget)
    {
        this.log = log;
        TextureBudget = textureBudget;
        NativeHeap.Tune();
        Store = new RasterStore(svg, log, cacheDir);
    }

    public RasterStore Store { get; }
    public long TextureBudget { get; }

    /// <summary>The budget at the scale the atlas is built for.</summary>
    long Budget => (long)(TextureBudget * Math.Max(1f, PixelsPerUnit * PixelsPerUnit / (BudgetScale * BudgetScale)));
    /// <summary>Window pixels per canvas unit the atlas was built for.</summary>
    public float PixelsPerUnit { get; private set; }
    /// <summary>Textures holding pictures now (not counting those kept for reuse).</summary>
    public int PageCount { get { int n = 0; foreach (var p in pages) if (p is not null) n++; return n; } }
    public int PictureCount => Math.Max(0, regions.Count - 2);
    public AtlasRegion White { get; private set; }
    public AtlasRegion Dot { get; private set; }
    public TimeSpan LastBuildTime { get; private set; }
    /// <summary>Pixels of every texture the atlas holds, those kept for reuse too.</summary>
    public long TexturePixels { get; private set; }
    /// <summary>Pages let go to stay within the budget, since the start.</summary>
    public int PagesLetGo { get; private set; }

    /// <summary>A picture: its size, when it goes up, its pixels on their way, and the page it is on once up.</summary>
    sealed class Pic(object key, string path)
    {
        public readonly object Key = key;
        public readonly string Path = path;
        public int W, H, Group;
        public bool Now, Soon, Failed, Again;
        /// <summary>Let go under the budget: it goes up again only when drawn.</summary>
        public bool LetGo;
        public Task<PictureSource?>? Pixels;
        public int Page = -1;
        public bool Up => Page >= 0;
    }

    sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public readonly List<Pic> Pics = new();
        public long LastDrawn;
        /// <summary>Holds the white block and the dot: never let go.</summary>
        public bool Kept;
    }

    /// <summary>Call once a frame before drawing: pages drawn in this frame are not let go.</summary>
    public void NextFrame()
    {
        frame++;
        UpAsDrawnTime = TimeSpan.Zero;
        // pages last drawn a while ago go once nothing newer needs the room (checked now and then, not every frame)
        if (frame % 30 == 0 && TexturePixels * 4 > Budget) KeepWithinBudget();
    }

    /// <summary>The region is drawn in this frame.</summary>
    public void Drawn(in AtlasRegion r)
    {
        if ((uint)r.Page < (uint)pages.Count && pages[r.Page] is { } p) p.LastDrawn = frame;
    }

    /// <summary>
    /// Whether a picture the last build went without has been rasterized since and a new build would put it up: it is
    /// shown now, or there is room for it in the budget.
    /// </summary>
    public bool MorePicturesReady
    {
        get
        {
            long room = -1;
            foreach (var p in order)
            {
                if (p.Up || !Eligible(p) || p.Pixels is not { IsCompleted: true }) continue;
                if (p.Now) return true;
                if (room < 0) room = Math.Max(0, Budget - BytesOnPages());
                if ((long)p.W * p.H * 4 <= Math.Min(room, UploadBytesPerBuild)) return true;
            }
            return false;
        }
    }

    /// <summary>Goes up in a build without being drawn first: shown now, about to show, or of a group opened.</summary>
    bool Eligible(Pic p) => !p.Failed && !p.LetGo && (p.Now || p.Soon || p.Group == 0 || opened.Contains(p.Group));

    /// <summary>
    /// Starts rasterizing these pictures on worker threads (no GPU needed), those shown at once first, then those about
    /// to show, then those that may show at any time; the next build uses the results.
    /// </summary>
    public void Prewarm(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        for (int pass = 0; pass < 4; pass++)
            foreach (var r in requests)
            {
                int rank = r.Now ? 0 : r.Soon ? 1 : r.Group == 0 ? 2 : 3;
                if (rank != pass) continue;
                var (w, h) = PixelSize(r, pixelsPerUnit);
                Store.Locate(r.Path, w, h);
            }
    }

    /// <summary>Pages put together ahead for the next build: the pictures shown at once.</summary>
    sealed record Ahead(float Scale, List<(object key, int w, int h)> Order, AtlasPacker.Placement[] Placements,
        List<(int w, int h)> Pages, byte[][] Pixels, Dictionary<object, bool> Done);

    Ahead? ahead;

    /// <summary>
    /// On the calling worker thread: places the pictures shown at once as the next build will, waits for them and
    /// puts them into their pages' pixels, so that the next build only uploads the pages (no GPU needed here).
    /// </summary>
    public void PackAhead(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var (unique, sizes) = Unique(requests, pixelsPerUnit);
        var shown = unique.Where(r => r.Now).ToList();
        var keys = new List<(object, int, int)>();
        var items = new List<(int w, int h)>();
        var tasks = new Task<PictureSource?>[shown.Count];
        for (int i = 0; i < shown.Count; i++)
        {
            var (w, h) = sizes[shown[i].Key];
            keys.Add((shown[i].Key, w, h));
            items.Add((w + 2 * Pad, h + 2 * Pad));
            tasks[i] = Store.Locate(shown[i].Path, w, h);
        }
        // Waiting on one task made of all keeps this thread from rasterizing any of them itself.
        if (tasks.Length > 0) Task.WhenAll(tasks).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
        var (placements, sizesOfPages) = AtlasPacker.Pack(items, PageSize);
        var pixels = new byte[sizesOfPages.Count][];
        for (int p = 0; p < sizesOfPages.Count; p++) pixels[p] = new byte[sizesOfPages[p].w * sizesOfPages[p].h * 4];
        var done = new Dictionary<object, bool>(ReferenceEqualityComparer.Instance);   // put in, and whether opaque
        byte[] read = [];
        for (int i = 0; i < shown.Count; i++)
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
            var pl = placements[i];
            PutWithRim(pixels[pl.Page], sizesOfPages[pl.Page].w, pl.X, pl.Y, px, w, h, src.Opaque);
            done[shown[i].Key] = src.Opaque;
        }
        Volatile.Write(ref ahead, new Ahead(pixelsPerUnit, keys, placements, sizesOfPages, pixels, done));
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

    /// <summary>Whether the picture is on the GPU now.</summary>
    public bool IsUp(object key) => pics.TryGetValue(key, out var p) && p.Up;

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
    /// Takes in these pictures and puts up what is due: waits for the ones shown now; of the others that are ready, a
    /// few megabytes a build (those about to show first). Pictures of a closed part of the scene wait until one of
    /// them is drawn (<see cref="UpNow"/>). A picture asked for at a new size goes up again on its own; another scale
    /// or another scene's pictures start afresh. A picture's pixels are let go once they are on the GPU (the disk
    /// cache has them). Returns whether anything changed.
    /// </summary>
    public bool Build(IReadOnlyList<SpriteRequest> requests, float pixelsPerUnit)
    {
        var clock = Stopwatch.StartNew();
        makingTicks = readTicks = uploadTicks = 0;
        var (unique, sizes) = Unique(requests, pixelsPerUnit);
        bool fresh = pixelsPerUnit != PixelsPerUnit || pages.Count == 0 || !AllKnownWanted(sizes);
        bool changed = fresh;
        if (fresh) Restart(pixelsPerUnit);

        var early = Interlocked.Exchange(ref ahead, null);
        if (early is not null && !(fresh && early.Scale == pixelsPerUnit && SameShown(early.Order, unique, sizes))) early = null;

        foreach (var r in unique)
        {
            var (w, h) = sizes[r.Key];
            if (!pics.TryGetValue(r.Key, out var p))
            {
                p = new Pic(r.Key, r.Path) { W = w, H = h };
                pics[r.Key] = p;
                order.Add(p);
            }
            else if ((p.W, p.H) != (w, h))
            {
                // wanted at another size: it goes up again at that size, the others stay where they are
                if (p.Up) { TakeDown(p); changed = true; }
                (p.W, p.H, p.Pixels, p.Failed, p.Again, p.LetGo) = (w, h, null, false, false, false);
            }
            (p.Now, p.Soon, p.Group) = (r.Now, r.Soon, r.Group);
            if (!p.Up && !p.LetGo && p.Pixels is null && early?.Done.ContainsKey(r.Key) != true) p.Pixels = Store.Locate(p.Path, w, h);
        }
        batch.Clear();
        if (fresh)
        {
            // the white block and the dot on a small page of their own, kept while the atlas is
            batch.Add(Mark(WhiteKey, WhiteRaster));
            batch.Add(Mark(DotKey, DotRaster));
            PutUp(batch);
            batch.Clear();
        }
        if (early is not null) { UploadAhead(early); changed = true; }

        // Waiting on one task made of all keeps the calling thread from rasterizing any of them itself.
        var now = new List<Task<PictureSource?>>();
        foreach (var p in order) if (!p.Up && p.Now && Eligible(p) && p.Pixels is { IsCompleted: false } t) now.Add(t);
        long waitStart = Stopwatch.GetTimestamp();
        if (now.Count > 0) Task.WhenAll(now).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
        var profile = new BuildProfile { Waiting = Stopwatch.GetElapsedTime(waitStart) };
        foreach (var r in unique)
        {
            long bytes = (long)sizes[r.Key].w * sizes[r.Key].h * 4;
            if (r.Now) profile.NowBytes += bytes;
            else if (r.Soon) profile.SoonBytes += bytes;
            else profile.LaterBytes += bytes;
        }

        // Up with the pictures shown now; of the others that are ready, a few megabytes a build, the active first.
        // what is not shown yet goes up only into room the budget leaves
        long budget = Math.Min(UploadBytesPerBuild, Budget - BytesOnPages());
        for (int pass = 0; pass < 3; pass++)
            foreach (var p in order)
            {
                if (p.Up || !Eligible(p) || p.Pixels is not { IsCompleted: true } || batch.Contains(p)) continue;
                if (pass == 0 ? !p.Now : pass == 1 ? !p.Soon : p.Now || p.Soon) continue;
                if (pass > 0)
                {
                    long bytes = (long)p.W * p.H * 4;
                    if (bytes > budget) continue;
                    budget -= bytes;
                }
                batch.Add(p);
            }
        changed |= PutUp(batch);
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
            KeepWithinBudget();
            var keep = new HashSet<(string, int, int)>();
            foreach (var p in order) keep.Add((p.Path, p.W, p.H));
            long t0 = Stopwatch.GetTimestamp();
            Store.Trim(keep);
            if (rasterizedBefore != Store.Rasterized) NativeHeap.Trim();
            profile.Trimming = Stopwatch.GetElapsedTime(t0);
            rasterizedBefore = Store.Rasterized;
        }
        LastBuildTime = clock.Elapsed;
        LastBuild = profile with
        {
            Reading = Stopwatch.GetElapsedTime(0, readTicks),
            Uploading = Stopwatch.GetElapsedTime(0, uploadTicks),
            MakingPages = Stopwatch.GetElapsedTime(0, makingTicks),
        };
        return changed;
    }

    /// <summary>Where the last build's time went, and the bytes of the scene's pictures by when they show.</summary>
    public record struct BuildProfile(TimeSpan MakingPages, TimeSpan Waiting, TimeSpan Reading, TimeSpan Uploading, TimeSpan Trimming, long NowBytes, long SoonBytes, long LaterBytes);

    public BuildProfile LastBuild { get; private set; }
    long readTicks, uploadTicks, makingTicks;
    int rasterizedBefore;
    byte[] rim = [], readBuffer = [];

    /// <summary>Bytes of pictures not shown yet that one build puts up at most.</summary>
    const long UploadBytesPerBuild = 4L * 1024 * 1024;
    /// <summary>Bytes of a drawn picture's group that go up with it in that frame; the rest follow a few a build.</summary>
    const long GroupBytesAsDrawn = 8L * 1024 * 1024;

    /// <summary>Pictures put up the moment they were drawn, before their turn came.</summary>
    public int UpAsDrawn { get; private set; }

    /// <summary>
    /// A picture that is drawn now and is not up goes up at once (waiting for its pixels if they are still being
    /// made), so it shows in this frame; pictures of its group go up with it on the same page, and the rest of the
    /// group follows in later builds. False when it is not known or cannot be drawn.
    /// </summary>
    public bool UpNow(object key, out AtlasRegion region)
    {
        region = default;
        if (!pics.TryGetValue(key, out var pic) || pic.Up || pic.Failed) return false;
        wanted.Clear();
        wanted.Add(key);
        UpNow(wanted);
        return regions.TryGetValue(key, out region);
    }

    readonly List<object> wanted = new();

    /// <summary>
    /// The pictures about to be drawn (a part of the scene just opened): those not up go up together, with as much of
    /// their groups as one frame takes (one wait, pages shared); the pages of the others are not let go for them.
    /// </summary>
    public void UpNow(IReadOnlyList<object> keys)
    {
        long t0 = Stopwatch.GetTimestamp();
        makingTicks = readTicks = uploadTicks = 0;
        batch.Clear();
        long bytes = 0;
        for (int n = 0; n < keys.Count; n++)
        {
            if (!pics.TryGetValue(keys[n], out var pic) || pic.Failed || batch.Contains(pic)) continue;
            if (pic.Up) { pages[pic.Page]!.LastDrawn = frame; continue; }   // about to be drawn: its page stays
            // a closed group opened (or come back after it was let go): all of it may go up from now on
            bool back = pic.LetGo;
            pic.LetGo = false;
            if (pic.Group != 0 && (opened.Add(pic.Group) | back))
                foreach (var p in order)
                    if (p.Group == pic.Group && p.LetGo) p.LetGo = false;
            batch.Add(pic);
            bytes += (long)pic.W * pic.H * 4;
        }
        if (batch.Count == 0) return;
        int drawn = batch.Count;
        for (int k = 0; k < drawn; k++)
        {
            int group = batch[k].Group;
            if (group == 0) continue;
            foreach (var p in order)
            {
                if (bytes >= GroupBytesAsDrawn) break;
                if (p.Up || p.Group != group || !Eligible(p) || batch.Contains(p)) continue;
                batch.Add(p);
                bytes += (long)p.W * p.H * 4;
            }
        }
        var waits = new Task[batch.Count];
        for (int i = 0; i < batch.Count; i++) waits[i] = batch[i].Pixels ??= Store.Locate(batch[i].Path, batch[i].W, batch[i].H);
        Task.WhenAll(waits).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
        UpAsDrawn++;
        PutUp(batch);
        KeepWithinBudget();
        UpAsDrawnTime += Stopwatch.GetElapsedTime(t0);
    }

    /// <summary>How long putting up pictures as they were drawn took in this frame (with their groups).</summary>
    public TimeSpan UpAsDrawnTime { get; private set; }

    /// <summary>Another scale or scene: every page is let go (its texture kept for reuse) and every picture forgotten.</summary>
    void Restart(float pixelsPerUnit)
    {
        foreach (var p in pages) if (p is not null) pool.Add(p.Texture);
        pages.Clear();
        regions.Clear();
        pics.Clear();
        order.Clear();
        opened.Clear();
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The white block or the dot, as a picture whose page is never let go.</summary>
    static Pic Mark(object key, Raster r) => new(key, "")
    {
        W = r.Width, H = r.Height, Now = true, Pixels = Task.FromResult<PictureSource?>(new(r, null, r.Width, r.Height, r.Opaque)),
    };

    /// <summary>The pages packed ahead on a worker go up whole: the pictures shown at once.</summary>
    void UploadAhead(Ahead early)
    {
        long t0 = Stopwatch.GetTimestamp();
        int first = pages.Count;
        for (int p = 0; p < early.Pages.Count; p++)
        {
            var (pw, ph) = early.Pages[p];
            pages.Add(new Page(Upload(early.Pixels[p], pw, ph)) { LastDrawn = frame });
            TexturePixels += (long)pw * ph;
        }
        makingTicks += Stopwatch.GetTimestamp() - t0;
        var pl = early.Placements;
        for (int i = 0; i < early.Order.Count; i++)
        {
            var (key, w, h) = early.Order[i];
            if (!early.Done.TryGetValue(key, out bool opaque) || !pics.TryGetValue(key, out var p)) continue;
            var at = pl[i];
            SetRegion(key, first + at.Page, at.X, at.Y, w, h, opaque);
            p.Page = first + at.Page;
            pages[p.Page]!.Pics.Add(p);
            Store.Uploaded(p.Path, w, h);
        }
    }

    /// <summary>These pictures (their pixels ready) on new pages sized to them; whether any went up.</summary>
    bool PutUp(List<Pic> list)
    {
        if (list.Count == 0) return false;
        var ready = new List<(Pic pic, PictureSource src)>(list.Count);
        foreach (var p in list)
        {
            if (p.Pixels is { IsCompletedSuccessfully: true, Result: { } src }) { ready.Add((p, src)); continue; }
            p.Failed = true;
            if (reported.Add(p.Path)) log.Warning($"picture not drawn: {Store.FailureOf(p.Path) ?? p.Pixels?.Exception?.InnerException?.Message ?? p.Path}");
        }
        if (ready.Count == 0) return false;
        var items = new List<(int w, int h)>(ready.Count);
        foreach (var (_, src) in ready) items.Add((src.Width + 2 * Pad, src.Height + 2 * Pad));
        var (placements, sizesOfPages) = AtlasPacker.Pack(items, PageSize);
        int[] made = new int[sizesOfPages.Count];
        for (int i = 0; i < made.Length; i++) made[i] = NewPage(sizesOfPages[i].w, sizesOfPages[i].h);
        bool any = false;
        for (int i = 0; i < ready.Count; i++)
        {
            var (p, src) = ready[i];
            if (!Read(p, src, out var px)) continue;
            int page = made[placements[i].Page];
            long u0 = Stopwatch.GetTimestamp();
            UploadWithRim(pages[page]!.Texture, px, src.Width, src.Height, src.Opaque, placements[i].X, placements[i].Y);
            uploadTicks += Stopwatch.GetTimestamp() - u0;
            SetRegion(p.Key, page, placements[i].X, placements[i].Y, src.Width, src.Height, src.Opaque);
            p.Page = page;
            pages[page]!.Pics.Add(p);
            if (p.Path.Length > 0) Store.Uploaded(p.Path, src.Width, src.Height);
            else pages[page]!.Kept = true;
            any = true;
        }
        return any;
    }

    /// <summary>A picture's pixels: in memory, or read from its cache file into one buffer kept for it.</summary>
    bool Read(Pic p, PictureSource src, out byte[] px)
    {
        int w = src.Width, h = src.Height;
        if (src.Pixels is { } raster) { px = raster.Pixels; return true; }
        if (readBuffer.Length < w * h * 4) readBuffer = GC.AllocateUninitializedArray<byte>(w * h * 4);
        px = readBuffer;
        long t0 = Stopwatch.GetTimestamp();
        bool read = RasterStore.ReadPixels(src.File!, w, h, readBuffer);
        readTicks += Stopwatch.GetTimestamp() - t0;
        if (read) return true;
        Store.Unreadable(p.Path, w, h);
        if (!p.Again) { p.Again = true; p.Pixels = Store.Locate(p.Path, w, h); }
        else
        {
            p.Failed = true;
            if (reported.Add(p.Path)) log.Warning($"picture not drawn: the picture cache cannot be read back ({src.File})");
        }
        return false;
    }

    /// <summary>A page of at least this size: a kept texture that fits, or a new one.</summary>
    int NewPage(int w, int h)
    {
        long t0 = Stopwatch.GetTimestamp();
        int best = -1;
        for (int i = 0; i < pool.Count; i++)
        {
            var t = pool[i];
            if (t.Width < w || t.Height < h || (long)t.Width * t.Height > 2L * w * h) continue;
            if (best < 0 || (long)t.Width * t.Height < (long)pool[best].Width * pool[best].Height) best = i;
        }
        Texture2D tex;
        if (best >= 0)
        {
            tex = pool[best];
            pool.RemoveAt(best);
        }
        else
        {
            tex = EmptyTexture(w, h);
            TexturePixels += (long)w * h;
        }
        var page = new Page(tex) { LastDrawn = frame };
        int index = pages.IndexOf(null);
        if (index < 0) { index = pages.Count; pages.Add(page); } else pages[index] = page;
        makingTicks += Stopwatch.GetTimestamp() - t0;
        return index;
    }

    /// <summary>
    /// Past the budget: textures kept for reuse go first, then the pages drawn least recently (never one drawn in
    /// this frame or the last, nor the white block's). Their pictures go up again when drawn.
    /// </summary>
    void KeepWithinBudget()
    {
        while (TexturePixels * 4 > Budget)
        {
            if (pool.Count > 0)
            {
                var t = pool[^1];
                pool.RemoveAt(pool.Count - 1);
                Unload(t);
                continue;
            }
            int oldest = -1;
            for (int i = 0; i < pages.Count; i++)
                if (pages[i] is { Kept: false } p && p.LastDrawn < frame - 1 && (oldest < 0 || p.LastDrawn < pages[oldest]!.LastDrawn)) oldest = i;
            if (oldest < 0) break;
            var page = pages[oldest]!;
            foreach (var p in page.Pics)
            {
                regions.Remove(p.Key);
                (p.Page, p.Pixels, p.LetGo) = (-1, null, true);
            }
            pages[oldest] = null;
            Unload(page.Texture);
            PagesLetGo++;
        }
    }

    /// <summary>Bytes of the textures holding pictures now (not those kept for reuse).</summary>
    long BytesOnPages()
    {
        long n = 0;
        foreach (var p in pages) if (p is not null) n += (long)p.Texture.Width * p.Texture.Height * 4;
        return n;
    }

    void Unload(Texture2D t)
    {
        Raylib.UnloadTexture(t);
        TexturePixels -= (long)t.Width * t.Height;
    }

    /// <summary>A picture up no more (wanted at another size); its place on the page stays unused.</summary>
    void TakeDown(Pic p)
    {
        regions.Remove(p.Key);
        pages[p.Page]!.Pics.Remove(p);
        p.Page = -1;
    }

    void SetRegion(object key, int page, int px, int py, int w, int h, bool opaque)
    {
        var tex = pages[page]!.Texture;
        float x = px + Pad, y = py + Pad;
        regions[key] = new AtlasRegion(tex.Id, x / tex.Width, y / tex.Height, (x + w) / tex.Width, (y + h) / tex.Height, w, h) { Opaque = opaque, Page = page };
    }

    static bool SameShown(List<(object key, int w, int h)> keys, List<SpriteRequest> unique, Dictionary<object, (int w, int h)> sizes)
    {
        int i = 0;
        foreach (var r in unique)
        {
            if (!r.Now) continue;
            if (i >= keys.Count || !ReferenceEquals(keys[i].key, r.Key) || (keys[i].w, keys[i].h) != sizes[r.Key]) return false;
            i++;
        }
        return i == keys.Count;
    }

    bool AllKnownWanted(Dictionary<object, (int w, int h)> sizes)
    {
        foreach (var key in pics.Keys)
            if (!sizes.ContainsKey(key)) return false;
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

    public void Dispose()
    {
        foreach (var p in pages) if (p is not null) Raylib.UnloadTexture(p.Texture);
        foreach (var t in pool) Raylib.UnloadTexture(t);
        pages.Clear();
        pool.Clear();
        TexturePixels = 0;
        regions.Clear();
        pics.Clear();
        order.Clear();
        Store.Dispose();
    }
}
