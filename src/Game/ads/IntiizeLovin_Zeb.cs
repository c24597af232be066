/*
 * Runs interstitials and rewarded videos through the mediation service. CallAds subscribes to the
 * start event, passes consent and key and starts the SDK; OnSdkInitialized then attaches the ad
 * events and asks for the first two loads. From there the events keep the cycle going: a failed
 * load is retried after RetryDelay, and a hidden or undisplayable ad is replaced by a new load.
 * Results leave through static fields of other classes: the waiting lock, the rewarded requester
 * and IsFromAd.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Services.Ads;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The mediation service's side of the facade: interstitial and rewarded video by the registry's unit ids, each
/// reloaded after a failure with a doubling delay that stops growing at 64 s.
/// </summary>
public sealed class IntiizeLovin_Zeb : Behaviour
{
    /// <summary>
    /// Equals 2 to the power 6, the highest exponent RetryDelay allows, so the clamp and this cap
    /// have to change together.
    /// </summary>
    public const float MaxRetrySeconds = 64f;
    public static IntiizeLovin_Zeb? instance;

    // consecutive load failures
    public int interstitialRetryAttempt, rewardedRetryAttempt;
    /// <summary>
    /// The waiting lock and the rewarded requester get their messages through
    /// callBackObjectForInter and callBackObject, not through these two.
    /// </summary>
    public SceneObject? InterstitialCallBackObj, RewardedCallBackObj;
    bool subscribed;

    /// <summary>
    /// A destroyed instance counts as none, so the next Awake can take its place.
    /// </summary>
    public static IntiizeLovin_Zeb? Live => instance is { IsDestroyed: false } i ? i : null;
    UnitAdService Max => Services.Ads.Units;
    static AssignAdIds_Zeb? Ids => AssignAdIds_Zeb.Live;
    string InterUnit => Ids?.LovinInter ?? "";
    string RewardedUnit => Ids?.LovinRewarded ?? "";

    public override void Awake()
    {
        if (Live is null) instance = this;
    }

    /// <summary>Delay before the next load after <paramref name="attempts"/> failures in a row: 2, 4, 8 … 64 s.</summary>
    public static float RetryDelay(int attempts) => MathF.Min(MaxRetrySeconds, MathF.Pow(2, Math.Clamp(attempts, 0, 6)));

    public void CallAds() => Guard(() =>
    {
        // OnSdkInitialized attaches a full set of handlers on each run, so a repeated CallAds must
        // not subscribe it twice; otherwise one failed load would count as two and start two
        // retries.
        if (!subscribed) Max.SdkInitialized += OnSdkInitialized;
        subscribed = true;
        // Consent and key go in before the SDK starts, as the first loads follow from its start
        // event.
        Max.SetHasUserConsent(AdsInitilizer.PersonlizedAds);
        Max.SetSdkKey(AssignAdIds_Zeb._lovinid);
        Max.InitializeSdk();
    });

    void OnSdkInitialized()
    {
        Log.Info("MAX SDK Initialized");
        Max.InterstitialLoaded += _ => { Log.Info("Interstitial loaded"); interstitialRetryAttempt = 0; EventReporting.ReportAdEvent(GAAdAction.Loaded, GAAdType.Interstitial, "null", "null"); };
        Max.InterstitialLoadFailed += (unit, code) =>
        {
            Log.Info(unit + "InterstitialAdUnitId");
            Log.Info("Interstitial failed to load with error code: " + code);
            // Stops at int.MaxValue: wrapping to a negative count would clamp to 0 and cut the
            // delay from 64 s to 1 s.
            interstitialRetryAttempt = interstitialRetryAttempt == int.MaxValue ? int.MaxValue : interstitialRetryAttempt + 1;
            // The count is raised first, so the first failure waits 2 s and the second 4 s; a
            // successful load sets it back to 0.
            StartSequence(After(RetryDelay(interstitialRetryAttempt), LoadInterstitialAd), "RetryInterstitial");
        };
        Max.InterstitialDisplayed += _ => { IntitializeAdmobAds_Zeb.IsFromAd = false; EventReporting.ReportAdEvent(GAAdAction.Show, GAAdType.Interstitial, "null", "null"); };
        Max.InterstitialDisplayFailed += (_, code) =>
        {
            Log.Info("Interstitial failed to display with error code: " + code);
            LoadInterstitialAd();
            EventReporting.ReportAdEvent(GAAdAction.FailedShow, GAAdType.Interstitial, "null", "null");
        };
        Max.InterstitialClicked += _ => { Log.Info("Ad clicked"); EventReporting.ReportAdEvent(GAAdAction.Clicked, GAAdType.Interstitial, "null", "null"); };
        Max.InterstitialHidden += _ => InterstitialHidden();
        Max.InterstitialRevenuePaid += (unit, r) => Impression(unit, r);
        LoadInterstitialAd();

        Max.RewardedLoaded += _ => { Log.Info("Rewarded ad loaded"); rewardedRetryAttempt = 0; EventReporting.ReportAdEvent(GAAdAction.Loaded, GAAdType.RewardedVideo, "null", "null"); };
        Max.RewardedLoadFailed += (_, code) =>
        {
            Log.Info("Rewarded ad failed to load with error code: " + code);
            rewardedRetryAttempt = rewardedRetryAttempt == int.MaxValue ? int.MaxValue : rewardedRetryAttempt + 1;
            StartSequence(After(RetryDelay(rewardedRetryAttempt), LoadRewardedAd), "RetryRewarded");
        };
        Max.RewardedDisplayed += _ =>
        {
            // The next video is requested as soon as this one is on screen; the hidden event asks
            // again.
            LoadRewardedAd();
            IntitializeAdmobAds_Zeb.IsFromAd = false;
            Log.Info("Rewarded ad displayed");
            EventReporting.ReportAdEvent(GAAdAction.Show, GAAdType.RewardedVideo, "null", "null");
        };
        Max.RewardedDisplayFailed += (_, code) =>
        {
            Log.Info("Rewarded ad failed to display with error code: " + code);
            LoadRewardedAd();
            EventReporting.ReportAdEvent(GAAdAction.FailedShow, GAAdType.RewardedVideo, "null", "null");
        };
        Max.RewardedClicked += unit => { Log.Info("Rewarded ad clicked" + unit); EventReporting.ReportAdEvent(GAAdAction.Clicked, GAAdType.RewardedVideo, "null", "null"); };
        Max.RewardedHidden += _ => { Log.Info("Rewarded ad dismissed"); LoadRewardedAd(); };
        Max.RewardedReceivedReward += _ =>
        {
            Log.Info("Rewarded ad received reward");
            if (WatchRewardedVideoAd_Zeb.callBackObject is { IsDestroyed: false } o) o.SendMessage("VideoWatches");
            EventReporting.ReportAdEvent(GAAdAction.RewardReceived, GAAdType.RewardedVideo, "null", "null");
            ResetAppOpenAd();
        };
        Max.RewardedRevenuePaid += (unit, r) => Impression(unit, r);
        LoadRewardedAd();
    }

    /// <summary>
    /// A closed interstitial opens the waiting lock, loads its successor and sets IsFromAd again:
    /// at once when the remote OpenAppads switch is on, else half a second later through the
    /// ad-object side, which needs a live instance for that.
    /// </summary>
    void InterstitialHidden()
    {
        EventReporting.SendAdEvent(GAAdAction.Show, GAAdType.Interstitial, "Applovin", "AL");
        Log.Info("Interstitial dismissed");
        if (InterstitialCallBackObj is { IsDestroyed: false } obj)
        {
            Log.Info("InterstitialCallBackObj is not null");
            if (obj.GetComponent<InterstitialBasedItemsUnlocking_Zeb>() is not null) Log.Info("Inter callback in Max");
        }
        // a lock waiting for a full-screen ad opens whichever service showed it
        if (InterstitialBasedItemsUnlocking_Zeb.callBackObjectForInter is { IsDestroyed: false } lockObj) lockObj.SendMessage("AdWatched");
        LoadInterstitialAd();
        if (!Services.RemoteConfig.GetBool("OpenAppads", false)) ResetAppOpenAd();
        else IntitializeAdmobAds_Zeb.IsFromAd = true;
    }

    static void ResetAppOpenAd() => IntitializeAdmobAds_Zeb.Live?.ResetAppOpenAd(0.5f);

    static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitRealSeconds(seconds);
        then();
    }

    // the parents' "no ads" (or goodnight): as if nothing were loaded
    public bool HasInterstitalAd() => !Shell.ParentSettings.AdsBlocked && Max.IsInitialized && Max.IsInterstitialReady(InterUnit);
    public bool HasRewardedAd() => !Shell.ParentSettings.AdsBlocked && Max.IsInitialized && Max.IsRewardedAdReady(RewardedUnit);
    public void LoadInterstitialAd() => Guard(() => Max.LoadInterstitial(InterUnit));
    public void LoadRewardedAd() => Guard(() => Max.LoadRewardedAd(RewardedUnit));

    public void ShowInterstitialAd(SceneObject? obj) => Guard(() =>
    {
        // Readiness is checked again here, so a call without a loaded ad or with ads blocked
        // leaves the callback object and IsFromAd untouched.
        if (!HasInterstitalAd()) { Log.Info("Ad not ready"); return; }
        InterstitialCallBackObj = obj;
        IntitializeAdmobAds_Zeb.IsFromAd = false;
        Max.ShowInterstitial(InterUnit);
    });

    public void ShowRewardedAd(SceneObject? obj) => Guard(() =>
    {
        if (!HasRewardedAd()) { Log.Info("Ad not ready"); return; }
        RewardedCallBackObj = obj;
        IntitializeAdmobAds_Zeb.IsFromAd = false;
        Max.ShowRewardedAd(RewardedUnit);
    });

    /// <summary>
    /// The revenue is passed on unscaled and labelled USD, whereas the ad-object side converts from
    /// micros and passes its currency along.
    /// </summary>
    static void Impression(string unit, AdRevenue r) =>
        EventReporting.AdImpression("AppLovin", r.NetworkName, unit, r.FormatName, r.Value, "USD");

    /// <summary>
    /// Catches what is thrown while work runs and logs it, so callers see no failure. Steps done
    /// before the exception stay done: if InitializeSdk throws, subscribed remains true.
    /// </summary>
    void Guard(Action work)
    {
        try { work(); }
        catch (Exception ex) { Log.Info("function not set " + ex.Message); }
    }

    /// <summary>
    /// The retry counts and the subscribed flag belong to the instance, so a new object starts with
    /// fresh ones.
    /// </summary>
    internal static void ResetClassState() => instance = null;
}
