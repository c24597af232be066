/*
 * Checks that the window icon survives a trip through the picture cache. The first rasterizer
 * makes the pixels directly and then fills the cache folder. A second rasterizer and store,
 * sharing only that folder with the first, must return the same picture from disk.
 */
using Pebbleton.Desktop.Render;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;

namespace Pebbleton.Desktop.Tests;

public sealed class WindowIconTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("pebbleton-icon").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public async Task The_icon_kept_in_the_picture_cache_is_read_back_with_straight_alpha_as_the_rasterizer_makes_it()
    {
        var assets = Cli.AppPaths.FindAssets() ?? throw new DirectoryNotFoundException("assets");
        var cache = Path.Combine(dir, "cache");
        byte[] made;
        using (var svg = new SvgRasterizer())
        {
            made = WindowIcon.Pixels(assets, svg);
            // Awaited for the file it leaves in the cache; the pixels it returns are not needed.
            await WindowIcon.FromStore(new RasterStore(svg, new Log(), cache), assets);
        }
        using (var svg = new SvgRasterizer())
        {
            var store = new RasterStore(svg, new Log(), cache);
            var read = await WindowIcon.FromStore(store, assets);
            // Nothing drawn and one disk hit prove that the pixels below really came from the
            // cache.
            Assert.Equal((0, 1), (store.Rasterized, store.DiskHits));
            Assert.Equal(made.Length, read.Length);
            // straight alpha: colours come back from premultiplied pixels within rounding where they are not near clear
            int worst = 0;
            for (int i = 0; i < made.Length; i += 4)
            {
                Assert.InRange(read[i + 3] - made[i + 3], -1, 1);
                // Premultiplying at low alpha loses colour: at alpha 10 one step is worth about 25
                // of 255, at 64 only about 4.
                if (made[i + 3] < 64) continue;
                for (int c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs(read[i + c] - made[i + c]));
            }
            Assert.InRange(worst, 0, 6);
        }
    }
}
