using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Platform;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop;

public static class Program
{
    public const int ExitOk = 0, ExitFailure = 1, ExitUsage = 2, ExitNoDisplay = 3;

    public static int Main(string[] args)
    {
        Options o;
        try { o = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"pebbleton: {ex.Message}");
            return ExitUsage;
        }
        if (o.Help)
        {
            Console.WriteLine(Options.HelpText);
            return ExitOk;
        }

        var assets = AppPaths.FindAssets(o.AssetsDir);
        if (assets is null)
        {
            Console.Error.WriteLine(o.AssetsDir is null
                ? "pebbleton: the assets folder was not found next to the program or above it (use --assets DIR)"
                : $"pebbleton: the assets folder '{o.AssetsDir}' does not exist");
            return ExitUsage;
        }

        string dataDir = Path.GetFullPath(o.DataDir ?? AppPaths.DefaultDataDir());
        var log = new Log { VerboseOn = o.Verbose };
        log.AddSink(ConsoleLine);
        using var file = new RollingFileLog(Path.Combine(dataDir, "logs", ServiceSet.LogFileName)).Attach(log);
        if (file.Failure is not null) log.Warning($"no log file: {file.Failure}");
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.Error($"unhandled exception: {e.ExceptionObject}");
            log.Flush(all: true);
            file.Dispose();
        };

        try
        {
            if (!o.Headless && !X11Display.IsUsable(out var reason))
            {
                Console.Error.WriteLine($"pebbleton: {reason}. The game needs a graphical desktop to open its window; " +
                                        "run it inside one, under xvfb-run, or with --headless.");
                return ExitNoDisplay;
            }

            Directory.CreateDirectory(dataDir);
            var settings = new SessionSettings
            {
                AssetsDir = assets,
                DataDir = dataDir,
                CacheDir = AppPaths.DefaultCacheDir(),
                Seed = o.Seed,
                StartScene = o.Scene,
                ScreenWidth = o.Headless ? 1920 : o.WindowWidth,
                ScreenHeight = o.Headless ? 1080 : o.WindowHeight,
                Log = log,
                Demo = o.Demo,
            };
            log.Info($"Pebbleton starting: assets {assets}, data {dataDir}, seed {o.Seed}{(o.Headless ? ", headless" : "")}");
            return o.Headless ? HeadlessRunner.Run(o, settings, Console.Out) : RunWindowed(o, settings);
        }
        catch (Exception ex)
        {
            log.Error($"unhandled exception: {ex}");
            return ExitFailure;
        }
        finally { log.Flush(all: true); }
    }

    static void ConsoleLine(LogEntry e)
    {
        var w = Console.Error;
        w.Write(e.Prefix);
        w.Write(e.Text);
        if (e.Repeats > 1) { w.Write(" ×"); w.Write(e.Repeats); }
        w.WriteLine();
    }

    // Kept apart so the headless path never touches the window library.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static int RunWindowed(Options o, SessionSettings settings) => Window.WindowRunner.Run(o, settings);
}
