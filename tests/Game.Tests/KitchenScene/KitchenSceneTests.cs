/*
 * Plays the real kitchen scene through a headless host, using taps, drags and carries at screen
 * positions, so the scene's wiring is tested along with the code behind it. Each test starts its
 * own host at the scene, looks objects up by path and then checks parents, positions, sprites,
 * sounds and stored values. A carried object goes under Items and, when let go, may be kept by a
 * shelf, the worktop or a seat, or fall to the floor. Food can be reached only while the fridge is
 * open, so tests that need it tap the closed door first.
 */
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.KitchenScene;

public class KitchenSceneTests
{
    const string Scene = "7.Kitchen";

    /// <summary>
    /// Only the length is used, as the number of bodies expected in the full fridge. Food added to
    /// the scene needs an entry here.
    /// </summary>
    static readonly string[] Food = { "Milk", "Cheese", "Apple", "JuiceBox", "Carrot", "Plate" };

    /// <summary>
    /// Counts whatever has a Body under Inside as food, so an item that was carried out drops from
    /// the list.
    /// </summary>
    static List<SceneObject> FoodInFridge(HeadlessHost host) =>
        host.Obj("Canvas/Fridge/Inside").GetComponentsInChildren<Body>().Select(b => b.Object).ToList();

    [Fact]
    public void The_fridge_opens_on_a_tap_and_closing_it_freezes_the_food_until_it_opens_weightless()
    {
        using var host = GameRig.At(Scene);
        var open = host.Obj("Canvas/Fridge/Open");
        var closed = host.Obj("Canvas/Fridge/Closed");
        var cheese = host.Obj("Canvas/Fridge/Inside/Shelf1/Cheese");

        // closed at the start: nothing inside can be taken
        host.DragPath(At(cheese), new Vector2(-100, -200));
        // Picking something up would have moved it under Items, so an unchanged parent shows that
        // the drag did not reach the cheese.
        Assert.Same(host.Obj("Canvas/Fridge/Inside/Shelf1"), cheese.Parent);

        // Cleared right before the tap, so the comparison further down sees one tap's sounds. It
        // keeps those starting with obj_ and expects exactly one, which would catch a door wired
        // twice.
        host.Sounds.Clear();
        host.TapOn("Canvas/Fridge/Closed");
        Assert.True(open.ActiveSelf && !closed.ActiveSelf);
        Assert.True(host.Obj("Canvas/Fridge/Open/Left").ActiveSelf && host.Obj("Canvas/Fridge/Open/Right").ActiveSelf);
        Assert.Equal(Food.Length, FoodInFridge(host).Count);
        Assert.All(host.Obj("Canvas/Fridge/Inside").GetComponentsInChildren<BoxArea>(), a => Assert.True(a.Enabled));
        Assert.Equal(new[] { "obj_door" }, host.Played().Where(c => c.StartsWith("obj_")));   // one tap, one sound

        // the child takes the cheese out and puts it on the floor; the rest stays on the shelves
        host.Carry(cheese, new Vector2(-100, -200), settle: 60);
        Assert.Same(host.Obj("Items"), cheese.Parent);
        // The range is around the floor: the cheese must have come down, but not fallen out of the
        // room.
        Assert.InRange(cheese.Position.Y, -300f, -180f);

        // the plate is given a push, then the door closes on it
        var plate = host.Obj("Canvas/Fridge/Inside/Shelf3/Plate");
        var plateBody = plate.GetComponent<Body>()!;
        // Gravity and a downward speed give the closing door something to reset. Both must read
        // zero right after the tap, before another frame is stepped by the test.
        plateBody.GravityScale = 1f;
        plateBody.Velocity = new Vector2(0, -1f);
        host.Sounds.Clear();
        host.TapOn("Canvas/Fridge/Open/Right");
        Assert.True(closed.ActiveSelf && !open.ActiveSelf);
        Assert.Equal(new[] { "obj_door" }, host.Played().Where(c => c.StartsWith("obj_")));
        Assert.Equal(Vector2.Zero, plateBody.Velocity);
        Assert.Equal(0f, plateBody.GravityScale);
        Assert.All(host.Obj("Canvas/Fridge/Inside").GetComponentsInChildren<BoxArea>(), a => Assert.False(a.Enabled));
        var stay = plate.Position;
        host.Step(60);
        Assert.Equal(stay, plate.Position);
        var milk = host.Obj("Canvas/Fridge/Inside/Shelf1/Milk");
        // The same drag that moves food from an open fridge must do nothing now, and it must not
        // count as a tap on the door either, which is checked next.
        host.DragPath(At(milk), new Vector2(-100, -200));
        Assert.Same(host.Obj("Canvas/Fridge/Inside/Shelf1"), milk.Parent);
        Assert.True(closed.ActiveSelf);
        host.TapOn("Canvas/Fridge/Closed");
        Assert.True(open.ActiveSelf);

        // open again: pickable, but nothing falls
        host.Step(60);
        // Compared with the place from the moment of closing, so neither the closed time nor the
        // opening may have moved the plate.
        Assert.Equal(stay, plate.Position);
        Assert.All(FoodInFridge(host), o => Assert.Equal(0f, o.GetComponent<Body>()!.GravityScale));
        host.Carry(milk, new Vector2(100, -200));
        Assert.Same(host.Obj("Items"), milk.Parent);
        AssertNoErrors(host);
    }

