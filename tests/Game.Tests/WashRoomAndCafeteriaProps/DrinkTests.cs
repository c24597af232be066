/*
 * Checks drink containers, the coffee machine that fills them and the spot that keeps track of a
 * glass for refilling. Glass and Machine build the props; a test then places them so that their
 * areas touch, steps physics, and reads what was remembered. A glass shows a request in one of two
 * ways, by swapping sprites or by moving the fill of a drink layer, depending on how it was built.
 * The machine keeps the last cup in tempCup and passes the fill to it after the pour.
 */
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.WashRoomAndCafeteriaProps;

public class DrinkTests
{
    /// <summary>
    /// All three sizes differ, so the size of a glass tells which picture it was fitted to.
    /// </summary>
    static readonly Sprite Empty = Sprite.Create("empty", 40, 60), Full = Sprite.Create("full", 44, 70), Start = Sprite.Create("start", 10, 10);

    /// <summary>A glass with a body and a solid box area, showing <see cref="Start"/> at a size of its own.</summary>
    static CoffeeCups_WaterGlass Glass(IndoorRig rig, float x, float y, bool sprites = true, Image? layer = null)
    {
        var o = rig.Obj("Glass", rig.Items, x, y, "Drink");
        // A size that matches none of the sprites, so a native size found later must have been set
        // by ChangeSprite.
        o.Size = new Vector2(5, 5);
        o.AddComponent<Image>().Sprite = Start;
        TownRig.Loose(o, size: 60);
        var g = o.AddComponent<CoffeeCups_WaterGlass>();
        if (sprites) { g.empty = Empty; g.full = Full; }
        g.drinkLayer = layer;
        return g;
    }

    [Theory]
    [InlineData(1, "full", 44, 70)]
    [InlineData(2, "empty", 40, 60)]
    [InlineData(3, "start", 10, 10)]    // keeps its picture, still takes the picture's own size
    public void A_glass_with_two_pictures_swaps_them_and_takes_their_native_size(int index, string sprite, float w, float h)
    {
        using var rig = new IndoorRig();
        var g = Glass(rig, 0, 0);
        rig.Step();
        g.ChangeSprite(index);
        Assert.Equal(sprite, g.myImage!.Sprite!.Name);
        Assert.Equal(new Vector2(w, h), g.Object.Size);
    }

