using Pebbleton.Engine.Assets;
using Pebbleton.Engine.Content;
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Hosting;

/// <summary>
/// The game without a window: content, services and runtime put together. The desktop program is this host plus
/// drawing; tests and headless runs use it as it is.
/// </summary>
public sealed class GameHost : IDisposable
{
    bool shutDown;

    GameHost(RuntimeOptions options, Runtime runtime, AssetStore assets, SceneFileSource source)
    {
        Options = options;
        Runtime = runtime;
        Assets = assets;
        Source = source;
    }

    /// <summary>What the game was started with, the assets folder found.</summary>
    public RuntimeOptions Options { get; }
    public Runtime Runtime { get; }
    public AssetStore Assets { get; }
    public SceneFileSource Source { get; }
    public ServiceSet Services => Runtime.Services;
    public long Frames { get; private set; }

    /// <summary>Reads the build list and scene files of the options' assets folder and makes the runtime over them.</summary>
    /// <param name="services">The services, asked for only once the files are being read (they may be starting on a worker meanwhile).</param>
    public static GameHost Create(RuntimeOptions options, Func<ServiceSet>? services = null)
    {
        if (options.AssetsDir.Length == 0) options = options with { AssetsDir = FindAssets() };
        var assets = new AssetStore(options.AssetsDir, options.Log);
        assets.ReadAhead();
        var source = new SceneFileSource(options.AssetsDir, assets);
        foreach (var a in options.ComponentAssemblies) source.Types.AddAssembly(a);
        var build = source.ReadBuildList();
        build.DeveloperMode = options.Developer;
        // the first scene's files are read on a worker while the runtime is made
        if (FirstScene(build, options.StartScene) is { } first) source.PrepareInBackground(first);
        if (services is not null) options = options with { Services = services() };
        var runtime = new Runtime(options with { Build = build, Source = source });
        return new GameHost(options, runtime, assets, source);
    }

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

    /// <summary>
    /// Loads the first scene (the start scene if given, else build index 0); false, with one error line in the log
    /// saying why, when there is no such scene or its content fails to load.
    /// </summary>
    public bool Start()
    {
        var scenes = Runtime.Scenes;
        var build = scenes.Build;
        var start = string.IsNullOrEmpty(Options.StartScene) ? "0" : Options.StartScene;
        string? name = build.Contains(start) ? start : null;
        if (name is null && int.TryParse(start, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var index))
        {
            name = build.NameAt(index);
            if (name is null)
            {
                Runtime.Log.Error(build.Count == 0 ? "the build list (scenes/build.yaml) names no scenes"
                    : index >= 0 && index < build.Count ? $"build index {index} is kept free: no scene is there yet"
                    : $"there is no scene with build index {index} (the build list has 0 to {build.Count - 1})");
                return false;
            }
        }
        if (name is null)
        {
            Runtime.Log.Error($"there is no scene named '{start}' in the build list (scenes/build.yaml); give a name from it or an index");
            return false;
        }
        return scenes.LoadNow(name);
    }

    /// <summary>The scene a start would load, when the build list holds it (else the start says what is wrong).</summary>
    static string? FirstScene(BuildList build, string? startScene)
    {
        var start = string.IsNullOrEmpty(startScene) ? "0" : startScene;
        if (build.Contains(start)) return start;
        return int.TryParse(start, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var index)
            && build.NameAt(index) is { } name && !build.IsLockedAway(name) ? name : null;
    }

    /// <summary>Runs one frame; <paramref name="draw"/> runs after the update and before end-of-frame work.</summary>
    public void Frame(float dt, Action? draw = null)
    {
        Runtime.Step(dt, draw);
        Services.Flush();
        Runtime.Log.Flush();
        Frames++;
    }

    /// <summary>Saves preferences and lets go of everything.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        try { Services.Preferences.Save(); } catch (Exception ex) { Runtime.Log.Error($"saving preferences failed: {ex.Message}"); }
        Runtime.Dispose();
        Runtime.Log.Flush(all: true);
    }

    public void Dispose() => Shutdown();

    /// <summary>The line a headless run ends with.</summary>
    public string Summary() =>
        SummaryLine(Runtime.Scenes.Active.Name, Frames, Runtime.Log.ErrorCount, Physics.Picture.CountLost(Runtime));

    /// <summary>The summary line: the active scene, frames run, error lines logged, loose things lost from the picture.</summary>
    public static string SummaryLine(string scene, long frames, int errors, int lost) =>
        $"summary: scene={scene} frames={frames} errors={errors} lost={lost}";
}
