using Pebbleton.Game.Shell;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The main menu's grown-up buttons: the back key opens the rating (or exit) panel and a second press closes it;
/// exit asks first; privacy, rating and more games open their addresses through the grown-ups' gate.
/// </summary>
public sealed class MainMenuButtons_Zeb : Behaviour
{
    // the exit, rating and consent panels
    public SceneObject? ExistPanel, RateUs, GDPRPanel;
    // a panel opened by the back key, or the consent panel, is up
    public bool ispanel;

    public override void Start()
    {
        if (Services.Preferences.GetInt(PreferenceCatalogue.Privacy, 0) == 0 && GDPRPanel is not null)
        {
            GDPRPanel.SetActive(true);
            ispanel = true;
        }
    }

    public override void Update()
    {
        if (!Runtime.Input.BackPressedThisFrame || Services.Gate.IsOpen) return;
        if (ispanel) { ClosePanel(); return; }
        ispanel = true;
        if (Services.Preferences.GetInt(PreferenceCatalogue.RateUs, 0) != 0) ExistPanel?.SetActive(true);
        else RateUs?.SetActive(true);
    }

    public void ClosePanel()
    {
        RateUs?.SetActive(false);
        ExistPanel?.SetActive(false);
        ispanel = false;
    }

    /// <summary>The exit button: the confirm panel first.</summary>
    public void OpenExitPanel()
    {
        ispanel = true;
        ExistPanel?.SetActive(true);
    }

    public void ExitApplication()
    {
        Log.Info("exit asked from the menu");
        Runtime.Quit();
    }

    public void CloseGDPRPanel()
    {
        Services.Preferences.SetInt(PreferenceCatalogue.Privacy, 1);
        GDPRPanel?.SetActive(false);
        ispanel = false;
    }

    public void MoreGames() => Open(ids => ids.moreGames);
    public void RateUsLink() => Open(ids => ids.rates_us);
    public void PrivacyPolicyLink() => Open(ids => ids.privacypolicy);

    void Open(Func<AssignAdIds_Zeb, string> address)
    {
        if (AssignAdIds_Zeb.Live is { } ids) Services.Gate.Request(address(ids));
    }
}
