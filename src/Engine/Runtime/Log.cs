/*
 * Stores log lines in a fixed-size ring, counts warnings and errors, and hands each line to the
 * registered sinks. Write updates the ring and counters under one lock, then calls the sinks
 * outside it; Lines copies the ring out, and Contains searches that copy.
 */
namespace Pebbleton.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text, long Frame)
{
    public override string ToString() => Level switch
    {
        LogLevel.Error => "error: " + Text,
        LogLevel.Warning => "warning: " + Text,
        _ => Text,
    };
}

/// <summary>The runtime's log: keeps the recent lines, counts errors and forwards every line to its sinks.</summary>
public sealed class Log
{
    readonly object gate = new();
    readonly LogEntry[] recent;
    int start, count;
    readonly List<Action<LogEntry>> sinks = new();

    public Log(int keep = 4096) { recent = new LogEntry[Math.Max(16, keep)]; }

    internal Func<long>? FrameSource { get; set; }

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void AddSink(Action<LogEntry> sink) { lock (gate) sinks.Add(sink); }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var e = new LogEntry(level, text, FrameSource?.Invoke() ?? 0);
        Action<LogEntry>[] targets;
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            // start is the oldest entry. Until the ring is full, a line goes in after the last
            // one; with 16 slots all used, (start + 16) % 16 is start itself, so the oldest line
            // is overwritten and start moves on.
            recent[(start + count) % recent.Length] = e;
            if (count < recent.Length) count++; else start = (start + 1) % recent.Length;
            // The snapshot lets a sink call AddSink without upsetting the loop below.
            targets = sinks.ToArray();
        }
        foreach (var s in targets)
        {
            try { s(e); } catch { /* a broken sink never stops the game */ }
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public List<LogEntry> Lines
    {
        get
        {
            lock (gate)
            {
                var l = new List<LogEntry>(count);
                for (int i = 0; i < count; i++) l.Add(recent[(start + i) % recent.Length]);
                return l;
            }
        }
    }

    /// <summary>
    /// Sees just the lines still in the ring, and copies all of them on each call.
    /// </summary>
    public bool Contains(string fragment) => Lines.Exists(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
