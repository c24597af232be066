/*
 * Builds a small cafeteria in code and checks its oven, juicer, jug, door and coffee machine. The
 * nested Cafe wires the references that the Cafeteria component needs and gives each test a fresh
 * room; tests then call the tap handlers directly or carry food with the finger, and step time to
 * see the delayed results. Only the preference store can outlive a room, and the oven hint depends
 * on it. The last test leaves the wiring out on purpose to see how the handlers cope.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.WashRoomAndCafeteriaProps;

public class CafeteriaTests
{
    /// <summary>A cafeteria with its door, oven, coffee machine and juicer; the oven's inside sits at (600, 0).</summary>
    sealed class Cafe : IDisposable
    {
        public readonly IndoorRig Rig;
        public readonly Cafeteria C;
        public readonly OvenItemController Oven;
        public readonly Button DoorButton, CoffeeButton;
        public readonly SceneObject Jug;
        public readonly Sprite Baked = Sprite.Create("baked", 40, 40);

        /// <summary>
        /// Passing the same store to two cafes plays a second start of the game with its saved
        /// values; with null the rig is left to its own default.
        /// </summary>
        public Cafe(IPreferenceStore? prefs = null)
        {
            Rig = new IndoorRig(prefs);
            var room = Rig.Obj("Cafeteria");
            C = room.AddComponent<Cafeteria>();

            var door = Rig.Obj("MainDoor");
            C.MainDoor = door.AddComponent<AnimationPlayer>();
            // The door has to stand still until it is tapped, or the door test could not tell that
            // the tap started the clip.
            C.MainDoor.PlayAutomatically = false;
            C.MainDoor.Clips.Add(new AnimationClip { Name = "DoorOpen", Length = 1 });
            DoorButton = Rig.Obj("DoorBtn", door).AddComponent<Button>();

            C.OvenDoorClose = Rig.Img("OvenClose");
            C.OvenDooropen = Rig.Img("OvenOpen", false);
            C.OvenLight = Rig.Img("OvenLight", false);
            C.OvenIndicator = Rig.Img("OvenIndicator");
            C.OvenitemIndicator = Rig.Img("OvenHint");
            C.OvenitemIndicator.Object.SetActive(false);
            // places carry a tag the finger never picks up
            var inside = Rig.Obj("OvenInside", x: 600, tag: "ground");
            TownRig.Trigger(inside, 200);
            Oven = inside.AddComponent<OvenItemController>();
            Oven.bakeItem = Baked;

            var machine = Rig.Obj("CoffeeMachine");
            CoffeeButton = machine.AddComponent<Button>();
            C.CoffeeLayer = Rig.Img("Coffee", false, Rig.Obj("Spout", machine));

            var juicer = Rig.Obj("JuicerBtn");
            C.JuicerBtn = juicer.AddComponent<Animator>();
            C.JuicerBtn.Controller = new AnimatorController
            {
                Parameters = { new AnimatorParameter { Name = "Click", Type = AnimatorParameterType.Int } },
                States = { new AnimatorState { Name = "Idle" } },
            };
            C.JuicerSound = IndoorRig.Sound(juicer, "juicer");
            Jug = Rig.Obj("Jug", x: -600, tag: "ground");
            TownRig.Trigger(Jug, 200);
            Jug.AddComponent<JugColliderController>();
            C.Juice = Rig.Img("Juice", parent: Jug);
            for (int i = 0; i < 3; i++) C.DiffertJuice.Add(Sprite.Create("juice" + i, 10, 10));
            // Components are added before their references are filled in, so time is stepped only
            // now, when the first frame finds a complete room.
            Rig.Step();
        }

        public bool HintShown => C.OvenitemIndicator!.Object.ActiveSelf;
        /// <summary>
        /// Both pictures must agree; a half-switched oven, with both or neither showing, counts as
        /// not open.
        /// </summary>
        public bool OvenOpen => C.OvenDooropen!.Enabled && !C.OvenDoorClose!.Enabled;

        /// <summary>
        /// The tag, not the name "Bun", decides how a place treats the thing. The Image is needed
        /// because baking swaps its sprite.
        /// </summary>
        public SceneObject Food(string tag, float x = 0, float y = 300)
        {
            var o = Rig.Obj("Bun", Rig.Items, x, y, tag);
            TownRig.Loose(o);
            o.AddComponent<Image>();
            return o;
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void The_oven_hint_shows_on_the_very_first_opening_ever_and_never_again()
    {
        var prefs = new MemoryPreferenceStore();
        // The first cafe is disposed before the second is built, so the two share nothing but the
        // store.
        using (var cafe = new Cafe(prefs))
        {
            Assert.True(prefs.HasKey("IsFirstTimeClicked"));
            // The fallback of -1 separates a stored 0 from a missing key, which a fallback of 0
            // would hide.
            Assert.Equal(0, prefs.GetInt("IsFirstTimeClicked", -1));

            cafe.C.OvenBtnController();
            Assert.True(cafe.OvenOpen);
            Assert.False(cafe.C.OvenLight!.Enabled);
            Assert.True(cafe.HintShown);
            Assert.Equal(1, prefs.GetInt("IsFirstTimeClicked"));

            // The second tap closes the oven and hides the hint. The third opens it again with the
            // key already at 1, so the hint stays away.
            cafe.C.OvenBtnController();
            Assert.False(cafe.OvenOpen);
            Assert.False(cafe.HintShown);

            cafe.C.OvenBtnController();
            Assert.False(cafe.HintShown);
        }
        // a later start keeps the stored 1 and the hint hidden
        using (var again = new Cafe(prefs))
        {
            again.C.OvenBtnController();
            Assert.True(again.OvenOpen);
            Assert.False(again.HintShown);
            Assert.Equal(1, prefs.GetInt("IsFirstTimeClicked"));
            Assert.Equal(0, again.Rig.Errors);
        }
    }

    [Fact]
    public void Food_in_the_open_oven_bakes_for_five_seconds_and_comes_out_under_the_item_parent()
    {
        using var cafe = new Cafe();
        var bun = cafe.Food("OvenItem");
        cafe.Rig.Carry(bun, new Vector2(600, 0));                    // closed oven: ignored
        Assert.Same(cafe.Rig.Items, bun.Parent);
        Assert.False(cafe.C.OvenLight!.Enabled);

        // The bun is taken back out of the oven's area and given two frames there, so that the
        // next drag enters the area afresh, this time with the oven open.
        bun.Position = new Vector3(-300, 300, 0);
        cafe.Rig.Step(2);
        cafe.C.OvenBtnController();
        cafe.Rig.Town.Press(new Vector2(-300, 300));
        cafe.Rig.Town.DragTo(new Vector2(-300, 300), new Vector2(600, 0));
        Assert.Null(cafe.Rig.Town.Picker.draggedObject);              // the oven took it out of the finger
        Assert.Same(cafe.Oven.Object, bun.Parent);
        // The oven sets this place itself, relative to its own object, whatever point the finger
        // reached. Body and area are off while it bakes, so nothing can push the bun or touch it.
        Assert.Equal(new Vector3(-33, 728, 0), bun.LocalPosition);
        Assert.False(bun.GetComponent<Body>()!.Simulated);
        Assert.False(bun.GetComponent<BoxArea>()!.Enabled);
        Assert.False(cafe.C.OvenIndicator!.Object.ActiveSelf);
        Assert.True(cafe.C.OvenLight.Enabled);
        Assert.False(cafe.OvenOpen);
        cafe.Rig.Town.Release(new Vector2(600, 0));

        // Together the waits make 5.1 s: at 4.8 s the bun must still be inside, and just past five
        // seconds it must be out.
        cafe.Rig.Seconds(4.8f);
        Assert.Same(cafe.Oven.Object, bun.Parent);
        cafe.Rig.Seconds(0.3f);
        Assert.True(cafe.OvenOpen);
        Assert.False(cafe.C.OvenLight.Enabled);
        Assert.Same(cafe.Baked, bun.GetComponent<Image>()!.Sprite);
        Assert.Same(cafe.Rig.Items, bun.Parent);
        Assert.Equal(new Vector3(-1096, 156, 0), bun.LocalPosition);
        var body = bun.GetComponent<Body>()!;
        Assert.True(body.Simulated);
        // The body takes part in physics again but without gravity, so the bun stays where the
        // oven put it instead of falling.
        Assert.Equal(0, body.GravityScale);
        Assert.True(bun.GetComponent<BoxArea>()!.Enabled);
        Assert.False(bun.GetComponent<BoxArea>()!.IsTrigger);
        Assert.False(cafe.C.OvenIndicator.Object.ActiveSelf);         // never comes back
        Assert.Equal(0, cafe.Rig.Errors);
    }

    [Fact]
    public void The_jug_keeps_fruits_and_each_stopped_juicer_run_shows_the_next_juice_look()
    {
        using var cafe = new Cafe();
        var apple = cafe.Food("Fruit", 0, 300);
        var bun = cafe.Food("OvenItem", 300, 300);
        cafe.Rig.Carry(apple, new Vector2(-600, 0));
        cafe.Rig.Carry(bun, new Vector2(-600, 0));
        Assert.Same(cafe.Jug, apple.Parent);
        Assert.Equal(new Vector3(-7, -14, 0), apple.LocalPosition);
        Assert.False(apple.GetComponent<BoxArea>()!.Enabled);
        Assert.False(apple.GetComponent<Body>()!.Simulated);
        Assert.Same(cafe.Rig.Items, bun.Parent);                      // only fruits go in

        var juice = cafe.C.Juice!;
        var shown = new List<string>();
        // Four runs against three sprites show the wrap-around: the fourth run comes back to
        // juice0.
        for (int run = 0; run < 4; run++)
        {
            cafe.C.JuicerBtnCliked();
            Assert.True(cafe.C.juicerPlay);
            Assert.Equal(1, cafe.C.JuicerBtn!.GetInteger("Click"));
            Assert.True(cafe.C.JuicerSound!.IsPlaying);
            // The juice mirrors its X scale back and forth while running. It is at -1 after 0.05 s
            // and at 1 after 0.15 s, so both waits depend on the pace of the flipping and cannot
            // be changed freely.
            cafe.Rig.Seconds(0.05f);
            Assert.Equal(-1, juice.Object.LocalScale.X);                 // flipping while it runs
            cafe.Rig.Seconds(0.1f);
            Assert.Equal(1, juice.Object.LocalScale.X);
            cafe.C.JuicerBtnCliked();
            Assert.Equal(2, cafe.C.JuicerBtn.GetInteger("Click"));
            Assert.False(cafe.C.JuicerSound.IsPlaying);
            // The new look is read a little after the stop, not at once, which leaves time for the
            // delayed change.
            cafe.Rig.Seconds(0.3f);
            shown.Add(juice.Sprite!.Name);
            // Only the first run has a fruit to use up; the later ones change the look without
            // one.
            if (run == 0)
            {
                Assert.False(apple.ActiveSelf);                           // the fruit became the juice
                Assert.Same(cafe.Jug, cafe.C._Jug);
                Assert.Single(cafe.C._fruit);
            }
        }
        Assert.Equal(new[] { "juice0", "juice1", "juice2", "juice0" }, shown);
        // The runs must not leave the picture mirrored, wherever in the flipping they were
        // stopped.
        Assert.Equal(Vector3.One, juice.Object.LocalScale);
        Assert.True(cafe.Rig.Errors == 0, string.Join("\n", cafe.Rig.Rt.Log.Lines));
    }

    [Fact]
    public void Door_and_coffee_buttons_rest_while_their_animation_runs()
    {
        using var cafe = new Cafe();
        cafe.C.MainDoorClicked();
        Assert.True(cafe.C.MainDoor!.IsPlaying);
        Assert.False(cafe.DoorButton.Enabled);
        cafe.C.CoffeeMachineClicked();
        Assert.False(cafe.CoffeeButton.Enabled);
        Assert.True(cafe.C.CoffeeLayer!.Enabled);

        // Both buttons went off in the same frame, but the coffee is done after one second while
        // the door still rests, although its clip is only one second long. The door is back by
        // 2.05 s in total.
        cafe.Rig.Seconds(1.05f);
        Assert.True(cafe.CoffeeButton.Enabled);
        Assert.False(cafe.C.CoffeeLayer.Enabled);
        Assert.False(cafe.DoorButton.Enabled);
        cafe.Rig.Seconds(1f);
        Assert.True(cafe.DoorButton.Enabled);
        Assert.Empty(cafe.Rig.Town.TakePlayed());                           // none of these asks the bank
        Assert.Equal(0, cafe.Rig.Errors);
    }

    [Fact]
    public void Tap_handlers_with_missing_pieces_log_and_stop_while_the_juicer_flag_still_turns()
    {
        using var rig = new IndoorRig();
        var c = rig.Obj("Cafeteria").AddComponent<Cafeteria>();
        rig.Step();
        c.MainDoorClicked();
        c.OvenBtnController();
        c.CoffeeMachineClicked();
        c.JuicerBtnCliked();
        // Four taps give four logged errors, and none throws, or the test would have stopped
        // earlier. The juicer flag is true all the same, so it is turned before the missing pieces
        // are noticed.
        Assert.Equal(4, rig.Errors);
        Assert.True(c.juicerPlay);
        Assert.Same(c, Cafeteria._instance);
    }
}
