using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Services;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.CafeteriaScene;

public class CafeteriaSceneTests
{
    const string Scene = "8.Cafeteria";

    static SceneObject Obj(HeadlessHost host, string path) =>
        host.Runtime.Scenes.Active.FindPath(path) ?? throw new ArgumentException(path);

    static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    static string Sprite(SceneObject o) => o.GetComponent<Image>()!.Sprite!.Name;

    static void Tap(HeadlessHost host, Vector2 p) => host.Tap(p.X, p.Y);

    /// <summary>Picks the object at its own position and drags it to a canvas point, then lets it settle.</summary>
    static void Carry(HeadlessHost host, SceneObject o, Vector2 to, int settle = 20, Vector2 grip = default)
    {
        host.DragPath(At(o) + grip, to, 12);
        host.Step(settle);
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, got {actual}");

    static Cafeteria Cafe(HeadlessHost host) => Obj(host, "Cafeteria").GetComponent<Cafeteria>()!;

    static bool OvenOpen(Cafeteria c) => c.OvenDooropen!.Enabled && !c.OvenDoorClose!.Enabled;

    static void AssertNoErrors(HeadlessHost host) =>
        Assert.True(host.Errors == 0, string.Join("\n", host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(5)));

    static readonly Vector2 OvenFront = new(-410, -60), Cave = new(-410, -40);

    [Fact]
    public void The_oven_hint_shows_on_the_very_first_opening_ever_and_not_after_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var services = ServiceSet.CreateFakes();
        services.Preferences = prefs;
        using (var host = GameRig.At(Scene, services))
        {
            var c = Cafe(host);
            Assert.Equal(0, prefs.GetInt("IsFirstTimeClicked", -1));
            Assert.False(c.OvenitemIndicator!.Object.ActiveSelf);
            Tap(host, OvenFront);
            Assert.True(OvenOpen(c));
            Assert.True(c.OvenitemIndicator.Object.ActiveInHierarchy);
            Assert.Equal(1, prefs.GetInt("IsFirstTimeClicked", -1));
            Assert.Contains("obj_ovenbtn", host.Played());
            Tap(host, OvenFront);
            Assert.False(OvenOpen(c));
            Assert.False(c.OvenitemIndicator.Object.ActiveSelf);
            Tap(host, OvenFront);
            Assert.True(OvenOpen(c));
            Assert.False(c.OvenitemIndicator.Object.ActiveSelf);
            AssertNoErrors(host);
        }
        var again = ServiceSet.CreateFakes();
        again.Preferences = prefs;
        using (var host = GameRig.At(Scene, again))
        {
            var c = Cafe(host);
            Tap(host, OvenFront);
            Assert.True(OvenOpen(c));
            Assert.False(c.OvenitemIndicator!.Object.ActiveSelf);
            Assert.Equal(1, prefs.GetInt("IsFirstTimeClicked", -1));
            AssertNoErrors(host);
        }
    }

