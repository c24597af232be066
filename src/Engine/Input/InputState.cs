using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>Keys the game and hosts care about. The mouse is the finger; Escape is the back key.</summary>
public enum Key { Back, FullScreen, Mute, Space, Enter, Left, Right, Up, Down, Other }

/// <summary>
/// The primary pointer and keys. Hosts feed events in canvas units (origin at the centre, y up); each frame they
/// are applied in order and pointer press/drag/release is routed to the top-most area or control under the pointer.
/// </summary>
public sealed class InputState
{
    enum Kind { Down, Move, Up, KeyDown, Wheel }
    readonly record struct Event(Kind Kind, Vector2 Position, Key Key, float Amount = 0f);

    readonly Runtime rt;
    readonly Queue<Event> queue = new();
    readonly object gate = new();
    readonly HashSet<Key> keysDown = new();
    bool shielded;

    internal InputState(Runtime rt)
    {
        this.rt = rt;
        Router = new PointerRouter(rt);
    }

    public PointerRouter Router { get; }
    public bool PointerHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PressPosition { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>When off, only one finger is tracked (the mouse is always one finger).</summary>
    public bool MultiTouchEnabled { get; set; } = true;
    public int TouchCount => PointerHeld ? 1 : 0;
    public bool BackPressedThisFrame => keysDown.Contains(Key.Back);
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public long PointerEventCount { get; private set; }

    public void PointerDown(Vector2 canvas) { lock (gate) queue.Enqueue(new Event(Kind.Down, canvas, Key.Other)); }
    public void PointerMove(Vector2 canvas) { lock (gate) queue.Enqueue(new Event(Kind.Move, canvas, Key.Other)); }
    public void PointerUp(Vector2 canvas) { lock (gate) queue.Enqueue(new Event(Kind.Up, canvas, Key.Other)); }
    public void KeyDown(Key key) { lock (gate) queue.Enqueue(new Event(Kind.KeyDown, default, key)); }
    /// <summary>A mouse-wheel turn over a canvas point: scrolls the scroll view under it (canvas units, up = positive).</summary>
    public void Wheel(Vector2 canvas, float amount) { lock (gate) queue.Enqueue(new Event(Kind.Wheel, canvas, Key.Other, amount)); }

    internal void ProcessEvents()
    {
        while (true)
        {
            Event e;
            lock (gate)
            {
                if (queue.Count == 0) break;
                e = queue.Dequeue();
            }
            // a press outside the picture (in the bars) presses nothing; a finger that leaves the picture while
            // held is at the nearest edge of it
            var at = Physics.Picture.Clamp(e.Position);
            switch (e.Kind)
            {
                case Kind.Down:
                    if (at != e.Position) break;
                    // overlays (ads, the grown-ups' gate): their controls get the press, the scene never sees it
                    if (!PointerHeld && !shielded && PointerShield.Covers(Router.TargetAt(at))) { shielded = true; Router.Press(at); break; }
                    if (shielded) break;
                    if (PointerHeld) { PointerPosition = at; rt.Input.Router.Release(at); }
                    PointerHeld = true;
                    PointerPressedThisFrame = true;
                    PointerPosition = at;
                    PressPosition = at;
                    PointerEventCount++;
                    Router.Press(at);
                    break;
                case Kind.Move:
                    if (shielded) { Router.Drag(at); break; }
                    PointerPosition = at;
                    if (PointerHeld) Router.Drag(at);
                    break;
                case Kind.Up:
                    if (shielded) { shielded = false; Router.Release(at); break; }
                    PointerPosition = at;
                    if (!PointerHeld) break;
                    PointerHeld = false;
                    PointerReleasedThisFrame = true;
                    PointerEventCount++;
                    Router.Release(at);
                    break;
                case Kind.KeyDown:
                    keysDown.Add(e.Key);
                    break;
                case Kind.Wheel:
                    Router.Wheel(e.Position, e.Amount);
                    break;
            }
        }
    }

    internal void EndFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        keysDown.Clear();
    }
}
