using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A seaside scene with an octopus that comes up at a tap, goes back 8 s later and then idles; every tap has its
/// own way back.
/// </summary>
public abstract class OctopusScene : Behaviour
{
    const float OctopusOut = 8f, OctopusBackTime = 1.5f;

    // the octopus and its three clips
    public AnimationPlayer? octupus;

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
