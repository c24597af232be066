namespace Pebbleton.Engine.Services;

public enum Reachability { None, Carrier, LocalArea }

/// <summary>Network reachability and ping.</summary>
public interface INetwork
{
    Reachability Reachability { get; }
    bool IsReachable => Reachability != Reachability.None;
    /// <summary>Starts a ping; never blocks. The handle can be waited on by a timed sequence.</summary>
    PingRequest Ping(string host, int timeoutMs = 2000);
}
