using Pebbleton.Game.Shell;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The privacy panel of the first start: accepting it (once, remembered under "PrivacyPolicy") starts the ads; its
/// link to the privacy policy goes through the grown-ups' gate.
/// </summary>
public sealed class PrivacyPanel_Zeb : Behaviour
{
    // the privacy-policy panel
    public SceneObject? PPPanel;
    // set at creation, with personalised ads allowed
    public bool yesFlag;
    public Wiring OnAcceptPolicy = new();

    public override void Start()
    {
        yesFlag = true;
        AdsInitilizer.PersonlizedAds = true;
        if (Services.Preferences.GetInt(PreferenceCatalogue.PrivacyPolicy, 0) == 1)
        {
            OnAcceptPolicy.Invoke();
            PPPanel?.SetActive(false);
        }
        else PPPanel?.SetActive(true);
    }

    public void AcceptOurPrivacyPolicy()
    {
        OnAcceptPolicy.Invoke();
        Services.Preferences.SetInt(PreferenceCatalogue.PrivacyPolicy, 1);
        PPPanel?.SetActive(false);
    }

    public void VisitWebsite()
    {
        if (AssignAdIds_Zeb.Live is { } ids) Services.Gate.Request(ids.privacypolicy);
    }
}
