using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>Puts its object in front of the water or behind it, for animation events.</summary>
public sealed class FishLayerController : Behaviour
{
    public void LayerPositive() => Object.SortingOrder = 1;

    public void LayerNegitive() => Object.SortingOrder = -5;
}
