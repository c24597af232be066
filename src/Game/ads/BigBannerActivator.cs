using Pebbleton.Engine;
using Pebbleton.Engine.Services.Ads;

namespace Pebbleton.Game.Ads;

/// <summary>Shows or hides the medium rectangle when its object is switched on and off.</summary>
public sealed class BigBannerActivator : Behaviour
{
    public BannerStatus Enable = BannerStatus.Show;
    public BannerStatus Disable = BannerStatus.Hide;
    public AdPosition NewBannerPosition = AdPosition.Center;

    public override void OnEnable() => Apply(Enable);
    public override void OnDisable() => Apply(Disable);

    void Apply(BannerStatus status)
    {
        var handler = BigBannerHandler.Live;
        if (handler is null) return;
        if (status == BannerStatus.Show) handler.ShowBigBanner(NewBannerPosition);
        else handler.HideBigBanner();
    }
}
