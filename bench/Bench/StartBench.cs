/*
 * Measures the time from process start to the first frame by launching child processes and reading
 * what they print on standard error. Run is the parent: it calls Time for the bare window, the
 * cold game and the warm game in turn, gathers the readings in lists and prints medians.
 * BareWindow is the child's side, reached through the "bare-window" command, and prints the same
 * marker lines that Time looks for. A child whose marker line is not found gives no time and is
 * left out of the lists.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pebbleton.Desktop.Cli;
using Raylib_cs;

namespace Pebbleton.Bench;

/// <summary>
/// Start to first frame: the game beside a bare raylib window (open, clear, show one frame), runs taken in turns in
/// the same run so that both see the same machine. The game cold (empty picture cache) and warm.
/// </summary>
public static class StartBench
{
    /// <summary>
    /// Both the text a child prints and the pattern Time searches for, so the bare window and the
    /// game have to report with the same words.
    /// </summary>
    const string Marker = "first frame on screen";
    const string StepsMarker = "start steps (ms after process start):";

    /// <summary>The bare window: what any raylib program pays before its first frame.</summary>
    public static int BareWindow()
    {
        StartSteps.Mark("main");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        StartSteps.Mark("window opening");
        Raylib.InitWindow(1280, 720, "bare");
        StartSteps.Mark("window open");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        StartSteps.Mark("first frame on screen");
        // Counted from the start of the process, so loading the runtime is part of the figure, as
        // it is for the game.
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"{Marker} {since.TotalMilliseconds:0} ms after start");
        Console.Error.WriteLine($"{StepsMarker} {StartSteps.Summary(since, Environment.CurrentManagedThreadId)}");
        // These sixty frames come after the time was taken, so they don't count towards it; the
        // peak memory below does include them.
        for (int i = 0; i < 60; i++) { Raylib.BeginDrawing(); Raylib.ClearBackground(Color.SkyBlue); Raylib.EndDrawing(); }
        Console.Error.WriteLine($"window closed; peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        Raylib.CloseWindow();
        return 0;
    }

    public static int Run(string[] args)
    {
        int runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 7;
        var game = Path.Combine(AppContext.BaseDirectory, "Pebbleton.dll");
        var bench = Path.Combine(AppContext.BaseDirectory, "Pebbleton.Bench.dll");
        var root = Path.Combine(Path.GetTempPath(), "pebbleton-bench-start", Guid.NewGuid().ToString("N"));
        var warmCache = Path.Combine(root, "warm-cache");
        var bare = new List<double>();
        var cold = new List<double>();
        var warm = new List<double>();
        var steps = new Dictionary<string, Dictionary<string, List<double>>> { ["bare"] = new(), ["warm"] = new(), ["cold"] = new() };
        long coldPeak = 0;
        // Has to run before the loop: its time is thrown away, and the warm runs then find a cache
        // directory that a game run has already used.
        Time(game, warmCache, root, out _, out _);   // fills the warm cache
        for (int i = 0; i < runs; i++)
        {
            // A null cache leaves the child's environment as inherited, and the extra word makes
            // Time leave out the game's options.
            if (Time(bench, null, root, out _, out var bs, "bare-window") is { } b) { bare.Add(b); AddSteps(steps["bare"], bs); }
            // A directory name of its own for each round ("cold-0", "cold-1") keeps one cold run
            // from finding the pictures of another.
            if (Time(game, Path.Combine(root, "cold-" + i), root, out var peak, out var cs) is { } c) { cold.Add(c); coldPeak = Math.Max(coldPeak, peak); AddSteps(steps["cold"], cs); }
            if (Time(game, warmCache, root, out _, out var ws) is { } w) { warm.Add(w); AddSteps(steps["warm"], ws); }
        }
        double mb = Median(bare);
        Console.WriteLine($"start to first frame ({runs} runs each, in turns): bare raylib window median {mb:0} ms");
        Console.WriteLine($"    the game, warm picture cache: median {Median(warm):0} ms = {Median(warm) / mb:0.00}x bare (target <= 1.5x); min {warm.Min():0}, max {warm.Max():0}");
        Console.WriteLine($"    the game, cold (nothing cached): median {Median(cold):0} ms = {Median(cold) / mb:0.00}x bare; min {cold.Min():0}, max {cold.Max():0}; peak memory {coldPeak / (1024.0 * 1024):0} MB");
        // each step's median time after process start (main thread unless marked), beside the bare window's
        Console.WriteLine("    steps, median ms after process start (bare | warm | cold):");
        // Rows follow the warm run's medians; a step the warm run lacks is placed by its bare
        // median, and one seen in cold runs alone goes last.
        var names = steps["bare"].Keys.Concat(steps["warm"].Keys).Concat(steps["cold"].Keys).Distinct()
            .OrderBy(k => steps["warm"].TryGetValue(k, out var v) ? Median(v) : steps["bare"].TryGetValue(k, out var bv) ? Median(bv) : double.MaxValue);
        foreach (var name in names)
        {
            string Cell(string run) => steps[run].TryGetValue(name, out var v) ? $"{Median(v),6:0.0}" : "     -";
            Console.WriteLine($"      {name,-36} {Cell("bare")} | {Cell("warm")} | {Cell("cold")}");
        }
        try { Directory.Delete(root, true); } catch (IOException) { }
        return 0;
    }

    static void AddSteps(Dictionary<string, List<double>> into, string? line)
    {
        if (line is null) return;
        foreach (Match m in Regex.Matches(line, @"(?:^|, )([^@,]+)@([\d.]+)"))
        {
            var name = m.Groups[1].Value.Trim();
            if (!into.TryGetValue(name, out var list)) into[name] = list = new List<double>();
            list.Add(double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Sorts a copy, so the caller's list keeps its order. An even count averages the two middle
    /// values: 10, 20, 30, 40 gives 25. An empty list gives NaN, which prints instead of throwing.
    /// </summary>
    static double Median(List<double> v)
    {
        if (v.Count == 0) return double.NaN;
        var s = v.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    static double? Time(string dll, string? cache, string root, out long peak, out string? steps, params string[] extra)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in extra) psi.ArgumentList.Add(a);
        // Without extra words the child is the game, which gets these options; its data directory
        // is shared by the game runs, so cold and warm differ in the cache directory.
        if (extra.Length == 0)
            foreach (var a in new[] { "--frames", "3", "--fps", "0", "--verbose", "--data-dir", Path.Combine(root, "data") }) psi.ArgumentList.Add(a);
        if (cache is not null) psi.Environment["XDG_CACHE_HOME"] = cache;
        using var p = Process.Start(psi)!;
        // Standard error is drained in the background while standard output is read here; reading
        // one to its end before the other could leave the child blocked on a full pipe and this
        // process waiting for it.
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // The child reports whole megabytes, turned back into bytes here: 180 MB becomes
        // 188743680. With no such line the peak is 0, which cannot raise the caller's maximum.
        var mem = Regex.Match(err.Result, @"peak memory (\d+) MB");
        peak = mem.Success ? long.Parse(mem.Groups[1].Value, CultureInfo.InvariantCulture) * 1024 * 1024 : 0;
        // The marker contains brackets, which a pattern would read as a group, so it is escaped;
        // the capture stops at the end of that line.
        var st = Regex.Match(err.Result, Regex.Escape(StepsMarker) + " (.*)");
        steps = st.Success ? st.Groups[1].Value : null;
        var m = Regex.Match(err.Result, Marker + @" (\d+) ms");
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }
}
