/*
 * Plays the kitchen through taps and drags on a headless host and checks the objects, stored
 * progress and played sounds that result. Each test gets its own host from InKitchen, finds
 * objects by their path under the room's prop layer, and lets simulated time pass before it looks
 * at a timed effect. Pouring and Fill turn an emitter and a drink image into plain values for the
 * juicer and coffee tests. The tests close by checking that the run raised no errors.
 */
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseKitchenTests
{
    /// <summary>
    /// Serves both as the marker EnterRoom waits for and as the source of the prop path: Prop turns
    /// "kitchen_bg" into "kitchen_props".
    /// </summary>
    const string K = "kitchen_bg";

    /// <summary>
    /// The caller owns the host and must dispose it. The way in is the garden and then three next
    /// presses, so the kitchen is the fourth room change, the one that brings up the rate-us panel;
    /// NextRoom closes it before the test begins.
    /// </summary>
    static HeadlessHost InKitchen(IPreferenceStore? prefs = null)
    {
        var host = InHouse(prefs);
        EnterRoom(host, K);
        return host;
    }

    static bool Pouring(HeadlessHost host, string path) => Prop(host, K, path).GetComponent<ParticleEmitter>()!.IsPlaying;

    static float Fill(HeadlessHost host, string glass) => Prop(host, K, $"items/{glass}/Drink").GetComponent<Image>()!.FillAmount;

    [Fact]
    public void A_stream_fills_the_glass_under_it_runs_a_second_and_a_second_press_stops_it_at_once()
    {
        using var host = InKitchen();
        host.TapOn(Prop(host, K, "juicer/btn0"));
        Assert.True(Pouring(host, "juicer/stream0"));
        // The wait is just over the stream's one second, so the stop has fallen due.
        host.Seconds(1.1f);
        Assert.False(Pouring(host, "juicer/stream0"));
        Assert.Equal(1f, Fill(host, "glass0"), 2);
        Assert.Equal(0f, Fill(host, "glass1"));

        // stream 1: started, stopped by hand; its glass was filled at the start only
        host.TapOn(Prop(host, K, "juicer/btn1"));
        host.Seconds(0.3f);
        host.TapOn(Prop(host, K, "juicer/btn1"));
        Assert.False(Pouring(host, "juicer/stream1"));
        // By now 1.5 s have passed since the first press, so the stop due after one second has
        // come and gone and must leave the stopped stream off.
        host.Seconds(1.2f);
        Assert.False(Pouring(host, "juicer/stream1"));
        Assert.Equal(1f, Fill(host, "glass1"), 2);

        // a press on stream 0 after stream 1 has run stops only stream 0 when its second is up
        host.TapOn(Prop(host, K, "juicer/btn0"));
        host.TapOn(Prop(host, K, "juicer/btn1"));
        host.Seconds(1.1f);
        Assert.False(Pouring(host, "juicer/stream0"));
        Assert.False(Pouring(host, "juicer/stream1"));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_coffee_machine_fills_its_cup_and_every_due_stop_adds_fifty_to_coffee()
    {
        using var host = InKitchen();
        var machine = Prop(host, K, "coffee");
        host.TapOn(machine);
        Assert.True(Pouring(host, "coffee/stream"));
        Assert.Equal("kitchen_cup_full", Prop(host, K, "items/cup").GetComponent<Image>()!.Sprite?.Name);
        host.Seconds(1.1f);
        Assert.False(Pouring(host, "coffee/stream"));
        Assert.Equal(50f, Achieved(host, "Coffee"));

        host.TapOn(machine);                                    // on, then off by hand: two stops fall due
        host.TapOn(machine);
        host.Seconds(1.1f);
        // 50 from the first run plus 50 for each of the two stops gives 150, although the second
        // run was cut short by hand.
        Assert.Equal(150f, Achieved(host, "Coffee"));
        Assert.Contains("task_unlock", host.Played());
        AssertNoErrors(host);
    }

    [Fact]
    public void Food_in_the_closed_fridge_cannot_be_taken_and_the_open_fridge_gives_it_to_the_finger()
    {
        using var host = InKitchen();
        var chicken = Prop(host, K, "fridge/shelf1/chk1");
        // The position is taken before any touch, because both the failed and the successful drag
        // are compared with it.
        var at = At(chicken);
        // closed: the door takes the tap, nothing moves
        host.Press(at.X, at.Y);
        host.Drag(at.X - 200, at.Y - 200);
        host.Release(at.X - 200, at.Y - 200);
        Assert.Equal(at, At(chicken));

        host.TapOn(Prop(host, K, "fridgeClose"));
        Carry(host, at, at + new Vector2(-300, -250));
        // Only a change of place is required, so the test does not depend on where the chicken
        // comes to rest.
        Assert.NotEqual(at, At(chicken));

        host.Tap(At(Prop(host, K, "fridgeOpen")) + new Vector2(0, -200));   // low on the door, clear of the stars
        // With the door shut again, the touch areas of food and shelf must both be off, or a
        // finger could reach them through the door.
        Assert.False(Prop(host, K, "fridge/shelf2/chk2").GetComponent<BoxArea>()!.Enabled);
        Assert.False(Prop(host, K, "fridge/shelf2").GetComponent<BoxArea>()!.Enabled);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Each row gives the food's path, the progress key to read and the expected amount. Achieved
    /// returns 0 for a missing key, so a 0 row means that nothing was added to that key.
    /// </summary>
    [Theory]
    [InlineData("fridge/shelf1/chk1", "Chicken", 10f)]
    [InlineData("fridge/shelf2/chk2", "Chicken", 10f)]
    [InlineData("fridge/shelf1/bnana1", "Fruit", 0f)]          // bnana1 counts only in the garden
    [InlineData("fridge/shelf3/bnana2", "Fruit", 10f)]
    [InlineData("fridge/shelf2/cheese", "Chicken", 0f)]
    public void Food_held_at_a_mouth_is_bitten_away_from_its_right_edge_and_gone_once_eaten(string food, string task, float reported)
    {
        using var host = InKitchen();
        host.TapOn(Prop(host, K, "fridgeClose"));
        var item = Prop(host, K, food);
        var mask = item.GetComponent<BiteMask>()!;
        // Width and mouth position are read now because the item is destroyed before the test
        // ends.
        var width = item.Size.X;
        var mouth = At(Prop(host, K, "items/mom/Mouth"));

        var from = At(item);
        host.Hold(from, mouth, 8);
        // Long enough for two bites, too short for the whole item to be eaten.
        host.Seconds(0.15f);
        Assert.True(mask.Count >= 2);
        Assert.False(item.IsDestroyed);
        // the bites start at the right edge and move in
        Assert.True(mask[0].X > mask[mask.Count - 1].X);
        // The first bite must reach close to the right edge: for an item 100 wide, X plus Z has to
        // exceed 45.
        Assert.True(mask[0].X + mask[0].Z > width * 0.45f);

        host.Seconds(1.2f);
        Assert.True(item.IsDestroyed);
        Assert.Equal(reported, Achieved(host, task));
        // The finger is lifted only after the food is gone, which checks that releasing a
        // destroyed item raises no error.
        host.Release(mouth.X, mouth.Y);
        host.Step(2);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_sink_water_rises_while_the_tap_runs_and_stays_when_it_is_closed_and_the_jar_lid_toggles()
    {
        using var host = InKitchen();
        var water = Prop(host, K, "sink/water_layer");
        var start = water.LocalScale.Y;
        host.TapOn(Prop(host, K, "greenbtn"));
        host.Seconds(2f);
        Assert.True(Named(host, "water_p").GetComponent<ParticleEmitter>()!.IsPlaying);
        host.TapOn(Prop(host, K, "redbtn"));
        // Read right after the tap is closed; the exact comparison one second later would catch
        // any further rise.
        var level = water.LocalScale.Y;
        host.Seconds(1f);
        Assert.True(level > start);
        Assert.Equal(level, water.LocalScale.Y);
        Assert.False(Named(host, "water_p").GetComponent<ParticleEmitter>()!.IsPlaying);

        var jar = Prop(host, K, "jar");
        var seen = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            host.TapOn(jar);
            // True only when the open lid shows and the closed one is hidden, so a state with both
            // visible counts as not open.
            seen.Add(Prop(host, K, "jar/jar_lid_open").ActiveSelf && !Prop(host, K, "jar/jar_lid").ActiveSelf);
        }
        Assert.Equal(new[] { true, false, true }, seen);
        AssertNoErrors(host);
    }

    [Fact]
    public void Unlocked_things_show_by_their_keys_and_the_second_door_leads_to_the_tv_lounge()
    {
        var prefs = new MemoryPreferenceStore();
        // The key is stored before the house is made; "coffee" is the key that shows juice_box,
        // while milk has no key set and stays hidden.
        prefs.SetInt("coffee", 1);
        using var host = InKitchen(prefs);
        Assert.True(Named(host, "juice_box").ActiveSelf);
        Assert.False(Named(host, "milk").ActiveSelf);

        host.TapOn(Prop(host, K, "door_closed1"));
        host.TapOn(Prop(host, K, "door_next1"));
        host.Seconds(1.6f);
        // Shown lists the markers of all active rooms, so a single entry also proves that the
        // kitchen has gone.
        Assert.Equal(new[] { "tv_launge_bg" }, Shown(host));
        AssertNoErrors(host);
    }
}
