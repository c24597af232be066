using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Tests.TownScenes;

public class BedroomSceneTests
{
    static SceneObject Obj(HeadlessHost host, string path) =>
        host.Runtime.Scenes.Active.FindPath(path) ?? throw new ArgumentException(path);

    static PebbletonCharacters Char(HeadlessHost host, string name) =>
        host.Runtime.Find(name)!.GetComponent<PebbletonCharacters>()!;

    static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    /// <summary>Picks the object at its own position and drags it to a canvas point, then lets it settle.</summary>
    static void Carry(HeadlessHost host, SceneObject o, Vector2 to, int settle = 10)
    {
        host.DragPath(At(o), to, 12);
        host.Step(settle);
    }

    [Fact]
    public void A_baby_dragged_from_the_panel_sleeps_in_the_bed_and_nobody_else_lies_there()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = Char(host, "baby_boy");
        var girl = Char(host, "baby_girl");
        var bed = Obj(host, "Canvas/BigBed/Bed");
        Assert.True(boy.inPanel);
        Carry(host, boy.Object, At(bed));
        Assert.True(boy.isSleeping);
        Assert.Same(Obj(host, "Canvas/BigBed/temp/Anchor"), boy.Object.Parent);
        Assert.Equal("blanket_on", Obj(host, "Canvas/BigBed/Blanket").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(50f, host.Prefs.GetFloat("Sleep", 0));
        Assert.Contains("task_unlock", host.Played());
        Assert.True(boy.eyes!.Enabled);

        // a second one let go right on the sleeper lands beside the bed; the sleeper stays put
        var lying = boy.Object.Position;
        Carry(host, girl.Object, At(boy.Object), settle: 120);
        Assert.False(girl.isSleeping);
        Assert.Equal(lying, boy.Object.Position);
        Assert.True(boy.isSleeping);
        Assert.InRange(girl.Object.Position.Y, -320f, 0f);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Crossing_the_chair_does_not_seat_releasing_over_it_does_and_a_drop_restores_scale()
    {
        using var host = GameRig.At("4.Bedroom");
        var girl = Char(host, "baby_girl");
        var scale = girl.myLocalScale;
        var chair = Obj(host, "Canvas/Chair");
        var scroll = host.Runtime.Scenes.Active.FindPath("CharacterPanel/Scroll")!.GetComponent<ScrollView>()!;

        // across the chair to the empty floor on the far side
        host.Press(At(girl.Object).X, At(girl.Object).Y);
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

        Carry(host, girl.Object, At(chair));
        Assert.True(girl.isSitting);
        Assert.Equal("baby_girl_frog_sit", girl.frog!.Sprite!.Name);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_held_toy_goes_into_a_hand_and_a_second_one_drops_the_first_beside_it()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = Char(host, "baby_boy");
        Carry(host, boy.Object, new Vector2(-300, 0), settle: 60);
        var teddy = Obj(host, "Items/Teddy");
        Carry(host, teddy, At(boy.Object));
        Assert.True(boy.itemPicker!.Enabled);
        Assert.Equal("toy_teddy", boy.itemPicker.Sprite!.Name);
        int loose = Obj(host, "Items").ChildCount;
        Carry(host, Obj(host, "Items/Ball"), At(boy.Object), settle: 0);
        Assert.Equal("toy_ball", boy.itemPicker.Sprite!.Name);
        Assert.Equal(loose + 1, Obj(host, "Items").ChildCount);
        Assert.Equal("toy_teddy", Obj(host, "Items").Children[^1].GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Hearts_cots_and_mats_answer_taps_and_rollers()
    {
        using var host = GameRig.At("4.Bedroom");
        var hearts = host.Runtime.FindObjectsOfType<HeartClickedScript>().Where(h => h.Object.Parent!.Name.StartsWith("Spot")).ToList();
        Assert.Equal(5, hearts.Count);
        host.Prefs.SetInt("Coins", 41);
        var h = At(hearts[0].Object);
        host.Tap(h.X, h.Y);
        Assert.Equal(42, host.Prefs.GetInt("Coins", 0));
        Assert.Equal("42", Obj(host, "Canvas/HeartBg/Count").GetComponent<TextLabel>()!.Text);

        var cotBed = Obj(host, "Canvas/Cot1/Bed");
        Assert.False(cotBed.GetComponent<BoxArea>()!.Enabled);
        var head = At(Obj(host, "Canvas/Cot1/SleepingHead"));
        host.Tap(head.X, head.Y);
        Assert.True(cotBed.GetComponent<BoxArea>()!.Enabled);
        Assert.False(Obj(host, "Canvas/Cot1/SleepingHead").GetComponent<Image>()!.Enabled);

        var mat = Obj(host, "Canvas/Nirel1");
        Carry(host, Obj(host, "Items/Red"), At(mat));
        Assert.NotEqual(1f, mat.GetComponent<Image>()!.Color.A);
        Carry(host, Obj(host, "Items/Green"), At(mat));
        Assert.Equal(1f, mat.GetComponent<Image>()!.Color.A);
        Assert.False(host.Runtime.Scenes.Active.FindPath("Items/Green")?.ActiveSelf ?? false);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Let_go_over_the_panel_a_character_goes_back_into_it_and_loose_things_stay_on_screen()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = Char(host, "baby_boy");
        var (strip, spot, scale) = (boy.Object.Parent!, boy.Object.LocalPosition, boy.Object.LocalScale);
        Carry(host, boy.Object, new Vector2(-200, 0), settle: 60);
        Assert.False(boy.inPanel);
        Carry(host, boy.Object, new Vector2(700, -470), settle: 60);     // over the panel, far from where he came from
        Assert.True(boy.inPanel);
        // back in his own strip at his own spot: shown under the babies' tab only
        Assert.Same(strip, boy.Object.Parent);
        Assert.Equal(spot, boy.Object.LocalPosition);
        Assert.Equal(scale, boy.Object.LocalScale);
        OpenTab(host, "TabGrand");
        Assert.False(boy.Object.ActiveInHierarchy);
        OpenTab(host, "TabBabies");
        Assert.True(boy.Object.ActiveInHierarchy);

        var ball = Obj(host, "Items/Ball");
        Carry(host, ball, new Vector2(0, -480), settle: 120);             // below the floor line, over the panel
        Assert.InRange(ball.Position.Y, -540f, -400f);
        Assert.Equal(0, host.Errors);
    }

    static void OpenTab(HeadlessHost host, string tab)
    {
        var t = At(Obj(host, "CharacterPanel/Tabs/" + tab));
        host.Tap(t.X, t.Y);
    }

    [Fact]
    public void A_sleeper_held_onto_the_panel_goes_into_its_strip_frees_the_bed_and_the_finger_takes_no_one_else()
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = Char(host, "baby_boy");
        var girl = Char(host, "baby_girl");
        var (spot, scale) = (boy.Object.LocalPosition, boy.Object.LocalScale);
        Carry(host, boy.Object, At(Obj(host, "Canvas/BigBed/Bed")));
        Assert.True(boy.isSleeping);

        // from the bed down onto the panel, the finger still down; then it slides over the girl in the strip
        host.Press(At(boy.Object).X, At(boy.Object).Y);
        foreach (var p in new[] { new Vector2(-400, -200), new Vector2(-200, -430), new Vector2(-200, -440) }) host.Drag(p.X, p.Y);
        var overGirl = At(girl.Object);
        host.Drag(overGirl.X, overGirl.Y);
        host.Step(20);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        Assert.True(boy.inPanel);
        Assert.Same(girl.Object.Parent, boy.Object.Parent);
        Assert.Equal(spot, boy.Object.LocalPosition);
        Assert.Equal(scale, boy.Object.LocalScale);
        Assert.True(girl.inPanel);
        Assert.Same(boy.Object.Parent, girl.Object.Parent);
        host.Release(overGirl.X, overGirl.Y);
        host.Step(10);
        Assert.True(boy.inPanel);
        Assert.Equal(spot, boy.Object.LocalPosition);

        // the bed is free for the next sleeper, and he wakes
        Assert.False(boy.isSleeping);
        var bed = Obj(host, "Canvas/BigBed/Bed");
        Assert.True(bed.GetComponent<BoxArea>()!.Enabled);
        Carry(host, girl.Object, At(bed));
        Assert.True(girl.isSleeping);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData("grandpa")]
    [InlineData("grandma")]
    public void Grandparents_do_not_lie_in_a_cot_which_stays_free_for_a_baby(string grand)
    {
        using var host = GameRig.At("4.Bedroom");
        var head = At(Obj(host, "Canvas/Cot1/SleepingHead"));
        host.Tap(head.X, head.Y);                                        // the cot is free
        var cot = Obj(host, "Canvas/Cot1/Bed");
        OpenTab(host, "TabGrand");
        var old = Char(host, grand);
        Carry(host, old.Object, At(cot), settle: 60);
        Assert.False(old.isSleeping);
        Assert.Equal("Bed", cot.Name);
        Assert.True(cot.GetComponent<BoxArea>()!.Enabled);
        Assert.InRange(old.Object.Position.Y, -320f, 0f);

        Carry(host, old.Object, new Vector2(600, 100), settle: 60);      // out of the way
        OpenTab(host, "TabBabies");
        var baby = Char(host, "baby_girl");
        Carry(host, baby.Object, At(cot));
        Assert.True(baby.isSleeping);
        Assert.Same(Obj(host, "Canvas/Cot1/temp/Anchor"), baby.Object.Parent);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData("Glasses", "Hat", "Mask", "Glasses")]
    [InlineData("Mask", "Hat", "Glasses", "Mask")]
    public void A_replaced_accessory_falls_out_at_the_size_it_was_worn(string first, string between, string last, string fallsOut)
    {
        using var host = GameRig.At("4.Bedroom");
        var boy = Char(host, "baby_boy");
        Carry(host, boy.Object, new Vector2(-300, 0), settle: 60);
        var items = Obj(host, "Items");
        var worn = Obj(host, "Items/" + first);
        var (scale, size) = (worn.LocalScale, worn.Size);
        Assert.NotEqual(size, Obj(host, "Items/" + between).Size);           // the hat in between has another size
        foreach (var name in new[] { first, between, last })
            Carry(host, Obj(host, "Items/" + name), At(boy.Object.Find("Mouth")!), settle: 20);

        var fallen = items.Children.Single(c => c.Name == "abc");
        Assert.Equal(fallsOut, fallen.Tag);
        Assert.Equal(scale, fallen.LocalScale);
        Assert.Equal(size, fallen.Size);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData("4.Bedroom", 11)]
    [InlineData("9.SkySwing", 12)]
    public void A_monkey_of_ten_thousand_events_finds_no_errors(string scene, int seed)
    {
        using var host = GameRig.At(scene);
        host.Runtime.Scenes.Active.FindPath("HomeButton")!.SetActive(false);   // stay in the scene
        host.Runtime.Scenes.Active.FindPath("Back")!.SetActive(false);
        host.RunMonkey(10_000, seed);
        Assert.Equal(scene, host.ActiveScene);
        Assert.True(host.Errors == 0, string.Join("\n", host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(5)));
    }
}
