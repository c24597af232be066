using Pebbleton.Game.Shell;
using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// Starts the two ad services once the child's grown-up has accepted the privacy panel and the network is
/// reachable: the ad-object service first, then the mediation service unless the machine is a low-end one.
/// </summary>
public sealed class AdsInitilizer : Behaviour
{
    // whether ads may be personalised (the consent value)
    public static bool PersonlizedAds;
    static AdsInitilizer? instance;
    static bool started;

    static readonly WaitRealSeconds firstWait = new(1f), offlineWait = new(30f);

    public override void Awake()
    {
        if (instance is { IsDestroyed: false }) return;
        instance = this;
    }

    // accepted on an earlier run: the ads start in whichever scene the game starts in, not only behind the menu
    public override void Start()
    {
        if (ReferenceEquals(instance, this) && Services.Preferences.GetInt(PreferenceCatalogue.PrivacyPolicy, 0) == 1) CallAdsNow();
    }

    /// <summary>Wired to the consent panel's accept event. Runs once per run: a later call (a menu entered again) does nothing.</summary>
    public void CallAdsNow()
    {
        if (!ReferenceEquals(instance, this) && instance is { IsDestroyed: false } live) { live.CallAdsNow(); return; }
        if (started) return;
        started = true;
        PersonlizedAds = false;
        StartSequence(StartNetworks(), "CallAdsNow");
    }

    IEnumerator StartNetworks()
    {
        yield return firstWait;
        while (!Services.Network.IsReachable) yield return offlineWait;
        IntitializeAdmobAds_Zeb.Live?.CallAds();
        if (AssignAdIds_Zeb.Live is { SetLowEndDevices: false }) IntiizeLovin_Zeb.Live?.CallAds();
    }

    internal static void ResetClassState()
    {
        instance = null;
        started = false;
        PersonlizedAds = false;
    }
}
