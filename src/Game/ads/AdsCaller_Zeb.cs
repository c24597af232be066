using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The interstitial waterfall: probes the connection, then tries the mediation service first and the ad-object
/// service second, or the second only (slow or failed probe, or a family build with "showAds" off). No
/// interstitial is tried before the child's first scene change.
/// </summary>
public sealed class AdsCaller_Zeb : Behaviour
{
    public const int MaxFirstPingMs = 159;
    public Adspref AdsType;
    public bool isSplash;

    static readonly WaitRealSeconds veil = new(1f);

    public override void OnEnable()
    {
        if (isSplash || AssignAdIds_Zeb.Live is { wantToSkipFirstAd: true }) return;
        LoadingAd();
    }

    public void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne) => LoadingAd();

    // with the parents' "no ads" (or at goodnight) not even the veil comes up
    void LoadingAd()
    {
        if (Shell.ParentSettings.AdsBlocked) return;
        if (LoadingAdCaller.Live is { } veil) veil.LoadingAd(this);
        else StartSequence(AfterVeil(), "LoadingAd");
    }

    IEnumerator AfterVeil()
    {
        yield return veil;
        CallingAdsAfterLoad(Adspref.Selection, false);
    }

    public void CallingAdsAfterLoad(Adspref adspref, bool tempOneToOne)
    {
        AdsType = adspref;
        if (!AssignAdIds_Zeb.ChildHasChangedScene) { Log.Info("no interstitial before the first scene change"); return; }
        if (!Services.Network.IsReachable) return;
        CheckInternetConnectivity_Zeb.Live?.CheckInternetConnection(ProbeAnswered);
    }

    void ProbeAnswered(bool ok, int ping)
    {
        // the child has left the scene that asked: no ad over wherever they went
        if (IsDestroyed) return;
        if (!ok) { AdmobOnly(); return; }
        if (AssignAdIds_Zeb.FamilyAdsOff) AdmobOnly();
        else if (ping > MaxFirstPingMs) AdmobOnly();
        else MaxFirst();
        EventReporting.ReportAdEvent(GAAdAction.Request, GAAdType.Interstitial, "null", "null");
    }

    static void MaxFirst()
    {
        EventReporting.MaxOrAdmob(GAAdType.Interstitial, "MaxRequested");
        if (IntiizeLovin_Zeb.Live is { } max && max.HasInterstitalAd())
        {
            max.ShowInterstitialAd(null);
            EventReporting.MaxOrAdmob(GAAdType.Interstitial, "MaxShow");
            return;
        }
        EventReporting.MaxOrAdmob(GAAdType.Interstitial, "MaxFailed");
        AdmobOnly();
    }

    static void AdmobOnly()
    {
        if (IntitializeAdmobAds_Zeb.Live is { } admob && admob.HasAdmobInterstialAvaible())
        {
            admob.ShowAdmobInterstialAd();
            EventReporting.MaxOrAdmob(GAAdType.Interstitial, "AdmobShow");
        }
        else EventReporting.MaxOrAdmob(GAAdType.Interstitial, "AdmobFailed");
    }
}
