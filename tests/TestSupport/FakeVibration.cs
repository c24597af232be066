/*
 * Counts the calls so a test can check how often vibration was requested.
 */
namespace Pebbleton.Engine.Services;

public sealed class FakeVibration : IVibration
{
    public int Count { get; private set; }
    public void Vibrate() => Count++;
}
