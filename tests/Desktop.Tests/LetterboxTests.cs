using System.Numerics;
using Pebbleton.Desktop.Window;

namespace Pebbleton.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h → picture x, y, w, h
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(1200, 600, 66.666f, 0, 1066.667f, 600)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    // a 2:1 screen: bars left and right, picture x 0.0556 and width 0.8889 of the window
    [InlineData(2160, 1080, 120, 0, 1920, 1080)]
    // a 4:3 screen: bars above and below, picture y 0.125 and height 0.75 of the window
    [InlineData(1440, 1080, 0, 135, 1440, 810)]
    public void Fits_the_16_by_9_picture_centred(int ww, int wh, float x, float y, float w, float h)
    {
        var b = new Letterbox(ww, wh);
        Assert.Equal(x, b.X, 0.01f);
        Assert.Equal(y, b.Y, 0.01f);
        Assert.Equal(w, b.Width, 0.01f);
        Assert.Equal(h, b.Height, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1200, 600)]
    public void Window_and_canvas_points_map_both_ways_with_y_up(int ww, int wh)
    {
        var b = new Letterbox(ww, wh);
        var centre = b.ToCanvas(new Vector2(ww / 2f, wh / 2f));
        Assert.True(centre.Length() < 0.01f, $"centre maps to {centre}");
        // Top-left corner of the picture is the canvas's (-960, 540).
        var tl = b.ToCanvas(new Vector2(b.X, b.Y));
        Assert.Equal(-960, tl.X, 0.01f);
        Assert.Equal(540, tl.Y, 0.01f);
        var p = new Vector2(123, -321);
        var back = b.ToCanvas(b.ToWindow(p));
        Assert.Equal(p.X, back.X, 0.01f);
        Assert.Equal(p.Y, back.Y, 0.01f);
        // The matrix must give the same point as ToWindow, or things drawn through one would miss
        // places computed with the other.
        var m = Vector2.Transform(p, b.CanvasToWindow);
        Assert.True((b.ToWindow(p) - m).Length() < 0.01f);
        // One pixel up and left of the picture's corner already counts as outside.
        Assert.False(b.OnPicture(new Vector2(b.X - 1, b.Y - 1)));
    }
}
