using Pebbleton.Desktop.Render;
using Raylib_cs;
using SkiaSharp;

namespace Pebbleton.Desktop.Window;

/// <summary>The window's icon: the game's icon picture rasterized, or a plain pebble when it is missing.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    public static byte[] Png(string assetsDir, SvgRasterizer svg)
    {
        var path = Path.Combine(assetsDir, "sprites", "icon.svg");
        if (File.Exists(path) && svg.Picture(path) is { } pic) return SvgRasterizer.ToPng(pic, Size, Size);
        using var bmp = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = new SKColor(0x7e, 0xc8, 0xe3), IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(0x2f, 0x5d, 0x8a), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            var r = new SKRect(6, 12, Size - 6, Size - 8);
            canvas.DrawOval(r, fill);
            canvas.DrawOval(r, edge);
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Makes the icon's picture on a worker thread (the window does not wait for the SVG library).</summary>
    public static Task<byte[]> Prepare(string assetsDir) => Task.Run(() =>
    {
        using var svg = new SvgRasterizer();
        return Png(assetsDir, svg);
    });

    public static void Apply(byte[] png)
    {
        var img = Raylib.LoadImageFromMemory(".png", png);
        if (img.Width <= 0) return;
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(img);
        Raylib.UnloadImage(img);
    }
}
