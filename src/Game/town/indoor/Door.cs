using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>One door: the picture of it open and the picture of it closed.</summary>
public sealed class Doorimage
{
    public Image? open, close;
}

/// <summary>Doors that open and close: each control passes its door's position in the list.</summary>
public sealed class Door : Behaviour
{
    public List<Doorimage> doorItems = new();

    public void DoorClicked(int Index)
    {
        SoundManager.Instance!.PlayObjectsSounds(10);
        var d = doorItems[Index];
        bool closed = d.close!.Object.ActiveSelf;
        d.close.Object.SetActive(!closed);
        d.open!.Object.SetActive(closed);
    }
}
