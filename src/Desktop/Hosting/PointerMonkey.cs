/*
 * Turns a seeded random sequence into one pointer event per call; the held flag and last position
 * carry a gesture from call to call, so presses and releases alternate.
 */
using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Desktop.Hosting;

/// <summary>Seeded random pointer steps over the canvas: press, a few drags, release.</summary>
public sealed class PointerMonkey
{
    readonly Random random;
    bool held;
    Vector2 at;

    public PointerMonkey(int seed) { random = new Random(seed); }

    public void Next(InputState input)
    {
        if (!held)
        {
            at = new Vector2((float)(random.NextDouble() - 0.5) * Runtime.CanvasWidth, (float)(random.NextDouble() - 0.5) * Runtime.CanvasHeight);
            input.PointerDown(at);
            held = true;
        }
        else if (random.NextDouble() < 0.6)
        {
            // Moves up to 120 units per axis; the clamp then turns an x of 1000 into 960.
            at += new Vector2((float)(random.NextDouble() - 0.5) * 240f, (float)(random.NextDouble() - 0.5) * 240f);
            at = Vector2.Clamp(at, new Vector2(-960, -540), new Vector2(960, 540));
            input.PointerMove(at);
        }
        else
        {
            // Releases at the last position sent.
            input.PointerUp(at);
            held = false;
        }
    }
}
