/*
 * Play, Stop, Pause and Resume each append an entry, built by Make, to one ordered log; Play also
 * adds it to a list of plays alone. A map from voice to clip name is kept beside the logs and
 * answers CurrentClip. Attach supplies the runtime whose clock stamps the entries. Nothing is
 * sounded, and volume changes on a single voice leave no trace.
 */
namespace Pebbleton.Engine.Audio;

/// <summary>Records what the engine asked the speakers to do: for tests and the headless host.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public enum Kind { Play, Stop, Pause, Resume }

    public readonly record struct Entry(Kind Kind, string Clip, int Voice, double Time, long Frame, float Volume, bool Loop);

    readonly List<Entry> events = new();
    readonly List<Entry> played = new();
    readonly Dictionary<int, string> current = new();
    Runtime? clock;

    /// <summary>Every play, in order.</summary>
    public IReadOnlyList<Entry> Played => played;
    /// <summary>Every play, stop, pause and resume, in order.</summary>
    public IReadOnlyList<Entry> Events => events;
    public float MasterVolume { get; private set; } = 1f;
    public bool Available => true;

    /// <summary>
    /// The first runtime wins and later calls change nothing, so the stamps come from one clock.
    /// </summary>
    internal void Attach(Runtime rt) => clock ??= rt;

    /// <summary>The clip playing on the voice, or null.</summary>
    public string? CurrentClip(int voice) => current.TryGetValue(voice, out var c) ? c : null;

    public IEnumerable<string> PlayedNames
    {
        // Runs lazily over the live list, so a Play in the middle of the enumeration makes it
        // throw.
        get { foreach (var e in played) yield return e.Clip; }
    }

    /// <summary>
    /// Empties the logs only: the voice map, the clock and MasterVolume stay, so CurrentClip still
    /// answers for voices started earlier.
    /// </summary>
    public void Clear()
    {
        events.Clear();
        played.Clear();
    }

    /// <summary>
    /// Until a runtime is attached, time and frame are both 0.
    /// </summary>
    Entry Make(Kind k, string clip, int voice, float vol = 0, bool loop = false) =>
        new(k, clip, voice, clock?.Time.RealTime ?? 0, clock?.Time.FrameCount ?? 0, vol, loop);

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        var e = Make(Kind.Play, clip.Name, voice, volume, loop);
        events.Add(e);
        played.Add(e);
        current[voice] = clip.Name;
    }

    public void Stop(int voice)
    {
        // The name is read before the voice is removed, because the entry carries it. Stopping an
        // idle voice is still logged.
        current.TryGetValue(voice, out var name);
        events.Add(Make(Kind.Stop, name ?? "", voice));
        current.Remove(voice);
    }

    public void Pause(int voice)
    {
        // The map is left alone, so a paused voice still reports its clip.
        current.TryGetValue(voice, out var name);
        events.Add(Make(Kind.Pause, name ?? "", voice));
    }

    public void Resume(int voice, AudioClip clip, float volume, bool loop, float position)
    {
        // Goes to Events but not to Played, so a resumed clip does not count as a second play. The
        // position is not recorded.
        events.Add(Make(Kind.Resume, clip.Name, voice, volume, loop));
        current[voice] = clip.Name;
    }

    public void SetVolume(int voice, float volume) { }
    public void SetMasterVolume(float volume) => MasterVolume = volume;
    public void Dispose() { }
}
