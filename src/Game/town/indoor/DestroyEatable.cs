using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>On a food item: the scene removes it, or makes the bin accept it.</summary>
public sealed class DestroyEatable : Behaviour
{
    public void End() => Object.Destroy();

    public void ChangeFriesTag() => Object.Tag = "BinItem";
}
