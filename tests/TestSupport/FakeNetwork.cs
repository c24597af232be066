namespace Pebbleton.Engine.Services;

/// <summary>Network for tests: settable reachability and ping replies.</summary>
public sealed class FakeNetwork : INetwork
{
    public Reachability Reachability { get; set; } = Reachability.LocalArea;
    /// <summary>Reply time of every ping; a negative value means no reply.</summary>
    public int PingMilliseconds { get; set; } = 20;
    public List<string> Pinged { get; } = new();

    public PingRequest Ping(string host, int timeoutMs = 2000)
    {
        Pinged.Add(host);
        var req = new PingRequest(host);
        bool ok = Reachability != Reachability.None && PingMilliseconds >= 0 && PingMilliseconds <= timeoutMs;
        req.Complete(ok, PingMilliseconds);
        return req;
    }
}
