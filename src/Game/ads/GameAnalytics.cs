using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The game-analytics channel over the local analytics log: design events are kept only once the channel has been
/// started (by <see cref="StartAnalytics"/>); before that they are dropped.
/// </summary>
public static class GameAnalytics
{
    public const string DesignEventName = "design_event";

    public static bool IsInitialized { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Runtime.Current?.Log.Info("analytics: started");
    }

    /// <summary>One design event, value 0, as one line of the analytics log.</summary>
    public static void NewDesignEvent(string eventName)
    {
        if (!IsInitialized) return;
        Runtime.Current?.Services.Analytics.Send(DesignEventName, new KeyValuePair<string, object?>[] { new("event_id", eventName), new("value", 0) });
    }

    internal static void ResetClassState() => IsInitialized = false;
}
