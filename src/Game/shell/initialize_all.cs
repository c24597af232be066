using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Resets the house star counter before the first frame, when the scene has one.</summary>
public sealed class initialize_all : Behaviour
{
    public override void Start()
    {
        var stars = Runtime.FindWithTag("stars");
        if (stars is null) return;
        foreach (var c in stars.Components)
            if (c.GetType().Name == "star_gotopos") { Messages.Call(c, "counterzero"); return; }
    }
}
