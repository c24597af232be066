using Pebbleton.Engine;

namespace Pebbleton.Game.Promo;

/// <summary>The camera button: takes a picture with the home button out of it; the share button shows the folder.</summary>
public sealed class ShareScreenScript_Zeb : Behaviour
{
    /// <summary>Kept out of the picture (the scene's home button).</summary>
    public SceneObject? objectToTempHide;

    public void ShareScreenShot() => GeneralScript.Live?.TakeScreenShot(objectToTempHide, null);

    public void ShowPictures() => GeneralScript.Live?.ShareImage();
}