    [Fact]
    public void Food_held_on_a_shelf_is_taken_by_the_shelf_only_when_let_go_and_the_worktop_keeps_what_is_put_on_it()
    {
        using var host = GameRig.At(Scene);
        host.TapOn("Canvas/Fridge/Closed");
        var apple = host.Obj("Canvas/Fridge/Inside/Shelf2/Apple");
        var top = host.Obj("Canvas/Fridge/Inside/Shelf1");
        var items = host.Obj("Items");
        var onTop = new Vector2(-420, 230);

        // The press is at the apple's place on Shelf2, and the drags lead it up in three stages to
        // a point on Shelf1, where it is held.
        host.Press(At(apple).X, At(apple).Y);
        foreach (var p in new[] { new Vector2(-440, 180), new Vector2(-430, 210), onTop })
            host.Drag(p.X, p.Y);
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            // Under Items means in the hand. The check runs in all 20 frames because the shelf is
            // being touched the whole time and must not take the apple before the release.
            Assert.Same(items, apple.Parent);
        }
        host.Release(onTop.X, onTop.Y);
        host.Step(20);
        Assert.Same(top, apple.Parent);
        // The same marks of a taken object that ShelfTests checks: it is a trigger, has no gravity
        // and stays put for the next 30 frames.
        Assert.True(apple.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(0f, apple.GetComponent<Body>()!.GravityScale);
        var rest = apple.Position;
        host.Step(30);
        Assert.Equal(rest, apple.Position);

        // the worktop keeps food put on it; the floor is where it falls otherwise
        var juice = host.Obj("Canvas/Fridge/Inside/Shelf2/JuiceBox");
        var worktop = host.Obj("Canvas/Worktop");
        host.Carry(juice, new Vector2(560, 120), settle: 60);
        Assert.Same(worktop, juice.Parent);
        // The parent alone does not say where the juice ended up, so this makes sure it sits above
        // the middle of the worktop and has not sunk through it.
        Assert.True(juice.Position.Y > worktop.Position.Y);
        AssertNoErrors(host);
    }

    /// <summary>
    /// The order begins with 2, so the first tap shows something other than the starting look. Four
    /// taps over three looks also cover the way round: 2, 3, 1 and 2 again.
    /// </summary>
    static readonly string[] Carpets = { "kitchen_carpet_2", "kitchen_carpet_3", "kitchen_carpet_1", "kitchen_carpet_2" };
    static readonly string[] Plants = { "kitchen_plant_2", "kitchen_plant_3", "kitchen_plant_1", "kitchen_plant_2" };

    // tap points: the carpets are tapped beside the horse and the toy standing on them
    public static TheoryData<string, float, float, string[]> Looks => new()
    {
        { "Canvas/Carpet1", -110, -290, Carpets },
        { "Canvas/Carpet2", 310, -290, Carpets },
        { "Canvas/Pot1", -80, 256, Plants },
        { "Canvas/Pot2", 80, 256, Plants },
        { "Canvas/Picture", 490, 300, new[] { "kitchen_picture_2", "kitchen_picture_3", "kitchen_picture_1", "kitchen_picture_2" } },
    };

