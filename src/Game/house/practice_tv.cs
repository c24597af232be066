using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>A small screen that shows its video's picture and starts it two seconds later.</summary>
public sealed class practice_tv : Behaviour
{
    public RawImage? image;
    public VideoPlayer? video;

    public override void Awake() => StartSequence(w8(), nameof(w8));

    public IEnumerator w8()
    {
        Log.Info(image?.CurrentSprite?.Name ?? "none");
        image?.ShowVideo(video);
        yield return new WaitSeconds(1f);
        image?.ShowVideo(video);
        yield return new WaitSeconds(1f);
        video?.Play();
    }
}
