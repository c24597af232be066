/*
 * Listens for the runtime's allocation events, counts them by type name while Recording is set,
 * and returns the largest counts through Top.
 */
using System.Diagnostics.Tracing;

namespace Pebbleton.Bench;

/// <summary>Samples the runtime's allocation ticks (about one per 100 KB) and counts them by type, to find garbage.</summary>
public sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, int> byType = new();
    public bool Recording;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1 /* GC */);
    }

    /// <summary>
    /// The name is matched by its start because the runtime adds a version suffix. A missing type
    /// name is counted under "?".
    /// </summary>
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var name = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
        // Events can arrive on several threads, so counting and Top take the same lock.
        lock (byType) byType[name] = byType.GetValueOrDefault(name) + 1;
    }

    public IEnumerable<(string type, int ticks)> Top(int n)
    {
        lock (byType) return byType.OrderByDescending(kv => kv.Value).Take(n).Select(kv => (kv.Key, kv.Value)).ToList();
    }
}
