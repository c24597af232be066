/*
 * Checks the town's smaller components one at a time: panel tabs, the coconut tree, spinner items,
 * sleeping mats, the keeper of beds, blinking decorations and collectable hearts. Each test builds
 * just the objects its component needs, sets the component's public fields by hand and takes a
 * step where it has to start up first. Most then call the click methods directly in place of
 * tapping. What was saved, played or logged is read back from the rig.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Town;

public class PanelAndSleepTests
{
    [Fact]
    public void A_tab_shows_only_its_own_strip_with_one_click()
    {
        using var rig = new TownRig();
        var tabs = TownRig.Child(rig.Canvas, "Tabs", 0, 0).AddComponent<ChacterPopupController>();
        var strips = new[] { "Babies", "Parents", "Adults", "Grands" }.Select(n => TownRig.Child(rig.Canvas, n, 0, 0)).ToArray();
        (tabs.babyPanel, tabs.parentsPanel, tabs.adultPanel, tabs.grandParents) = (strips[0], strips[1], strips[2], strips[3]);
        rig.Step();
        bool[] Shown() => strips.Select(s => s.ActiveSelf).ToArray();

        tabs.BabyPanelClicked();
        tabs.ParentsPanelClicked();
        Assert.Equal(new[] { false, true, false, false }, Shown());
        rig.Step();
        // Two taps give exactly two clicks, so hiding the other strips must not make a sound of
        // its own.
        Assert.Equal(new[] { "click", "click" }, rig.Played());       // one per tap
        tabs.GrandParentClicked();
        Assert.Equal(new[] { false, false, false, true }, Shown());
        tabs.DisableAllPanels();
        Assert.Equal(new[] { false, false, false, false }, Shown());

        var icon = TownRig.Child(rig.Canvas, "Icon", 0, 0).AddComponent<NewCharIcon>();
        icon.ChildPanel = strips[0];
        // DisableAllPanels left this strip hidden, so the first click shows it and the second
        // hides it again.
        icon.CharIconClicked();
        Assert.True(strips[0].ActiveSelf);
        icon.CharIconClicked();
        Assert.False(strips[0].ActiveSelf);
    }

    [Fact]
    public void A_tree_drops_at_most_five_coconuts_each_with_its_fall_sound_a_second_later()
    {
        using var rig = new TownRig();
        var tree = TownRig.Child(rig.Canvas, "Tree", 300, 300);
        tree.AddComponent<AudioSource>().Clip = TownRig.Clip("coconut_fall");
        var gen = tree.AddComponent<ItemGenerator>();
        // The template is hidden and a trigger, and it sits under the tree. The copies are solid
        // and go among the rig's items instead, which is where they are counted.
        var coconut = TownRig.Loose(tree, "Coconut", 0, 0, trigger: true);
        coconut.SetActive(false);
        gen.itemToGenerate = coconut;
        gen.posWhereToGenerate = TownRig.Child(tree, "Spot", 20, -40);
        rig.Step();

        // One call more than the limit: the sixth makes nothing and leaves the count at 5.
        for (int i = 0; i < 6; i++) gen.CoconutGenerate();
        var made = rig.Items.Children.Where(c => c.Name == "Coconut").ToList();
        Assert.Equal(5, made.Count);
        Assert.Equal(5, gen.count);
        Assert.All(made, c => Assert.False(c.GetComponent<BoxArea>()!.IsTrigger));
        // The tree at (300, 300) and the spot's offset of (20, -40) give (320, 260).
        Assert.All(made, c => Assert.Equal(new Vector3(320, 260, 0), c.Position));
        // 0.9 s and then 1.1 s lie on either side of the one-second delay, so the sound can be
        // neither early nor missing.
        rig.Seconds(0.9f);
        Assert.DoesNotContain("coconut_fall", rig.Played());
        rig.Seconds(0.2f);
        Assert.Contains("coconut_fall", rig.Played());

        // nothing to copy, or no picker: no copy
        var bare = new ItemGenerator { posWhereToGenerate = tree };
        Assert.Null(bare.GenerateItems(Vector3.One, 10, 10));
        // The picker is removed to show that generating without one gives null and logs no error,
        // even with a template set.
        rig.Picker.Object.Destroy();
        rig.Step();
        var loose = new ItemGenerator { itemToGenerate = coconut, posWhereToGenerate = tree };
        Assert.Null(loose.GenerateItems(Vector3.One, 10, 10));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_spinner_item_stays_hidden_until_its_key_is_set_and_the_scene_is_entered_again()
    {
        using var rig = new TownRig("Spin");
        // The scene is built anew at each load, so a second load gives a fresh item that looks at
        // its key again. The key is the object's own name.
        rig.Source.Add("Spin", _ =>
        {
            var item = new SceneObject("spinner_car");
            item.AddComponent<SpinnerItemsUnlock>();
            return new[] { item };
        });
        // Inactive objects have to be included, or the hidden item would not be found at all.
        bool Visible() => rig.Rt.Scenes.Active.Find("spinner_car", includeInactive: true)!.ActiveSelf;

        rig.Rt.Scenes.LoadNow("Spin");
        rig.Step();
        Assert.False(Visible());
        rig.Rt.Services.Preferences.SetInt("spinner_car", 1);
        // Frames alone do not bring it out: the key is read on entering the scene, not watched.
        rig.Step();
        Assert.False(Visible());
        rig.Rt.Scenes.LoadNow("Spin");
        rig.Step();
        Assert.True(Visible());
    }

    [Theory]
    [InlineData("Nirel1", "Green", true)]
    [InlineData("Nirel2", "Red", true)]
    [InlineData("Nirel3", "Purple", true)]
    [InlineData("Nirel1", "Red", false)]
    [InlineData("Nirel3", "Green", false)]
    public void A_mat_rolls_out_only_under_its_own_roller_and_a_tap_rolls_it_back(string mat, string roller, bool rolls)
    {
        using var rig = new TownRig();
        var matObj = TownRig.Place(rig.Canvas, mat, 200, -100);
        var image = matObj.AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0.3f);
        matObj.AddComponent<AnimationPlayer>();
        var behaviour = matObj.AddComponent<SleepingMatCollider>();
        var rollerObj = TownRig.Loose(rig.Items, roller, -400, 200, "MatRoller");
        rig.Step();

        // Ten units off the mat in both directions: touching is enough. A matching roller is then
        // moved exactly onto the mat, as checked below.
        rollerObj.Position = new Vector3(190, -90, 0);
        rig.Step(2);
        // The line is logged for a wrong roller too, which proves that contact took place and that
        // the mat refused it.
        Assert.True(rig.Rt.Log.Contains("working"));
        Assert.Equal(rolls, !rollerObj.ActiveSelf);
        Assert.Equal(rolls ? 1f : 0.3f, image.Color.A);
        if (!rolls) return;
        Assert.Equal(new Vector3(200, -100, 0), rollerObj.Position);

        // The mat's number is the last digit of its name, so "Nirel3" gives 3.
        int n = mat[^1] - '0';
        // This turns 1 into 2, 2 into 3 and 3 into 1, so it never hits the mat's own number.
        behaviour.SleepingMatClicked(n % 3 + 1);                       // another mat's number: nothing
        Assert.True(matObj.ActiveSelf);
        behaviour.SleepingMatClicked(n);
        Assert.False(matObj.ActiveSelf);
        Assert.True(rollerObj.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_sleeping_head_frees_its_bed_or_mat()
    {
        using var rig = new TownRig();
        var keeper = TownRig.Child(rig.Canvas, "Beds", 0, 0).AddComponent<BedCollider>();
        // Makes a place that looks taken, with its area off and, where asked, its button off too,
        // so the test can see it being freed.
        Area DisabledArea(string name, bool button = false)
        {
            var o = TownRig.Place(rig.Canvas, name, 0, 0);
            if (button) o.AddComponent<Button>().Enabled = false;
            var a = o.GetComponent<BoxArea>()!;
            a.Enabled = false;
            return a;
        }
        Image Head(string name) => TownRig.Child(rig.Canvas, name, 0, 0).AddComponent<Image>();
        keeper.Bed1 = DisabledArea("b1");
        keeper.mat2 = DisabledArea("m2", button: true);
        keeper.SleepingHead = Head("h1");
        keeper.SleepingHead4 = Head("h4");
        keeper.Blanket2 = TownRig.Child(rig.Canvas, "blanket2", 0, 0);
        keeper.Characters = new() { TownRig.Child(rig.Canvas, "Baby1", 0, 0), TownRig.Child(rig.Canvas, "Baby2", 0, 0) };
        foreach (var c in keeper.Characters) c.SetActive(false);
        rig.Step();
        Assert.Same(keeper, BedCollider.Instance);

        keeper.HeadCLicked(1);
        Assert.False(keeper.SleepingHead.Enabled);
        Assert.True(keeper.Bed1.Enabled);
        // Heads are numbered across beds and mats: head 4 belongs to the second mat, and freeing
        // it also takes off the second blanket and turns the mat's button back on.
        keeper.HeadCLicked(4);
        Assert.False(keeper.SleepingHead4.Enabled);
        Assert.False(keeper.Blanket2.ActiveSelf);
        Assert.True(keeper.mat2.Enabled);
        Assert.True(keeper.mat2.GetComponent<Button>()!.Enabled);
        // A number without a head must pass without an error.
        keeper.HeadCLicked(9);

        keeper.ActivateCharacter("Baby2");
        Assert.False(keeper.Characters[0].ActiveSelf);
        Assert.True(keeper.Characters[1].ActiveSelf);
        Assert.Equal(1, rig.Rt.Log.Lines.Count(l => l.Text == "NotMatched"));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Decorative_eyes_blink_with_one_overlay_or_with_an_open_and_closed_pair()
    {
        using var rig = new TownRig();
        var single = TownRig.Child(rig.Canvas, "Owl", 0, 0).AddComponent<EyeCloseEffect>();
        single.singleCloseImage = TownRig.Child(single.Object, "Lids", 0, 0).AddComponent<Image>();
        var pair = TownRig.Child(rig.Canvas, "Cat", 0, 0).AddComponent<EyeCloseEffect>();
        pair.close = TownRig.Child(pair.Object, "Closed", 0, 0).AddComponent<Image>();
        pair.open = TownRig.Child(pair.Object, "Open", 0, 0).AddComponent<Image>();
        // Starts in the wrong state on purpose: the first sample expects the open image shown, so
        // the component has to switch it on itself.
        pair.open.Enabled = false;
        var seen = new List<string>();
        // No step is taken before the loop, so samples can fall right on a change and still show
        // the state before it. The one at 1.8 s has the single lids shut, the one at 1.9 s has
        // them gone.
        for (int i = 0; i < 20; i++)                                   // 0.1 s apart, from the first frame
        {
            rig.Seconds(0.1f);
            seen.Add($"{(single.singleCloseImage.Enabled ? 'x' : 'o')}{(pair.close.Enabled ? 'x' : 'o')}{(pair.open.Enabled ? 'o' : '-')}");
        }
        // single: hidden 1.5 s, shown 0.3 s; pair: open 1.5 s, closed 0.5 s
        Assert.Equal(new[] { "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo", "ooo",
            "xx-", "xx-", "xx-", "ox-", "ox-" }, seen);
    }

    [Fact]
    public void Five_hearts_one_in_each_pair_of_spots_and_a_tap_counts_into_the_saved_total()
    {
        using var rig = new TownRig();
        var ui = TownRig.Child(rig.Canvas, "UI", 0, 0).AddComponent<UiController>();
        var template = TownRig.Child(rig.Canvas, "Heart", 0, 0);
        template.AddComponent<HeartClickedScript>();
        ui.heartTemplate = template;
        ui.HearthPositions = Enumerable.Range(0, 10).Select(i => TownRig.Child(rig.Canvas, "Spot" + i, i * 100, 0)).ToList();
        // Neither object is handed to the heart's script, which has to find the label by itself.
        var counter = TownRig.Child(rig.Canvas, "HeartBg", 0, 400);
        var label = TownRig.Child(counter, "Count", 0, 0).AddComponent<TextLabel>();
        rig.Step();

        var used = new HashSet<int>();
        for (int round = 0; round < 12; round++)
        {
            ui.GenerateHearth();
            for (int pair = 0; pair < 5; pair++)
            {
                var a = ui.HearthPositions[pair * 2].ChildCount;
                var b = ui.HearthPositions[pair * 2 + 1].ChildCount;
                Assert.Equal(1, a + b);
                // Turns the pair and its filled side back into a spot number: pair 3 with its
                // second spot filled gives 7.
                used.Add(pair * 2 + (a == 1 ? 0 : 1));
            }
            // Hearts are removed at once, so the next round counts from empty spots. The list is
            // copied first because removing a heart changes the children being walked.
            foreach (var spot in ui.HearthPositions)
                foreach (var h in spot.Children.ToList()) h.DestroyNow();
        }
        Assert.Equal(10, used.Count);                                  // both spots of every pair come up

        ui.GenerateHearth();
        var heart = ui.HearthPositions.First(s => s.ChildCount == 1).GetChild(0);
        Assert.Equal(Vector3.Zero, heart.LocalPosition);
        // A known total of 41 shows that the tap adds one to what is saved, and that the label and
        // the preference both get the new 42.
        rig.Rt.Services.Preferences.SetInt("Coins", 41);
        heart.GetComponent<HeartClickedScript>()!.HeartClicked();
        rig.Step();
        Assert.Equal("42", label.Text);
        Assert.Equal(42, rig.Rt.Services.Preferences.GetInt("Coins", 0));
        Assert.True(heart.IsDestroyed);
        Assert.True(rig.Rt.Log.Contains("you need To  UpdateTextBox Value"));
    }
}
