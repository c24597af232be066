using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A coffee machine standing on its own: a tap pours for a second and fills the cup last seen under it.</summary>
public sealed class CoffeeMachine : Behaviour
{
    const float LeverTurn = 30f;

    public Image? coffeeLayer;
    public Image? machineLever;
    // the container last seen under the spout
    [RuntimeState] public CoffeeCups_WaterGlass? tempCup;

    public override void OnCollisionEnter(Collision collision)
    {
        var cup = collision.Other.GetComponent<CoffeeCups_WaterGlass>();
        if (cup is null) return;
        tempCup = cup;
        cup.Object.SetParent(Object, keepWorld: true);
        cup.Object.SetAsFirstSibling();
    }

    public override void OnTriggerEnter(Area other)
    {
        var cup = other.Object.GetComponent<CoffeeCups_WaterGlass>();
        if (cup is not null) tempCup = cup;
    }

    public void CoffeeMachineClicked()
    {
        SoundManager.Instance!.PlayObjectsSounds(5);
        coffeeLayer!.Enabled = true;
        GetComponent<Button>()!.Enabled = false;
        // The turn is relative, so CoffeeLayerOff must turn back by the same angle or the lever
        // drifts from pour to pour.
        machineLever!.Object.RotateZ(LeverTurn);
        Invoke(nameof(CoffeeLayerOff), 1f);
    }

    public void CoffeeLayerOff()
    {
        machineLever!.Object.RotateZ(-LeverTurn);
        coffeeLayer!.Enabled = false;
        GetComponent<Button>()!.Enabled = true;
        // The cup is read only now, so one that arrives during the pour is the one filled.
        if (tempCup is not null) tempCup.ChangeSprite(1);
    }
}
