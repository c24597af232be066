using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Pebbleton.Desktop.Render;

/// <summary>Turns SVG files into RGBA pixels at any size; parsed pictures are kept, so each file is read once.</summary>
public sealed class SvgRasterizer : IDisposable
{
    readonly ConcurrentDictionary<string, Lazy<SKPicture?>> pictures = new();

    public string? LastFailure { get; private set; }

    /// <summary>The picture of an SVG file (parsed once and kept), or null when it cannot be read.</summary>
    public SKPicture? Picture(string path) =>
        pictures.GetOrAdd(path, p => new Lazy<SKPicture?>(() => Load(p))).Value;

    /// <summary>
    /// Reads an SVG file into a new picture (the caller owns it), or null when it cannot be read. Every SVG the game
    /// draws is read here.
    /// </summary>
    public SKPicture? Load(string path)
    {
        var pic = Load(path, out var failure);
        if (failure is not null) LastFailure = failure;
        return pic;
    }

    /// <summary>As <see cref="Load(string)"/>, saying why when there is no picture (safe from any thread).</summary>
    public SKPicture? Load(string path, out string? failure)
    {
        failure = null;
        if (SvgSafety.Problem(path) is { } refused) { failure = $"{path}: not loaded: {refused}"; return null; }
        try
        {
            var svg = new SKSvg();
            var pic = svg.Load(path);
            if (pic is null) failure = $"{path}: not a drawable SVG";
            return pic;
        }
        catch (Exception ex)
        {
            failure = $"{path}: {ex.Message}";
            return null;
        }
    }

    /// <summary>The picture's own size (its width and height).</summary>
    public static SKSize SizeOf(SKPicture pic) => new(pic.CullRect.Width, pic.CullRect.Height);

    /// <summary>
    /// Renders into a <paramref name="width"/> × <paramref name="height"/> RGBA buffer, the whole picture stretched to fill it.
    /// Premultiplied alpha unless asked otherwise.
    /// </summary>
    public static byte[] Rasterize(SKPicture pic, int width, int height, bool premultiplied = true)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);   // cleared by the canvas
        RasterizeInto(pic, width, height, pixels, premultiplied);
        return pixels;
    }

    public static unsafe void RasterizeInto(SKPicture pic, int width, int height, byte[] pixels, bool premultiplied = true)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul);
        fixed (byte* p = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)p, width * 4);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            var r = pic.CullRect;
            if (r.Width > 0 && r.Height > 0)
            {
                canvas.Scale(width / r.Width, height / r.Height);
                canvas.Translate(-r.Left, -r.Top);
            }
            canvas.DrawPicture(pic);
            canvas.Flush();
        }
    }

    /// <summary>PNG bytes of a picture at the given size (window icons).</summary>
    public static byte[] ToPng(SKPicture pic, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            var r = pic.CullRect;
            if (r.Width > 0 && r.Height > 0) canvas.Scale(width / r.Width, height / r.Height);
            canvas.Translate(-r.Left, -r.Top);
            canvas.DrawPicture(pic);
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        foreach (var l in pictures.Values) if (l.IsValueCreated) l.Value?.Dispose();
        pictures.Clear();
    }
}
