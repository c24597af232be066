/*
 * Plays the eating scene by taps and drags and checks the answers of its food, bin, fridge, radio,
 * stove, dough board and shelf. Each test starts a fresh host, acts with the finger, runs a few
 * steps or seconds for delayed effects, and then reads components, parents and log lines. Place
 * fetches the scene's own component for its lists of areas and fires, while Marks collects the
 * bite marks from the scene's roots. The bite tests hold three things against each other: the cuts
 * in the food's BiteMask, the marks in the scene and the shared bite count.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.EatingScene;

public class EatingSceneTests
{
    const string Scene = "23.Eating";

    /// <summary>
    /// The type is written out in full because the namespace of these tests ends in EatingScene
    /// too, and the short name would mean that namespace.
    /// </summary>
    static Pebbleton.Game.Town.Indoor.EatingScene Place(HeadlessHost host) => host.Obj("EatingPlace").GetComponent<Pebbleton.Game.Town.Indoor.EatingScene>()!;

    /// <summary>
    /// Marks are roots of the scene and not children of the food. Those already waiting to be
    /// destroyed are still listed there, so they are filtered out, as is anything lying at 3000 or
    /// further to the right.
    /// </summary>
    static List<SceneObject> Marks(HeadlessHost host) =>
        host.Runtime.Scenes.Active.Roots.Where(r => r.Name == "DepthMask" && !r.IsPendingDestroy && r.Position.X < 3000).ToList();

    [Fact]
    public void Three_taps_leave_three_bites_where_the_finger_touched_and_the_food_stays_put()
    {
        using var host = GameRig.At(Scene);
        var pizza = host.Obj("Canvas/Pizza");
        var mask = pizza.GetComponent<BiteMask>()!;
        var home = At(pizza);
        var taps = new[] { home + new Vector2(-120, 60), home + new Vector2(110, 90), home + new Vector2(20, -125) };
        foreach (var p in taps) host.Tap(p);
        // a press that wanders off is still one bite, and the food does not follow the finger
        host.Press(home.X, home.Y);
        host.Drag(home.X + 200, home.Y - 150);
        Assert.Equal(home, At(pizza));
        host.Release(home.X + 200, home.Y - 150);
        host.Step(2);

        Assert.Equal(home, At(pizza));
        Assert.Equal(4, mask.Count);
        // This count is static and outlives a host, so it has to start from zero in a new scene
        // for the exact number to hold after other tests.
        Assert.Equal(4, Pebbleton.Game.Town.Indoor.Eating_scene.count);
        var marks = Marks(host);
        Assert.Equal(4, marks.Count);
        // Marks are expected in the order of the touches, with the middle of the food as the
        // fourth.
        foreach (var (p, i) in taps.Append(home).Select((p, i) => (p, i)))
        {
            Assert.True(Vector2.Distance(p, At(marks[i])) < 0.01f, $"mark {i} at {At(marks[i])}, tapped {p}");
            // IsBitten works in the food's own coordinates, so a canvas point must be converted
            // first.
            Assert.True(mask.IsBitten(pizza.InverseTransformPoint(p)));
        }
        // the cut is the mark's radius on the canvas (48), whatever the food's own scale
        Assert.True(mask.IsBitten(pizza.InverseTransformPoint(taps[0] + new Vector2(46, 0))));
        Assert.False(mask.IsBitten(pizza.InverseTransformPoint(taps[0] + new Vector2(50, 0))));
        Assert.Equal(Vector3.Zero, host.Obj("Canvas/eat_again").LocalScale);
        AssertNoErrors(host);
    }

    [Fact]
    public void Endless_biting_keeps_as_many_marks_as_the_food_keeps_cuts()
    {
        using var host = GameRig.At(Scene);
        var pizza = host.Obj("Canvas/Pizza");
        var home = At(pizza);
        // The offsets stay within 60 sideways and 40 up or down, so the taps keep landing near the
        // middle. Tap 8 goes to (-40, 20), and the pattern repeats after 35 taps.
        for (int i = 0; i < BiteMask.MaxBites + 10; i++) host.Tap(home + new Vector2(i % 7 * 20 - 60, i % 5 * 20 - 40));
        host.Step(2);
        // Ten bites more than the limit were made, so old ones must have given way, in the mask
        // and among the marks alike.
        Assert.Equal(BiteMask.MaxBites, pizza.GetComponent<BiteMask>()!.Count);
        Assert.Equal(BiteMask.MaxBites, Marks(host).Count);
        // the newest bite is kept
        Assert.True(pizza.GetComponent<BiteMask>()!.IsBitten(pizza.InverseTransformPoint(home + new Vector2((BiteMask.MaxBites + 9) % 7 * 20 - 60, (BiteMask.MaxBites + 9) % 5 * 20 - 40))));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_bin_takes_leftovers_by_tag_turns_its_needle_and_empties_on_a_tap()
    {
        using var host = GameRig.At(Scene);
        var bin = host.Obj("Canvas/Bin");
        var needle = host.Obj("Canvas/BinFront/Needle");
        var core = host.Obj("Items/AppleCore");
        var fries = host.Obj("Items/Fries");
        var mouth = At(bin) + new Vector2(0, 30);

        // fries still in their box are only looked at
        host.Carry(fries, mouth, 5);
        Assert.NotSame(bin, fries.Parent);
        Assert.Contains(host.Log.Lines, l => l.Text == "COllide Tag : PickAbleItems");
        Assert.Equal(0f, needle.LocalEulerAngles.Z);

        host.DragPath(At(core), mouth, 12);
        host.Step(3);
        // Binning hands the item over completely: it becomes a child of the bin, loses its body,
        // has its area switched off and is let go by the drag manager, so it can't fall or be
        // picked up again.
        Assert.Same(bin, core.Parent);
        Assert.Null(core.GetComponent<Body>());
        Assert.False(core.GetComponent<BoxArea>()!.Enabled);
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        Assert.Contains("obj_lamp", host.Played());
        // The needle turns by -25 per item, and the second item below brings it to -50. The angle
        // is read as a signed number, not as 335.
        Assert.Equal(-25f, needle.LocalEulerAngles.Z, 3);
        host.Seconds(0.15f);
        Assert.True(bin.GetComponent<Animator>()!.Enabled);

        // eaten fries: the empty box is rubbish now
        host.Tap(At(fries) + new Vector2(0, 30));
        host.Seconds(0.5f);
        // Eating changes the tag as well as the picture, and it is the tag that makes the bin
        // accept the same object it refused before.
        Assert.Equal("BinItem", fries.Tag);
        Assert.Equal("eating_fries_empty", fries.GetComponent<Image>()!.Sprite!.Name);
        host.DragPath(At(fries), mouth, 12);
        host.Step(3);
        Assert.Same(bin, fries.Parent);
        Assert.Equal(-50f, needle.LocalEulerAngles.Z, 3);

        host.Tap(At(host.Obj("Canvas/BinFront")) + new Vector2(0, -60));
        host.Step(2);
        Assert.Equal(0, bin.ChildCount);
        // Emptying must destroy the items, not just detach them; the two steps give the removal
        // time to finish.
        Assert.True(core.IsDestroyed && fries.IsDestroyed);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_fridge_door_switches_every_area_inside_and_the_food_inside_can_be_taken_only_while_open()
    {
        using var host = GameRig.At(Scene);
        var place = Place(host);
        var cheese = host.Obj("Canvas/Fridge/FrigBase/Cheese");
        // The list is fetched once and its areas are read again after each tap on the door.
        var areas = place.tempColliders;
        Assert.Equal(3, areas.Count);
        Assert.All(areas, a => Assert.False(a.Enabled));
        var door = At(host.Obj("Canvas/Fridge"));

        // closed: a drag over the cheese takes nothing
        host.DragPath(At(cheese), new Vector2(0, -200), 10);
        host.Step(5);
        Assert.Same(host.Obj("Canvas/Fridge/FrigBase"), cheese.Parent);

        host.Tap(door);
        Assert.True(host.Obj("Canvas/Fridge/DoorOpen").GetComponent<Image>()!.Enabled);
        Assert.False(host.Obj("Canvas/Fridge/DoorClose").GetComponent<Image>()!.Enabled);
        Assert.All(areas, a => Assert.True(a.Enabled));
        host.DragPath(At(cheese), new Vector2(0, -200), 10);
        host.Step(5);
        Assert.Same(host.Obj("Items"), cheese.Parent);

        // The open door is tapped at its own position, not at the fridge point used for opening.
        host.Tap(At(host.Obj("Canvas/Fridge/DoorOpen")));
        Assert.All(areas, a => Assert.False(a.Enabled));
        Assert.True(host.Obj("Canvas/Fridge/DoorClose").GetComponent<Image>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void Radio_fires_worms_cracker_and_cooking_answer_their_taps()
    {
        using var host = GameRig.At(Scene);
        var place = Place(host);
        var music = host.Obj("BgMusic");
        var radio = host.Obj("Canvas/Radio");

        // radio: a song over silenced music, then the music back at once and the notes hidden
        host.Tap(At(radio));
        Assert.False(music.ActiveSelf);
        var song = radio.GetComponent<AudioSource>()!;
        Assert.True(song.IsPlaying);
        // Any of the three songs may start, so the name is only checked against the set.
        Assert.Contains(song.Clip!.Name, new[] { "song_1", "song_2", "song_3" });
        host.Seconds(1f);
        Assert.True(radio.GetChild(0).GetComponent<Image>()!.Enabled);
        host.Tap(At(radio));
        Assert.True(music.ActiveSelf && music.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(song.IsPlaying);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(radio.GetChild(i).GetComponent<Image>()!.Enabled));

        // a burning fire stops and hides both flames; the next tap brings them back
        var fire = place.fire[0]!;
        Assert.True(fire.IsPlaying);
        host.Tap(At(host.Obj("Canvas/Stove/Knob1")));
        Assert.False(fire.IsPlaying);
        Assert.False(fire.Object.GetChild(0).GetComponent<Image>()!.Enabled || fire.Object.GetChild(1).GetComponent<Image>()!.Enabled);
        host.Tap(At(host.Obj("Canvas/Stove/Knob1")));
        // Hiding the flames is checked right after the tap, but their return is given one step.
        host.Step();
        Assert.True(fire.IsPlaying && fire.Object.GetChild(0).GetComponent<Image>()!.Enabled && fire.Object.GetChild(1).GetComponent<Image>()!.Enabled);

        // worms: gone at once, back after five seconds and ten growing steps
        var worm = host.Obj("Canvas/Apple/Worm2");
        host.Tap(At(worm) + new Vector2(0, 30));
        Assert.Equal(0f, worm.LocalScale.Y);
        // 4.9 seconds is just short of the wait and the worm is still flat. With 1.2 more the
        // total is 6.1, by which time the ten growing steps have to be over.
        host.Seconds(4.9f);
        Assert.Equal(0f, worm.LocalScale.Y);
        host.Seconds(1.2f);
        // The small room above 1 allows for rounding in the summed steps but not for a step too
        // many.
        Assert.True(worm.LocalScale.Y >= 1f && worm.LocalScale.Y < 1.01f);

        var face1 = host.Obj("Canvas/Cracker/Face1");
        host.Tap(At(face1));
        Assert.False(face1.ActiveSelf);
        Assert.True(host.Obj("Canvas/Cracker/Face2").ActiveSelf);

        // raw food cooks on a tap, then it can be carried away and no longer cooks
        var egg = host.Obj("Canvas/Stove/Pan2/Egg");
        host.Tap(At(egg));
        Assert.Equal("eating_egg_cooked", egg.GetComponent<Image>()!.Sprite!.Name);
        Assert.True(egg.GetComponent<BoxArea>()!.Enabled);
        // Cooking trades one way of touching for another: the button goes off, so it can't be
        // cooked twice, and the area is on, so it can be dragged.
        Assert.False(egg.GetComponent<Button>()!.Enabled);
        host.Seconds(0.7f);
        host.DragPath(At(egg), new Vector2(0, -150), 10);
        host.Step(3);
        Assert.Same(host.Obj("Items"), egg.Parent);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_the_marks_bounded()
    {
        using var host = GameRig.At(Scene);
        host.StayHere();
        host.RunMonkey(20_000, 23);
        Assert.Equal(Scene, host.ActiveScene);
        // Makes sure that the random events did bite something; without a bite the limit below
        // would prove nothing.
        Assert.True(Pebbleton.Game.Town.Indoor.Eating_scene.count > 0);
        Assert.True(Marks(host).Count <= BiteMask.MaxBites);
        AssertNoErrors(host);
    }

    [Fact]
    public void Rolling_the_pin_over_the_board_grows_the_dough_until_the_pin_is_put_away_and_the_cutter_stamps_only_on_the_board()
    {
        using var host = GameRig.At(Scene);
        var pin = host.Obj("Canvas/roll");
        var dough = host.Obj("Canvas/belan03");
        var hint = host.Obj("Canvas/ind1");
        var board = At(host.Obj("Canvas/rct1"));
        float start = dough.LocalScale.X;

        // off the board the hint shows and the dough waits
        host.Press(At(pin).X, At(pin).Y);
        host.Drag(At(pin).X + 60, At(pin).Y + 80);
        // The hint is shown and hidden by its scale: (1, 1, 0) is shown and zero is hidden.
        Assert.Equal(Vector3.One with { Z = 0 }, hint.LocalScale);
        // The pin losing its Drag component is the sign that the dough is done. The cap of 900
        // moves keeps a dough that doesn't grow from looping forever, and the assertion after it
        // then reports how far it got.
        for (int i = 0; i < 900 && pin.GetComponent<Drag>() is not null; i++)
        {
            // Sweeps the pin from 80 left of the board's middle to 80 right and back in steps of
            // 16: i = 0 gives -80, i = 9 gives 64, i = 10 gives 80 and i = 19 gives -64.
            float x = board.X + (i % 20 < 10 ? i % 10 : 10 - i % 10) * 16 - 80;
            host.Drag(x, board.Y);
        }
        host.Release(board.X, board.Y);
        Assert.True(pin.GetComponent<Drag>() is null, $"dough at {dough.LocalScale.X}, pin at {At(pin)}");
        Assert.True(dough.LocalScale.X > 0.9f && start < 0.5f, $"dough at {dough.LocalScale.X}");
        Assert.Equal(Vector3.Zero, hint.LocalScale);
        // the pin stays where it was let go and cannot be dragged any more
        var left = At(pin);
        // With the component gone a new drag finds nothing to move.
        host.DragPath(left, left + new Vector2(0, 200), 8);
        Assert.Equal(left, At(pin));

        var cutter = host.Obj("Canvas/Cutter");
        int Puffs() => host.Runtime.Scenes.Active.Roots.Count(r => r.Name == "StampPuff");
        host.Tap(At(cutter));
        Assert.Equal(2, Puffs());
        Assert.Equal(new Vector3(-600, 60, 0), host.Runtime.Scenes.Active.Roots.Last(r => r.Name == "StampPuff").Position);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_wall_shelf_keeps_what_is_dropped_on_it_and_the_broom_goes_back_to_its_corner()
    {
        using var host = GameRig.At(Scene);
        var shelf = host.Obj("Canvas/CabinetShelf");
        var core = host.Obj("Items/AppleCore");
        host.DragPath(At(core), At(shelf) + new Vector2(0, 70), 12);
        host.Seconds(1.5f);
        Assert.Same(shelf.Parent, core.Parent);
        Assert.Equal(4, core.SiblingIndex);
        // Without gravity the item stays where it landed, and the second height reading a second
        // later confirms it.
        Assert.Equal(0f, core.GetComponent<Engine.Physics.Body>()!.GravityScale);
        Assert.Contains(host.Log.Lines, l => l.Text == "Done");
        float y = core.Position.Y;
        host.Seconds(1f);
        Assert.Equal(y, core.Position.Y, 1);

        var broom = host.Obj("Items/Broom");
        var home = At(broom);
        host.Press(home.X, home.Y);
        for (int i = 1; i <= 12; i++) host.Drag(home.X + i * 60, home.Y + 40);
        // Proves that the broom really followed the finger; otherwise one that hadn't moved at all
        // would pass the check on its return.
        Assert.True(Vector2.Distance(home, At(broom)) > 300f);
        host.Release(home.X + 720, home.Y + 40);
        host.Seconds(1f);
        Assert.True(Vector2.Distance(home, At(broom)) < 10f, $"broom at {At(broom)}, home {home}");
        AssertNoErrors(host);
    }
}
