using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>Starts the game-analytics channel when its object starts.</summary>
public sealed class StartAnalytics : Behaviour
{
    public override void Start() => GameAnalytics.Initialize();
}
