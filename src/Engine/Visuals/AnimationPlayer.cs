namespace Pebbleton.Engine.Visuals;

/// <summary>Plays one of its clips by name on its object (a clip plays once, or loops when the clip says so).</summary>
public sealed class AnimationPlayer : Component, IVisualTicker
{
    readonly ClipPlayback playback = new();
    bool playing;
    int tickSlot = -1;

    int IVisualTicker.TickSlot { get => tickSlot; set => tickSlot = value; }

    [SceneField] public List<AnimationClip> Clips { get; set; } = new();
    /// <summary>The default clip; the first of <see cref="Clips"/> when unset.</summary>
    [SceneField] public AnimationClip? Clip { get; set; }
    /// <summary>Plays the default clip whenever the player is enabled.</summary>
    [SceneField] public bool PlayAutomatically { get; set; } = true;
    [SceneField] public float Speed { get; set; } = 1f;
    [SceneField] public bool UnscaledTime { get; set; }

    public AnimationClip? DefaultClip => Clip ?? (Clips.Count > 0 ? Clips[0] : null);
    public AnimationClip? CurrentClip => playing ? playback.Clip : null;
    public bool IsPlaying => playing;
    public bool IsPlayingClip(string name) => playing && playback.Clip?.Name == name;
    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime => playback.Time;

    public override void OnEnable()
    {
        Runtime.Visuals.Register(this);
        if (PlayAutomatically && DefaultClip is not null) Play();
    }

    public override void OnDisable()
    {
        Runtime.Visuals.Unregister(this);
        playing = false;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var c in Clips) if (c is not null && c.Name == name) return c;
        return Clip is not null && Clip.Name == name ? Clip : null;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play()
    {
        var c = DefaultClip;
        return c is not null && Start(c);
    }

    /// <summary>Plays the named clip from its start; false (and a warning) when there is none.</summary>
    public bool Play(string name)
    {
        var c = GetClip(name);
        if (c is null)
        {
            owner?.Runtime?.Log.Warning($"animation on '{owner.Path}': no clip '{name}'");
            return false;
        }
        return Start(c);
    }

    bool Start(AnimationClip c)
    {
        if (owner is null) return false;
        playback.Start(c, owner);
        playback.Apply();
        playing = true;
        if (IsActiveAndEnabled) Runtime.Visuals.Register(this);
        return true;
    }

    /// <summary>Stops playing; the object keeps its current pose.</summary>
    public void Stop()
    {
        playing = false;
        playback.Clear();
    }

    public void Stop(string name)
    {
        if (IsPlayingClip(name)) Stop();
    }

    /// <summary>Writes the pose of a clip at a time without playing it.</summary>
    public void Sample(string name, float time)
    {
        var c = GetClip(name);
        if (c is null || owner is null) return;
        var keep = playing ? playback.Clip : null;
        float keepTime = playback.Time;
        playback.Start(c, owner, time);
        playback.Apply();
        if (keep is not null) playback.Start(keep, owner, keepTime);
        else { playback.Clear(); playing = false; }
    }

    void IVisualTicker.Tick(float dt, float unscaledDt)
    {
        if (!playing || owner is null || playback.Clip is not { } clip) return;
        float d = (UnscaledTime ? unscaledDt : dt) * Speed;
        int gen = playback.Generation;
        playback.Advance(d, owner, clip.Loop);
        if (playback.Generation != gen || !playing) return;
        playback.Apply();
        if (playback.Finished) playing = false;
    }
}
