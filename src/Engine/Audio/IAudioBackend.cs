namespace Pebbleton.Engine.Audio;

/// <summary>Where sound goes: the host's device, or a recording fake in tests. Output only; voices are numbered by the engine.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts the clip on the voice from its beginning (a voice plays one sound at a time).</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetMasterVolume(float volume);
    /// <summary>Whether sound really comes out (false with no device; the game keeps running silent).</summary>
    bool Available { get; }

    /// <summary>Holds the voice where it is. Without support it stops.</summary>
    void Pause(int voice) => Stop(voice);

    /// <summary>Goes on from a held position (seconds). Without support it starts the clip again.</summary>
    void Resume(int voice, AudioClip clip, float volume, bool loop, float position) => Play(voice, clip, volume, loop);
}
