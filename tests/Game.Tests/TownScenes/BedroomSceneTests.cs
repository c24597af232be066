/*
 * Loads the bedroom scene, moves its characters, toys and accessories with a simulated finger, and
 * checks where they end up. Most tests use Carry, which takes a thing to a point and lets go;
 * those that must look while the finger is still down use Press, Drag and Release. Objects are
 * found by name or path, so renaming one in the scene breaks the tests here. Each test ends with a
 * check for errors, which also catches failures that leave the visible result intact.
 */
namespace Pebbleton.Game.Tests.TownScenes;

public class BedroomSceneTests
{
    [Fact]
    public void A_baby_dragged_from_the_panel_sleeps_in_the_bed_and_nobody_else_lies_there()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = host.Char("baby_boy");
        var girl = host.Char("baby_girl");
        var bed = host.Obj("Canvas/BigBed/Bed");
        Assert.True(boy.inPanel);
        host.Carry(boy.Object, At(bed));
        Assert.True(boy.isSleeping);
        // A sleeper is moved under the anchor beside the bed object, not under the bed itself.
        Assert.Same(host.Obj("Canvas/BigBed/temp/Anchor"), boy.Object.Parent);
        Assert.Equal("blanket_on", host.Obj("Canvas/BigBed/Blanket").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(50f, host.Prefs.GetFloat("Sleep", 0));
        Assert.Contains("task_unlock", host.Played());
        Assert.True(boy.eyes!.Enabled);

        // a second one let go right on the sleeper lands beside the bed; the sleeper stays put
        var lying = boy.Object.Position;
        host.Carry(girl.Object, At(boy.Object), settle: 120);
        Assert.False(girl.isSleeping);
        Assert.Equal(lying, boy.Object.Position);
        Assert.True(boy.isSleeping);
        // Anything from -320 to 0 counts as having come down to the floor; the exact landing
        // height is left open.
        Assert.InRange(girl.Object.Position.Y, -320f, 0f);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Crossing_the_chair_does_not_seat_releasing_over_it_does_and_a_drop_restores_scale()
    {
        using var host = GameRig.At("4.Bedroom");
        var girl = host.Char("baby_girl");
        var scale = girl.myLocalScale;
        var chair = host.Obj("Canvas/Chair");
        var scroll = host.Obj("CharacterPanel/Scroll").GetComponent<ScrollView>()!;

        // across the chair to the empty floor on the far side
        host.Press(At(girl.Object).X, At(girl.Object).Y);
        // The middle stop is right on the chair with the finger still down, so touching the chair
        // alone must not seat her.
        foreach (var p in new[] { new Vector2(0, 100), At(chair), new Vector2(800, 150) })
        {
            host.Drag(p.X, p.Y);
            Assert.False(scroll.Horizontal);                   // the panel cannot scroll while someone is held
            Assert.False(girl.isSitting);
        }
        host.Release(800, 150);
        host.Step(45);                                       // let go at rest, she falls from there
        Assert.True(scroll.Horizontal);
        Assert.False(girl.isSitting);
        Assert.Equal(scale, girl.Object.LocalScale);
        Assert.False(girl.GetComponent<BoxArea>()!.IsTrigger);
        Assert.InRange(girl.Object.Position.Y, -320f, 0f);     // fell to the floor

        // Same chair, but now the finger lets go over it, and that is what seats her.
        host.Carry(girl.Object, At(chair));
        Assert.True(girl.isSitting);
        Assert.Equal("baby_girl_frog_sit", girl.frog!.Sprite!.Name);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_held_toy_goes_into_a_hand_and_a_second_one_drops_the_first_beside_it()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = host.Char("baby_boy");
        host.Carry(boy.Object, new Vector2(-300, 0), settle: 60);
        var teddy = host.Obj("Items/Teddy");
        host.Carry(teddy, At(boy.Object));
        Assert.True(boy.itemPicker!.Enabled);
        // The hand shows a toy as a sprite on its own image, so toys are told apart by sprite
        // name.
        Assert.Equal("toy_teddy", boy.itemPicker.Sprite!.Name);
        // Counted while the teddy is in the hand. The one extra child afterwards is the teddy
        // coming back, added last, which is why it is looked up from the end.
        int loose = host.Obj("Items").ChildCount;
        host.Carry(host.Obj("Items/Ball"), At(boy.Object), settle: 0);
        Assert.Equal("toy_ball", boy.itemPicker.Sprite!.Name);
        Assert.Equal(loose + 1, host.Obj("Items").ChildCount);
        Assert.Equal("toy_teddy", host.Obj("Items").Children[^1].GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Hearts_cots_and_mats_answer_taps_and_rollers()
    {
        using var host = GameRig.At("4.Bedroom");
        // Only hearts under a parent named Spot... are wanted; the count below guards against that
        // filter matching too few or too many.
        var hearts = host.Runtime.FindObjectsOfType<HeartClickedScript>().Where(h => h.Object.Parent!.Name.StartsWith("Spot")).ToList();
        Assert.Equal(5, hearts.Count);
        // Starting from 41 makes 42 proof that the tap adds one to the stored amount, and the
        // label must show the same number.
        host.Prefs.SetInt("Coins", 41);
        host.TapOn(hearts[0].Object);
        Assert.Equal(42, host.Prefs.GetInt("Coins", 0));
        Assert.Equal("42", host.Obj("Canvas/HeartBg/Count").GetComponent<TextLabel>()!.Text);

        var cotBed = host.Obj("Canvas/Cot1/Bed");
        // The cot cannot take anyone while this area is off. Tapping the sleeping head hides the
        // head and switches the area on.
        Assert.False(cotBed.GetComponent<BoxArea>()!.Enabled);
        host.TapOn("Canvas/Cot1/SleepingHead");
        Assert.True(cotBed.GetComponent<BoxArea>()!.Enabled);
        Assert.False(host.Obj("Canvas/Cot1/SleepingHead").GetComponent<Image>()!.Enabled);

        var mat = host.Obj("Canvas/Nirel1");
        host.Carry(host.Obj("Items/Red"), At(mat));
        // Red has to come first: the full alpha that green leaves proves something only once the
        // mat is known to have another value.
        Assert.NotEqual(1f, mat.GetComponent<Image>()!.Color.A);
        host.Carry(host.Obj("Items/Green"), At(mat));
        Assert.Equal(1f, mat.GetComponent<Image>()!.Color.A);
        // Passes whether the used roller is gone from the scene or merely inactive.
        Assert.False(host.Runtime.Scenes.Active.FindPath("Items/Green")?.ActiveSelf ?? false);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Let_go_over_the_panel_a_character_goes_back_into_it_and_loose_things_stay_on_screen()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = host.Char("baby_boy");
        // Read before the first carry, because being picked changes his parent and with it his
        // local position and scale.
        var (strip, spot, scale) = (boy.Object.Parent!, boy.Object.LocalPosition, boy.Object.LocalScale);
        host.Carry(boy.Object, new Vector2(-200, 0), settle: 60);
        Assert.False(boy.inPanel);
        host.Carry(boy.Object, new Vector2(700, -470), settle: 60);     // over the panel, far from where he came from
        Assert.True(boy.inPanel);
        // back in his own strip at his own spot: shown under the babies' tab only
        Assert.Same(strip, boy.Object.Parent);
        Assert.Equal(spot, boy.Object.LocalPosition);
        Assert.Equal(scale, boy.Object.LocalScale);
        // Being in the right strip also means being hidden with it when another tab is open.
        host.OpenTab("TabGrand");
        Assert.False(boy.Object.ActiveInHierarchy);
        host.OpenTab("TabBabies");
        Assert.True(boy.Object.ActiveInHierarchy);

        var ball = host.Obj("Items/Ball");
        host.Carry(ball, new Vector2(0, -480), settle: 120);             // below the floor line, over the panel
        // Let go at -480, the ball may neither drop out below -540 nor be lifted above -400.
        Assert.InRange(ball.Position.Y, -540f, -400f);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_sleeper_held_onto_the_panel_goes_into_its_strip_frees_the_bed_and_the_finger_takes_no_one_else()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = host.Char("baby_boy");
        var girl = host.Char("baby_girl");
        // His place in the strip, read before he goes to bed; it is what the panel must give back
        // to him later.
        var (spot, scale) = (boy.Object.LocalPosition, boy.Object.LocalScale);
        host.Carry(boy.Object, At(host.Obj("Canvas/BigBed/Bed")));
        Assert.True(boy.isSleeping);

        // from the bed down onto the panel, the finger still down; then it slides over the girl in the strip
        host.Press(At(boy.Object).X, At(boy.Object).Y);
        // The last two points lie over the panel. He has to go into the strip there, without
        // waiting for a release.
        foreach (var p in new[] { new Vector2(-400, -200), new Vector2(-200, -430), new Vector2(-200, -440) }) host.Drag(p.X, p.Y);
        var overGirl = At(girl.Object);
        host.Drag(overGirl.X, overGirl.Y);
        host.Step(20);
        // A finger that slides onto a thing normally picks it. Here the carry has ended with the
        // finger still down, so even after 20 more frames over the girl it must hold nothing.
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        Assert.True(boy.inPanel);
        Assert.Same(girl.Object.Parent, boy.Object.Parent);
        Assert.Equal(spot, boy.Object.LocalPosition);
        Assert.Equal(scale, boy.Object.LocalScale);
        Assert.True(girl.inPanel);
        Assert.Same(boy.Object.Parent, girl.Object.Parent);
        host.Release(overGirl.X, overGirl.Y);
        host.Step(10);
        // Checked again after the release, since lifting the finger must not move him out of the
        // strip either.
        Assert.True(boy.inPanel);
        Assert.Equal(spot, boy.Object.LocalPosition);

        // the bed is free for the next sleeper, and he wakes
        Assert.False(boy.isSleeping);
        var bed = host.Obj("Canvas/BigBed/Bed");
        // The bed needs its area on to receive the next sleeper, so his leaving must have switched
        // it back on.
        Assert.True(bed.GetComponent<BoxArea>()!.Enabled);
        host.Carry(girl.Object, At(bed));
        Assert.True(girl.isSleeping);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData("grandpa")]
    [InlineData("grandma")]
    public void Grandparents_do_not_lie_in_a_cot_which_stays_free_for_a_baby(string grand)
    {
        using var host = GameRig.At("4.Bedroom");
        host.TapOn("Canvas/Cot1/SleepingHead");                          // the cot is free
        var cot = host.Obj("Canvas/Cot1/Bed");
        host.OpenTab("TabGrand");
        var old = host.Char(grand);
        host.Carry(old.Object, At(cot), settle: 60);
        Assert.False(old.isSleeping);
        // The refused attempt must leave the cot as it was: same name, area still on. Otherwise
        // the baby below could not use it.
        Assert.Equal("Bed", cot.Name);
        Assert.True(cot.GetComponent<BoxArea>()!.Enabled);
        Assert.InRange(old.Object.Position.Y, -320f, 0f);

        host.Carry(old.Object, new Vector2(600, 100), settle: 60);      // out of the way
        // Characters can be reached only while their own tab is open, so the tab is changed before
        // the baby is carried.
        host.OpenTab("TabBabies");
        var baby = host.Char("baby_girl");
        host.Carry(baby.Object, At(cot));
        Assert.True(baby.isSleeping);
        Assert.Same(host.Obj("Canvas/Cot1/temp/Anchor"), baby.Object.Parent);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// Glasses and mask replace each other while the hat stays on, so in both rows the first
    /// accessory is the one that falls out.
    /// </summary>
    [Theory]
    [InlineData("Glasses", "Hat", "Mask", "Glasses")]
    [InlineData("Mask", "Hat", "Glasses", "Mask")]
    public void A_replaced_accessory_falls_out_at_the_size_it_was_worn(string first, string between, string last, string fallsOut)
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = host.Char("baby_boy");
        host.Carry(boy.Object, new Vector2(-300, 0), settle: 60);
        var items = host.Obj("Items");
        var worn = host.Obj("Items/" + first);
        var (scale, size) = (worn.LocalScale, worn.Size);
        // If the sizes were equal, a fallen piece that wrongly took the hat's size would go
        // unnoticed.
        Assert.NotEqual(size, host.Obj("Items/" + between).Size);           // the hat in between has another size
        // Let go at the mouth, not at the character's centre, where the toy test puts things into
        // the hand.
        foreach (var name in new[] { first, between, last })
            host.Carry(host.Obj("Items/" + name), At(boy.Object.Find("Mouth")!), settle: 20);

        // The fallen piece does not keep its name, so its tag tells what it is. Single also fails
        // if the hat fell out too.
        var fallen = items.Children.Single(c => c.Name == "abc");
        Assert.Equal(fallsOut, fallen.Tag);
        Assert.Equal(scale, fallen.LocalScale);
        Assert.Equal(size, fallen.Size);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// The second value seeds the random events, so a failing run can be repeated from its row.
    /// </summary>
    [Theory]
    [InlineData("4.Bedroom", 11)]
    [InlineData("9.SkySwing", 12)]
    public void A_monkey_of_ten_thousand_events_finds_no_errors(string scene, int seed)
    {
        using var host = GameRig.At(scene);
        // Has to come before the events, since the run must end in the scene it began in.
        host.StayHere();
        host.RunMonkey(10_000, seed);
        Assert.Equal(scene, host.ActiveScene);
        AssertNoErrors(host);
    }
}