    [Fact]
    public void A_glass_with_a_drink_layer_fills_and_drains_in_a_second_and_a_bare_glass_ignores_requests()
    {
        using var rig = new IndoorRig();
        var layer = rig.Img("Drink");
        layer.Type = ImageType.Filled;
        layer.FillAmount = 0;
        var g = Glass(rig, 0, 0, sprites: false, layer: layer);
        var bare = Glass(rig, 300, 0, sprites: false);
        rig.Step();

        // Half a second in, the fill is near one half; 1.05 s in, it has reached its end. The
        // range allows for frame steps, while the end value must be exact.
        g.ChangeSprite(1);
        rig.Seconds(0.5f);
        Assert.InRange(layer.FillAmount, 0.4f, 0.6f);
        rig.Seconds(0.55f);
        Assert.Equal(1f, layer.FillAmount);
        g.ChangeSprite(2);
        rig.Seconds(1.05f);
        Assert.Equal(0f, layer.FillAmount);
        // A glass with a layer keeps its own picture; only the layer changes.
        Assert.Same(Start, g.myImage!.Sprite);

        bare.ChangeSprite(1);
        rig.Step();
        Assert.Same(Start, bare.myImage!.Sprite);
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>A machine with a solid body-less area at (0, 0) and a spout trigger below it on its own object, a button, lever and stream.</summary>
    static CoffeeMachine Machine(IndoorRig rig)
    {
        var o = rig.Obj("Machine", x: 0, y: 0, tag: "ground");
        o.AddComponent<BoxArea>().Size = new Vector2(100, 100);
        // The offset moves the trigger 200 below the solid area, far enough that a cup can touch
        // one without the other.
        TownRig.Trigger(o, 100).Offset = new Vector2(0, -200);
        o.AddComponent<Button>();
        var m = o.AddComponent<CoffeeMachine>();
        rig.Obj("Body", o);
        m.machineLever = rig.Img("Lever", parent: o);
        m.coffeeLayer = rig.Img("Stream", false, o);
        return m;
    }

    [Fact]
    public void The_coffee_machine_pours_for_a_second_and_fills_the_cup_it_took_even_when_it_is_gone()
    {
        using var rig = new IndoorRig();
        var m = Machine(rig);
        // The cup is 60 wide and centred at 60, so it spans 30 to 90 and overlaps the machine's
        // -50 to 50 by 20.
        var cup = Glass(rig, 60, 0);                                   // overlapping the machine: solid contact
        rig.Step(3);
        Assert.Same(cup, m.tempCup);
        Assert.Same(m.Object, cup.Object.Parent);
        Assert.Equal(0, cup.Object.SiblingIndex);                     // behind the machine's own parts

        // The cup is taken out of the machine and far away, yet it stays in tempCup; the pour must
        // still reach it.
        cup.Object.SetParent(rig.Items);
        cup.Object.Position = new Vector3(-700, 300, 0);
        rig.Step(2);
        // Empties the list of played sounds, so that the next read holds only what the tap caused.
        rig.Town.TakePlayed();
        m.CoffeeMachineClicked();
        Assert.Equal(new[] { rig.ObjectSound(5) }, rig.Town.TakePlayed());
        Assert.Equal("CoffeePour", rig.ObjectSound(5));
        Assert.True(m.coffeeLayer!.Enabled);
        Assert.False(m.GetComponent<Button>()!.Enabled);
        Assert.Equal(30f, m.machineLever!.Object.LocalEulerAngles.Z);
        Assert.Same(Start, cup.myImage!.Sprite);

        // The cup fills when the pour ends, not at the tap: it showed Start just before this wait
        // and shows Full after it.
        rig.Seconds(1.05f);
        Assert.Equal(0f, m.machineLever.Object.LocalEulerAngles.Z);
        Assert.False(m.coffeeLayer.Enabled);
        Assert.True(m.GetComponent<Button>()!.Enabled);
        Assert.Same(Full, cup.myImage.Sprite);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_cup_entering_the_spout_trigger_is_remembered_without_moving_it()
    {
        using var rig = new IndoorRig();
        var m = Machine(rig);
        var cup = Glass(rig, 0, -200);
        // Set before the first step, so the cup never acts as a solid thing. At y = -200 it lies
        // inside the spout trigger and well below the solid area, and so it is remembered but not
        // taken as a child.
        cup.GetComponent<BoxArea>()!.IsTrigger = true;
        rig.Step(3);
        Assert.Same(cup, m.tempCup);
        Assert.Same(rig.Items, cup.Object.Parent);
    }

    [Fact]
    public void The_refill_spot_holds_the_glass_standing_on_it_and_forgets_it_when_it_leaves()
    {
        using var rig = new IndoorRig();
        var spot = rig.Obj("Refill", x: 500, tag: "ground");
        TownRig.Trigger(spot, 120);
        var r = spot.AddComponent<GlassRefillCollider>();
        var plate = rig.Obj("Plate", rig.Items, 500, 0);
        TownRig.Loose(plate, size: 50);
        rig.Step(3);
        Assert.False(r.canRefill);                                      // not a drink container

        var glass = Glass(rig, 500, 0);
        rig.Step(3);
        Assert.True(r.canRefill);
        Assert.Same(glass.Object, r.tempGlass);

        // The plate shares the spot with the glass, so its leaving shows that the spot compares
        // the leaver with the glass it holds before it clears anything.
        plate.Position = new Vector3(-500, 0, 0);
        rig.Step(3);
        Assert.True(r.canRefill);                                       // another thing leaving changes nothing
        glass.Object.Position = new Vector3(-500, 300, 0);
        rig.Step(3);
        Assert.False(r.canRefill);
        Assert.Null(r.tempGlass);
        Assert.Equal(0, rig.Errors);
    }
}
