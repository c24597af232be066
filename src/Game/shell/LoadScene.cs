using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Goes back to the main menu.</summary>
public sealed class LoadScene : Behaviour
{
    public void LoadMe() => Runtime.Scenes.LoadScene(1);
}
