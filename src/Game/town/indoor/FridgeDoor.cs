using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A fridge door: a tap opens or closes it, and a closed fridge has every contact area on its shelves off, so
/// nothing can be taken out or put in.
/// </summary>
public abstract class FridgeDoor : Behaviour
{
    public List<SceneObject?> fridgeShelfs = new();

    /// <summary>Whether the items' own children (things lying in a container on a shelf) are switched too.</summary>
    protected virtual bool SwitchesNested => false;

    public abstract void DoorClicked();

    protected static void PlayDoorSound() => SoundManager.Instance?.PlayObjectsSounds(10);

    /// <summary>Switches the box areas of every shelf's children, then of the shelf itself.</summary>
    public void DoorColliderController(bool status)
    {
        foreach (var shelf in fridgeShelfs)
        {
            foreach (var child in shelf!.Children)
            {
                Switch(child, status);
                if (!SwitchesNested) continue;
                foreach (var inner in child.Children) Switch(inner, status);
            }
            shelf.GetComponent<BoxArea>()!.Enabled = status;
        }
    }

    static void Switch(SceneObject o, bool status)
    {
        var area = o.GetComponent<BoxArea>();
        if (area is not null) area.Enabled = status;
    }
}
