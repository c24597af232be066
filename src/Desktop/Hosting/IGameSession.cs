using Pebbleton.Engine;

namespace Pebbleton.Desktop.Hosting;

/// <summary>The game as the program drives it: start, one frame at a time, random pointer steps, shut down.</summary>
public interface IGameSession
{
    Runtime Runtime { get; }
    void Start();
    /// <summary>One frame; <paramref name="draw"/> runs after the update and before end-of-frame work.</summary>
    void Frame(float dt, Action? draw);
    /// <summary>Feeds one seeded random pointer step (press, drag or release).</summary>
    void MonkeyStep();
    /// <summary>Saves preferences and releases everything.</summary>
    void Shutdown();
}
