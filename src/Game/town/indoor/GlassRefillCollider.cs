using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A refill spot: remembers the glass standing on it, so a machine can fill it.</summary>
public sealed class GlassRefillCollider : Behaviour
{
    // a container stands on the spot (tempGlass), ready to be refilled
    [RuntimeState] public bool canRefill;
    [RuntimeState] public SceneObject? tempGlass;

    public override void OnTriggerStay(Area other)
    {
        if (other.Object.GetComponent<CoffeeCups_WaterGlass>() is null) return;
        tempGlass = other.Object;
        canRefill = true;
    }

    public override void OnTriggerExit(Area other)
    {
        if (other.Object.GetComponent<CoffeeCups_WaterGlass>() is null) return;
        tempGlass = null;
        canRefill = false;
    }
}
