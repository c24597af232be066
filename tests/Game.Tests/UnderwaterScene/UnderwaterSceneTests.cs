/*
 * Plays the underwater scene through a headless host: the puffer fish, the hidden diamond and its
 * hammer, the train with its slots, the brush on the mud, and a long run of random events. Each
 * test loads the scene anew, drives it with finger moves and stepped frames, then reads sprites,
 * alpha, tags and parents. Timing matters throughout, since animations and physics advance only
 * when the host is stepped. Objects held by the finger are compared with DragAndDropPelko's
 * draggedObject.
 */
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Tests.UnderwaterScene;

public class UnderwaterSceneTests
{
    const string Scene = "18.Underwater";

    [Fact]
    public void The_puffer_fish_blows_up_stays_fat_five_seconds_and_goes_back_with_its_button_off_meanwhile()
    {
        using var host = GameRig.At(Scene);
        var fish = host.Obj("Canvas/PufferFish");
        var image = fish.GetComponent<Image>()!;
        var button = fish.GetComponent<Button>()!;
        host.TapOn("Canvas/PufferFish");
        Assert.False(button.Enabled);
        Assert.Contains("obj_puff", host.Played());
        var seen = new List<string>();
        // The 360 frames must outlast the whole cycle of 5.4 s, or the list would end before the
        // fish is back at puffer_5.
        for (int i = 0; i < 60 * 6; i++)
        {
            host.Step();
            var name = image.Sprite!.Name;
            // Only changes are recorded, so the long stay on puffer_1 counts as one entry and the
            // full cycle gives nine names.
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
            // Frame 180 falls inside the five fat seconds. If the tap restarted the cycle, the
            // list of names or the button state at the end would differ.
            if (i == 60 * 3)
            {
                Assert.Equal("puffer_1", name);
                host.TapOn("Canvas/PufferFish");                              // busy: the tap changes nothing
            }
        }
        Assert.Equal(new[] { "puffer_5", "puffer_4", "puffer_3", "puffer_2", "puffer_1", "puffer_2", "puffer_3", "puffer_4", "puffer_5" }, seen);
        Assert.True(button.Enabled);                                          // 0.05 s x 8 + 5 s later
        AssertNoErrors(host);
    }

    [Fact]
    public void The_diamond_shows_itself_under_the_hammer_tip_and_then_loses_its_tag_so_it_can_be_taken()
    {
        using var host = GameRig.At(Scene);
        var diamond = host.Obj("Items/Diamond");
        var image = diamond.GetComponent<Image>()!;
        float start = image.Alpha;

        host.TapOn(diamond);                                                  // hidden: the finger cannot take it
        Assert.Null(DragAndDropPelko.Instance!.draggedObject);
        Assert.Same(host.Obj("Items"), diamond.Parent);

        // the tip over the diamond: the hammer's head is at its left end
        var hammer = host.Obj("Canvas/HammerRack/Hammer");
        var tip = host.Obj("Canvas/HammerRack/Hammer/HammerTip");
        // The finger holds the hammer by its own position, but the tip has to touch. With the
        // hammer at x = 100 and the tip at x = 60, grip is 40, so a finger 40 to the right of the
        // diamond puts the tip on it.
        var grip = At(hammer) - At(tip);
        host.Hold(hammer, At(diamond) + grip);
        Assert.Contains(host.Log.Lines, l => l.Text == "Hammer Tip");
        Assert.Contains(host.Log.Lines, l => l.Text == "Collide with : HammerTip");
        float a1 = image.Alpha;
        // The first contact alone adds at least 0.01, apart from the slower gain per physics step
        // measured next.
        Assert.True(a1 >= start + 0.01f, $"{start} {a1}");
        host.Step(10);                                                        // ten frames: about eight physics steps
        // Dividing by the number of physics steps makes the gain independent of the frame rate: a
        // rise of 0.04 over eight steps is 0.005 each, inside the range below.
        float perStep = (image.Alpha - a1) / MathF.Round(10 * HeadlessHost.FrameSeconds / GameTime.FixedDeltaTime);
        Assert.InRange(perStep, 0.004f, 0.0065f);
        Assert.Equal("Finish", diamond.Tag);
        // knock after knock until it is all there
        var over = At(diamond) + grip;
        var off = over + new Vector2(0, 160);
        // The tag change ends the loop; the limit of 30 knocks makes a diamond that never finishes
        // fail the checks below instead of hanging the test.
        for (int knock = 0; knock < 30 && diamond.Tag != "Untagged"; knock++)
        {
            host.MoveFinger(over, off, 4);
            host.MoveFinger(off, over, 4);
            host.Step(20);
        }
        Assert.True(image.Alpha >= 1f);
        Assert.Equal("Untagged", diamond.Tag);
        host.Release(At(diamond).X + grip.X, At(diamond).Y + grip.Y);
        host.Step(2);
        Assert.Same(host.Obj("Canvas/HammerRack"), hammer.Parent);

        host.Carry(diamond, new Vector2(-300, -200));                         // now it can be taken away
        Assert.True(Vector2.Distance(At(diamond), new Vector2(-640, -135)) > 100f);
        AssertNoErrors(host);
    }

