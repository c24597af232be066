using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Promo;

/// <summary>
/// Takes a picture of the game's frame, saves it as a PNG in the pictures folder (the data folder when there is
/// none) without replacing an earlier one, and says where; sharing opens that folder through the grown-ups' gate.
/// </summary>
public sealed class GeneralScript : Behaviour
{
    public const string DirectoryName = "Marrowfen", PicturePrefix = "TempImages";
    public const float ToastSeconds = 4f;
    public static GeneralScript? _instance;

    [RuntimeState] public ImageData? textureToSave;
    [RuntimeState] public DateTime currentDateTime;
    [RuntimeState] public string fileNameByDate = "", imageFinalPath = "";
    [RuntimeState] public bool isExceptionHandlingSetup;
    bool busy;

    public static GeneralScript? Live => _instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        if (Live is null) _instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void TakeScreenShot(SceneObject? objectToTempHide, SceneObject? objectToShowOnScreenShot)
    {
        if (busy) return;
        busy = true;
        currentDateTime = DateTime.Now;
        fileNameByDate = PictureFiles.Stamp(currentDateTime);
        StartSequence(Capture(objectToTempHide, objectToShowOnScreenShot), "Capture");
    }

    IEnumerator Capture(SceneObject? hide, SceneObject? show)
    {
        // only what was showing comes back afterwards
        bool hid = hide is { ActiveSelf: true }, showed = show is { ActiveSelf: false };
        var buttons = CaptureScrn.Live;
        bool hidButtons = buttons?.BtnHome is { ActiveSelf: true };
        if (hid) hide!.SetActive(false);
        if (showed) show!.SetActive(true);
        if (hidButtons) buttons!.disableButtons();
        yield return WaitEndOfFrame.Instance;
        var screen = Services.ScreenCapture.ReadScreen();
        if (hid) hide!.SetActive(true);
        if (showed) show!.SetActive(false);
        if (hidButtons) buttons!.enableButtons();
        busy = false;
        if (screen is null) { Log.Warning("picture: the screen could not be read"); yield break; }
        textureToSave = PictureFiles.Frame16x9(screen);
        SaveImageForSharing(textureToSave, DirectoryName, PicturePrefix + fileNameByDate);
    }

    public void SaveImageForSharing(ImageData texture, string directoryName, string pictureName)
    {
        try
        {
            var folder = Path.Combine(Services.Folders.PicturesDir, directoryName);
            Directory.CreateDirectory(folder);
            var path = PictureFiles.Unique(folder, pictureName);
            // CreateNew: a file that appeared since the name was chosen is never replaced
            using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
                file.Write(Services.Images.EncodePng(texture));
            imageFinalPath = path;
            Log.Info("picture saved: " + path);
            Services.Toast.Show("Picture saved in " + folder, ToastSeconds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("picture: could not be saved: " + ex.Message);
            Services.Toast.Show("The picture could not be saved", ToastSeconds);
        }
    }

    /// <summary>On a desktop: shows the pictures' folder, after the grown-ups' gate.</summary>
    public void ShareImage()
    {
        var folder = imageFinalPath.Length > 0 ? Path.GetDirectoryName(imageFinalPath)!
            : Path.Combine(Services.Folders.PicturesDir, DirectoryName);
        Directory.CreateDirectory(folder);
        Services.Gate.RequestFolder(folder);
    }
}
