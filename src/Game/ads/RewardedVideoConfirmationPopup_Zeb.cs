using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>The watch-a-video pop-up between a button and the dispatcher; hidden until a requester opens it.</summary>
public sealed class RewardedVideoConfirmationPopup_Zeb : Behaviour
{
    public WatchRewardedVideoAd_Zeb? watchVideoScript;

    public override void Start()
    {
        Log.Info("Going to Deactive Object");
        Object.SetActive(false);
    }

    public void ShowRewardedAd()
    {
        watchVideoScript ??= WatchRewardedVideoAd_Zeb.Live ?? Runtime.FindObjectOfType<WatchRewardedVideoAd_Zeb>();
        watchVideoScript?.CallRewardedAd();
    }
}
