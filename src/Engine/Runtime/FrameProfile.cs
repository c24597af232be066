using System.Diagnostics;

namespace Pebbleton.Engine;

/// <summary>The time of a frame's parts, added up over the frames it is set on the runtime for (ms).</summary>
public sealed class FrameProfile
{
    public enum Part { Starts, FixedUpdate, Physics, Input, Update, Scheduler, Visuals, Tweens, LateAndAudio, Draw, EndOfFrame }

    readonly double[] ms = new double[Enum.GetValues<Part>().Length];

    public double this[Part part] => ms[(int)part];

    public void Clear() => Array.Clear(ms);

    internal void Mark(Part part, ref long since)
    {
        long now = Stopwatch.GetTimestamp();
        ms[(int)part] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        since = now;
    }

    public override string ToString() =>
        string.Join(", ", Enum.GetValues<Part>().Select(p => $"{p} {ms[(int)p]:0.00}"));
}
