using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Desktop.Window;

/// <summary>
/// Fits the 16:9 canvas into a window: the largest centred rectangle of that shape, bars around it. The one owner
/// of that fit: drawing and the pointer go through it, made afresh for each frame's window size.
/// Converts between window pixels (origin top-left, y down) and canvas units (origin at the centre, y up).
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / Runtime.CanvasWidth, WindowHeight / Runtime.CanvasHeight);
        Width = Runtime.CanvasWidth * Scale;
        Height = Runtime.CanvasHeight * Scale;
        X = (WindowWidth - Width) * 0.5f;
        Y = (WindowHeight - Height) * 0.5f;
    }

    Letterbox(Letterbox from, Vector2 by)
    {
        WindowWidth = from.WindowWidth;
        WindowHeight = from.WindowHeight;
        Scale = from.Scale;
        Width = from.Width;
        Height = from.Height;
        X = from.X + by.X;
        Y = from.Y + by.Y;
    }

    /// <summary>The same picture moved by some window pixels (a shake).</summary>
    public Letterbox Shifted(Vector2 by) => by == Vector2.Zero ? this : new Letterbox(this, by);

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>The picture's rectangle in window pixels.</summary>
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - X) / Scale - Runtime.CanvasWidth * 0.5f, Runtime.CanvasHeight * 0.5f - (window.Y - Y) / Scale);

    public Vector2 ToWindow(Vector2 canvas) =>
        new(X + (canvas.X + Runtime.CanvasWidth * 0.5f) * Scale, Y + (Runtime.CanvasHeight * 0.5f - canvas.Y) * Scale);

    /// <summary>Whether a window point lies on the picture (not on a bar).</summary>
    public bool OnPicture(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>The canvas → window matrix (for drawing).</summary>
    public Matrix3x2 CanvasToWindow =>
        new(Scale, 0, 0, -Scale, X + Runtime.CanvasWidth * 0.5f * Scale, Y + Runtime.CanvasHeight * 0.5f * Scale);
}
