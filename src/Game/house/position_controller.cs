using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>A prop that snaps onto a holder (tag "static_col") as soon as it touches one.</summary>
public sealed class position_controller : Behaviour
{
    // not used
    public DragAndDropPelko? tempdrag;

    SceneObject? home;

    public override void Awake() => home = Object.Parent;

    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Tag == "static_col") Snap(other.Object);
    }

    // the finger may carry it on past the holder it snapped to: let go still touching it, it sits there again;
    // let go away from it, it belongs where it came from
    public override void OnPointerUp()
    {
        if (Object.Parent is not { Tag: "static_col" } holder) return;
        if (Touching(holder)) Snap(holder);
        else Object.SetParent(home, keepWorld: true);
    }

    bool Touching(SceneObject holder)
    {
        var mine = GetComponent<Area>();
        var theirs = holder.GetComponent<Area>();
        if (mine is null || theirs is null) return false;
        var (a0, a1) = mine.Bounds;
        var (b0, b1) = theirs.Bounds;
        return a0.X <= b1.X && b0.X <= a1.X && a0.Y <= b1.Y && b0.Y <= a1.Y;
    }

    void Snap(SceneObject holder)
    {
        Object.SetParent(holder, keepWorld: false);
        Object.LocalPosition = Vector3.Zero;
        Object.LocalEulerAngles = Vector3.Zero;
    }
}
