/*
 * Builds a new image on each read, filled with the Fill colour of that moment, and counts the
 * reads.
 */
namespace Pebbleton.Engine.Services;

/// <summary>Screen capture for tests: a small picture of one colour.</summary>
public sealed class FakeScreenCapture : IScreenCapture
{
    public int Width { get; set; } = 8;
    public int Height { get; set; } = 6;
    public Color Fill { get; set; } = new(0.2f, 0.6f, 1f, 1f);
    public int Captures { get; private set; }

    public ImageData? ReadScreen()
    {
        Captures++;
        var img = new ImageData(Width, Height);
        byte r = B(Fill.R), g = B(Fill.G), b = B(Fill.B), a = B(Fill.A);
        var p = img.Pixels;
        for (int i = 0; i < p.Length; i += 4) { p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = a; }
        return img;
    }

    /// <summary>
    /// Clamps before the cast so that out-of-range values don't wrap: 0.6 gives 153, while 1.5
    /// gives 382 and is cut to 255.
    /// </summary>
    static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
