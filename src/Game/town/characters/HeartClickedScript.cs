using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>A collectable heart: a tap adds one to the saved heart total, shows it, and removes the heart.</summary>
public sealed class HeartClickedScript : Behaviour
{
    public void HeartClicked()
    {
        var prefs = Services.Preferences;
        int coins = prefs.GetInt(PreferenceCatalogue.Coins, 0) + 1;
        prefs.SetInt(PreferenceCatalogue.Coins, coins);
        Log.Info("you need To  UpdateTextBox Value");
        Runtime.Find("HeartBg")!.GetChild(0).GetComponent<TextLabel>()!.Text = coins.ToString();
        Object.Destroy();
    }
}
