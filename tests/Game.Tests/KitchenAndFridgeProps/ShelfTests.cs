/*
 * Checks how the four fridge shelf components take an object that lands on them, by collision, by
 * trigger or by a contact that lasts. Shelf builds a town with one solid shelf and attaches the
 * component under test, Falling drops an object from above, and the frames are stepped until
 * physics has brought them together. A taken object becomes a child of the shelf, turns into a
 * trigger and loses its gravity, while one that is being dragged is left alone until it is let go.
 * The tests also look for log lines, which show the path a component went through.
 */
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.KitchenAndFridgeProps;

public class ShelfTests
{
    /// <summary>A solid shelf at the origin whose first child carries the put-in sparkle, with gravity on.</summary>
    static (TownRig rig, SceneObject shelf, ParticleEmitter sparkle) Shelf(Type variant)
    {
        var rig = new TownRig();
        rig.Rt.Physics.Gravity = new Vector2(0, -9.81f);
        var shelf = TownRig.Child(rig.Canvas, "Shelf", 0, 0);
        shelf.AddComponent<BoxArea>().Size = new Vector2(400, 40);
        var sparkle = TownRig.Child(shelf, "Sparkle", 0, 0).AddComponent<ParticleEmitter>();
        (sparkle.Burst, sparkle.Lifetime) = (3, 5f);
        // Stopped and emptied before the component is attached, so particles counted later come
        // from an object being taken. The five-second lifetime keeps the burst there until it is
        // counted.
        sparkle.Stop();
        sparkle.Clear();
        shelf.AddComponent(variant);
        return (rig, shelf, sparkle);
    }

    static SceneObject Falling(TownRig rig, string name, string tag, float y = 90, bool trigger = false)
    {
        var o = TownRig.Loose(rig.Items, name, 0, y, tag, trigger);
        o.GetComponent<Body>()!.GravityScale = 1f;
        return o;
    }

    static bool HasLine(TownRig rig, string text) => rig.Rt.Log.Lines.Exists(l => l.Text == text);

    /// <summary>
    /// The columns are the component, the tag of the dropped object, whether the shelf takes it and
    /// a log line that must appear. The variant ending in 1 takes Hats and Glasses and refuses
    /// Untagged, while the other three take Untagged and refuse Male.
    /// </summary>
    public static TheoryData<Type, string, bool, string?> Drops => new()
    {
        { typeof(FrigItemColliderController), "Untagged", true, null },
        { typeof(FrigItemColliderController), "Male", false, null },
        { typeof(FrigItemColliderController), "Female", true, null },
        { typeof(FrigItemColliderController1), "Hats", true, "CollisionThing" },
        { typeof(FrigItemColliderController1), "Glasses", true, "CollisionThing" },
        { typeof(FrigItemColliderController1), "Untagged", false, null },
        { typeof(FrigItemColliderController2), "Untagged", true, "CollisionThing" },
        { typeof(FrigItemColliderController2), "Male", false, null },
        { typeof(FrigItemColliderController3), "Untagged", true, null },
        { typeof(FrigItemColliderController3), "Male", false, null },
    };

