/*
 * Times the rasterizing of SVG sprites and, when given a second sprites folder, measures how far
 * the pixels of the two sets lie apart. Run walks the sorted files, gets time and pixels from
 * Rasterize and, where the second folder has a file at the same relative path, rasterizes that too
 * and compares byte by byte. The results are printed worst first, and the pictures that differ
 * most go through Png into a temporary folder to be looked at side by side.
 */
using System.Diagnostics;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Render;

namespace Pebbleton.Bench;

/// <summary>
/// Rasterizing the art: every SVG under assets/sprites at its own size, the slowest files, the total; given another
/// sprites folder, the largest pixel difference per file against it (to check a generator change looks the same).
/// </summary>
public static class ArtBench
{
    public static int Run(string[] args)
    {
        var assets = AppPaths.FindAssets() ?? throw new DirectoryNotFoundException("assets");
        var root = Path.Combine(assets, "sprites");
        string? other = args.Length > 0 ? args[0] : null;
        // Ordinal order does not depend on the machine's culture, and since OrderByDescending is
        // stable, files that tie in the reports below keep this order from run to run.
        var files = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        var times = new List<(double ms, string file)>();
        var diffs = new List<(int max, double mean, string file)>();
        double total = 0, otherTotal = 0;
        foreach (var f in files)
        {
            var rel = Path.GetRelativePath(root, f);
            var (ms, px, w, h) = Rasterize(f);
            if (px is null) continue;
            times.Add((ms, rel));
            total += ms;
            if (other is not null && File.Exists(Path.Combine(other, rel)))
            {
                var (oms, old, ow, oh) = Rasterize(Path.Combine(other, rel));
                otherTotal += oms;
                // Without a second picture of the same size there is nothing to compare byte for
                // byte, so the file is entered with the largest difference, 255, and sorts to the
                // top of the report.
                if (old is null || ow != w || oh != h) { diffs.Add((255, 255, rel)); continue; }
                int max = 0;
                long sum = 0;
                for (int i = 0; i < px.Length; i++)
                {
                    // Bytes are widened to int before subtracting, so 10 against 200 gives -190
                    // and counts as 190 instead of wrapping.
                    int d = Math.Abs(px[i] - old[i]);
                    sum += d;
                    if (d > max) max = d;
                }
                diffs.Add((max, sum / (double)px.Length, rel));
            }
        }
        Console.WriteLine($"art: {times.Count} pictures rasterized at their own size in {total:0} ms (second pass, parsing excluded)");
        foreach (var (ms, file) in times.OrderByDescending(t => t.ms).Take(8)) Console.WriteLine($"    {ms,8:0.0} ms  {file}");
        if (other is not null)
        {
            Console.WriteLine($"the same pictures from {other}: {otherTotal:0} ms ({(otherTotal > 0 ? total / otherTotal : 0):0.00}x)");
            Console.WriteLine($"against {other}: {diffs.Count(d => d.max > 2)} of {diffs.Count} differ by more than 2/255 in some channel");
            var shots = Path.Combine(Path.GetTempPath(), "pebbleton-art-diff");
            Directory.CreateDirectory(shots);
            foreach (var (max, mean, file) in diffs.OrderByDescending(d => d.max).Take(8))
            {
                Console.WriteLine($"    max {max,3}  mean {mean:0.000}  {file}");
                // Folders are folded into the name, "ui/star.svg" becoming "ui_star.svg", so the
                // output folder needs no subfolders.
                var flat = file.Replace('/', '_');
                Png(Path.Combine(root, file), Path.Combine(shots, "new_" + flat + ".png"));
                Png(Path.Combine(other, file), Path.Combine(shots, "old_" + flat + ".png"));
            }
            Console.WriteLine($"    (pictures of these in {shots})");
        }
        return 0;
    }

    static void Png(string svgFile, string png)
    {
        using var svg = new SvgRasterizer();
        if (svg.Picture(svgFile) is not { } pic) return;
        var size = SvgRasterizer.SizeOf(pic);
        // Twice the picture's own size, rounded up: a width of 100.3 becomes 201 pixels.
        File.WriteAllBytes(png, SvgRasterizer.ToPng(pic, (int)MathF.Ceiling(size.Width * 2), (int)MathF.Ceiling(size.Height * 2)));
    }

    static (double ms, byte[]? px, int w, int h) Rasterize(string file)
    {
        using var svg = new SvgRasterizer();
        var pic = svg.Picture(file);
        if (pic is null) return (0, null, 0, 0);
        var size = SvgRasterizer.SizeOf(pic);
        // At least one pixel and at most 4096 a side: a width of 0.4 becomes 1, and one of 5000 is
        // cut to 4096.
        int w = Math.Clamp((int)MathF.Ceiling(size.Width), 1, 4096), h = Math.Clamp((int)MathF.Ceiling(size.Height), 1, 4096);
        SvgRasterizer.Rasterize(pic, w, h); // the first draw of a picture pays for its one-time set-up
        var sw = Stopwatch.StartNew();
        var px = SvgRasterizer.Rasterize(pic, w, h);
        return (sw.Elapsed.TotalMilliseconds, px, w, h);
    }
}
