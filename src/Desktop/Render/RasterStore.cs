using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Pebbleton.Engine;
using SkiaSharp;

namespace Pebbleton.Desktop.Render;

/// <summary>A picture's pixels at one size: premultiplied RGBA, and whether every pixel is fully opaque.</summary>
public sealed record Raster(byte[] Pixels, int Width, int Height, bool Opaque);

/// <summary>A picture ready to go up: its pixels in memory, or the cache file that holds them.</summary>
public sealed record PictureSource(Raster? Pixels, string? File, int Width, int Height, bool Opaque);

/// <summary>
/// Rasterized pictures by file content and pixel size, made on worker threads. Kept in memory across scene changes up
/// to a budget (least recently used go first) and on disk in the cache folder, so a revisit and a warm start
/// rasterize nothing.
/// </summary>
public sealed class RasterStore : IDisposable
{
    const uint Magic = 0x31525050; // "PPR1"
    const int HeaderBytes = 16;
    /// <summary>Changes when the rasterizing changes, so older cached files are not used.</summary>
    const string Version = "1";

    readonly SvgRasterizer svg;
    readonly Log log;
    readonly string? diskDir;
    readonly long memoryBudget;
    readonly ConcurrentDictionary<(string path, int w, int h), Task<Raster?>> made = new();
    readonly ConcurrentDictionary<(string path, int w, int h), Task<PictureSource?>> located = new();
    readonly ConcurrentDictionary<string, string?> contentKeys = new();
    readonly ConcurrentDictionary<string, string> failures = new();
    readonly Dictionary<(string, int, int), long> lastUse = new();
    // Pictures the disk cache holds (read from it or written to it).
    readonly ConcurrentDictionary<(string, int, int), bool> onDisk = new();
    long tick;
    // Parsed pictures while some size of them is being made; let go when the last one is done.
    readonly Dictionary<string, (Lazy<SKPicture?> picture, int users)> parsing = new();
    // A few workers: rasterizing on every core at once costs more memory than it saves time.
    static readonly TaskScheduler workers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default,
        Math.Clamp(Environment.ProcessorCount - 1, 1, 6)).ConcurrentScheduler;

    // Skia's own caches stay small: the pictures are kept here, not there.
    static readonly Lazy<bool> SkiaLimits = new(() =>
    {
        SKGraphics.SetResourceCacheTotalByteLimit(8 * 1024 * 1024);
        return true;
    });

    public RasterStore(SvgRasterizer svg, Log log, string? cacheDir, long memoryBudget = 32L * 1024 * 1024)
    {
        this.svg = svg;
        this.log = log;
        diskDir = cacheDir is null ? null : Path.Combine(cacheDir, FolderName);
        this.memoryBudget = memoryBudget;
    }

    const string FolderName = "rasters";

    /// <summary>Whether pictures were kept in this cache folder before (false on a first start).</summary>
    public static bool HasKept(string? cacheDir) => cacheDir is not null && Directory.Exists(Path.Combine(cacheDir, FolderName));

    /// <summary>Why a file gave no picture, when it did not.</summary>
    public string? FailureOf(string path) => failures.TryGetValue(path, out var f) ? f : null;

    /// <summary>Pictures read from the disk cache and pictures rasterized, since the start.</summary>
    public int DiskHits => diskHits;
    public int Rasterized => rasterized;
    int diskHits, rasterized;

    /// <summary>The raster of a file at a size: at once when kept, else started on a worker thread.</summary>
    public Task<Raster?> Get(string path, int w, int h)
    {
        var key = (path, w, h);
        lock (lastUse) lastUse[key] = ++tick;
        return made.GetOrAdd(key, k => Task.Factory.StartNew(() => Make(k.path, k.w, k.h), CancellationToken.None,
            TaskCreationOptions.DenyChildAttach, workers));
    }

    /// <summary>
    /// Where the pixels of a file at a size will be: with a disk cache, the worker only makes sure the cache file is
    /// there (rasterizing it when it is not) and holds no pixels; without one, the pixels themselves.
    /// </summary>
    public Task<PictureSource?> Locate(string path, int w, int h)
    {
        if (diskDir is null)
            return Get(path, w, h).ContinueWith(t => t.IsCompletedSuccessfully && t.Result is { } r ? new PictureSource(r, null, w, h, r.Opaque) : null,
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return located.GetOrAdd((path, w, h), k => Task.Factory.StartNew(() => LocateNow(k.path, k.w, k.h), CancellationToken.None,
            TaskCreationOptions.DenyChildAttach, workers));
    }

    PictureSource? LocateNow(string path, int w, int h)
    {
        var file = CacheFile(path, w, h);
        if (file is not null && Header(file, w, h) is { } opaque)
        {
            onDisk[(path, w, h)] = true;
            Interlocked.Increment(ref diskHits);
            return new PictureSource(null, file, w, h, opaque);
        }
        if (Rasterize(path, w, h, file) is not { } raster) return null;
        // The pixels are on disk now: they are read from there when they go up, not held until then.
        return onDisk.ContainsKey((path, w, h)) ? new PictureSource(null, file, w, h, raster.Opaque) : new PictureSource(raster, null, w, h, raster.Opaque);
    }

    /// <summary>Reads a cache file's pixels into <paramref name="into"/> (at least w × h × 4 bytes); false when it cannot.</summary>
    public static bool ReadPixels(string file, int w, int h, byte[] into)
    {
        try
        {
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (!HeaderOk(fs, w, h, out _)) return false;
            fs.ReadExactly(into, 0, w * h * 4);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    string? CacheFile(string path, int w, int h)
    {
        var content = ContentKey(path);
        return content is null || diskDir is null ? null : Path.Combine(diskDir, $"{content}-{w}x{h}.px");
    }

    Raster? Make(string path, int w, int h)
    {
        var file = CacheFile(path, w, h);
        if (file is not null && Read(file, w, h) is { } cached)
        {
            onDisk[(path, w, h)] = true;
            Interlocked.Increment(ref diskHits);
            return cached;
        }
        return Rasterize(path, w, h, file);
    }

    Raster? Rasterize(string path, int w, int h, string? file)
    {
        _ = SkiaLimits.Value;
        Raster raster;
        (Lazy<SKPicture?> picture, int users) entry;
        lock (parsing)
        {
            if (!parsing.TryGetValue(path, out entry)) entry = (new Lazy<SKPicture?>(() =>
            {
                var p = svg.Load(path, out var failure);
                if (failure is not null) failures[path] = failure;
                return p;
            }), 0);
            parsing[path] = (entry.picture, entry.users + 1);
        }
        try
        {
            var pic = entry.picture.Value;
            if (pic is null) return null;
            var px = SvgRasterizer.Rasterize(pic, w, h);
            raster = new Raster(px, w, h, AllOpaque(px));
        }
        finally
        {
            bool last;
            lock (parsing)
            {
                var now = parsing[path];
                last = now.users == 1;
                if (last) parsing.Remove(path); else parsing[path] = (now.picture, now.users - 1);
            }
            if (last && entry.picture.IsValueCreated) entry.picture.Value?.Dispose();
        }
        Interlocked.Increment(ref rasterized);
        if (file is not null && Write(file, raster)) onDisk[(path, w, h)] = true;
        return raster;
    }

    /// <summary>A hash of the file's bytes (and of how it is rasterized), or null when it cannot be read.</summary>
    string? ContentKey(string path) => contentKeys.GetOrAdd(path, p =>
    {
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Version));
            hash.AppendData(File.ReadAllBytes(p));
            return Convert.ToHexString(hash.GetHashAndReset(), 0, 16).ToLowerInvariant();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    });

    static bool AllOpaque(byte[] px)
    {
        for (int i = 3; i < px.Length; i += 4) if (px[i] != 255) return false;
        return true;
    }

    static Raster? Read(string file, int w, int h)
    {
        try
        {
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (!HeaderOk(fs, w, h, out bool opaque)) return null;
            var px = GC.AllocateUninitializedArray<byte>(w * h * 4);   // every byte is read over
            fs.ReadExactly(px);
            return new Raster(px, w, h, opaque);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Whether a cache file holds a picture of this size (and whether it is opaque), without its pixels.</summary>
    static bool? Header(string file, int w, int h)
    {
        try
        {
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            return HeaderOk(fs, w, h, out bool opaque) ? opaque : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    static bool HeaderOk(FileStream fs, int w, int h, out bool opaque)
    {
        opaque = false;
        if (fs.Length != HeaderBytes + (long)w * h * 4) return false;
        Span<byte> head = stackalloc byte[HeaderBytes];
        fs.ReadExactly(head);
        if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || BinaryPrimitives.ReadInt32LittleEndian(head[4..]) != w
            || BinaryPrimitives.ReadInt32LittleEndian(head[8..]) != h) return false;
        opaque = head[12] == 1;
        return true;
    }

    bool Write(string file, Raster r)
    {
        try
        {
            Directory.CreateDirectory(diskDir!);
            var tmp = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                Span<byte> head = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(head, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(head[4..], r.Width);
                BinaryPrimitives.WriteInt32LittleEndian(head[8..], r.Height);
                head[12] = r.Opaque ? (byte)1 : (byte)0;
                fs.Write(head);
                fs.Write(r.Pixels);
            }
            File.Move(tmp, file, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"picture cache not written: {ex.Message}");
            return false;
        }
    }

    /// <summary>Bytes of pixels held in memory.</summary>
    public long MemoryBytes
    {
        get
        {
            long n = 0;
            foreach (var t in made.Values) if (t.IsCompletedSuccessfully && t.Result is { } r) n += r.Pixels.LongLength;
            return n;
        }
    }

    /// <summary>
    /// The picture is on the GPU: its pixels are let go when the disk cache has them (a later use reads them back,
    /// rasterizing nothing); otherwise they stay, within the memory budget.
    /// </summary>
    public void Uploaded(string path, int w, int h)
    {
        var key = (path, w, h);
        if (located.TryGetValue(key, out var l) && l.IsCompleted) located.TryRemove(key, out _);
        if (!onDisk.ContainsKey(key) || !made.TryGetValue(key, out var t) || !t.IsCompleted) return;
        made.TryRemove(key, out _);
        lock (lastUse) lastUse.Remove(key);
        if (t.IsCompletedSuccessfully && t.Result is { } r) LetGoBytes += r.Pixels.LongLength;
    }

    /// <summary>The cache file of a picture could not be read back: the next time it is made afresh.</summary>
    public void Unreadable(string path, int w, int h)
    {
        var key = (path, w, h);
        located.TryRemove(key, out _);
        made.TryRemove(key, out _);
        onDisk.TryRemove(key, out _);
        if (CacheFile(path, w, h) is { } file) try { File.Delete(file); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Bytes of pixels let go since the start.</summary>
    public long LetGoBytes { get; private set; }

    /// <summary>
    /// Lets go of the rasters not in <paramref name="keep"/> that the disk cache holds, and of the least recently
    /// asked-for others beyond the memory budget.
    /// </summary>
    public void Trim(IReadOnlySet<(string, int, int)> keep)
    {
        long total = MemoryBytes, before = total;
        (string, int, int)[] order;
        lock (lastUse) order = lastUse.OrderBy(kv => kv.Value).Select(kv => kv.Key).ToArray();
        foreach (var k in order)
        {
            if (keep.Contains(k) || !made.TryGetValue(k, out var t) || !t.IsCompleted) continue;
            if (total <= memoryBudget && !onDisk.ContainsKey(k)) continue;
            made.TryRemove(k, out _);
            lock (lastUse) lastUse.Remove(k);
            if (t.IsCompletedSuccessfully && t.Result is { } r) total -= r.Pixels.LongLength;
        }
        // Large pixel arrays are only returned by a full collection; one in the background, not a pause.
        if (before - total > 4 * 1024 * 1024) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    public void Dispose()
    {
        made.Clear();
        located.Clear();
        lock (lastUse) lastUse.Clear();
    }
}
