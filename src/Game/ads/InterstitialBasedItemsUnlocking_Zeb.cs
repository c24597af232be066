using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>The interstitial unlock's hand-over point: the lock waiting for "AdWatched".</summary>
public sealed class InterstitialBasedItemsUnlocking_Zeb : Behaviour
{
    public static SceneObject? callBackObjectForInter;
}
