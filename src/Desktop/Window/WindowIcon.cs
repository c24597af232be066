using Pebbleton.Desktop.Render;
using Raylib_cs;
using SkiaSharp;

namespace Pebbleton.Desktop.Window;

/// <summary>
/// The window's icon: the game's icon picture, or a plain pebble when it is missing, as 64 × 64 RGBA pixels with
/// straight alpha. A start that finds it in the picture cache reads it from there and never starts the SVG library.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    static string IconPath(string assetsDir) => Path.Combine(assetsDir, "sprites", "icon.svg");

    public static byte[] Pixels(string assetsDir, SvgRasterizer svg)
    {
        var path = IconPath(assetsDir);
        if (File.Exists(path) && svg.Picture(path) is { } pic) return SvgRasterizer.Rasterize(pic, Size, Size, premultiplied: false);
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = new SKColor(0x7e, 0xc8, 0xe3), IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(0x2f, 0x5d, 0x8a), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            var r = new SKRect(6, 12, Size - 6, Size - 8);
            canvas.DrawOval(r, fill);
            canvas.DrawOval(r, edge);
        }
        return bmp.Bytes;
    }

    /// <summary>Makes the icon on a worker thread with a rasterizer of its own (the window does not wait for it).</summary>
    public static Task<byte[]> Prepare(string assetsDir) => Task.Run(() =>
    {
        using var svg = new SvgRasterizer();
        return Pixels(assetsDir, svg);
    });

    /// <summary>The icon through the picture cache: read from it when kept there, else made and kept for the next start.</summary>
    public static async Task<byte[]> FromStore(RasterStore store, string assetsDir)
    {
        var path = IconPath(assetsDir);
        if (File.Exists(path) && await store.Get(path, Size, Size).ConfigureAwait(false) is { } r && r.Pixels.Length == Size * Size * 4)
            return Straight(r.Pixels);
        return await Prepare(assetsDir).ConfigureAwait(false);
    }

    /// <summary>Puts the icon in the picture cache (on a first start, where it was made without it).</summary>
    public static void Keep(RasterStore store, string assetsDir)
    {
        var path = IconPath(assetsDir);
        if (File.Exists(path)) _ = store.Locate(path, Size, Size);
    }

    /// <summary>Premultiplied pixels to straight alpha (a new array: the cached ones are shared).</summary>
    public static byte[] Straight(byte[] premultiplied)
    {
        var px = (byte[])premultiplied.Clone();
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a is 0 or 255) continue;
            for (int c = 0; c < 3; c++) px[i + c] = (byte)Math.Min(255, (px[i + c] * 255 + a / 2) / a);
        }
        return px;
    }

    public static unsafe void Apply(byte[] rgba)
    {
        if (rgba.Length != Size * Size * 4) return;
        fixed (byte* p = rgba)
        {
            // the pixels are copied by the window system before this returns
            var img = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(img);
        }
    }
}
