/*
 * Plays clips through raylib, giving every voice number its own alias of a clip's loaded sound.
 * The constructor opens the device on a worker task, and Play waits for that task through
 * Available. Play then takes an alias from the spare pool or makes one, and Pump, called each
 * frame, restarts loops and returns ended voices to the pool. The lock covers just the master
 * volume and the ready flag; the voice, clip and pool tables have no lock, so their callers must
 * stay on one thread.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Raylib_cs;

namespace Pebbleton.Desktop.Audio;

/// <summary>
/// Sound out through raylib: each clip is loaded once (its file, or its samples), and each playing voice gets a
/// raylib sound sharing the clip's data. With no sound device everything is accepted and nothing is heard.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public Sound Sound;
        public AudioClip Clip = null!;
        public bool Loop;
        public float Volume;
        public bool Paused;
    }

    readonly Log log;
    /// <summary>
    /// Keyed by object identity: two clip objects with equal contents are loaded separately.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Stopped aliases waiting to be reused, at most eight per clip.
    /// </summary>
    readonly Dictionary<AudioClip, Stack<Sound>> spare = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    /// <summary>
    /// Clips that failed once are not tried again, so each one logs a single warning.
    /// </summary>
    readonly HashSet<AudioClip> failed = new(ReferenceEqualityComparer.Instance);
    readonly object gate = new();
    readonly Task<bool> opening;
    float master = 1f;
    bool ready;
    /// <summary>
    /// True until Dispose has run, whatever became of the device; it makes a second Dispose do
    /// nothing.
    /// </summary>
    bool opened = true;

    /// <summary>Starts opening the sound device on a worker (a sound system can take a while to answer); the first sound waits for it.</summary>
    public RaylibAudioBackend(Log log)
    {
        this.log = log;
        opening = Task.Run(() =>
        {
            bool ok;
            try
            {
                AlsaQuiet.Apply();
                Raylib.InitAudioDevice();
                ok = Raylib.IsAudioDeviceReady();
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                log.Warning($"no sound: {ex.Message}");
                return false;
            }
            // Setting ready and applying the volume form one step under the lock. A volume set
            // earlier is already in master and applied here; one set later finds ready true and is
            // applied by SetMasterVolume itself.
            lock (gate)
            {
                ready = ok;
                if (ok) Raylib.SetMasterVolume(master);
            }
            if (!ok) log.Warning("no sound device: the game runs silent");
            return ok;
        });
    }

    /// <summary>
    /// Blocks until the worker has finished, then answers at once on later calls.
    /// </summary>
    public bool Available => opening.GetAwaiter().GetResult();
    public int VoiceCount => voices.Count;
    public int ClipCount => clips.Count;

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!Available) return;
        // Comes before the clip lookup, so the voice's old sound stops even if the new clip cannot
        // play. Replaying the same clip on voice 3 puts its alias in the pool and takes it
        // straight out again.
        Release(voice);
        if (!TryClip(clip, out var baseSound)) return;
        var sound = spare.TryGetValue(clip, out var pool) && pool.Count > 0 ? pool.Pop() : Raylib.LoadSoundAlias(baseSound);
        var v = new Voice { Sound = sound, Clip = clip, Loop = loop, Volume = volume };
        voices[voice] = v;
        // A pooled alias still has the volume of its last use, so this must come before the sound
        // starts.
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void Stop(int voice) { if (voices.Count > 0) Release(voice); }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void SetMasterVolume(float volume)
    {
        lock (gate)
        {
            // NaN and infinities become 1, and the rest is held to 0..1, so 1.5 gives 1 and -0.2
            // gives 0.
            master = Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f);
            if (ready) Raylib.SetMasterVolume(master);   // else the device takes it as it opens
        }
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        Raylib.PauseSound(v.Sound);
    }

    /// <summary>
    /// Continues where the voice was paused if it still holds this very clip; otherwise Play starts
    /// the clip from its beginning.
    /// </summary>
    public void Resume(int voice, AudioClip clip, float volume, bool loop, float position)
    {
        if (voices.TryGetValue(voice, out var v) && ReferenceEquals(v.Clip, clip))
        {
            v.Loop = loop;
            v.Paused = false;
            SetVolume(voice, volume);
            Raylib.ResumeSound(v.Sound);
        }
        else Play(voice, clip, volume, loop);
    }

    /// <summary>Once a frame: loops restart, finished voices hand their sound back.</summary>
    public void Pump()
    {
        if (voices.Count == 0) return;
        foreach (var (id, v) in voices)
        {
            // raylib reports a paused sound as not playing, so without the Paused test a paused
            // loop would restart and a paused single sound would be dropped as finished.
            if (v.Paused || Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else finished.Add(id);
        }
        foreach (var id in finished) if (voices.Remove(id, out var v)) Return(v);
        finished.Clear();
    }

    void Release(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        // Stopped before it goes to the pool, or it would play on with no voice number to reach it
        // by.
        Raylib.StopSound(v.Sound);
        Return(v);
    }

    void Return(Voice v)
    {
        if (!spare.TryGetValue(v.Clip, out var pool)) spare[v.Clip] = pool = new Stack<Sound>();
        // With eight already spare, the ninth alias is unloaded; that frees the alias but leaves
        // the clip's shared samples alone.
        if (pool.Count < 8) pool.Push(v.Sound);
        else Raylib.UnloadSoundAlias(v.Sound);
    }

    bool TryClip(AudioClip clip, out Sound sound)
    {
        if (clips.TryGetValue(clip, out sound)) return true;
        if (failed.Contains(clip)) return false;
        try
        {
            var samples = clip.GetSamples();
            if (samples.Length == 0) throw new InvalidDataException("no samples");
            fixed (float* p = samples)
            {
                // With one channel, the sample count equals the frame count. raylib copies the
                // data while loading, so the array needs to stay pinned just for this call.
                var wave = new Raylib_cs.Wave { SampleCount = (uint)samples.Length, SampleRate = AudioClip.SampleRate, SampleSize = 32, Channels = 1, Data = p };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            if (sound.FrameCount == 0) throw new InvalidDataException("the device refused the sound");
            clips[clip] = sound;
            return true;
        }
        catch (Exception ex)
        {
            failed.Add(clip);
            log.Warning($"sound '{clip.Name}' cannot play: {ex.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (!opened) return;
        opened = false;
        bool open;
        // Waits for a device still opening, so the worker cannot open it after the close below; a
        // failed opening counts as no device.
        try { open = Available; } catch (Exception) { open = false; }
        if (open)
        {
            // Aliases go before the clips' own sounds, because they point into the samples that
            // UnloadSound frees, and the device closes last.
            foreach (var v in voices.Values) { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
            foreach (var pool in spare.Values) foreach (var s in pool) Raylib.UnloadSoundAlias(s);
            foreach (var s in clips.Values) Raylib.UnloadSound(s);
        }
        voices.Clear();
        spare.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
