namespace Pebbleton.Engine;

/// <summary>Frame time: game (scaled) and real (unscaled) clocks, time scale, frame count, fixed physics step.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;
    /// <summary>A long frame counts as at most this much game time.</summary>
    public const float MaximumDeltaTime = 0.1f;

    float timeScale = 1f;

    /// <summary>Game seconds of this frame (0.02 inside a physics step).</summary>
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Game seconds since start; stands still while the time scale is 0.</summary>
    public double Time { get; internal set; }
    /// <summary>Real seconds since start.</summary>
    public double RealTime { get; internal set; }
    public long FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }
}
