using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Characters;

/// <summary>Hides a locked item: its saved key is its own object's name, and 0 means locked.</summary>
public sealed class SpinnerItemsUnlock : Behaviour
{
    public override void Start()
    {
        if (Services.Preferences.GetInt(Object.Name, 0) == 0) Object.SetActive(false);
    }
}
