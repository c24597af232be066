/*
 * Checks the Kitchen component's tap handlers one by one on a KitchenRig, without the real scene.
 * A test calls a handler, moves time on through the rig's town where the effect takes time, and
 * then compares component state and the list of played sounds. Heard empties that list as it reads
 * it, so a second call in the same test reports only what came after the first. Timed effects are
 * checked just before and just after the moment they should end.
 */
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.KitchenAndFridgeProps;

public class KitchenTests
{
    public static TheoryData<string> LookTaps => new() { "Carpet1", "Carpet2", "Flower1", "Flower2", "Pic" };

    /// <summary>
    /// Maps a case name to its tap, the image it changes, a neighbour that must stay untouched and
    /// whether the image takes the sprite's size. A name outside the first four falls through to
    /// the picture, which has no twin and so borrows the first carpet as its neighbour.
    /// </summary>
    static (Action tap, Image image, Image sibling, bool native) Look(Kitchen k, string which) => which switch
    {
        "Carpet1" => (() => k.CarpetClicked(1), k.Carpet!, k.Carpet2!, true),
        "Carpet2" => (() => k.CarpetClicked(2), k.Carpet2!, k.Carpet!, true),
        "Flower1" => (() => k.PlantClicked(1), k.Flower!, k.Flower2!, false),
        "Flower2" => (() => k.PlantClicked(2), k.Flower2!, k.Flower!, false),
        _ => (() => k.PicClicked(), k.Pic!, k.Carpet!, false),
    };

    [Theory, MemberData(nameof(LookTaps))]
    public void Looks_cycle_from_the_first_with_a_click_each_and_carpets_take_the_native_size(string which)
    {
        using var rig = new KitchenRig();
        var (tap, image, sibling, native) = Look(rig.Kitchen, which);
        var shown = new List<string>();
        // Five taps over three looks give the indexes 0, 1, 2, 0, 1, so the run covers the return
        // to the first look and one step beyond it.
        for (int i = 0; i < 5; i++)
        {
            tap();
            shown.Add(image.Sprite!.Name);
            var size = native ? KitchenRig.Looks[i % 3].NativeSize : new Vector2(10, 10);
            Assert.Equal(size, image.Object.Size);
        }
        Assert.Equal(new[] { "look0", "look1", "look2", "look0", "look1" }, shown);
        Assert.Null(sibling.Sprite);                               // the other one keeps its own count
        Assert.Equal(Enumerable.Repeat("click", 5), rig.Heard());
    }

    [Fact]
    public void Carpet_two_counts_on_its_own_and_other_arguments_only_click()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        k.CarpetClicked(1);
        k.CarpetClicked(1);
        k.CarpetClicked(2);
        Assert.Equal("look1", k.Carpet!.Sprite!.Name);
        Assert.Equal("look0", k.Carpet2!.Sprite!.Name);
        // Throws away the three clicks so far, so the last check counts only the two calls with
        // other arguments.
        rig.Heard();

