using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Shell;

public enum SceneUnlocking { FromSceneString = 0, FromSceneIndex = 1 }

/// <summary>
/// The loading screen: loads the target in the background without letting it appear, fills the bar at its own pace
/// (never ahead of the load), then waits for a tap or 13 s before the target takes over. The banner is hidden while
/// it is up. A target that cannot be loaded sends the child back to the scene they came from.
/// </summary>
public sealed class LoadingHandeler_Zeb : Behaviour
{
    internal static string? pendingTarget, cameFrom;
    static LoadingHandeler_Zeb? showing;

    /// <summary>Whether a loading screen is up (the banner stays away while it is).</summary>
    public static bool Showing => Current is not null;
    public static LoadingHandeler_Zeb? Current => showing is { IsDestroyed: false } s ? s : null;

    public bool IsForCrossPromotion;
    // whether the target scene is given by index or by name
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    public Image? slider;
    public TextLabel? sliderText;
    public TextLabel? tapToContinue;
    public SceneObject? loadingObject;
    public SceneObject? TapToContinueObject;
    public Button? loadingButton;
    public LoadHandle? sceneToLoad;
    public float progress;

    string backTo = "";
    bool leaving;

    public const float StepSeconds = 0.022f;
    static readonly WaitRealSeconds loadedPause = new(3f), tapWait = new(10f);

    public override void Awake()
    {
        showing = this;
        AssignAdIds_Zeb.Live?.HideBanner();
        if (pendingTarget is { } t)
        {
            sceneUnloking = SceneUnlocking.FromSceneString;
            sceneName = t;
            backTo = cameFrom ?? "";
            pendingTarget = cameFrom = null;
        }
        if (!IsForCrossPromotion)
        {
            if (slider is not null) slider.FillAmount = 0;
            progress = 0;
            loadingButton = GetComponent<Button>();
            if (loadingButton is not null) loadingButton.Interactable = false;
        }
        StartSequence(Preload(), "Preload");
    }

    string Target => sceneUnloking == SceneUnlocking.FromSceneIndex ? "index " + sceneIndex : "'" + sceneName + "'";

    IEnumerator Preload()
    {
        if (IsForCrossPromotion) yield break;
        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? Runtime.Scenes.LoadSceneAsync(sceneIndex) : Runtime.Scenes.LoadSceneAsync(sceneName);
        if (sceneToLoad is null)
        {
            Log.Error($"Loading: there is no scene {Target}; going back");
            GoBack();
            yield break;
        }
        sceneToLoad.AllowSceneActivation = false;
        // one step per 22 ms of real time, however long the frames are
        float fill = 0, owed = StepSeconds;
        while (fill < 1f)
        {
            if (sceneToLoad.IsDone && sceneToLoad.Progress < 0.9f)
            {
                // the scene manager has logged why the scene could not be read
                GoBack();
                yield break;
            }
            while (owed >= StepSeconds && fill < 1f)
            {
                owed -= StepSeconds;
                progress = sceneToLoad.Progress / 90f;
                // kept to four places so a hundred 1 % steps make exactly 100 %
                fill = Math.Clamp(MathF.Round(fill + progress, 4), 0f, 1f);
            }
            if (slider is not null) slider.FillAmount = fill;
            if (sliderText is not null) sliderText.Text = (int)(fill * 100 + 1e-3f) + "%";
            if (fill >= 1f) break;
            yield return null;
            owed += Time.UnscaledDeltaTime;
        }
        yield return loadedPause;
        if (loadingButton is not null) loadingButton.Interactable = true;
        loadingObject?.SetActive(false);
        TapToContinueObject?.SetActive(true);
        yield return tapWait;
        CallToNextScene();
    }

    /// <summary>Another place chosen while the screen is up (a house ad): the bar goes on, now for that place.</summary>
    public void Retarget(string place)
    {
        if (leaving || IsForCrossPromotion || sceneToLoad is null || place == sceneName) return;
        var next = Runtime.Scenes.LoadSceneAsync(place);
        if (next is null) return;
        next.AllowSceneActivation = false;
        Runtime.Scenes.Cancel(sceneToLoad);
        sceneToLoad = next;
        sceneUnloking = SceneUnlocking.FromSceneString;
        sceneName = place;
    }

    void GoBack()
    {
        var back = backTo.Length > 0 && Runtime.Scenes.Build.IndexOf(backTo) >= 0 ? backTo : Runtime.Scenes.Build.NameAt(1) ?? "";
        if (back.Length > 0) Runtime.Scenes.LoadScene(back);
    }

    public void LoadNextScene() => Leave();
    public void CallToNextScene() => Leave();

    void Leave()
    {
        if (leaving || sceneToLoad is null) return;
        leaving = true;
        if (AssignAdIds_Zeb.Live is { showBanner: ShowBannerEnum.showBanner } ids) ids.ShowBanner();
        sceneToLoad.AllowSceneActivation = true;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(showing, this)) showing = null;
        // left another way (a house ad's place): the held load must not linger or appear later
        if (!leaving && sceneToLoad is { IsDone: false } pending) Runtime.Scenes.Cancel(pending);
    }

    internal static void ResetClassState()
    {
        pendingTarget = cameFrom = null;
        showing = null;
    }
}
