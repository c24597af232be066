/*
 * Opens or blocks the item under the lock each time the lock is enabled, from the parents'
 * settings and a saved flag. CallInterstiatialAdForReward registers this object as the one waiting
 * and asks for the ad; AdWatched ends the wait and opens the item.
 */
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>A lock laid over an item (its parent) that an interstitial opens, for this visit or for good.</summary>
public sealed class DestroyableInterstitialAdCaller_Zeb : Behaviour
{
    public InterstitialAdType interstitialAdType;
    // not used by the flow
    public bool oneToOne;

    public override void OnEnable()
    {
        if (Shell.ParentSettings.LocksOpenWithoutVideo) GuardedItem.Open(Object);
        else if (Services.Preferences.GetInt(Object.Name, 0) != 0) AdWatched();
        else GuardedItem.Block(Object);
    }

    public void CallInterstiatialAdForReward()
    {
        if (!Services.Network.IsReachable)
        {
            Services.Toast.Show(DestroyableRewardedAdCaller_Zeb.NoNetwork, WatchRewardedVideoAd_Zeb.LongToast);
            return;
        }
        InterstitialBasedItemsUnlocking_Zeb.callBackObjectForInter = Object;
        InterstitialBasedItemsUnlocking_Zeb.Live?.CallAdToUnockItem();
    }

    public void AdWatched()
    {
        // Clears the wait only if it is this lock's own, since OnEnable also comes here for an
        // item already unlocked while another lock may be waiting.
        if (ReferenceEquals(InterstitialBasedItemsUnlocking_Zeb.callBackObjectForInter, Object))
            InterstitialBasedItemsUnlocking_Zeb.callBackObjectForInter = null;
        // The key is the object's name, so locks with the same name share one unlock.
        if (interstitialAdType == InterstitialAdType.PermanentUnlock) Services.Preferences.SetInt(Object.Name, 1);
        GuardedItem.Open(Object);
    }
}
