using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The rewarded-video dispatcher: checks the connection, then plays the mediation service's video first and the
/// ad-object service's second, or the second only (slow or failed probe, or a family build with "showAds" off).
/// The requester named in <see cref="callBackObject"/> hears "VideoWatches" or "RewardedVideoFailed".
/// </summary>
public sealed class WatchRewardedVideoAd_Zeb : Behaviour
{
    /// <summary>A probe reply this slow or slower skips the mediation service.</summary>
    public const int AdmobOnlyPingMs = 120;
    public const string NoInternet = "Sorry,No Internet Connection", NoVideo = "Sorry,No Video Available";
    public const float LongToast = 3.5f;

    public static WatchRewardedVideoAd_Zeb? instance;
    public static SceneObject? callBackObject;

    public static WatchRewardedVideoAd_Zeb? Live => instance is { IsDestroyed: false } i ? i : null;

    public override void Start()
    {
        if (Live is null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void CallRewardedAd()
    {
        try
        {
            if (AssignAdIds_Zeb.Live is { TestingInEditor: true }) { MaxFirst(); return; }
            if (!Services.Network.IsReachable) { Fail(NoInternet); return; }
            CheckInternetConnectivity_Zeb.Live?.CheckInternetConnection(ProbeAnswered);
        }
        catch (Exception ex) { Log.Info("rewarded request ended: " + ex.Message); }
    }

    void ProbeAnswered(bool ok, int ping)
    {
        if (!ok) { AdmobOnly(); return; }
        bool familyOff = AssignAdIds_Zeb.FamilyAdsOff;
        if (familyOff || ping >= AdmobOnlyPingMs) AdmobOnly();
        else MaxFirst();
        EventReporting.ReportAdEvent(GAAdAction.Request, GAAdType.RewardedVideo, "null", "null");
    }

    /// <summary>Kept for callers that already know the ping: the ad-object service only at 120 ms or more.</summary>
    public void CallAdWithPing(int pingTime)
    {
        if (pingTime >= AdmobOnlyPingMs) AdmobOnly();
        else MaxFirst();
    }

    void MaxFirst()
    {
        try
        {
            if (!Services.Network.IsReachable) { Fail(NoInternet); return; }
            EventReporting.MaxOrAdmob(GAAdType.RewardedVideo, "MaxRewardedRequested");
            if (IntiizeLovin_Zeb.Live is { } max && max.HasRewardedAd())
            {
                max.ShowRewardedAd(null);
                EventReporting.MaxOrAdmob(GAAdType.RewardedVideo, "MaxRewardedShow");
                return;
            }
            EventReporting.MaxOrAdmob(GAAdType.RewardedVideo, "MaxRewardedFailed");
            AdmobOnly();
        }
        catch (Exception ex) { Log.Info("rewarded request ended: " + ex.Message); }
    }

    void AdmobOnly()
    {
        if (IntitializeAdmobAds_Zeb.Live is { } admob && admob.HasRewardedAvaiable())
        {
            admob.ShowRewardedAd();
            EventReporting.MaxOrAdmob(GAAdType.RewardedVideo, "AdmobRewardedShow");
            return;
        }
        EventReporting.MaxOrAdmob(GAAdType.RewardedVideo, "AdmobRewardedFailed");
        Fail(NoVideo);
    }

    void Fail(string toast)
    {
        if (callBackObject is { IsDestroyed: false } o) o.SendMessage("RewardedVideoFailed");
        Services.Toast.Show(toast, LongToast);
    }
}
