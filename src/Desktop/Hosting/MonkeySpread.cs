namespace Pebbleton.Desktop.Hosting;

/// <summary>Spreads N random pointer steps evenly over F frames (all of them land before the last frame).</summary>
public readonly struct MonkeySpread
{
    readonly int steps, frames;

    public MonkeySpread(int steps, int? frames) { this.steps = Math.Max(0, steps); this.frames = frames ?? 0; }

    /// <summary>How many steps to feed before frame <paramref name="frame"/> (0-based).</summary>
    public int StepsAt(int frame)
    {
        if (steps == 0 || frame < 0) return 0;
        if (frames <= 0) return frame < steps ? 1 : 0;
        if (frame >= frames) return 0;
        long before = (long)steps * frame / frames, after = (long)steps * (frame + 1) / frames;
        return (int)(after - before);
    }
}
