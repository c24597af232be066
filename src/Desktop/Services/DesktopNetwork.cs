/*
 * Answers two questions about the network: what kind of connection the machine has, and whether a
 * host replies to a ping. The first is answered on the caller's thread from a cached interface
 * scan, which a read repeats once the result is a second old. A ping hands back its request object
 * at once, and a background task completes that object later, with failures reported through it
 * rather than thrown.
 */
using System.Net.NetworkInformation;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Services;

/// <summary>
/// Reachability from the machine's interfaces (any non-loopback interface up with an address counts), asked of the
/// OS at most once a second; ICMP ping.
/// </summary>
public sealed class DesktopNetwork : INetwork
{
    readonly Log? log;
    Reachability cached;
    /// <summary>
    /// Keeps the unset cached value from being served when the tick count is still under 1000,
    /// shortly after boot.
    /// </summary>
    bool probed;
    long probedAt;
    const long CacheMs = 1000;

    public DesktopNetwork(Log? log = null) { this.log = log; }

    public Reachability Reachability
    {
        get
        {
            long now = Environment.TickCount64;
            if (probed && now - probedAt < CacheMs) return cached;
            // A failed scan comes back as None and is kept for the full second like any other
            // result.
            cached = Probe();
            probed = true;
            probedAt = now;
            return cached;
        }
    }

    Reachability Probe()
    {
        try
        {
            var best = Reachability.None;
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (ni.OperationalStatus != OperationalStatus.Up && ni.OperationalStatus != OperationalStatus.Unknown) continue;
                if (ni.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                if (!HasAddress(ni)) continue;
                // A mobile or dial-up link is only remembered, because a later interface may still
                // prove to be LocalArea, which wins at once.
                if (ni.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                { if (best == Reachability.None) best = Reachability.Carrier; }
                else return Reachability.LocalArea;
            }
            return best;
        }
        catch (Exception ex)
        {
            log?.Warning("network: could not list interfaces: " + ex.Message);
            return Reachability.None;
        }
    }

    static bool HasAddress(NetworkInterface ni)
    {
        foreach (var a in ni.GetIPProperties().UnicastAddresses)
            if (!System.Net.IPAddress.IsLoopback(a.Address)) return true;
        return false;
    }

    public PingRequest Ping(string host, int timeoutMs = 2000)
    {
        var req = new PingRequest(host);
        if (string.IsNullOrWhiteSpace(host)) { req.Complete(false, -1); return req; }
        // The task can be discarded because Run catches ping failures itself; a timeout of 0
        // becomes 1 ms and 90000 becomes 60000.
        _ = Run(req, host, Math.Clamp(timeoutMs, 1, 60000));
        return req;
    }

    static async Task Run(PingRequest req, string host, int timeoutMs)
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, timeoutMs).ConfigureAwait(false);
            req.Complete(reply.Status == IPStatus.Success, (int)reply.RoundtripTime);
        }
        catch
        {
            req.Complete(false, -1);
        }
    }
}
