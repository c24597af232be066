namespace Pebbleton.Engine.Tweening;

/// <summary>
/// A running tween. A timed sequence can yield it to wait for its end (a looping tween never ends).
/// A handle to a tween that has ended or been stopped does nothing.
/// </summary>
public readonly struct TweenHandle : IWait
{
    readonly Tweener? tween;
    readonly int generation;

    internal TweenHandle(Tweener tween)
    {
        this.tween = tween;
        generation = tween.generation;
    }

    Tweener? Live => tween is not null && tween.generation == generation && !tween.dead ? tween : null;

    public bool IsAlive => Live is not null;
    public bool IsPaused => Live?.paused ?? false;
    public bool KeepWaiting => IsAlive;

    public void Pause() { if (Live is { } t) t.paused = true; }
    public void Resume() { if (Live is { } t) t.paused = false; }
    /// <summary>Ends the tween where it is, without its completion call.</summary>
    public void Stop() { if (Live is { } t) t.dead = true; }

    /// <summary>Waits this many more seconds before starting (only before the tween has started).</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t && (!t.started || t.elapsed == 0))
        {
            t.started = false;
            t.delayLeft = Math.Max(0f, seconds);
        }
        return this;
    }

    public TweenHandle SetEase(EaseType ease) { if (Live is { } t) t.ease = ease; return this; }
    public TweenHandle SetLoop(LoopType loop) { if (Live is { } t) t.loop = loop; return this; }
    public TweenHandle SetIgnoreTimeScale(bool ignore = true) { if (Live is { } t) t.realTime = ignore; return this; }
    /// <summary>Runs the action when the tween ends on its own.</summary>
    public TweenHandle OnComplete(Action? action) { if (Live is { } t) t.onDone = action; return this; }
}
