using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>An accessory shelf: takes hats, masks and glasses only, and logs what it takes.</summary>
public sealed class FrigItemColliderController1 : ShelfCatchArea
{
    protected override bool Accepts(SceneObject other) => other.Tag is "Hats" or "Mask" or "Glasses";
    protected override bool LogsCaptures => true;
}
