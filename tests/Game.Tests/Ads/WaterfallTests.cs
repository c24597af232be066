/*
 * Checks which ad service supplies the town map's full-screen ad, depending on ping time,
 * reachability and build settings, and how failed loads are retried. AtMap enters the map and
 * waits until the map's own request is answered, so its tests begin with one request already in
 * the labels and the analytics. Further requests go through the ad caller of AssignAdIds_Zeb.Live,
 * and the outcome is read from labels, events and the full-screen object. Live is static state,
 * and the assembly runs its tests one after another.
 */
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

public class WaterfallTests
{
    /// <summary>
    /// The network comes back along with the host so that a test can change ping or reachability
    /// midway. setUp runs after the network is in place and before the host starts; the caller
    /// disposes the host.
    /// </summary>
    static (Engine.Hosting.HeadlessHost host, TimedNetwork net) AtMap(int pingMs, Action<ServiceSet>? setUp = null)
    {
        var services = AdRig.Services();
        var net = new TimedNetwork { PingMs = pingMs };
        services.Network = net;
        setUp?.Invoke(services);
        var host = AdRig.Started(services);
        AdRig.ToTownMap(host);
        host.Seconds(2); // the map's own interstitial request has been answered
        Assert.Equal("2.Selection", host.ActiveScene);
        return (host, net);
    }

    /// <summary>
    /// Reads the first two event parameters by position, so their order in ad_event matters here.
    /// </summary>
    static int Requests(Engine.Hosting.HeadlessHost host) =>
        AdRig.Analytics(host).Named("ad_event").Count(p => (string)p[0].Value! == "Request" && (string)p[1].Value! == "Interstitial");

    /// <summary>
    /// Two limits are tested one millisecond apart. From 160 ms the second service shows the ad;
    /// from 170 ms it still does, but no request event is logged. So 169 gives AdmobShow with one
    /// event, 170 gives AdmobShow with none.
    /// </summary>
    [Theory]
    [InlineData(159, "MaxShow", true)]
    [InlineData(160, "AdmobShow", true)]
    [InlineData(169, "AdmobShow", true)]
    [InlineData(170, "AdmobShow", false)]
    [InlineData(-1, "AdmobShow", false)] // no answer within the 1.0 s time-out
    public void Ping_time_picks_the_network_of_the_map_interstitial(int pingMs, string shown, bool requestEvent)
    {
        var (host, _) = AtMap(pingMs);
        using (host)
        {
            var labels = AdRig.Labels(host);
            Assert.Equal(shown, labels.Last(l => l.EndsWith("Show")));
            Assert.Equal(shown == "MaxShow", labels.Contains("MaxRequested"));
            Assert.Equal(requestEvent ? 1 : 0, Requests(host));
            Assert.Equal(0, host.Errors);
        }
    }

    [Fact]
    public void A_second_request_while_the_probe_runs_is_dropped()
    {
        var (host, net) = AtMap(20);
        using (host)
        {
            int pings = net.Pings, shows = AdRig.Labels(host).Count(l => l.StartsWith("Admob"));
            // The arrival used a quick 20 ms answer. With -1 the next probe hangs until its
            // time-out, so the second call surely falls into the running first one.
            net.PingMs = -1;
            var caller = AssignAdIds_Zeb.Live!.adCaller!;
            caller.CallingAdsAfterLoad(Adspref.GameEnd, false);
            caller.CallingAdsAfterLoad(Adspref.GameEnd, false);
            // Outlasts the 1.0 s time-out, so the one accepted request has reached its ad when the
            // counts are compared.
            host.Seconds(1.5f);
            Assert.Equal(pings + 1, net.Pings);
            Assert.Equal(shows + 1, AdRig.Labels(host).Count(l => l.StartsWith("Admob")));
            Assert.Equal(Adspref.GameEnd, caller.AdsType);
        }
    }

