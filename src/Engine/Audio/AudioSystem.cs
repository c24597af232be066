namespace Pebbleton.Engine.Audio;

/// <summary>Where sound goes: the host's device, or a recording fake in tests.</summary>
public interface IAudioBackend : IDisposable { }

/// <summary>Records what was asked to play. Stub: filled in by the audio layer.</summary>
public sealed class RecordingAudioBackend : IAudioBackend { public void Dispose() { } }

/// <summary>Audio sources, clips and the global volume. Stub: filled in by the audio layer.</summary>
public sealed class AudioSystem : IDisposable
{
    readonly Runtime rt;
    internal AudioSystem(Runtime rt, IAudioBackend backend) { this.rt = rt; Backend = backend; }
    public IAudioBackend Backend { get; }
    internal void Update() { }
    public void Dispose() => Backend.Dispose();
}
