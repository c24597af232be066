using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A fridge with two leaves: it closes only when both stand open, otherwise a tap opens both.</summary>
public abstract class TwoLeafFridgeDoor : FridgeDoor
{
    public SceneObject? fridgeleftOpen, fridgerightOpen, fridgeleftClose, fridgerightClose;

    public override void DoorClicked()
    {
        PlayDoorSound();
        bool close = fridgeleftOpen!.ActiveSelf && fridgerightOpen!.ActiveSelf;
        fridgeleftOpen.SetActive(!close);
        fridgerightOpen!.SetActive(!close);
        fridgeleftClose!.SetActive(close);
        fridgerightClose!.SetActive(close);
        DoorColliderController(!close);
    }
}
