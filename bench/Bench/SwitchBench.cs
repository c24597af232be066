/*
 * Times a switch from the town map into a place and splits the time into parts. SwitchBench works
 * headless: Run picks a mode from the first word, and by default starts one child process per
 * place, which comes back in through One. There ToMap settles the host on the map and VisitOnce
 * hooks timers into the runtime, drives the switch and fills a Visit. SwitchWindowBench does the
 * same in a real window, where Frame writes its timings into one shared Parts object that the next
 * frame overwrites. Other modes time the reading of files or dump object trees for comparison.
 */
using System.Diagnostics;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Render;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Services;
using Raylib_cs;

namespace Pebbleton.Bench;

/// <summary>
/// Where a switch from the town map into a place goes, headless, step by step: reading the scene's files (when
/// nothing read them ahead), building its objects, taking the town map down, awake and enable, the scene-loaded
/// handlers, starting the read-ahead, then the first frame (its starts apart, then its parts) and the second. Each
/// place is visited first in a fresh process (one process per place, so one place's first visit does not warm the
/// code for the next), then warm (the medians of five more visits). The handlers that took longest are named.
/// Also: "switch together [places]" (every first visit in one process), "switch window [places]" (in a window,
/// with the drawing), "switch reading PLACE" (reading a scene's files in parts) and "switch dump FILE" (every
/// scene's and prefab's tree, to show two builds of the engine make the same trees).
/// </summary>
public static class SwitchBench
{
    static readonly string[] Default = ["5.GardenScene", "4.Bedroom", "10.Shop", "7.Kitchen", "23.Eating", "14.Beach"];

