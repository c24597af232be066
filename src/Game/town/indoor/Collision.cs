using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor.Carried;

/// <summary>Carried by some props; does nothing (kept apart from the physics contact type of the same name).</summary>
public sealed class Collision : Behaviour
{
}
