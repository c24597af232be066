using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor.Carried;

/// <summary>Carried by some props; does nothing.</summary>
public sealed class LeaveController : Behaviour
{
}
