/*
 * Times a scene switch in a real window and prints where the milliseconds went. Run sets up one
 * session and one renderer over a fresh temporary folder, then sends each place through Visit four
 * times, going back to the town map with Switch in between. Frame times a whole frame and its
 * swap, while the draw callback times the drawing inside it. Both write into one shared Parts
 * object, so its figures belong to the latest frame and must be copied before the next one runs.
 */
using System.Diagnostics;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Render;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Bench;

/// <summary>
/// A switch from the town map into a place in a 1280 × 720 window, in parts: the request frame (the town map's
/// update and drawing, then the switch at its end: building, clearing, waking, the scene-loaded handlers, the
/// read-ahead), then the new scene's first frame (its update, its drawing with the pictures' build, the swap).
/// Each place first, then warm (the median of three more visits), one window for all.
/// </summary>
public static class SwitchWindowBench
{
    const int Width = 1280, Height = 720;

    public static int Run(string[] places)
    {
        if (places.Length == 0) places = ["5.GardenScene", "4.Bedroom", "10.Shop", "23.Eating"];
        var assets = AppPaths.FindAssets() ?? throw new DirectoryNotFoundException("assets");
        var root = Directory.CreateTempSubdirectory("pebbleton-bench-switch").FullName;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Pebbleton switch bench");
        Rlgl.DisableBackfaceCulling();
        // No frame cap, or EndDrawing would wait to hold the rate and that wait would count as
        // swap time.
        Raylib.SetTargetFPS(0);
        var log = new Log { VerboseOn = false };
        var session = SessionFactory.Create(new RuntimeOptions
        {
            AssetsDir = assets, DataDir = Path.Combine(root, "data"), CacheDir = Path.Combine(root, "cache"),
            StartScene = "2.Selection", ScreenWidth = Width, ScreenHeight = Height, Log = log,
        });
        session.Start();
        var rt = session.Runtime;
        var renderer = new SceneRenderer(assets, log, cacheDir: Path.Combine(root, "cache"));
        var box = new Letterbox(Width, Height);
        var parts = new Parts();
        Action draw = () =>
        {
            long t0 = Stopwatch.GetTimestamp();
            renderer.Draw(rt, box);
            parts.Draw = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        };
        // Sixty steps of 1/60 s make one second of game time, and the sleeps add at least 0.6 s of
        // real time for start-up work to settle before anything is measured.
        for (int i = 0; i < 60; i++) { Frame(session, draw, parts); Thread.Sleep(10); }
        Console.WriteLine("switch bench in a window, town map → place; ms");
        foreach (var place in places)
        {
            var warm = new List<string>();
            // Visit 0 is printed at once; visits 1 to 3 are kept and printed as three separate
            // lines once the place is done.
            for (int visit = 0; visit < 4; visit++)
            {
                var line = Visit(session, draw, parts, renderer, place);
                if (visit == 0) Console.WriteLine($"{place} first visit: {line}");
                else warm.Add(line);
                Switch(session, draw, parts, "2.Selection");
                for (int i = 0; i < 60; i++) { Frame(session, draw, parts); Thread.Sleep(10); }
            }
            foreach (var w in warm) Console.WriteLine($"{place} warm: {w}");
        }
        session.Shutdown();
        renderer.Dispose();
        Raylib.CloseWindow();
        try { Directory.Delete(root, true); } catch (IOException) { }
        return 0;
    }

    sealed class Parts { public double Draw, Swap, Frame; }

    /// <summary>
    /// The frame time spans BeginDrawing to EndDrawing, so it contains both the drawing and the
    /// swap; Visit relies on this when it subtracts them.
    /// </summary>
    static double Frame(IGameSession session, Action draw, Parts parts)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        session.Frame(1f / 60f, draw);
        long t1 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        parts.Swap = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        parts.Frame = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        return parts.Frame;
    }

    static void Switch(IGameSession session, Action draw, Parts parts, string scene)
    {
        session.Runtime.Scenes.LoadScene(scene);
        for (int guard = 0; guard < 600; guard++)
        {
            // Read before the frame runs, so the loop ends after a frame that began in the wanted
            // scene. If the switch comes at the end of frame 1, frame 2 is the one that breaks
            // out. A scene that never becomes active costs 600 frames, not a hang.
            bool was = session.Runtime.Scenes.Active.Name == scene;
            Frame(session, draw, parts);
            if (was) break;
        }
    }

    static string Visit(IGameSession session, Action draw, Parts parts, SceneRenderer renderer, string scene)
    {
        var rt = session.Runtime;
        double starts = 0;
        rt.Lifecycle.HandlerTimer = (_, what, t0, t1) => { if (what == "Start") starts += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds; };
        // reading the files first, when nothing read them ahead
        long r0 = Stopwatch.GetTimestamp();
        // Done before the total's clock starts, so file reading is reported beside the total and
        // not inside it.
        rt.Scenes.Source.Prepare(scene);
        double reading = Stopwatch.GetElapsedTime(r0).TotalMilliseconds;
        var pause0 = GC.GetTotalPauseDuration();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        long alloc0 = GC.GetTotalAllocatedBytes();
        long t = Stopwatch.GetTimestamp();
        rt.Scenes.LoadScene(scene);
        Frame(session, draw, parts);
        // Copied now because the next Frame overwrites parts.
        var request = (parts.Frame, parts.Draw, parts.Swap);
        var s = rt.Scenes.LastSwitch;
        // Built before the second frame, so these counts cover the request frame alone. A
        // collection of a higher generation also counts for the lower ones: a single generation 2
        // collection shows as 1/1/1.
        var gc = $"collections {GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2} pausing {(GC.GetTotalPauseDuration() - pause0).TotalMilliseconds:0.0}, " +
                 $"allocated {(GC.GetTotalAllocatedBytes() - alloc0) >> 20} MB";
        // Taken after the request frame, so a later difference means that the new scene's first
        // frame built pictures; without one, LastBuildTime would be from an older build.
        int builds = renderer.AtlasBuilds;
        var profile = new FrameProfile();
        rt.Profile = profile;
        Frame(session, draw, parts);
        rt.Profile = null;
        double total = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        rt.Lifecycle.HandlerTimer = null;
        if (rt.Scenes.Active.Name != scene) return "did not switch";
        // What remains is the update plus the small cost around it: a 20 ms frame with 8 ms
        // drawing and 2 ms swap gives 10 ms.
        double update = parts.Frame - parts.Draw - parts.Swap;
        double pictures = renderer.AtlasBuilds != builds ? renderer.Atlas.LastBuildTime.TotalMilliseconds : 0;
        double switching = s.Building.TotalMilliseconds + s.Clearing.TotalMilliseconds + s.Waking.TotalMilliseconds + s.Handlers.TotalMilliseconds + s.ReadAhead.TotalMilliseconds;
        return $"reading {reading:0.0} + total {total:0.0} = request frame {request.Item1:0.0} (drawing the map {request.Item2:0.0}, swap {request.Item3:0.0}, " +
               $"switch {switching:0.0}: building {s.Building.TotalMilliseconds:0.0}, clearing {s.Clearing.TotalMilliseconds:0.0}, waking {s.Waking.TotalMilliseconds:0.0}, " +
               $"handlers {s.Handlers.TotalMilliseconds:0.0}, read-ahead {s.ReadAhead.TotalMilliseconds:0.0}; {gc}) + first frame {parts.Frame:0.0} " +
               $"(update {update:0.0} of it starts {starts:0.0} [{profile}], drawing {parts.Draw:0.0} of it pictures {pictures:0.0}, swap {parts.Swap:0.0})";
    }
}
