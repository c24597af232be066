/*
 * Passes the active scene's own build index back to the scene loader when reload is called.
 */
#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Loads the current scene again.</summary>
public sealed class reloadscene : Behaviour
{
    public void reload() => Runtime.Scenes.LoadScene(Runtime.Scenes.Active.BuildIndex);
}
