namespace Pebbleton.Engine.Services;

/// <summary>
/// A machine with nothing outside it, for a runtime given no platform: no network (requests and pings fail at
/// once), no browser and no share sheet (each ask is logged and refused).
/// </summary>
public sealed class Offline : INetwork, IHttp, IBrowser, IShare
{
    readonly Log? log;
    public Offline(Log? log = null) { this.log = log; }

    public Reachability Reachability => Reachability.None;

    public PingRequest Ping(string host, int timeoutMs = 2000)
    {
        var req = new PingRequest(host);
        req.Complete(false, -1);
        return req;
    }

    public HttpRequest Get(string url, int timeoutMs = 0, long maxBytes = 0)
    {
        var req = new HttpRequest(url ?? "");
        req.FailNetwork("offline: this game runs without a network");
        return req;
    }

    public bool Open(string address)
    {
        log?.Info($"browser: no browser here, not opened: {address}");
        return false;
    }

    public bool OpenFolder(string path)
    {
        log?.Info($"browser: no file manager here, not opened: {path}");
        return false;
    }

    public void Share(ShareRequest request) => log?.Info($"share: nowhere to share \"{request.Subject}\"");
}
