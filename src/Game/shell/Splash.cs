using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Timed splash: the main menu follows after 3 seconds.</summary>
public sealed class Splash : Behaviour
{
    public override void Awake() => Invoke(nameof(LoadMain), 3f);

    public void LoadMain() => Runtime.Scenes.LoadScene("1.MainMenu");
}
