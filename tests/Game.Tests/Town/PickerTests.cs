/*
 * Drives the picker of a TownRig with a simulated finger and checks what happens to the object
 * under it: its parent, scale, trigger areas, images and effects. A press or release takes one
 * frame and a drag takes one frame per point, so each assertion sees the state just after that
 * input. Every test builds its own rig, and the rig resets class-wide state as it is built, so
 * tests can run in any order. Objects are added first and the rig is stepped once before the
 * finger goes down.
 */
namespace Pebbleton.Game.Tests.Town;

public class PickerTests
{
    [Fact]
    public void A_character_from_the_panel_blocks_sideways_scrolling_while_held_and_is_restored_on_release()
    {
        using var rig = new TownRig();
        var boy = rig.Character("Boy1", "Boy", rig.Content, -400, 0);
        rig.Step();
        Assert.True(boy.GetComponent<BoxArea>()!.IsTrigger);          // waits in the panel as a trigger
        // The strip is scaled by 1.25 and the panel sits at -440, so local (-400, 0) is really
        // (-500, -440). The finger has to aim at that world position.
        var start = boy.Object.Position;

        rig.Press(P(start.X, start.Y));
        Assert.Same(boy.Object, rig.Picker.draggedObject);
        rig.DragTo(P(start.X, start.Y), P(-300, 200), 5);
        Assert.False(rig.Scroll.Horizontal);
        Assert.False(boy.inPanel);
        Assert.Same(rig.Items, boy.Object.Parent);
        // In the strip he was drawn at 0.8 × 1.25 = 1. Items is unscaled, so the same size now
        // takes a local scale of 1.
        Assert.Equal(1f, boy.Object.LocalScale.X, 3);                 // kept its drawn size under the container
        // The Feet child has an area of its own, so the children are checked too, here and again
        // after the release.
        Assert.All(boy.Object.GetComponentsInChildren<BoxArea>(), a => Assert.True(a.IsTrigger));

        rig.Release(P(-300, 200));
        Assert.True(rig.Scroll.Horizontal);
        Assert.Null(rig.Picker.draggedObject);
        // Letting go brings back the 0.8 he was built with, not the 1 he was carried at.
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), boy.Object.LocalScale);
        Assert.All(boy.Object.GetComponentsInChildren<BoxArea>(), a => Assert.False(a.IsTrigger));
        Assert.False(rig.Indicator.ActiveSelf);
        // The list is never cleared in this test, so it also proves that the whole carry made a
        // single sound.
        Assert.Equal(new[] { "click" }, rig.Played());

        // carried onto the panel bar it goes back into the strip
        rig.Carry(P(-300, 200), P(-300, -400));
        // The bar is 200 high around -440, reaching from -540 to -340, so a release at -400 falls
        // inside it.
        Assert.True(boy.inPanel);
        Assert.Same(rig.Content, boy.Object.Parent);
        Assert.True(boy.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// Pairs are tag, then name. The last row is untagged, so its name alone must get it refused;
    /// the untagged Ball of the next test is picked.
    /// </summary>
    public static TheoryData<string, string> Rejected() => new()
    {
        { "ground", "Floor" }, { "Chair", "Seat" }, { "CharacterPanel", "Bar" }, { "Bucket", "Pail" }, { "Finish", "Goal" },
        { "Face", "Mouth" }, { "WaterItems", "Float" }, { "Bee", "Bee" }, { "SandSpoon", "Spoon" }, { "Boat", "Boat" },
        { "Bed", "Cot" }, { "insect2", "Fly" }, { "insect", "Ant" }, { "Untagged", "Beach_Chair2" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Places_and_fixed_things_are_never_picked(string tag, string name)
    {
        using var rig = new TownRig();
        // It gets the same body and area as things that can be carried, so a refusal cannot come
        // from a missing part.
        var thing = TownRig.Loose(rig.Items, name, 300, 200, tag);
        rig.Step();
        rig.Press(P(300, 200));
        rig.DragTo(P(300, 200), P(500, 100), 3);
        Assert.Null(rig.Picker.draggedObject);
        Assert.False(rig.Picker.draggingItem);
        // Exact equality works because the rig has no gravity: only the finger could have moved
        // it.
        Assert.Equal(new Vector3(300, 200, 0), thing.LocalPosition);
    }

    [Fact]
    public void A_finger_that_slides_onto_an_object_picks_it_and_carries_it_with_the_touch_offset()
    {
        using var rig = new TownRig();
        var ball = TownRig.Loose(rig.Items, "Ball", 300, 200);
        rig.Step();
        rig.Press(P(-500, 200));                                      // nothing under the finger
        Assert.Null(rig.Picker.draggedObject);
        // The moves land at x -295, -90, 115 and 320. The ball covers 250 to 350, so only the last
        // one touches it.
        rig.DragTo(P(-500, 200), P(320, 210), 4);                     // now over the ball, 20 right of its centre
        Assert.Same(ball, rig.Picker.draggedObject);
        // Object centre minus finger: 300 - 320 = -20 and 200 - 210 = -10.
        Assert.Equal(P(-20, -10), rig.Picker.touchOffset);
        rig.DragTo(P(320, 210), P(120, 10), 3);
        // The offset is kept during the carry: finger (120, 10) plus (-20, -10) gives (100, 0).
        Assert.Equal(100f, ball.Position.X, 2);
        Assert.Equal(0f, ball.Position.Y, 2);
        Assert.True(ball.GetComponent<BoxArea>()!.IsTrigger);
        rig.Release(P(120, 10));
        Assert.False(ball.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(1f, ball.LocalPosition.Z);
    }

    [Fact]
    public void A_towel_goes_back_onto_its_rail_and_a_hammer_to_its_hook_wherever_they_are_dropped()
    {
        using var rig = new TownRig();
        var rail = TownRig.Child(rig.Canvas, "Rail", -400, 300);
        var railImage = rail.AddComponent<Image>();
        var cloth = TownRig.Child(rail, "RailCloth", 0, 0).AddComponent<Image>();
        // Cloth and towel start hidden and the rail's image shown. Picking the towel flips all
        // three, and the drop must flip them back.
        cloth.Enabled = false;
        var towel = TownRig.Loose(rail, "Towel", 0, 30, "Towel");
        var towelImage = towel.AddComponent<Image>();
        towelImage.Enabled = false;
        var hammer = TownRig.Loose(rig.Items, "Hammer", 400, -100, "Hammer");
        rig.Step();

        rig.Press(P(-400, 330));
        Assert.False(railImage.Enabled);
        Assert.True(cloth.Enabled);
        Assert.True(towelImage.Enabled);
        Assert.Same(rig.Items, towel.Parent);
        rig.DragTo(P(-400, 330), P(200, -200));
        rig.Release(P(200, -200));
        Assert.Same(rail, towel.Parent);
        // This is its place on the rail from before the pick, although it was let go at (200,
        // -200).
        Assert.Equal(new Vector3(0, 30, 0), towel.LocalPosition);
        Assert.True(railImage.Enabled);
        Assert.False(cloth.Enabled);
        Assert.False(towelImage.Enabled);
        Assert.Null(rig.Picker.draggedObject);

        rig.Carry(P(400, -100), P(-100, 250));
        Assert.Same(rig.Hammers, hammer.Parent);
        // Local to the hook at (600, 300), so the hammer hangs at (453, 216) and not at the
        // release point (-100, 250).
        Assert.Equal(new Vector3(-147, -84, 0), hammer.LocalPosition);
        Assert.Equal(0f, hammer.GetComponent<Body>()!.GravityScale);
        Assert.Equal(Vector2.Zero, hammer.GetComponent<Body>()!.Velocity);
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Named_tools_start_their_effect_on_pick_and_stop_it_on_drop()
    {
        using var rig = new TownRig();
        var shower = TownRig.Loose(rig.Items, "shower", 300, 200);
        var fx = TownRig.Child(shower, "Spray", 0, 0);
        var particles = fx.AddComponent<ParticleEmitter>();
        // With this off, particles that play after the press must have been started by the pick.
        particles.PlayOnAwake = false;
        fx.AddComponent<Pebbleton.Engine.Audio.AudioSource>().Clip = TownRig.Clip("water");
        rig.Step();

        rig.Press(P(300, 200));
        Assert.Equal(45f, shower.EulerAngles.Z);
        Assert.True(particles.IsPlaying);
        Assert.Contains("water", rig.Played());
        rig.DragTo(P(300, 200), P(0, 100), 3);
        rig.Release(P(0, 100));
        Assert.Equal(0f, shower.EulerAngles.Z);
        Assert.False(particles.IsPlaying);
    }
}
