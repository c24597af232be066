using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>An empty button behaviour scenes may wire.</summary>
public sealed class backtohome : Behaviour
{
    public void home() { }
}