    [Theory, MemberData(nameof(Looks))]
    public void Each_tap_on_a_carpet_pot_or_picture_shows_its_next_look_from_the_first_tap_on(string image, float x, float y, string[] looks)
    {
        using var host = GameRig.At(Scene);
        // Kept from before the first tap, because a list that began with the look already shown
        // would make the first tap seem dead.
        var start = SpriteName(host.Obj(image));
        var seen = new List<string>();
        var clicks = 0;
        foreach (var _ in looks)
        {
            host.Sounds.Clear();
            host.Tap(x, y);
            seen.Add(SpriteName(host.Obj(image)));
            // Adds one for a tap however many clicks it played, so the total says how many taps
            // were heard, not how many sounds there were.
            if (host.Played().Any(c => c.StartsWith("click"))) clicks++;
        }
        Assert.Equal(looks, seen);
        Assert.NotEqual(start, seen[0]);                      // the first tap already changes something
        Assert.Equal(looks.Length, clicks);
        // Carpets take the size of their sprite, so on the Carpet1 row this also proves that the
        // last look shown measures 360 by 120. On the other rows the carpet has simply been left
        // alone.
        Assert.Equal(new Vector2(360, 120), host.Obj("Canvas/Carpet1").Size);
        AssertNoErrors(host);
    }

