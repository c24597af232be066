using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>Surfing: the glittering sea, a gold fish that leaps when tapped, an octopus that comes up and goes back.</summary>
public sealed class SurfingScene : Behaviour
{
    const int FlickerEvery = 40, Cycle = 100;
    const float OctopusOut = 8f, OctopusBackTime = 1.5f;

    public Image? bg;
    [RuntimeState] public int bgCount;
    public AnimationPlayer? goldFish, octupus;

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

    /// <summary>Up it comes, back 8 s later, then idling; each tap has its own way back.</summary>
    public void OctupusClicked()
    {
        Log.Info("Change");
        octupus!.Play("Ocotupus_Beach");
        Invoke(nameof(OctupusBack), OctopusOut);
    }

    public void OctupusBack()
    {
        octupus!.Play("Ocotupus_back_Beach");
        Invoke(nameof(OcotupusDefaultState), OctopusBackTime);
    }

    public void OcotupusDefaultState() => octupus!.Play("Ocotupus_idel_Beach");
}
