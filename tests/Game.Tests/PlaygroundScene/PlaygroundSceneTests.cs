/*
 * Plays the playground scene headless: children are carried onto seats, given drinks and things to
 * wear, put on the character panel, and left to random play. Carry moves a thing and lets go,
 * while Hold keeps the finger down until Release. What a child does shows in its parent, which
 * changes with the seat or panel, and in child images such as Stand, Sit, Glasses and Hat, which
 * are switched on and off. Tests with clothes bring the wearer out of the panel first.
 */
namespace Pebbleton.Game.Tests.PlaygroundScene;

public class PlaygroundSceneTests
{
    const string Scene = "12.Playground";

    // seat, the object the sitter goes under, and the sitter's place there (null: kept where it was put)
    public static TheoryData<string, string, string, float[]?> Seats() => new()
    {
        { "PlayBoy", "Canvas/Swing1", "Canvas/Swing1", new[] { 0f, -285f } },
        { "PlayGirl", "Canvas/Swing2", "Canvas/Swing2", new[] { 0f, -285f } },
        { "PlayBoy", "Canvas/Seesaw/CsaLeft", "Canvas/Seesaw/CsaLeft", new[] { 0f, 0f } },
        { "PlayGirl", "Canvas/Seesaw/CsaRight", "Canvas/Seesaw/CsaRight", new[] { 0f, 0f } },
        { "PlayBoy", "Canvas/Plane", "Canvas/Plane/Cockpit", new[] { 0f, -40f } },
        { "PlayGirl", "Canvas/TubCollider", "Canvas/TubCollider", new[] { 50f, -50f } },
        { "PlayBoy", "Canvas/Chair_Eating_Beach", "Canvas/Chair_Eating_Beach", new[] { 0f, -108f } },
        { "PlayGirl", "Canvas/Horse", "Canvas/Horse", null },
        { "PlayBoy", "Canvas/SeatCoverOff", "Canvas/SeatCoverOff", null },
        { "PlayGirl", "Canvas/Chair5_BackLayer", "Canvas/Chair5_BackLayer", null },
        { "PlayBoy", "Canvas/Chair6_BackLayer", "Canvas/Chair6_BackLayer", null },
    };

