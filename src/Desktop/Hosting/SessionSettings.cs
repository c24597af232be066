using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Desktop.Hosting;

/// <summary>What a session is made from.</summary>
public sealed class SessionSettings
{
    public required string AssetsDir { get; init; }
    public required string DataDir { get; init; }
    public required string CacheDir { get; init; }
    public int Seed { get; init; } = 1;
    public string? StartScene { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public IAudioBackend? Audio { get; init; }
    public required Log Log { get; init; }
    /// <summary>Reads the frame just drawn (the window's screen capture); none when headless.</summary>
    public Func<ImageData?>? ScreenReader { get; init; }
    /// <summary>Run the built-in demo scene instead of the game.</summary>
    public bool Demo { get; init; }
    /// <summary>The developer screens may open (--dev).</summary>
    public bool Developer { get; init; }
}