        k.CarpetClicked(3);
        k.PlantClicked(0);
        // A counter holds the index of the look to show next: after two taps carpet one shows
        // look1 and its counter stands at 2. Arguments 3 and 0 match no image and leave the
        // counters alone.
        Assert.Equal((2, 1, 0, 0), (k._tempCarpetIndex, k._tempCarpetIndex2, k._tempFlowerIndex, k._tempFlowerIndex2));
        Assert.Null(k.Flower!.Sprite);
        Assert.Equal(new[] { "click", "click" }, rig.Heard());
    }

    [Fact]
    public void Doors_swap_open_and_closed_with_the_door_sound()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        // Reads the four flags afresh at each call, in the order left open, left closed, right
        // open, right closed.
        bool[] State() => new[] { k.leftOpen!.ActiveSelf, k.leftClose!.ActiveSelf, k.RightOpen!.ActiveSelf, k.RightClose!.ActiveSelf };

        k.DoorClicked(1);
        Assert.Equal(new[] { false, true, true, false }, State());
        k.DoorClicked(2);
        k.DoorClicked(1);
        Assert.Equal(new[] { true, false, false, true }, State());
        // 7 matches no door, so the flags stay as they were, yet the sound still plays. That is
        // why four calls give four door sounds.
        k.DoorClicked(7);
        Assert.Equal(new[] { true, false, false, true }, State());
        Assert.Equal(Enumerable.Repeat("Door", 4), rig.Heard());
    }

    [Fact]
    public void Horse_and_toy_start_and_stop_on_taps()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        k.HorseClicked();
        Assert.True(k.Horse!.IsPlaying);
        // Starting the horse plays its own clip and stopping it plays the click, while the toy
        // clicks both ways.
        Assert.Equal(new[] { "Horse" }, rig.Heard());
        k.HorseClicked();
        Assert.False(k.Horse.IsPlaying);
        Assert.Equal(new[] { "click" }, rig.Heard());

        k.ToyClicked();
        Assert.True(k.Toy!.IsPlaying);
        k.ToyClicked();
        Assert.False(k.Toy.IsPlaying);
        Assert.Equal(new[] { "click", "click" }, rig.Heard());
    }

    [Fact]
    public void Toy_car_drives_five_seconds_with_turning_wheels_and_ignores_taps_meanwhile()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        // The handler is wired to the button because the disabled button is what swallows the
        // second tap. A direct call to CarClicked would go round it.
        rig.CarButton.OnClick.Add(k.Object, nameof(Kitchen), nameof(Kitchen.CarClicked));

        rig.CarButton.Click();
        Assert.True(k.Car!.IsPlaying);
        Assert.False(rig.CarButton.Enabled);
        rig.Town.Step(10);
        // Ten frames turn a wheel by -50 degrees, which is five degrees a frame.
        Assert.Equal(-50f, k.Tyre1!.LocalEulerAngles.Z, 3);
        Assert.Equal(-50f, k.Tyre2!.LocalEulerAngles.Z, 3);

        // The two waits make 4.7 seconds on top of the ten frames, still short of five, and the
        // 0.2 after them goes past it. If the tap in between restarted the drive, the car would
        // still be moving at the last checks.
        rig.Town.Seconds(2.3f);
        rig.CarButton.Click();                                      // button off: no new drive
        rig.Town.Seconds(2.4f);
        Assert.True(k.CarMoveTyre);
        rig.Town.Seconds(0.2f);
        Assert.False(k.CarMoveTyre);
        Assert.False(k.Car.IsPlaying);
        Assert.True(rig.CarButton.Enabled);
        // The angle is kept after the stop to prove that the wheels stand still too, not just that
        // the flag is off.
        float parked = k.Tyre1.LocalEulerAngles.Z;
        rig.Town.Step(5);
        Assert.Equal(parked, k.Tyre1.LocalEulerAngles.Z);
    }

    [Fact]
    public void Sink_fills_in_ten_steps_and_drains_in_eleven_with_the_running_water()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        k.SinkController(1);
        Assert.True(k.WaterFromTap!.Enabled);
        rig.Town.Step();
        Assert.True(rig.TapWater.IsPlaying);
        // The alpha rises by 0.1 about each tenth of a second, so after 0.55 seconds it should be
        // near 0.5. The range leaves room for one step either way.
        rig.Town.Seconds(0.55f);
        Assert.InRange(k.SinkWater!.Color.A, 0.4f, 0.6f);
        rig.Town.Seconds(1f);
        // Ten single-precision additions of 0.1 end at 1.0000001, not at 1. The comparison is
        // exact, so reaching the same level by another sum, or clamping it, would fail here.
        Assert.Equal(1.0000001f, k.SinkWater.Color.A);
        Assert.Equal(k.SinkWater.Color, k.Bubbles!.Color);
        Assert.Equal(new Color(1, 1, 1, 1.0000001f), k.Bubbles.Color);

        k.SinkController(2);
        Assert.False(k.WaterFromTap.Enabled);
        rig.Town.Seconds(1.05f);
        Assert.InRange(k.SinkWater.Color.A, 0f, 0.15f);             // ten steps down: not yet empty
        rig.Town.Seconds(0.5f);
        // Draining takes one step more than filling: ten steps bring 1.0000001 down to about 0,
        // and the eleventh ends at -0.1. The sound must have stopped by then.
        Assert.Equal(-0.1f, k.waterLayerColor, 4);
        Assert.Equal(k.waterLayerColor, k.Bubbles.Color.A);
        Assert.False(rig.TapWater.IsPlaying);

        // 5 is neither on nor off and must not start the stream again.
        k.SinkController(5);
        Assert.False(k.WaterFromTap.Enabled);
        Assert.Equal(new[] { "RunningWater" }, rig.Heard());       // the tap's own source, no bank sound
    }

    [Fact]
    public void Closing_the_fridge_freezes_its_items_and_opening_leaves_them_weightless()
    {
        using var rig = new KitchenRig();
        // Gravity gives the items a speed, so that closing the door has something to stop.
        rig.Town.Rt.Physics.Gravity = new Vector2(0, -9.81f);
        var k = rig.Kitchen;
        var milk = rig.FridgeItem("Milk", 0, 100);
        // The jar lies one level deeper than the milk, which shows that the search for areas
        // covers nested objects and not just direct children.
        var jar = TownRig.Loose(TownRig.Child(rig.FridgeInside, "Box", 0, 0), "Jar", 200, 100);
        // This object is switched off before the door closes. The count of 2 in bxc and its area
        // still being enabled show that it was passed over.
        var hidden = TownRig.Child(rig.FridgeInside, "Off", 0, 0);
        var hiddenArea = hidden.AddComponent<BoxArea>();
        hidden.SetActive(false);
        rig.Town.Step(5);
        Assert.True(milk.GetComponent<Body>()!.Velocity.Y < 0);     // falling while the fridge is open

        k.FrigDoorClicked();
        Assert.Equal(new[] { "Door" }, rig.Heard());
        Assert.False(k.DoorOpen!.ActiveSelf);
        Assert.True(k.DoorClose!.ActiveSelf);
        Assert.Equal(2, k.bxc.Count);                               // the inactive one is not collected
        Assert.All(k.bxc, a => Assert.False(a.Enabled));
        Assert.True(hiddenArea.Enabled);
        // Taken after the door has closed and used twice: the milk must be at this spot after 30
        // frames closed and again after 30 frames open.
        var stop = milk.Position;
        rig.Town.Step(30);
        Assert.Equal(stop, milk.Position);
        Assert.Equal(Vector2.Zero, milk.GetComponent<Body>()!.Velocity);

        k.FrigDoorClicked();
        Assert.True(k.DoorOpen.ActiveSelf);
        Assert.False(k.DoorClose.ActiveSelf);
        Assert.True(milk.GetComponent<BoxArea>()!.Enabled);
        Assert.True(jar.GetComponent<BoxArea>()!.Enabled);
        // Opening switches the areas back on but leaves the gravity scale at 0. The items can be
        // touched again and do not fall, although the world's gravity is still on.
        Assert.All(k.rb, b => Assert.Equal(0f, b.GravityScale));
        rig.Town.Step(30);
        Assert.Equal(stop, milk.Position);
    }

    [Fact]
    public void Milk_machine_pours_for_two_and_a_half_seconds_and_the_cup_stays_full()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        k.MilkMachineClicked();
        Assert.Equal(new[] { "CoffeePour" }, rig.Heard());
        Assert.True(k.Falling!.Enabled && k.Falling_Colliding!.Enabled);
        Assert.False(rig.MilkButton.Enabled);
        Assert.Equal("FullCup", k.Cup!.Sprite!.Name);

        // 2.4 seconds is just inside the pour of two and a half, and the further 0.2 ends just
        // beyond it.
        rig.Town.Seconds(2.4f);
        Assert.True(k.Falling.Enabled);
        rig.Town.Seconds(0.2f);
        Assert.False(k.Falling.Enabled || k.Falling_Colliding.Enabled);
        Assert.True(rig.MilkButton.Enabled);
        Assert.Equal("FullCup", k.Cup.Sprite!.Name);
    }

    [Fact]
    public void Bread_box_makes_one_slice_until_it_is_taken_off()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        k.BreadClicked();
        var slice = k._tempBreadSlice!;
        Assert.Same(k.BreadPosition, slice.Parent);
        Assert.Equal(Vector3.Zero, slice.LocalPosition);
        Assert.NotSame(k.BreadSliceTemplates, slice);
        Assert.Equal(new[] { "TissueOut" }, rig.Heard());

        k.BreadClicked();
        // The second tap is refused because a slice is still on the board: the child count stays
        // at 1, a line is logged and no sound is played. The log text is matched letter for
        // letter, including the space at its end.
        Assert.Equal(1, k.BreadPosition!.ChildCount);
        Assert.Contains(rig.Town.Rt.Log.Lines, l => l.Text == "Finish First Slice Than Make Other ");
        Assert.Empty(rig.Heard());

        // Moving the slice to another parent is the only change before the next tap, and it is
        // enough to let the box make a new one.
        slice.SetParent(rig.Town.Items, keepWorld: true);           // the child carries it away
        k.BreadClicked();
        Assert.NotSame(slice, k._tempBreadSlice);
        Assert.Equal(new[] { "TissueOut" }, rig.Heard());
    }

    [Fact]
    public void Tap_handlers_log_a_failure_and_stop_while_the_kitchen_goes_on()
    {
        using var rig = new KitchenRig();
        var k = rig.Kitchen;
        // With no carpets the handler fails after its click, so the sound is heard but the counter
        // stays at 0.
        k.Carpets.Clear();
        k.CarpetClicked(1);
        Assert.Equal(0, k._tempCarpetIndex);
        // Without leftOpen the door handler fails after its sound and before it shows leftClose,
        // which therefore stays hidden. Both failures are logged as errors, which makes the count
        // 2, and neither reaches the caller as an exception.
        k.leftOpen = null;
        k.DoorClicked(1);
        Assert.False(k.leftClose!.ActiveSelf);
        Assert.Equal(2, rig.Town.Errors);
        Assert.Equal(new[] { "click", "Door" }, rig.Heard());

        k.PlantClicked(1);                                          // the rest still works
        Assert.Equal("look0", k.Flower!.Sprite!.Name);
    }

    [Fact]
    public void The_first_kitchen_keeps_the_class_wide_reference()
    {
        using var rig = new KitchenRig();
        TownRig.Child(rig.Town.Canvas, "Kitchen2", 0, 0).AddComponent<Kitchen>();
        rig.Town.Step();
        Assert.Same(rig.Kitchen, Kitchen.Instance);
        // Destroying the first kitchen empties the reference, and the second one, though still
        // there, does not take its place.
        rig.Kitchen.Object.DestroyNow();
        Assert.Null(Kitchen.Instance);
    }
}
