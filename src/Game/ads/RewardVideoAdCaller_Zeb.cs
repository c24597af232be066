using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>A watch-a-video button with success and failure events; a reward of 0 also sends the flying star.</summary>
public sealed class RewardVideoAdCaller_Zeb : Behaviour
{
    public bool showPopup;
    public SceneObject? confirmationPopup;
    public int RewardInteger;
    public Wiring OnWatchVideoSuccess = new();
    public Wiring OnWatchVideoFailed = new();

    public void CallRewardedVideo()
    {
        if (!Services.Network.IsReachable)
        {
            Services.Toast.Show(DestroyableRewardedAdCaller_Zeb.NoNetwork, WatchRewardedVideoAd_Zeb.LongToast);
            OnWatchVideoFailed.Invoke();
            return;
        }
        WatchRewardedVideoAd_Zeb.callBackObject = Object;
        if (showPopup && confirmationPopup is not null) confirmationPopup.SetActive(true);
        else WatchRewardedVideoAd_Zeb.Live?.CallRewardedAd();
    }

    public void CallRewardedVideoLovin() => CallRewardedVideo();

    public void VideoWatches()
    {
        OnWatchVideoSuccess.Invoke();
        // the house names each room's flying star after its room and tags it "flying_star"
        if (RewardInteger == 0 && (Runtime.Find("flying_star") ?? Runtime.FindWithTag("flying_star")) is { } star) star.SendMessage("flyingstar_press");
        if (showPopup) confirmationPopup?.SetActive(false);
    }

    public void RewardedVideoFailed() => OnWatchVideoFailed.Invoke();
}
