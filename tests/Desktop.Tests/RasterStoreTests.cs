/*
 * Exercises RasterStore, which turns SVG files into pixels of a wanted size and keeps the results
 * in memory, on disk or both. The tests read its Rasterized and DiskHits counters to tell where a
 * picture came from, since the pixels alone would not show it. Get hands back pixels, while
 * Locate, with a disk cache, hands back the file that holds them. After Locate the caller reports
 * back through Uploaded or Unreadable.
 */
using Pebbleton.Desktop.Render;
using Pebbleton.Engine;

namespace Pebbleton.Desktop.Tests;

public sealed class RasterStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder, and
    /// Dispose removes it with the cache inside.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("pebbleton-rasters").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    string Svg(string name, string body)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">{body}</svg>""");
        return path;
    }

    /// <summary>
    /// Blocks until the picture is ready, which keeps the order of requests, and so the counters,
    /// the same on each run.
    /// </summary>
    static Raster Get(RasterStore store, string path, int w, int h) => store.Get(path, w, h).GetAwaiter().GetResult()!;

    [Fact]
    public void A_second_run_reads_pictures_from_the_disk_cache_by_content_and_size_and_a_changed_file_is_rasterized_again()
    {
        var cache = Path.Combine(dir, "cache");
        var wall = Svg("wall.svg", """<rect width="40" height="20" fill="#336699"/>""");
        var dot = Svg("dot.svg", """<circle cx="20" cy="10" r="8" fill="#ff0000" fill-opacity="0.5"/>""");
        Raster first;
        using (var svg = new SvgRasterizer())
        {
            var store = new RasterStore(svg, new Log(), cache);
            first = Get(store, wall, 80, 40);
            Assert.True(first.Opaque);
            Assert.False(Get(store, dot, 40, 20).Opaque);
            Assert.Same(first, Get(store, wall, 80, 40));   // kept in memory
            // Two pictures were made; the repeated request for the wall came from memory and
            // raised neither counter.
            Assert.Equal((2, 0), (store.Rasterized, store.DiskHits));
        }
        using (var svg = new SvgRasterizer())
        {
            // A new store on the same folder stands for a second run: its memory is empty, so an
            // unchanged picture can come only from disk.
            var store = new RasterStore(svg, new Log(), cache);
            var again = Get(store, wall, 80, 40);
            Assert.Equal(first.Pixels, again.Pixels);
            Assert.True(again.Opaque);
            Get(store, wall, 40, 20);   // another size is another picture
            // The wall at 80x40 is the disk hit, and the same wall at 40x20 is the one rasterized.
            Assert.Equal((1, 1), (store.Rasterized, store.DiskHits));
        }
        // The path and size stay the same and only the content changes, so a cache that went by
        // name would return the old colour.
        Svg("wall.svg", """<rect width="40" height="20" fill="#993366"/>""");
        using (var svg = new SvgRasterizer())
        {
            var store = new RasterStore(svg, new Log(), cache);
            Assert.NotEqual(first.Pixels, Get(store, wall, 80, 40).Pixels);
            Assert.Equal((1, 0), (store.Rasterized, store.DiskHits));
        }
        // A damaged cache file is not used.
        foreach (var f in Directory.GetFiles(Path.Combine(cache, "rasters"))) File.WriteAllBytes(f, new byte[20]);
        // The 20 bytes left in each cache file cannot hold a picture, so the dot has to be
        // rasterized although its file is there.
        using (var svg = new SvgRasterizer())
        {
            var store = new RasterStore(svg, new Log(), cache);
            // 80x40 is 3200 pixels and 40x20 is 800, hence the factor of 4.
            Assert.Equal(first.Pixels.Length, Get(store, dot, 40, 20).Pixels.Length * 4);
            Assert.Equal((1, 0), (store.Rasterized, store.DiskHits));
        }
    }

    [Fact]
    public async Task With_a_disk_cache_a_picture_is_made_once_and_read_back_from_its_file_holding_no_pixels_in_memory()
    {
        var cache = Path.Combine(dir, "cache");
        var dot = Svg("dot.svg", """<circle cx="20" cy="10" r="8" fill="#ff0000" fill-opacity="0.5"/>""");
        using var svg = new SvgRasterizer();
        var store = new RasterStore(svg, new Log(), cache);
        var made = (await store.Locate(dot, 40, 20))!;
        // Pixels is null because the picture is handed over as a file, even on the call that made
        // it.
        Assert.Equal((null, false, 1), (made.Pixels, made.Opaque, store.Rasterized));
        store.Uploaded(dot, 40, 20);
        Assert.Equal(0, store.MemoryBytes);
        var again = (await store.Locate(dot, 40, 20))!;   // a revisit: from the file, nothing rasterized
        Assert.Equal((1, 1), (store.Rasterized, store.DiskHits));
        // Four bytes for each pixel, 3200 in all; the caller supplies the buffer that ReadPixels
        // fills.
        var px = new byte[40 * 20 * 4];
        Assert.True(RasterStore.ReadPixels(again.File!, 40, 20, px));
        Assert.Equal(Get(store, dot, 40, 20).Pixels, px);
        // A file that cannot be read back is made afresh.
        File.WriteAllBytes(again.File!, new byte[10]);
        Assert.False(RasterStore.ReadPixels(again.File!, 40, 20, px));
        // Reporting the file makes the next Locate rasterize again, which takes the count from 1
        // to 2.
        store.Unreadable(dot, 40, 20);
        Assert.Null((await store.Locate(dot, 40, 20))!.Pixels);
        Assert.Equal(2, store.Rasterized);
    }

    [Fact]
    public void Memory_stays_within_its_budget_keeping_what_is_in_use()
    {
        using var svg = new SvgRasterizer();
        // The budget of 120,000 bytes holds exactly three pictures of 100x100 at four bytes a
        // pixel, half of the six requested below.
        var store = new RasterStore(svg, new Log(), cacheDir: null, memoryBudget: 3 * 100 * 100 * 4);
        var files = Enumerable.Range(0, 6).Select(i => Svg($"p{i}.svg", $"""<rect width="40" height="20" fill="#{i}0{i}0{i}0"/>""")).ToArray();
        foreach (var f in files) Get(store, f, 100, 100);
        // The first file is the oldest and would be the first to go, so its survival shows that
        // being in use outweighs age.
        var inUse = new HashSet<(string, int, int)> { (files[0], 100, 100) };
        store.Trim(inUse);
        Assert.True(store.MemoryBytes <= 3 * 100 * 100 * 4);
        var kept = store.Get(files[0], 100, 100);
        Assert.True(kept.IsCompleted);   // the one in use was not let go
        // Still six: the picture in use came from memory. With no disk cache, a picture that was
        // let go must be rasterized again, as the next request shows.
        Assert.Equal(6, store.Rasterized);
        Get(store, files[1], 100, 100);   // the oldest unused went first
        Assert.Equal(7, store.Rasterized);
    }
}
