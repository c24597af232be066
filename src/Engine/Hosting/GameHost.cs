using Pebbleton.Engine.Assets;
using Pebbleton.Engine.Audio;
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

    GameHost(HostOptions options, Runtime runtime, AssetStore assets, SceneFileSource source, ServiceSet services, bool ownsServices)
    {
        Options = options;
        Runtime = runtime;
        Assets = assets;
        Source = source;
        Services = services;
        OwnsServices = ownsServices;
    }

    public HostOptions Options { get; }
    public Runtime Runtime { get; }
    public AssetStore Assets { get; }
    public SceneFileSource Source { get; }
    public ServiceSet Services { get; }
    bool OwnsServices { get; }
    public long Frames { get; private set; }

    public static GameHost Create(HostOptions options)
    {
        var log = options.Log ?? new Log();
        if (options.LogToConsole) log.AddSink(e => Console.Error.WriteLine(e.ToString()));
        var assets = new AssetStore(options.AssetsDir);
        var source = new SceneFileSource(options.AssetsDir, assets);
        foreach (var a in options.ComponentAssemblies) source.Types.AddAssembly(a);
        var build = source.ReadBuildList();
        bool owns = options.Services is null;
        var services = options.Services ?? ServiceSet.CreateDesktop(options.DataDir, options.CacheDir,
            Path.Combine(options.AssetsDir, "config", "remote-defaults.json"), log, options.WriteLogFile);
        var runtime = new Runtime(new RuntimeOptions
        {
            Build = build,
            Source = source,
            Seed = options.Seed,
            Services = services,
            Audio = options.Audio ?? new RecordingAudioBackend(),
            Log = log,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });
        return new GameHost(options, runtime, assets, source, services, owns);
    }

    /// <summary>Loads the first scene (the start scene if given, else build index 0).</summary>
    public bool Start()
    {
        var start = Options.StartScene;
        var scenes = Runtime.Scenes;
        if (string.IsNullOrEmpty(start)) return scenes.Build.Count > 0 && scenes.LoadNow(scenes.Build.NameAt(0)!);
        if (int.TryParse(start, out var index))
        {
            var name = scenes.Build.NameAt(index);
            if (name is null)
            {
                Runtime.Log.Error($"there is no scene with build index {index}");
                return false;
            }
            return scenes.LoadNow(name);
        }
        if (!scenes.LoadNow(start))
        {
            Runtime.Log.Error($"there is no scene named '{start}'");
            return false;
        }
        return true;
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
        if (OwnsServices) Services.Dispose();
    }

    public void Dispose() => Shutdown();

    /// <summary>The line a headless run ends with.</summary>
    public string Summary() =>
        $"summary: scene={Runtime.Scenes.Active.Name} frames={Frames} errors={Runtime.Log.ErrorCount}";
}
