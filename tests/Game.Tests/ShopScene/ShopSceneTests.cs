/*
 * Plays the shop scene by touch and checks what its customers do with what is brought to them.
 * Most tests take a customer out of the bottom panel with OnTheFloor, carry an item or the
 * customer somewhere, let physics settle, and then read sprites, flags and positions. Being in the
 * panel or on the floor decides nearly everything: in the panel a customer is a trigger that takes
 * nothing, on the floor it is solid and can hold, wear, eat and sit. The last tests look at
 * resting bodies, contact logging and random input.
 */
namespace Pebbleton.Game.Tests.ShopScene;

public class ShopSceneTests
{
    const string Scene = "10.Shop";

    /// <summary>The shop with the girl's video lock already opened (a grown-up watched it once).</summary>
    static HeadlessHost Shop()
    {
        // The preference is written before the host starts, so the scene already finds the lock
        // open when it loads.
        var services = Engine.Services.ServiceSet.CreateFakes();
        services.Preferences.SetInt("LockShopgirl", 1);
        return GameRig.At(Scene, services);
    }

    static Image Img(SceneObject o) => o.GetComponent<Image>()!;

    /// <summary>A customer taken out of the panel and let go on the shop floor, where it stands.</summary>
    static PlayerController OnTheFloor(HeadlessHost host, string name, float x)
    {
        // The customer is let go at y -40 and drops from there; the tests expect it to stand
        // between -200 and -100. The assert on inPanel stops a failed carry here, before it can
        // look like a refused item later.
        var c = host.Character<PlayerController>(name);
        host.Carry(c.Object, new Vector2(x, -40), 90, grip: new Vector2(0, 60));   // taken by the chest
        Assert.False(c.inPanel);
        return c;
    }

