using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>Interface design events and the rewarded-button report, on the real menu and dressing room.</summary>
public class AnalyticsTests
{
    static List<string> Design(HeadlessHost host) =>
        AdRig.Analytics(host).Named(GameAnalytics.DesignEventName).Select(p => (string)p[0].Value!).ToList();

    [Fact]
    public void Panels_report_opening_and_closing_and_buttons_their_panel_or_the_main_scene()
    {
        using var host = AdRig.Started();
        Assert.True(GameAnalytics.IsInitialized);
        var before = Design(host).Count;
        host.Key(Key.Back);                               // the rating panel comes up
        host.Click("RatePanel/Card/Close");
        host.Click("MainMenuButtons/Exit");               // no panel above this one
        host.Click("ExitPanel/Card/Stay");
        Assert.Equal(new[]
        {
            // a click reports after the button's own calls, so a closing button reports after its panel's close
            "UI: 1.MainMenu: RatePanel: Opens",
            "UI: 1.MainMenu: RatePanel: close",
            "UI: 1.MainMenu: RatePanel: Close_ButtonClick",
            "UI: 1.MainMenu: ExitPanel: Opens",
            "UI: 1.MainMenu: Main Scene: Exit_ButtonClick",
            "UI: 1.MainMenu: ExitPanel: close",
            "UI: 1.MainMenu: ExitPanel: Stay_ButtonClick",
        }, Design(host).Skip(before));
        // a panel opened again does not make its buttons report twice
        host.Click("MainMenuButtons/Exit");
        host.Click("ExitPanel/Card/Stay");
        Assert.Equal(2, Design(host).Count(e => e == "UI: 1.MainMenu: ExitPanel: Stay_ButtonClick"));
    }

    [Fact]
    public void Before_the_channel_starts_nothing_is_kept()
    {
        using var host = AdRig.Started();
        var before = AdRig.Analytics(host).Events.Count;
        GameAnalytics.ResetClassState();
        host.Click("MainMenuButtons/Exit");
        host.Click("ExitPanel/Card/Stay");
        Assert.DoesNotContain(AdRig.Analytics(host).Events.Skip(before), e => e.Name == GameAnalytics.DesignEventName);
    }

    [Fact]
    public void A_video_lock_tap_reports_the_rewarded_ad_with_its_scene_and_reason()
    {
        using var host = AdRig.Started();
        host.Load("11.DressingRoom");
        host.Step(2);
        var lk = host.Obj("Items/Dress11").Children.First(c => c.GetComponent<DestroyableRewardedAdCaller_Zeb>() is not null);
        host.Tap(lk.Position.X, lk.Position.Y);
        var report = Assert.Single(AdRig.Analytics(host).Named("RewardedAd"));
        Assert.Equal(new KeyValuePair<string, object?>("11.DressingRoom", "Unlock item"), Assert.Single(report));
    }
}
