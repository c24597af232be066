using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>A screen that plays its one video from the moment it is there.</summary>
public sealed class videoplayer_script : Behaviour
{
    public RawImage? rawImage;
    public VideoPlayer? videoPlayer;
    public AudioSource? audioSource;

    public override void Awake() => StartSequence(VideoStart.Run(videoPlayer, rawImage, audioSource));
}