    [Theory, MemberData(nameof(Drops))]
    public void A_dropped_object_is_held_by_the_shelf_it_is_accepted_by(Type variant, string tag, bool taken, string? line)
    {
        var (rig, shelf, sparkle) = Shelf(variant);
        // Shelf hands the rig over inside a tuple, so this second name is what gets it disposed
        // when the test ends.
        using var _ = rig;
        var thing = Falling(rig, "Thing", tag);
        rig.Step(30);

        var body = thing.GetComponent<Body>()!;
        // Comparing with taken checks both outcomes in one line: a refused object must keep its
        // parent, stay solid and raise no sparkle.
        Assert.Equal(taken, ReferenceEquals(thing.Parent, shelf));
        Assert.Equal(taken, thing.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(taken, sparkle.ParticleCount > 0);           // it sparkled on the way in
        if (taken)
        {
            Assert.Equal(0f, body.GravityScale);
            // A taken object is a trigger and no longer rests on the solid shelf, so only the
            // missing gravity and speed keep it here over the next 20 frames.
            var rest = thing.Position;
            rig.Step(20);
            Assert.Equal(rest, thing.Position);                    // held still, not falling through
        }
        else Assert.True(thing.Position.Y > 60);                   // lies on the shelf
        if (line is not null) Assert.True(HasLine(rig, line), line);
        else Assert.False(HasLine(rig, "CollisionThing"));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void A_trigger_entering_is_taken_and_leaving_stops_the_sparkle()
    {
        var (rig, shelf, sparkle) = Shelf(typeof(FrigItemColliderController2));
        using var _ = rig;
        // As a trigger the cup passes through the shelf without a collision, so it can be taken
        // only through the trigger path. It starts at 200, not 90, and gets 40 frames to come
        // down.
        var cup = Falling(rig, "Cup", "Untagged", y: 200, trigger: true);
        rig.Step(40);
        Assert.Same(shelf, cup.Parent);
        Assert.True(HasLine(rig, "triggerCup"));
        Assert.True(sparkle.IsPlaying);

        // Moving the cup by hand out of the shelf's area causes the leaving event, which needs
        // frames to arrive.
        cup.Position = new Vector3(0, 400, 0);
        rig.Step(2);
        Assert.True(HasLine(rig, "trigger_chk"));
        Assert.False(sparkle.IsPlaying);
        Assert.Same(shelf, cup.Parent);                            // the object itself is left alone
    }

    [Fact]
    public void An_item_held_on_a_shelf_is_taken_only_when_let_go()
    {
        var (rig, shelf, _) = Shelf(typeof(FrigItemColliderController));
        using var __ = rig;
        var jam = TownRig.Loose(rig.Items, "Jam", 0, 250);
        rig.Press(new Vector2(0, 250));
        rig.DragTo(new Vector2(0, 250), new Vector2(0, 60));
        // The check runs in each of the ten frames, since a shelf that took the jam for one frame
        // and lost it again would pass a single check at the end.
        for (int i = 0; i < 10; i++)
        {
            rig.Step();
            Assert.Same(rig.Items, jam.Parent);
        }
        rig.Release(new Vector2(0, 60));
        rig.Step(3);
        Assert.Same(shelf, jam.Parent);
        Assert.True(jam.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(0f, jam.GetComponent<Body>()!.GravityScale);
    }

    [Fact]
    public void A_lasting_contact_takes_a_resting_item_once_the_finger_is_off_it()
    {
        var (rig, shelf, _) = Shelf(typeof(FrigItemColliderController));
        using var __ = rig;
        // not taken at first contact: it was a male character then
        var doll = Falling(rig, "Doll", "Male");
        rig.Step(30);
        Assert.Same(rig.Items, doll.Parent);

        // The doll already touches the shelf, so the new tag brings no new first contact. From
        // here only the handler for a lasting contact can take it.
        doll.Tag = "Female";
        // Setting draggedObject by hand stands for a finger holding the doll. The shelf must leave
        // it alone and must not even log its line.
        rig.Picker.draggedObject = doll;
        rig.Step(10);
        Assert.Same(rig.Items, doll.Parent);
        Assert.False(HasLine(rig, "chking"));

        rig.Picker.draggedObject = null;
        rig.Step(2);
        Assert.True(HasLine(rig, "chking"));
        Assert.Same(shelf, doll.Parent);
        Assert.True(doll.GetComponent<BoxArea>()!.IsTrigger);
        // The doll was resting on the shelf when it was taken, and any speed left over would make
        // it drift once it is a trigger.
        Assert.Equal(Vector2.Zero, doll.GetComponent<Body>()!.Velocity);
    }
}
