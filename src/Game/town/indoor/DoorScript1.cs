/*
 * Swaps the open and closed objects on a tap and enables the shelves' areas only while the door is
 * open.
 */
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A one-leaf fridge door.</summary>
public sealed class DoorScript1 : FridgeDoor
{
    public SceneObject? fridgeOpen, fridgeClose;

    public override void DoorClicked()
    {
        PlayDoorSound();
        bool close = fridgeOpen!.ActiveSelf;
        fridgeOpen.SetActive(!close);
        fridgeClose!.SetActive(close);
        DoorColliderController(!close);
    }
}
