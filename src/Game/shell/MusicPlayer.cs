using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.Shell;

/// <summary>A soft tune that loops on its own audio source while the parents leave the music on.</summary>
public sealed class MusicPlayer : Behaviour
{
    AudioSource? source;

    public override void Awake() => source = GetComponent<AudioSource>();

    public override void Update()
    {
        if (source is null || source.IsDestroyed) return;
        bool on = ParentSettings.MusicOn;
        if (on && !source.IsPlaying) source.Play();
        else if (!on && source.IsPlaying) source.Stop();
    }
}
