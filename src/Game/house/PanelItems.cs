using Pebbleton.Engine;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>A panel's container of loose things: while it is open the picker drops into it, then gets its old one back.</summary>
public sealed class PanelItems : Behaviour
{
    SceneObject? before;

    public override void OnEnable()
    {
        if (DragAndDropPelko.Instance is not { } picker) return;
        before = picker.ItemParent;
        picker.ItemParent = Object;
    }

    public override void OnDisable()
    {
        if (DragAndDropPelko.Instance is not { } picker || !ReferenceEquals(picker.ItemParent, Object)) return;
        // a container that has gone out of sight meanwhile takes nothing
        picker.ItemParent = before is { IsDestroyed: false, ActiveInHierarchy: true } ? before : null;
        before = null;
    }
}
