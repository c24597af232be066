using System.Globalization;

namespace Pebbleton.Engine;

/// <summary>Verbose is play detail (what touched what), written only when asked for.</summary>
public enum LogLevel { Verbose, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text, long Frame)
{
    /// <summary>How many times the line came in a row, when it stands for a run of repeats (0 or 1: once).</summary>
    public int Repeats { get; init; }

    public string Prefix => Level switch
    {
        LogLevel.Error => "error: ",
        LogLevel.Warning => "warning: ",
        _ => "",
    };

    public override string ToString() => Prefix + Text + (Repeats > 1 ? " ×" + Repeats.ToString(CultureInfo.InvariantCulture) : "");
}

/// <summary>
/// The runtime's log: keeps the recent lines, counts errors and forwards lines to its sinks. A line that came a
/// moment ago reaches the sinks once; its repeats are counted and sent later as one "… ×N" line. Verbose lines are
/// dropped at once unless <see cref="VerboseOn"/>.
/// </summary>
public sealed class Log
{
    /// <summary>Frames a repeated line is held before its count is sent.</summary>
    public const int RepeatWindowFrames = 120;
    const int RecentSlots = 16;

    struct Recent
    {
        public LogLevel Level;
        public string? Text;
        public int Count;
        public long Frame;
    }

    readonly object gate = new();
    readonly LogEntry[] recent;
    int start, count;
    readonly Recent[] repeats = new Recent[RecentSlots];
    int nextSlot;
    // slots holding a line, and the frame the oldest of them came in: Flush looks at the slots only when one is due
    int held;
    long oldestHeld = long.MaxValue;
    Action<LogEntry>[] sinks = [];
    Action[] flushes = [];

    public Log(int keep = 4096) { recent = new LogEntry[Math.Max(16, keep)]; }

    internal Func<long>? FrameSource { get; set; }

    /// <summary>Whether verbose lines are kept and written (the desktop program turns this off unless asked).</summary>
    public bool VerboseOn { get; set; } = true;

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Adds a sink; <paramref name="flush"/>, when given, runs at <see cref="Flush"/>.</summary>
    public void AddSink(Action<LogEntry> sink, Action? flush = null)
    {
        lock (gate)
        {
            sinks = [.. sinks, sink];
            if (flush is not null) flushes = [.. flushes, flush];
        }
    }

    public void Verbose(string text) => Write(LogLevel.Verbose, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (level == LogLevel.Verbose && !VerboseOn) return;
        long frame = FrameSource?.Invoke() ?? 0;
        var e = new LogEntry(level, text, frame);
        Action<LogEntry>[] targets;
        LogEntry summary = default;
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            recent[(start + count) % recent.Length] = e;
            if (count < recent.Length) count++; else start = (start + 1) % recent.Length;
            targets = sinks;
            if (targets.Length == 0) return;
            for (int i = 0; i < repeats.Length; i++)
            {
                ref var r = ref repeats[i];
                if (r.Level == level && r.Text is not null && string.Equals(r.Text, text, StringComparison.Ordinal))
                {
                    r.Count++;
                    return;
                }
            }
            // A new line takes the oldest slot; a run of repeats held there is sent first.
            ref var slot = ref repeats[nextSlot];
            nextSlot = (nextSlot + 1) % repeats.Length;
            if (slot.Count > 1) summary = new LogEntry(slot.Level, slot.Text!, frame) { Repeats = slot.Count };
            if (slot.Text is null) held++;
            slot = new Recent { Level = level, Text = text, Count = 1, Frame = frame };
            if (frame < oldestHeld) oldestHeld = frame;
        }
        if (summary.Text is not null) Send(targets, summary);
        Send(targets, e);
    }

    static void Send(Action<LogEntry>[] targets, in LogEntry e)
    {
        foreach (var s in targets)
        {
            try { s(e); } catch { /* a broken sink never stops the game */ }
        }
    }

    /// <summary>
    /// Called once a frame and at exit: sends the counts of repeats older than the repeat window (all of them when
    /// <paramref name="all"/>), then lets the sinks write what they buffered.
    /// </summary>
    public void Flush(bool all = false)
    {
        long frame = FrameSource?.Invoke() ?? 0;
        Action<LogEntry>[] targets;
        Action[] flushing;
        lock (gate)
        {
            targets = sinks;
            flushing = flushes;
            if (held > 0 && (all || frame - oldestHeld >= RepeatWindowFrames)) SendDue(targets, frame, all);
        }
        foreach (var f in flushing)
        {
            try { f(); } catch { }
        }
    }

    /// <summary>Sends and frees the held lines that are due (under the gate).</summary>
    void SendDue(Action<LogEntry>[] targets, long frame, bool all)
    {
        long oldest = long.MaxValue;
        for (int i = 0; i < repeats.Length; i++)
        {
            ref var r = ref repeats[i];
            if (r.Text is null) continue;
            if (!all && frame - r.Frame < RepeatWindowFrames)
            {
                if (r.Frame < oldest) oldest = r.Frame;
                continue;
            }
            var line = r;
            r = default;
            held--;
            if (line.Count > 1) Send(targets, new LogEntry(line.Level, line.Text!, frame) { Repeats = line.Count });
        }
        oldestHeld = oldest;
    }

    /// <summary>The most recent lines, oldest first (every line, repeats included).</summary>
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
