/*
 * Gives the picture taking in GeneralScript a handle on the buttons group: it calls disableButtons
 * before waiting for the end of the frame and enableButtons once the screen is read.
 */
using Pebbleton.Engine;

namespace Pebbleton.Game.Promo;

/// <summary>Hides the buttons group (the object named "buttons") while a picture is taken.</summary>
public sealed class CaptureScrn : Behaviour
{
    public static CaptureScrn? instance;
    public SceneObject? BtnHome;

    public static CaptureScrn? Live => instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        // The first live copy keeps the slot.
        if (Live is null) instance = this;
    }

    /// <summary>
    /// An object already assigned wins; the search by name only fills a gap.
    /// </summary>
    public override void Start() => BtnHome ??= Runtime.Find("buttons");

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void CaptureButtonUp() => CaptureScreen();

    public void CaptureScreen()
    {
        Log.Info("hello");
        disableButtons();
        Log.Info("Inside the capture screen");
        Log.Info("Application Data-->" + Services.Folders.DataDir);
    }

    public void disableButtons() => BtnHome?.SetActive(false);

    public void enableButtons()
    {
        Log.Info("btn visible");
        BtnHome?.SetActive(true);
    }

    public void screenShotCapture() { }
}
