using System.Reflection;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Hosting;

/// <summary>What a host needs to start the game: where content and data live, the seed, the screen, outputs.</summary>
public sealed class HostOptions
{
    public string AssetsDir { get; set; } = "assets";
    /// <summary>Preferences, logs and captures; empty = the user's data folder.</summary>
    public string DataDir { get; set; } = "";
    public string CacheDir { get; set; } = "";
    public int Seed { get; set; } = 1;
    /// <summary>The first scene, by name or build index; none = build index 0.</summary>
    public string? StartScene { get; set; }
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    public IAudioBackend? Audio { get; set; }
    public Log? Log { get; set; }
    /// <summary>Services to use instead of the desktop ones (tests pass fakes).</summary>
    public ServiceSet? Services { get; set; }
    /// <summary>Assemblies whose components scene files may name (the game's).</summary>
    public List<Assembly> ComponentAssemblies { get; } = new();
    /// <summary>Whether the desktop services keep the rolling log file (off when the host writes its own).</summary>
    public bool WriteLogFile { get; set; } = true;
    /// <summary>Write the log to the console as well.</summary>
    public bool LogToConsole { get; set; }
    /// <summary>Lets the developer screens (scenes/developer.yaml) open.</summary>
    public bool Developer { get; set; }

    /// <summary>Finds the assets folder next to the program, or up the folder tree from the working folder.</summary>
    public static string FindAssets()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(candidate, "scenes", "build.yaml"))) return candidate;
            }
        }
        throw new DirectoryNotFoundException("the game's assets folder (assets/scenes/build.yaml) was not found");
    }
}
