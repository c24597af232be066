/*
 * Keeps track of which sounds are playing and passes the matching commands to the backend.
 * AudioSource calls Start, StartOneShot and Halt, and Update then advances each sound by real time
 * and ends it when its clip length is used up, without asking the backend. Sources sit in a list
 * and one-shots in a growing array; both remove an entry by moving the last one into its place, so
 * their order is not kept.
 */
namespace Pebbleton.Engine.Audio;

/// <summary>The playing sources and one-shots, the global volume and mute, on top of one backend.</summary>
public sealed class AudioSystem : IDisposable
{
    struct OneShot
    {
        public int Voice;
        public AudioSource Source;
        /// <summary>
        /// Seconds still to play, counted down by Update.
        /// </summary>
        public float Left;
        public long StartFrame;
    }

    readonly Runtime rt;
    /// <summary>
    /// For each source s in the list, active[s.activeIndex] is s; a source outside it has index -1.
    /// </summary>
    readonly List<AudioSource> active = new();
    OneShot[] oneShots = new OneShot[16];
    int oneShotCount;
    /// <summary>
    /// Voice numbers start at 1 and are not reused. A source keeps its first number, while each
    /// one-shot takes a new one.
    /// </summary>
    int nextVoice = 1;
    float globalVolume = 1f;
    bool muted;

    internal AudioSystem(Runtime rt, IAudioBackend backend)
    {
        this.rt = rt;
        Backend = backend;
        // Attached before PushMaster, so the recorder has the runtime when that first volume call
        // arrives.
        if (backend is RecordingAudioBackend rec) rec.Attach(rt);
        PushMaster();
    }

    public IAudioBackend Backend { get; }

    /// <summary>The global audio volume, 0..1.</summary>
    public float GlobalVolume
    {
        get => globalVolume;
        set { globalVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f; PushMaster(); }
    }

    /// <summary>Silences everything (the host's M key) without changing the volume.</summary>
    public bool Muted
    {
        get => muted;
        set { muted = value; PushMaster(); }
    }

    /// <summary>Sources with a sound started (playing or paused).</summary>
    public IReadOnlyList<AudioSource> ActiveSources => active;
    public int OneShotCount => oneShotCount;

    void PushMaster() => Backend.SetMasterVolume(muted ? 0f : globalVolume);

    int NewVoice() => nextVoice++;

    internal void Start(AudioSource s, AudioClip clip)
    {
        if (s.voice < 0) s.voice = NewVoice();
        // A restart cuts the old sound on the same voice and keeps the source's place in the list.
        if (s.playing) Backend.Stop(s.voice);
        s.playing = true;
        s.paused = false;
        s.position = 0;
        // Update skips a sound in the frame it started, so that frame's time is not counted
        // against it.
        s.startFrame = rt.Time.FrameCount;
        s.playingClip = clip;
        if (s.activeIndex < 0) { s.activeIndex = active.Count; active.Add(s); }
        Backend.Play(s.voice, clip, s.EffectiveVolume, s.Loop);
    }

    internal void StartOneShot(AudioSource s, AudioClip clip, float volume)
    {
        if (oneShotCount == oneShots.Length) Array.Resize(ref oneShots, oneShots.Length * 2);
        int v = NewVoice();
        // The volume is fixed at the start: later volume, mute or pause changes on the source act
        // on its own voice, not on this one.
        oneShots[oneShotCount++] = new OneShot { Voice = v, Source = s, Left = clip.Length, StartFrame = rt.Time.FrameCount };
        Backend.Play(v, clip, volume, false);
    }

    /// <summary>Stops a source's sound and its one-shots.</summary>
    internal void Halt(AudioSource s)
    {
        // Runs before the playing check, since a source can have one-shots while its own voice is
        // silent.
        for (int i = oneShotCount - 1; i >= 0; i--)
            if (ReferenceEquals(oneShots[i].Source, s)) { Backend.Stop(oneShots[i].Voice); RemoveOneShot(i); }
        if (!s.playing) return;
        Backend.Stop(s.voice);
        End(s);
    }

    /// <summary>
    /// Clears the source's state only; callers stop the backend voice first, while the number is
    /// still theirs to stop.
    /// </summary>
    void End(AudioSource s)
    {
        s.playing = s.paused = false;
        s.position = 0;
        s.playingClip = null;
        int i = s.activeIndex;
        if (i >= 0)
        {
            int last = active.Count - 1;
            var moved = active[last];
            // Ending A in [A, B, C] moves C to slot 0 and leaves [C, B]. If s is itself last, it
            // is its own replacement, so its index must be set to -1 after the move.
            active[i] = moved;
            moved.activeIndex = i;
            active.RemoveAt(last);
            s.activeIndex = -1;
        }
    }

    void RemoveOneShot(int i)
    {
        oneShots[i] = oneShots[--oneShotCount];
        // Clears the freed slot so the array does not keep the source alive.
        oneShots[oneShotCount] = default;
    }

    /// <summary>Moves every sound on by the frame's real time and ends those that are over.</summary>
    internal void Update()
    {
        float dt = rt.Time.UnscaledDeltaTime;
        long frame = rt.Time.FrameCount;
        // Going backwards means the entry moved into slot i by a removal has already been handled.
        for (int i = active.Count - 1; i >= 0; i--)
        {
            if (i >= active.Count) continue;
            var s = active[i];
            if (s.paused || s.startFrame == frame) continue;
            s.position += dt;
            float len = s.playingClip?.Length ?? 0;
            // The small tolerance absorbs float rounding in the summed frame times, so a sound
            // does not last an extra frame.
            if (s.position < len - 1e-5f) continue;
            // The overshoot is kept: position 1.3 in a 0.5 second clip becomes 0.3. A looping clip
            // of length 0 ends instead, since a remainder by 0 would give NaN.
            if (s.Loop && len > 0) { s.position %= len; continue; }
            Backend.Stop(s.voice);
            End(s);
        }
        for (int i = oneShotCount - 1; i >= 0; i--)
        {
            ref var o = ref oneShots[i];
            if (o.StartFrame == frame) continue;
            o.Left -= dt;
            if (o.Left > 1e-5f) continue;
            Backend.Stop(o.Voice);
            RemoveOneShot(i);
        }
    }

    /// <summary>Stops every sound.</summary>
    public void StopAll()
    {
        for (int i = active.Count - 1; i >= 0; i--) if (i < active.Count) Halt(active[i]);
        // Halt already removed the one-shots of active sources; this ends those whose source was
        // not playing.
        for (int i = oneShotCount - 1; i >= 0; i--) { Backend.Stop(oneShots[i].Voice); RemoveOneShot(i); }
    }

    /// <summary>
    /// The system owns the backend it was given and disposes it here.
    /// </summary>
    public void Dispose() => Backend.Dispose();
}
