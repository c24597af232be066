using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Hosting;

/// <summary>The real game: its content, services and runtime, through the engine's game host.</summary>
public sealed class GameHostSession : IGameSession
{
    readonly GameHost host;
    readonly Monkey monkey;

    public GameHostSession(SessionSettings settings)
    {
        var options = new HostOptions
        {
            AssetsDir = settings.AssetsDir,
            DataDir = settings.DataDir,
            CacheDir = settings.CacheDir,
            Seed = settings.Seed,
            StartScene = settings.StartScene,
            ScreenWidth = settings.ScreenWidth,
            ScreenHeight = settings.ScreenHeight,
            Audio = settings.Audio,
            Log = settings.Log,
            Developer = settings.Developer,
            WriteLogFile = false,   // the program writes DATA/logs/pebbleton.log itself, from its first line
        };
        options.ComponentAssemblies.Add(typeof(Pebbleton.Game.Shell.SoundManager).Assembly);
        host = GameHost.Create(options);
        monkey = new Monkey(settings.Seed);
        if (settings.ScreenReader is { } reader && host.Services.ScreenCapture is HostScreenCapture capture) capture.Reader = reader;
    }

    public Runtime Runtime => host.Runtime;
    public GameHost Host => host;

    public void Start()
    {
        if (!host.Start()) throw new Cli.StartupException($"the first scene could not be loaded ({host.Options.StartScene ?? "build index 0"})");
    }

    public void Frame(float dt, Action? draw) => host.Frame(dt, draw);
    public void MonkeyStep() => monkey.Next(host.Runtime.Input);
    public void Shutdown() => host.Shutdown();
}
