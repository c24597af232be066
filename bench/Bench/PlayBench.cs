using System.Diagnostics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Bench;

/// <summary>
/// Whether play makes frames dearer: the idle headless frame of a play scene fresh, after a tenth of a long monkey
/// and after all of it (one pointer event a frame, the scene's way out switched off). Medians of many runs of
/// frames; the ratio to the fresh frame should stay within 1.5 (the exit code says whether it did). Each scene is
/// played before it is measured, so the fresh frame runs on warmed-up code too. Bodies still awake after the
/// settling time are counted and named: at rest, every body should sleep.
/// </summary>
public static class PlayBench
{
    const float Dt = 1f / 60f;
    const double MaxRatio = 1.5;

    public static int Run(string[] args)
    {
        int events = args.Length > 0 && int.TryParse(args[0], out var e) ? e : 100_000;
        // "probe" among the scenes: also show where the idle frames go
        bool probe = args.Contains("probe");
        // "calls" too: name every stay call of a resting step
        listCalls = args.Contains("calls");
        var scenes = args.Length > 1 ? args[1..].Where(a => a is not "probe" and not "calls").ToArray() : new[] { "7.Kitchen" };
        if (scenes is ["all"]) scenes = PlayScenes;
        Console.WriteLine($"play bench: idle frame fresh and after {events} monkey events, per-frame medians of 400 runs of 50 frames");
        int worse = 0;
        bool first = true;
        foreach (var scene in scenes)
        {
            // the first scene of a run also brings the code itself up to full speed; and every scene's idle frame
            // runs for half a second, so that the runtime has compiled its code fully (its first frames run code
            // compiled quickly, compiled again better later) before the scene is measured afresh
            for (int pass = first ? 3 : 1; pass > 0; pass--)
            {
                using var warm = Open(scene);
                warm.RunMonkey(new Monkey(2), 5000);
                IdleMedian(warm);
                var idle = Stopwatch.StartNew();
                while (idle.Elapsed.TotalSeconds < 0.5) warm.Step(50);
            }
            first = false;
            using var host = Open(scene);
            int bodiesFresh = host.Runtime.Physics.BodyCount;
            double fresh = IdleMedian(host);
            if (probe) Probe(host, "fresh");
            var sw = Stopwatch.StartNew();
            // a tenth of the play first: by then the family is out of the panel; what follows must add nothing
            var monkey = new Monkey(1);
            host.RunMonkey(monkey, events / 10);
            double early = IdleMedian(host);
            host.RunMonkey(monkey, events - events / 10);
            double played = IdleMedian(host);
            double ratio = played / fresh, growth = played / early;
            var awake = Awake(host);
            if (ratio > MaxRatio) worse++;
            Console.WriteLine($"{scene}: fresh {fresh:0.00} µs ({bodiesFresh} bodies), after {events / 10} events {early:0.00} µs, " +
                $"after {events} {played:0.00} µs ({host.Runtime.Physics.BodyCount} bodies); ratio to fresh {ratio:0.00}, " +
                $"to the tenth {growth:0.00}; awake {awake.Count}; lost {Picture.CountLost(host.Runtime)}, errors {host.Errors}, " +
                $"monkey {sw.Elapsed.TotalSeconds:0} s{(host.ActiveScene == scene ? "" : $", ended in {host.ActiveScene}")}");
            if (awake.Count > 0) Console.WriteLine("  awake: " + string.Join(", ", awake));
            if (probe) Probe(host, "after");
        }
        return worse == 0 ? 0 : 1;
    }

    static readonly string[] PlayScenes =
    [
        "4.Bedroom", "6.WashRoom", "7.Kitchen", "8.Cafeteria", "9.SkySwing", "10.Shop", "11.DressingRoom", "12.Playground",
        "14.Beach", "15.Fishing", "16.IceSkating", "17.IceLand", "18.Underwater", "19.Surfing", "20.SnowMan",
    ];

    internal static bool listCalls;

