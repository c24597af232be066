/*
 * Measures the engine's frame cost without a window, first on a scene built in code and then on
 * three of the game's scenes. Busy fills a bare Runtime with images, tweens, bodies and sequences,
 * while the real scenes run in a HeadlessHost with desktop services and a temporary folder of
 * their own. Both go to Report, which warms up, times each step and prints percentiles, allocation
 * and logged errors. Class-wide state is reset before each real scene, so one does not inherit it
 * from the last.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Bench;

/// <summary>Headless frame times: a synthetic busy scene and the real scenes. Medians of many frames, bytes per frame.</summary>
public static class EngineBench
{
    sealed class Spinner : Behaviour
    {
        public override void Update() => Object.RotateZ(0.5f);
    }

    sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Shared by the tickers, so going round the loop does not allocate a new wait each time.
        /// </summary>
        static readonly WaitSeconds wait = new(0.1f);
        public int Ticks;
        public override void Start() => StartSequence(Loop(), "tick");
        /// <summary>
        /// Runs for as long as the engine keeps resuming it; at 60 steps a second a wait of 0.1 s
        /// is about six frames.
        /// </summary>
        IEnumerator Loop() { while (true) { yield return wait; Ticks++; } }
    }

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
        Console.WriteLine($"engine bench, {frames} frames each (after a warm-up), Release={!Debugger.IsAttached}");
        Report("synthetic busy scene (500 objects, 100 tweens, 60 bodies, 20 sequences)", Busy(), frames);
        foreach (var scene in new[] { "1.MainMenu", "2.Selection", "3.Achievements" })
        {
            Pebbleton.Game.Shell.ClassWideState.ResetAll();
            var dir = Directory.CreateTempSubdirectory("pebbleton-bench").FullName;
            var log = new Log();
            var services = Pebbleton.Desktop.Services.DesktopServices.Create(dir, dir, Path.Combine(GameHost.FindAssets(), "config", "remote-defaults.json"), log);
            var host = new HeadlessHost(null, 1, services, 1920, 1080, typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
            host.Load("0.Splash");
            host.Load(scene);
            Report($"scene {scene}", host.Runtime, frames, host.Host);
            // The host goes first, as it was built on these services.
            host.Dispose();
            services.Dispose();
        }
        return 0;
    }

    static Runtime Busy()
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 3 });
        var scene = rt.Scenes.Active;
        var floor = new SceneObject("floor") { LocalPosition = new Vector3(0, -500, 0) };
        floor.AddComponent<BoxArea>().Size = new Vector2(4000, 40);
        scene.AddRoot(floor);
        // Starts at 1 for the floor. Each group adds itself and up to nine children, so 49 groups
        // bring the count to 491; the last adds its parent and only eight children, which makes
        // exactly 500. Bodies and tickers come on top of that.
        int made = 1;
        for (int p = 0; p < 50; p++)
        {
            var parent = new SceneObject($"group{p}") { LocalPosition = new Vector3(-900 + p * 36, 0, 0), Size = new Vector2(30, 30) };
            parent.AddComponent<Image>();
            if (p % 2 == 0) parent.AddComponent<Spinner>();
            scene.AddRoot(parent);
            made++;
            for (int c = 0; c < 9 && made < 500; c++, made++)
            {
                var child = new SceneObject($"item{p}_{c}") { LocalPosition = new Vector3(0, -300 + c * 70, 0), Size = new Vector2(20, 20) };
                child.AddComponent<Image>();
                child.SetParent(parent, keepWorld: false);
            }
        }
        var roots = scene.Roots;
        int tweens = 0;
        // Root 0 is the floor, so the groups start at 1. Eleven groups of nine children give 99
        // tweens and the twelfth gives the last one.
        for (int i = 1; i < roots.Count && tweens < 100; i++)
            foreach (var child in roots[i].Children)
            {
                if (tweens >= 100) break;
                // Seven durations from 0.7 to 1.3 s keep the tweens from all turning round in the
                // same frame.
                Tween.MoveBy(child, new TweenArgs { X = 40, Time = 0.7f + tweens % 7 * 0.1f, Loop = LoopType.pingPong, Ease = EaseType.easeInOutSine, IsLocal = true });
                tweens++;
            }
        for (int i = 0; i < 60; i++)
        {
            // Boxes 24 wide stand 28 apart, from x -850 to 802, at five heights from 200 to 440;
            // every fourth one, 15 in all, is a trigger.
            var b = new SceneObject($"body{i}") { LocalPosition = new Vector3(-850 + i * 28, 200 + i % 5 * 60, 0) };
            b.AddComponent<Body>();
            b.AddComponent<BoxArea>().Size = new Vector2(24, 24);
            if (i % 4 == 0) b.GetComponent<BoxArea>()!.IsTrigger = true;
            scene.AddRoot(b);
        }
        for (int i = 0; i < 20; i++)
        {
            var t = new SceneObject($"ticker{i}");
            t.AddComponent<Ticker>();
            scene.AddRoot(t);
        }
        return rt;
    }

    /// <summary>
    /// With a host the whole host frame is timed, without one only the runtime's step.
    /// </summary>
    static void Report(string name, Runtime rt, int frames, GameHost? host = null)
    {
        const float dt = 1f / 60f;
        Action step = host is null ? () => rt.Step(dt) : () => host.Frame(dt);
        for (int i = 0; i < 300; i++) step();
        // Allocated before the byte count is read, so the array is not charged to the frames.
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // Multiplying before dividing keeps the index whole and below the length: 3000 frames give
        // entries 1500, 2700 and 2970.
        Console.WriteLine($"{name}: median {times[frames / 2]:0.000} ms, p90 {times[frames * 9 / 10]:0.000} ms, " +
            $"p99 {times[frames * 99 / 100]:0.000} ms, {bytes / (double)frames:0} bytes/frame, gen0 collections {GC.CollectionCount(0) - gen0}, " +
            $"errors {rt.Log.ErrorCount}");
    }
}
