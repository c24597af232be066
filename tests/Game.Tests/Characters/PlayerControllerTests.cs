/*
 * Covers what a shopper does with things brought to it: holding items, wearing glasses, eating
 * food and going back into its panel. Name lookups are tested by calling the controller directly,
 * contacts by pressing and dragging on a TownRig, where stepping lets timed effects run.
 * Characters come from CharacterFixtures, whose numbered sprites such as item21 or glasses2 reveal
 * the chosen index.
 */
using Pebbleton.Game.Tests.Town;
using static Pebbleton.Game.Tests.Characters.CharacterFixtures;

namespace Pebbleton.Game.Tests.Characters;

public class PlayerControllerTests
{
    /// <summary>
    /// The clips are named after their use, so Played returns Eat or Drink and can be compared with
    /// the table's sound column.
    /// </summary>
    static TownRig Rig()
    {
        var rig = new TownRig();
        rig.Bank.Eat = TownRig.Clip("Eat");
        rig.Bank.Drink = TownRig.Clip("Drink");
        return rig;
    }

    // names, catalogue entry, sound clip ("" = none)
    public static TheoryData<string, int, string> HandTable() => new()
    {
        { "Cash1", 0, "" }, { "Cash2", 1, "" }, { "Cash3", 2, "" },
        { "Bag1", 4, "" }, { "Bag2", 5, "" }, { "Bag3 Bag2_3", 6, "" },
        { "CupPencle", 7, "" }, { "Pencle CupPencle2", 8, "" },
        { "CoffeeCup", 9, "Drink" }, { "CoffeeCup2", 10, "Drink" },
        { "ChipsCan", 11, "Eat" }, { "ChipsCan2", 12, "Eat" }, { "ChipsPacket", 13, "Eat" }, { "ChipsPacket2", 14, "Eat" },
        { "Juice", 15, "Drink" }, { "Juice2", 16, "Drink" }, { "WaterBottel", 17, "Drink" },
        { "cola cokeBottle cokeBottle2 cokeBottle3", 18, "Drink" },
        { "ChocoMilk ChocoMilk_4 ChocoMilk2_4", 19, "Drink" },
        { "Milk Milk_4 Milk2_4", 20, "Drink" },
        { "Can1 Can3_4 Can4_4 Ticket", 21, "Drink" },
        { "Can2 Can1_4 Can2_4", 22, "Drink" },
        { "JuiceGlass", 23, "Drink" }, { "JuiceGlass2", 24, "Drink" },
        { "Bag4 Bag_3", 25, "" }, { "Bag5 Bag1_3", 26, "" }, { "Bag3_3", 27, "" },
    };

