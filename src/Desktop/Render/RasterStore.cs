using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Pebbleton.Engine;
using SkiaSharp;

namespace Pebbleton.Desktop.Render;

/// <summary>A picture's pixels at one size: premultiplied RGBA, and whether every pixel is fully opaque.</summary>
public sealed record Raster(byte[] Pixels, int Width, int Height, bool Opaque);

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
        diskDir = cacheDir is null ? null : Path.Combine(cacheDir, "rasters");
        this.memoryBudget = memoryBudget;
    }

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

    Raster? Make(string path, int w, int h)
    {
        var content = ContentKey(path);
        var file = content is null || diskDir is null ? null : Path.Combine(diskDir, $"{content}-{w}x{h}.px");
        if (file is not null && Read(file, w, h) is { } cached)
        {
            onDisk[(path, w, h)] = true;
            Interlocked.Increment(ref diskHits);
            return cached;
        }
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
            long expected = HeaderBytes + (long)w * h * 4;
            if (fs.Length != expected) return null;
            Span<byte> head = stackalloc byte[HeaderBytes];
            fs.ReadExactly(head);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || BinaryPrimitives.ReadInt32LittleEndian(head[4..]) != w
                || BinaryPrimitives.ReadInt32LittleEndian(head[8..]) != h) return null;
            var px = GC.AllocateUninitializedArray<byte>(w * h * 4);   // every byte is read over
            fs.ReadExactly(px);
            return new Raster(px, w, h, head[12] == 1);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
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
        if (!onDisk.ContainsKey(key) || !made.TryGetValue(key, out var t) || !t.IsCompleted) return;
        made.TryRemove(key, out _);
        lock (lastUse) lastUse.Remove(key);
        if (t.IsCompletedSuccessfully && t.Result is { } r) LetGoBytes += r.Pixels.LongLength;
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
        lock (lastUse) lastUse.Clear();
    }
}
