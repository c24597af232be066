/*
 * Builds a Kitchen component in a TownRig's headless town and fills the fields its handlers use.
 * The constructor puts clips into the town's sound bank, makes the props part by part, then steps
 * one frame and clears the recorded sounds, so a test begins with silence. Tests call the
 * kitchen's handlers directly, move time on through Town and read what was played with Heard. The
 * rig owns the town, so disposing the rig disposes the town too.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.KitchenAndFridgeProps;

/// <summary>
/// The town rig with the object sounds the kitchen and the fridges ask for, and a kitchen with every prop wired.
/// </summary>
public sealed class KitchenRig : IDisposable
{
    public readonly TownRig Town = new();
    public readonly Kitchen Kitchen;
    public readonly Button CarButton, MilkButton;
    public readonly AudioSource TapWater;
    public readonly SceneObject FridgeInside;

    /// <summary>
    /// Shared by the carpet, plant and picture lists. Tests compare the names in this order and the
    /// carpet sizes by index, so a change here changes what they expect.
    /// </summary>
    public static readonly Sprite[] Looks = { Sprite.Create("look0", 100, 50), Sprite.Create("look1", 200, 80), Sprite.Create("look2", 300, 90) };

    public KitchenRig()
    {
        var bank = Town.Bank;
        (bank.CoffeePour, bank.Cabin, bank.Door, bank.TissueOut, bank.Horse) =
            (TownRig.Clip("CoffeePour"), TownRig.Clip("Cabin"), TownRig.Clip("Door"), TownRig.Clip("TissueOut"), TownRig.Clip("Horse"));

        var room = TownRig.Child(Town.Canvas, "Kitchen", 0, 0);
        var k = room.AddComponent<Kitchen>();
        Kitchen = k;
        k.leftOpen = TownRig.Child(room, "leftOpen", -800, 0);
        k.leftClose = TownRig.Child(room, "leftClose", -800, 0);
        k.RightOpen = TownRig.Child(room, "RightOpen", 800, 0);
        k.RightClose = TownRig.Child(room, "RightClose", 800, 0);
        // The closed halves start hidden and the open ones shown, so the first tap on a door
        // closes it.
        k.leftClose.SetActive(false);
        k.RightClose.SetActive(false);

        k.Carpets.AddRange(Looks);
        k.Plants.AddRange(Looks);
        k._pics.AddRange(Looks);
        k.Carpet = TownRig.Picture(room, "Carpet");
        k.Carpet2 = TownRig.Picture(room, "Carpet2");
        k.Flower = TownRig.Picture(room, "Flower");
        k.Flower2 = TownRig.Picture(room, "Flower2");
        k.Pic = TownRig.Picture(room, "Pic");
        // 10 by 10 matches no sprite in Looks, which lets a test tell an image that took its
        // sprite's size from one that kept its own.
        foreach (var img in new[] { k.Carpet, k.Carpet2, k.Flower, k.Flower2, k.Pic }) img.Object.Size = new Vector2(10, 10);

        k.Horse = Player(room, "Horse");
        k.Toy = Player(room, "Toy");
        k.Car = Player(room, "Car");
        CarButton = k.Car.Object.AddComponent<Button>();
        k.Tyre1 = TownRig.Child(k.Car.Object, "Tyre1", -30, -20);
        k.Tyre2 = TownRig.Child(k.Car.Object, "Tyre2", 30, -20);

        k.WaterFromTap = TownRig.Picture(room, "WaterFromTap", shown: false);
        TapWater = k.WaterFromTap.Object.AddComponent<AudioSource>();
        TapWater.Clip = TownRig.Clip("RunningWater");
        TapWater.Loop = true;
        k.SinkWater = TownRig.Picture(room, "SinkWater");
        k.Bubbles = TownRig.Picture(room, "Bubbles");
        // Alpha 0 is the empty sink. The fill and drain tests count their steps from here.
        k.SinkWater.Color = k.Bubbles.Color = new Color(1, 1, 1, 0);

        FridgeInside = TownRig.Child(room, "FridgeInside", 400, 0);
        k.frigItemsContainer = FridgeInside;
        k.DoorOpen = TownRig.Child(room, "DoorOpen", 400, 0);
        k.DoorClose = TownRig.Child(room, "DoorClose", 400, 0);
        // The fridge starts open, so the first FrigDoorClicked closes it and the second opens it.
        k.DoorClose.SetActive(false);

        var machine = TownRig.Child(room, "MilkMachine", -400, 0);
        MilkButton = machine.AddComponent<Button>();
        k.Falling = TownRig.Picture(machine, "Falling", shown: false);
        k.Falling_Colliding = TownRig.Picture(machine, "Falling_Colliding", shown: false);
        k.Cup = TownRig.Picture(room, "Cup");
        k.Cup.Sprite = Sprite.Create("EmptyCup", 50, 50);
        k.FullCup = Sprite.Create("FullCup", 50, 50);

        // The template lies far from BreadPosition, so a slice left at the template's place would
        // fail the check for a zero local position.
        k.BreadSliceTemplates = TownRig.Loose(room, "BreadSlice", 900, 900);
        k.BreadPosition = TownRig.Child(room, "BreadPosition", -200, -100);
        // Step first, clear second: a sound recorded during set-up would otherwise turn up in the
        // first Heard of a test.
        Town.Step();
        Town.Sounds.Clear();
    }

    static AnimationPlayer Player(SceneObject parent, string name)
    {
        var p = TownRig.Child(parent, name, 0, 0).AddComponent<AnimationPlayer>();
        // With automatic play off, IsPlaying turns true only through a tap, and the looping clip
        // does not end by itself after its one second.
        p.PlayAutomatically = false;
        p.Clip = new AnimationClip { Name = name + "Play", Length = 1f, Loop = true };
        return p;
    }

    /// <summary>An item lying in the fridge: a body, a box area and a velocity.</summary>
    public SceneObject FridgeItem(string name, float x, float y)
    {
        var o = TownRig.Loose(FridgeInside, name, x, y);
        o.GetComponent<Body>()!.GravityScale = 1f;
        return o;
    }

    /// <summary>Steps a frame so the sounds of the last calls reach the speakers, then lists and forgets them.</summary>
    public List<string> Heard()
    {
        Town.Step();
        return Town.TakePlayed();
    }

    public void Dispose() => Town.Dispose();
}
