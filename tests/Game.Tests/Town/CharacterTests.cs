/*
 * Builds small towns out of single objects with TownRig and moves characters through them by
 * press, drag and release. Letting go over a seat, bed, shower or boat is what places a character,
 * and picking the character up again frees the place. A taken place is marked on the place itself,
 * by a cleared tag, a disabled area or a changed name, so the tests check both the character and
 * the place. Sounds, saved preferences and logged errors are read from the rig, and they add up
 * over a test.
 */
namespace Pebbleton.Game.Tests.Town;

public class CharacterTests
{
    [Fact]
    public void Crossing_a_chair_in_the_finger_does_not_seat_and_releasing_over_it_does()
    {
        using var rig = new TownRig();
        var boy = rig.Character("Boy1", "Boy", rig.Items, -500, 100);
        var chair = TownRig.Place(rig.Canvas, "Chair1", 100, 50, "Chair");
        rig.Step();

        rig.Press(P(-500, 100));
        rig.DragTo(P(-500, 100), P(100, 50), 4);
        // These frames give the contact with the chair time to happen while the finger is down;
        // without them the drag might pass over it unnoticed and the test would prove nothing.
        rig.Step(3);                                                  // held over the chair
        rig.DragTo(P(100, 50), P(600, 100), 4);
        rig.Release(P(600, 100));
        rig.Step(3);
        Assert.False(boy.isSitting);
        Assert.Null(boy.TempChair);
        Assert.Equal("Chair", chair.Tag);

        rig.Carry(P(600, 100), P(100, 50));
        Assert.True(boy.isSitting);
        Assert.Same(chair, boy.TempChair);
        // Clearing the tag and switching off the area are the marks of a taken chair. Both must be
        // undone when the character leaves, or nobody could sit there again.
        Assert.Equal(SceneObject.Untagged, chair.Tag);
        Assert.False(chair.GetComponent<BoxArea>()!.Enabled);
        // A seated boy is put 54 units above the chair's own position, here at y 104, and that is
        // where the finger has to press to pick him up below.
        Assert.Equal(new Vector3(100, 50 + 54, 0), boy.Object.Position);
        Assert.Equal("sittingPant", boy.pant!.Sprite!.Name);
        Assert.False(boy.eye!.ActiveSelf);
        Assert.True(boy.sitting_eyes!.ActiveSelf);
        Assert.True(rig.Picker.IsSitOnChair);

        // picked up again it leaves the chair free
        rig.Press(P(100, 104));
        rig.DragTo(P(100, 104), P(-300, 200), 3);
        // Checked before the release: the chair is given back as soon as the boy is dragged away,
        // not when he is put down elsewhere.
        Assert.False(boy.isSitting);
        Assert.Null(boy.TempChair);
        Assert.Equal("Chair", chair.Tag);
        Assert.True(chair.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal("normalPant", boy.pant.Sprite!.Name);
        Assert.True(boy.eye.ActiveSelf);
        rig.Release(P(-300, 200));
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// The tag alone does not decide: Girl1 and adultGirl share the tag Girl, yet the swing takes
    /// just the first. The name has to be looked at as well.
    /// </summary>
    public static TheoryData<string, string, string, bool> Seats() => new()
    {
        // tag, name, seat, sits
        { "Boy", "Boy1", "HorseChair", true },
        { "Male", "Dad", "HorseChair", false },
        { "Girl", "Girl1", "Beach_Swing", true },
        { "Girl", "adultGirl", "Beach_Swing", false },
        { "Female", "Mum", "Beach_Swing", false },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void Horses_and_the_swing_take_only_children(string tag, string name, string seatName, bool sits)
    {
        using var rig = new TownRig();
        var who = rig.Character(name, tag, rig.Items, -500, 100);
        var seat = TownRig.Place(rig.Canvas, seatName, 200, 100, "Chair");
        // Both kinds of seat get the same childPosition, but just the horse uses it. On the swing
        // the child ends at (-40, -110, 0) whatever is set here, as the last check shows.
        seat.AddComponent<BoatController>().childPosition = new Vector3(5, 25, 0);
        rig.Step();
        rig.Carry(P(-500, 100), P(200, 100));

        Assert.Equal(sits, who.isSitting);
        // Comparing with the flag tests both directions in one line: a refused character must not
        // hang under the seat either.
        Assert.Equal(sits, ReferenceEquals(who.Object.Parent, seat));
        // one the seat does not take keeps its standing face and leaves the seat free
        Assert.Equal(sits, who.sitting_eyes!.ActiveSelf);
        Assert.Equal(!sits, who.eye!.ActiveSelf);
        Assert.Equal(sits ? SceneObject.Untagged : "Chair", seat.Tag);
        if (sits)
            Assert.Equal(seatName == "HorseChair" ? new Vector3(5, 25, 0) : new Vector3(-40, -110, 0), who.Object.LocalPosition);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Two_characters_cannot_share_a_bed_and_the_bed_is_free_again_once_its_sleeper_is_moved()
    {
        using var rig = new TownRig();
        rig.Effect("sleeping_p", particles: true);
        rig.Effect("task_unlock");
        TownRig.Child(rig.Canvas, "bedroom_bg", 0, 0);
        var bed = TownRig.Place(rig.Canvas, "Bed", 300, 200);
        var anchor = TownRig.Child(bed, "BedPos", 0, 0);
        anchor.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var girl = rig.Character("Girl1", "Girl", rig.Items, -600, 200);
        girl.myBedPosition2 = anchor;
        var boy = rig.Character("Boy1", "Boy", rig.Items, -300, -150);
        // With one anchor for both, the boy would be laid exactly where the girl is if the bed did
        // not refuse him.
        boy.myBedPosition2 = anchor;                                  // one bed for both
        rig.Step();

        rig.Carry(P(-600, 200), P(300, 200));
        Assert.True(girl.isSleeping);
        Assert.Same(anchor, girl.Object.Parent);
        Assert.Equal(anchor.LocalScale, girl.Object.LocalScale);
        // While someone sleeps in it the bed is called "temp" and its area is off. A search for
        // "Bed" does not find it in that time, so the name has to be put back on leaving.
        Assert.Equal("temp", bed.Name);
        Assert.False(bed.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal("kambalon", girl.kambal!.Sprite!.Name);
        Assert.Equal(50f, rig.Rt.Services.Preferences.GetFloat("Sleep", 0));
        Assert.Contains("task_unlock", rig.Played());
        rig.Seconds(3f);
        // The eyes image is the closed lids, so enabled means shut. A waking character shows it
        // for 0.4 s in every 1.4 s; a sleeper shows it all the time.
        Assert.True(girl.eyes!.Enabled);                              // a sleeper keeps its eyes closed

        rig.Carry(P(-300, -150), P(300, 230));
        Assert.False(boy.isSleeping);
        // A refused sleeper is not moved under the anchor; he stays among the loose items and can
        // be picked up from there.
        Assert.Same(rig.Items, boy.Object.Parent);

        var stood = boy.Object.Position;
        rig.Carry(P(stood.X, stood.Y + 60), P(-300, -150));           // off the bed before it is free again
        Assert.Equal("temp", bed.Name);                               // his drop does not free her bed
        Assert.True(girl.isSleeping);
        // Her position is read now, since lying down moved her to the anchor and the place she was
        // dropped at no longer counts.
        var lying = girl.Object.Position;
        rig.Carry(P(lying.X, lying.Y), P(-600, 250));
        Assert.False(girl.isSleeping);
        Assert.Equal("Bed", bed.Name);
        Assert.True(bed.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal("kambaloff", girl.kambal.Sprite!.Name);
        // Blinking starts over with a second of open eyes, so a little more than 1.1 s after
        // waking falls into the closed stretch from 1.0 to 1.4.
        rig.Seconds(1.1f);
        Assert.True(girl.eyes.Enabled);                               // blinking again
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Eyes_are_open_one_second_and_closed_for_four_tenths()
    {
        using var rig = new TownRig();
        var boy = rig.Character("Boy1", "Boy", rig.Items, -500, 100);
        rig.Step();
        var seen = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            // The single step taken before the loop puts each sample one frame late. That is why
            // the fifth, just past 1.0 s, already finds the lids shut.
            rig.Seconds(0.2f);
            seen.Add(boy.eyes!.Enabled);
        }
        // 0.2 .. 1.2 s (+1 frame): open until 1.0, closed until 1.4
        Assert.Equal(new[] { false, false, false, false, true, true }, seen);
        // 1.2 and 0.25 make 1.45 s, just past the 1.4 at which the lids open again.
        rig.Seconds(0.25f);
        Assert.False(boy.eyes!.Enabled);
        Assert.False(boy.sittingeye!.Enabled);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Taking_a_second_item_drops_the_first_as_a_loose_copy_beside_the_hand()
    {
        using var rig = new TownRig();
        var girl = rig.Character("Girl1", "Girl", rig.Items, -300, 0);
        // The dropped copy takes its size from these two numbers and not from the 64 by 64 sprite,
        // so they are chosen to differ from it.
        girl.width = 120;
        girl.height = 80;
        // Makes a loose item whose sprite is named after it, so the hand and the dropped copy can
        // be told apart by sprite. Different scales show whose scale the copy got.
        SceneObject Item(string name, float x, float scale)
        {
            var o = TownRig.Loose(rig.Items, name, x, 300, "PickAbleItems", trigger: true);
            o.AddComponent<Image>().Sprite = Sprite.Create(name + "_sprite", 64, 64);
            o.LocalScale = new Vector3(scale, scale, 1);
            return o;
        }
        var apple = Item("Apple", 200, 0.7f);
        var pear = Item("Pear", 500, 0.9f);
        rig.Step();

        rig.Carry(P(200, 300), P(-300, 0));                          // brought to her hand
        // The item taken is hidden, and the hand shows its sprite in an image of its own. Dropping
        // it later therefore means making a new object from what the hand holds.
        Assert.False(apple.ActiveSelf);
        Assert.True(girl.itemPicker!.Enabled);
        Assert.Equal("Apple_sprite", girl.itemPicker.Sprite!.Name);
        Assert.Equal("holdingShirts", girl.shirt!.Sprite!.Name);
        int before = rig.Items.ChildCount;

        rig.Press(P(500, 300));
        rig.DragTo(P(500, 300), P(-300, 0));
        // The pointer is lifted directly and frames are stepped one at a time, at most ten, to
        // stop in the frame in which the copy appears. A few frames later physics would have moved
        // it from the place checked below.
        rig.Rt.Input.PointerUp(P(-300, 0));
        for (int i = 0; i < 10 && rig.Items.ChildCount == before; i++) rig.Step();
        // 50 units left of the hand on the canvas, as made (before physics moves it)
        var hand = girl.itemPicker.Object;
        Assert.Equal(hand.Position.X - 50, rig.Items.Children[^1].Position.X, 1);
        Assert.Equal(hand.Position.Y, rig.Items.Children[^1].Position.Y, 1);
        rig.Step(3);
        Assert.Equal("Pear_sprite", girl.itemPicker.Sprite!.Name);
        Assert.Equal(before + 1, rig.Items.ChildCount);
        var copy = rig.Items.Children[^1];
        Assert.True(copy.ActiveSelf);
        Assert.Equal("PickAbleItems", copy.Tag);
        Assert.Equal("Apple_sprite", copy.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), copy.LocalScale);
        Assert.Equal(new Vector2(120, 80), copy.Size);
        // The apple was made as a trigger, but its copy is solid.
        Assert.False(copy.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_failing_contact_is_logged_and_the_character_stays_usable()
    {
        using var rig = new TownRig();
        var boy = rig.Character("Boy1", "Boy", rig.Items, -500, 100);
        // Seating needs this overlay, so the contact fails partway. The test wants the failure
        // logged and the boy left standing, neither seated nor stuck.
        boy.sittingeye = null;                                        // a scene error: no sitting overlay
        var chair = TownRig.Place(rig.Canvas, "Chair1", 100, 50, "Chair");
        rig.Step();
        rig.Carry(P(-500, 100), P(100, 50));
        Assert.True(rig.Errors > 0);
        Assert.False(boy.isSitting);
        rig.Carry(P(100, 128), P(-200, 200));                          // above the chair, which is drawn on top
        // The boy keeps his distance from the finger. It goes from (100, 128) to (-200, 200), 300
        // left and 72 up, which takes him from (100, 50) to (-200, 122).
        Assert.Equal(new Vector3(-200, 122, 1), boy.Object.Position);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), boy.Object.LocalScale);
    }

    [Fact]
    public void The_first_shower_in_the_bathroom_reports_and_later_ones_bubble_and_a_boat_takes_one_rider()
    {
        using var rig = new TownRig();
        rig.Effect("task_unlock");
        rig.Effect("bubble_s");
        TownRig.Child(rig.Canvas, "bathroom_bg", 0, 0);
        var shower = TownRig.Place(rig.Canvas, "ShowerCollider", 300, 200);
        var spot = TownRig.Child(shower, "ShowerPos", 0, 0);
        var dad = rig.Character("Dad", "Male", rig.Items, -500, 100);
        rig.Step();

        rig.Carry(P(-500, 100), P(300, 200));
        Assert.Same(spot, dad.Object.Parent);
        Assert.Equal(Vector3.Zero, dad.Object.LocalPosition);
        Assert.Equal(Vector3.One, dad.Object.LocalScale);               // adults stand at full size
        Assert.False(shower.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal(50f, rig.Rt.Services.Preferences.GetFloat("Bathtub", 0));
        // Clicks from picking up and putting down are left out, so the list shows just the
        // shower's own sounds, in order.
        Assert.Equal(new[] { "task_unlock" }, rig.Played().Where(c => c != "click"));

        rig.Carry(P(300, 200), P(-500, 100));                          // out: the shower is free again
        Assert.True(shower.GetComponent<BoxArea>()!.Enabled);
        rig.Carry(P(-500, 100), P(300, 200));
        // The list has grown since the first visit: the second adds the bubbles and no second
        // task_unlock, and the saved 50 is not raised again.
        Assert.Equal(new[] { "task_unlock", "bubble_s" }, rig.Played().Where(c => c != "click"));
        Assert.Equal(50f, rig.Rt.Services.Preferences.GetFloat("Bathtub", 0));

        var boat = TownRig.Place(rig.Canvas, "Canoe", -300, -200, "Boat");
        TownRig.Child(boat, "Oar", 0, 0);
        // A grown-up rider is placed by parentPosition, where the horse above places a child by
        // childPosition.
        boat.AddComponent<BoatController>().parentPosition = new Vector3(0, 40, 0);
        rig.Step();
        rig.Carry(P(300, 200), P(-300, -200));
        Assert.Same(boat, dad.Object.Parent);
        Assert.Equal(0, dad.Object.SiblingIndex);                       // behind the boat's own parts
        Assert.Equal(new Vector3(0, 40, 0), dad.Object.LocalPosition);
        Assert.Equal(SceneObject.Untagged, boat.Tag);
        Assert.True(rig.Picker.IsSitOnBoat);
        var aboard = dad.Object.Position;
        rig.Press(P(aboard.X, aboard.Y));
        rig.DragTo(P(aboard.X, aboard.Y), P(400, -300), 3);
        // As with the chair, the boat is free again while its rider is still in the finger.
        Assert.Equal("Boat", boat.Tag);
        Assert.True(boat.GetComponent<BoxArea>()!.Enabled);
        rig.Release(P(400, -300));
        Assert.Equal(0, rig.Errors);
    }
}
