/*
 * Measures the desktop renderer in a real window, with start-up and the route through the places
 * left to child processes so that this process's earlier work cannot colour them. DrawScenes then
 * opens one raylib window and calls Measure for each scene of the build list and once more for an
 * artificially crowded one, each with its own session. Measure warms up, times a run of Frame
 * calls and then repeats the drawing without the game's update. Frame adds its two halves to the
 * static stepMs and endMs, which Measure clears after the warm-up, so measurements must not
 * overlap.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Platform;
using Pebbleton.Desktop.Render;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Raylib_cs;

namespace Pebbleton.Bench;

/// <summary>
/// The desktop program's numbers: start to first frame beside a bare raylib window, the route through every place
/// (switches, memory, drawing beside a raw replay), uncapped frames per second drawing each scene and a busy one at
/// 1280 × 720, garbage per frame. Needs an X display (run under xvfb-run -a).
/// </summary>
public static class DesktopBench
{
    const int Width = 1280, Height = 720;

    public static int Run(string[] args)
    {
        if (!X11Display.IsUsable(out var reason))
        {
            Console.Error.WriteLine($"desktop bench needs an X display ({reason}); run under xvfb-run -a");
            return 3;
        }
        // The frame count is read from the first argument only; with "--no-start" in that place
        // the parse fails and 600 is used.
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 600;
        var assets = AppPaths.FindAssets() ?? throw new DirectoryNotFoundException("assets");
        Console.WriteLine($"desktop bench: {Width}x{Height}, {frames} frames per scene, {Environment.ProcessorCount} cores");
        if (!args.Contains("--no-start")) Console.WriteLine(PlacesBench.ChildRoute("start"));
        Console.WriteLine(PlacesBench.ChildRoute("route-window"));
        DrawScenes(assets, frames);
        Console.WriteLine($"peak memory (this process, all scenes): {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024):0} MB");
        return 0;
    }

    static void DrawScenes(string assets, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "Pebbleton bench");
        Rlgl.DisableBackfaceCulling();
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the frame times
        // would show the waiting instead of the work.
        Raylib.SetTargetFPS(0);
        try
        {
            var log = new Log { VerboseOn = false };   // as the program runs
            var build = Pebbleton.Engine.Content.SceneFileSource.ReadBuildList(Path.Combine(assets, "scenes", "build.yaml")).Scenes.ToList();
            foreach (var scene in build) Measure(scene, NewSession(assets, scene, log, demo: false), assets, frames, busy: false);
            // The second scene of the build list serves as the background; with a shorter list no
            // start scene is named. The same log goes to each session, so the error count printed
            // next is the sum over them.
            Measure("busy (main menu + 400 small turned sprites + 60 outlined labels)", NewSession(assets, build.Count > 1 ? build[1] : null, log, demo: false), assets, frames, busy: true);
            Console.WriteLine($"errors logged: {log.ErrorCount}");
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>
    /// Each session gets a new data folder, so nothing saved while one scene is measured reaches
    /// the next, while the cache folder is shared by them and by later runs.
    /// </summary>
    static IGameSession NewSession(string assets, string? scene, Log log, bool demo) => SessionFactory.Create(new RuntimeOptions
    {
        AssetsDir = assets,
        DataDir = Path.Combine(Path.GetTempPath(), "pebbleton-bench", Guid.NewGuid().ToString("N")),
        CacheDir = Path.Combine(Path.GetTempPath(), "pebbleton-bench", "cache"),
        StartScene = scene,
        Developer = true,   // every scene of the build list is drawn, the developer screens too
        ScreenWidth = Width,
        ScreenHeight = Height,
        Log = log,
    }, demo);

    /// <summary>
    /// Expects a session not yet started and shuts it down at the end. The session must start
    /// before the busy load is added, because the load goes into the active scene. The number of
    /// frames must be at least 1, as totals are divided by it and the sorted times are indexed with
    /// it.
    /// </summary>
    static void Measure(string name, IGameSession session, string assets, int frames, bool busy)
    {
        session.Start();
        var rt = session.Runtime;
        if (busy) AddBusyLoad(rt);
        using var renderer = new SceneRenderer(assets, rt.Log);
        var box = new Letterbox(Width, Height);
        // Made once, so the measured frames do not each allocate a new delegate.
        Action draw = () => renderer.Draw(rt, box);
        for (int i = 0; i < 60; i++) Frame(session, draw);

        var frameTimes = new double[frames];
        // The warm-up frames have already added to these sums.
        stepMs = endMs = 0;
        long shapesBefore = QuadDrawer.Shapes;
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var all = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(session, draw);
            frameTimes[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        all.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        // Counts collections of the whole process, and those of higher generations too, since they
        // include generation 0; the byte count beside it covers this thread only.
        int gcs = GC.CollectionCount(0) - gcBefore;
        // Sorted so that percentiles can be read by index: with 600 frames the median is entry 300
        // and p99 is entry 594.
        Array.Sort(frameTimes);
        double fps = frames / all.Elapsed.TotalSeconds;
        Console.WriteLine($"{name}: {fps:0} fps uncapped, frame median {frameTimes[frames / 2]:0.00} ms, p99 {frameTimes[(int)(frames * 0.99)]:0.00} ms, " +
                          $"{(QuadDrawer.Shapes - shapesBefore) / frames} shapes/frame, {renderer.Atlas.PageCount} atlas page(s), " +
                          $"{alloc / frames} B allocated/frame, {gcs} gen0 GCs; active scene {rt.Scenes.Active.Name}; " +
                          $"update+draw {stepMs / frames:0.00} ms, flush+show {endMs / frames:0.00} ms");
        // Drawing alone, without the game's update: what the renderer itself allocates.
        long drawAlloc = GC.GetAllocatedBytesForCurrentThread();
        // Calls raylib directly instead of Frame, so the game stands still and stepMs and endMs
        // stay as reported.
        for (int i = 0; i < 100; i++)
        {
            Raylib.BeginDrawing();
            draw();
            Raylib.EndDrawing();
        }
        Console.WriteLine($"    drawing alone: {(GC.GetAllocatedBytesForCurrentThread() - drawAlloc) / 100} B allocated/frame");
        session.Shutdown();
    }

    /// <summary>
    /// Milliseconds summed over the frames since the last reset, divided by the frame count when
    /// printed.
    /// </summary>
    static double stepMs, endMs;

    /// <summary>
    /// The game always advances by a sixtieth of a second, however fast frames really come, so 600
    /// frames are ten seconds of play on any machine. EndDrawing sends the remaining batch to the
    /// GPU and swaps the buffers, which is why it is timed apart from update and drawing.
    /// </summary>
    static void Frame(IGameSession session, Action draw)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        session.Frame(1f / 60f, draw);
        long t1 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        stepMs += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        endMs += Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
    }

    /// <summary>Many sprites from the scene's own pictures, turning, plus many labels.</summary>
    static void AddBusyLoad(Runtime rt)
    {
        var sprites = new List<Sprite>();
        foreach (var o in rt.DrawOrder)
        {
            var img = o.GetComponent<Pebbleton.Engine.Visuals.Image>();
            if (img?.Sprite is { SourcePath: not null } s && !sprites.Contains(s)) sprites.Add(s);
        }
        // A fixed seed puts the load in the same places each run, so results can be compared.
        var rnd = new Random(1);
        var root = new SceneObject("BusyLoad");
        for (int i = 0; i < 400; i++)
        {
            var o = new SceneObject("Busy" + i);
            o.SetLocalPosition(rnd.Next(-900, 900), rnd.Next(-500, 500));
            o.SetScale(0.12f, 0.12f);
            o.LocalEulerAngles = new Vector3(0, 0, rnd.Next(360));
            var sr = o.AddComponent<SpriteRenderer>();
            // Goes round the pictures found: with 3 of them, objects 0, 3 and 6 share the first. A
            // scene that offers none leaves the renderers without a sprite.
            if (sprites.Count > 0) sr.Sprite = sprites[i % sprites.Count];
            o.SetParent(root, false);
        }
        for (int i = 0; i < 60; i++)
        {
            var o = new SceneObject("Label" + i);
            o.SetLocalPosition(rnd.Next(-900, 900), rnd.Next(-500, 500));
            var l = o.AddComponent<TextLabel>();
            l.Text = "Hello " + i;
            l.FontSize = 32;
            l.OutlineWidth = 2;
            l.OutlineColor = Pebbleton.Engine.Color.White;
            o.SetParent(root, false);
        }
        // Attached last, so the scene receives the finished tree in one step.
        rt.Scenes.Active.AddRoot(root);
    }
}
