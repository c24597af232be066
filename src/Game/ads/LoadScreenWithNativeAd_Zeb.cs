using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>A screen object that hides itself when it starts.</summary>
public sealed class LoadScreenWithNativeAd_Zeb : Behaviour
{
    public override void Start() => Object.SetActive(false);
}
