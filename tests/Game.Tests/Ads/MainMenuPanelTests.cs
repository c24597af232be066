/*
 * Presses the main menu's buttons and back key and checks which panel is up, whether the gate is
 * open and whether quitting was requested. Up tells whether a panel can be seen, and each test
 * drives its own host. Links are judged by the gate's pending address and an untouched fake
 * browser, since no test here answers the gate.
 */
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The main menu's grown-up buttons, its back key and the rating prompt, on the real menu scene.</summary>
public class MainMenuPanelTests
{
    /// <summary>
    /// Asks for the state in the hierarchy, so a panel under a hidden parent counts as closed.
    /// </summary>
    static bool Up(HeadlessHost host, string path) => host.Obj(path).ActiveInHierarchy;

    [Fact]
    public void The_rating_prompt_opens_on_the_third_start_only_until_the_store_was_opened()
    {
        // One service set is shared by all six starts, so the stored preferences, and with them
        // the start count, survive each host.
        var services = AdRig.Services();
        var seen = new List<bool>();
        for (int start = 1; start <= 6; start++)
        {
            using var host = GameRig.At("1.MainMenu", services);
            // Recorded before the fourth start forces the panel open, so that step does not show
            // up in the list.
            seen.Add(Up(host, "RatePanel"));
            if (start == 3) Assert.Equal(4, services.Preferences.GetInt("ratePopupCount", 0));
            if (start == 4)
            {
                // a star on the prompt counts as having gone to the store, whether or not a grown-up passed the gate
                host.Obj("RatePanel").SetActive(true);
                host.Click("RatePanel/Card/Stars/Star4");
                Assert.True(services.Gate.IsOpen);
                Assert.Empty(((FakeBrowser)services.Browser).Opened);
            }
        }
        Assert.Equal(new[] { false, false, true, false, false, false }, seen);
    }

    [Fact]
    public void The_back_key_opens_the_rating_panel_and_a_second_press_closes_it()
    {
        using var host = AdRig.Started();
        host.Key(Key.Back);
        Assert.True(Up(host, "RatePanel"));
        host.Key(Key.Back);
        Assert.False(Up(host, "RatePanel"));
        Assert.False(Up(host, "ExitPanel"));
        Assert.Equal("1.MainMenu", host.ActiveScene);
    }

    [Fact]
    public void Exit_asks_first_and_staying_closes_the_question()
    {
        using var host = AdRig.Started();
        host.Click("MainMenuButtons/Exit");
        Assert.True(Up(host, "ExitPanel"));
        host.Click("ExitPanel/Card/Stay");
        Assert.False(Up(host, "ExitPanel"));
        Assert.False(host.Runtime.QuitRequested);
        host.Click("MainMenuButtons/Exit");
        host.Click("ExitPanel/Card/Leave");
        Assert.True(host.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("Privacy", "https://pebbleton.example/privacy")]
    [InlineData("MoreGames", "https://pebbleton.example/games")]
    [InlineData("Rate", "https://pebbleton.example/store/details?id=")]
    public void Every_link_waits_behind_the_gate(string button, string address)
    {
        var services = AdRig.Services();
        using var host = AdRig.Started(services);
        host.Click("MainMenuButtons/" + button);
        Assert.True(services.Gate.IsOpen);
        // Only the start is compared because the rating address goes on after "id=" with a value
        // the test does not fix.
        Assert.StartsWith(address, services.Gate.PendingAddress);
        Assert.Empty(((FakeBrowser)services.Browser).Opened);
        // the back key does not open a panel under the gate
        host.Key(Key.Back);
        Assert.False(Up(host, "RatePanel"));
    }
}
