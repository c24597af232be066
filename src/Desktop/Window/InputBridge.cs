/*
 * Polls raylib and turns a frame's keys, wheel and left mouse button into engine input events,
 * with the pointer in canvas units. Feed is meant to run once per frame with that frame's
 * letterbox, before the host reads the two Pressed flags. The hold is remembered between calls, so
 * a drag begun in one frame is ended by a later one.
 */
using System.Numerics;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Window;

/// <summary>The mouse as the finger and the keys the game knows, from raylib's input into the engine's.</summary>
public sealed class InputBridge
{
    /// <summary>Canvas units one notch of the mouse wheel scrolls.</summary>
    public const float WheelStep = 90f;

    bool held;
    /// <summary>
    /// NaN equals nothing, so the first Feed counts as a move wherever the mouse is.
    /// </summary>
    Vector2 lastWindow = new(float.NaN, float.NaN);

    /// <summary>What the host itself does with a frame's keys.</summary>
    public bool FullScreenPressed { get; private set; }
    public bool MutePressed { get; private set; }

    public void Feed(InputState input, Letterbox box)
    {
        FullScreenPressed = Raylib.IsKeyPressed(KeyboardKey.F11);
        MutePressed = Raylib.IsKeyPressed(KeyboardKey.M);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.KeyDown(Key.Back);
        if (FullScreenPressed) input.KeyDown(Key.FullScreen);
        if (MutePressed) input.KeyDown(Key.Mute);
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) input.KeyDown(Key.Space);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter)) input.KeyDown(Key.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Left)) input.KeyDown(Key.Left);
        if (Raylib.IsKeyPressed(KeyboardKey.Right)) input.KeyDown(Key.Right);
        if (Raylib.IsKeyPressed(KeyboardKey.Up)) input.KeyDown(Key.Up);
        if (Raylib.IsKeyPressed(KeyboardKey.Down)) input.KeyDown(Key.Down);

        var w = Raylib.GetMousePosition();
        var canvas = box.ToCanvas(w);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0 && box.OnPicture(w)) input.Wheel(canvas, wheel * WheelStep);
        bool moved = w != lastWindow;
        lastWindow = w;
        // Only a press on the picture starts a hold; one on the bars is ignored. The return leaves
        // a release within the same frame to the next call.
        if (!held && Raylib.IsMouseButtonPressed(MouseButton.Left) && box.OnPicture(w))
        {
            held = true;
            input.PointerDown(canvas);
            return;
        }
        if (moved) input.PointerMove(canvas);
        // The second test catches a release that came in the same frame as its press. The pointer
        // may have left the picture by now; the release is still sent.
        if (held && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            held = false;
            input.PointerUp(canvas);
        }
    }
}