    static HeadlessHost Open(string scene)
    {
        Pebbleton.Game.Shell.ClassWideState.ResetAll();
        // stand-in services: online, so no offline popup pauses the scene
        var host = new HeadlessHost(null, 1, null, 1920, 1080, typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        host.Load("0.Splash");
        host.Load(scene);
        foreach (var way in new[] { "HomeButton", "Back" }) host.Runtime.Scenes.Active.FindPath(way)?.SetActive(false);
        return host;
    }

    /// <summary>The bodies awake now, with where they are and how fast they go (canvas units, world units a second).</summary>
    static List<string> Awake(HeadlessHost host)
    {
        var list = new List<string>();
        foreach (var b in host.Runtime.Physics.Bodies)
            if (b.IsAwake)
                list.Add($"{b.Object.Path} {b.Type} at ({b.Object.Position.X:0},{b.Object.Position.Y:0}) |v| {b.Velocity.Length():0.00}");
        return list;
    }

    /// <summary>
    /// Where an idle frame goes (with "probe" among the arguments): the median cost of each part of the frame, and
    /// the stay calls each resting physics step makes, counted and timed per handler.
    /// </summary>
    internal static void Probe(HeadlessHost host, string when)
    {
        var rt = host.Runtime;
        var parts = new (string, Action)[]
        {
            ("physics", () => rt.Physics.Step(GameTime.FixedDeltaTime)), ("fixed", rt.Lifecycle.RunFixedUpdate),
            ("update", rt.Lifecycle.RunUpdate), ("late", rt.Lifecycle.RunLateUpdate), ("visuals", rt.Visuals.Update),
            ("tweens", rt.Tweens.Update), ("delayed", rt.Scheduler.RunDelayedCalls), ("sequences", rt.Scheduler.RunSequences),
            ("audio", rt.Audio.Update), ("scenes", () => { rt.Scenes.Frame(); rt.Scenes.EndFrame(); }), ("input", () => { rt.Input.ProcessEvents(); rt.Input.EndFrame(); }),
            ("starts", rt.Lifecycle.RunStarts), ("log", () => rt.Log.Flush()), ("frame", () => host.Host.Frame(Dt)),
        };
        var sb = new System.Text.StringBuilder($"  {when}: {rt.Physics.AreaCount} areas, {rt.Physics.ContactCount} contacts; µs:");
        foreach (var (name, act) in parts) sb.Append($" {name} {PerCall(act, 200):0.000}");
        int lines = rt.Log.Lines.Count;
        host.Step(100);
        sb.Append($"; log lines in 100 frames {rt.Log.Lines.Count - lines}");
        Console.WriteLine(sb);
        var tickers = new Dictionary<string, int>();
        void Count(SceneObject o)
        {
            foreach (var c in o.Components)
                if (c is Pebbleton.Engine.Visuals.IVisualTicker { TickSlot: >= 0 }) tickers[c.GetType().Name] = tickers.GetValueOrDefault(c.GetType().Name) + 1;
            foreach (var k in o.Children) Count(k);
        }
        foreach (var root in rt.Scenes.Active.Roots) Count(root);
        Console.WriteLine($"  {when}: {rt.Scheduler.DelayedCallCount} delayed calls, {rt.Scheduler.SequenceCount} sequences, {rt.Visuals.ActiveCount} visuals ticking: " +
            string.Join(", ", tickers.OrderByDescending(t => t.Value).Select(t => $"{t.Key} x{t.Value}")));
        var calls = new List<(Behaviour Receiver, bool Trigger, Area Other, Collision Col)>();
        rt.Physics.ListRestingCalls(calls);
        var handlers = new Dictionary<string, (int n, double us)>();
        foreach (var (b, trigger, other, col) in calls)
        {
            var key = $"{b.GetType().Name}.{(trigger ? "OnTriggerStay" : "OnCollisionStay")}";
            double us = PerCall(() => { if (trigger) b.OnTriggerStay(other); else b.OnCollisionStay(col); }, 50);
            handlers[key] = (handlers.GetValueOrDefault(key).n + 1, handlers.GetValueOrDefault(key).us + us);
        }
        if (listCalls)
            foreach (var (b, _, other, _) in calls) Console.WriteLine($"    {b.Object.Path} <- {other.Object.Path} [{other.Object.Tag}]");
        Console.WriteLine($"  {when}: {calls.Count} stay calls a resting step: " +
            string.Join(", ", handlers.OrderByDescending(h => h.Value.us).Select(h => $"{h.Key} x{h.Value.n} {h.Value.us:0.000} µs")));
    }

    /// <summary>The median time of one call of act over 41 runs of n calls (µs).</summary>
    static double PerCall(Action act, int n)
    {
        var t = new double[41];
        var sw = new Stopwatch();
        for (int r = 0; r < t.Length; r++)
        {
            sw.Restart();
            for (int i = 0; i < n; i++) act();
            t[r] = sw.Elapsed.TotalMicroseconds / n;
        }
        Array.Sort(t);
        return t[t.Length / 2];
    }

    /// <summary>Lets the scene settle, then the median over 400 runs of 50 idle frames, per frame (µs).</summary>
    static double IdleMedian(HeadlessHost host)
    {
        host.Runtime.Input.PointerUp(default);
        host.Step(300);
        var times = new double[400];
        var sw = new Stopwatch();
        for (int i = 0; i < times.Length; i++)
        {
            sw.Restart();
            for (int k = 0; k < 50; k++) host.Host.Frame(Dt);
            times[i] = sw.Elapsed.TotalMicroseconds / 50;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
