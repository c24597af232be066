using Pebbleton.Game.Shell;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.WashRoomScene;

public class WashRoomSceneTests
{
    const string Scene = "6.WashRoom";

    sealed class Room : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the scene has been requested by
        /// the time the constructor reads the WashRoom instance.
        /// </summary>
        public readonly HeadlessHost Host = GameRig.At(Scene);
        public readonly WashRoom W;
        int heard;

        public Room()
        {
            W = WashRoom._instance!;
            // Clips played while the scene was starting are counted as already heard, so the first
            // Heard call leaves them out.
            heard = Host.Played().Count;
        }

        /// <summary>The clips played since the last call.</summary>
        public List<string> Heard()
        {
            // Works as a moving cursor: with 3 clips already heard and 5 played, it returns the
            // last 2 and remembers 5. Calling it and ignoring the result discards earlier sounds,
            // and two calls in a row give an empty second list.
            var all = Host.Played();
            var fresh = all.Skip(heard).ToList();
            heard = all.Count;
            return fresh;
        }

        /// <summary>
        /// Lets a test compare by index in the sound table, without repeating the clip's name.
        /// </summary>
        public string ObjectSound(int index) => SoundManager.Instance!.ObjectSound(index)!.Name;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_basin_tapped_on_and_off_quickly_never_rises_past_its_cap_and_drains_from_where_it_stood()
    {
        using var room = new Room();
        var w = room.W;
        var water = w.BasinWater!;
        Assert.Equal(0f, water.Color.A);

        // on, off, on within a few frames: three fades run at once, the level still stops at the cap
        room.Host.TapOn("Canvas/BasinTap1");
        room.Host.TapOn("Canvas/BasinTap1");
        room.Host.TapOn("Canvas/BasinTap1");
        Assert.True(w.BasinTapWater!.Enabled);
        Assert.True(w.BasinTapWater.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        for (int i = 0; i < 12; i++)
        {
            room.Host.Seconds(0.25f);
            Assert.True(w._waterColor <= 1.0000001f, $"level {w._waterColor}");
        }
        Assert.Equal(1.0000001f, water.Color.A);
        Assert.Equal(0f, w._waterColor2);                                 // the other basin stayed dry

        // off after one second of filling the other basin: it falls back from the level it reached
        room.Host.TapOn("Canvas/BasinTap2");
        room.Host.Seconds(0.9f);
        float reached = w._waterColor2;
        Assert.InRange(reached, 0.35f, 0.55f);
        room.Host.TapOn("Canvas/BasinTap2");
        Assert.False(w.BasinTapWater2!.Enabled);
        room.Host.Seconds(0.3f);
        Assert.True(w._waterColor2 < reached);
        room.Host.Seconds(3f);
        Assert.True(w.BasinWater2!.Color.A <= 0f);
        Assert.Equal(0, room.Host.Errors);
    }

    [Fact]
    public void The_roll_sounds_on_the_sixth_tap_but_gives_no_piece_and_the_tissue_box_then_stays_silent()
    {
        using var room = new Room();
        var w = room.W;
        room.Host.TapOn("Canvas/ToiletDoorL");                                  // the roll and the box are inside the cubicle
        room.Heard();
        for (int i = 0; i < 6; i++) room.Host.TapOn("Canvas/ToiletRoll");
        Assert.Equal(Enumerable.Repeat(room.ObjectSound(24), 6), room.Heard());
        Assert.Equal(5, w.Count);
        var place = room.Host.Obj("Canvas/PaperPlace");
        Assert.Equal(5, place.ChildCount);
        Assert.All(place.Children, p => Assert.Equal(room.Host.Obj("Canvas/PaperPlace").Position, p.Position));

        // the lower part of the box: the tissues sticking out of its top could be taken by the finger
        for (int i = 0; i < 6; i++) room.Host.TapOn("Canvas/TissueBox", new(0, -65));
        Assert.Equal(Enumerable.Repeat("obj_tissueout", 5), room.Heard());
        Assert.Equal(5, room.Host.Obj("Canvas/TissueBox/Mask").ChildCount);

        // a torn-off piece is a loose thing a character takes into its hand
        var boy = room.Host.Char("baby_boy");
        room.Host.Carry(boy.Object, new Vector2(-100, 0), settle: 60);
        room.Host.Carry(place.GetChild(4), At(boy.Object), 30);
        Assert.True(boy.itemPicker!.Enabled);
        Assert.Equal("washroom_toilet_paper", boy.itemPicker.Sprite!.Name);
        AssertNoErrors(room.Host);
    }

    // drop points over the stack at the top of the box where the hand used to swap tissues for ever
    [Theory]
    [InlineData(110, 80)]
    [InlineData(55, 200)]
    public void A_character_dropped_on_the_tissue_stack_takes_each_tissue_once_and_what_falls_out_stays_out(float x, float y)
    {
        using var room = new Room();
        room.Host.TapOn("Canvas/ToiletDoorL");
        for (int i = 0; i < 5; i++) room.Host.TapOn("Canvas/TissueBox", new(0, -65));
        var boy = room.Host.Char("baby_boy");
        room.Host.Carry(boy.Object, new Vector2(-100, 0), settle: 60);
        int lines = room.Host.Log.Lines.Count;

        room.Host.Carry(boy.Object, new Vector2(x, y), settle: 0);
        room.Host.Seconds(12f);
        int tissues = 0;
        room.Host.Runtime.Scenes.Active.Walk(o => { if (o.Name.StartsWith("Tissue") && o.GetComponent<BoxArea>() is not null) tissues++; });
        Assert.InRange(tissues, 5, 10);                                   // the template, the five handed out, four fallen out
        Assert.InRange(room.Host.Log.Lines.Count - lines, 0, 20);
        Assert.True(boy.itemPicker!.Enabled);
        Assert.InRange(boy.Object.Position.Y, -540f, 540f);               // in the picture, not lifted off its top by copies
        AssertNoErrors(room.Host);
    }

    [Fact]
    public void The_towel_taken_off_goes_back_on_its_stand_and_comes_off_again_at_the_stands_foot()
    {
        using var room = new Room();
        var w = room.W;
        var towel = w.Towel!;
        Assert.False(towel.ActiveSelf);
        room.Host.TapOn("Canvas/TowelStand");
        Assert.True(towel.ActiveSelf);
        Assert.True(w.TowelStandEmpty!.Enabled);
        Assert.False(w.TowelStand!.Enabled);
        var foot = At(towel);

        room.Host.Carry(towel, new Vector2(-100, 100), settle: 60);
        Assert.True(towel.ActiveSelf);
        Assert.InRange(towel.Position.Y, -300f, -150f);                   // fell to the floor
        room.Host.Carry(towel, At(room.Host.Obj("Canvas/TowelStand/Catch")), 30);
        Assert.False(towel.ActiveSelf);
        Assert.True(w.TowelStand.Enabled);
        Assert.False(w.TowelStandEmpty.Enabled);

        // taken off a second time it is not caught straight back where it was hung up
        room.Host.TapOn("Canvas/TowelStand");
        room.Host.Step(10);
        Assert.True(towel.ActiveSelf);
        Assert.Equal(foot, At(towel));
        Assert.False(w.TowelStand.Enabled);

        // the natural gesture: off the stand, then straight from the floor at its foot onto the rail; the release
        // over the stand's tap area ends a drag, not a tap, so the towel stays hung up
        room.Host.Carry(towel, At(room.Host.Obj("Canvas/TowelStand/Catch")), 30);
        Assert.False(towel.ActiveSelf);
        Assert.True(w.TowelStand.Enabled);
        Assert.False(w.TowelStandEmpty.Enabled);

        // something else dropped onto the stand stays
        var brush = room.Host.Obj("Items/Brush");
        room.Host.Carry(brush, At(room.Host.Obj("Canvas/TowelStand/Catch")), settle: 2);
        Assert.True(brush.ActiveSelf);
        AssertNoErrors(room.Host);
    }

    [Fact]
    public void The_lever_flushes_only_while_the_cubicle_is_open_and_both_doors_swing_on_a_tap()
    {
        using var room = new Room();
        var w = room.W;

        room.Host.TapOn("Canvas/DoorClosed");
        Assert.Equal((true, false), (w.openDoor!.ActiveSelf, w.CloseDoor!.ActiveSelf));
        room.Host.TapOn("Canvas/DoorOpen");
        Assert.Equal((false, true), (w.openDoor.ActiveSelf, w.CloseDoor.ActiveSelf));
        Assert.Equal(new[] { "obj_door", "obj_door" }, room.Heard());

        room.Host.TapOn("Canvas/FlushLever");                                   // behind the closed leaves: the door takes it
        Assert.False(w.ToiletWater!.Enabled);
        Assert.True(w.OpenDoorL!.Enabled && w.OpenDoorR!.Enabled);
        Assert.False(w.DoorL!.Enabled || w.DoorR!.Enabled);
        Assert.True(w.ToiletSeatCollider!.Object.ActiveSelf);
        Assert.Equal(new[] { "obj_door" }, room.Heard());

        room.Host.TapOn("Canvas/FlushLever");
        Assert.Equal(new[] { "obj_flush" }, room.Heard());
        Assert.Equal("obj_flush", room.ObjectSound(9));
        Assert.Equal((false, true, true), (w.FlushLeverOff!.Enabled, w.FlushLeverOn!.Enabled, w.ToiletWater.Enabled));
        room.Host.Seconds(1.05f);
        Assert.Equal((true, false, false), (w.FlushLeverOff.Enabled, w.FlushLeverOn.Enabled, w.ToiletWater.Enabled));

        // a character dropped on the open toilet sits on it; the closing door switches the seat off
        var girl = room.Host.Char("baby_girl");
        room.Host.Carry(girl.Object, At(w.ToiletSeatCollider.Object), 30);
        Assert.True(girl.isSitting);
        room.Host.TapOn("Canvas/ToiletDoorOpenR");
        Assert.True(w.DoorL.Enabled);
        Assert.False(w.ToiletSeatCollider.Object.ActiveSelf);
        AssertNoErrors(room.Host);
    }

    [Fact]
    public void A_character_dragged_into_the_tub_bathes_there_alone_and_one_put_down_beside_it_stands_on_the_floor()
    {
        using var room = new Room();
        var tub = room.Host.Obj("Canvas/ShowerCollider");
        var pos = room.Host.Obj("Canvas/ShowerCollider/ShowerPos");
        var boy = room.Host.Char("baby_boy");
        var girl = room.Host.Char("baby_girl");

        room.Host.Carry(boy.Object, At(tub), 30);
        Assert.Same(pos, boy.Object.Parent);
        Assert.Equal(Vector3.Zero, boy.Object.LocalPosition);
        Assert.False(tub.GetComponent<BoxArea>()!.Enabled);
        room.Host.Step(60);
        Assert.Same(pos, boy.Object.Parent);                              // stays put in the water

        room.Host.Carry(girl.Object, At(tub), 30);
        Assert.NotSame(pos, girl.Object.Parent);
        room.Host.Carry(girl.Object, new Vector2(-20, -120), settle: 90);      // beside the tub, on the floor
        Assert.NotSame(pos, girl.Object.Parent);
        Assert.InRange(girl.Object.Position.Y, -300f, -150f);

        // lifted out, the tub takes the next bather: an adult keeps its standing size in the water
        room.Host.Carry(boy.Object, new Vector2(-20, 100), settle: 60);
        Assert.True(tub.GetComponent<BoxArea>()!.Enabled);
        room.Host.OpenTab("TabParents");
        var mom = room.Host.Char("mom");
        var size = mom.Object.LossyScale;
        room.Host.Carry(mom.Object, At(tub), 30);
        Assert.Same(pos, mom.Object.Parent);
        Assert.Equal(size.X, mom.Object.LossyScale.X, 3);
        Assert.DoesNotContain("task_unlock", room.Heard());               // no bath task in this room
        AssertNoErrors(room.Host);
    }

    [Fact]
    public void The_tub_tap_and_curtain_show_the_spray_only_while_the_water_runs_and_the_curtain_is_open()
    {
        using var room = new Room();
        var w = room.W;
        var spray = room.Host.Obj("Canvas/Partical");
        room.Host.TapOn("Canvas/TubTap");
        Assert.True(spray.ActiveSelf);
        Assert.True(spray.GetComponent<ParticleEmitter>()!.IsPlaying);
        room.Host.Seconds(0.5f);
        Assert.True(w.TapWater!.Enabled ^ w.TapWater2!.Enabled);          // the stream flickers between its frames

        room.Host.TapOn("Canvas/CurtainOpen");
        Assert.False(spray.ActiveSelf);
        Assert.True(w.CurtainClose!.Enabled);
        room.Host.TapOn("Canvas/CurtainClosed");
        Assert.True(spray.ActiveSelf);

        room.Host.TapOn("Canvas/TubTap");
        room.Host.Seconds(0.5f);
        Assert.False(spray.ActiveSelf);
        Assert.False(w.TapWater.Enabled || w.TapWater2.Enabled);
        room.Host.TapOn("Canvas/CurtainOpen");
        room.Host.TapOn("Canvas/CurtainClosed");
        Assert.False(spray.ActiveSelf);
        Assert.Equal(4, room.Heard().Count(n => n == "obj_curtain"));
        Assert.Equal(0, room.Host.Errors);
    }

    [Fact]
    public void Toys_squeeze_the_vacuum_rests_its_button_and_the_brush_paints_the_picture_after_a_dip()
    {
        using var room = new Room();
        var w = room.W;
        room.Host.TapOn("Canvas/Osworld");
        Assert.False(w.Osworld!.Enabled);
        Assert.True(w.Osworld1!.Enabled);
        room.Host.TapOn("Canvas/Frog");
        Assert.Equal(new[] { "obj_toy", "obj_toyfrog" }, room.Heard());
        room.Host.Seconds(1.1f);
        Assert.True(w.Osworld.Enabled && w.Frog!.Enabled);

        var button = room.Host.Obj("Canvas/Vacuum/Machine/VacuumButton");
        room.Host.TapOn("Canvas/Vacuum/Machine/VacuumButton");
        Assert.True(w.Vacuum!.IsPlaying);
        Assert.False(button.GetComponent<Button>()!.Enabled);
        room.Host.Seconds(2.1f);
        Assert.True(button.GetComponent<Button>()!.Enabled);
        Assert.Equal(Vector3.Zero, room.Host.Obj("Canvas/Vacuum/Machine").LocalPosition);   // back where it stood

        // the brush is held by its tip: into the red pot, then rubbed on the picture
        var picture = room.Host.Obj("Canvas/CharacterImgs").GetComponent<Image>()!;
        var tip = At(room.Host.Obj("Items/Brush/Tip"));
        var pot = At(room.Host.Obj("Canvas/PotRed"));
        var middle = At(picture.Object);
        room.Host.Press(tip.X, tip.Y);
        foreach (var p in new[] { pot, pot, middle })
        {
            room.Host.Drag(p.X, p.Y);
            room.Host.Step(5);
        }
        room.Host.Seconds(1f);
        Assert.InRange(picture.Color.A, 0.2f, 0.3f);                       // about fifty physics steps of paint
        Assert.Contains("obj_paintingsound", room.Heard());
        room.Host.Release(middle.X, middle.Y);
        room.Host.Step(30);
        AssertNoErrors(room.Host);
    }

    [Fact]
    public void The_paint_on_the_brush_starts_from_nothing_on_every_visit()
    {
        using var room = new Room();
        float Rub(bool dip, float seconds)
        {
            var scene = room.Host.Runtime.Scenes.Active;
            var picture = scene.FindPath("Canvas/CharacterImgs")!.GetComponent<Image>()!;
            var tip = At(scene.FindPath("Items/Brush/Tip")!);
            var middle = At(picture.Object);
            room.Host.Press(tip.X, tip.Y);
            if (dip)
            {
                var pot = At(scene.FindPath("Canvas/PotBlue")!);
                room.Host.Drag(pot.X, pot.Y);
                room.Host.Step(5);
            }
            room.Host.Drag(middle.X, middle.Y);
            room.Host.Seconds(seconds);
            room.Host.Release(middle.X, middle.Y);
            return picture.Color.A;
        }

        Assert.InRange(Rub(dip: true, 2f), 0.4f, 0.6f);
        room.Host.Load("7.Kitchen");
        room.Host.Load(Scene);
        Assert.InRange(Rub(dip: false, 0.5f), 0f, 0.15f);                 // not fully painted at the first rub
        AssertNoErrors(room.Host);
    }

    [Fact]
    public void A_monkey_of_ten_thousand_events_finds_no_errors()
    {
        using var room = new Room();
        room.Host.StayHere();
        room.Host.RunMonkey(10_000, 61);
        Assert.Equal(Scene, room.Host.ActiveScene);
        AssertNoErrors(room.Host);
    }
}