    /// <summary>
    /// The patterns check the number of words as well as the first one: "one", "reading" and "dump"
    /// match with exactly one word after them, the others with any number. Whatever matches no
    /// pattern is taken as a list of place names.
    /// </summary>
    public static int Run(string[] args)
    {
        // "switch [place ...]": each place in a fresh process; "switch one PLACE": that place in this one
        if (args is ["one", var only]) return One(only);
        if (args is ["together", ..]) return Together(args[1..]);
        if (args is ["window", ..]) return SwitchWindowBench.Run(args[1..]);
        if (args is ["reading", var file]) return Reading(file);
        if (args is ["dump", var into]) return Dump(into);
        if (args is ["scan", ..]) { foreach (var f in args[1..]) Scan(f); return 0; }
        var places = args.Length > 0 ? args : Default;
        Console.WriteLine("switch bench, headless: town map → place; ms");
        foreach (var place in places)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pebbleton.Bench.dll"));
            foreach (var a in new[] { "switch", "one", place }) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            // Reading to the end before waiting keeps the child from blocking on a full pipe. The
            // children run one after another, so they don't compete for the machine while being
            // timed.
            Console.Write(p.StandardOutput.ReadToEnd());
            p.WaitForExit();
        }
        return 0;
    }

    /// <summary>
    /// Writes every scene of the build list and every prefab as built (not yet alive), and every scene as loaded and
    /// one frame on: each object with its placement and each component with every field, so two builds of the
    /// engine can be shown to make the same trees.
    /// </summary>
    static int Dump(string into)
    {
        using var w = new StreamWriter(into);
        Pebbleton.Game.Shell.ClassWideState.ResetAll();
        using var host = new HeadlessHost(null, 1, ServiceSet.CreateFakes(), 1920, 1080, typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        host.Runtime.Scenes.Build.DeveloperMode = true;
        var src = host.Host.Source;
        // Empty names in the build list are dropped, as there is no scene to build for them.
        var scenes = src.ReadBuildList().Scenes.Where(n => n.Length > 0).ToList();
        foreach (var name in scenes)
        {
            w.WriteLine($"== built {name}");
            foreach (var r in src.Build(name, host.Runtime)) DumpObject(w, r, "");
        }
        // The file system promises no order, so the names are sorted by ordinal comparison;
        // otherwise two dumps of equal trees could differ in the order of their sections.
        foreach (var file in Directory.GetFiles(Path.Combine(src.AssetsRoot, "prefabs"), "*.yaml").OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            w.WriteLine($"== prefab {name}");
            DumpObject(w, src.BuildPrefab(name), "");
        }
        foreach (var name in scenes)
        {
            // Reset before each load, so that class-wide state from the scene before is not
            // carried into this one's dump.
            Pebbleton.Game.Shell.ClassWideState.ResetAll();
            // A scene that fails to load leaves a line in the dump and the loop goes on, so a
            // difference in what loads shows up in the comparison too.
            if (!host.Runtime.Scenes.LoadNow(name)) { w.WriteLine($"== loaded {name}: failed"); continue; }
            host.Step();
            w.WriteLine($"== loaded {name}");
            foreach (var r in host.Runtime.Scenes.Active.Roots) DumpObject(w, r, "");
        }
        Console.WriteLine($"dumped {scenes.Count} scenes into {into}");
        return 0;
    }

    /// <summary>
    /// Writes one object, then its components with their fields, then calls itself for the children
    /// with two more spaces of indent, so the indent shows the depth in the tree.
    /// </summary>
    static void DumpObject(TextWriter w, SceneObject o, string indent)
    {
        w.WriteLine($"{indent}{o.Name} tag={o.Tag} active={o.ActiveSelf}/{o.ActiveInHierarchy} pos={o.LocalPosition} rot={o.LocalEulerAngles} " +
                    $"scale={o.LocalScale} size={o.Size} pivot={o.Pivot} order={o.SortingOrder}");
        foreach (var c in o.Components)
        {
            w.WriteLine($"{indent}  [{c.GetType().Name}] enabled={c.Enabled}");
            // Climbs from the component's own class up to, but not including, Component or
            // Behaviour. Reflection does not return a base class's private fields from a derived
            // type, so each level is asked for its own; DeclaredOnly keeps inherited fields from
            // being written twice.
            for (var t = c.GetType(); t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
                foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                              System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                    // a stamp is a reading of a clock shared by every object made, not the object's state
                    w.WriteLine($"{indent}    {f.Name} = {(f.Name.EndsWith("Stamp", StringComparison.OrdinalIgnoreCase) ? "(clock)" : Show(f.GetValue(c), 0))}");
        }
        foreach (var ch in o.Children) DumpObject(w, ch, indent + "  ");
    }

    /// <summary>
    /// Turns a field's value into text that can be compared between runs. Scene objects, components
    /// and assets are written as references and not opened, so links between objects cannot lead
    /// round in circles; for other nested values the depth limit ends the descent. The order of the
    /// cases matters: a string is also enumerable and has to be caught first.
    /// </summary>
    static string Show(object? v, int depth)
    {
        switch (v)
        {
            case null: return "none";
            case string s: return "\"" + s + "\"";
            case SceneObject so: return "obj " + so.Path;
            case Component c: return $"comp {c.GetType().Name} on {c.owner?.Path ?? "(none)"}";
            case Asset a: return a.ToString();
            case Delegate: return "(delegate)";
            case Runtime: return "(runtime)";
            // Dictionaries are kept out of this case; those from the System namespaces end up
            // below as their bare type name. For nested lists, depths 0 to 3 are written out and a
            // list at depth 4 becomes "[...]".
            case System.Collections.IEnumerable e when v is not System.Collections.IDictionary:
                return depth > 3 ? "[...]" : "[" + string.Join(", ", e.Cast<object?>().Select(x => Show(x, depth + 1))) + "]";
        }
        var t = v.GetType();
        // Has to come before the namespace test below, since the numbers and the vectors live in
        // System namespaces too and would otherwise be reduced to their type names. The invariant
        // culture keeps the text the same on every machine.
        if (t.IsPrimitive || t.IsEnum || v is System.Numerics.Vector2 or System.Numerics.Vector3 or System.Numerics.Vector4 or Engine.Color or decimal)
            return Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (depth > 3 || t.Namespace?.StartsWith("System") == true) return t.Name;
        var fields = t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        return t.Name + "{" + string.Join(", ", fields.Select(f => $"{f.Name}: {Show(f.GetValue(v), depth + 1)}")) + "}";
    }

    /// <summary>The YAML parse of a file alone: tokens, events and the node tree (median of 31 after 10 of warm-up).</summary>
    static void Scan(string file)
    {
        var text = File.ReadAllText(file);
        // Of 41 timings the first 10 are dropped as warm-up, and index 15 of the sorted 31 is
        // their median. The collection runs before the clock starts, so garbage from the run
        // before is not charged to this one.
        double M(Action a)
        {
            var t = new double[41];
            for (int i = 0; i < t.Length; i++) { GC.Collect(); long t0 = Stopwatch.GetTimestamp(); a(); t[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds; }
            return t.Skip(10).OrderBy(x => x).ElementAt(15);
        }
        double tokens = M(() => { var sc = new YamlDotNet.Core.Scanner(new StringReader(text)); while (sc.MoveNext()) { } });
        // The parser drives a scanner of its own, so this figure contains the work of the tokens
        // figure; the difference between them is the cost of making events.
        double events = M(() => { var ps = new YamlDotNet.Core.Parser(new StringReader(text)); while (ps.MoveNext()) { } });
        double tree = M(() => Engine.Assets.Yaml.Load(text));
        Console.WriteLine($"{Path.GetFileName(file)} ({text.Length} chars): tokens {tokens:0.00}, events {events:0.00}, node tree {tree:0.00} ms");
    }

    /// <summary>Reading one scene's files, in parts (median of 15 after 5 of warm-up).</summary>
    static int Reading(string place)
    {
        var assets = Engine.Hosting.GameHost.FindAssets();
        var types = new Engine.Content.ComponentTypes();
        types.AddAssembly(typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        var store = new Engine.Assets.AssetStore(assets, new Log());
        var path = Path.Combine(assets, "scenes", place + ".yaml");
        // Twenty timings less five of warm-up leave fifteen, whose median is at index 7. Unlike G
        // below, it forces no collection between runs, so a run may include one caused by earlier
        // garbage.
        double M(Action a)
        {
            var t = new double[20];
            for (int i = 0; i < t.Length; i++) { long t0 = Stopwatch.GetTimestamp(); a(); t[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds; }
            return t.Skip(5).OrderBy(x => x).ElementAt(7);
        }
        string text = "";
        // Has to be the first measurement: the timed action also fills in the text that the
        // parsing measurements below work on.
        double read = M(() => text = Engine.Assets.Yaml.ReadText(path));
        double parse = M(() => Engine.Assets.Yaml.Load(text));
        double scan = M(() => { var ps = new YamlDotNet.Core.Parser(new StringReader(text)); while (ps.MoveNext()) { } });
        double tokens = M(() => { var sc = new YamlDotNet.Core.Scanner(new StringReader(text)); while (sc.MoveNext()) { } });
        Console.WriteLine($"  events alone {scan:0.00}, tokens alone {tokens:0.00}");
        // A new source for each run, so none starts with a scene prepared by the run before; the
        // asset store is shared between the runs. The fresh-store figure further down makes a new
        // store as well, so the gap between the two is what the shared store saves.
        double compile = M(() => new Engine.Content.SceneFileSource(assets, store, types).Prepare(place));
        var compiler = new Engine.Content.SceneCompiler(assets, types, store);
        // Collects before each run, outside the timed part. Five of the 25 timings are dropped,
        // and index 10 of the remaining 20 is the upper of the two middle values.
        double G(Action a)
        {
            var t = new double[25];
            for (int i = 0; i < t.Length; i++) { GC.Collect(); long t0 = Stopwatch.GetTimestamp(); a(); t[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds; }
            return t.Skip(5).OrderBy(x => x).ElementAt(10);
        }
        double scene = G(() => compiler.CompileScene(path)), parsed = G(() => Engine.Assets.Yaml.Load(text));
        Console.WriteLine($"  its own file, its prefabs known: {scene:0.00}, of it parsing {parsed:0.00} (each after a collection)");
        double fresh = M(() => new Engine.Content.SceneFileSource(assets, new Engine.Assets.AssetStore(assets, new Log()), types).Prepare(place));
        var sprites = new Engine.Assets.AssetStore(assets, new Log()).SpriteNames.ToList();
        // Each run makes a new store and asks it for every sprite, so sizes kept from an earlier
        // run don't help. Dividing by the number of sprites gives milliseconds for one, with a
        // share of making the store; 0.05 prints as 50 µs.
        double sizes = M(() => { var st = new Engine.Assets.AssetStore(assets, new Log()); foreach (var n in sprites) st.GetSprite(n); }) / sprites.Count;
        Console.WriteLine($"  compiling with a fresh asset store {fresh:0.00}; a sprite's size read {sizes * 1000:0} µs");
        var src = new Engine.Content.SceneFileSource(assets, store, types);
        // Prepared once outside the timer, so that the figure below is for building and not for
        // reading the files.
        src.Prepare(place);
        double build = M(() => src.Build(place, null!));
        Console.WriteLine($"{place}: reading the text {read:0.00}, parsing {parse:0.00}, compiling all (with parsing and prefabs) {compile:0.00}, building {build:0.00} ms");
        return 0;
    }

    /// <summary>
    /// The timings of one visit, in milliseconds. VisitOnce fills one from a real switch; Median
    /// makes one that carries numbers alone.
    /// </summary>
    sealed class Visit
    {
        public double Reading, Building, Clearing, Waking, Handlers, ReadAhead, Starts, FirstFrame, SecondFrame;
        /// <summary>
        /// What the player waits for up to the end of the first frame. The second frame is left
        /// out, being there to compare against an ordinary frame.
        /// </summary>
        public double Total => Reading + Building + Clearing + Waking + Handlers + ReadAhead + Starts + FirstFrame;
        /// <summary>
        /// Calls and summed milliseconds under a key of type name and handler name, so components
        /// of the same type share one entry.
        /// </summary>
        public readonly Dictionary<string, (int n, double ms)> ByHandler = new();
        public string FirstFrameParts = "";
    }

    /// <summary>A game as the program starts it (play detail off, a log file), past the splash to the main menu.</summary>
    static HeadlessHost OnTheMenu(out string dir)
    {
        // The directory is handed to the caller, which deletes it at the end of its run.
        dir = Directory.CreateTempSubdirectory("pebbleton-bench-switch").FullName;
        Pebbleton.Game.Shell.ClassWideState.ResetAll();
        var host = new HeadlessHost(null, 1, ServiceSet.CreateFakes(), 1920, 1080, typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        // Verbose logging is turned off before the file is attached, so its cost stays out of the
        // timed switches.
        host.Log.VerboseOn = false;
        new RollingFileLog(Path.Combine(dir, "pebbleton.log")).Attach(host.Log);
        host.Load("0.Splash");
        host.Load("1.MainMenu");
        return host;
    }

    static int One(string place)
    {
        using var host = OnTheMenu(out var dir);
        ToMap(host);
        // reading the place's files when nothing read them ahead (the first time in this process, then again)
        var src = host.Host.Source;
        var reads = new double[3];
        for (int i = 0; i < reads.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            // A new source knows nothing of what the host's own source has read ahead, so this
            // shows the full cost of reading, though the asset store and the component types are
            // the host's.
            new Engine.Content.SceneFileSource(src.AssetsRoot, src.Assets, src.Types).Prepare(place);
            reads[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Console.WriteLine($"{place} reading its files without read-ahead: {string.Join(", ", reads.Select(r => r.ToString("0.0")))}");
        // With SWITCH_PREBUILD set to 1, the place is built once and the result dropped. The first
        // visit then finds the building code already run, and comparing with a plain run shows how
        // much of its building time was first-use cost.
        if (Environment.GetEnvironmentVariable("SWITCH_PREBUILD") == "1")
        {
            long p0 = Stopwatch.GetTimestamp();
            host.Host.Source.Build(place, host.Runtime);
            Console.WriteLine($"{place} a throwaway build first: {Stopwatch.GetElapsedTime(p0).TotalMilliseconds:0.0}");
        }
        // Has to come before the loop, since a place can be visited for the first time only once
        // in a process.
        var first = VisitOnce(host, place);
        var warm = new List<Visit>();
        for (int i = 0; i < 5; i++)
        {
            ToMap(host);
            warm.Add(VisitOnce(host, place));
        }
        Console.WriteLine($"{place} first visit: {Line(first)}");
        Console.WriteLine($"{place} warm (median of {warm.Count}): {Line(Median(warm))}");
        Console.WriteLine($"  first visit, first frame: {first.FirstFrameParts}");
        Console.WriteLine($"  first visit, slowest handlers: {Slowest(first)}");
        // This is the last warm visit and not the median one, because Median does not carry the
        // handler table over.
        Console.WriteLine($"  warm, slowest handlers: {Slowest(warm[^1])}");
        Console.WriteLine($"  objects {Count(host.Runtime.Scenes.Active)}, errors {host.Errors}");
        Directory.Delete(dir, true);
        return 0;
    }

    /// <summary>Every place in turn in this one process, first visits only: what a child's first round finds.</summary>
    static int Together(string[] places)
    {
        if (places.Length == 0) places = WindowPlaces;
        using var host = OnTheMenu(out var dir);
        Console.WriteLine("switch bench, headless, every place's first visit in one process; ms");
        foreach (var place in places)
        {
            ToMap(host);
            var v = VisitOnce(host, place);
            Console.WriteLine($"{place,-15} {Line(v)}");
            Console.WriteLine($"{"",-15} first frame: {v.FirstFrameParts}");
        }
        Directory.Delete(dir, true);
        return 0;
    }

    /// <summary>
    /// The places Together visits when none are named; the window bench has a shorter default list
    /// of its own.
    /// </summary>
    static readonly string[] WindowPlaces =
    [
        .. PlacesBench.Places, "5.GardenScene", "14.Beach", "15.Fishing", "16.IceSkating", "17.IceLand", "18.Underwater",
        "19.Surfing", "20.SnowMan", "23.Eating",
    ];

    /// <summary>Back on the town map, with time for its read-ahead to finish as a child's look at it gives.</summary>
    static void ToMap(HeadlessHost host)
    {
        host.Load("2.Selection");
        // Sixty steps with 16 ms of sleep come to about one second of real time. The sleep
        // matters: steps run back to back would be over before work in the background had time to
        // finish.
        for (int i = 0; i < 60; i++) { host.Step(); Thread.Sleep(16); }
    }

    /// <summary>
    /// Expects the host to be on the town map, and leaves it in the new place two frames on. The
    /// order of the steps is what separates the parts: reading, the load itself, the starts, then
    /// two frames. A place that does not load throws, as there would be nothing to measure.
    /// </summary>
    static Visit VisitOnce(HeadlessHost host, string place)
    {
        var rt = host.Runtime;
        var v = new Visit();
        rt.Lifecycle.HandlerTimer = (c, what, t0, t1) =>
        {
            var key = $"{c.GetType().Name}.{what}";
            // A key not seen before yields a zero count and zero time, so the first call needs no
            // case of its own. The hook stays in place until after the second frame, so that
            // frame's handlers are counted as well.
            var e = v.ByHandler.GetValueOrDefault(key);
            v.ByHandler[key] = (e.n + 1, e.ms + Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
        };
        long t = Stopwatch.GetTimestamp();
        // Preparing here, apart from the load, gives reading its own figure; after a finished
        // read-ahead it shows what was left to do.
        host.Host.Source.Prepare(place);
        v.Reading = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        if (!rt.Scenes.LoadNow(place)) throw new InvalidOperationException($"{place} did not load");
        // The runtime times its own parts of the switch, so these are copied from its record and
        // not measured again from outside.
        var s = rt.Scenes.LastSwitch;
        (v.Building, v.Clearing, v.Waking, v.Handlers, v.ReadAhead) = (s.Building.TotalMilliseconds, s.Clearing.TotalMilliseconds,
            s.Waking.TotalMilliseconds, s.Handlers.TotalMilliseconds, s.ReadAhead.TotalMilliseconds);
        t = Stopwatch.GetTimestamp();
        // Run by hand ahead of the step, so that the starts have a figure of their own and the
        // first frame below does not count them a second time.
        rt.Lifecycle.RunStarts();   // the first thing the frame does with a new scene
        v.Starts = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        var profile = new FrameProfile();
        rt.Profile = profile;
        t = Stopwatch.GetTimestamp();
        host.Step();
        v.FirstFrame = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        // Taken off before the second step, so the profile describes the first frame alone.
        rt.Profile = null;
        v.FirstFrameParts = profile.ToString();
        t = Stopwatch.GetTimestamp();
        host.Step();
        v.SecondFrame = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        rt.Lifecycle.HandlerTimer = null;
        return v;
    }

    static string Line(Visit v) =>
        $"total {v.Total:0.0} = reading {v.Reading:0.0}, building {v.Building:0.0}, clearing {v.Clearing:0.0}, waking {v.Waking:0.0}, " +
        $"handlers {v.Handlers:0.0}, read-ahead {v.ReadAhead:0.0}, starts {v.Starts:0.0}, first frame {v.FirstFrame:0.0}; second frame {v.SecondFrame:0.00}";

    /// <summary>
    /// Takes the median of each part separately, so the total shown is the sum of those medians and
    /// need not equal the total of any one visit. With five visits the value at index 2 is used; an
    /// even count would give the upper middle one.
    /// </summary>
    static Visit Median(List<Visit> all)
    {
        double M(Func<Visit, double> f) { var a = all.Select(f).OrderBy(x => x).ToArray(); return a[a.Length / 2]; }
        return new Visit
        {
            Reading = M(v => v.Reading), Building = M(v => v.Building), Clearing = M(v => v.Clearing), Waking = M(v => v.Waking),
            Handlers = M(v => v.Handlers), ReadAhead = M(v => v.ReadAhead), Starts = M(v => v.Starts),
            FirstFrame = M(v => v.FirstFrame), SecondFrame = M(v => v.SecondFrame),
        };
    }

    /// <summary>
    /// Ranks by time summed over the calls, so a cheap handler called often can stand above a
    /// single slow one; the count after the x tells them apart.
    /// </summary>
    static string Slowest(Visit v) =>
        string.Join(", ", v.ByHandler.OrderByDescending(h => h.Value.ms).Take(8).Select(h => $"{h.Key} x{h.Value.n} {h.Value.ms:0.00}"));

    static int Count(Scene scene)
    {
        int n = 0;
        scene.Walk(_ => n++);
        return n;
    }
}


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
        // Data and picture cache both go under a new directory, so the first visit to a place
        // finds no pictures left on disk by an earlier run of the bench.
        var root = Directory.CreateTempSubdirectory("pebbleton-bench-switch").FullName;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(Width, Height, "Pebbleton switch bench");
        Rlgl.DisableBackfaceCulling();
        // Zero means no frame-rate cap, so raylib does not wait inside EndDrawing and the swap
        // figure is not padded with idle time.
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
        // Handed to the session, which calls it within its frame. Timing it here is what lets the
        // drawing be told apart from the update around it.
        Action draw = () =>
        {
            long t0 = Stopwatch.GetTimestamp();
            renderer.Draw(rt, box);
            parts.Draw = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        };
        for (int i = 0; i < 60; i++) { Frame(session, draw, parts); Thread.Sleep(10); }
        Console.WriteLine("switch bench in a window, town map → place; ms");
        foreach (var place in places)
        {
            var warm = new List<string>();
            // Round 0 is the first visit and rounds 1 to 3 are warm ones. Each round returns to
            // the map and idles there for sixty frames, so the next switch starts from the same
            // place with time for read-ahead.
            for (int visit = 0; visit < 4; visit++)
            {
                var line = Visit(session, draw, parts, renderer, place);
                if (visit == 0) Console.WriteLine($"{place} first visit: {line}");
                else warm.Add(line);
                Switch(session, draw, parts, "2.Selection");
                for (int i = 0; i < 60; i++) { Frame(session, draw, parts); Thread.Sleep(10); }
            }
            // The warm visits are printed one line each, so their spread can be seen.
            foreach (var w in warm) Console.WriteLine($"{place} warm: {w}");
        }
        session.Shutdown();
        // Disposed while the window is still open, because graphics resources need its context to
        // be released.
        renderer.Dispose();
        Raylib.CloseWindow();
        try { Directory.Delete(root, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>
    /// Milliseconds of the latest frame. One object serves the whole run and is overwritten by each
    /// frame, so a caller that needs a value later has to copy it first.
    /// </summary>
    sealed class Parts { public double Draw, Swap, Frame; }

    /// <summary>
    /// Runs one whole frame and leaves its timings in parts. The session is told that 1/60 s has
    /// passed whatever the real time was, so the game's own clock moves the same in slow and fast
    /// runs. Swap is the time spent in EndDrawing.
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
            // Read before the frame, so the loop ends after a full frame that began in the wanted
            // scene, not on the frame that made the switch. A switch at the end of the first frame
            // therefore takes two frames here. The limit of 600 keeps a scene that does not arrive
            // from hanging the bench.
            bool was = session.Runtime.Scenes.Active.Name == scene;
            Frame(session, draw, parts);
            if (was) break;
        }
    }

    /// <summary>
    /// Makes one switch and returns its report line, expecting the session to be on the town map.
    /// It runs two frames: the one that carries the request and the first of the new scene. The
    /// timer and the profile are put on the runtime for the visit and taken off again.
    /// </summary>
    static string Visit(IGameSession session, Action draw, Parts parts, SceneRenderer renderer, string scene)
    {
        var rt = session.Runtime;
        double starts = 0;
        var slowest = new List<(string what, double ms)>();
        rt.Lifecycle.HandlerTimer = (c, what, t0, t1) =>
        {
            double ms = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            if (what == "Start") starts += ms;
            // Single calls are compared with 1 ms, not sums, so the report names the very object
            // whose handler was slow.
            if (ms >= 1) slowest.Add(($"{c.GetType().Name}.{what} on {c.Object.Path}", ms));
        };
        // reading the files first, when nothing read them ahead
        long r0 = Stopwatch.GetTimestamp();
        rt.Scenes.Source.Prepare(scene);
        double reading = Stopwatch.GetElapsedTime(r0).TotalMilliseconds;
        // The collector's counters are read after the files and before the request, so their
        // differences further down cover the request frame and leave out the reading.
        var pause0 = GC.GetTotalPauseDuration();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        long alloc0 = GC.GetTotalAllocatedBytes();
        long t = Stopwatch.GetTimestamp();
        rt.Scenes.LoadScene(scene);
        Frame(session, draw, parts);
        // Copied now, because the next call to Frame overwrites parts with the new scene's
        // figures.
        var request = (parts.Frame, parts.Draw, parts.Swap);
        var s = rt.Scenes.LastSwitch;
        // Shifting right by 20 divides by 1048576 and drops the remainder, so 5500000 bytes print
        // as 5 MB.
        var gc = $"collections {GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2} pausing {(GC.GetTotalPauseDuration() - pause0).TotalMilliseconds:0.0}, " +
                 $"allocated {(GC.GetTotalAllocatedBytes() - alloc0) >> 20} MB";
        // The count before the new scene's first frame. If that frame does not change it, the
        // renderer's last build time belongs to an earlier build and is reported below as 0.
        int builds = renderer.AtlasBuilds;
        var profile = new FrameProfile();
        rt.Profile = profile;
        Frame(session, draw, parts);
        rt.Profile = null;
        // Runs from the request to the end of the second frame; the reading came before this clock
        // started and is printed beside the total.
        double total = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        rt.Lifecycle.HandlerTimer = null;
        // Checked after the hooks are removed, and answered with a text instead of an exception,
        // so the remaining visits still run.
        if (rt.Scenes.Active.Name != scene) return "did not switch";
        // The update has no clock of its own and is what remains of the frame: 16 ms with 6 of
        // drawing and 2 of swap leaves 8.
        double update = parts.Frame - parts.Draw - parts.Swap;
        double pictures = renderer.AtlasBuilds != builds ? renderer.Atlas.LastBuildTime.TotalMilliseconds : 0;
        // The switch happens inside the request frame, so this sum is a part of that frame's time
        // and must not be added to it.
        double switching = s.Building.TotalMilliseconds + s.Clearing.TotalMilliseconds + s.Waking.TotalMilliseconds + s.Handlers.TotalMilliseconds + s.ReadAhead.TotalMilliseconds;
        return $"reading {reading:0.0} + total {total:0.0} = request frame {request.Item1:0.0} (drawing the map {request.Item2:0.0}, swap {request.Item3:0.0}, " +
               $"switch {switching:0.0}: building {s.Building.TotalMilliseconds:0.0}, clearing {s.Clearing.TotalMilliseconds:0.0}, waking {s.Waking.TotalMilliseconds:0.0}, " +
               $"handlers {s.Handlers.TotalMilliseconds:0.0}, read-ahead {s.ReadAhead.TotalMilliseconds:0.0}; {gc}) + first frame {parts.Frame:0.0} " +
               $"(update {update:0.0} of it starts {starts:0.0} [{profile}], drawing {parts.Draw:0.0} of it pictures {pictures:0.0}, swap {parts.Swap:0.0})" + (slowest.Count == 0 ? "" : "; handlers of 1 ms or more: " + string.Join(", ", slowest.OrderByDescending(h => h.ms).Take(4).Select(h => $"{h.what} {h.ms:0.0}")));
    }
}