    /// <summary>
    /// A row may hold several names separated by spaces; all of them must lead to the same entry
    /// and sound. No row expects entry 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandTable))]
    public void Hand_items_show_their_catalogue_entry_with_their_sound(string names, int index, string sound)
    {
        using var rig = Rig();
        var c = Shopper(rig, "Shopper", 0, 0);
        rig.Step();
        foreach (var name in names.Split(' '))
        {
            // One rig serves all names of a row, so sounds and sprites are cleared each time;
            // otherwise a name that did nothing would pass on the result of the one before.
            rig.Sounds.Clear();
            c.SitPicker!.Sprite = c.StandPicker!.Sprite = null;
            c.PickAbleItemsActivated(name);
            Assert.Equal("item" + index, c.SitPicker.Sprite?.Name);
            Assert.Equal("item" + index, c.StandPicker.Sprite?.Name);
            // Entry 4, for example, is 24 by 14, so the picture has to take the size of the sprite
            // it shows.
            Assert.Equal(c.PickAbleItems[index]!.NativeSize, c.StandPicker.Object.Size);
            Assert.False(c.NormalPos!.Enabled);
            Assert.True(c.PickingPos!.Enabled);
            Assert.Equal(sound == "" ? Array.Empty<string>() : new[] { sound }, rig.Played());
            // the pencil activates the hand objects and leaves the images as they were
            Assert.Equal(name != "Pencle", c.SitPicker.Enabled && c.StandPicker.Enabled);
            // Switched off again so that the next name has to enable both images itself.
            c.SitPicker.Enabled = c.StandPicker.Enabled = false;
        }
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Items_reach_the_hand_by_contact_except_for_the_entry_woman_and_unknown_names_keep_the_empty_arm()
    {
        using var rig = Rig();
        var c = Shopper(rig, "Shopper", -300, 0);
        // Comes from the same fixture as the shopper; apart from its place, only the name
        // EntryWomen sets it apart.
        var doorWoman = Shopper(rig, "EntryWomen", 300, 0);
        var can = Item(rig, "Can3_4", "PickAbleItems", -300, 300);
        var bag = Item(rig, "Bag1", "Bag", 300, 300);
        rig.Step();

        // A taken item stays in the scene with its picture disabled, and the same picture staying
        // enabled is how the refused bag is recognised below.
        rig.Carry(P(-300, 300), P(-300, 0));
        Assert.False(can.GetComponent<Image>()!.Enabled);
        Assert.Equal("item21", c.StandPicker!.Sprite?.Name);
        Assert.Contains("Drink", rig.Played());

        rig.Carry(P(300, 300), P(300, 0));
        Assert.True(bag.GetComponent<Image>()!.Enabled);
        Assert.False(doorWoman.StandPicker!.Enabled);

        // Spoon is in no table row, so the arm goes back to normal while the hand's sprite is left
        // alone.
        c.PickAbleItemsActivated("Spoon");
        Assert.True(c.NormalPos!.Enabled);
        Assert.False(c.PickingPos!.Enabled);
        Assert.Equal("item21", c.StandPicker.Sprite?.Name);                // the hand keeps what it held
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// The style is the number after GLasses less one, so GLasses5 gives 4. Letter case counts, and
    /// 0, 9, 12 or no number at all match nothing, shown here as -1.
    /// </summary>
    public static TheoryData<string, int> GlassesNames() => new()
    {
        { "GLasses1", 0 }, { "GLasses5", 4 }, { "GLasses8", 7 },
        { "Glasses1", -1 }, { "GLasses9", -1 }, { "GLasses0", -1 }, { "GLasses", -1 }, { "GLasses12", -1 },
    };

    [Theory]
    [MemberData(nameof(GlassesNames))]
    public void Glasses_styles_go_by_name_and_the_glasses_show_in_any_case(string name, int style)
    {
        using var rig = Rig();
        var c = Shopper(rig, "Shopper", 0, 0);
        var worn = Sprite.Create("worn", 10, 10);
        // Both images start with a sprite of a known name, so an unmatched name can be seen to
        // leave them unchanged while still showing them.
        c.GlassesSit!.Sprite = c.GlassesStand!.Sprite = worn;
        rig.Step();
        c.GlassesActivate(name);
        var expected = style < 0 ? "worn" : "glasses" + style;
        Assert.Equal(expected, c.GlassesSit.Sprite?.Name);
        Assert.Equal(expected, c.GlassesStand.Sprite?.Name);
        Assert.True(c.GlassesSit.Enabled && c.GlassesStand.Enabled);
        Assert.Equal(style < 0, rig.Rt.Log.Lines.Any(l => l.Text == "Glasses Not Matched"));
    }

    [Fact]
    public void Glasses_brought_to_the_character_land_on_a_random_spot_and_show_their_style()
    {
        using var rig = Rig();
        var c = Shopper(rig, "Shopper", -300, 0);
        var glasses = Item(rig, "GLasses3", "Glasses", 100, 300);
        rig.Step();
        rig.Press(P(100, 300));
        // The finger is not lifted before the checks, so the glasses must leave for their spot
        // during the drag and not on release.
        rig.DragTo(P(100, 300), P(-300, 0));
        // The spot is random, so the test reads the index the controller drew instead of expecting
        // a fixed one.
        var spot = c.GlassesPositions[c.RandPosForGlasses]!;
        Assert.Equal(spot.Position, glasses.Position);
        Assert.Equal("glasses2", c.GlassesStand!.Sprite?.Name);
        Assert.True(c.GlassesStand.Enabled);
        // On the spot the glasses are a solid, simulated object again rather than a trigger.
        Assert.False(glasses.GetComponent<BoxArea>()!.IsTrigger);
        Assert.True(glasses.GetComponent<Body>()!.Simulated);
        rig.Release(P(-300, 0));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Food_in_the_finger_is_eaten_and_the_chewing_lasts_nine_tenths_with_one_eat_sound()
    {
        using var rig = Rig();
        var c = Shopper(rig, "Shopper", -300, 0);
        var food = Item(rig, "Donut", "Eatable3Parts", 100, 300);
        var animator = food.AddComponent<Animator>();
        animator.Enabled = false;
        rig.Step();

        rig.Press(P(100, 300));
        // Cleared after the press, so a sound from picking the food up does not enter the count.
        rig.Sounds.Clear();
        rig.DragTo(P(100, 300), P(-300, 0));
        // Waits at most ten steps for the mouth to open, because the times below count from the
        // bite and not from the end of the drag.
        for (int i = 0; i < 10 && c.StandLips!.Sprite?.Name != "open"; i++) rig.Step();   // the bite
        rig.Step();
        Assert.Null(food.GetComponent<Body>());                        // body removed
        Assert.False(food.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal("open", c.StandLips!.Sprite?.Name);
        Assert.Equal("open", c.SitLips!.Sprite?.Name);
        rig.Seconds(0.8f);
        Assert.Equal("open", c.StandLips.Sprite?.Name);                // the last bite, 0.8 to 0.9 s
        // At about 0.95 s the mouth is already closed but the food still shows; its picture goes a
        // little later, at 0.99 s.
        rig.Seconds(0.15f);                                            // 0.9 s and a frame are over
        Assert.Equal("closed", c.StandLips.Sprite?.Name);
        Assert.Equal(1, rig.Played().Count(s => s == "Eat"));
        Assert.True(food.GetComponent<Image>()!.Enabled);
        rig.Seconds(0.1f);                                             // 0.99 s after the bite
        Assert.False(food.GetComponent<Image>()!.Enabled);
        Assert.False(animator.Enabled);
        // One more second shows that the eat sound does not come again once the food is gone.
        rig.Seconds(1f);
        Assert.Equal(1, rig.Played().Count(s => s == "Eat"));
    }

    /// <summary>
    /// Panel name, the row's local y, then the lowest and highest x the character may get.
    /// </summary>
    public static TheoryData<string, float, int, int> Panels() => new()
    {
        { "Baby", -26, -350, 328 }, { "Adults", 0, -386, 320 }, { "Parents", 36, -396, 409 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Back_in_the_panel_the_character_stands_at_its_row_with_a_random_x(string panel, float y, int minX, int maxX)
    {
        using var rig = Rig();
        var strip = TownRig.Child(rig.Canvas, panel, 0, 300);
        var area = TownRig.Place(strip, "PanelArea", 0, 0, "CharacterPanel");
        // Centred at y = 300 and 160 high, so the area reaches from 220 to 380 and takes in the
        // drag's end at (300, 300).
        area.GetComponent<BoxArea>()!.Size = new Vector2(1920, 160);
        var c = Shopper(rig, "Shopper", 300, -100);
        rig.Step();
        // Swaps the two bodies by hand to look seated, so the return to the panel has to bring the
        // standing one back.
        c.Object.GetChild(0).GetComponent<Image>()!.Enabled = false;
        c.Object.GetChild(1).GetComponent<Image>()!.Enabled = true;

        rig.Press(P(300, -100));
        rig.DragTo(P(300, -100), P(300, 300));
        // Checked before the release: contact with the panel area alone moves the character under
        // the strip.
        Assert.True(c.inPanel);
        Assert.Same(strip, c.Object.Parent);
        var lp = c.Object.LocalPosition;
        Assert.Equal(y, lp.Y);
        Assert.InRange(lp.X, minX, maxX);
        // The random x is a whole number, so rounding must leave it unchanged.
        Assert.Equal(MathF.Round(lp.X), lp.X);
        Assert.True(c.GetComponent<BoxArea>()!.IsTrigger);
        Assert.True(c.Object.GetChild(0).GetComponent<Image>()!.Enabled);
        Assert.False(c.Object.GetChild(1).GetComponent<Image>()!.Enabled);
        rig.Release(P(300, 300));
        Assert.Equal(0, rig.Errors);
    }
}
