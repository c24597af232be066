using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Keeps its object across scene changes (a scene entered twice gains a second copy).</summary>
public sealed class Dont_Destroy : Behaviour
{
    public override void Start() => Object.MarkSurvive();
}