    [Fact]
    public void A_family_build_with_show_ads_off_never_uses_the_mediation_service()
    {
        var (host, _) = AtMap(20, s => { });
        using (host)
        {
            // Set after the arrival, whose 20 ms ping had already used the mediation service; that
            // is the single MaxRequested counted below. The 6 s then give the map's ad time to
            // close.
            AssignAdIds_Zeb.Live!.IsForFamily = true;
            host.Seconds(6);
            AssignAdIds_Zeb.Live!.adCaller!.CallingAdsAfterLoad(Adspref.Menu, false);
            host.Seconds(1);
            var labels = AdRig.Labels(host);
            Assert.Equal(1, labels.Count(l => l == "MaxRequested")); // only the visit before the switch
            Assert.Equal("AdmobShow", labels[^1]);
        }
    }

    [Fact]
    public void No_network_ends_the_waterfall_silently()
    {
        var (host, net) = AtMap(20);
        using (host)
        {
            int pings = net.Pings, events = AdRig.Analytics(host).Events.Count;
            host.Seconds(6);
            net.Reachability = Reachability.None;
            AssignAdIds_Zeb.Live!.adCaller!.CallingAdsAfterLoad(Adspref.Menu, false);
            host.Seconds(2);
            // An unchanged ping count shows that the request ends before any probe is sent.
            Assert.Equal(pings, net.Pings);
            Assert.Null(AdRig.FullScreen(host));
        }
    }

    /// <summary>
    /// The delay is two to the power of the attempts, cut at 64: 5 gives 32, 6 gives 64, 7 stays at
    /// 64. The last two cases would overflow an int if the doubling were done before the cut.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(31, 64f)]
    [InlineData(int.MaxValue, 64f)]
    public void Retry_delay_doubles_and_stops_at_64_seconds(int attempts, float seconds) =>
        Assert.Equal(seconds, IntiizeLovin_Zeb.RetryDelay(attempts));

    [Fact]
    public void Failing_loads_retry_with_growing_gaps_that_never_pass_64_seconds()
    {
        var services = AdRig.Services(c => { c.For("units", Engine.Services.Ads.AdFormat.Interstitial).FillRate = 0; c.For("units", Engine.Services.Ads.AdFormat.Interstitial).LoadDelay = 0.5; });
        using var host = AdRig.Started(services);
        // A gap is the retry delay plus the 0.5 s load: 2.5, 4.5, 8.5, 16.5, 32.5, then 64.5 s.
        // The seventh gap ends about 194 s after the first failure, so 400 s leaves ample room.
        host.Seconds(400);
        var frames = host.Log.Lines.Where(l => l.Text.StartsWith("Interstitial failed to load")).Select(l => l.Frame).ToList();
        // Pairs each failure with the next one and turns frames into seconds at 60 frames a
        // second.
        var gaps = frames.Zip(frames.Skip(1), (a, b) => (b - a) / 60.0).ToList();
        Assert.True(gaps.Count >= 7);
        Assert.All(gaps, g => Assert.InRange(g, 2.0, 64.5 + 0.1));
        Assert.True(gaps[^1] > 64);
        Assert.True(IntiizeLovin_Zeb.Live!.interstitialRetryAttempt >= 7);
    }

    [Fact]
    public void Leaving_the_map_while_its_probe_runs_brings_no_ad_over_the_loading_screen()
    {
        var services = AdRig.Services();
        services.Network = new TimedNetwork { PingMs = -1 };
        using var host = AdRig.Started(services);
        host.Tap(AdRig.TownX, AdRig.TownY);
        // Steps frame by frame, for 20 s at most, and stops as soon as the map is active, so the
        // following 1.3 s count from the arrival itself.
        for (int i = 0; i < 20 * 60 && host.ActiveScene != "2.Selection"; i++) host.Step();
        host.Seconds(1.3f); // the probe has started and waits for its time-out
        host.Click("Canvas/Locations/Kitchen");
        // Long enough for the probe to time out after the map is left. The scene check makes sure
        // that the loading screen is still up when the ad is looked for.
        host.Seconds(3);
        Assert.Equal("13.Loading", host.ActiveScene);
        Assert.Null(AdRig.FullScreen(host));
    }
}
