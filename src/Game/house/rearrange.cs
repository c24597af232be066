#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>The house reset button: reloads the house so that the menu puts the child back into the current room.</summary>
public sealed class rearrange : Behaviour
{
    // true while the house scene reloads to re-enter the current room
    public static bool reset_on;
    // cover shown while the scene reloads
    public SceneObject? screen;

    public void reset()
    {
        reset_on = true;
        screen?.SetActive(true);
        Runtime.Scenes.LoadScene(Runtime.Scenes.Active.BuildIndex);
    }
}
