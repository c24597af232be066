using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A shelf that takes anything but a male character.</summary>
public sealed class FrigItemColliderController3 : ShelfCatchArea
{
    protected override bool Accepts(SceneObject other) => NotMale(other);
}
