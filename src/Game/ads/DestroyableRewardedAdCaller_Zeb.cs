using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Ads;

/// <summary>
/// A lock laid over an item (its parent): a watched rewarded video opens the item for this visit, for good, or
/// once enough videos were watched. Its saved key is the lock object's own name.
/// </summary>
public sealed class DestroyableRewardedAdCaller_Zeb : Behaviour
{
    public const string NoNetwork = "No, Network Available", Failed = "Rewarded Video Ad Failed";

    public bool showPopup;
    public SceneObject? confirmationPopup;
    public RewardedVideoType rewardedVideoType;
    // videos needed when the unlock counts videos
    public int unLockOnVideoCount = 1;
    // shows the videos watched out of those needed
    public TextLabel? textToShowCount;

    // the ad-object service follows a reward with a close that also reads as a failure; that one is not news
    bool rewardedThisRequest;

    string Key => Object.Name;

    public override void OnEnable()
    {
        // videos off and a parent opened the locks in the corner: nothing to watch
        if (Shell.ParentSettings.LocksOpenWithoutVideo) { GuardedItem.Open(Object); return; }
        int count = Services.Preferences.GetInt(Key, 0);
        if (count != 0 && rewardedVideoType == RewardedVideoType.VideoCountUnlock)
        {
            GuardedItem.ShowCount(textToShowCount, count, unLockOnVideoCount);
            if (count >= unLockOnVideoCount) GuardedItem.Open(Object);
            else GuardedItem.Block(Object);
        }
        else if (count != 0) GuardedItem.Open(Object);
        else
        {
            GuardedItem.Block(Object);
            GuardedItem.ShowCount(textToShowCount, 0, unLockOnVideoCount);
        }
    }

    public void CallRewardedVideo()
    {
        if (!Services.Network.IsReachable) { Services.Toast.Show(NoNetwork, WatchRewardedVideoAd_Zeb.LongToast); return; }
        WatchRewardedVideoAd_Zeb.callBackObject = Object;
        rewardedThisRequest = false;
        if (showPopup && confirmationPopup is not null) confirmationPopup.SetActive(true);
        else WatchRewardedVideoAd_Zeb.Live?.CallRewardedAd();
    }

    public void VideoWatches()
    {
        Log.Info("Rewarded Ad Showed Give Reward");
        rewardedThisRequest = true;
        var prefs = Services.Preferences;
        switch (rewardedVideoType)
        {
            case RewardedVideoType.TempUnlock:
                GuardedItem.Open(Object);
                break;
            case RewardedVideoType.PremanentUnlock:
                prefs.SetInt(Key, 1);
                GuardedItem.Open(Object);
                break;
            default:
                int count = prefs.GetInt(Key, 0) + 1;
                prefs.SetInt(Key, count);
                GuardedItem.ShowCount(textToShowCount, count, unLockOnVideoCount);
                if (count >= unLockOnVideoCount) GuardedItem.Open(Object);
                break;
        }
        if (showPopup) confirmationPopup?.SetActive(false);
    }

    public void RewardedVideoFailed()
    {
        if (rewardedThisRequest) { rewardedThisRequest = false; return; }
        Services.Toast.Show(Failed, WatchRewardedVideoAd_Zeb.LongToast);
    }
}
