/*
 * Checks that the developer ad scene stays shut unless DeveloperMode is on, and that its buttons
 * work once it is. The first test tries the scene loader directly and then random input; the
 * others enter through DevPanel, which starts the game normally, turns the mode on and loads the
 * scene. Buttons are clicked by their object paths, so renaming objects in the scene breaks these
 * tests.
 */
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The developer ad panel: closed to everyone without --dev, and its buttons on the real panel scene.</summary>
public class DeveloperPanelTests
{
    const string Panel = "22.AdTest";

    [Fact]
    public void Without_the_switch_no_way_in_opens_the_panel()
    {
        using var host = AdRig.Started();
        var scenes = host.Runtime.Scenes;
        // The index is looked up so that loading by number is tried as well as loading by name.
        int index = scenes.Build.IndexOf(Panel);
        Assert.False(scenes.LoadScene(Panel));
        Assert.False(scenes.LoadScene(index));
        // A refused asynchronous load returns null, where the direct loads return false.
        Assert.Null(scenes.LoadSceneAsync(Panel));
        host.Step(2);
        Assert.Equal("1.MainMenu", host.ActiveScene);
        Assert.Contains(host.Log.Lines, l => l.Text.Contains("developer screen", StringComparison.Ordinal));
        // the monkey over the menu never gets there either
        host.RunMonkey(1500, 7);
        Assert.NotEqual(Panel, host.ActiveScene);
    }

    static HeadlessHost DevPanel(ServiceSet? services = null)
    {
        var host = AdRig.Started(services);
        // The mode must be on before Load, since the scene loader refuses this scene otherwise.
        host.Runtime.Scenes.Build.DeveloperMode = true;
        host.Load(Panel);
        return host;
    }

    [Fact]
    public void The_reward_counter_adds_300_and_is_kept()
    {
        var services = AdRig.Services();
        // The first host is disposed before the second starts on the same services, so the 600
        // read later must have been kept outside the scene.
        using (var host = DevPanel(services))
        {
            var score = host.Obj("TestAdCalls/Score/Value").GetComponent<TextLabel>()!;
            Assert.Equal("0", score.Text);
            host.Click("TestAdCalls/AddReward");
            host.Click("TestAdCalls/AddReward");
            Assert.Equal("600", score.Text);
        }
        using var again = DevPanel(services);
        Assert.Equal("600", again.Obj("TestAdCalls/Score/Value").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_caller_switch_brings_an_interstitial_through_the_veil_and_the_promotion_button_its_panel()
    {
        using var host = DevPanel();
        host.Seconds(6);                                     // whatever the arrival asked for has gone
        Assert.Null(AdRig.FullScreen(host));
        host.Click("test/TestInterstitial");
        // The veil is up straight after the click, while the full-screen ad is looked for only
        // after another 1.5 seconds.
        Assert.True(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        host.Seconds(1.5f);
        Assert.NotNull(AdRig.FullScreen(host));
        host.Seconds(8);
        var promo = host.Obj("Promotion/Panel");
        Assert.False(promo.ActiveSelf);
        host.Click("TestAdCalls/ShowPromotion");
        Assert.True(promo.ActiveSelf);
        host.Click("Promotion/Panel/Card/Close");
        Assert.False(promo.ActiveSelf);
        host.Click("test/LoadScene21");
        // The click only begins the change of scene; these steps give the load time to finish.
        host.Step(40);
        Assert.Equal("21.Promotion", host.ActiveScene);
        Assert.Equal(0, host.Errors);
    }
}
