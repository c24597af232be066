/*
 * Plays the cafeteria scene on a headless host through taps and drags, then reads the outcome from
 * parents, positions, sprite names, component flags and played sounds. Each test opens its own
 * host and disposes it, so state passes from one host to another only through the preference store
 * that the oven-hint test hands to both of its hosts. A gesture is followed by Step or Seconds
 * where falling, baking, pouring or a button's timer needs time to run. All tests but the one on
 * the resting coaster finish with AssertNoErrors, so an error logged along the way fails them even
 * when the visible result is right.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.CafeteriaScene;

public class CafeteriaSceneTests
{
    /// <summary>
    /// Used both to open the scene and, in the monkey test, to check that the host is still in it.
    /// </summary>
    const string Scene = "8.Cafeteria";

    /// <summary>
    /// Allows less than one unit of distance, for places reached through physics or scaling: an
    /// offset of (0.3, 0.4) is 0.5 away and passes, one of (3, 4) is 5 away and fails.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Obj throws ArgumentException when the path leads nowhere, so a renamed object stops a test
    /// here with its path as the message.
    /// </summary>
    static Cafeteria Cafe(HeadlessHost host) => host.Obj("Cafeteria").GetComponent<Cafeteria>()!;

    /// <summary>
    /// The door is two pictures, and open means that the open one is enabled while the closed one
    /// is not. Both on or both off counts as not open.
    /// </summary>
    static bool OvenOpen(Cafeteria c) => c.OvenDooropen!.Enabled && !c.OvenDoorClose!.Enabled;

    /// <summary>
    /// OvenFront is tapped to work the door; Cave is where the pie is let go. Cave differs from the
    /// pie's resting place at (-410, -100), so the bake test can tell being placed by the oven from
    /// lying where the finger left it.
    /// </summary>
    static readonly Vector2 OvenFront = new(-410, -60), Cave = new(-410, -40);

    /// <summary>
    /// The hint depends on a saved preference, not on the state of the scene, so the test needs two
    /// hosts on one store to tell reopening the door from restarting the game.
    /// </summary>
    [Fact]
    public void The_oven_hint_shows_on_the_very_first_opening_ever_and_not_after_a_restart()
    {
        // Created outside both using blocks so that it outlives the first host; a store made per
        // host would make the second one look like a first run.
        var prefs = new MemoryPreferenceStore();
        using (var host = GameRig.At(Scene, Fakes(prefs)))
        {
            var c = Cafe(host);
            // The fallback is -1, so reading 0 shows that the key is already stored before the
            // first tap rather than missing.
            Assert.Equal(0, prefs.GetInt("IsFirstTimeClicked", -1));
            Assert.False(c.OvenitemIndicator!.Object.ActiveSelf);
            host.Tap(OvenFront);
            Assert.True(OvenOpen(c));
            Assert.True(c.OvenitemIndicator.Object.ActiveInHierarchy);
            Assert.Equal(1, prefs.GetInt("IsFirstTimeClicked", -1));
            Assert.Contains("obj_ovenbtn", host.Played());
            // Closing and opening again within one run must not bring the hint back, since the
            // preference went to 1 on the first opening.
            host.Tap(OvenFront);
            Assert.False(OvenOpen(c));
            Assert.False(c.OvenitemIndicator.Object.ActiveSelf);
            host.Tap(OvenFront);
            Assert.True(OvenOpen(c));
            Assert.False(c.OvenitemIndicator.Object.ActiveSelf);
            AssertNoErrors(host);
        }
        // The second host starts with the preference at 1, so its first opening shows no hint.
        using (var host = GameRig.At(Scene, Fakes(prefs)))
        {
            var c = Cafe(host);
            host.Tap(OvenFront);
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
        var pie = host.Obj("Items/Pie");
        var inside = host.Obj("Canvas/Oven/Inside");
        // Taken before the first carry, which leaves the pie on the floor. The final position
        // check therefore proves a return to the table and not to the place it was last picked up
        // from.
        var start = At(pie);

        host.Carry(pie, Cave, settle: 60);                               // closed: falls to the floor instead
        Assert.Same(host.Obj("Items"), pie.Parent);
        Assert.InRange(pie.Position.Y, -300f, -200f);
        Assert.False(c.OvenLight!.Enabled);

        host.Tap(OvenFront);
        Assert.True(OvenOpen(c));
        // Five steps are enough for the oven to take the pie but far too few to finish the bake,
        // so the raw state can be checked below.
        host.Carry(pie, Cave, settle: 5);
        Assert.Same(inside, pie.Parent);
        Assert.Equal(new Vector2(-410, -100), At(pie));                  // in the baking cave, behind the door
        // Taking the pie shuts the door without a tap and lights the oven, while the sprite stays
        // raw until the bake ends.
        Assert.False(OvenOpen(c));
        Assert.True(c.OvenLight.Enabled);
        Assert.False(c.OvenIndicator!.Object.ActiveSelf);
        Assert.Equal("cafeteria_pie_raw", SpriteName(pie));

        host.Seconds(5f);
        Assert.True(OvenOpen(c));
        Assert.False(c.OvenLight.Enabled);
        Assert.Equal("cafeteria_pie_baked", SpriteName(pie));
        Assert.Same(host.Obj("Items"), pie.Parent);
        Near(start, At(pie));                                            // on the table where it started
        host.Step(30);
        Near(start, At(pie));                                            // and it stays there
        Assert.False(c.OvenIndicator.Object.ActiveSelf);

        host.Carry(pie, new Vector2(0, -200), settle: 60);                          // still a loose thing to play with
        Assert.InRange(pie.Position.Y, -300f, -220f);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Guards the end of the bake against treating the door as a toggle: it has to leave a door
    /// that is already open as it is.
    /// </summary>
    [Fact]
    public void The_oven_opened_by_hand_during_the_bake_stays_open_when_the_pie_comes_out()
    {
        using var host = GameRig.At(Scene);
        var c = Cafe(host);
        var pie = host.Obj("Items/Pie");
        var start = At(pie);
        host.Tap(OvenFront);
        host.Carry(pie, Cave, settle: 5);
        Assert.False(OvenOpen(c));

        host.Seconds(2f);
        host.Tap(OvenFront);
        Assert.True(OvenOpen(c));
        // Two seconds before the tap and three after it make up the same five seconds that the
        // plain bake test waits.
        host.Seconds(3f);
        Assert.True(OvenOpen(c));
        Assert.False(c.OvenLight!.Enabled);
        Assert.Equal("cafeteria_pie_baked", SpriteName(pie));
        Assert.Same(host.Obj("Items"), pie.Parent);
        Near(start, At(pie));

        // the next tap closes it, as any tap on an open door does
        host.Tap(OvenFront);
        Assert.False(OvenOpen(c));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_coffee_machine_fills_the_cup_under_its_spout_and_then_a_glass_put_there()
    {
        using var host = GameRig.At(Scene);
        var machine = host.Obj("Canvas/CoffeeMachine").GetComponent<CoffeeMachine>()!;
        // Looked up by name because the cup hangs under the machine and not under Items, which the
        // next check confirms.
        var cup = host.Runtime.Find("Cup")!;
        Assert.Same(machine.Object, cup.Parent);                          // standing on the tray, drawn behind the spout
        Assert.Same(cup, machine.tempCup!.Object);
        var glass = host.Obj("Items/Glass");
        var head = new Vector2(-70, 290);
        Assert.Equal("cafeteria_cup_empty", SpriteName(cup));

        host.Tap(head);
        Assert.True(machine.coffeeLayer!.Enabled);
        Assert.Equal(30f, machine.machineLever!.Object.LocalEulerAngles.Z);
        // The button is off while the coffee runs, so the machine takes no further click until the
        // pour ends and the button is enabled again.
        Assert.False(machine.GetComponent<Button>()!.Enabled);
        Assert.Contains("obj_coffeepour", host.Played());
        // Just over a second, enough for the pour to end: stream hidden, lever back from 30 to 0
        // degrees and the cup's sprite changed to full.
        host.Seconds(1.05f);
        Assert.False(machine.coffeeLayer.Enabled);
        Assert.Equal(0f, machine.machineLever.Object.LocalEulerAngles.Z);
        Assert.True(machine.GetComponent<Button>()!.Enabled);
        Assert.Equal("cafeteria_cup_full", SpriteName(cup));

        // The cup leaves the tray first, so when tempCup is the glass further down, the machine
        // has replaced its reference and not kept the cup from the start.
        host.Carry(cup, new Vector2(-120, -240), settle: 60);
        Assert.InRange(cup.Position.Y, -300f, -200f);                    // on the floor
        host.Carry(glass, new Vector2(-80, 115), settle: 40);
        Assert.InRange(glass.Position.Y, 100f, 125f);                     // stands on the machine's tray
        Assert.Same(glass, machine.tempCup!.Object);
        host.Tap(head);
        host.Seconds(1.05f);
        Assert.Equal("cafeteria_glass_full", SpriteName(glass));
        AssertNoErrors(host);
    }

    [Fact]
    public void Fruits_dropped_in_the_jug_become_the_next_juice_each_time_the_juicer_stops()
    {
        using var host = GameRig.At(Scene);
        var c = Cafe(host);
        var jug = host.Obj("Canvas/Jug");
        var button = host.Obj("Canvas/Juicer/JuicerBtn");
        var orange = host.Obj("Items/Orange");
        var banana = host.Obj("Items/Banana");
        var pie = host.Obj("Items/Pie");

        host.Carry(orange, At(jug), 20, grip: new Vector2(-30, -20));       // below the banana lying on it
        host.Carry(banana, At(jug), 20);
        host.Carry(pie, At(jug), 20);                                        // only fruits go in
        Assert.Same(jug, orange.Parent);
        Assert.Same(jug, banana.Parent);
        Assert.NotSame(jug, pie.Parent);
        // Dropping fruit only makes it a child of the jug; the juice picture stays on water until
        // the juicer has run and stopped.
        Assert.Equal("cafeteria_juice_water", SpriteName(c.Juice!.Object));

        var juicer = host.Obj("Canvas/Juicer").GetComponent<AudioSource>()!;
        // The same button starts and stops the juicer: this tap turns it on and the one half a
        // second later turns it off, which is when the juice changes.
        host.Tap(At(button));
        Assert.True(c.juicerPlay);
        Assert.True(juicer.IsPlaying);
        host.Step(3);
        Assert.Equal("cafeteria_juicer_button_on", SpriteName(button));
        host.Seconds(0.5f);
        host.Tap(At(button));
        host.Seconds(0.3f);
        Assert.False(juicer.IsPlaying);
        Assert.Equal("cafeteria_juicer_button_off", SpriteName(button));
        Assert.Equal("cafeteria_juice_orange", SpriteName(c.Juice.Object));
        Assert.Equal(Vector3.One, c.Juice.Object.LocalScale);
        Assert.False(orange.ActiveSelf);
        Assert.False(banana.ActiveSelf);
        Assert.True(host.Obj("Items/Strawberry").ActiveSelf);

        // No fruit is added before this second run, yet stopping moves the juice on from orange to
        // pink.
        host.Tap(At(button));
        host.Seconds(0.3f);
        host.Tap(At(button));
        host.Seconds(0.3f);
        Assert.Equal("cafeteria_juice_pink", SpriteName(c.Juice.Object));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_coaster_holds_the_glass_standing_on_it_and_forgets_it_when_it_is_taken()
    {
        using var host = GameRig.At(Scene);
        var spot = host.Obj("Canvas/Coaster").GetComponent<GlassRefillCollider>()!;
        var glass = host.Obj("Items/Glass");
        var glass2 = host.Obj("Items/JuiceGlass");
        // The glass stands on the coaster from the start, but the fields are read only after a few
        // steps, so that physics can report the contact.
        host.Step(3);
        Assert.True(spot.canRefill);
        Assert.Same(glass, spot.tempGlass);

        host.Carry(glass, new Vector2(-150, -240), settle: 60);
        Assert.False(spot.canRefill);
        Assert.Null(spot.tempGlass);

        host.Carry(glass2, new Vector2(650, 90), settle: 40);
        Assert.True(spot.canRefill);
        Assert.Same(glass2, spot.tempGlass);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Contacts must go on being reported while the physics world is at rest; a coaster told only
    /// about new contacts would lose its glass here.
    /// </summary>
    [Fact]
    public void While_everything_rests_the_coaster_takes_the_glass_on_it_every_step()
    {
        using var host = GameRig.At(Scene);
        var spot = host.Obj("Canvas/Coaster").GetComponent<GlassRefillCollider>()!;
        var glass = host.Obj("Items/Glass");
        host.Step(300);
        for (int step = 0; step < 3; step++)
        {
            Assert.True(host.Runtime.Physics.AtRest);
            // Wiped by the test itself, so the values can come back only if the very next physics
            // step reports the glass again.
            spot.canRefill = false;
            spot.tempGlass = null;
            host.Step(1, GameTime.FixedDeltaTime);                  // one physics step
            Assert.True(spot.canRefill);
            Assert.Same(glass, spot.tempGlass);
        }
    }

    [Fact]
    public void Family_members_sit_on_the_stools_and_the_door_opens_and_rests()
    {
        using var host = GameRig.At(Scene);
        var boy = host.Char("baby_boy");
        var stool = host.Obj("Canvas/Stool1");
        host.Carry(boy.Object, At(stool), 20);
        Assert.True(boy.isSitting);
        Assert.Same(stool, boy.TempChair);
        // The seat is 54 units above the stool's own position, and the check is repeated after 60
        // steps to show that nothing pulls the boy off it.
        Near(At(stool) + new Vector2(0, 54), At(boy.Object));
        Assert.Equal("Untagged", stool.Tag);
        host.Step(60);
        Near(At(stool) + new Vector2(0, 54), At(boy.Object));           // stays seated

        // Mom is fetched and dragged only after her tab is opened; the boy needed no tab change.
        host.OpenTab("TabParents");
        var mom = host.Char("mom");
        host.Carry(mom.Object, At(host.Obj("Canvas/Stool2")), 20);
        Assert.True(mom.isSitting);

        var door = host.Obj("Canvas/MainDoor");
        host.Tap(At(door));
        host.Step(5);
        Assert.Equal("cafeteria_door_open", SpriteName(door));
        Assert.False(door.GetComponent<Button>()!.Enabled);
        host.Seconds(2f);
        Assert.Equal("cafeteria_door_closed", SpriteName(door));
        Assert.True(door.GetComponent<Button>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_full_cup_brought_to_a_seated_mouth_is_drunk_empty()
    {
        using var host = GameRig.At(Scene);
        var boy = host.Char("baby_boy");
        host.Carry(boy.Object, At(host.Obj("Canvas/Stool1")), 20);
        Assert.True(boy.isSitting);
        // Cleared after the boy has sat down, so obj_drink can only come from bringing the cup to
        // his mouth.
        host.Sounds.Clear();
        var cup = host.Obj("Items/Cup2");
        Assert.Equal("cafeteria_cup_full", SpriteName(cup));
        host.Carry(cup, At(boy.Object.Find("Mouth")!), 20);
        Assert.Equal("cafeteria_cup_empty", SpriteName(cup));
        Assert.Contains("obj_drink", host.Played());
        AssertNoErrors(host);
    }

    [Fact]
    public void A_monkey_of_ten_thousand_events_finds_no_errors()
    {
        using var host = GameRig.At(Scene);
        // Hides the two buttons that lead out of the scene; a random tap on one of them would
        // otherwise break the check of the active scene.
        host.StayHere();
        host.RunMonkey(10_000, 8);
        Assert.Equal(Scene, host.ActiveScene);
        AssertNoErrors(host);
    }
}
