using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pebbleton.Desktop.Cli;

/// <summary>
/// Marks of the way from process start to the first frame (which thread, how far in), written to the log with
/// --verbose once the first frame is up. Marking allocates nothing.
/// </summary>
public static class StartSteps
{
    static readonly Stopwatch clock = Stopwatch.StartNew();
    static readonly (string Step, int Thread, long Ticks)[] marks = new (string, int, long)[32];
    static int count;

    public static void Mark(string step)
    {
        int i = Interlocked.Increment(ref count) - 1;
        if (i < marks.Length) marks[i] = (step, Environment.CurrentManagedThreadId, clock.ElapsedTicks);
    }

    /// <summary>"step@ms" for each mark in time order, ms after process start; a worker's marks say which thread.</summary>
    public static string Summary(TimeSpan sinceProcessStart, int mainThread)
    {
        int n = Math.Min(count, marks.Length);
        var list = new (string Step, int Thread, long Ticks)[n];
        Array.Copy(marks, list, n);
        // few marks, nearly in order already
        for (int i = 1; i < n; i++)
            for (int j = i; j > 0 && list[j].Ticks < list[j - 1].Ticks; j--) (list[j], list[j - 1]) = (list[j - 1], list[j]);
        // the clock started a little after the process: line it up with the time since process start now
        double offset = sinceProcessStart.TotalMilliseconds - clock.Elapsed.TotalMilliseconds;
        var sb = new StringBuilder();
        foreach (var (step, thread, ticks) in list)
        {
            if (sb.Length > 0) sb.Append(", ");
            sb.Append(step);
            if (thread != mainThread) sb.Append(" (worker)");
            sb.Append('@').Append((offset + ticks * 1000.0 / Stopwatch.Frequency).ToString("0.0", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
