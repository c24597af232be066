/*
 * Checks the fridge doors in a small scene built by hand with TownRig: what a tap does to the
 * leaves and to the areas on the shelves, and what that means for picking up and putting in food.
 * The first test runs once for each row of Taps and builds the same shelves for every door type,
 * with only the leaves differing. The second joins one door to a working shelf and the picker, so
 * the switched areas are seen through their effect.
 */
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.KitchenAndFridgeProps;

public class FridgeDoorTests
{
    static BoxArea Area(SceneObject o, bool on)
    {
        var a = o.AddComponent<BoxArea>();
        a.Size = new Vector2(50, 50);
        a.IsTrigger = true;
        a.Enabled = on;
        return a;
    }

    /// <summary>
    /// The values in a row follow the parameters of the test below. With two leaves a half-open
    /// fridge opens fully, and only one with both leaves open closes. DoorScript1 has a single
    /// leaf, so its third value is not used.
    /// </summary>
    public static TheoryData<Type, bool, bool, bool, bool> Taps => new()
    {
        // door, left (or only) leaf open, right leaf open, open after the tap, contents of containers switched
        { typeof(DoorScript), true, true, false, false },
        { typeof(DoorScript), true, false, true, false },
        { typeof(DoorScript), false, false, true, false },
        { typeof(DoorScript3), true, true, false, false },
        { typeof(DoorScript3), false, true, true, false },
        { typeof(DoorScript2), true, true, false, true },
        { typeof(DoorScript2), false, false, true, true },
        { typeof(DoorScript1), true, false, false, false },
        { typeof(DoorScript1), false, false, true, false },
    };

    [Theory, MemberData(nameof(Taps))]
    public void A_tap_opens_or_closes_the_leaves_and_switches_the_shelf_areas(Type door, bool left, bool right, bool opens, bool nested)
    {
        using var rig = new TownRig();
        rig.Bank.Cabin = TownRig.Clip("Cabin");
        var fridge = TownRig.Child(rig.Canvas, "Fridge", 0, 0);
        var script = (FridgeDoor)fridge.AddComponent(door);

        // Areas start in the opposite state to the expected one, so an area that the tap passes
        // over is noticed.
        bool before = !opens;
        var shelves = new List<BoxArea>();
        var contents = new List<BoxArea>();
        var inner = new List<BoxArea>();
        for (int s = 0; s < 2; s++)
        {
            var shelf = TownRig.Child(fridge, "Shelf" + s, 0, s * 100);
            shelves.Add(Area(shelf, before));
            contents.Add(Area(TownRig.Child(shelf, "Milk", 0, 0), before));
            TownRig.Child(shelf, "Label", 0, 0);                    // no area: passed over
            // The basket is a direct child of the shelf, the egg one level deeper. Only doors with
            // nested set reach the egg; for the others its area must keep the starting state.
            var basket = TownRig.Child(shelf, "Basket", 0, 0);
            contents.Add(Area(basket, before));
            inner.Add(Area(TownRig.Child(basket, "Egg", 0, 0), before));
            script.fridgeShelfs.Add(shelf);
        }

        var leaves = new List<SceneObject>();
        // Leaves are listed in the order they are made, open ones first, and the expected array
        // below relies on that order.
        SceneObject Leaf(string name, bool active)
        {
            var o = TownRig.Child(fridge, name, 0, 0);
            o.SetActive(active);
            leaves.Add(o);
            return o;
        }
        if (script is DoorScript1 one)
        {
            one.fridgeOpen = Leaf("fridgeOpen", left);
            one.fridgeClose = Leaf("fridgeClose", !left);
        }
        else
        {
            var two = (TwoLeafFridgeDoor)script;
            two.fridgeleftOpen = Leaf("leftOpen", left);
            two.fridgerightOpen = Leaf("rightOpen", right);
            two.fridgeleftClose = Leaf("leftClose", !left);
            two.fridgerightClose = Leaf("rightClose", !right);
        }
        rig.Step();

        script.DoorClicked();
        rig.Step();

        // A closing tap on a two-leaf door gives false, false, true, true: both open leaves
        // hidden, both closed ones shown.
        var expected = script is DoorScript1 ? new[] { opens, !opens } : new[] { opens, opens, !opens, !opens };
        Assert.Equal(expected, leaves.Select(l => l.ActiveSelf));
        Assert.All(shelves.Concat(contents), a => Assert.Equal(opens, a.Enabled));
        Assert.All(inner, a => Assert.Equal(nested ? opens : before, a.Enabled));
        Assert.Equal(new[] { "Cabin" }, rig.Played());
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_closed_fridge_lets_nothing_be_picked_or_put_in_until_it_opens()
    {
        using var rig = new TownRig();
        var fridge = TownRig.Child(rig.Canvas, "Fridge", 0, 0);
        var door = fridge.AddComponent<DoorScript1>();
        var shelf = TownRig.Child(fridge, "Shelf", 0, 0);
        shelf.AddComponent<BoxArea>().Size = new Vector2(400, 40);
        shelf.AddComponent<FrigItemColliderController>();
        var butter = TownRig.Loose(shelf, "Butter", 0, 70, trigger: true);
        door.fridgeShelfs.Add(shelf);
        door.fridgeOpen = TownRig.Child(fridge, "Open", 0, 0);
        door.fridgeClose = TownRig.Child(fridge, "Closed", 0, 0);
        rig.Step(2);

        // The Open leaf was never switched off, so this first click closes the fridge.
        door.DoorClicked();
        rig.Press(new Vector2(0, 70));
        Assert.Null(rig.Picker.draggedObject);
        // Ends the failed grab, so the press at the same point further down is a new one.
        rig.Release(new Vector2(0, 70));

        // The cheese lies at x 100, within the 200 units the shelf reaches to each side, so only
        // the closed door keeps it out. It joins the shelf within two steps of opening.
        var cheese = TownRig.Loose(rig.Items, "Cheese", 100, 70, trigger: true);
        rig.Step(5);
        Assert.Same(rig.Items, cheese.Parent);                     // the shelf is off: nothing is put in

        door.DoorClicked();
        rig.Step(2);
        Assert.Same(shelf, cheese.Parent);
        // The same point that gave nothing before now yields the butter, so the door alone made
        // the difference.
        rig.Press(new Vector2(0, 70));
        Assert.Same(butter, rig.Picker.draggedObject);
    }
}
