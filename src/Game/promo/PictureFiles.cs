using System.Globalization;
using Pebbleton.Engine;

namespace Pebbleton.Game.Promo;

/// <summary>Names and frames of the pictures the child takes.</summary>
public static class PictureFiles
{
    /// <summary>The date stamp of a picture's name: zero-padded, so every date and second gives its own stamp.</summary>
    public static string Stamp(DateTime when) => when.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);

    /// <summary>folder/name.png, or folder/name-2.png, -3 … when that file is already there: nothing is replaced.</summary>
    public static string Unique(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, name + "-" + n + ".png");
        return path;
    }

    /// <summary>The centred 16:9 part of a screen picture (the game's own frame inside the window's bars).</summary>
    public static ImageData Frame16x9(ImageData screen)
    {
        int w = screen.Width, h = screen.Height;
        int fw = w, fh = (int)Math.Round(w * 9.0 / 16.0);
        if (fh > h) { fh = h; fw = (int)Math.Round(h * 16.0 / 9.0); }
        if (fw == w && fh == h) return screen;
        int x0 = (w - fw) / 2, y0 = (h - fh) / 2;
        var frame = new ImageData(fw, fh);
        for (int y = 0; y < fh; y++)
            Array.Copy(screen.Pixels, ((y0 + y) * w + x0) * 4, frame.Pixels, y * fw * 4, fw * 4);
        frame.Touch();
        return frame;
    }
}
