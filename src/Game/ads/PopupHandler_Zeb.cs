using Pebbleton.Game.Shell;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>The rating prompt: opens on every third start of its scene until the store page was opened once.</summary>
public sealed class PopupHandler_Zeb : Behaviour
{
    public int ratePopupCount;
    public bool showingRatePopup;
    public SceneObject? rateUsPopUp;

    public override void Start()
    {
        showingRatePopup = false;
        var prefs = Services.Preferences;
        if (prefs.GetInt("AppRate", 0) == 1) return;
        ratePopupCount = prefs.GetInt("ratePopupCount", 1);
        if (ratePopupCount % 3 == 0)
        {
            rateUsPopUp?.SetActive(true);
            showingRatePopup = true;
        }
        prefs.SetInt("ratePopupCount", ratePopupCount + 1);
    }

    public void RateUs()
    {
        if (AssignAdIds_Zeb.Live is { } ids) Services.Gate.Request(ids.rates_us);
        Services.Preferences.SetInt(PreferenceCatalogue.AppRate, 1);
    }
}
