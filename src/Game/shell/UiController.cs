using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>The home button of play scenes.</summary>
public class UiController : Behaviour
{
    public string SceneName = "";

    public void HomeBtnClicked() => Runtime.Scenes.LoadScene(SceneName);
}
