/*
 * Covers the reward loop of the house: stars fill a six-slot bar, the full bar raises a gift box,
 * and a tap on the box unlocks an item that is kept in the preferences. Tests collect stars by
 * tapping them, or use FillBar for all six, then compare the slots, the static star counter and
 * the stored keys. The counter holds the index of the last filled slot, with -1 for an empty bar.
 * Stars appear only some seconds after entering and each needs its flight time, so the waits are
 * part of the steps.
 */
using Pebbleton.Game.House;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseStarsAndGiftTests
{
    /// <summary>
    /// One number for each slot of the bar, 1 when filled and 0 when empty. The comparisons rely on
    /// the tag search returning the slots in the order they fill.
    /// </summary>
    static List<float> Slots(HeadlessHost host) =>
        host.Runtime.FindAllWithTag("chk_pos").Select(s => s.LocalScale.X).ToList();

    /// <summary>
    /// Judged by scale and not by the active flag, because the box is shown and put away by growing
    /// and shrinking.
    /// </summary>
    static bool BoxUp(HeadlessHost host) => Named(host, "giftbox").LocalScale.X > 1.5f;

    /// <summary>
    /// Unlocks the first keys in ItemKeys order, so 9 leaves only the last one locked. Without
    /// cycleComplete the key is left out altogether, not stored as 0.
    /// </summary>
    static MemoryPreferenceStore Prefs(int unlocked, bool cycleComplete = false)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var k in ItemKeys.Take(unlocked)) prefs.SetInt(k, 1);
        if (cycleComplete) prefs.SetInt("CycleComplete", 1);
        return prefs;
    }

    [Fact]
    public void Stars_fill_the_bar_slot_by_slot_and_star_buttons_are_off_while_a_copy_flies()
    {
        using var host = InHouse();
        EnterGarden(host);
        // The stars show only after the bar has been emptied at the start, so an earlier tap would
        // find none.
        host.Seconds(5f);
        var star1 = Named(host, "garden_star1");
        var star2 = Named(host, "garden_star2");
        Assert.Equal(-1, star_gotopos.counter);

        host.TapOn(star1);
        Assert.Equal(Vector3.Zero, star1.LocalScale);
        Assert.False(star2.GetComponent<Button>()!.Enabled);
        host.TapOn(star2);                                  // mid-flight: the second star does not answer
        host.Seconds(0.7f);
        // Two taps were made but only one star counted; had the second been taken in flight, the
        // counter would move on to 1.
        Assert.Equal(0, star_gotopos.counter);
        Assert.Equal(new List<float> { 1, 0, 0, 0, 0, 0 }, Slots(host));
        Assert.Equal(1f, star2.LocalScale.X);
        Assert.True(star2.GetComponent<Button>()!.Enabled);

        host.TapOn(star2);
        host.Seconds(0.7f);
        Assert.Equal(1, star_gotopos.counter);
        Assert.Equal(new List<float> { 1, 1, 0, 0, 0, 0 }, Slots(host));
        // the copies go once they have arrived
        Assert.DoesNotContain(host.Runtime.FindObjectsOfType<Pebbleton.Engine.Visuals.ParticleEmitter>(),
            p => p.Object.Name.StartsWith("StarTemplate") && p.Object.ActiveInHierarchy && !p.Object.IsPendingDestroy);
        Assert.Contains("sparkle_1", host.Played());
        AssertNoErrors(host);
    }

    [Fact]
    public void Coming_back_into_the_house_starts_the_bar_empty_again()
    {
        using var host = InHouse();
        EnterGarden(host);
        host.Seconds(5f);
        CollectRoomStars(host);
        Assert.Equal(1, star_gotopos.counter);
        host.Tap(new(-850, -360));                          // out through the room's door
        // The exit passes through the splash scene, and four seconds are enough for it to reach
        // the main menu.
        host.Seconds(4f);
        Assert.Equal("1.MainMenu", host.ActiveScene);
        host.Load(HouseRig.Scene);
        host.Step(2);
        // The counter is static and outlives the scene, so loading must reset it. Left at 1, it
        // would send the next star to the third slot.
        Assert.Equal(-1, star_gotopos.counter);
        EnterGarden(host);
        host.Seconds(5f);
        host.TapOn(Named(host, "garden_star1"));
        host.Seconds(0.7f);
        Assert.Equal(new List<float> { 1, 0, 0, 0, 0, 0 }, Slots(host));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_flying_star_crosses_the_room_and_fills_a_slot_when_tapped()
    {
        using var host = InHouse();
        EnterGarden(host);
        var flyer = Named(host, "garden_flystar");
        // Twelve seconds cover the 9 s wait and put the star some way into its 7 s flight, with
        // time left to tap it.
        host.Seconds(12f);                                   // 9 s wait, then a flight of 7 s along a path
        Assert.InRange(flyer.Position.X, -1000f, 1000f);
        host.TapOn(flyer);
        Assert.Equal(Vector3.Zero, flyer.LocalScale);
        host.Seconds(0.7f);
        Assert.Equal(0, star_gotopos.counter);
        // Once its copy has landed the star has its size back but is parked off the picture, ready
        // for the next round.
        Assert.Equal(1.4f, flyer.LocalScale.X, 3);
        Assert.Equal(star_gotopos.Offstage, flyer.LocalPosition.X, 1);
        host.Seconds(12f);                                   // and it flies again
        Assert.InRange(flyer.Position.X, -1000f, 1000f);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_sixth_star_opens_the_box_and_its_tap_unlocks_one_item_for_good_leaving_the_bar_empty()
    {
        var prefs = new MemoryPreferenceStore();
        using var host = InHouse(prefs);
        FillBar(host);
        Assert.True(BoxUp(host));
        // The counter goes back to -1 as soon as the sixth star lands, before the box is tapped.
        Assert.Equal(-1, star_gotopos.counter);
        Assert.Contains("sparkle_3", host.Played());

        host.Tap(GiftBox);
        host.Seconds(1f);
        // Which item comes out is not fixed, so the test reads it from the store and uses that key
        // to find the object.
        var got = Unlocked(prefs);
        Assert.Single(got);
        Assert.Equal(0, prefs.GetInt("CycleComplete", 0));
        Assert.Equal(150f, Named(host, "lid").LocalEulerAngles.Z, 1);
        var item = Named(host, got[0]);
        Assert.True(item.ActiveSelf);
        Assert.Equal(120f, item.LocalPosition.Y, 1);
        Assert.Equal(new List<float> { 0, 0, 0, 0, 0, 0 }, Slots(host));
        Assert.Equal(-1, star_gotopos.counter);

        host.Seconds(4.5f);                                  // the box closes and the stars come back
        Assert.False(BoxUp(host));
        // The garden star is checked although FillBar ended in the bedroom: stars return in the
        // other rooms as well.
        Assert.True(Named(host, "garden_star1").LocalScale.X > 0);
        CollectRoomStars(host);                              // the next star fills slot 0 again
        // The bedroom's two stars fill slots 0 and 1, so the counter ends at 1.
        Assert.Equal(1, star_gotopos.counter);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_flying_star_waits_off_the_picture_while_the_gift_box_is_up_and_flies_again_after()
    {
        using var host = InHouse();
        FillBar(host);
        Assert.True(BoxUp(host));
        // FillBar walks garden, bathroom, bedroom, so this is the flying star of the room now
        // shown.
        var flyer = Named(host, "bedroom_flystar");
        for (int i = 0; i < 40; i++)                         // 20 s with the box up: two flights' worth
        {
            host.Seconds(0.5f);
            // Checked every half second, because a look at the end alone could miss a flight that
            // had come and gone.
            Assert.Equal(star_gotopos.Offstage, flyer.LocalPosition.X, 1);
        }
        host.Tap(GiftBox);
        // Covers the opening of the box, the showing of the item and the closing; only then does
        // the star's wait count again.
        host.Seconds(5.5f);
        Assert.False(BoxUp(host));
        host.Seconds(12f);
        Assert.InRange(flyer.Position.X, -1000f, 1000f);
        AssertNoErrors(host);
    }

    /// <summary>
    /// The columns are matched to the test's parameters by position, so both must change together.
    /// </summary>
    public static TheoryData<int, bool, int, int> GiftCases => new()
    {
        // items already unlocked, cycle complete stored, items unlocked after the tap, "CycleComplete" after it
        { 9, false, 10, 1 },     // the last locked one is given and the cycle is complete
        { 10, true, 10, 1 },     // after the cycle every item can come out again
        { 10, false, 10, 0 },    // all given but the cycle not stored: the lid opens and nothing comes out
    };

    [Theory]
    [MemberData(nameof(GiftCases))]
    public void A_gift_tap_draws_from_the_locked_items_or_from_all_once_the_cycle_is_complete(
        int unlocked, bool cycle, int unlockedAfter, int cycleAfter)
    {
        var prefs = Prefs(unlocked, cycle);
        using var host = InHouse(prefs);
        FillBar(host);
        host.Tap(GiftBox);
        host.Seconds(1f);
        Assert.Equal(unlockedAfter, Unlocked(prefs).Count);
        Assert.Equal(cycleAfter, prefs.GetInt("CycleComplete", 0));
        bool gave = host.Log.Contains("inssssssss");
        // The log line marks an item given. The rows work out as 9 without cycle: yes; 10 with
        // cycle: yes; 10 without cycle: no.
        Assert.Equal(unlocked < 10 || cycle, gave);
        // With the cycle complete the draw is made from all ten items, although each is already
        // unlocked.
        if (cycle) Assert.Contains(host.Log.Lines, l => l.Text.EndsWith("  Capacity10"));
        var button = Named(host, "box").GetComponent<Button>()!;
        Assert.False(button.Enabled);                        // off from the tap until the box is put away
        host.Tap(GiftBox);
        Assert.Equal(gave ? 1 : 0, host.Log.Lines.Count(l => l.Text == "inssssssss"));   // a second tap gives nothing more
        host.Seconds(4.5f);
        Assert.True(button.Enabled);
        Assert.False(BoxUp(host));
        AssertNoErrors(host);
    }

    /// <summary>
    /// The value is text so that null can stand for a key never stored, apart from a stored 0. The
    /// 2 row shows that only exactly 1 unlocks, not any non-zero number.
    /// </summary>
    public static TheoryData<string?, bool> LockCases => new()
    {
        { null, false }, { "0", false }, { "2", false }, { "1", true },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void An_item_shows_only_when_its_key_is_one_from_the_moment_its_room_is_made(string? stored, bool shown)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored is not null) prefs.SetInt("house_item_birdhouse", int.Parse(stored));
        using var host = InHouse(prefs);
        EnterGarden(host);
        var item = Named(host, "house_item_birdhouse");
        // Looked at as soon as the garden is entered, with no extra wait, so an item that was
        // first shown and then hidden late would be caught.
        Assert.Equal(shown, item.ActiveSelf);
        if (shown) Assert.False(item.Find("lock")!.ActiveSelf);
        // Its key is never stored, which shows that one item's key does not open another.
        Assert.False(Named(host, "house_item_flowerpot").ActiveSelf);
        AssertNoErrors(host);
    }

    [Fact]
    public void An_item_given_by_the_box_is_still_there_after_a_restart_through_the_preference_file()
    {
        // A fresh folder name for each run keeps runs apart and makes sure the first host starts
        // without a preference file.
        var dir = Path.Combine(Path.GetTempPath(), "pebbleton-house-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, ServiceSet.PreferencesFileName);
        string given;
        try
        {
            // This host is disposed before the second store is built on the same path, so the
            // unlocked key can reach that store only through the file.
            using (var host = InHouse(new JsonPreferenceStore(file)))
            {
                FillBar(host);
                host.Tap(GiftBox);
                host.Seconds(1f);
                given = Unlocked(host.Prefs).Single();
            }
            using (var host = InHouse(new JsonPreferenceStore(file)))
            {
                Assert.Equal(new[] { given }, Unlocked(host.Prefs));
                EnterGarden(host);
                var item = Named(host, given);
                // walk to the item's room; every other item stays away
                for (int i = 0; i < 5 && !item.ActiveInHierarchy; i++) NextRoom(host);
                Assert.True(item.ActiveInHierarchy);
                Assert.All(ItemKeys.Where(k => k != given), k => Assert.False(Named(host, k).ActiveInHierarchy));
                AssertNoErrors(host);
            }
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_monkey_in_the_rooms_raises_no_errors()
    {
        // Fixed seeds make a failing run repeatable, and each seed gets a fresh house so that one
        // run cannot disturb the next.
        foreach (var seed in new[] { 7, 8, 9 })
        {
            using var host = InHouse();
            EnterGarden(host);
            host.RunMonkey(6000, seed);
            AssertNoErrors(host);
        }
    }
}
