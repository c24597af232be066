using Pebbleton.Engine.Services.Ads;
using Pebbleton.Engine.Services.Analytics;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The game at the main menu with fake services, the privacy panel accepted and both ad services started.</summary>
static class AdRig
{
    public const float AcceptX = 260, AcceptY = -170, TownX = -620, TownY = -150;

    public static ServiceSet Services(Action<AdConfig>? tune = null, int memoryMb = 4096)
    {
        var s = ServiceSet.CreateFakes();
        tune?.Invoke(s.Ads.Platform.Config);
        ((AppInfo)s.AppInfo).DeviceMemoryMb = memoryMb;
        return s;
    }

    public static HeadlessHost Started(ServiceSet? services = null)
    {
        var host = GameRig.At("1.MainMenu", services ?? Services());
        host.Tap(AcceptX, AcceptY);
        host.Seconds(2f);
        return host;
    }

    /// <summary>Menu → loading screen → town map, waiting out the loading screen.</summary>
    public static void ToTownMap(HeadlessHost host)
    {
        host.Tap(TownX, TownY);
        host.Seconds(17f);
    }

    public static MemoryAnalytics Analytics(HeadlessHost host) => (MemoryAnalytics)host.Host.Services.Analytics;

    public static List<string> Labels(HeadlessHost host) =>
        Analytics(host).Named("MaxAdsThroughRemote").Select(p => (string)p[1].Value!).ToList();

    public static AdView? FullScreen(HeadlessHost host) =>
        host.Runtime.FindObjectsOfType<AdView>().FirstOrDefault(v => v.IsFullScreen);

    public static AdView? Strip(HeadlessHost host, AdFormat format) =>
        host.Runtime.FindObjectsOfType<AdView>(includeInactive: true).FirstOrDefault(v => !v.IsFullScreen && v.Object.Name == (format == AdFormat.Banner ? "AdBanner" : "AdRectangle"));
}

/// <summary>A network whose pings answer after a set time, or never.</summary>
sealed class TimedNetwork : INetwork
{
    public Reachability Reachability { get; set; } = Reachability.LocalArea;
    /// <summary>Reply time; negative: the ping never finishes.</summary>
    public int PingMs { get; set; } = 20;
    public int Pings { get; private set; }

    public PingRequest Ping(string host, int timeoutMs = 2000)
    {
        Pings++;
        var req = new PingRequest(host);
        if (PingMs >= 0) req.Complete(true, PingMs);
        return req;
    }
}
