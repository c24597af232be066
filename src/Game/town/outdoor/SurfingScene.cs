using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>Surfing: the glittering sea and a gold fish that leaps when tapped, with the octopus of every seaside.</summary>
public sealed class SurfingScene : OctopusScene
{
    const int FlickerEvery = 40, Cycle = 100;

    public Image? bg;
    // frame counter of the background toggle
    [RuntimeState] public int bgCount;
    public AnimationPlayer? goldFish;

    /// <summary>The glitter switches at frames 40 and 80 of every 100.</summary>
    public override void Update()
    {
        bgCount++;
        if (bgCount % FlickerEvery == 0)
        {
            bg!.Enabled = !bg.Enabled;
            return;
        }
        if (bgCount >= Cycle) bgCount = 0;
    }

    public void GoldFishClicked()
    {
        if (!goldFish!.IsPlaying) goldFish.Play();
    }
}
