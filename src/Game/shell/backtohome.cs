#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>An empty button behaviour scenes may wire.</summary>
public sealed class backtohome : Behaviour
{
    public void home() { }
}
