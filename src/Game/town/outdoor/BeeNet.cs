using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A net that catches a bee and lets it go 5 s later; while one bee is inside, others pass.</summary>
public sealed class BeeNet : Behaviour
{
    static readonly WaitSeconds holdWait = new(5f);

    // the bee shown inside the net
    public SceneObject? netBee;

    public override void OnTriggerEnter(Area other)
    {
        var bee = other.Object;
        if (bee.Tag != "Bee" || netBee!.ActiveInHierarchy) return;
        Log.Info("Bee Catch");
        bee.SetActive(false);
        netBee.SetActive(true);
        StartSequence(Release(bee));
    }

    IEnumerator Release(SceneObject bee)
    {
        yield return holdWait;
        if (!bee.IsDestroyed) bee.SetActive(true);
        netBee!.SetActive(false);
    }
}
