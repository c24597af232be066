namespace Pebbleton.Engine.Services.Ads;

/// <summary>The two local ad services over one platform.</summary>
public sealed class AdServices
{
    public AdServices(AdConfig? config = null)
    {
        Platform = new AdPlatform(config);
        Max = new MaxAds(Platform);
        AdMob = new AdMobAds(Platform);
    }

    public AdPlatform Platform { get; }
    public MaxAds Max { get; }
    public AdMobAds AdMob { get; }
}
