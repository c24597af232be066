using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The in-play ad timer of the playground and the veil every interstitial passes.</summary>
public class PacingTests
{
    [Fact]
    public void With_duration_0_the_countdown_starts_on_the_first_frame_and_ends_in_an_interstitial()
    {
        using var host = AdRig.Started();
        AdRig.ToTownMap(host);
        host.Seconds(6);                   // the map's own interstitial has come and gone
        Assert.Null(AdRig.FullScreen(host));
        host.Load("12.Playground");
        var timer = host.Runtime.FindObjectOfType<AdInGame>()!;
        Assert.Equal(180, timer.duration);
        timer.duration = 0;
        host.Step();
        var panel = host.Obj("AdInGame/Panel");
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        var text = host.Obj("AdInGame/Panel/Card/Text").GetComponent<TextLabel>()!;
        var shown = new List<string>();
        for (int f = 0; f < 200 && panel.ActiveSelf; f++) { if (!shown.Contains(text.Text)) shown.Add(text.Text); host.Step(); }
        Assert.Equal(new[] { " Loading Ad in 3", " Loading Ad in 2", " Loading Ad in 1" }, shown);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // the veil is up while the ad is asked for, then the ad shows and the veil lifts
        Assert.True(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        host.Seconds(1.5f);
        Assert.NotNull(AdRig.FullScreen(host));
        host.Seconds(1.1f);
        Assert.False(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        Assert.False(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        Assert.Equal(0, host.Errors);
    }
}

/// <summary>The house rooms' ad timer, in the real house scene.</summary>
public class RoomTimerTests
{
    static Engine.Hosting.HeadlessHost House()
    {
        var host = AdRig.Started();
        AdRig.ToTownMap(host);               // a scene change first: interstitials may come from now on
        host.Seconds(6);                     // the map's own interstitial has come and gone
        host.Load(HouseScene.HouseRig.Scene);
        HouseScene.HouseRig.EnterGarden(host);
        Assert.True(timer_for_ad.instance is not null, string.Join("\n", host.Log.Lines.TakeLast(30).Select(l => l.Text)));
        return host;
    }

    [Fact]
    public void A_room_shows_its_panel_after_30_s_then_asks_for_an_ad_and_reports_its_end_when_left()
    {
        using var host = House();
        var timer = timer_for_ad.instance!;
        Assert.Equal("garden_bg", timer.Object.Name);
        var panel = host.Obj("RoomAdPanel/Panel");
        for (int f = 0; f < 40 * 60 && timer.counter < 29; f++) host.Step();
        Assert.False(panel.ActiveSelf);
        host.Seconds(1.05f);
        Assert.Equal(30, timer.counter);
        Assert.True(panel.ActiveSelf);
        host.Seconds(3f);
        Assert.False(panel.ActiveSelf);
        Assert.True(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        host.Seconds(1.5f);
        Assert.NotNull(AdRig.FullScreen(host));
        host.Seconds(8f);
        Assert.Null(AdRig.FullScreen(host));
        // a new cycle has started in the same room
        Assert.InRange(timer.counter, 5, 12);
        float before = timer_for_ad.count;
        HouseScene.HouseRig.NextRoom(host);
        Assert.Equal(before + 1, timer_for_ad.count);
        Assert.Equal("bathroom_bg", timer_for_ad.instance!.Object.Name);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void On_another_object_the_cycle_runs_without_room_reports_or_banner_change()
    {
        using var host = House();
        HouseScene.HouseRig.NextRoom(host);                  // out of the garden: the banner is back
        var banner = AdRig.Strip(host, Engine.Services.Ads.AdFormat.Banner)!;
        bool bannerUp = banner.Object.ActiveInHierarchy;
        var other = new SceneObject("Helper");
        host.Runtime.Scenes.Active.AddRoot(other);
        float count = timer_for_ad.count;
        var log = host.Log.Lines.Count;
        other.AddComponent<timer_for_ad>();
        host.Step();
        Assert.Contains(host.Log.Lines.Skip(log), l => l.Text == "NOT GARDEN");
        Assert.Equal(bannerUp, banner.Object.ActiveInHierarchy);
        host.Seconds(30.5f + 3f);
        Assert.True(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        other.SetActive(false);
        Assert.Equal(count, timer_for_ad.count);
        Assert.Equal(0, host.Errors);
    }
}
