/*
 * Stores an image as one flat byte array and converts single pixels to and from float colours.
 * SetPixel advances Version itself, while code that writes to Pixels directly must call Touch for
 * the change to show there.
 */
namespace Pebbleton.Engine;

/// <summary>Pixels in memory: RGBA, 8 bits a channel, rows from the top. Version grows on every change.</summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "image size must be positive");
        Width = width;
        Height = height;
        // A supplied buffer is kept, not copied, so the caller's later writes change this image.
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size");
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }

    public void Touch() => Version++;

    public Color GetPixel(int x, int y)
    {
        // With Width 10, pixel (3, 2) starts at (2 * 10 + 3) * 4 = 92.
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        // Clamping comes before the cast because 1.2 gives 306, which would wrap to 50 as a byte.
        Pixels[i] = (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255);
        Pixels[i + 1] = (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255);
        Pixels[i + 2] = (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255);
        Pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255);
        Version++;
    }
}
