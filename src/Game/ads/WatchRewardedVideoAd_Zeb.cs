using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>The rewarded-video requester's hand-over point: the object that receives "VideoWatches" / "RewardedVideoFailed".</summary>
public sealed class WatchRewardedVideoAd_Zeb : Behaviour
{
    public static SceneObject? callBackObject;
}
