/*
 * Runs locked items of three town scenes on headless hosts and checks when a lock goes away, what
 * gets stored and what the next start shows. Place starts a host on a ServiceSet and loads the
 * scene; Lock and Blocked then look at two separate things, the lock object below the item and the
 * item's own touch area. Watch plays one whole video and leaves the screen clear for the next tap.
 * A restart is a second Place on the same ServiceSet once the first host is disposed, so whatever
 * survives has come through those services.
 */
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The video locks of the town scenes, tapped and watched as a child would, across restarts.</summary>
public class VideoLockTests
{
    /// <summary>
    /// Paths of the locked items, not of their locks: Lock searches among the children of such an
    /// item, Blocked reads the item itself. They go with the dressing room, the playground and the
    /// shop, in that order.
    /// </summary>
    const string Outfit = "Items/Dress11", Balloon = "Items/Balloon", Girl = "ShopPanel/Baby/Shop_girl";

    /// <summary>
    /// Jumps straight to the scene without the walk over the town map. Hand in the same services
    /// again to get the next visit with the stored preferences; the caller has to dispose the host.
    /// </summary>
    static HeadlessHost Place(ServiceSet services, string scene)
    {
        // The two frames after the load give the scene time to set up its locks before a test
        // looks at them.
        var host = AdRig.Started(services);
        host.Load(scene);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Looks at direct children and at the rewarded kind of lock, so an opened lock gives null, and
    /// so does one that asks for an interstitial, like the hat's.
    /// </summary>
    static SceneObject? Lock(HeadlessHost host, string item) =>
        host.Obj(item).Children.FirstOrDefault(c => c.GetComponent<DestroyableRewardedAdCaller_Zeb>() is not null);

    /// <summary>Taps the lock and watches the whole video.</summary>
    static void Watch(HeadlessHost host, SceneObject lockObject)
    {
        host.TapOn(lockObject);
        host.Seconds(1.5f);                 // the probe answers, the video starts
        Assert.NotNull(AdRig.FullScreen(host));
        // With the 1.5 s above this makes 7 s from the tap to the end of the video. The three
        // frames leave room for what the close sets off before the caller checks the lock.
        host.Seconds(5.5f);
        host.Step(3);
        Assert.Null(AdRig.FullScreen(host));
    }

    /// <summary>
    /// True just for a touch area that is there and switched off. An item without a BoxArea counts
    /// as not blocked.
    /// </summary>
    static bool Blocked(HeadlessHost host, string item) => host.Obj(item).GetComponent<BoxArea>() is { Enabled: false };

    [Fact]
    public void The_outfit_opens_after_three_videos_and_stays_open_after_a_restart()
    {
        // Created outside the using blocks because both hosts share it: the second start has to
        // find what the first one stored.
        var services = AdRig.Services();
        using (var host = Place(services, "11.DressingRoom"))
        {
            var lk = Lock(host, Outfit)!;
            // Fetched once and read after each of the first two videos, so the lock has to update
            // this same label. After the third video the lock is gone and the label is not read
            // again.
            var label = lk.Find("Count")!.GetComponent<TextLabel>()!;
            Assert.Equal("0/3", label.Text);
            Assert.True(Blocked(host, Outfit));
            // a locked outfit stays on its shelf when the finger tries to drag it away
            var at = host.Obj(Outfit).Position;
            // The drag begins on the blocked outfit and ends 400 by 200 units away. The position
            // is compared without tolerance, and the drag must not start a video either.
            host.DragPath(new Vector2(at.X, at.Y), new Vector2(at.X - 400, at.Y - 200));
            Assert.Equal(at, host.Obj(Outfit).Position);
            Assert.Null(AdRig.FullScreen(host));
            Watch(host, lk);
            Assert.Equal("1/3", label.Text);
            Assert.True(Blocked(host, Outfit));
            Watch(host, lk);
            Assert.Equal("2/3", label.Text);
            Watch(host, lk);
            host.Step();
            // Searched for again instead of testing lk, which stays a non-null reference even
            // after its object has left the scene.
            Assert.Null(Lock(host, Outfit));
            Assert.False(Blocked(host, Outfit));
            // The stored number is the count of watched videos, 3, not a flag of 1 as for the
            // items that open after one video.
            Assert.Equal(3, services.Preferences.GetInt("LockOutfit11", 0));
            Assert.Equal(0, host.Errors);
        }
        using (var again = Place(services, "11.DressingRoom"))
        {
            Assert.Null(Lock(again, Outfit));
            Assert.False(Blocked(again, Outfit));
        }
    }

    /// <summary>
    /// Both items open during the visit, so the difference shows after the restart: the shop girl
    /// has 1 under her key and stays open, the balloon's key still reads 0 and its lock is back.
    /// </summary>
    [Theory]
    [InlineData("10.Shop", Girl, "LockShopgirl", true)]
    [InlineData("12.Playground", Balloon, "LockBalloon", false)]
    public void One_video_opens_the_item_for_good_or_for_this_visit(string scene, string item, string key, bool forGood)
    {
        var services = AdRig.Services();
        // Finds a scene root named like the preference key. A scene without such a root gives
        // null, which the checks below count as a star that is not showing.
        SceneObject? Star(HeadlessHost h) => h.Runtime.Scenes.Active.Roots.FirstOrDefault(r => r.Name == key);
        using (var host = Place(services, scene))
        {
            Assert.True(Blocked(host, item));
            Assert.False(Star(host)?.ActiveSelf ?? false);
            Watch(host, Lock(host, item)!);
            host.Step();
            Assert.Null(Lock(host, item));
            Assert.False(Blocked(host, item));
            Assert.Equal(forGood ? 1 : 0, services.Preferences.GetInt(key, 0));
        }
        using (var again = Place(services, scene))
        {
            // For the balloon forGood is false, so a lock and a blocked item are expected; for the
            // shop girl it is true and both must be gone.
            Assert.Equal(!forGood, Lock(again, item) is not null);
            Assert.Equal(!forGood, Blocked(again, item));
            // the shop's "new friend" star shares the lock's key: it shows from the next visit on
            Assert.Equal(forGood, Star(again)?.ActiveSelf ?? false);
            if (forGood)
            {
                var star = Star(again)!;
                again.Tap(star.Position.X, star.Position.Y);
                Assert.True(star.Find("Bubble")!.ActiveSelf);
            }
        }
    }

    [Theory]
    [InlineData(false, "MaxShow")]          // the mediation service's ad opens the lock as well
    [InlineData(true, "AdmobShow")]
    public void The_hat_opens_for_good_when_its_full_screen_ad_closes(bool mediationEmpty, string shown)
    {
        const string Hat = "Items/Hat";
        // A fill rate of 0 leaves the first service without an interstitial, so the request has to
        // move on to the second one, and the expected label changes from MaxShow to AdmobShow.
        var services = AdRig.Services(c => { if (mediationEmpty) c.For("units", Engine.Services.Ads.AdFormat.Interstitial).FillRate = 0; });
        using (var host = Place(services, "12.Playground"))
        {
            host.Seconds(6);                                 // nothing full-screen left from the arrival
            Assert.Null(AdRig.FullScreen(host));
            Assert.True(Blocked(host, Hat));
            // Lock would return null here, as it looks for the rewarded caller. Single also fails
            // if the hat ever carries two such locks.
            var lk = host.Obj(Hat).Children.Single(c => c.GetComponent<DestroyableInterstitialAdCaller_Zeb>() is not null);
            host.Tap(lk.Position.X, lk.Position.Y);
            host.Seconds(1.5f);
            Assert.NotNull(AdRig.FullScreen(host));
            Assert.True(Blocked(host, Hat));                 // not before the ad has closed
            host.Seconds(6f);
            host.Step(2);
            Assert.Null(AdRig.FullScreen(host));
            // The arrival may have logged shows of its own, so the last label ending in Show is
            // the one that belongs to the tap.
            Assert.Equal(shown, AdRig.Labels(host).Last(l => l.EndsWith("Show")));
            Assert.False(Blocked(host, Hat));
            Assert.Equal(1, services.Preferences.GetInt("LockHat", 0));
        }
        using var again = Place(services, "12.Playground");
        Assert.False(Blocked(again, Hat));
        Assert.DoesNotContain(again.Obj(Hat).Children, c => c.GetComponent<DestroyableInterstitialAdCaller_Zeb>() is not null);
    }

    /// <summary>
    /// The two cases sit on either side of the 120 ms limit: 119 still uses the first service, 120
    /// already goes to the second.
    /// </summary>
    [Theory]
    [InlineData(119, "MaxRewardedShow")]
    [InlineData(120, "AdmobRewardedShow")]
    public void The_ping_picks_the_network_of_a_lock_video(int pingMs, string shown)
    {
        var services = AdRig.Services();
        services.Network = new TimedNetwork { PingMs = pingMs };
        using var host = Place(services, "12.Playground");
        Watch(host, Lock(host, Balloon)!);
        var labels = AdRig.Labels(host);
        Assert.Equal(shown, labels.Last(l => l.EndsWith("Show")));
        // At 120 ms the first service is not even asked, so its request label must be missing, not
        // just its show.
        Assert.Equal(pingMs < 120, labels.Contains("MaxRewardedRequested"));
        Assert.Null(Lock(host, Balloon));
        // the close that follows a reward on the second service is no failure to the child
        Assert.DoesNotContain(DestroyableRewardedAdCaller_Zeb.Failed, ((FakeToast)services.Toast).Shown);
    }

    [Fact]
    public void Without_a_network_the_lock_says_so_and_stays()
    {
        var services = AdRig.Services();
        var net = new TimedNetwork();
        services.Network = net;
        using var host = Place(services, "11.DressingRoom");
        // Switched off through the kept reference after the scene is up, so start and arrival
        // still ran with a network and just the tap meets the outage.
        net.Reachability = Reachability.None;
        var lk = Lock(host, Outfit)!;
        host.Tap(lk.Position.X, lk.Position.Y);
        host.Seconds(2);
        Assert.Null(AdRig.FullScreen(host));
        Assert.Equal(DestroyableRewardedAdCaller_Zeb.NoNetwork, ((FakeToast)services.Toast).Shown.Last());
        Assert.Equal(0, services.Preferences.GetInt("LockOutfit11", 0));
    }

    [Fact]
    public void No_video_from_either_service_fails_with_a_toast()
    {
        // Both groups of ad units get no fill, and the 0.2 s delay lets the failures arrive well
        // within the 2 s waited after the tap.
        var services = AdRig.Services(c => c.SetAll(s => { s.FillRate = 0; s.LoadDelay = 0.2; }, "units", "objects"));
        using var host = Place(services, "12.Playground");
        var lk = Lock(host, Balloon)!;
        host.Tap(lk.Position.X, lk.Position.Y);
        host.Seconds(2);
        var shown = ((FakeToast)services.Toast).Shown;
        // The two toasts may come in either order, so the shown ones are sorted first; the
        // expected pair has to be written in sorted order for this to match.
        Assert.Equal(new[] { DestroyableRewardedAdCaller_Zeb.Failed, WatchRewardedVideoAd_Zeb.NoVideo }, shown.TakeLast(2).Order());
        Assert.NotNull(Lock(host, Balloon));
    }

    [Theory]
    [InlineData("11.DressingRoom", Outfit)]
    [InlineData("10.Shop", Girl)]
    [InlineData("12.Playground", Balloon)]
    [InlineData("12.Playground", "Items/Hat")]
    public void With_no_ads_a_lock_opens_only_once_a_parent_opened_the_locks_in_the_corner(string scene, string item)
    {
        var services = AdRig.Services();
        services.Preferences.SetInt(Game.Shell.ParentSettings.NoAdsKey, 1);
        // Having no ads does not open a lock by itself. The preference for the parent's choice is
        // written between the two hosts, so the second one starts with it.
        using (var host = Place(services, scene)) Assert.True(Blocked(host, item));
        services.Preferences.SetInt(Game.Shell.ParentSettings.LocksOpenedByParent, 1);
        using (var host = Place(services, scene))
        {
            Assert.False(Blocked(host, item));
            // The cases mix both kinds of lock, so both callers have to be absent below the item.
            Assert.DoesNotContain(host.Obj(item).Children, c =>
                c.GetComponent<DestroyableRewardedAdCaller_Zeb>() is not null || c.GetComponent<DestroyableInterstitialAdCaller_Zeb>() is not null);
            Assert.Equal(0, host.Errors);
        }
    }
}
