/*
 * Turns panel button presses into single calls on the ad, promotion and preference services. The
 * ad and promotion handlers look up the live instance at the moment of the press and send no
 * request when there is none. The score lives in the preferences and the label only mirrors it, so
 * a change is stored first and then redrawn through ShowScore. Sharing the screen runs as a
 * sequence because it has to wait for a frame.
 */
using Pebbleton.Game.Shell;
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Promo;

namespace Pebbleton.Game.Ads;

/// <summary>The developer panel that fires each ad operation by hand, with a reward counter ("Score").</summary>
public sealed class TestAdCalls : Behaviour
{
    public const string SharedFileName = "shared img.png";
    public const float LongToast = 3.5f, ShortToast = 2f;
    public TextLabel? RewardedText;

    public override void Start() => ShowScore();

    void ShowScore()
    {
        if (RewardedText is not null) RewardedText.Text = Services.Preferences.GetInt(PreferenceCatalogue.Score, 0).ToString();
    }

    public void ShowBanner()
    {
        Log.Info("Calling Banner");
        if (AssignAdIds_Zeb.Live is not { } ids) return;
        ids.ShowBanner();
        Services.Toast.Show("Calling banner ", LongToast);
    }

    public void HideBanner()
    {
        Log.Info("Calling Banner");
        AssignAdIds_Zeb.Live?.HideBanner();
    }

    public void ShowPromotion() => ShowCrossPromotion_Zeb.Live?.ShowCrossPromo();

    /// <summary>
    /// Shows an interstitial only if one is already loaded; otherwise the press starts a load and
    /// says so, and another press is needed to show it.
    /// </summary>
    public void VideoAdLovin()
    {
        if (IntiizeLovin_Zeb.Live is not { } max) return;
        if (max.HasInterstitalAd()) { max.ShowInterstitialAd(null); return; }
        max.LoadInterstitialAd();
        Services.Toast.Show("Not loaded", ShortToast);
    }

    public void InterStitial() => AssignAdIds_Zeb.Live?.CallInterstitialAd(Adspref.JustStatic, false);
    public void GamePause() => AssignAdIds_Zeb.Live?.CallInterstitialAd(Adspref.GamePause, false);
    public void GameEnd() => AssignAdIds_Zeb.Live?.CallInterstitialAd(Adspref.GameEnd, false);
    public void Selection() => AssignAdIds_Zeb.Live?.CallInterstitialAd(Adspref.Selection, false);
    public void VideoAd() => AssignAdIds_Zeb.Live?.adCaller?.CallingAdsThroughAssignIds(Adspref.Menu, false);

    public void AddReward()
    {
        // Adds to the stored value, not to the label's text: from an unset score, two presses give
        // 300, then 600.
        Services.Preferences.SetInt(PreferenceCatalogue.Score, Services.Preferences.GetInt(PreferenceCatalogue.Score, 0) + 300);
        ShowScore();
    }

    /// <summary>The whole screen as "shared img.png" in the cache folder, which opens behind the gate.</summary>
    public void TakeScreenShotAndShare() => StartSequence(ShareScreen(), "TakeScreenShotAndShare");

    IEnumerator ShareScreen()
    {
        // The read waits for the end of the frame so that the picture holds everything drawn in
        // it.
        yield return WaitEndOfFrame.Instance;
        var screen = Services.ScreenCapture.ReadScreen();
        if (screen is null) { Log.Warning("picture: the screen could not be read"); yield break; }
        try
        {
            var path = Services.Folders.CachePath(SharedFileName);
            // The fixed name means a new picture replaces the previous one. A failed write jumps
            // to the catch, so the folder is requested only after a successful save.
            File.WriteAllBytes(path, Services.Images.EncodePng(screen));
            Log.Info("picture saved: " + path);
            Services.Gate.RequestFolder(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("picture: could not be saved: " + ex.Message);
        }
    }
}
