using System.Diagnostics.Tracing;
namespace Pebbleton.Bench;
/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by type.</summary>
sealed class AllocListener : EventListener
{
    public readonly Dictionary<string, long> Types = new();
    public bool On;
    protected override void OnEventSourceCreated(EventSource s)
    {
        if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4") return;
        var t = e.Payload![e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (Types) Types[t] = Types.GetValueOrDefault(t) + 1;
    }
}
/// <summary>
/// Garbage per frame in one scene, headless, idle or with the monkey (a scene the monkey leaves is loaded again,
/// outside the count): bytes per frame and the types the runtime's allocation sampling saw most.
/// usage: alloc [scene] [monkey] [xN: the scene's loose objects N times]
/// </summary>
public static class AllocBench
{
    public static int Run(string[] args)
    {
        var scene = args.Length > 0 ? args[0] : "10.Shop";
        using var l = new AllocListener();
        using var host = new Pebbleton.Engine.Hosting.HeadlessHost(null, 1, Pebbleton.Engine.Services.ServiceSet.CreateFakes(), 1920, 1080, typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        host.Log.VerboseOn = false;
        host.Load("0.Splash"); host.Load(scene);
        var monkey = new Pebbleton.Engine.Hosting.Monkey(7);
        bool m = args.Contains("monkey");
        int times = args.FirstOrDefault(a => a.StartsWith('x')) is { } x && int.TryParse(x[1..], out var t) ? t : 1;
        if (times > 1) PlacesBench.MultiplyLoose(host.Runtime, times);
        for (int i = 0; i < 300; i++) { if (m && i % 2 == 0) monkey.Next(host.Runtime.Input); host.Step(); }
        l.On = true;
        long b = GC.GetAllocatedBytesForCurrentThread();
        long reloads = 0;
        for (int i = 0; i < 20000; i++)
        {
            if (m && i % 2 == 0) monkey.Next(host.Runtime.Input);
            int loads = host.Runtime.Scenes.LoadCount;
            long r0 = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (host.ActiveScene != scene) host.Load(scene);
            if (host.Runtime.Scenes.LoadCount != loads) reloads += GC.GetAllocatedBytesForCurrentThread() - r0;
        }
        Console.WriteLine($"{scene}{(m ? " with the monkey" : " idle")}: {(GC.GetAllocatedBytesForCurrentThread() - b - reloads) / 20000} B/frame (frames that load a scene left out)");
        l.On = false;
        foreach (var kv in l.Types.OrderByDescending(k => k.Value).Take(12)) Console.WriteLine($"{kv.Value,6} {kv.Key}");
        return 0;
    }
}
