/*
 * Keeps one medium-rectangle ad in a static field and rebuilds it when its position changes or a
 * load fails. InitilizeBigBanner starts a loop that calls RequestBigBanner until an ad object
 * exists; the request picks a unit id, wires the events and loads. ShowBigBanner and HideBigBanner
 * then act on that object. The preference "BigbannerAdID" carries the place in the id list between
 * requests, and "BigBannerStatus" is 0 after a show and 1 after a hide.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Services.Ads;

namespace Pebbleton.Game.Ads;

/// <summary>The medium rectangle: asked for once the ad-object service runs, hidden on load, walks its id list after failures.</summary>
public sealed class BigBannerHandler : Behaviour
{
    public static BigBannerHandler? instance;
    public static SimulatedAd? bannerView;

    public bool HideOnStart = true;
    public AdPosition BigBannerPosition = AdPosition.Center;

    static readonly WaitRealSeconds second = new(1f);

    public static BigBannerHandler? Live => instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        if (Live is null) instance = this;
    }

    public void InitilizeBigBanner()
    {
        StartSequence(Wait(), "BigBannerWait");
        Services.Preferences.SetInt("BigBannerStatus", 1);
    }

    /// <summary>
    /// Repeats because RequestBigBanner returns without an ad while the ad service is not
    /// initialised or ads are blocked. It ends once an ad object exists, loaded or not, or when the
    /// registry is gone or its banner setting is off.
    /// </summary>
    IEnumerator Wait()
    {
        while (bannerView is null && AssignAdIds_Zeb.Live is { showBanner: ShowBannerEnum.showBanner })
        {
            RequestBigBanner();
            yield return second;
        }
    }

    public void RequestBigBanner()
    {
        var admob = IntitializeAdmobAds_Zeb.Live;
        if (admob is not { IsInitialized: true } || Shell.ParentSettings.AdsBlocked) return;
        try
        {
            var ids = AssignAdIds_Zeb.Live;
            int index = Services.Preferences.GetInt("BigbannerAdID", 0);
            // Test id first, then the list entry at the saved index, then the single id: an empty
            // list or an index outside it gives admobBigBanner.
            string unit = ids is null ? "" : ids.AdmobTestIds ? IntitializeAdmobAds_Zeb.TestBigBanner
                : index >= 0 && index < ids.BigBannerIDs.Count ? ids.BigBannerIDs[index] : ids.admobBigBanner;
            var request = admob.BuildRequest();
            bannerView?.Destroy();
            var ad = Services.Ads.Objects.CreateMediumRectangle(unit, BigBannerPosition);
            bannerView = ad;
            if (HideOnStart) ad.Hide();
            ad.Loaded += () => { if (HideOnStart) ad.Hide(); Log.Info("HandleAdLoaded event received"); };
            ad.LoadFailed += (_, message) =>
            {
                Log.Info("HandleFailedToReceiveAd event received with message: " + message);
                // With three ids, a failure at index 0 saves 1 and requests again; a failure at
                // index 2 gives 3, which is out of range, so the retries stop there.
                int next = Services.Preferences.GetInt("BigbannerAdID", 0) + 1;
                if (ids is not null && next < ids.BigBannerIDs.Count)
                {
                    Services.Preferences.SetInt("BigbannerAdID", next);
                    RequestBigBanner();
                }
            };
            ad.Displayed += () => { Log.Info("HandleAdOpened event received"); Services.Preferences.SetInt("BigbannerAdID", 0); };
            ad.Closed += () => Log.Info("HandleAdClosed event received");
            // The value arrives in millionths: 2,500,000 is reported as 2.5.
            ad.Paid += r => EventReporting.AdImpression("admob", "admob", ids?.admobBigBanner ?? "", "bigbanner", r.ValueMicros / 1_000_000.0, r.Currency);
            Services.Ads.Objects.Load(ad, request);
        }
        catch (Exception ex) { Log.Info("RequestBigBanner: function not set " + ex.Message); }
    }

    public void ShowBigBanner(AdPosition position)
    {
        if (Shell.ParentSettings.AdsBlocked) { HideBigBanner(); return; } // the parents' "no ads", or goodnight
        if (position == BigBannerPosition) bannerView?.Show();
        else
        {
            // RequestBigBanner reads both fields, so they are set before it runs; with HideOnStart
            // off the new rectangle stays visible. Clearing bannerView keeps a destroyed ad from
            // being reused if the request returns early.
            bannerView?.Destroy();
            bannerView = null;
            HideOnStart = false;
            BigBannerPosition = position;
            RequestBigBanner();
        }
        Services.Preferences.SetInt("BigBannerStatus", 0);
    }

    public void HideBigBanner()
    {
        bannerView?.Hide();
        Services.Preferences.SetInt("BigBannerStatus", 1);
    }

    internal static void ResetClassState()
    {
        instance = null;
        bannerView = null;
    }
}
