using System.Diagnostics;
using System.Numerics;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Render;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Bench;

/// <summary>
/// In a fresh process with a 1280 × 720 window: from the town map into every place and back (into the house from the
/// main menu, the way a child goes), three times (first
/// visits with an empty picture cache, warm ones, then as the next run of the game finds them: a new renderer on the
/// same cache folder). Per place: the switch (request → first frame of the new scene on
/// screen), the longest frame of the next 120, uncapped fps, and the drawing beside a naive raw replay of the same
/// frame's quads (clear, a blended full-window quad in the camera colour, then every quad blended). Memory after the
/// first place, after all, and the peak.
/// </summary>
public static class WindowRouteBench
{
    const int Width = 1280, Height = 720;

    /// <summary>Every place the town map leads to, and the house.</summary>
    static readonly string[] Route =
    [
        .. PlacesBench.Places, House, "14.Beach", "15.Fishing", "16.IceSkating", "17.IceLand", "18.Underwater",
        "19.Surfing", "20.SnowMan", "23.Eating",
    ];

    /// <summary>The house is not on the town map: a child enters it from the main menu, which reads it ahead.</summary>
    const string House = "5.GardenScene", HouseDoor = "1.MainMenu";

    /// <param name="args">"warm CACHE_DIR": one pass in this process over a picture cache filled before, as a start of
    /// the game after the first finds it (the route runs it in a new process at its end).</param>
    public static int Run(string[] args)
    {
        var assets = AppPaths.FindAssets() ?? throw new DirectoryNotFoundException("assets");
        var root = Directory.CreateTempSubdirectory("pebbleton-bench-route").FullName;
        string? warmCache = args is ["warm", var kept] ? kept : null;
        var cacheDir = warmCache ?? Path.Combine(root, "cache");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Pebbleton route bench");
        Rlgl.DisableBackfaceCulling();
        Raylib.SetTargetFPS(0);
        var log = new Log { VerboseOn = false };
        var session = SessionFactory.Create(new RuntimeOptions
        {
            AssetsDir = assets, DataDir = Path.Combine(root, "data"), CacheDir = cacheDir,
            StartScene = "2.Selection", ScreenWidth = Width, ScreenHeight = Height, Log = log,
        });
        session.Start();
        var rt = session.Runtime;
        var renderer = new SceneRenderer(assets, log, cacheDir: cacheDir);
        var box = new Letterbox(Width, Height);
        Action draw = () => renderer.Draw(rt, box);
        int rasterized = 0;
        long routePeak = 0, routeEnd = 0;
        for (int i = 0; i < 30; i++) Frame(session, draw);
        long afterOne = 0;
        var rows = new List<string>();
        var where = new List<string>();
        foreach (var pass in warmCache is null ? new[] { "first visit", "warm", "next run" } : ["new process"])
        {
            if (pass == "next run")
            {
                // A new renderer on the same cache folder: what the next start of the game finds.
                rasterized += renderer.Atlas.Store.Rasterized;
                routePeak = Process.GetCurrentProcess().PeakWorkingSet64;
                routeEnd = Environment.WorkingSet;
                renderer.Dispose();
                renderer = new SceneRenderer(assets, log, cacheDir: cacheDir);
            }
            foreach (var place in Route)
            {
                if (place == House)
                {
                    // half a second on the menu, less than a child takes to tap the play button
                    Switch(session, draw, HouseDoor);
                    for (var idle = Stopwatch.StartNew(); idle.ElapsedMilliseconds < 500;) Frame(session, draw);
                }
                double switchMs = Switch(session, draw, place);
                double buildMs = renderer.Atlas.LastBuildTime.TotalMilliseconds;
                var bp = renderer.Atlas.LastBuild;
                string parts = $"making pages {bp.MakingPages.TotalMilliseconds:0.0}, waiting {bp.Waiting.TotalMilliseconds:0.0}, reading {bp.Reading.TotalMilliseconds:0.0}, uploading {bp.Uploading.TotalMilliseconds:0.0}, trimming {bp.Trimming.TotalMilliseconds:0.0} ms; " +
                               $"shown {bp.NowBytes >> 20}, active elsewhere {bp.SoonBytes >> 20}, inactive {bp.LaterBytes >> 20} MB";
                double worst = 0, worstBuild = 0, worstAsDrawn = 0;
                int gcs = GC.CollectionCount(0), worstGcs = 0;
                var sw = Stopwatch.StartNew();
                int late = renderer.LatePictures, asDrawn = renderer.Atlas.UpAsDrawn, n = 0;
                for (int i = 0; i < 120; i++, n++)
                {
                    if (i % 2 == 0) session.MonkeyStep();
                    int builds = renderer.AtlasBuilds, drawnUp = renderer.Atlas.UpAsDrawn;
                    double ms = Frame(session, draw);
                    if (ms > worst)
                    {
                        worst = ms;
                        worstBuild = renderer.AtlasBuilds != builds ? renderer.Atlas.LastBuildTime.TotalMilliseconds : 0;
                        worstAsDrawn = renderer.Atlas.UpAsDrawn != drawnUp ? renderer.Atlas.UpAsDrawnTime.TotalMilliseconds : 0;
                        worstGcs = GC.CollectionCount(0) - gcs;
                    }
                    gcs = GC.CollectionCount(0);
                    if (rt.Scenes.Active.Name != place) break;   // the monkey found the way out
                }
                late = renderer.LatePictures - late;
                asDrawn = renderer.Atlas.UpAsDrawn - asDrawn;
                double fps = n / sw.Elapsed.TotalSeconds;
                string replay = pass == "warm" ? ", " + Replay(renderer, rt, box) : "";
                var memory = $"memory {Environment.WorkingSet >> 20} MB ({RssParts()}, {ManagedParts()}, " +
                             $"pictures kept {renderer.Atlas.Store.MemoryBytes >> 20}, textures {renderer.Atlas.TexturePixels * 4 >> 20})";
                rows.Add($"{place,-15} {pass}: switch{(place == House ? " from the main menu" : "")} {switchMs,6:0.0} ms (pictures {buildMs,5:0.0} ms: {parts}), worst of the next {n} frames (the monkey playing) {worst,5:0.0} ms (pictures {worstBuild:0.0} ms, put up as drawn {worstAsDrawn:0.0} ms, collections {worstGcs}), {fps,4:0} fps uncapped, {late} late pictures ({asDrawn} put up as drawn), {memory}{replay}");
                if (afterOne == 0) { afterOne = Environment.WorkingSet; where.Add($"after the first place: {Mappings()}"); }
                if (place == House && pass is "first visit" or "new process") where.Add($"in the house: {Mappings()}");
                if (place == House && rt.Scenes.Active.Name == place) rows.Add($"{place,-15} {pass}: {OpenRooms(session, draw, renderer)}");
                Switch(session, draw, "2.Selection");
                for (int i = 0; i < 30; i++) Frame(session, draw);
            }
        }
        foreach (var r in rows) Console.WriteLine(r);
        foreach (var w in where) Console.WriteLine($"resident memory {w}");
        if (warmCache is not null)
        {
            Console.WriteLine($"window route through every place in a new process with every picture cached: peak memory " +
                              $"{Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024):0} MB (target <= 200 MB); memory after the first place " +
                              $"{afterOne / (1024.0 * 1024):0} MB, after all {Environment.WorkingSet / (1024.0 * 1024):0} MB; pictures rasterized " +
                              $"{renderer.Atlas.Store.Rasterized}, read from the cache {renderer.Atlas.Store.DiskHits}, errors {log.ErrorCount}");
            session.Shutdown();
            renderer.Dispose();
            Raylib.CloseWindow();
            try { Directory.Delete(root, true); } catch (IOException) { }
            return 0;
        }
        Console.WriteLine($"window route through every place twice: peak memory {routePeak / (1024.0 * 1024):0} MB (target <= 200 MB); " +
                          $"memory after the first place {afterOne / (1024.0 * 1024):0} MB, after all {routeEnd / (1024.0 * 1024):0} MB; " +
                          $"pictures rasterized {rasterized} (in the next run {renderer.Atlas.Store.Rasterized}, read from the cache {renderer.Atlas.Store.DiskHits}), errors {log.ErrorCount}");
        session.Shutdown();
        renderer.Dispose();
        Raylib.CloseWindow();
        // the game as a start after the first runs it: a new process over the cache this one filled
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Pebbleton.Bench.dll"), "route-window", "warm", cacheDir }) psi.ArgumentList.Add(a);
        using (var child = Process.Start(psi)!)
        {
            Console.Write(child.StandardOutput.ReadToEnd());
            child.WaitForExit();
        }
        try { Directory.Delete(root, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>The resident memory's anonymous and file-backed parts (Linux), e.g. "anon 180, files 90".</summary>
    static string RssParts()
    {
        try
        {
            var lines = File.ReadAllLines("/proc/self/status");
            string Kb(string key) => (long.Parse(lines.First(l => l.StartsWith(key)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >> 10).ToString();
            return $"anon {Kb("RssAnon:")}, files {Kb("RssFile:")}, shared {Kb("RssShmem:")}, peak so far {Kb("VmHWM:")}";
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or FormatException) { return "parts unknown"; }
    }

    static readonly string[] Rooms = ["garden_bg", "bathroom_bg", "bedroom_bg", "kitchen_bg", "tv_launge_bg"];

    /// <summary>
    /// The house's rooms opened one after another, twice (the menu closed, one room on): the frame each opens in, and
    /// the pictures put up as it was drawn.
    /// </summary>
    static string OpenRooms(IGameSession session, Action draw, SceneRenderer renderer)
    {
        var scene = session.Runtime.Scenes.Active;
        var rooms = Rooms.Select(n => scene.Find(n, includeInactive: true)).ToArray();
        if (rooms.Any(r => r is null)) return "rooms not found";
        scene.Find("main_", includeInactive: true)?.SetActive(false);
        long peakBefore = Process.GetCurrentProcess().PeakWorkingSet64;
        var parts = new List<string>();
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < rooms.Length; i++)
            {
                for (int k = 0; k < rooms.Length; k++) rooms[k]!.SetActive(k == i);
                int asDrawn = renderer.Atlas.UpAsDrawn, builds = renderer.AtlasBuilds;
                double ms = Frame(session, draw);
                double up = renderer.Atlas.UpAsDrawn != asDrawn ? renderer.Atlas.UpAsDrawnTime.TotalMilliseconds : 0;
                double build = renderer.AtlasBuilds != builds ? renderer.Atlas.LastBuildTime.TotalMilliseconds : 0;
                parts.Add($"{Rooms[i]} {ms:0.0} ms (put up as drawn {up:0.0} ms, {renderer.Atlas.UpAsDrawn - asDrawn} times; build {build:0.0} ms)");
                for (int f = 0; f < 20; f++) Frame(session, draw);
            }
        return $"rooms opened (frame they open in): {string.Join(", ", parts)}; textures {renderer.Atlas.TexturePixels * 4 >> 20} MB, " +
               $"pages let go {renderer.Atlas.PagesLetGo}, peak memory before the rooms {peakBefore >> 20} MB, after {Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB";
    }

    /// <summary>
    /// Resident memory by what it maps (Linux): anonymous memory, the largest files, and the rest of the files, in MB,
    /// e.g. "anonymous 110, libLLVM.so.15 60, ...".
    /// </summary>
    static string Mappings()
    {
        try
        {
            var sums = new Dictionary<string, long>();
            string name = "anonymous";
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    name = parts.Length < 6 || parts[5].StartsWith('[') ? "anonymous" : Path.GetFileName(parts[5].Trim());
                    if (name.EndsWith(" (deleted)")) name = "anonymous";   // shared memory of the X connection
                }
                else if (line.StartsWith("Rss:"))
                    sums[name] = sums.GetValueOrDefault(name) + long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
            }
            var top = sums.OrderByDescending(kv => kv.Key == "anonymous").ThenByDescending(kv => kv.Value).Take(7).ToList();
            long rest = sums.Values.Sum() - top.Sum(kv => kv.Value);
            return string.Join(", ", top.Select(kv => $"{kv.Key} {kv.Value >> 10}")) + $", other files {rest >> 10} MB";
        }
        catch (Exception ex) when (ex is IOException or FormatException or UnauthorizedAccessException) { return "unknown"; }
    }

    /// <summary>The managed heap: committed, live after the last collection, and of that the large-object heap.</summary>
    static string ManagedParts()
    {
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        long loh = gc.GenerationInfo.Length > 3 ? gc.GenerationInfo[3].SizeAfterBytes : 0;
        return $"managed {gc.TotalCommittedBytes >> 20} (live {gc.HeapSizeBytes - gc.FragmentedBytes >> 20}, large {loh >> 20})";
    }

    static double Frame(IGameSession session, Action draw)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        session.Frame(1f / 60f, draw);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>Request → the first frame of the new scene on screen.</summary>
    static double Switch(IGameSession session, Action draw, string scene)
    {
        var rt = session.Runtime;
        long t0 = Stopwatch.GetTimestamp();
        rt.Scenes.LoadScene(scene);
        for (int guard = 0; guard < 600; guard++)
        {
            bool was = rt.Scenes.Active.Name == scene;
            Frame(session, draw);
            if (was) break;   // this frame drew the new scene
        }
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>The renderer's drawing of the current frame beside a naive replay of its quads, in turns; medians.</summary>
    static string Replay(SceneRenderer renderer, Runtime rt, Letterbox box)
    {
        var quads = new List<RecordedQuad>(4096);
        QuadDrawer.Recording = quads;
        Raylib.BeginDrawing();
        renderer.Draw(rt, box);
        Raylib.EndDrawing();
        QuadDrawer.Recording = null;
        var white = renderer.Atlas.White;
        Engine.Color ground = Engine.Color.Black;
        foreach (var o in rt.DrawOrder)
            if (o.GetComponent<Engine.Visuals.Camera>() is { Enabled: true } cam) { ground = cam.Background; break; }
        var groundTint = Tint.From(ground.WithAlpha(1));
        var uv = new Vector2(white.U0, white.V0);
        var game = new List<double>();
        var raw = new List<double>();
        for (int round = 0; round < 6; round++)
        {
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < 40; i++)
            {
                Raylib.BeginDrawing();
                renderer.Draw(rt, box);
                Raylib.EndDrawing();
            }
            game.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds / 40);
            t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < 40; i++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                QuadDrawer.Quad(white.Texture, new(0, 0), new(0, Height), new(Width, Height), new(Width, 0), uv, uv, uv, uv, groundTint);
                foreach (var q in quads) QuadDrawer.Quad(q.Texture, q.P0, q.P1, q.P2, q.P3, q.T0, q.T1, q.T2, q.T3, q.Color);
                Raylib.EndBlendMode();
                Raylib.EndDrawing();
            }
            raw.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds / 40);
        }
        game.Sort();
        raw.Sort();
        double g = (game[2] + game[3]) / 2, r = (raw[2] + raw[3]) / 2;
        return $"drawing {g:0.00} ms vs naive replay {r:0.00} ms = {g / r:0.00}x ({quads.Count} quads)";
    }
}
