namespace Pebbleton.Game.Town.Indoor;

/// <summary>A two-leaf fridge door that switches the areas of its shelves and of what lies on them.</summary>
public sealed class DoorScript3 : TwoLeafFridgeDoor
{
}
