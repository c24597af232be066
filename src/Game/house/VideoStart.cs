using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>How a screen starts a video: prepare it, give it one second when it is not ready at once, then show and play.</summary>
public static class VideoStart
{
    public const float Wait = 1f;

    public static IEnumerator Run(VideoPlayer? video, RawImage? screen, AudioSource? sound)
    {
        if (video is null) yield break;
        video.Prepare();
        if (!video.IsPrepared) yield return new WaitSeconds(Wait);
        screen?.ShowVideo(video);
        video.Play();
        sound?.Play();
    }
}
