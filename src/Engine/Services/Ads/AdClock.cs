/*
 * Calls AdPlatform.Pump from a component's Update, on a root object marked to survive;
 * AdPlatform.Bind starts it when no live clock is found.
 */
namespace Pebbleton.Engine.Services.Ads;

/// <summary>The ad services' pump: a hidden surviving object that runs due answers and deliveries every frame.</summary>
public sealed class AdClock : Behaviour
{
    const string ObjectName = "Ad Services";
    AdPlatform? platform;

    internal static bool IsRunning(Runtime rt) =>
        rt.Scenes.Surviving.Find(ObjectName)?.GetComponent<AdClock>() is { IsDestroyed: false };

    internal static void Start(Runtime rt, AdPlatform platform)
    {
        var existing = rt.Scenes.Surviving.Find(ObjectName)?.GetComponent<AdClock>();
        // A live clock is pointed at the new platform rather than joined by a second one, so it
        // stops pumping the previous platform.
        if (existing is { IsDestroyed: false }) { existing.platform = platform; return; }
        var obj = new SceneObject(ObjectName);
        obj.AddComponent<AdClock>().platform = platform;
        rt.Scenes.Active.AddRoot(obj);
        obj.MarkSurvive();
    }

    public override void Update() => platform?.Pump();
}
