using Pebbleton.Engine;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>A room's container of loose things: while the room is shown, the picker drops into it.</summary>
public sealed class RoomItems : Behaviour
{
    public override void OnEnable()
    {
        if (DragAndDropPelko.Instance is { } picker) picker.ItemParent = Object;
    }
}