    [Fact]
    public void Taps_on_the_driving_car_reach_nothing_behind_it_and_it_drives_again_once_parked()
    {
        using var host = GameRig.At(Scene);
        var car = host.Obj("Canvas/Car");
        var kitchen = Kitchen.Instance!;
        var fridge = host.Obj("Canvas/Fridge/Closed");
        // Remembered so that a tap going through the car to the carpet would show as a changed
        // sprite.
        var carpet = SpriteName(host.Obj("Canvas/Carpet1"));
        host.TapOn("Canvas/Car");
        Assert.True(kitchen.CarMoveTyre);

        // just off: in front of the fridge's foot; half way: on the carpet
        host.Sounds.Clear();
        host.Seconds(0.2f);
        // The car's button is off while it drives, but the car must still catch the tap. Otherwise
        // the fridge door behind it would open here, or the carpet would change at the later tap.
        host.TapOn("Canvas/Car");
        host.Seconds(2.3f);
        host.TapOn("Canvas/Car");
        Assert.True(fridge.ActiveSelf);
        Assert.Equal(carpet, SpriteName(host.Obj("Canvas/Carpet1")));
        Assert.DoesNotContain(host.Played(), c => c.StartsWith("obj_") || c.StartsWith("click"));

        // 0.2, 2.3 and 2.6 seconds make 5.1, just beyond the five-second drive. The car must be
        // back at its exact starting place, and the next tap must start it again.
        host.Seconds(2.6f);
        Assert.False(kitchen.CarMoveTyre);
        Assert.Equal(new Vector3(-360, -225, 0), car.LocalPosition);
        host.TapOn("Canvas/Car");
        Assert.True(kitchen.CarMoveTyre);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_sink_fills_while_the_tap_runs_and_drains_when_it_is_turned_off()
    {
        using var host = GameRig.At(Scene);
        var water = host.Obj("Canvas/Sink/SinkWater").GetComponent<Image>()!;
        var bubbles = host.Obj("Canvas/Sink/Bubbles").GetComponent<Image>()!;
        var stream = host.Obj("Canvas/Sink/WaterFromTap");
        Assert.Equal(0f, water.Color.A);

        host.TapOn("Canvas/Sink/TapOn");
        Assert.True(stream.GetComponent<Image>()!.Enabled);
        Assert.True(stream.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        host.Seconds(0.5f);
        // The range is wide because half a second gives about five steps of 0.1, and the tap
        // itself may take some frames as well.
        Assert.InRange(water.Color.A, 0.2f, 0.8f);
        host.Seconds(1f);
        Assert.True(water.Color.A >= 1f);
        Assert.Equal(water.Color, bubbles.Color);
        host.Seconds(1f);
        // One more second at 0.1 a step would add about 1 if the filling went on. The limit is
        // slightly above 1 because the sum of ten steps ends a little over it.
        Assert.True(water.Color.A < 1.01f);                   // full: it stops rising

        host.TapOn("Canvas/Sink/TapOff");
        Assert.False(stream.GetComponent<Image>()!.Enabled);
        Assert.False(stream.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        host.Seconds(1.5f);
        // At or below zero, not equal to it, since the last step down goes to about -0.1.
        Assert.True(water.Color.A <= 0f);
        Assert.True(bubbles.Color.A <= 0f);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_bread_box_makes_one_slice_at_a_time_and_the_next_once_it_is_taken()
    {
        using var host = GameRig.At(Scene);
        var board = host.Obj("Canvas/BreadPosition");
        host.Sounds.Clear();
        host.TapOn("Canvas/BreadBox");
        Assert.Equal(1, board.ChildCount);
        var slice = board.GetChild(0);
        // A new slice lies exactly on the board's point, not where its template is kept.
        Assert.Equal(At(board), At(slice));
        Assert.Contains("obj_tissueout", host.Played());

        host.Sounds.Clear();
        host.TapOn("Canvas/BreadBox");
        Assert.Equal(1, board.ChildCount);
        // The refused tap is silent, and the child count above shows that no second slice was
        // hidden under the first.
        Assert.DoesNotContain("obj_tissueout", host.Played());

        // Carrying the slice off puts it under Items, which empties the board and lets the box
        // make the next one.
        host.Carry(slice, new Vector2(200, -200), settle: 60);
        Assert.Same(host.Obj("Items"), slice.Parent);
        Assert.InRange(slice.Position.Y, -300f, -150f);       // fell to the floor
        host.TapOn("Canvas/BreadBox");
        Assert.Equal(1, board.ChildCount);
        // The count would also be 1 if the old slice had come back, so the identity is checked
        // too.
        Assert.NotSame(slice, board.GetChild(0));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_family_sits_at_the_table_and_each_seat_reports_gathering_the_family()
    {
        using var host = GameRig.At(Scene);
        var girl = host.Char("baby_girl");
        var boy = host.Char("baby_boy");
        var chair1 = host.Obj("Canvas/Beach_Chair1");
        var chair2 = host.Obj("Canvas/Beach_Chair2");

        host.Sounds.Clear();
        // The girl is let go 60 above the chair's own point, and the chair becomes her parent and
        // sets her to half size.
        host.Carry(girl.Object, At(chair1) + new Vector2(0, 60));
        Assert.True(girl.isSitting);
        Assert.Same(chair1, girl.Object.Parent);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), girl.Object.LocalScale);
        // A seat adds 10 to the stored value, so it reads 10 after the girl and 20 after the boy.
        Assert.Equal(10f, host.Prefs.GetFloat("Gather_Family", 0));
        Assert.Contains("task_unlock", host.Played());

        host.Carry(boy.Object, At(chair2) + new Vector2(0, 60));
        Assert.True(boy.isSitting);
        Assert.Same(chair2, boy.Object.Parent);
        Assert.Equal(20f, host.Prefs.GetFloat("Gather_Family", 0));

        // up again: the seat is free for the next one
        host.Carry(girl.Object, new Vector2(300, -150), settle: 60);
        // Getting up must undo what sitting down did to the chair: its tag is Chair and its area
        // is enabled, so it can be found and touched again.
        Assert.False(girl.isSitting);
        Assert.Equal("Chair", chair1.Tag);
        Assert.True(chair1.GetComponent<BoxArea>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_seated_baby_given_a_second_food_drops_the_first_once()
    {
        using var host = GameRig.At(Scene);
        // The food can be picked only with the fridge open, so this has to come before the
        // carries.
        host.TapOn("Canvas/Fridge/Closed");
        var girl = host.Char("baby_girl");
        host.Carry(girl.Object, At(host.Obj("Canvas/Beach_Chair1")) + new Vector2(0, 60));
        Assert.True(girl.isSitting);
        var items = host.Obj("Items");

        host.Carry(host.Obj("Canvas/Fridge/Inside/Shelf2/Apple"), At(girl.Object), settle: 5);
        Assert.Equal("kitchen_apple", girl.itemPicker!.Sprite!.Name);
        // Counts the active children of Items anew at each call. The test compares differences,
        // not fixed numbers, because other things may lie there as well.
        int Loose() => items.Children.Count(c => c.ActiveSelf);
        // Taken with the apple already in the girl's hand. The cheese goes into the hand and the
        // apple comes out, so the count must grow by exactly one, and two would mean a double
        // drop.
        int loose = Loose();
        host.Carry(host.Obj("Canvas/Fridge/Inside/Shelf1/Cheese"), At(girl.Object), settle: 60);
        Assert.Equal("kitchen_cheese", girl.itemPicker.Sprite!.Name);
        Assert.Equal(loose + 1, Loose());                          // the apple falls out once
        // The newest child comes last, so the end of the list is the food that has just been
        // dropped.
        Assert.Equal("kitchen_apple", items.Children[^1].GetComponent<Image>()!.Sprite!.Name);

        // carried off and brought back, it is taken again
        var apple = items.Children[^1];
        // The apple is first taken away from the girl, so that the second carry is a fresh arrival
        // and not a contact that never ended.
        host.Carry(apple, new Vector2(300, -100), settle: 2);
        host.Carry(apple, At(girl.Object), settle: 30);
        Assert.Equal("kitchen_apple", girl.itemPicker.Sprite!.Name);
        // The count is the same as before because the two foods changed places: the apple left
        // Items for the hand and the cheese came out.
        Assert.Equal(loose + 1, Loose());                          // now the cheese lies there
        AssertNoErrors(host);
    }

    [Fact]
    public void Doors_toys_car_and_milk_machine_answer_taps()
    {
        using var host = GameRig.At(Scene);
        host.TapOn("Canvas/LeftDoor");
        host.TapOn("Canvas/RightDoor");
        // One tap on a door leaves it open here, the reverse of KitchenRig, where the doors start
        // open and the first tap closes them.
        Assert.True(host.Obj("Canvas/LeftDoor/leftOpen").ActiveSelf && !host.Obj("Canvas/LeftDoor/leftClose").ActiveSelf);
        Assert.True(host.Obj("Canvas/RightDoor/RightOpen").ActiveSelf);

        var k = host.Obj("Room").GetComponent<Kitchen>()!;
        host.TapOn("Canvas/Horse");
        host.TapOn("Canvas/Toy");
        Assert.True(k.Horse!.IsPlaying && k.Toy!.IsPlaying);

        var car = host.Obj("Canvas/Car");
        var park = car.LocalPosition;
        host.TapOn("Canvas/Car");
        Assert.True(k.CarMoveTyre);
        host.Seconds(2f);
        // Two seconds in, the car must have moved more than 100 to the right. The wheels are only
        // half of the drive, and this checks the other half.
        Assert.True(car.LocalPosition.X > park.X + 100);
        // Together with the 2 seconds before, this makes 5.2 and so passes the end of the
        // five-second drive. The place is then compared in whole units.
        host.Seconds(3.2f);
        Assert.False(k.CarMoveTyre);
        Assert.Equal(park.X, car.LocalPosition.X, 0);

        host.TapOn("Canvas/MilkMachine");
        Assert.True(host.Obj("Canvas/MilkMachine/Falling").GetComponent<Image>()!.Enabled);
        Assert.Equal("kitchen_cup_full", SpriteName(host.Obj("Canvas/MilkMachine/Cup")));
        // Just beyond the pour of two and a half seconds, when the falling milk must be hidden
        // again.
        host.Seconds(2.7f);
        Assert.False(host.Obj("Canvas/MilkMachine/Falling").GetComponent<Image>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_baby_dropped_into_the_open_fridge_is_kept_by_a_shelf_whole()
    {
        using var host = GameRig.At(Scene);
        host.TapOn("Canvas/Fridge/Closed");
        var boy = host.Char("baby_boy");
        // The point lies inside the open fridge at Shelf2, and 60 frames give the shelf time to
        // take him.
        host.Carry(boy.Object, new Vector2(-390, 150), settle: 60);
        Assert.Same(host.Obj("Canvas/Fridge/Inside/Shelf2"), boy.Object.Parent);
        // A shelf that took only the part that touched it would have pulled the feet out from
        // under the baby.
        Assert.NotNull(boy.Object.FindChild("Feet"));         // the feet touched first; the whole baby was taken
        // The grip is 70 above his centre. He must come out of the fridge as one piece and go
        // under Items again, as any carried object does.
        host.Carry(boy.Object, new Vector2(100, -80), 60, grip: new Vector2(0, 70));   // by the head
        Assert.Same(host.Obj("Items"), boy.Object.Parent);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_monkey_of_ten_thousand_events_finds_no_errors()
    {
        using var host = GameRig.At(Scene);
        // Called before the random events begin, and the check of the active scene at the end
        // confirms that they did not lead out of the kitchen.
        host.StayHere();
        var errors = new List<string>();
        // Must be added before the run to catch its errors. It keeps the first five texts for the
        // failure message, while the verdict rests on the host's own count.
        host.Log.AddSink(e => { if (e.Level == LogLevel.Error && errors.Count < 5) errors.Add(e.Text); });
        host.RunMonkey(10_000, 17);
        Assert.Equal(Scene, host.ActiveScene);
        Assert.True(host.Errors == 0, host.Errors + " errors:\n" + string.Join("\n", errors));
    }
}
