namespace Pebbleton.Engine.Audio;

/// <summary>
/// Plays clips on its own voice: a new Play cuts the previous sound. Whether it is playing is tracked by the
/// engine from the clip's length and real time, so it reads the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1f;
    bool mute;
    internal int voice = -1;
    internal int activeIndex = -1;
    internal bool playing, paused;
    internal float position;
    internal long startFrame;
    internal AudioClip? playingClip;

    [SceneField] public AudioClip? Clip { get; set; }
    [SceneField] public bool Loop { get; set; }
    /// <summary>Plays the clip whenever the source is enabled.</summary>
    [SceneField] public bool PlayOnAwake { get; set; }

    [SceneField]
    public float Volume
    {
        get => volume;
        set { volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; PushVolume(); }
    }

    [SceneField]
    public bool Mute
    {
        get => mute;
        set { mute = value; PushVolume(); }
    }

    public bool IsPlaying => playing && !paused;
    public bool IsPaused => playing && paused;
    /// <summary>Seconds into the sound playing now.</summary>
    public float PlaybackTime => playing ? position : 0;
    /// <summary>The voice number the backend knows this source by (-1 before its first sound).</summary>
    public int Voice => voice;

    internal float EffectiveVolume => mute ? 0f : volume;

    AudioSystem? System => owner?.Runtime?.Audio;

    void PushVolume()
    {
        if (playing && System is { } s) s.Backend.SetVolume(voice, EffectiveVolume);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy() => Stop();

    /// <summary>Plays <see cref="Clip"/> from the beginning, cutting what this source was playing; with no clip the source falls silent.</summary>
    public void Play()
    {
        var s = System;
        if (s is null || !IsActiveAndEnabled) return;
        if (Clip is null) s.Halt(this);
        else s.Start(this, Clip);
    }

    public void Stop() => System?.Halt(this);

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        System?.Backend.Pause(voice);
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        paused = false;
        System?.Backend.Resume(voice, playingClip!, EffectiveVolume, Loop, position);
    }

    /// <summary>Plays a clip on a voice of its own, over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var s = System;
        if (s is null || clip is null || !IsActiveAndEnabled) return;
        s.StartOneShot(this, clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f));
    }
}
