namespace Pebbleton.Game.Town.Indoor;

/// <summary>A two-leaf fridge door whose shelves hold containers: the containers' contents are switched too.</summary>
public sealed class DoorScript2 : TwoLeafFridgeDoor
{
    protected override bool SwitchesNested => true;
}
