using Pebbleton.Desktop.Services;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Hosting;

/// <summary>The real game: its content, the desktop's services and the runtime, through the engine's game host.</summary>
public sealed class GameHostSession : IGameSession
{
    readonly GameHost host;
    readonly ServiceSet services;
    readonly Monkey monkey;

    /// <param name="screenReader">Reads the frame just drawn (the window's screen capture); none when headless.</param>
    public GameHostSession(RuntimeOptions game, Func<ImageData?>? screenReader = null)
    {
        if (game.AssetsDir.Length == 0) game = game with { AssetsDir = GameHost.FindAssets() };
        // the services start on a worker while the game's files are read; the program writes DATA/logs/pebbleton.log
        // itself, from its first line
        var options = game;
        var starting = Task.Run(() => DesktopServices.Create(options.DataDir, options.CacheDir,
            Path.Combine(options.AssetsDir, "config", "remote-defaults.json"), options.Log, logFile: false, screenReader));
        try
        {
            host = GameHost.Create(game with { ComponentAssemblies = [typeof(Pebbleton.Game.Shell.SoundManager).Assembly] },
                () => starting.GetAwaiter().GetResult());
        }
        catch
        {
            try { starting.GetAwaiter().GetResult().Dispose(); } catch (Exception) { }
            throw;
        }
        services = starting.Result;
        monkey = new Monkey(game.Seed);
    }

    public Runtime Runtime => host.Runtime;
    public GameHost Host => host;

    public void Start()
    {
        if (!host.Start()) throw new Cli.StartupException($"the first scene could not be loaded ({host.Options.StartScene ?? "build index 0"})");
    }

    public void Frame(float dt, Action? draw) => host.Frame(dt, draw);
    public void MonkeyStep() => monkey.Next(host.Runtime.Input);

    public void Shutdown()
    {
        host.Shutdown();
        services.Dispose();
    }
}
