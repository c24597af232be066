using Pebbleton.Engine;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The goodnight screen at the end of the play time: quiet (the sound bank stops), no banner or rectangle, one
/// finger, and no way on but the grown-ups' gate behind its small button.
/// </summary>
public sealed class Goodnight : Behaviour
{
    public override void Awake()
    {
        Runtime.Input.MultiTouchEnabled = false;
        SoundManager.Instance?.StopSound();
        IntitializeAdmobAds_Zeb.Live?.HideBanner();
        BigBannerHandler.Live?.HideBigBanner();
        Runtime.Log.Info("goodnight: shown");
    }
}