    [Fact]
    public void A_customer_on_the_floor_takes_drinks_and_bags_into_its_hand_but_not_while_in_the_panel()
    {
        using var host = Shop();
        var boy = host.Character<PlayerController>("Shop_boy");
        var juice = host.Obj("Items/Juice");
        host.Carry(juice, At(boy.Object));                                  // still in the panel: no
        Assert.True(Img(juice).Enabled);
        Assert.Equal("shop_hand_empty", boy.StandPicker!.Sprite!.Name);

        var lady = OnTheFloor(host, "Shop_lady", -100);
        Assert.InRange(lady.Object.Position.Y, -200f, -100f);                 // stands on the floor
        // Out of the panel the box turns solid, so it can stand on the floor, and child 0, the
        // standing picture, is shown.
        Assert.False(lady.GetComponent<BoxArea>()!.IsTrigger);
        Assert.True(Img(lady.Object.GetChild(0)).Enabled);

        host.Sounds.Clear();
        var can = host.Obj("Items/Can1");
        host.Carry(can, At(lady.Object));
        Assert.False(Img(can).Enabled);
        Assert.Equal("shop_item_21_can1", lady.StandPicker!.Sprite!.Name);
        Assert.True(lady.StandPicker.Enabled);
        // The hand picture takes the native size of each item, as items differ in size and would
        // otherwise be stretched to the last one.
        Assert.Equal(lady.StandPicker.Sprite.NativeSize, lady.StandPicker.Object.Size);
        Assert.True(lady.PickingPos!.Enabled);
        Assert.False(lady.NormalPos!.Enabled);
        Assert.Contains("obj_drink", host.Played());

        // The hand shows one item at a time, so the basket replaces the can without the can being
        // put down first.
        host.Carry(host.Obj("Items/Bag3_3"), At(lady.Object));               // a "Bag" tag works the same
        Assert.Equal("shop_item_27_basket", lady.StandPicker.Sprite!.Name);

        var pencil = host.Obj("Items/Pencle");                               // the pencil shows in the hand too
        host.Carry(pencil, At(lady.Object));
        Assert.Equal("shop_item_08_pencil", lady.StandPicker.Sprite!.Name);
        Assert.True(lady.StandPicker.IsActiveAndEnabled);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_pencil_taken_first_shows_in_the_empty_hand()
    {
        using var host = Shop();
        var boy = OnTheFloor(host, "Shop_boy", -100);
        // Nothing was taken before, so the pencil alone has to switch the hand picture on. In the
        // test above, the can had already done that.
        host.Carry(host.Obj("Items/Pencle"), At(boy.Object));
        Assert.Equal("shop_item_08_pencil", boy.StandPicker!.Sprite!.Name);
        Assert.True(boy.StandPicker.IsActiveAndEnabled);
        Assert.True(boy.PickingPos!.Enabled);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Glasses_brought_to_a_customer_go_on_its_face_and_back_onto_the_stand()
    {
        using var host = Shop();
        var man = OnTheFloor(host, "Shop_man", -100);
        var glasses = host.Obj("Items/GLasses5");
        // Aimed 90 above the customer's position, which is where the face is. The long settle
        // gives the loose pair time to come to rest on the stand.
        host.Carry(glasses, At(man.Object) + new Vector2(0, 90), settle: 90);
        Assert.True(man.GlassesStand!.Enabled);
        Assert.Equal("shop_glasses_5", man.GlassesStand.Sprite!.Name);
        // the loose pair rests on a ledge of the stand, not on the floor
        Assert.Equal(8, man.GlassesPositions.Count);
        // RandPosForGlasses is the index of the spot in use. The test accepts whichever of the
        // eight it is and checks only that the spot belongs to the stand.
        Assert.Same(host.Obj("Canvas/GlassesStand/Spots"), man.GlassesPositions[man.RandPosForGlasses]!.Parent);
        var stand = host.Obj("Canvas/GlassesStand");
        Assert.InRange(glasses.Position.X, stand.Position.X - 110, stand.Position.X + 110);
        // The lower limit of -235 is what tells a pair on a ledge from one that has fallen past
        // the stand.
        Assert.InRange(glasses.Position.Y, -235f, 40f);
        Assert.True(Img(glasses).Enabled);
        // the other pairs still rest on the stand
        for (int i = 1; i <= 8; i++)
            Assert.InRange(host.Obj("Items/GLasses" + i).Position.Y, -235f, 40f);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void The_shopkeeper_keeps_her_hands_free_but_tries_on_glasses()
    {
        using var host = Shop();
        var keeper = host.Character<PlayerController>("EntryWomen");
        Assert.Same(host.Obj("Canvas"), keeper.Object.Parent);              // behind the counter at the start
        host.Seconds(1.2f);                                                   // she pops up and drops her animator
        Assert.Null(keeper.GetComponent<Animator>());
        // The expected height works out at 131.8 above the counter's position (108 - 11.2 + 35),
        // with half a unit of tolerance for where the movement ends.
        Assert.Equal(host.Obj("Canvas/Counter").Position.Y + 108 - 11.2f + 35, keeper.Object.Position.Y, 0.5f);
        keeper = OnTheFloor(host, "EntryWomen", -100);
        var juice = host.Obj("Items/Juice");
        // She is on the floor by now, so the refusal is her own and not that of a customer in the
        // panel. The glasses further down show that she does react to items.
        host.Carry(juice, At(keeper.Object));
        Assert.True(Img(juice).Enabled);
        Assert.Equal("shop_hand_empty", keeper.StandPicker!.Sprite!.Name);
        Assert.True(keeper.NormalPos!.Enabled);
        host.Carry(host.Obj("Items/GLasses2"), At(keeper.Object) + new Vector2(0, 90));
        Assert.Equal("shop_glasses_2", keeper.GlassesStand!.Sprite!.Name);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// Each case lists the bite pictures in the order they must appear, so a skipped, repeated or
    /// swapped stage fails. The number of stages differs by food, from one for the cookie to four
    /// for the donut.
    /// </summary>
    [Theory]
    [InlineData("Cookie", new[] { "shop_cookie_bite1" })]
    [InlineData("Sandwich", new[] { "shop_sandwich_bite1", "shop_sandwich_bite2" })]
    [InlineData("Donut", new[] { "shop_donut_bite1", "shop_donut_bite2", "shop_donut_bite3", "shop_donut_bite4" })]
    public void Food_is_eaten_in_bites_with_one_chewing_sound_and_then_goes(string food, string[] bites)
    {
        using var host = Shop();
        var girl = OnTheFloor(host, "Shop_girl", -100);
        var snack = host.Obj("Items/" + food);
        host.Sounds.Clear();
        // Done by hand instead of with Carry, because the lips and the bites have to be looked at
        // on every frame while the finger is still down.
        host.Press(At(snack).X, At(snack).Y);
        var seen = new List<string>();
        bool chewed = false;
        foreach (var p in Path(At(snack), At(girl.Object), 12))
        {
            host.Drag(p.X, p.Y);
            chewed |= girl.StandLips!.Sprite?.Name == "shop_girl_lips_eat";
        }
        for (int i = 0; i < 80; i++)                                          // hold it at the mouth a while
        {
            host.Step();
            chewed |= girl.StandLips!.Sprite?.Name == "shop_girl_lips_eat";
            var s = Img(snack).Sprite!.Name;
            // A picture is noted only while the snack is visible and only when it differs from the
            // last one noted, so a stage that lasts many frames appears once. The uneaten picture
            // may be noted too, which is why the assert filters on "bite".
            if (Img(snack).Enabled && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
        }
        host.Release(At(girl.Object).X, At(girl.Object).Y);
        Assert.True(chewed);
        Assert.Equal(bites, seen.Where(s => s.Contains("bite")).ToArray());
        Assert.False(Img(snack).Enabled);                                     // eaten up
        // Without a body the eaten snack takes no further part in the physics.
        Assert.Null(snack.GetComponent<Body>());
        Assert.Equal("shop_girl_lips", girl.StandLips!.Sprite!.Name);
        // One sound covers the whole meal: the donut has four bites but still gives a single
        // obj_eat.
        Assert.Equal(1, host.Played().Count(s => s == "obj_eat"));
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// Leaves out the start and ends exactly on the target: 4 steps give 1/4, 1/2, 3/4 and 1 of the
    /// way. The cast to float matters, as integer division would give 0 until the last step.
    /// </summary>
    static IEnumerable<Vector2> Path(Vector2 from, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++) yield return Vector2.Lerp(from, to, i / (float)steps);
    }

    [Fact]
    public void A_customer_let_go_over_a_stool_sits_on_it_and_stands_up_when_lifted_off()
    {
        using var host = Shop();
        var man = host.Character<PlayerController>("Shop_man");
        var stool = host.Obj("Canvas/Stool1");
        host.Carry(man.Object, At(stool) + new Vector2(0, 60), settle: 30);
        Assert.Same(stool, man.TempChair);
        // The stool's box is off while somebody sits on it and must come back once the sitter is
        // lifted, as checked below.
        Assert.False(stool.GetComponent<BoxArea>()!.Enabled);
        Assert.False(Img(man.Object.GetChild(0)).Enabled);
        // Child 1 is the sitting picture and child 0 the standing one; one of them is shown at a
        // time.
        Assert.True(Img(man.Object.GetChild(1)).Enabled);
        Assert.Equal(stool.Position.X, man.Object.Position.X, 0.01f);
        // The seat puts the customer 75.6 above the stool's position (0.7 * 108). The tolerance is
        // tight because the customer is placed there and does not come to rest by falling.
        Assert.Equal(stool.Position.Y + 0.7f * 108, man.Object.Position.Y, 0.01f);

        host.Carry(man.Object, new Vector2(-100, -100), settle: 60);
        Assert.Null(man.TempChair);
        Assert.True(stool.GetComponent<BoxArea>()!.Enabled);
        Assert.True(Img(man.Object.GetChild(0)).Enabled);
        Assert.False(Img(man.Object.GetChild(1)).Enabled);
        Assert.InRange(man.Object.Position.Y, -200f, -100f);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// The two cases cover both rows, and each customer is dropped off centre. The y is the exact
    /// local height of the row, while x only has to end between minX and maxX.
    /// </summary>
    [Theory]
    [InlineData("Shop_boy", "Adults", -300f, 0f, -386, 320)]
    [InlineData("Shop_lady", "Baby", 300f, -26f, -350, 328)]
    public void Customers_go_back_to_the_panel_row_they_are_let_go_over(string name, string row, float dropX, float y, int minX, int maxX)
    {
        using var host = Shop();
        var c = OnTheFloor(host, name, -100);
        // The rows are centred on 480 and -480. The boy is let go at 480 - 300 = 180 and the lady
        // at -480 + 300 = -180.
        var panelX = row == "Adults" ? 480 + dropX : -480 + dropX;
        // over the row first, then down onto the bar: the first row touched takes the customer
        host.Press(At(c.Object).X, At(c.Object).Y);
        foreach (var p in Path(At(c.Object), new Vector2(panelX, 0), 10)) host.Drag(p.X, p.Y);
        // down onto the bar in one move and let go: the bar takes the customer in the step before the finger lifts
        host.Drag(panelX, -440);
        // The lift goes straight to the input, so that the frame which sees it can be given its
        // own length.
        host.Runtime.Input.PointerUp(new Vector2(panelX, -440));
        host.Step(1, 0.021f);
        host.Step(10);
        Assert.True(c.inPanel);
        Assert.Same(host.Obj("ShopPanel/" + row), c.Object.Parent);
        Assert.Equal(y, c.Object.LocalPosition.Y);
        Assert.InRange(c.Object.LocalPosition.X, minX, maxX);
        // Back in the panel the box is a trigger again, the reverse of what OnTheFloor leads to,
        // and the standing picture is shown even there.
        Assert.True(c.GetComponent<BoxArea>()!.IsTrigger);
        Assert.True(Img(c.Object.GetChild(0)).Enabled);
        // a customer back in the panel does not eat, wear or take anything
        host.Carry(host.Obj("Items/Milk"), At(c.Object));
        Assert.True(Img(host.Obj("Items/Milk")).Enabled);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_finger_that_put_a_customer_back_takes_no_other_out_of_the_row_until_it_is_lifted()
    {
        using var host = Shop();
        var boy = OnTheFloor(host, "Shop_boy", -100);
        var girl = host.Character<PlayerController>("Shop_girl");
        var picker = DragAndDropPelko.Instance!;
        host.Press(At(boy.Object).X, At(boy.Object).Y);
        foreach (var p in Path(At(boy.Object), new Vector2(-420, -420), 8)) host.Drag(p.X, p.Y);
        Assert.True(boy.inPanel);                                              // the row took him, the finger still down
        // The same touch now moves on across the girl. The row has already ended the boy's drag,
        // so the picker has nothing in hand and must not take her up.
        foreach (var p in Path(new Vector2(-420, -420), At(girl.Object) + new Vector2(0, 40), 4)) host.Drag(p.X, p.Y);
        host.Step(10);
        Assert.Null(picker.draggedObject);
        Assert.True(girl.inPanel);
        Assert.Same(host.Obj("ShopPanel/Baby"), girl.Object.Parent);
        host.Release(At(girl.Object).X, At(girl.Object).Y + 40);
        host.Step(10);
        Assert.True(girl.inPanel);

        // Without this part the test would also pass if the girl could not be picked up at all.
        host.Press(At(girl.Object).X, At(girl.Object).Y + 40);                 // a new touch takes her
        Assert.Same(girl.Object, picker.draggedObject);
        host.Release(At(girl.Object).X, At(girl.Object).Y);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void An_item_a_customer_took_is_gone_from_the_floor_and_cannot_be_picked_again()
    {
        using var host = Shop();
        var lady = OnTheFloor(host, "Shop_lady", -100);
        var can = host.Obj("Items/Can1");
        host.Carry(can, At(lady.Object), settle: 60);
        Assert.Equal("shop_item_21_can1", lady.StandPicker!.Sprite!.Name);
        // The whole object is inactive, not just its picture, so no invisible can is left lying
        // there to be touched.
        Assert.False(can.ActiveInHierarchy);
        host.Press(At(can).X, At(can).Y);
        // NotSame and not Null, because the lady stands at that spot and the press may well pick
        // her up instead.
        Assert.NotSame(can, DragAndDropPelko.Instance!.draggedObject);
        host.Release(At(can).X, At(can).Y);
        Assert.Equal(0, host.Errors);
    }

    // a shelf item is weightless; knocked (by a falling one, a pile, a customer), it must not float off for good
    [Fact]
    public void A_knocked_shelf_item_slows_and_stops_near_where_it_was_knocked()
    {
        using var host = Shop();
        var milk = host.Obj("Items/ChocoMilk");
        var stood = At(milk);
        // The speed is set directly on the body, which gives the same knock each time without
        // needing another item to hit it.
        milk.GetComponent<Body>()!.Velocity = new Vector2(2f, 1f);         // a knock up and to the right
        host.Step(120);
        var stopped = At(milk);
        // The lower limit shows that the knock really moved the carton, and the upper one that it
        // did not float away.
        Assert.InRange(Vector2.Distance(stood, stopped), 5f, 100f);
        host.Step(120);
        // A second stretch of 120 steps with less than one unit of movement tells a stopped item
        // from one that is merely slow.
        Assert.True(Vector2.Distance(stopped, At(milk)) < 1, $"the milk drifts on from {stopped} to {At(milk)}");
    }

    [Fact]
    public void Food_dropped_among_the_glasses_on_the_stand_lets_the_pile_fall_asleep()
    {
        using var host = Shop();
        host.StayHere();
        host.Carry(host.Obj("Items/Donut"), P(-245, -69), settle: 2);
        // The cookie follows after a settle of only 2, so the pile has had little time to calm
        // down before it is disturbed again.
        host.Carry(host.Obj("Items/Cookie"), P(-325, -69), settle: 2);
        host.Step(600);
        // Collects the path and place of each body still awake, so that a failure names what keeps
        // the pile moving.
        var awake = host.Runtime.Physics.Bodies.Where(b => b.IsAwake).Select(b => $"{b.Object.Path} at {At(b.Object)}").ToList();
        Assert.True(awake.Count == 0, "awake: " + string.Join(", ", awake));
    }

    [Fact]
    public void With_play_detail_on_a_resting_customer_logs_every_contact_on_every_step()
    {
        using var host = Shop();
        // The scene needs time to settle first, since moving bodies could change their contacts
        // from step to step and spoil the comparison.
        host.Step(300);
        Assert.True(host.Runtime.Physics.AtRest);
        var contacts = new List<List<string>>();
        for (int step = 0; step < 3; step++)
        {
            // The line count taken before the step marks where its own log lines begin, so each
            // list holds the contacts of exactly one physics step.
            int from = host.Log.Lines.Count;
            host.Step(1, GameTime.FixedDeltaTime);                  // one physics step
            // Checked again after each step, so the contacts are known to come from resting bodies
            // and not from something that woke up.
            Assert.True(host.Runtime.Physics.AtRest);
            contacts.Add(host.Log.Lines.Skip(from).Select(l => l.Text).ToList());
        }
        // the panel rows, and the contacts that seat nobody
        Assert.Contains(contacts[0], l => l.EndsWith(" CharacterPanel"));
        // Makes sure the comparison covers more than panel rows. Two empty lists would also be
        // equal, so both kinds of contact must be present in the first step.
        Assert.Contains(contacts[0], l => !l.EndsWith(" CharacterPanel") && !l.EndsWith(" Chair"));
        // Each step has to log the same lines in the same order as the first, so a contact
        // reported only when it begins would fail.
        Assert.All(contacts, c => Assert.Equal(contacts[0], c));
    }

    [Fact]
    public void The_cash_machine_rings()
    {
        using var host = Shop();
        host.TapOn("Canvas/CashMachine");
        Assert.Contains("obj_takeyourcash", host.Played());
    }

    [Fact]
    public void A_monkey_of_ten_thousand_events_finds_no_errors()
    {
        using var host = Shop();
        host.StayHere();
        host.RunMonkey(10_000, 21);
        // Confirms that the random input stayed in the shop, as errors counted after a change of
        // scene would say little about this one.
        Assert.Equal(Scene, host.ActiveScene);
        AssertNoErrors(host);
    }
}