    // the slot, the piece carried onto it (renamed first when the scene has no piece of that name), and what the
    // slot shows afterwards (none: the piece passes without effect)
    public static TheoryData<string, string, string?, string?> TrainPieces() => new()
    {
        { "Enginr", "ToyTrain", null, "train_engine_1" },
        { "Enginr", "ToyTrain2", null, "train_engine_2" },
        { "Enginr", "ToyTrain3", null, "train_engine_3" },
        { "Boggi1", "CenterRed", null, "wagon_6" },
        { "Boggi2", "CenterYellow", null, "wagon_4" },
        { "Boggi3", "Center3", null, "wagon_1" },
        { "Boggi1", "Center3", "End3", "wagon_1" },
        { "Boggi2", "End2", null, "wagon_5" },
        { "Boggi3", "End1", null, "wagon_7" },
        { "Boggi1", "Center1", null, "wagon_7" },
        { "Boggi2", "Center1", "Center2", null },                             // right tag, unlisted name
        { "Enginr", "CenterRed", null, null },                                // a wagon at the engine's slot
        { "Boggi3", "ToyTrain", null, null },                                 // an engine at a wagon's slot
    };

    /// <summary>
    /// Each row gives the slot, the piece, an optional new name and the expected sprite. A null
    /// sprite means the slot must keep train_slot and the piece must stay in the finger; otherwise
    /// the slot takes the piece and sends it home while the finger is still down.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrainPieces))]
    public void A_train_piece_carried_onto_its_slot_shows_there_and_goes_back_to_its_place_and_others_pass(
        string slotName, string pieceName, string? renamed, string? shown)
    {
        using var host = GameRig.At(Scene);
        var slot = host.Obj("Canvas/" + slotName);
        var piece = host.Obj("Items/" + pieceName);
        if (renamed is not null) piece.Name = renamed;
        var positions = slot.GetComponent<TrainColliderController>()!.positions;
        // Read before the drag, since this is the place the piece must return to.
        var home = At(piece);
        host.Hold(piece, AreaCentre(slot) + new Vector2(0, 40), 16);
        if (shown is null)
        {
            Assert.Equal("train_slot", slot.GetComponent<Image>()!.Sprite!.Name);
            Assert.Same(piece, DragAndDropPelko.Instance!.draggedObject);       // still in the finger
        }
        else
        {
            Assert.Equal(shown, slot.GetComponent<Image>()!.Sprite!.Name);
            Assert.Null(DragAndDropPelko.Instance!.draggedObject);              // the finger let go
            Assert.False(piece.GetComponent<BoxArea>()!.IsTrigger);
            // The order of this array is the order of the slot's positions list: ToyTrain2 is
            // looked up at 1 and End1 at 7. The lookup uses the name before renaming, so Center3
            // posing as End3 is still found at 5. A piece missing here gives -1 and fails on the
            // next line, so a new accepted row needs its name added.
            int at = Array.IndexOf(new[] { "ToyTrain", "ToyTrain2", "ToyTrain3", "CenterRed", "CenterYellow", "Center3", "Center1", "End1", "End2" }, pieceName);
            Assert.Equal(home, positions[at]);
            host.Seconds(2f);
            // X must match to three decimals, while Y gets only one, leaving room for how the
            // piece settles.
            Assert.Equal(home.X, At(piece).X, 3);                               // put back, and resting there
            Assert.Equal(home.Y, At(piece).Y, 1);
        }
        // The finger is still down in both cases, holding the piece or nothing, and lifting it
        // must log no error.
        host.Release(AreaCentre(slot).X, AreaCentre(slot).Y + 40);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_piece_sinking_into_a_slot_by_itself_goes_home_without_the_finger_losing_what_it_holds()
    {
        using var host = GameRig.At(Scene);
        var held = host.Obj("Items/ToyTrain2");
        var sunk = host.Obj("Items/End1");
        var slot = host.Obj("Canvas/Boggi3");
        host.Hold(held, new Vector2(-500, 200));
        // Setting the position directly keeps the finger out of it, so the slot meets a piece
        // other than the dragged one.
        sunk.Position = new Vector3(AreaCentre(slot), 0);                    // as if it had sunk onto the train
        host.Step(3);
        Assert.Equal("wagon_7", slot.GetComponent<Image>()!.Sprite!.Name);
        Assert.Same(held, DragAndDropPelko.Instance!.draggedObject);
        // A further move proves that the held piece still follows the finger, not merely that the
        // reference survived.
        host.Drag(-520, 180);
        Assert.Equal(new Vector2(-520, 180), At(held), new Vector2Comparer(2f));
        host.Release(-520, 180);
        host.Step(2);
        Assert.False(held.GetComponent<BoxArea>()!.IsTrigger);               // let go as usual: solid again
        AssertNoErrors(host);
    }

    sealed class Vector2Comparer(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, which
        /// two nearby but different vectors could not promise; a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void Ten_strokes_of_the_brush_clean_the_mud_the_eleventh_puts_it_away_and_it_is_back_five_seconds_later()
    {
        using var host = GameRig.At(Scene);
        var mud = host.Obj("Canvas/Mud1");
        var image = mud.GetComponent<Image>()!;
        var area = mud.GetComponent<BoxArea>()!;
        var brush = host.Obj("Items/Brush");
        var home = brush.LocalPosition;
        var over = AreaCentre(mud);
        var away = over + new Vector2(0, 200);
        // The hold starts 200 above the mud, so that the first stroke is a real entry into its
        // area and not a start inside it.
        host.Hold(brush, away);
        var alphas = new List<float>();
        for (int stroke = 0; stroke < 11; stroke++)
        {
            host.MoveFinger(away, over, 6);
            host.MoveFinger(over, away, 6);
            alphas.Add(image.Alpha);
        }
        // Each stroke takes 0.1 off the alpha: 0.9 after the first, 0.7 after the third, 0 after
        // the tenth. Both sides are rounded to two decimals to hide float drift, and the eleventh
        // value is left out because that stroke only puts the mud away.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => MathF.Round(1f - 0.1f * i, 2)), alphas.Take(10).Select(a => MathF.Round(a, 2)));
        Assert.False(area.Enabled);
        host.Release(away.X, away.Y);
        host.Step(2);
        Assert.Equal(new Vector2(home.X, home.Y), new Vector2(brush.LocalPosition.X, brush.LocalPosition.Y));                              // the brush goes back where it stood
        // The two waits bracket the return: the area is still off after 4.8 s and on again by
        // about 5.2 s.
        host.Seconds(4.8f);
        Assert.False(area.Enabled);
        host.Seconds(0.4f);
        Assert.True(area.Enabled);
        Assert.Equal(Color.White, image.Color);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(2029)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
