using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Ads;

/// <summary>The veil every interstitial request passes: the screen dims, the ad is asked for, then the veil lifts.</summary>
public sealed class LoadingAdCaller : Behaviour
{
    public static LoadingAdCaller? instance;
    // the veil shown before a loading ad
    public SceneObject? loadingFaded;
    // black image covering the screen, faded in under the veil
    public Image? blkImage;

    static readonly WaitRealSeconds before = new(1f), after = new(1.5f);

    public static LoadingAdCaller? Live => instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        if (Live is null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void LoadingAd() => LoadingAd(null);

    /// <summary>The veil for one caller's request: a caller gone with its scene asks for nothing.</summary>
    public void LoadingAd(AdsCaller_Zeb? requester)
    {
        loadingFaded?.SetActive(true);
        if (blkImage is not null)
        {
            blkImage.Color = new Color(0, 0, 0, 1);
            QuickTween.Alpha(blkImage, 0.8f, 0.5f);
        }
        StartSequence(Veil(Runtime.Scenes.Active, requester), "LoadingAd");
    }

    IEnumerator Veil(Scene askedIn, AdsCaller_Zeb? requester)
    {
        yield return before;
        // the child left the scene that asked: no ad over the next one
        if (!ReferenceEquals(Runtime.Scenes.Active, askedIn))
        {
            loadingFaded?.SetActive(false);
            yield break;
        }
        Log.Info("CHeck before ad time scale:" + Time.TimeScale);
        var caller = requester ?? AssignAdIds_Zeb.Live?.adCaller;
        if (caller is { IsDestroyed: false }) caller.CallingAdsAfterLoad(Adspref.Selection, false);
        Log.Info("CHeck after ad time scale:" + Time.TimeScale);
        yield return after;
        loadingFaded?.SetActive(false);
        Log.Info("CHeck after time scale:" + Time.TimeScale);
    }
}
