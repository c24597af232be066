using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Game.Promo;

/// <summary>The catalogue's files in the data folder: the descriptor and one icon per listed app.</summary>
public static class BrimwickPromoUtils
{
    public const string SettingsFileName = "Quillon_BrimwickPromo.json", IconPrefix = "BrimwickPromo_";

    static ServiceSet? Services => Runtime.Current?.Services;

    public static string GetSettingsFilePath() => Services!.Folders.DataPath(SettingsFileName);

    public static bool ConfigFileExists() => File.Exists(GetSettingsFilePath());

    public static string GetImagePath(int index) => Services!.Folders.DataPath(IconPrefix + index + ".png");

    /// <summary>The decoded icon file (PNG or JPEG), or null when it is missing or not a picture.</summary>
    public static ImageData? LoadPNG(string path)
    {
        if (!File.Exists(path)) return null;
        try { return Services!.Images.Decode(File.ReadAllBytes(path)); }
        catch (IOException) { return null; }
    }

    /// <summary>A copy of the picture to show.</summary>
    public static ImageData? SpriteFromTex2d(ImageData? texture)
    {
        if (texture is null) return null;
        var copy = new ImageData(texture.Width, texture.Height, (byte[])texture.Pixels.Clone());
        copy.Touch();
        return copy;
    }

    public static ImageData? GetSprite(int index) => SpriteFromTex2d(LoadPNG(GetImagePath(index)));
}
