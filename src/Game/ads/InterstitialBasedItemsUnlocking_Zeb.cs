/*
 * Picks the ad service that shows the interstitial a lock is waiting for. CallAdToUnockItem stops
 * with a toast when the network is unreachable; otherwise a connectivity probe leads to
 * ProbeAnswered, which tries the mediation service and falls back to the ad-object service.
 * Nothing is returned to the lock from here: the close handlers of both services send AdWatched to
 * callBackObjectForInter, so that field has to be set before the ad closes.
 */
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// Opens a lock with an interstitial: the lock waiting in <see cref="callBackObjectForInter"/> hears "AdWatched"
/// when the ad-object service's interstitial closes.
/// </summary>
public sealed class InterstitialBasedItemsUnlocking_Zeb : Behaviour
{
    public static InterstitialBasedItemsUnlocking_Zeb? instance;
    public static SceneObject? callBackObjectForInter;

    public static InterstitialBasedItemsUnlocking_Zeb? Live => instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        if (Live is null) instance = this;
        else Runtime.Destroy(this);
    }

    public override void OnDestroy()
    {
        // A duplicate destroyed by Awake must not clear the reference to the first one.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void CallAdToUnockItem()
    {
        if (!Services.Network.IsReachable)
        {
            Services.Toast.Show(WatchRewardedVideoAd_Zeb.NoInternet, WatchRewardedVideoAd_Zeb.LongToast);
            return;
        }
        // The probe's answer is discarded, so the ad is tried whatever it found; without a live
        // checker nothing is shown.
        CheckInternetConnectivity_Zeb.Live?.CheckInternetConnection((_, _) => ProbeAnswered());
    }

    void ProbeAnswered()
    {
        var admob = IntitializeAdmobAds_Zeb.Live;
        bool familyOff = AssignAdIds_Zeb.FamilyAdsOff;
        if (!familyOff)
        {
            EventReporting.MaxOrAdmob(GAAdType.Interstitial, "Requested");
            if (IntiizeLovin_Zeb.Live is { } max && max.HasInterstitalAd())
            {
                max.ShowInterstitialAd(null);
                EventReporting.MaxOrAdmob(GAAdType.Interstitial, "MaxShow");
            }
            else
            {
                EventReporting.MaxOrAdmob(GAAdType.Interstitial, "MaxFailed");
                ShowAdmob(admob);
            }
        }
        else ShowAdmob(admob);
        EventReporting.ReportAdEvent(GAAdAction.Request, GAAdType.Interstitial, "null", "null");
    }

    static void ShowAdmob(IntitializeAdmobAds_Zeb? admob)
    {
        if (admob is not null && admob.HasAdmobInterstialAvaible())
        {
            admob.ShowAdmobInterstialAd();
            EventReporting.MaxOrAdmob(GAAdType.Interstitial, "AdmobShow");
        }
        else EventReporting.MaxOrAdmob(GAAdType.Interstitial, "AdmobFailed");
    }
}
