using System.Diagnostics;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Services;

namespace Pebbleton.Bench;

/// <summary>
/// Headless frames of every place with the monkey playing (median, p99, bytes per frame), the shop idle at 1×, 2×,
/// 4× and 8× its loose objects, and the peak memory of a route through every place in a fresh process. The log is
/// set up as the program sets it (play detail off, a log file).
/// </summary>
public static class PlacesBench
{
    public static readonly string[] Places =
        ["4.Bedroom", "6.WashRoom", "7.Kitchen", "8.Cafeteria", "9.SkySwing", "10.Shop", "11.DressingRoom", "12.Playground"];

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 1800;
        // "places N shop [probe [calls]]": the shop at 1x to 8x alone (with probe, where its idle frames go; with calls,
        // every stay call of a resting step)
        if (args.Contains("shop")) { PlayBench.listCalls = args.Contains("calls"); Shop(frames, args.Contains("probe")); return 0; }
        Console.WriteLine($"places bench, headless, {frames} frames each after 300 of warm-up, the monkey every second frame");
        foreach (var place in Places)
        {
            using var host = NewHost(out var dir);
            host.Load("0.Splash");
            host.Load(place);
            var monkey = new Monkey(7);
            int left = 0;
            var r = Measure(host, frames, i =>
            {
                // The monkey may tap the way out: bring it back (that frame's load is not the place's cost, but counts).
                if (host.ActiveScene != place) { host.Runtime.Scenes.LoadNow(place); left++; }
                if (i % 2 == 0) monkey.Next(host.Runtime.Input);
            });
            Console.WriteLine($"{place}: median {r.median:0.000} ms (target <= 0.25), p99 {r.p99:0.000} ms, {r.bytes:0} B/frame, errors {host.Errors}, monkey left {left}x");
            Directory.Delete(dir, true);
        }
        Shop(frames);
        Console.WriteLine(ChildRoute("route-headless"));
        return 0;
    }

    static HeadlessHost NewHost(out string dir)
    {
        dir = Directory.CreateTempSubdirectory("pebbleton-bench").FullName;
        var host = new HeadlessHost(null, 1, ServiceSet.CreateFakes(), 1920, 1080, typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        host.Log.VerboseOn = false;
        new RollingFileLog(Path.Combine(dir, "pebbleton.log")).Attach(host.Log);
        Pebbleton.Game.Shell.ClassWideState.ResetAll();
        return host;
    }

    static (double median, double p99, double bytes) Measure(HeadlessHost host, int frames, Action<int> feed)
    {
        for (int i = 0; i < 300; i++) { feed(i); host.Step(); }
        var times = new double[frames];
        long bytes = 0;
        int counted = 0, lastLoad = -10;
        for (int i = 0; i < frames; i++)
        {
            int loads = host.Runtime.Scenes.LoadCount;
            feed(i);
            if (host.Runtime.Scenes.LoadCount != loads) lastLoad = i;
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // A scene being loaded again (and its first frames) is not the place's cost per frame.
            if (i - lastLoad > 2) { bytes += GC.GetAllocatedBytesForCurrentThread() - a0; counted++; }
        }
        frames = Math.Max(1, counted);
        Array.Sort(times);
        return (times[times.Length / 2], times[times.Length * 99 / 100], bytes / (double)frames);
    }

    /// <summary>
    /// The shop with every loose object copied k−1 times across the room, standing idle. The idle frame is timed in
    /// runs of 50 frames (a single frame is shorter than the clock's step), in rounds that take each k in turn so
    /// that a change in the machine's load falls on all of them; the median over every round's runs.
    /// </summary>
    static void Shop(int frames, bool probe = false)
    {
        int[] ks = [1, 2, 4, 8];
        // the shop's code first comes up to full speed (a few thousand frames are over in milliseconds, before the
        // runtime has compiled the frame's code fully): the busiest shop runs for two seconds
        using (var warm = ShopAt(8, out var warmDir, out _))
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < 2) warm.Step(100);
            Directory.Delete(warmDir, true);
        }
        const int Rounds = 5, Runs = 80, RunFrames = 50;
        var runs = ks.ToDictionary(k => k, _ => new List<double>());
        for (int round = 0; round < Rounds; round++)
            foreach (int k in ks)
            {
                using var host = ShopAt(k, out var dir, out _);
                host.Step(300);
                for (int r = 0; r < Runs; r++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    for (int i = 0; i < RunFrames; i++) host.Step();
                    runs[k].Add((Stopwatch.GetTimestamp() - t0) * 1e6 / Stopwatch.Frequency / RunFrames);
                }
                Directory.Delete(dir, true);
            }
        double one = Median(runs[1]);
        foreach (int k in ks)
        {
            using var host = ShopAt(k, out var dir, out var loose);
            var r = Measure(host, frames, _ => { });
            double idle = Median(runs[k]);
            Console.WriteLine($"shop idle at {k}x its {loose.Count} loose objects: median {idle:0.00} µs ({idle / one:0.00}x the 1x; target at 8x <= 4x), " +
                              $"p99 {r.p99:0.000} ms, {r.bytes:0} B/frame, warnings {host.Log.WarningCount}, errors {host.Errors}");
            // at rest every body should sleep: name those that do not
            var awake = new List<string>();
            foreach (var b in host.Runtime.Physics.Bodies)
                if (b.IsAwake) awake.Add($"{b.Object.Path} at ({b.Object.Position.X:0},{b.Object.Position.Y:0}) |v| {b.Velocity.Length():0.00}");
            if (awake.Count > 0) Console.WriteLine($"  awake {awake.Count}: " + string.Join(", ", awake.Take(12)));
            if (probe) PlayBench.Probe(host, $"{k}x");
            Directory.Delete(dir, true);
        }
    }

    static HeadlessHost ShopAt(int k, out string dir, out List<SceneObject> loose)
    {
        var host = NewHost(out dir);
        host.Load("0.Splash");
        host.Load("10.Shop");
        loose = MultiplyLoose(host.Runtime, k);
        host.Step();
        return host;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>Copies every loose (dynamic, active) object of the scene k−1 times, spread across the room; returns the originals.</summary>
    public static List<SceneObject> MultiplyLoose(Runtime rt, int k)
    {
        var loose = new List<SceneObject>();
        foreach (var root in rt.Scenes.Active.Roots) Gather(root, loose);
        for (int c = 1; c < k; c++)
            foreach (var o in loose)
            {
                var copy = rt.Instantiate(o, o.Parent);
                // Spread across the room (stacked copies would all touch one another, which no child can do).
                var p = o.Position;
                float x = (p.X + 960 + 1920f * c / k) % 1920 - 960;
                copy.Position = new Vector3(x, p.Y + 40 * (c % 2), p.Z);
            }
        return loose;
    }

    static void Gather(SceneObject o, List<SceneObject> into)
    {
        var b = o.GetComponent<Body>();
        if (b is { Type: BodyType.Dynamic } && o.ActiveSelf) { into.Add(o); return; }
        foreach (var c in o.Children) Gather(c, into);
    }

    /// <summary>In this process (run fresh by <see cref="ChildRoute"/>): every place in turn, 300 frames each with the monkey.</summary>
    public static int RouteHeadless()
    {
        using var host = NewHost(out var dir);
        host.Load("0.Splash");
        var monkey = new Monkey(3);
        host.Load("2.Selection");
        long afterOne = 0;
        foreach (var place in Places)
        {
            host.Load(place);
            for (int i = 0; i < 300; i++) { if (i % 2 == 0) monkey.Next(host.Runtime.Input); host.Step(); }
            if (afterOne == 0) afterOne = Environment.WorkingSet;
            host.Load("2.Selection");
        }
        var p = Process.GetCurrentProcess();
        Console.WriteLine($"headless route through every place: peak memory {p.PeakWorkingSet64 / (1024.0 * 1024):0} MB (target <= 80 MB); " +
                          $"memory after the first place {afterOne / (1024.0 * 1024):0} MB, after all {p.WorkingSet64 / (1024.0 * 1024):0} MB; errors {host.Errors}");
        Directory.Delete(dir, true);
        return 0;
    }

    /// <summary>Runs a route mode of this bench in a fresh process and returns what it printed.</summary>
    public static string ChildRoute(string mode)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pebbleton.Bench.dll"));
        psi.ArgumentList.Add(mode);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text.TrimEnd() + (p.ExitCode != 0 ? $"\n({mode} failed: {err.Result.Trim()})" : "");
    }
}