    [Theory]
    [MemberData(nameof(Seats))]
    public void A_child_dropped_on_each_seat_sits_in_that_seats_own_place_and_stays_in_sight(string who, string seatPath, string parentPath, float[]? local)
    {
        using var host = GameRig.At(Scene);
        var kid = host.Obj("Items/" + who);
        var sitter = kid.GetComponent<PlayerSittingController>()!;
        var seat = host.Obj(seatPath);
        // Aims at the centre of the seat's area, not at the seat's position, since the two can lie
        // apart.
        host.Carry(kid, AreaCentre(seat), 20);

        Assert.Same(seat, sitter.TempChair);
        Assert.Same(host.Obj(parentPath), kid.Parent);
        Assert.False(seat.GetComponent<BoxArea>()!.Enabled);              // taken: nobody else sits there
        // Standing and seated are two separate images, and just one of them may show.
        Assert.False(kid.Find("Stand")!.GetComponent<Image>()!.Enabled);
        Assert.True(kid.Find("Sit")!.GetComponent<Image>()!.Enabled);
        if (local is not null)
        {
            Assert.Equal(local[0], kid.LocalPosition.X, 0.5f);
            Assert.Equal(local[1], kid.LocalPosition.Y, 0.5f);
        }
        else Assert.InRange(Vector2.Distance(At(seat), At(kid)), 40f, 70f);   // raised onto the seat
        // The scale in the world is checked, not the local one: under a seat with a scale of its
        // own the local value has to differ for the child to look the same size.
        Assert.InRange(kid.LossyScale.X, 0.55f, 0.65f);                     // the size it stood at
        host.Seconds(2f);                                                    // riding along, still seated
        Assert.Same(host.Obj(parentPath), kid.Parent);
        // The picture runs from -960 to 960 across. The moving seats must not carry the child out
        // of it.
        Assert.InRange(kid.Position.X, -960f, 960f);
        Assert.InRange(kid.Position.Y, -300f, 540f);

        // picked up again, the seat is free and the child stands
        host.Carry(kid, new Vector2(150, 0), 40);
        // The seat's area was switched off while it was taken; were it to stay off, no child could
        // sit there again.
        Assert.True(seat.GetComponent<BoxArea>()!.Enabled);
        Assert.True(kid.Find("Stand")!.GetComponent<Image>()!.Enabled);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData("Items/Cup", "cafeteria_cup_empty")]
    [InlineData("Items/Glass", "cafeteria_glass_empty")]
    public void A_full_drink_brought_to_a_seated_childs_mouth_is_emptied_with_the_drink_sound(string drinkPath, string empty)
    {
        using var host = GameRig.At(Scene);
        var kid = host.Obj("Items/PlayGirl");
        host.Carry(kid, AreaCentre(host.Obj("Canvas/Chair_Eating_Beach")), 20);
        // Checked before the drink comes in, so a failed seating is not mistaken for a failed
        // drink.
        Assert.NotNull(kid.GetComponent<PlayerSittingController>()!.TempChair);
        var drink = host.Obj(drinkPath);
        Assert.NotEqual(empty, SpriteName(drink));
        // Forgets the sounds made while seating the child, so the drink sound found below comes
        // from the drink.
        host.Sounds.Clear();

        var mouth = At(kid.Find("Mouth")!);
        // The finger stays down, so the glass or cup must be emptied while still held at the
        // mouth, not on being dropped.
        host.Hold(drink, mouth);
        Assert.Equal(empty, SpriteName(drink));
        Assert.Contains("obj_drink", host.Played());
        host.Release(mouth.X, mouth.Y);
        host.Step(60);
        Assert.Equal(empty, SpriteName(drink));                                  // stays empty, a loose thing again
        // Sitting at the mouth must not leave the drink attached to the child.
        Assert.Same(host.Obj("Items"), drink.Parent);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_child_wears_glasses_and_a_hat_brought_to_the_mouth()
    {
        var services = Engine.Services.ServiceSet.CreateFakes();
        // Set before the scene opens, so the lock already finds it when the scene starts.
        services.Preferences.SetInt("LockHat", 1);                           // the hat's ad lock opened earlier
        using var host = GameRig.At(Scene, services);
        var kid = host.Obj("Items/PlayBoy");
        var glasses = host.Obj("Items/Glasses");
        var hat = host.Obj("Items/Hat");
        host.Carry(kid, new Vector2(-300, 0), 60);                         // a child never picked up counts as in the panel
        host.Carry(glasses, At(kid.Find("Mouth")!), 20);
        host.Carry(hat, At(kid.Find("Mouth")!), 20);
        // The loose thing is used up; what is seen afterwards is the child's own image, given the
        // sprite of the thing that was brought.
        Assert.True(glasses.IsDestroyed);
        Assert.True(hat.IsDestroyed);
        var worn = kid.Find("Glasses")!.GetComponent<Image>()!;
        Assert.True(worn.Enabled);
        Assert.Equal("glasses_round", worn.Sprite!.Name);
        Assert.Equal("hat_party", SpriteName(kid.Find("Hat")!));
        Assert.True(kid.Find("Hat")!.GetComponent<Image>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void On_a_family_baby_a_mask_replaces_glasses_and_the_glasses_fall_out_at_the_size_they_had()
    {
        using var host = GameRig.At(Scene);
        var baby = host.Runtime.Find("baby_boy")!;
        // The later steps rely on the baby being out of the panel, and 60 gives it time to land.
        host.Carry(baby, new Vector2(-100, -120), 60);                     // out of the panel onto the ground
        var mouth = baby.Find("Mouth")!.GetComponent<PebbletonEating>()!;
        var glasses = host.Obj("Items/Glasses2");                           // the smaller pair
        var mask = host.Obj("Items/Mask");

        host.Carry(glasses, At(mouth.Object), 20);
        Assert.True(glasses.IsDestroyed);
        Assert.True(mouth.GlassesStand!.Enabled);
        // No pair has been pushed out yet, so the field that later holds the dropped copy is still
        // empty.
        Assert.Null(mouth.abc);

        host.Carry(mask, At(mouth.Object), 60);
        Assert.True(mouth.maskStand!.Enabled);
        Assert.Equal("mask_hero", mouth.maskStand.Sprite!.Name);
        Assert.False(mouth.GlassesStand.Enabled);                          // never both
        // The pair that was worn is destroyed, so what falls out is a new object, and it is
        // reached through this field.
        var copy = mouth.abc!;
        Assert.NotNull(copy);
        Assert.Equal("Glasses", copy.Tag);
        Assert.Equal("glasses_round", SpriteName(copy));
        // Scale, size and sprite must be those of the smaller pair, which shows they were
        // remembered from the one put on and not taken from some default.
        Assert.Equal(0.5f, copy.LocalScale.X, 3);
        Assert.Equal(new Vector2(180, 80), copy.Size);
        Assert.Same(host.Obj("Items"), copy.Parent);
        Assert.InRange(copy.Position.Y, -300f, 540f);                        // a loose pair in sight
        AssertNoErrors(host);
    }

    /// <summary>
    /// The second row drops the child only 60 from the right edge at 960, where its width could
    /// reach over the edge unless it is moved inward.
    /// </summary>
    [Theory]
    [InlineData("PlayBoy", 300f, -470f)]
    [InlineData("PlayGirl", 900f, -520f)]
    public void A_child_put_on_the_panel_stands_on_its_strip_inside_the_picture(string who, float x, float y)
    {
        using var host = GameRig.At(Scene);
        var kid = host.Obj("Items/" + who);
        host.Carry(kid, new Vector2(x, y), 30);
        var content = host.Obj("CharacterPanel/Scroll/Content");
        Assert.Same(content, kid.Parent);
        var (min, max) = kid.GetComponent<BoxArea>()!.Bounds;
        // The floor is the content's lower edge plus 8: with its centre at -440 and a height of
        // 200, the child's lower edge belongs at -440 - 100 + 8 = -532.
        Assert.Equal(content.Position.Y - content.Size.Y / 2 + 8, min.Y, 0.5f);   // on the strip's floor
        Assert.InRange(min.X, -960f, 960f);
        Assert.InRange(max.X, -960f, 960f);
        host.Carry(kid, new Vector2(-300, 0), 60);                         // and out again
        // Leaving the panel must give the child back to the loose items, or it would go on moving
        // with the strip.
        Assert.Same(host.Obj("Items"), kid.Parent);
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(2027)]
    public void A_monkey_of_ten_thousand_events_finds_no_errors_and_keeps_the_children_in_sight(int seed)
    {
        using var host = GameRig.At(Scene);
        // Random taps would otherwise be able to leave the playground, and the check of the active
        // scene below would fail.
        host.StayHere();
        // the balloon's video lock opened as after a watched video, so the scene is the one these seeds were run on
        host.Runtime.FindObjectOfType<Pebbleton.Game.Ads.DestroyableRewardedAdCaller_Zeb>()!.VideoWatches();
        host.RunMonkey(10_000, seed);
        host.Seconds(3f);
        Assert.Equal(Scene, host.ActiveScene);
        AssertNoErrors(host);
        foreach (var name in new[] { "PlayBoy", "PlayGirl" })
        {
            // Found by name, not by path, because play may have left the child under a seat, the
            // panel or the items.
            var kid = host.Runtime.Find(name)!;
            if (kid.Parent!.Name == "Content") continue;                      // put into the panel, found by scrolling it
            Assert.InRange(kid.Position.X, -960f, 960f);
            Assert.InRange(kid.Position.Y, -540f, 540f);
        }
    }
}
