using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>The inside of the open oven: takes a food item, closes the door, and gives it back baked 5 s later.</summary>
public sealed class OvenItemController : Behaviour
{
    static readonly WaitSeconds bakeWait = new(5f);
    static readonly Vector3 InsidePlace = new(-33, 728, 0);
    static readonly Vector3 OutPlace = new(-1096, 156, 0);

    // the sprite of a baked item
    public Sprite? bakeItem;

    public override void OnTriggerEnter(Area other)
    {
        var item = other.Object;
        var cafe = Cafeteria._instance!;
        if (item.Tag != "OvenItem" || !cafe.OvenDooropen!.Enabled) return;
        // Ends the drag before the item is frozen and reparented, so the finger no longer holds
        // it.
        DragAndDropPelko.Instance!.draggedObject = null;
        item.GetComponent<Body>()!.Simulated = false;
        item.GetComponent<BoxArea>()!.Enabled = false;
        item.SetParent(Object);
        item.LocalPosition = InsidePlace;
        cafe.OvenIndicator!.Object.SetActive(false);
        cafe.OvenLight!.Enabled = true;
        cafe.OvenBtnController();
        StartSequence(Baked(item), nameof(Baked));
    }

    public IEnumerator Baked(SceneObject item)
    {
        yield return bakeWait;
        var cafe = Cafeteria._instance!;
        cafe.OvenLight!.Enabled = false;
        item.GetComponent<Image>()!.Sprite = bakeItem;
        // the door opens for the baked item; one opened by hand during the bake stays open
        if (cafe.OvenDoorClose!.Enabled) cafe.OvenBtnController();
        var body = item.GetComponent<Body>()!;
        body.GravityScale = 0;
        body.Simulated = true;
        var box = item.GetComponent<BoxArea>()!;
        box.Enabled = true;
        box.IsTrigger = false;
        item.SetParent(DragAndDropPelko.Instance!.ItemParent);
        item.LocalPosition = OutPlace;
        GetComponent<BoxArea>()!.Enabled = true;
    }
}
