/*
 * Returns the ad classes' static state to its starting values, through a class's own
 * ResetClassState where it has one and by direct assignment otherwise. A new static field in an ad
 * class has to be cleared here or in that class's reset, or its value outlives the reset.
 */
namespace Pebbleton.Game.Ads;

/// <summary>Clears every class-wide value of the ad facade, as a new process would start.</summary>
public static class AdsClassState
{
    public static void ResetAll()
    {
        AssignAdIds_Zeb.ResetClassState();
        AdsInitilizer.ResetClassState();
        IntitializeAdmobAds_Zeb.ResetClassState();
        IntiizeLovin_Zeb.ResetClassState();
        BigBannerHandler.ResetClassState();
        BannerPlacement.ResetClassState();
        CheckInternetConnectivity_Zeb._instance = null;
        WatchRewardedVideoAd_Zeb.callBackObject = null;
        WatchRewardedVideoAd_Zeb.instance = null;
        InterstitialBasedItemsUnlocking_Zeb.callBackObjectForInter = null;
        InterstitialBasedItemsUnlocking_Zeb.instance = null;
        Promo.BrimwickPromotionHandler.ResetClassState();
        GameAnalytics.ResetClassState();
        LoadingAdCaller.instance = null;
        timer_for_ad.instance = null;
        timer_for_ad.count = 0;
    }
}
