/*
 * Checks how the player moves through the house: title menu, doors, the ring of rooms, reload,
 * exits and the way in from the main menu. The tests tap fixed screen points, wait out the
 * transition and then read the active room marker, the GameManager flags or the active scene.
 * Several also count room changes, because ads and the rate-us panel depend on that count;
 * entering the garden is change 1 and a reload counts as well. Waits and taps must keep their
 * order, since doors and buttons answer only at certain times.
 */
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.House;
using Pebbleton.Game.Shell;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseNavigationTests
{
    [Fact]
    public void The_doors_stay_shut_before_play_and_open_onto_the_garden_for_two_seconds_after_it()
    {
        using var host = InHouse();
        // Waits out the intro, so the ignored tap below is due to play not having been pressed.
        host.Seconds(3.2f);
        host.Tap(new(-150, -175));                         // the closed door does nothing before play
        Assert.False(Named(host, "opndoor").ActiveSelf);
        Assert.Empty(Shown(host));

        host.Tap(Play);
        host.Seconds(1f);
        Assert.True(Named(host, "opndoor").ActiveSelf);
        Assert.Equal(1f, Named(host, "nextgardenbtn").LocalScale.X);
        // Three seconds after play only the second door is still open, so the tap that follows has
        // to come at once.
        host.Seconds(2f);                                    // door 1 shuts after 2 s, door 2 after 3 s
        Assert.False(Named(host, "opndoor").ActiveSelf);
        Assert.True(Named(host, "opndoor1").ActiveSelf);
        host.Tap(new(160, -190));                           // through the second door instead
        host.Seconds(1.6f);
        Assert.Equal(new[] { "garden_bg" }, Shown(host));
        Assert.False(Named(host, "main_").ActiveSelf);
        Assert.True(Named(host, "garden_char").ActiveSelf);
        Assert.True(GameManager.Instance.garden_);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_next_buttons_walk_the_five_rooms_in_a_ring_and_only_the_shown_room_has_its_marker_and_character()
    {
        using var host = InHouse();
        Assert.Empty(Shown(host));
        EnterGarden(host);
        // Same order as Markers, so one index picks both the room's marker and its character.
        string[] chars = { "garden_char", "bath_char", "bed_char", "kitchen_char", "tv_char" };
        // Six steps for five rooms: step 5 gives room 0 again, which proves that the last next
        // button leads back to the garden.
        for (int step = 0; step <= 5; step++)
        {
            int room = step % 5;
            Assert.Equal(new[] { Markers[room] }, Shown(host));
            Assert.Equal(new[] { chars[room] }, chars.Where(c => Named(host, c).ActiveSelf));
            var gm = GameManager.Instance;
            // The flags are listed as tv, bath, bed, kitchen, garden, not in walking order. In the
            // bedroom, room 2, only the third is true.
            Assert.Equal(new[] { room == 4, room == 1, room == 2, room == 3, room == 0 },
                new[] { gm.tv, gm.bath, gm.bed, gm.kitchen_, gm.garden_ });
            // the TV lounge's screen shows only there
            Assert.Equal(room == 4, Named(host, "tv_screen").ActiveSelf);
            NextRoom(host);
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void Static_ads_come_on_every_second_change_and_the_count_starts_again_after_the_sixth()
    {
        using var host = InHouse();
        EnterGarden(host);                                   // change 1
        // Change 8 expects the first text again: the count restarts after 6, so change 8 is the
        // second of the new round.
        var expected = new Dictionary<int, string> { [2] = "static ad chlla2", [4] = "static ad chlla4", [6] = "static ad chlla6", [8] = "static ad chlla2" };
        for (int change = 2; change <= 9; change++)
        {
            // Log lines pile up over the whole run, so the counts before the press are needed to
            // single out this change.
            int before2 = host.Lines("static ad chlla2"), before4 = host.Lines("static ad chlla4"), before6 = host.Lines("static ad chlla6");
            NextRoom(host);
            // Adds the increases of all three texts, so 1 means exactly one ad was asked for, and
            // 0 means none of the three.
            int asked = host.Lines("static ad chlla2") - before2 + host.Lines("static ad chlla4") - before4
                        + host.Lines("static ad chlla6") - before6;
            Assert.Equal(expected.ContainsKey(change) ? 1 : 0, asked);
            if (expected.TryGetValue(change, out var line)) Assert.Contains(host.Log.Lines, l => l.Text == line);
        }
        Assert.Equal(3, next_btn.sceneindex);                // changes 7, 8 and 9 since the count restarted
        AssertNoErrors(host);
    }

    [Fact]
    public void Rate_us_shows_on_every_fourth_change_counting_the_reload_back_into_a_room()
    {
        using var host = InHouse();
        EnterGarden(host);                                   // 1
        var shownAt = new List<int>();
        for (int change = 2; change <= 12; change++)
        {
            // Reloads stand in for next presses at changes 4 and 9. The first must itself bring up
            // the panel; the second must count towards the panel at 12.
            if (change == 4 || change == 9)
            {
                // the reset button reloads the house, which puts the child back into this room: a change too
                string room = Shown(host).Single();
                host.Tap(Reset);
                host.Seconds(0.2f);
                Assert.True(Named(host, "screen").ActiveSelf);
                // The reload empties the star bar: -1 means that no slot is filled.
                Assert.Equal(-1, star_gotopos.counter);
                host.Seconds(1.6f);
                Assert.False(Named(host, "screen").ActiveSelf);
                Assert.False(rearrange.reset_on);
                // The child must be back in the room left behind, not in the garden or at the
                // title menu.
                Assert.Equal(new[] { room }, Shown(host));
            }
            else
            {
                // Tapped directly and not through NextRoom, which would close the panel and drop
                // the answer this test collects.
                host.Tap(Next);
                host.Seconds(1.6f);
            }
            if (CloseRateUs(host)) shownAt.Add(change);
        }
        Assert.Equal(new[] { 4, 8, 12 }, shownAt);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Each row pairs the x of a title menu link with the start of its address. Only the start is
    /// compared, because the store link carries a value after its last sign.
    /// </summary>
    [Theory]
    [InlineData(560f, "https://pebbleton.example/games")]
    [InlineData(710f, "https://pebbleton.example/store/details?id=")]
    [InlineData(860f, "https://pebbleton.example/privacy")]
    public void The_title_menu_links_ask_the_grown_ups_gate_first(float x, string address)
    {
        using var host = InHouse();
        host.Seconds(3.2f);
        var vibration = (FakeVibration)host.Host.Services.Vibration;
        host.Tap(x, 470);
        Assert.True(host.Host.Services.Gate.IsOpen);
        Assert.StartsWith(address, host.Host.Services.Gate.PendingAddress);
        Assert.Equal(1, vibration.Count);
        // The address is only pending while the gate is open; nothing may have reached the browser
        // yet.
        Assert.Empty(((FakeBrowser)host.Host.Services.Browser).Opened);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_room_exit_door_leaves_the_house_and_the_back_key_goes_to_the_main_menu()
    {
        // Each way out leaves the house scene, so each gets a host of its own.
        using (var host = InHouse())
        {
            EnterGarden(host);
            host.Tap(new(-850, -360));
            // Two steps catch the splash scene before it moves on to the main menu by itself.
            host.Step(2);
            Assert.Equal("0.Splash", host.ActiveScene);
        }
        using (var host = InHouse())
        {
            host.Key(Key.Back);
            host.Step(2);
            Assert.Equal("1.MainMenu", host.ActiveScene);
        }
    }

    /// <summary>
    /// Compares centre distances with the sum of half sizes on both axes; rotation is ignored.
    /// Absolute scales keep mirrored objects from giving negative sizes. Widths of 100 and 60 give
    /// a limit of 80: centres 70 apart overlap if the heights do too, while 80 apart only touch,
    /// which does not count.
    /// </summary>
    static bool Overlap(SceneObject a, SceneObject b)
    {
        Vector2 Half(SceneObject o) => o.Size * new Vector2(MathF.Abs(o.LossyScale.X), MathF.Abs(o.LossyScale.Y)) / 2;
        var d = new Vector2(MathF.Abs(a.Position.X - b.Position.X), MathF.Abs(a.Position.Y - b.Position.Y));
        var h = Half(a) + Half(b);
        return d.X < h.X && d.Y < h.Y;
    }

    [Fact]
    public void The_banner_keeps_off_the_star_bar_and_the_garden_hides_it_while_other_rooms_show_it()
    {
        using var host = Ads.AdRig.Started();
        host.Tap(620, -150);
        host.Seconds(17f);
        Assert.Equal(HouseRig.Scene, host.ActiveScene);
        // Fetched once and used across the room changes below, so the checks follow one and the
        // same banner object.
        var banner = Ads.AdRig.Strip(host, AdFormat.Banner)!.Object;
        Assert.True(banner.ActiveInHierarchy);
        Assert.False(Overlap(banner, Named(host, "star_bar")));
        Assert.False(Overlap(banner, Named(host, "home")));
        EnterGarden(host);
        Assert.False(banner.ActiveInHierarchy);
        // Overlap looks only at place and size, so it applies to the hidden banner too.
        Assert.False(Overlap(banner, Named(host, "garden_reset")));
        NextRoom(host);
        Assert.True(banner.ActiveInHierarchy);
        Assert.False(Overlap(banner, Named(host, "star_bar")));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_main_menu_house_button_goes_through_the_loading_screen_to_the_house_title_menu()
    {
        using var host = GameRig.At("1.MainMenu");
        // The panel has to be accepted before the house button is tapped.
        host.Tap(260, -230);                                 // accept the privacy panel
        host.Seconds(1f);
        host.Tap(620, -150);
        host.Step(2);
        Assert.Equal("13.Loading", host.ActiveScene);
        host.Seconds(17f);
        Assert.Equal(HouseRig.Scene, host.ActiveScene);
        // No room marker may be active yet: the house opens on its title menu, and a door leads on
        // from there.
        Assert.Empty(Shown(host));
        Assert.True(Named(host, "main_").ActiveSelf);
        AssertNoErrors(host);
    }
}
