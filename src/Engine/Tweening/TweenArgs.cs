using System.Numerics;

namespace Pebbleton.Engine.Tweening;

/// <summary>
/// A tween request: the target axes (any of X, Y, Z; the others keep their value), duration or speed, delay,
/// ease, loop, space and an optional completion call by operation name.
/// </summary>
public sealed class TweenArgs
{
    public float? X { get; set; }
    public float? Y { get; set; }
    public float? Z { get; set; }

    /// <summary>All three axes at once.</summary>
    public Vector3 Vector
    {
        get => new(X ?? 0f, Y ?? 0f, Z ?? 0f);
        set { X = value.X; Y = value.Y; Z = value.Z; }
    }

    /// <summary>Seconds from start to end (ignored when <see cref="Speed"/> is set).</summary>
    public float Time { get; set; } = 1f;
    /// <summary>Units (or degrees) per second; when above 0 the duration is distance ÷ speed, measured at start.</summary>
    public float Speed { get; set; }
    /// <summary>Seconds before the tween starts and reads its start value.</summary>
    public float Delay { get; set; }
    public EaseType Ease { get; set; } = EaseType.easeOutExpo;
    public LoopType Loop { get; set; } = LoopType.none;
    /// <summary>Local or world space; left unset, moves and turns are in world space and scaling is local.</summary>
    public bool? IsLocal { get; set; }
    /// <summary>Runs on real time, so it keeps going while the time scale is 0.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Operation called by name when a non-looping tween ends (not when it is stopped).</summary>
    public string? OnComplete { get; set; }
    /// <summary>Object whose behaviours receive <see cref="OnComplete"/>; the tweened object when unset.</summary>
    public SceneObject? OnCompleteTarget { get; set; }
    public object? OnCompleteArg { get; set; }
}
