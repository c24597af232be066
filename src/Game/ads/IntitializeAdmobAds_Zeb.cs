/*
 * Runs banners, interstitials and rewarded videos through the ad-object service, holding one
 * current object per format in static fields. CallAds starts the service; OnStarted then requests
 * both full-screen ads and starts BannerWait, which asks for the banner later. A request method
 * builds the request, creates the object, attaches handlers and loads last, so no event is missed.
 * Full-screen ads are renewed from their handlers or when a Has method finds nothing loaded or
 * loading. IsFromAd is shared with the mediation side, which clears and sets it too.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Services.Ads;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The ad-object service's side of the facade: its start, how every request is built, the banner, the
/// interstitial and the rewarded video, and the returned-from-ad flag.
/// </summary>
public sealed class IntitializeAdmobAds_Zeb : Behaviour
{
    public const string TestBanner = "test-banner", TestInterstitial = "test-interstitial", TestRewarded = "test-rewarded", TestBigBanner = "test-mrec";
    public static IntitializeAdmobAds_Zeb? _instance;
    /// <summary>
    /// Non-null does not mean usable: a banner destroyed by DestoryBanner stays referenced here,
    /// and a failed ad stays until the next request.
    /// </summary>
    public static SimulatedAd? bannerView, interstitial, rewardBasedVideo;
    // set once the ad SDK reported it started
    public static bool IsFromAd;

    /// <summary>
    /// Stays false until OnStarted; banner requests and both Has methods refuse before that.
    /// </summary>
    public bool IsInitialized;
    // the banner is shown
    public bool BannerStatus;

    static readonly WaitRealSeconds second = new(1f);

    public static IntitializeAdmobAds_Zeb? Live => _instance is { IsDestroyed: false } i ? i : null;
    ObjectAdService AdMob => Services.Ads.Objects;
    static AssignAdIds_Zeb? Ids => AssignAdIds_Zeb.Live;

    public override void Awake()
    {
        if (Live is not null) return;
        _instance = this;
        IsInitialized = false;
    }

    public void CallAds() => Guard("CallAds", () => AdMob.Initialize(OnStarted));

    void OnStarted()
    {
        var prefs = Services.Preferences;
        foreach (var key in new[] { "InterstitialID", "BannerID", "AppopenID", "BigbannerAdID", "RewardedAdID" }) prefs.SetInt(key, 0);
        IsInitialized = true;
        IsFromAd = true;
        // Its first step is a one-second wait, so no banner request can get in before the rest of
        // this method has run.
        StartSequence(BannerWait(), "BannerWait");
        BigBannerHandler.Live?.InitilizeBigBanner();
        RequestInterstitial();
        RequestRewarded();
        if (Ids?.showBanner == ShowBannerEnum.hideBanner)
        {
            BannerStatus = false;
            // The preference is inverted against BannerStatus: 1 stands for hidden, 0 for shown.
            prefs.SetInt("BannerStatus", 1);
        }
    }

    /// <summary>The request every ad object is loaded with: under-age tag, and "npa" from the consent.</summary>
    internal IReadOnlyDictionary<string, string> BuildRequest()
    {
        // This tag is set on the service rather than in the returned map, so a load that bypasses
        // this method could go out without it.
        AdMob.SetRequestConfiguration(tagForUnderAgeOfConsent: true);
        return new Dictionary<string, string> { ["npa"] = AdsInitilizer.PersonlizedAds ? "0" : "1" };
    }

    /// <summary>
    /// A missing registry compares as not true and therefore gives the real id, not the test one.
    /// </summary>
    internal static string UnitId(string id, string test) => Ids?.AdmobTestIds == true ? test : id;

    // ---- banner --------------------------------------------------------------------------------

    IEnumerator BannerWait()
    {
        // Ends as soon as a banner object exists, even one whose load failed. If creating it
        // threw, the field is still null and the next second brings another try.
        while (bannerView is null)
        {
            // The field is tested again after the wait because RequestBanner can be called from
            // elsewhere meanwhile.
            yield return second;
            // no banner before the child has moved from one scene to another, nor over a loading screen
            if (bannerView is null && AssignAdIds_Zeb.ChildHasChangedScene && !Shell.LoadingHandeler_Zeb.Showing
                && Ids?.showBanner == ShowBannerEnum.showBanner) RequestBanner();
        }
    }

    public void RequestBanner()
    {
        if (!IsInitialized || Shell.ParentSettings.AdsBlocked) return; // the parents' "no ads", or goodnight
        try
        {
            var ids = Ids;
            var request = BuildRequest();
            string unit = UnitId(ids?.admobBanner ?? "", TestBanner);
            // Both services can hold a banner, so the old one here is destroyed and the mediation
            // one hidden before the new one is created.
            bannerView?.Destroy();
            Services.Ads.Units.HideBanner(ids?.BannerAdUnitId ?? "");
            var size = (ids?.bannerType ?? BannerType.Simple_Banner) switch
            {
                BannerType.Simple_Banner => AdBannerSize.Standard,
                BannerType.Adaptive_Banner => AdBannerSize.Adaptive,
                _ => AdBannerSize.Smart,
            };
            var banner = AdMob.CreateBanner(unit, size, BannerPlacement.For(ids?.adsPosition ?? AdPosition.Top));
            bannerView = banner;
            banner.Loaded += () => { Log.Info("HandleAdLoaded event received"); EventReporting.ReportAdEvent(GAAdAction.Loaded, GAAdType.Banner, "null", "null"); };
            banner.LoadFailed += (_, message) =>
            {
                Log.Info("HandleFailedToReceiveAd event received with message: " + message);
                EventReporting.ReportAdEvent(GAAdAction.FailedShow, GAAdType.Banner, "null", "null");
            };
            banner.Displayed += () => { Log.Info("HandleAdOpened event received"); EventReporting.ReportAdEvent(GAAdAction.Show, GAAdType.Banner, "null", "null"); };
            banner.Closed += () => Log.Info("HandleAdClosed event received");
            // Impression divides micros by a million: 2,500 micros are reported as 0.0025.
            banner.Paid += r => Impression("banner", Ids?.admobBanner, r);
            AdMob.Load(banner, request);
        }
        catch (Exception ex)
        {
            Log.Info("Exception in requestion banner with msseage " + ex.Message);
        }
    }

    public void ShowBanner()
    {
        // A show asked for while ads are blocked becomes a hide, so a banner already on screen
        // goes away and the stored status matches.
        if (Shell.ParentSettings.AdsBlocked) { HideBanner(); return; }
        bannerView?.Show();
        BannerStatus = true;
        Services.Preferences.SetInt("BannerStatus", 0);
    }

    public void HideBanner()
    {
        bannerView?.Hide();
        BannerStatus = false;
        Services.Preferences.SetInt("BannerStatus", 1);
    }

    /// <summary>Destroys the banner but keeps the reference, so no new banner is asked for in this run.</summary>
    public void DestoryBanner() => bannerView?.Destroy();

    // ---- interstitial --------------------------------------------------------------------------

    public void RequestInterstitial() => Guard("RequestInterstitial", () =>
    {
        var request = BuildRequest();
        string unit = UnitId(Ids?.admobInterstial ?? "", TestInterstitial);
        // The previous ad is destroyed before its reference is replaced; afterwards nothing here
        // could reach it.
        interstitial?.Destroy();
        var ad = AdMob.CreateInterstitial(unit);
        interstitial = ad;
        ad.Loaded += () => Log.Info("HandleAdLoaded event received");
        // A failure is just logged. Unlike the mediation side there is no timed retry; a new ad is
        // requested when HasAdmobInterstialAvaible finds this one no longer loading.
        ad.LoadFailed += (_, message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        ad.Displayed += () => { IsFromAd = false; Log.Info("HandleAdOpened event received"); };
        ad.DisplayFailed += (_, message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        ad.Closed += InterstitialClosed;
        ad.Paid += r => Impression("interstitial", Ids?.admobInterstial, r);
        AdMob.Load(ad, request);
    });

    /// <summary>
    /// The lock is told on any close, then the used ad is dropped and its successor requested.
    /// IsFromAd returns at once when the remote OpenAppads switch is on, otherwise after half a
    /// second.
    /// </summary>
    void InterstitialClosed()
    {
        if (InterstitialBasedItemsUnlocking_Zeb.callBackObjectForInter is { IsDestroyed: false } lockObj) lockObj.SendMessage("AdWatched");
        interstitial?.Destroy();
        Services.Preferences.SetInt("InterstitialID", 0);
        RequestInterstitial();
        EventReporting.SendAdEvent(GAAdAction.Show, GAAdType.Interstitial, "admob", "GA");
        Log.Info("HandleAdClosed event received");
        if (Services.RemoteConfig.GetBool("OpenAppads", false)) IsFromAd = true;
        else ResetAppOpenAd(0.5f);
    }

    /// <summary>
    /// Besides answering, this can start a reload: after a failed load it returns false but
    /// requests a new ad, so a later call can return true. While ads are blocked it leaves before
    /// that, and with no ad object at all it requests nothing.
    /// </summary>
    public bool HasAdmobInterstialAvaible()
    {
        if (Shell.ParentSettings.AdsBlocked) return false;
        if (IsInitialized && interstitial is { IsLoaded: true }) return true;
        // an ad that is still loading is left to finish
        if (interstitial is { IsLoading: false }) RequestInterstitial();
        return false;
    }

    public void ShowAdmobInterstialAd() => Guard("ShowAdmobInterstialAd", () =>
    {
        if (interstitial is { IsLoaded: true } ad && !Shell.ParentSettings.AdsBlocked) ad.Show();
    });

    // ---- rewarded video ------------------------------------------------------------------------

    public void RequestRewarded() => Guard("RequestRewarded", () =>
    {
        var request = BuildRequest();
        string unit = UnitId(Ids?.admobRewarded ?? "", TestRewarded);
        // The handlers capture this local, since RequestRewarded moves rewardBasedVideo on to a
        // newer ad while they may still run.
        var ad = AdMob.CreateRewarded(unit);
        rewardBasedVideo = ad;
        ad.Loaded += () => Log.Info("HandleRewardBasedVideoLoaded event received");
        ad.LoadFailed += (_, message) =>
        {
            // Loads also run ahead of any show, so this reaches whichever requester is set at that
            // moment.
            SendToRequester("RewardedVideoFailed");
            Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        };
        ad.Displayed += () => { Log.Info("HandleRewardBasedVideoOpened event received"); ResetAppOpenAd(0.5f); };
        ad.Rewarded += () =>
        {
            EventReporting.SendAdEvent(GAAdAction.RewardReceived, GAAdType.RewardedVideo, "admob", "GA");
            SendToRequester("VideoWatches");
            Log.Info("HandleRewardBasedVideoRewarded event received for 1 Reward");
            ad.Destroy();
            Services.Preferences.SetInt("RewardedAdID", 0);
            RequestRewarded();
            IsFromAd = false;
            ResetAppOpenAd(0.5f);
        };
        ad.Closed += () =>
        {
            // Closing sends the same message as a failed load and requests no new ad;
            // HasRewardedAvaiable does that when it finds nothing loaded or loading.
            SendToRequester("RewardedVideoFailed");
            Log.Info("HandleRewardBasedVideoClosed event received");
            IsFromAd = false;
            ResetAppOpenAd(0.5f);
        };
        ad.Paid += r => Impression("rewarded", Ids?.admobRewarded, r);
        AdMob.Load(ad, request);
    });

    public bool HasRewardedAvaiable()
    {
        if (Shell.ParentSettings.AdsBlocked) return false;
        if (IsInitialized && rewardBasedVideo is { IsLoaded: true }) return true;
        if (rewardBasedVideo is { IsLoading: false }) RequestRewarded();
        return false;
    }

    public void ShowRewardedAd() => Guard("ShowRewardedAd", () =>
    {
        if (rewardBasedVideo is { IsLoaded: true } ad && !Shell.ParentSettings.AdsBlocked) ad.Show();
    });

    // ---- shared --------------------------------------------------------------------------------

    static void SendToRequester(string message)
    {
        // With no requester, or one already destroyed, the message is dropped.
        if (WatchRewardedVideoAd_Zeb.callBackObject is { IsDestroyed: false } o) o.SendMessage(message);
    }

    public void ResetAppOpenAd(float delay) => StartSequence(SetFromAdAfter(delay));

    static IEnumerator SetFromAdAfter(float delay)
    {
        yield return new WaitRealSeconds(delay);
        IsFromAd = true;
    }

    // the unit name is the registry's id of that format, also when test units are asked for
    static void Impression(string format, string? unit, AdRevenue revenue) =>
        EventReporting.AdImpression("admob", "admob", unit ?? "", format, revenue.ValueMicros / 1_000_000.0, revenue.Currency);

    /// <summary>Any failure of the ad service ends the operation: no ad, no callback.</summary>
    void Guard(string operation, Action work)
    {
        // Work finished before the exception stays: if Load throws, the field already refers to
        // the new ad.
        try { work(); }
        catch (Exception ex) { Log.Info($"{operation}: function not set ({ex.Message})"); }
    }

    internal static void ResetClassState()
    {
        // Static fields outlive the behaviour, so they are cleared by hand; the ads are dropped
        // without being destroyed.
        _instance = null;
        bannerView = interstitial = rewardBasedVideo = null;
        IsFromAd = false;
    }
}
