using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A shelf that takes anything but a male character and logs what it takes.</summary>
public sealed class FrigItemColliderController2 : ShelfCatchArea
{
    protected override bool Accepts(SceneObject other) => NotMale(other);
    protected override bool LogsCaptures => true;
}