    [Fact]
    public void The_raw_pie_is_ignored_by_the_closed_oven_and_baked_by_the_open_one_back_onto_the_table()
    {
        using var host = GameRig.At(Scene);
        var c = Cafe(host);
        var pie = Obj(host, "Items/Pie");
        var inside = Obj(host, "Canvas/Oven/Inside");
        var start = At(pie);

        Carry(host, pie, Cave, settle: 60);                               // closed: falls to the floor instead
        Assert.Same(Obj(host, "Items"), pie.Parent);
        Assert.InRange(pie.Position.Y, -300f, -200f);
        Assert.False(c.OvenLight!.Enabled);

        Tap(host, OvenFront);
        Assert.True(OvenOpen(c));
        Carry(host, pie, Cave, settle: 5);
        Assert.Same(inside, pie.Parent);
        Assert.Equal(new Vector2(-410, -100), At(pie));                  // in the baking cave, behind the door
        Assert.False(OvenOpen(c));
        Assert.True(c.OvenLight.Enabled);
        Assert.False(c.OvenIndicator!.Object.ActiveSelf);
        Assert.Equal("cafeteria_pie_raw", Sprite(pie));

        host.Seconds(5f);
        Assert.True(OvenOpen(c));
        Assert.False(c.OvenLight.Enabled);
        Assert.Equal("cafeteria_pie_baked", Sprite(pie));
        Assert.Same(Obj(host, "Items"), pie.Parent);
        Near(start, At(pie));                                            // on the table where it started
        host.Step(30);
        Near(start, At(pie));                                            // and it stays there
        Assert.False(c.OvenIndicator.Object.ActiveSelf);

        Carry(host, pie, new Vector2(0, -200), settle: 60);                          // still a loose thing to play with
        Assert.InRange(pie.Position.Y, -300f, -220f);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_oven_opened_by_hand_during_the_bake_stays_open_when_the_pie_comes_out()
    {
        using var host = GameRig.At(Scene);
        var c = Cafe(host);
        var pie = Obj(host, "Items/Pie");
        var start = At(pie);
        Tap(host, OvenFront);
        Carry(host, pie, Cave, settle: 5);
        Assert.False(OvenOpen(c));

        host.Seconds(2f);
        Tap(host, OvenFront);
        Assert.True(OvenOpen(c));
        host.Seconds(3f);
        Assert.True(OvenOpen(c));
        Assert.False(c.OvenLight!.Enabled);
        Assert.Equal("cafeteria_pie_baked", Sprite(pie));
        Assert.Same(Obj(host, "Items"), pie.Parent);
        Near(start, At(pie));

        // the next tap closes it, as any tap on an open door does
        Tap(host, OvenFront);
        Assert.False(OvenOpen(c));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_coffee_machine_fills_the_cup_under_its_spout_and_then_a_glass_put_there()
    {
        using var host = GameRig.At(Scene);
        var machine = Obj(host, "Canvas/CoffeeMachine").GetComponent<CoffeeMachine>()!;
        var cup = host.Runtime.Find("Cup")!;
        Assert.Same(machine.Object, cup.Parent);                          // standing on the tray, drawn behind the spout
        Assert.Same(cup, machine.tempCup!.Object);
        var glass = Obj(host, "Items/Glass");
        var head = new Vector2(-70, 290);
        Assert.Equal("cafeteria_cup_empty", Sprite(cup));

        Tap(host, head);
        Assert.True(machine.coffeeLayer!.Enabled);
        Assert.Equal(30f, machine.machineLever!.Object.LocalEulerAngles.Z);
        Assert.False(machine.GetComponent<Button>()!.Enabled);
        Assert.Contains("obj_coffeepour", host.Played());
        host.Seconds(1.05f);
        Assert.False(machine.coffeeLayer.Enabled);
        Assert.Equal(0f, machine.machineLever.Object.LocalEulerAngles.Z);
        Assert.True(machine.GetComponent<Button>()!.Enabled);
        Assert.Equal("cafeteria_cup_full", Sprite(cup));

        Carry(host, cup, new Vector2(-120, -240), settle: 60);
        Assert.InRange(cup.Position.Y, -300f, -200f);                    // on the floor
        Carry(host, glass, new Vector2(-80, 115), settle: 40);
        Assert.InRange(glass.Position.Y, 100f, 125f);                     // stands on the machine's tray
        Assert.Same(glass, machine.tempCup!.Object);
        Tap(host, head);
        host.Seconds(1.05f);
        Assert.Equal("cafeteria_glass_full", Sprite(glass));
        AssertNoErrors(host);
    }

    [Fact]
    public void Fruits_dropped_in_the_jug_become_the_next_juice_each_time_the_juicer_stops()
    {
        using var host = GameRig.At(Scene);
        var c = Cafe(host);
        var jug = Obj(host, "Canvas/Jug");
        var button = Obj(host, "Canvas/Juicer/JuicerBtn");
        var orange = Obj(host, "Items/Orange");
        var banana = Obj(host, "Items/Banana");
        var pie = Obj(host, "Items/Pie");

        Carry(host, orange, At(jug), grip: new Vector2(-30, -20));       // below the banana lying on it
        Carry(host, banana, At(jug));
        Carry(host, pie, At(jug));                                        // only fruits go in
        Assert.Same(jug, orange.Parent);
        Assert.Same(jug, banana.Parent);
        Assert.NotSame(jug, pie.Parent);
        Assert.Equal("cafeteria_juice_water", Sprite(c.Juice!.Object));

        var juicer = Obj(host, "Canvas/Juicer").GetComponent<AudioSource>()!;
        Tap(host, At(button));
        Assert.True(c.juicerPlay);
        Assert.True(juicer.IsPlaying);
        host.Step(3);
        Assert.Equal("cafeteria_juicer_button_on", Sprite(button));
        host.Seconds(0.5f);
        Tap(host, At(button));
        host.Seconds(0.3f);
        Assert.False(juicer.IsPlaying);
        Assert.Equal("cafeteria_juicer_button_off", Sprite(button));
        Assert.Equal("cafeteria_juice_orange", Sprite(c.Juice.Object));
        Assert.Equal(Vector3.One, c.Juice.Object.LocalScale);
        Assert.False(orange.ActiveSelf);
        Assert.False(banana.ActiveSelf);
        Assert.True(Obj(host, "Items/Strawberry").ActiveSelf);

        Tap(host, At(button));
        host.Seconds(0.3f);
        Tap(host, At(button));
        host.Seconds(0.3f);
        Assert.Equal("cafeteria_juice_pink", Sprite(c.Juice.Object));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_coaster_holds_the_glass_standing_on_it_and_forgets_it_when_it_is_taken()
    {
        using var host = GameRig.At(Scene);
        var spot = Obj(host, "Canvas/Coaster").GetComponent<GlassRefillCollider>()!;
        var glass = Obj(host, "Items/Glass");
        var glass2 = Obj(host, "Items/JuiceGlass");
        host.Step(3);
        Assert.True(spot.canRefill);
        Assert.Same(glass, spot.tempGlass);

        Carry(host, glass, new Vector2(-150, -240), settle: 60);
        Assert.False(spot.canRefill);
        Assert.Null(spot.tempGlass);

        Carry(host, glass2, new Vector2(650, 90), settle: 40);
        Assert.True(spot.canRefill);
        Assert.Same(glass2, spot.tempGlass);
        AssertNoErrors(host);
    }

    [Fact]
    public void Family_members_sit_on_the_stools_and_the_door_opens_and_rests()
    {
        using var host = GameRig.At(Scene);
        var boy = host.Runtime.Find("baby_boy")!.GetComponent<PebbletonCharacters>()!;
        var stool = Obj(host, "Canvas/Stool1");
        Carry(host, boy.Object, At(stool));
        Assert.True(boy.isSitting);
        Assert.Same(stool, boy.TempChair);
        Near(At(stool) + new Vector2(0, 54), At(boy.Object));
        Assert.Equal("Untagged", stool.Tag);
        host.Step(60);
        Near(At(stool) + new Vector2(0, 54), At(boy.Object));           // stays seated

        var tab = At(Obj(host, "CharacterPanel/Tabs/TabParents"));
        host.Tap(tab.X, tab.Y);
        var mom = host.Runtime.Find("mom")!.GetComponent<PebbletonCharacters>()!;
        Carry(host, mom.Object, At(Obj(host, "Canvas/Stool2")));
        Assert.True(mom.isSitting);

        var door = Obj(host, "Canvas/MainDoor");
        Tap(host, At(door));
        host.Step(5);
        Assert.Equal("cafeteria_door_open", Sprite(door));
        Assert.False(door.GetComponent<Button>()!.Enabled);
        host.Seconds(2f);
        Assert.Equal("cafeteria_door_closed", Sprite(door));
        Assert.True(door.GetComponent<Button>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_full_cup_brought_to_a_seated_mouth_is_drunk_empty()
    {
        using var host = GameRig.At(Scene);
        var boy = host.Runtime.Find("baby_boy")!.GetComponent<PebbletonCharacters>()!;
        Carry(host, boy.Object, At(Obj(host, "Canvas/Stool1")));
        Assert.True(boy.isSitting);
        host.Sounds.Clear();
        var cup = Obj(host, "Items/Cup2");
        Assert.Equal("cafeteria_cup_full", Sprite(cup));
        Carry(host, cup, At(boy.Object.Find("Mouth")!));
        Assert.Equal("cafeteria_cup_empty", Sprite(cup));
        Assert.Contains("obj_drink", host.Played());
        AssertNoErrors(host);
    }

    [Fact]
    public void A_monkey_of_ten_thousand_events_finds_no_errors()
    {
        using var host = GameRig.At(Scene);
        host.Runtime.Scenes.Active.FindPath("HomeButton")!.SetActive(false);   // stay in the scene
        host.Runtime.Scenes.Active.FindPath("Back")!.SetActive(false);
        host.RunMonkey(10_000, 8);
        Assert.Equal(Scene, host.ActiveScene);
        AssertNoErrors(host);
    }
}
