/*
 * Plays the game in a headless host and follows full-screen ads from request to close. Each test
 * starts a host through AdRig, lets host time pass, looks up the open view with AdRig.FullScreen,
 * and then reads the active scene, the log or the received messages. The ad objects are reached
 * through static Live members, so the host has to be started before they are used. The waits are
 * fitted around the loading screen and the length of an ad.
 */
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

public class FullScreenAdTests
{
    /// <summary>
    /// Sits on the object put in callBackObject and notes calls in order of arrival, so a repeated,
    /// missing or swapped message fails the comparison.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        public void VideoWatches() => Got.Add("VideoWatches");
        public void RewardedVideoFailed() => Got.Add("RewardedVideoFailed");
    }

    const float CloseX = 700, CloseY = 420;

    [Fact]
    public void No_interstitial_before_the_first_scene_change_then_one_that_closes_itself_within_5_s()
    {
        using var host = AdRig.Started();
        AssignAdIds_Zeb.Live!.adCaller!.CallingAdsAfterLoad(Adspref.Menu, false);
        host.Seconds(2);
        Assert.Null(AdRig.FullScreen(host));
        Assert.True(host.Log.Contains("no interstitial before the first scene change"));

        host.Tap(AdRig.TownX, AdRig.TownY);
        host.Seconds(16.5f);
        Assert.Equal("2.Selection", host.ActiveScene);
        host.Seconds(1.2f);
        var view = AdRig.FullScreen(host);
        Assert.NotNull(view);
        Assert.True(view!.Close!.ActiveInHierarchy);
        Assert.InRange(view.Duration, 0.5, 5.0);
        Assert.False(IntitializeAdmobAds_Zeb.IsFromAd); // cleared while an ad is up
        // the map's place button beside the card does not take the finger while the ad is up
        host.Tap(800, 220);
        Assert.Equal("2.Selection", host.ActiveScene);
        host.Seconds(5);
        Assert.Null(AdRig.FullScreen(host));
        Assert.True(IntitializeAdmobAds_Zeb.IsFromAd); // set again half a second after the close
        // Parameters are read by position: index 3 is ad_format, which skips banner impressions, 4
        // is the value and 5 the currency. The key list checked next pins that order.
        var impression = AdRig.Analytics(host).Named("ad_impression").First(p => (string)p[3].Value! != "banner");
        Assert.Equal(new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency" }, impression.Select(p => p.Key));
        Assert.Equal(0.0, impression[4].Value);
        Assert.Equal("USD", impression[5].Value);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Tapping_the_card_takes_the_child_to_its_place_through_the_loading_screen()
    {
        using var host = AdRig.Started();
        AdRig.ToTownMap(host);
        IntitializeAdmobAds_Zeb.Live!.ShowAdmobInterstialAd();
        host.Seconds(0.5f);
        var view = AdRig.FullScreen(host)!;
        Assert.NotEqual("", view.Place);
        // A card for the current scene would make the last check pass without any journey, so the
        // place must differ from the map.
        Assert.NotEqual("2.Selection", view.Place);
        host.Tap(0, 0);
        host.Step(2);
        Assert.Equal("13.Loading", host.ActiveScene);
        host.Seconds(17);
        Assert.Equal(view.Place, host.ActiveScene);
    }

    /// <summary>
    /// Closing early is silent through "units" but reports a failure through "objects"; a full
    /// watch through "objects" gives both messages, the watched one first.
    /// </summary>
    [Theory]
    [InlineData("units", false, new string[0])]
    [InlineData("units", true, new[] { "VideoWatches" })]
    [InlineData("objects", false, new[] { "RewardedVideoFailed" })]
    [InlineData("objects", true, new[] { "VideoWatches", "RewardedVideoFailed" })]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(string service, bool watch, string[] messages)
    {
        using var host = AdRig.Started();
        var obj = new SceneObject("Lock");
        var receiver = obj.AddComponent<Receiver>();
        host.Runtime.Scenes.Active.AddRoot(obj);
        WatchRewardedVideoAd_Zeb.callBackObject = obj;
        if (service == "units") IntiizeLovin_Zeb.Live!.ShowRewardedAd(null);
        else IntitializeAdmobAds_Zeb.Live!.ShowRewardedAd();
        host.Step();
        var view = AdRig.FullScreen(host);
        Assert.NotNull(view);
        Assert.Equal(AdFormat.Rewarded, view!.Object.Name == "AdRewarded" ? AdFormat.Rewarded : AdFormat.Interstitial);
        // Watching means waiting 5.2 s without a tap, so the view has to go away by itself;
        // otherwise it is closed by hand after 2 s.
        if (watch) host.Seconds(5.2f);
        else { host.Seconds(2); host.Tap(CloseX, CloseY); }
        host.Step(3);
        Assert.Null(AdRig.FullScreen(host));
        Assert.Equal(messages, receiver.Got);
    }

    [Fact]
    public void Every_ad_failing_leaves_no_view_and_no_error()
    {
        // A fill rate of 0 on both services leaves no ad to show, and the short delay lets the
        // failures arrive during play.
        var services = AdRig.Services(c => c.SetAll(s => { s.FillRate = 0; s.LoadDelay = 0.2; }, "units", "objects"));
        using var host = AdRig.Started(services);
        AdRig.ToTownMap(host);
        host.Click("Canvas/Locations/Kitchen");
        host.Seconds(17);
        Assert.Equal("7.Kitchen", host.ActiveScene);
        Assert.Empty(host.Runtime.FindObjectsOfType<AdView>(true));
        Assert.Contains("AdmobFailed", AdRig.Labels(host));
        Assert.Equal(0, host.Errors);
    }
}
