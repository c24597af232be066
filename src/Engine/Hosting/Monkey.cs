using System.Numerics;

namespace Pebbleton.Engine.Hosting;

/// <summary>
/// A seeded random finger: taps, drags and holds at random canvas points. Each call of <see cref="Next"/> feeds
/// one pointer event (press, move or release); the same seed gives the same events.
/// </summary>
public sealed class Monkey
{
    enum Gesture { None, Tap, Drag, Hold }

    readonly Random random;
    Gesture gesture;
    Vector2 at, to;
    int stepsLeft, totalSteps;

    public Monkey(int seed) { random = new Random(seed); }

    public long Events { get; private set; }

    Vector2 RandomPoint() => new(
        (float)(random.NextDouble() - 0.5) * Runtime.CanvasWidth,
        (float)(random.NextDouble() - 0.5) * Runtime.CanvasHeight);

    /// <summary>Feeds the next pointer event of the current gesture, starting a new gesture when none is running.</summary>
    public void Next(InputState input)
    {
        Events++;
        if (gesture == Gesture.None)
        {
            double r = random.NextDouble();
            gesture = r < 0.55 ? Gesture.Tap : r < 0.9 ? Gesture.Drag : Gesture.Hold;
            at = RandomPoint();
            to = gesture == Gesture.Drag ? RandomPoint() : at;
            totalSteps = gesture switch { Gesture.Drag => random.Next(3, 12), Gesture.Hold => random.Next(5, 40), _ => 0 };
            stepsLeft = totalSteps;
            input.PointerDown(at);
            return;
        }
        if (stepsLeft > 0)
        {
            stepsLeft--;
            float t = 1f - stepsLeft / (float)Math.Max(1, totalSteps);
            input.PointerMove(gesture == Gesture.Drag ? Vector2.Lerp(at, to, t) : at);
            return;
        }
        input.PointerUp(to);
        gesture = Gesture.None;
    }
}
