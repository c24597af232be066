using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The connection probe: times a ping to the host set in the scene. Answers (true, ping) for a reply of 169 ms or
/// less, (false, ping) for a slower or failed reply or when the time-out (game time) runs out. A probe asked for
/// while one runs is dropped without an answer.
/// </summary>
public sealed class CheckInternetConnectivity_Zeb : Behaviour
{
    public const int GoodPingMs = 169;
    public static CheckInternetConnectivity_Zeb? _instance;

    public string pingHost = "";
    public float timeOut = 1.0f;
    // seconds waited so far by the running probe
    public float tempTime;
    // a probe is running
    public bool busy;


    public static CheckInternetConnectivity_Zeb? Live => _instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        if (Live is null) _instance = this;
    }

    public void CheckInternetConnection(Action<bool, int> callback)
    {
        if (busy) return;
        busy = true;
        StartSequence(Probe(callback), "Probe");
    }

    IEnumerator Probe(Action<bool, int> callback)
    {
        var ping = Services.Network.Ping(pingHost, (int)MathF.Ceiling(timeOut * 1000));
        // looked at every frame, and every frame's game time counts toward the time-out, so it lasts timeOut
        // seconds at any frame rate
        while (!ping.IsDone && tempTime < timeOut)
        {
            yield return null;
            tempTime += Time.DeltaTime;
        }
        float waited = tempTime;
        busy = false;
        tempTime = 0;
        if (waited >= timeOut) callback(false, ping.Time);
        // a ping without a reply is no connection, however fast it failed
        else callback(ping.Success && ping.Time <= GoodPingMs, ping.Time);
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
