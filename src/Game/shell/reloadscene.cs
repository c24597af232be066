using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Loads the current scene again.</summary>
public sealed class reloadscene : Behaviour
{
    public void reload() => Runtime.Scenes.LoadScene(Runtime.Scenes.Active.BuildIndex);
}
