namespace Pebbleton.Engine.Services.Ads;

/// <summary>
/// The local ad-object-style service: started with a completion callback; every banner, rectangle, interstitial and
/// rewarded video is an ad object the caller creates, loads with a request, shows and destroys.
/// </summary>
public sealed class ObjectAdService
{
    public const string ServiceName = "objects";
    readonly AdPlatform platform;
    bool starting;

    public ObjectAdService(AdPlatform platform) { this.platform = platform; }

    public bool IsInitialized { get; private set; }
    /// <summary>The request configuration: ads are asked for as for a child under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; private set; }
    /// <summary>The extras of the last load request (for example "npa").</summary>
    public IReadOnlyDictionary<string, string> LastRequestExtras { get; private set; } = new Dictionary<string, string>();

    public void Initialize(Action onComplete)
    {
        if (IsInitialized) { platform.Deliver(onComplete); return; }
        if (starting) return;
        starting = true;
        platform.After(platform.Config.InitDelay, () =>
        {
            IsInitialized = true;
            platform.Deliver(onComplete);
        });
    }

    public void SetRequestConfiguration(bool tagForUnderAgeOfConsent) => TagForUnderAgeOfConsent = tagForUnderAgeOfConsent;

    public SimulatedAd CreateBanner(string unitId, AdBannerSize size, AdPosition position) =>
        new(platform, ServiceName, unitId ?? "", AdFormat.Banner, position, size);

    public SimulatedAd CreateMediumRectangle(string unitId, AdPosition position) =>
        new(platform, ServiceName, unitId ?? "", AdFormat.MediumRectangle, position, AdBannerSize.Standard);

    public SimulatedAd CreateInterstitial(string unitId) =>
        new(platform, ServiceName, unitId ?? "", AdFormat.Interstitial, AdPosition.Center, AdBannerSize.Standard);

    public SimulatedAd CreateRewarded(string unitId) =>
        new(platform, ServiceName, unitId ?? "", AdFormat.Rewarded, AdPosition.Center, AdBannerSize.Standard);

    /// <summary>Loads an ad object with a request's extras; before the service has started, nothing is loaded.</summary>
    public void Load(SimulatedAd ad, IReadOnlyDictionary<string, string> extras)
    {
        LastRequestExtras = extras;
        if (!IsInitialized) { platform.Log?.Warning($"ads: {ServiceName} is not started; '{ad.UnitId}' ignored"); return; }
        ad.Load();
    }
}
