using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>The small, quiet button that asks for the grown-ups' gate before the parents' corner.</summary>
public sealed class ParentsCornerButton : Behaviour
{
    public void Open() => ParentsCorner.AskToOpen();
}
