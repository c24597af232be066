/*
 * Runs the game from its main menu with fake services to check when the two ad services start and
 * where the banner appears. Startup needs the privacy panel accepted and a reachable network, and
 * device memory decides how much of it runs. Most tests begin with AdRig.Started, which has
 * already accepted the panel, so preferences, remote values and memory must be set on the services
 * before that call. Later steps advance simulated time and look up the banner in the running
 * scene.
 */
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

public class AdStartupTests
{
    [Fact]
    public void Fresh_start_shows_the_privacy_panel_and_nothing_starts_until_accepted_and_online()
    {
        var services = AdRig.Services();
        var net = new TimedNetwork { Reachability = Reachability.None };
        // Replaced before the host is created, so the game is offline from its first frame.
        services.Network = net;
        using var host = GameRig.At("1.MainMenu", services);
        Assert.True(host.Obj("PrivacyPanel/Panel").ActiveSelf);
        host.Seconds(5);
        Assert.False(services.Ads.Objects.IsInitialized);

        host.Tap(AdRig.AcceptX, AdRig.AcceptY);
        Assert.Equal(1, host.Prefs.GetInt("PrivacyPolicy"));
        Assert.False(host.Obj("PrivacyPanel/Panel").ActiveSelf);
        // Acceptance is already stored here, so this wait shows that consent without a network
        // starts nothing.
        host.Seconds(40);
        Assert.False(services.Ads.Objects.IsInitialized);
        Assert.False(services.Ads.Units.IsInitialized);

        net.Reachability = Reachability.LocalArea;
        // No tap or scene change follows the network's return; the startup code has to notice it
        // unaided within this time.
        host.Seconds(31);
        Assert.True(services.Ads.Objects.IsInitialized);
        Assert.True(services.Ads.Units.IsInitialized);
        Assert.True(services.Ads.Objects.TagForUnderAgeOfConsent);
        Assert.Equal("1", services.Ads.Objects.LastRequestExtras["npa"]);
        Assert.True(host.Log.Contains("MAX SDK Initialized"));

        // a second visit to the menu neither shows the panel nor starts anything again
        host.Load("2.Selection");
        host.Load("1.MainMenu");
        Assert.False(host.Obj("PrivacyPanel/Panel").ActiveSelf);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// The two cases lie on either side of the memory limit: 2000 MB starts only Objects, 2101 MB
    /// starts Units as well and lets the retention event and remote copy run. Values between them
    /// are not pinned down.
    /// </summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2101, true)]
    public void Memory_decides_whether_the_mediation_service_retention_and_remote_update_run(int memoryMb, bool full)
    {
        var services = AdRig.Services(memoryMb: memoryMb);
        var remote = (FakeRemoteConfig)services.RemoteConfig;
        // No counter is stored yet, so the preference reads 0; its difference from 3 is what lets
        // the remote values be copied.
        remote.Set("updateCounter", 3);
        remote.Set("admobBanner", "remote-banner");
        using var host = AdRig.Started(services);
        host.Seconds(3);
        Assert.Equal(full, services.Ads.Units.IsInitialized);
        Assert.True(services.Ads.Objects.IsInitialized);
        var retention = AdRig.Analytics(host).Named("Self Retention").ToList();
        Assert.Equal(full ? 1 : 0, retention.Count);
        if (full)
        {
            Assert.Equal("AssignAdIds", retention[0][0].Key);
            // The value is sent as text, so it is parsed with the invariant culture to keep the
            // decimal point independent of the machine's settings.
            Assert.InRange(double.Parse((string)retention[0][0].Value!, System.Globalization.CultureInfo.InvariantCulture), 0, 0.01);
        }
        Assert.Equal(full ? "remote-banner" : "", host.Prefs.GetString("admobBanner", ""));
        Assert.Equal(full ? 3 : 0, host.Prefs.GetInt("updateCounter"));
    }

    [Fact]
    public void Equal_update_counter_copies_nothing()
    {
        var services = AdRig.Services();
        // Stored and remote counters are both 3, so the new banner id must stay out of the
        // preferences even though memory is ample.
        services.Preferences.SetInt("updateCounter", 3);
        ((FakeRemoteConfig)services.RemoteConfig).Set("updateCounter", 3);
        ((FakeRemoteConfig)services.RemoteConfig).Set("admobBanner", "remote-banner");
        using var host = AdRig.Started(services);
        host.Seconds(4);
        Assert.False(host.Prefs.HasKey("admobBanner"));
    }

    [Fact]
    public void Banner_appears_after_the_first_scene_change_clear_of_the_home_button()
    {
        using var host = AdRig.Started();
        host.Seconds(3);
        Assert.Null(AdRig.Strip(host, AdFormat.Banner));
        host.Tap(AdRig.TownX, AdRig.TownY);
        // Eight seconds in, the loading screen is still up; the nine that follow make 17, the same
        // wait AdRig.ToTownMap uses.
        host.Seconds(8);
        Assert.Equal("13.Loading", host.ActiveScene);
        Assert.Null(AdRig.Strip(host, AdFormat.Banner));
        host.Seconds(9);
        Assert.Equal("2.Selection", host.ActiveScene);
        var banner = AdRig.Strip(host, AdFormat.Banner);
        Assert.NotNull(banner);
        Assert.True(banner!.Object.ActiveInHierarchy);
        var o = banner.Object;
        // Size is unscaled, so it is multiplied by the local scale before halving; centre minus
        // half then gives the left and lower edges.
        var half = o.Size * new System.Numerics.Vector2(o.LocalScale.X, o.LocalScale.Y) / 2;
        var c = new System.Numerics.Vector2(o.Position.X, o.Position.Y);
        // Y grows upwards from the screen's centre, so a lower edge between 0 and 540 puts the
        // whole banner in the upper half.
        Assert.InRange(c.Y - half.Y, 0, 540);
        Assert.InRange(c.X - half.X, -960, 960);
        // the home button sits at (-830, 430), 170 wide
        Assert.True(c.X - half.X > -830 + 85);
        Assert.Contains(AdRig.Analytics(host).Named("ad_impression"), p => (string)p[3].Value! == "banner");
        // the loading screen hides it while it is up
        host.Click("Canvas/Locations/Kitchen");
        host.Step(3);
        Assert.Equal("13.Loading", host.ActiveScene);
        Assert.False(banner.Object.ActiveInHierarchy);
        Assert.Equal(1, host.Prefs.GetInt("BannerStatus"));
    }

    [Fact]
    public void Show_banner_off_destroys_the_first_banner_and_none_comes_back()
    {
        var services = AdRig.Services();
        services.Preferences.SetInt("show_banner", 0);
        using var host = AdRig.Started(services);
        var ids = AssignAdIds_Zeb.Live!;
        Assert.Equal(ShowBannerEnum.hideBanner, ids.showBanner);
        // The first call still creates a banner although the setting is hideBanner; it is the
        // second call that destroys it.
        ids.ShowBanner();
        host.Seconds(1);
        var first = IntitializeAdmobAds_Zeb.bannerView;
        Assert.NotNull(AdRig.Strip(host, AdFormat.Banner));
        ids.ShowBanner();
        host.Step(2);
        Assert.True(first!.IsDestroyed);
        Assert.Null(AdRig.Strip(host, AdFormat.Banner));
        AdRig.ToTownMap(host);
        host.Seconds(3);
        // The static field still holds the destroyed view, which proves that the scene changes
        // created no replacement.
        Assert.Same(first, IntitializeAdmobAds_Zeb.bannerView);
        Assert.Null(AdRig.Strip(host, AdFormat.Banner));
    }

    [Fact]
    public void Scenes_move_the_banner_off_what_they_need_the_bedrooms_hearts_the_menus_title()
    {
        using var host = AdRig.Started();
        AdRig.ToTownMap(host);
        host.Click("Canvas/Locations/Bedroom");
        host.Seconds(17);
        Assert.Equal("4.Bedroom", host.ActiveScene);
        var banner = AdRig.Strip(host, AdFormat.Banner)!.Object;
        Assert.True(banner.ActiveInHierarchy);
        var half = banner.Size * new System.Numerics.Vector2(banner.LocalScale.X, banner.LocalScale.Y) / 2;
        foreach (var heart in host.Obj("Canvas/HeartSpots").Children)
        {
            var p = heart.Position;
            // A heart clashes only if it is too near on both axes. The 60 widens the banner's box
            // on each side: with a half width of 150, a heart less than 210 away across would also
            // have to be within half.Y + 60 vertically to fail.
            Assert.False(MathF.Abs(p.X - banner.Position.X) < half.X + 60 && MathF.Abs(p.Y - banner.Position.Y) < half.Y + 60, heart.Name);
        }
        Assert.NotEqual("4.Bedroom", AdRig.Strip(host, AdFormat.Banner)!.Place);
        host.Key(Key.Back);
        host.Step(3);
        // The strip is looked up again after the scene change, so the check holds whether the
        // banner was moved or rebuilt.
        Assert.Equal(0f, AdRig.Strip(host, AdFormat.Banner)!.Object.Position.X);
        Assert.True(AdRig.Strip(host, AdFormat.Banner)!.Object.Position.Y > 0);
        host.Load("1.MainMenu"); // the menu keeps it at the bottom
        Assert.True(AdRig.Strip(host, AdFormat.Banner)!.Object.Position.Y < 0);
    }
}
