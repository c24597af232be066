using Pebbleton.Engine;
using Pebbleton.Engine.Services.Analytics;

namespace Pebbleton.Game.Ads;

/// <summary>Ad life-cycle events, the waterfall's outcome labels and the ad-impression event, to the local analytics.</summary>
public static class EventReporting
{
    static IAnalytics? Analytics => Runtime.Current?.Services.Analytics;

    /// <summary>The ad event with exactly these four values, and its log line.</summary>
    public static void ReportAdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement)
    {
        SendAdEvent(action, adType, sdkName, placement);
        Runtime.Current?.Log.Info("Ads : {" + adType + ": " + action + "}");
    }

    /// <summary>The ad event alone, as the facade sends it after a close or a reward.</summary>
    public static void SendAdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement) =>
        Analytics?.Send("ad_event", new KeyValuePair<string, object?>[]
        {
            new("action", action.ToString()), new("ad_type", adType.ToString()), new("sdk", sdkName), new("placement", placement),
        });

    /// <summary>Which network a request went to, under the key "MaxAdsThroughRemote".</summary>
    public static void MaxOrAdmob(GAAdType adType, string label) =>
        Analytics?.Send("MaxAdsThroughRemote", new KeyValuePair<string, object?>[] { new("ad_type", adType.ToString()), new("MaxAdsThroughRemote", label) });

    /// <summary>The revenue event every paid callback sends, parameters in their fixed order.</summary>
    public static void AdImpression(string platform, string source, string unitName, string format, double value, string currency) =>
        Analytics?.Send("ad_impression", new KeyValuePair<string, object?>[]
        {
            new("ad_platform", platform), new("ad_source", source), new("ad_unit_name", unitName ?? ""),
            new("ad_format", format), new("value", value), new("currency", currency),
        });
}
