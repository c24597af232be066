using Pebbleton.Engine;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The goodnight screen at the end of the play time: quiet (the sound bank stops), no banner or rectangle, one
/// finger, and no way on but the grown-ups' gate behind its small button. The mute key changes nothing here; only the
/// parents' corner does.
/// </summary>
public sealed class Goodnight : Behaviour
{
    bool muted;

    public override void Awake()
    {
        muted = Runtime.Audio.Muted;
        Runtime.Input.MultiTouchEnabled = false;
        SoundManager.Instance?.StopSound();
        IntitializeAdmobAds_Zeb.Live?.HideBanner();
        BigBannerHandler.Live?.HideBigBanner();
        Runtime.Log.Info("goodnight: shown");
    }

    public override void Update()
    {
        if (ParentsCorner.IsOpen) muted = Runtime.Audio.Muted;
        else if (Runtime.Audio.Muted != muted) Runtime.Audio.Muted = muted;
    }
}
