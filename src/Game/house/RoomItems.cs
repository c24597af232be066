using Pebbleton.Engine;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>A room's container of loose things: while the room is shown, the picker drops into it.</summary>
public sealed class RoomItems : Behaviour
{
    bool standing;

    /// <summary>
    /// Once the family has started (held still where it stands), it counts as out of the panel: there is no panel
    /// in the house, and their mouths eat from the start.
    /// </summary>
    public override void LateUpdate()
    {
        if (standing) return;
        standing = true;
        foreach (var c in Object.GetComponentsInChildren<PebbletonCharacters>(includeInactive: true))
            c.inPanel = false;
    }

    public override void OnEnable()
    {
        if (DragAndDropPelko.Instance is { } picker) picker.ItemParent = Object;
    }
}
