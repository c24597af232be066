using Pebbleton.Engine;
using Pebbleton.Engine.Services.Ads;

namespace Pebbleton.Game.Ads;

/// <summary>A scene whose top centre holds things to tap keeps the banner at another place while it is shown.</summary>
public sealed class BannerPlacement : Behaviour
{
    static BannerPlacement? current;
    public AdPosition position = AdPosition.TopRight;

    /// <summary>Where a banner goes in the current scene: its placement's position, else the registry's.</summary>
    public static AdPosition For(AdPosition registry) => current is { IsDestroyed: false } c ? c.position : registry;

    public override void Awake()
    {
        current = this;
        IntitializeAdmobAds_Zeb.bannerView?.SetPosition(position);
    }

    public override void OnDestroy()
    {
        if (!ReferenceEquals(current, this)) return;
        current = null;
        if (AssignAdIds_Zeb.Live is { } ids) IntitializeAdmobAds_Zeb.bannerView?.SetPosition(ids.adsPosition);
    }

    internal static void ResetClassState() => current = null;
}
