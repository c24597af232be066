/*
 * Keeps one SimulatedAd per unit id, with separate maps for interstitials and rewarded videos, and
 * raises each ad's events again with the unit id attached. InitializeSdk has to finish its delay
 * first; until then load and show calls only log a warning. Both go through Unit, which creates
 * the ad and wires its events on first use, while the ready checks only look an ad up and never
 * create one.
 */
namespace Pebbleton.Engine.Services.Ads;

/// <summary>
/// The local mediation-style ad service: started with a key and the consent flag; interstitials and rewarded videos
/// by unit id (load, is-ready, show), each unit reloadable; callbacks carry the unit id.
/// </summary>
public sealed class UnitAdService
{
    public const string ServiceName = "units";
    readonly AdPlatform platform;
    readonly Dictionary<string, SimulatedAd> interstitials = new(StringComparer.Ordinal), rewardeds = new(StringComparer.Ordinal);
    /// <summary>
    /// Set by the first InitializeSdk call and not cleared, so a second call during the delay
    /// cannot schedule another start.
    /// </summary>
    bool starting;

    public UnitAdService(AdPlatform platform) { this.platform = platform; }

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// Null until SetHasUserConsent is called, which keeps "not answered yet" distinct from a
    /// refusal.
    /// </summary>
    public bool? HasUserConsent { get; private set; }
    public string SdkKey { get; private set; } = "";

    public event Action? SdkInitialized;
    public event Action<string>? InterstitialLoaded, InterstitialDisplayed, InterstitialClicked, InterstitialHidden;
    public event Action<string, int>? InterstitialLoadFailed, InterstitialDisplayFailed;
    public event Action<string, AdRevenue>? InterstitialRevenuePaid;
    public event Action<string>? RewardedLoaded, RewardedDisplayed, RewardedClicked, RewardedHidden, RewardedReceivedReward;
    public event Action<string, int>? RewardedLoadFailed, RewardedDisplayFailed;
    public event Action<string, AdRevenue>? RewardedRevenuePaid;

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void SetSdkKey(string key) => SdkKey = key ?? "";

    public void InitializeSdk()
    {
        if (IsInitialized || starting) return;
        starting = true;
        platform.After(platform.Config.InitDelay, () =>
        {
            // Set before the event goes out, so a handler of SdkInitialized can load an ad at
            // once. A handler added after this point is not called and has to check IsInitialized
            // instead.
            IsInitialized = true;
            var h = SdkInitialized;
            if (h is not null) platform.Deliver(h);
        });
    }

    public void LoadInterstitial(string unitId) => Unit(interstitials, unitId, AdFormat.Interstitial)?.Load();
    /// <summary>
    /// A null id is looked up as the empty string, as in Unit, because a dictionary throws on a
    /// null key. A unit that was never requested has no entry and reads as not ready.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => interstitials.TryGetValue(unitId ?? "", out var a) && a.IsLoaded;
    public void ShowInterstitial(string unitId) => Unit(interstitials, unitId, AdFormat.Interstitial)?.Show();

    public void LoadRewardedAd(string unitId) => Unit(rewardeds, unitId, AdFormat.Rewarded)?.Load();
    public bool IsRewardedAdReady(string unitId) => rewardeds.TryGetValue(unitId ?? "", out var a) && a.IsLoaded;
    public void ShowRewardedAd(string unitId) => Unit(rewardeds, unitId, AdFormat.Rewarded)?.Show();

    /// <summary>This service draws no banners; hiding one is accepted and does nothing.</summary>
    public void HideBanner(string unitId) { }

    /// <summary>
    /// Returns null before the start has completed, which turns the callers' ?. into a no-op.
    /// </summary>
    SimulatedAd? Unit(Dictionary<string, SimulatedAd> units, string unitId, AdFormat format)
    {
        if (!IsInitialized)
        {
            platform.Log?.Warning($"ads: {ServiceName} is not started; '{unitId}' ignored");
            return null;
        }
        unitId ??= "";
        if (units.TryGetValue(unitId, out var ad)) return ad;
        ad = new SimulatedAd(platform, ServiceName, unitId, format, AdPosition.Center, AdBannerSize.Standard);
        // Handlers are attached only on this creation path. Later calls return the stored ad
        // above, so a reload does not raise each event twice.
        units[unitId] = ad;
        if (format == AdFormat.Interstitial)
        {
            ad.Loaded += () => InterstitialLoaded?.Invoke(unitId);
            ad.LoadFailed += (code, _) => InterstitialLoadFailed?.Invoke(unitId, code);
            ad.Displayed += () => InterstitialDisplayed?.Invoke(unitId);
            ad.DisplayFailed += (code, _) => InterstitialDisplayFailed?.Invoke(unitId, code);
            ad.Clicked += () => InterstitialClicked?.Invoke(unitId);
            ad.Closed += () => InterstitialHidden?.Invoke(unitId);
            ad.Paid += r => InterstitialRevenuePaid?.Invoke(unitId, r);
        }
        else
        {
            ad.Loaded += () => RewardedLoaded?.Invoke(unitId);
            // Only the code is passed on; the second argument of the ad's failure event is
            // dropped.
            ad.LoadFailed += (code, _) => RewardedLoadFailed?.Invoke(unitId, code);
            ad.Displayed += () => RewardedDisplayed?.Invoke(unitId);
            ad.DisplayFailed += (code, _) => RewardedDisplayFailed?.Invoke(unitId, code);
            ad.Clicked += () => RewardedClicked?.Invoke(unitId);
            ad.Rewarded += () => RewardedReceivedReward?.Invoke(unitId);
            ad.Closed += () => RewardedHidden?.Invoke(unitId);
            ad.Paid += r => RewardedRevenuePaid?.Invoke(unitId, r);
        }
        return ad;
    }
}
