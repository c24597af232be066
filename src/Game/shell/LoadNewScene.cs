using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Loads a named scene in the background; it appears as soon as it is ready.</summary>
public sealed class LoadNewScene : Behaviour
{
    public string SceneName = "";

    public void LoadScene() => Runtime.Scenes.LoadSceneAsync(SceneName);
}
