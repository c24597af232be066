namespace Pebbleton.Engine.Tweening;

/// <summary>
/// A tween set up in scene content: it starts with the component, pauses while the component is switched off
/// and resumes when it is switched on again.
/// </summary>
public sealed class TweenPlayer : Component
{
    public TweenKind Kind = TweenKind.Move;
    /// <summary>Moves, scales and turns by these amounts (scale: factors) instead of to these values.</summary>
    public bool By;
    public float X, Y, Z;
    public bool UseX = true, UseY = true, UseZ;
    public bool IsLocal = true;
    public float Duration = 1f;
    public float Speed;
    public float Delay;
    public EaseType Ease = EaseType.linear;
    public LoopType Loop = LoopType.pingPong;
    public bool IgnoreTimeScale;

    TweenHandle handle;
    bool played;

    /// <summary>The running tween (dead before the first start and after a non-looping tween ends).</summary>
    public TweenHandle Handle => handle;

    public override void Start()
    {
        if (!played) Play();
    }

    public override void OnEnable() => handle.Resume();

    public override void OnDisable() => handle.Pause();

    public override void OnDestroy() => handle.Stop();

    /// <summary>Starts the tween anew from the object's current values.</summary>
    public void Play()
    {
        played = true;
        handle.Stop();
        var args = new TweenArgs
        {
            X = UseX ? X : null,
            Y = UseY ? Y : null,
            Z = UseZ ? Z : null,
            IsLocal = IsLocal,
            Time = Duration,
            Speed = Speed,
            Delay = Delay,
            Ease = Ease,
            Loop = Loop,
            IgnoreTimeScale = IgnoreTimeScale,
        };
        handle = Tween.Start(Object, Kind, By, args);
    }
}
