namespace Pebbleton.Engine.Visuals;

/// <summary>
/// Plays a video clip: prepare (at once or after the clip's prepare time), play, pause, stop; the current picture
/// is drawn in the object's rectangle or shown on a raw image. Play before prepare prepares first.
/// </summary>
public sealed class VideoPlayer : Component, IVisualTicker
{
    bool preparing, prepared, playing, paused;
    float prepareLeft;
    double time;
    int tickSlot = -1;

    int IVisualTicker.TickSlot { get => tickSlot; set => tickSlot = value; }

    [SceneField] public VideoClip? Clip { get; set; }
    [SceneField] public bool PlayOnAwake { get; set; }
    [SceneField] public bool IsLooping { get; set; }
    [SceneField] public float PlaybackSpeed { get; set; } = 1f;
    /// <summary>Plays on real time, ignoring the time scale.</summary>
    [SceneField] public bool UnscaledTime { get; set; }
    /// <summary>Wired calls when preparing ends.</summary>
    [SceneField] public Wiring OnPrepared { get; set; } = new();
    /// <summary>Wired calls when the end of the clip is reached (each loop, when looping).</summary>
    [SceneField] public Wiring OnLoopPointReached { get; set; } = new();

    public event Action<VideoPlayer>? Prepared;
    public event Action<VideoPlayer>? LoopPointReached;

    public bool IsPrepared => prepared;
    public bool IsPreparing => preparing;
    /// <summary>True after Play until paused, stopped or the end of a clip that does not loop.</summary>
    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;

    /// <summary>Seconds into the clip.</summary>
    public new double Time
    {
        get => time;
        set => time = Math.Clamp(value, 0, Clip?.Length ?? 0);
    }

    public int Frame => prepared && Clip is not null ? Clip.FrameIndexAt(time) : -1;

    /// <summary>The picture now, or null while nothing is prepared.</summary>
    public Sprite? CurrentPicture => prepared ? Clip?.SpriteAt(time) : null;

    /// <summary>Pixels of a procedural clip's picture now.</summary>
    public ImageData? CurrentTexture => prepared ? Clip?.ImageAt(time) : null;

    public override void OnEnable()
    {
        Runtime.Visuals.Register(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        Runtime.Visuals.Unregister(this);
        Stop();
    }

    public void Prepare()
    {
        if (prepared || preparing || Clip is null) return;
        preparing = true;
        prepareLeft = Clip.PrepareSeconds;
        if (prepareLeft <= 0) FinishPrepare();
        else if (IsActiveAndEnabled) Runtime.Visuals.Register(this);
    }

    void FinishPrepare()
    {
        preparing = false;
        prepared = true;
        OnPrepared.Invoke();
        Prepared?.Invoke(this);
    }

    public void Play()
    {
        if (Clip is null) return;
        if (paused) { paused = false; return; }
        if (!playing && time >= Clip.Length) time = 0;
        playing = true;
        if (!prepared) Prepare();
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    /// <summary>Stops, rewinds and releases the picture (a later play prepares again).</summary>
    public void Stop()
    {
        playing = paused = preparing = prepared = false;
        time = 0;
    }

    void IVisualTicker.Tick(float dt, float unscaledDt)
    {
        if (preparing)
        {
            prepareLeft -= unscaledDt;
            if (prepareLeft <= 0) FinishPrepare();
            return;
        }
        if (!playing || paused || !prepared || Clip is null) return;
        double len = Clip.Length;
        time += (UnscaledTime ? unscaledDt : dt) * PlaybackSpeed;
        if (time < len) return;
        if (IsLooping && len > 0)
        {
            time %= len;
        }
        else
        {
            time = len;
            playing = false;
        }
        OnLoopPointReached.Invoke();
        LoopPointReached?.Invoke(this);
    }
}
