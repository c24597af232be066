/*
 * Drives the wash room behaviour by calling its click handlers directly, or by placing objects on
 * its catch area, then advancing simulated time and reading back image flags, alpha levels and
 * played clip names. The nested Room wires a WashRoom to freshly built images, objects and sounds
 * and runs one frame, so a test starts from a settled scene with an empty list of played clips.
 * TakePlayed empties that list as it returns it, so each call reports just what sounded since the
 * one before, and its place among the taps matters. The tissue box and the unwired room are built
 * on a bare IndoorRig instead.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.WashRoomAndCafeteriaProps;

public class WashRoomTests
{
    /// <summary>A wash room with every piece the room behaviour drives; the towel stand's catch area is at (600, 0).</summary>
    sealed class Room : IDisposable
    {
        /// <summary>
        /// Owns the scene that the other members live in; disposing the room disposes this rig.
        /// </summary>
        public readonly IndoorRig Rig = new();
        public readonly WashRoom W;
        /// <summary>
        /// Kept here because no WashRoom field is given the button; it is only attached as a child
        /// of the vacuum object.
        /// </summary>
        public readonly Button VacuumButton;

        /// <summary>
        /// Wires the fields in their resting state: tap streams, spray, squeezed toys and open
        /// cubicle leaves off, their counterparts on. The handlers toggle from this state, so a
        /// changed default here shifts the expectations of the tests.
        /// </summary>
        public Room()
        {
            W = Rig.Obj("WashRoom").AddComponent<WashRoom>();
            W.openDoor = Rig.Obj("DoorOpen");
            W.CloseDoor = Rig.Obj("DoorClosed");
            W.CloseDoor.SetActive(false);
            W.Partical = Rig.Obj("Spray");
            W.Partical.SetActive(false);
            W.TapWater = Rig.Img("TapWater", false);
            W.TapWater2 = Rig.Img("TapWater2", false);
            // The sound sits on the same object as the stream image, which is how the tests find
            // it again through GetComponent.
            IndoorRig.Sound(W.TapWater2.Object, "tub");
            W.CurtainOpen = Rig.Img("CurtainOpen");
            W.CurtainClose = Rig.Img("CurtainClose", false);
            W.BasinTapWater = Rig.Img("BasinTap1", false);
            IndoorRig.Sound(W.BasinTapWater.Object, "basin1");
            W.BasinTapWater2 = Rig.Img("BasinTap2", false);
            IndoorRig.Sound(W.BasinTapWater2.Object, "basin2");
            W.BasinWater = Rig.Img("Basin1");
            W.BasinWater2 = Rig.Img("Basin2");
            W.TowelStand = Rig.Img("TowelStand");
            W.TowelStandEmpty = Rig.Img("TowelStandEmpty", false);
            // Starts at (0, 300), well clear of the catch area at x 600, so the towel is not
            // caught before a test moves it there.
            W.Towel = Rig.Obj("Towel", Rig.Items, 0, 300);
            TownRig.Loose(W.Towel);
            W.Towel.SetActive(false);
            var stand = Rig.Obj("TowelCatch", x: 600, tag: "ground");
            TownRig.Trigger(stand, 200);
            stand.AddComponent<TowelCollider>();
            W.ToiletWater = Rig.Img("ToiletWater", false);
            W.FlushLeverOn = Rig.Img("LeverOn", false);
            W.FlushLeverOff = Rig.Img("LeverOff");
            W.DoorL = Rig.Img("DoorL");
            W.DoorR = Rig.Img("DoorR");
            W.OpenDoorL = Rig.Img("OpenDoorL", false);
            W.OpenDoorR = Rig.Img("OpenDoorR", false);
            var seat = Rig.Obj("ToiletSeat", x: -800, y: -300);
            W.ToiletSeatCollider = TownRig.Trigger(seat);
            seat.SetActive(false);
            // Template and target lie far apart, so a piece that kept the template's place would
            // not end up at local zero under PaperPlace.
            W.ToiletPaperTemplates = Rig.Obj("Paper", y: 2000);
            W.ToiletPaperPosition = Rig.Obj("PaperPlace", x: 400, y: 100);
            var vacuum = Rig.Obj("Vacuum");
            W.Vacuum = vacuum.AddComponent<AnimationPlayer>();
            // With automatic play off, a playing vacuum proves that the click started it.
            W.Vacuum.PlayAutomatically = false;
            W.Vacuum.Clips.Add(new AnimationClip { Name = "Vacuum", Length = 2 });
            VacuumButton = Rig.Obj("VacuumBtn", vacuum).AddComponent<Button>();
            (W.Frog, W.Frog1) = (Rig.Img("Frog"), Rig.Img("Frog1", false));
            (W.Duck, W.Duck1) = (Rig.Img("Duck"), Rig.Img("Duck1", false));
            (W.Osworld, W.Osworld1) = (Rig.Img("Osworld"), Rig.Img("Osworld1", false));
            // The first frame runs only once the fields above are set; clips played up to here are
            // then discarded so that tests count only their own.
            Rig.Step();
            Rig.Town.TakePlayed();
        }

        public bool Spray => W.Partical!.ActiveSelf;
        /// <summary>
        /// Enabled flags of the two tub stream images, in the order TapWater, TapWater2.
        /// </summary>
        public (bool, bool) Stream => (W.TapWater!.Enabled, W.TapWater2!.Enabled);

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Both stream images show right after the tap. They then take turns about every 0.2 seconds:
    /// by 0.25 only the second is on, by 0.45 only the first.
    /// </summary>
    [Fact]
    public void The_tub_stream_alternates_while_the_tap_runs_and_the_spray_follows_tap_and_curtain()
    {
        using var room = new Room();
        var w = room.W;
        var tubSound = w.TapWater2!.GetComponent<AudioSource>()!;
        w.TubTapClicked();
        Assert.True(room.Spray);
        Assert.True(tubSound.IsPlaying);
        Assert.Equal((true, true), room.Stream);
        room.Rig.Seconds(0.25f);
        Assert.Equal((false, true), room.Stream);
        room.Rig.Seconds(0.2f);
        Assert.Equal((true, false), room.Stream);

        // (curtain drawn, spray) after each curtain tap, with the tap running and then stopped
        w.CurtainClicked();
        Assert.False(room.Spray);
        Assert.True(w.CurtainClose!.Enabled);
        w.CurtainClicked();
        Assert.True(room.Spray);
        // The tub's own sound is recorded in the same list, so it is filtered out to leave the two
        // curtain sounds.
        Assert.Equal(new[] { room.Rig.ObjectSound(13), room.Rig.ObjectSound(13) }, room.Rig.Town.TakePlayed().Where(n => n != "tub"));

        w.TubTapClicked();
        Assert.False(room.Spray);
        Assert.False(tubSound.IsPlaying);
        Assert.Equal((false, false), room.Stream);
        // Six waits of 0.1 seconds outlast several swaps of the stream, so a swap still pending
        // when the tap closed would be seen.
        for (int i = 0; i < 6; i++)
        {
            room.Rig.Seconds(0.1f);
            Assert.Equal((false, false), room.Stream);                    // no frame comes back
        }
        // Two taps leave the curtain open again, which shows that an open curtain alone does not
        // bring the spray back.
        w.CurtainClicked();
        w.CurtainClicked();
        Assert.False(room.Spray);
        Assert.True(w.CurtainOpen!.Enabled);
        Assert.Equal(0, room.Rig.Errors);
    }

    /// <summary>
    /// The level moves by 0.1 roughly every 0.2 seconds, and the basin image's alpha follows it. A
    /// full rise or drain therefore fits into the three-second waits.
    /// </summary>
    [Fact]
    public void A_basin_fills_in_ten_steps_to_its_cap_and_drains_back_from_where_it_stood()
    {
        using var room = new Room();
        var w = room.W;
        var sound = w.BasinTapWater!.GetComponent<AudioSource>()!;

        // on, off and on again at once: three fades run together, the level still stops at the cap
        w.BasinTapClicked(1);
        w.BasinTapClicked(1);
        w.BasinTapClicked(1);
        Assert.True(sound.IsPlaying);
        room.Rig.Seconds(3f);
        // Adding 0.1 ten times in single precision gives 1.0000001, not 1, so the cap can be
        // compared exactly.
        Assert.Equal(1.0000001f, w._waterColor);
        Assert.Equal(1.0000001f, w.BasinWater!.Color.A);

        w.BasinTapClicked(1);
        Assert.False(w.BasinTapWater.Enabled);
        Assert.False(sound.IsPlaying);
        Assert.True(w.waterOff);
        // Ten steps down from the cap only get to about zero; the eleventh takes the level to
        // about -0.1. Drained therefore means zero or less, not exactly zero.
        room.Rig.Seconds(3f);
        Assert.InRange(w._waterColor, -0.11f, -0.09f);                 // eleven steps down
        Assert.Equal(w._waterColor, w.BasinWater.Color.A);
        Assert.Equal(0f, w._waterColor2);                              // the other basin stayed dry

        // twice within two seconds: it rises, then falls back from the level it reached
        w.BasinTapClicked(2);
        // Four or five steps fit into this time, so the level should be about 0.4 or 0.5.
        room.Rig.Seconds(0.85f);
        float reached = w._waterColor2;
        Assert.InRange(reached, 0.35f, 0.55f);
        w.BasinTapClicked(2);
        Assert.True(w.water2_Off);
        // Slightly longer than one step, enough for at least one drop below the level reached.
        room.Rig.Seconds(0.25f);
        Assert.True(w._waterColor2 < reached);
        room.Rig.Seconds(3f);
        Assert.True(w._waterColor2 <= 0f);
        Assert.True(w.BasinWater2!.Color.A <= 0f);

        // Only 1 and 2 name a basin; another number leaves both streams off and logs no error.
        w.BasinTapClicked(3);
        Assert.False(w.BasinTapWater.Enabled || w.BasinTapWater2!.Enabled);
        Assert.Equal(0, room.Rig.Errors);
    }

    /// <summary>
    /// Pairs of toy number and the object-sound index that its squeeze plays.
    /// </summary>
    public static TheoryData<int, int> Toys() => new() { { 1, 30 }, { 2, 29 }, { 3, 29 } };

    [Theory]
    [MemberData(nameof(Toys))]
    public void A_squeezed_toy_rests_again_one_second_after_the_first_squeeze(int toy, int sound)
    {
        using var room = new Room();
        var w = room.W;
        var (rest, squeezed) = toy switch { 1 => (w.Frog!, w.Frog1!), 2 => (w.Duck!, w.Duck1!), _ => (w.Osworld!, w.Osworld1!) };
        w.ToysClicked(toy);
        Assert.Equal((false, true), (rest.Enabled, squeezed.Enabled));
        room.Rig.Seconds(0.5f);
        w.ToysClicked(toy);
        // Now 1.05 seconds after the first squeeze but only 0.55 after the second, so the second
        // squeeze has not extended the first one's timer.
        room.Rig.Seconds(0.55f);
        Assert.Equal((true, false), (rest.Enabled, squeezed.Enabled)); // the first call restores it
        Assert.Equal(new[] { room.Rig.ObjectSound(sound), room.Rig.ObjectSound(sound) }, room.Rig.Town.TakePlayed());
        // The second squeeze's own restore falls due in this wait and must leave the resting
        // picture as it is.
        room.Rig.Seconds(0.5f);
        Assert.Equal((true, false), (rest.Enabled, squeezed.Enabled));

        // An unknown toy number is ignored without a sound or an error.
        w.ToysClicked(4);
        Assert.Empty(room.Rig.Town.TakePlayed());
        Assert.Equal(0, room.Rig.Errors);
    }

    [Fact]
    public void Flush_swaps_the_lever_and_swirls_the_water_for_a_second()
    {
        using var room = new Room();
        var w = room.W;
        w.Flush();
        Assert.Equal(new[] { "flush" }, room.Rig.Town.TakePlayed());
        Assert.Equal("flush", room.Rig.ObjectSound(9));
        Assert.Equal((false, true, true), (w.FlushLeverOff!.Enabled, w.FlushLeverOn!.Enabled, w.ToiletWater!.Enabled));
        room.Rig.Seconds(1.05f);
        Assert.Equal((true, false, false), (w.FlushLeverOff.Enabled, w.FlushLeverOn.Enabled, w.ToiletWater.Enabled));
    }

    [Fact]
    public void Doors_toggle_and_the_toilet_seat_is_reachable_only_while_the_cubicle_is_open()
    {
        using var room = new Room();
        var w = room.W;
        w.MainDoorClicked();
        Assert.Equal((false, true), (w.openDoor!.ActiveSelf, w.CloseDoor!.ActiveSelf));
        w.MainDoorClicked();
        Assert.Equal((true, false), (w.openDoor.ActiveSelf, w.CloseDoor.ActiveSelf));

        w.ToiletDoorClicked();
        Assert.Equal((false, false, true, true), (w.DoorL!.Enabled, w.DoorR!.Enabled, w.OpenDoorL!.Enabled, w.OpenDoorR!.Enabled));
        Assert.True(w.ToiletSeatCollider!.Object.ActiveSelf);
        w.ToiletDoorClicked();
        Assert.Equal((true, true, false, false), (w.DoorL.Enabled, w.DoorR.Enabled, w.OpenDoorL.Enabled, w.OpenDoorR.Enabled));
        Assert.False(w.ToiletSeatCollider.Object.ActiveSelf);
        // Two main door taps and two cubicle taps share one sound, hence four entries.
        Assert.Equal(Enumerable.Repeat(room.Rig.ObjectSound(16), 4), room.Rig.Town.TakePlayed());
    }

    [Fact]
    public void The_vacuum_rests_its_button_for_two_seconds_then_silences_the_bank()
    {
        using var room = new Room();
        room.W.VacuumClicked();
        Assert.Equal(new[] { room.Rig.ObjectSound(20) }, room.Rig.Town.TakePlayed());
        Assert.True(room.W.Vacuum!.IsPlaying);
        Assert.False(room.VacuumButton.Enabled);
        // Samples just before the two-second mark, and the next wait just after it at 2.05, to pin
        // the button's rest from both sides.
        room.Rig.Seconds(1.9f);
        Assert.False(room.VacuumButton.Enabled);
        room.Rig.Seconds(0.15f);
        Assert.True(room.VacuumButton.Enabled);
        Assert.Null(room.Rig.Town.Bank.Controller!.Clip);
        Assert.False(room.Rig.Town.Bank.Controller.IsPlaying);

        // Played after the bank's controller lost its clip, which shows that the bank can still
        // sound afterwards.
        room.W.LotionClicked();
        Assert.Equal(new[] { room.Rig.ObjectSound(31) }, room.Rig.Town.TakePlayed());
    }

    /// <summary>
    /// The limit applies to the pieces, not to the sound: the sixth tap is heard but adds no child
    /// and leaves Count at 5.
    /// </summary>
    [Fact]
    public void The_paper_roll_plays_on_every_tap_but_tears_off_five_pieces_at_most()
    {
        using var room = new Room();
        var w = room.W;
        for (int i = 0; i < 6; i++) w.ToiletRollerClicked();
        room.Rig.Step();
        Assert.Equal(Enumerable.Repeat(room.Rig.ObjectSound(24), 6), room.Rig.Town.TakePlayed());
        Assert.Equal(5, w.Count);
        Assert.Equal(5, w.ToiletPaperPosition!.ChildCount);
        Assert.All(w.ToiletPaperPosition.Children, p => Assert.Equal(Vector3.Zero, p.LocalPosition));
        Assert.Same(w.ToiletPaperPosition.GetChild(4), w._tempPaper);
        Assert.Equal(0, room.Rig.Errors);
    }

    /// <summary>
    /// Unlike the paper roll, the box also drops the sound at its limit, so six taps give five
    /// sounds. Each tissue hangs 30 below the mask's origin, and tempTissue refers to the latest
    /// one.
    /// </summary>
    [Fact]
    public void The_tissue_box_hands_out_five_tissues_and_then_stays_silent()
    {
        using var rig = new IndoorRig();
        var box = rig.Obj("TissueBox");
        IndoorRig.Sound(box, "tissue");
        var t = box.AddComponent<TissueController>();
        t.TissueTemplate = rig.Obj("Tissue", y: 2000);
        t.TissueMask = rig.Obj("Mask", box);
        rig.Step();
        for (int i = 0; i < 6; i++) t.TissueBoxClicked();
        rig.Step();
        Assert.Equal(Enumerable.Repeat("tissue", 5), rig.Town.TakePlayed());
        Assert.Equal(5, t.TissueMask.ChildCount);
        Assert.All(t.TissueMask.Children, c => Assert.Equal(new Vector3(0, -30, 0), c.LocalPosition));
        Assert.Same(t.TissueMask.GetChild(4), t.tempTissue);
        Assert.Equal(5, t.count);
    }

    /// <summary>
    /// A sock on the same catch area stays active and the stand unchanged, while the towel is
    /// hidden and the stand shown full again.
    /// </summary>
    [Fact]
    public void The_towel_goes_back_on_its_stand_only_by_its_name()
    {
        using var room = new Room();
        var w = room.W;
        var sock = room.Rig.Obj("Sock", room.Rig.Items, -300, 300);
        TownRig.Loose(sock);
        room.Rig.Step();
        sock.Position = new Vector3(600, 0, 0);                           // dropped onto the catch area
        room.Rig.Step(2);
        Assert.True(sock.ActiveSelf);
        Assert.True(w.TowelStand!.Enabled);

        w.TowelClicked();
        Assert.Equal(new[] { "click" }, room.Rig.Town.TakePlayed());
        Assert.True(w.TowelStandEmpty!.Enabled);
        Assert.False(w.TowelStand.Enabled);
        Assert.True(w.Towel!.ActiveSelf);
        room.Rig.Step();

        var body = w.Towel.GetComponent<Body>()!;
        // Gives the towel gravity and a fall speed so that the later zero checks prove that
        // catching it resets both; otherwise it could come off the stand still falling.
        body.GravityScale = 1;
        body.Velocity = new Vector2(0, -3);
        w.Towel.Position = new Vector3(600, 0, 0);
        room.Rig.Step(2);
        Assert.False(w.Towel.ActiveSelf);
        Assert.True(w.TowelStand.Enabled);
        Assert.False(w.TowelStandEmpty.Enabled);
        Assert.Equal(0, body.GravityScale);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // Passes the log lines as the message, so a failure shows which errors were counted.
        Assert.True(room.Rig.Errors == 0, string.Join("\n", room.Rig.Rt.Log.Lines));
    }

    /// <summary>
    /// A failing handler does not throw into the test; it adds one to Errors. Four calls give four
    /// errors but three bank sounds, since the tub tap plays none from the bank.
    /// </summary>
    [Fact]
    public void Tap_handlers_of_an_unset_room_log_their_failure_and_go_no_further()
    {
        using var rig = new IndoorRig();
        var w = rig.Obj("WashRoom").AddComponent<WashRoom>();
        rig.Step();
        Assert.Same(w, WashRoom._instance);
        w.MainDoorClicked();
        w.TubTapClicked();
        w.ToysClicked(1);
        w.ToiletRollerClicked();
        Assert.Equal(4, rig.Errors);
        Assert.True(w.WaterFlow);                                        // steps done before the failure stay done
        Assert.Equal(0, w.Count);
        Assert.Equal(new[] { rig.ObjectSound(16), rig.ObjectSound(30), rig.ObjectSound(24) }, rig.Town.TakePlayed());
    }
}
