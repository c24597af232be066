using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>The back key leaves this scene for the named one.</summary>
public sealed class BackKeyLoadsScene : Behaviour
{
    public string SceneName = "";

    public override void Update()
    {
        if (Runtime.Input.BackPressedThisFrame) Runtime.Scenes.LoadScene(SceneName);
    }
}
