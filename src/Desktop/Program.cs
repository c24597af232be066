/*
 * Takes the program from its arguments to an exit code. Main parses the options, answers --help,
 * has StartProblem settle the folders, opens the log, checks the display, and then hands over to
 * HeadlessRunner or RunWindowed. The order matters: the log file lies in the data folder, so
 * problems found before that folder is settled go straight to standard error. Failures end as exit
 * codes: 2 for bad options or content that fails to load, 3 for no display, 1 for an unexpected
 * exception.
 */
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Platform;
using Pebbleton.Engine;
using Pebbleton.Engine.Assets;
using Pebbleton.Engine.Content;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop;

public static class Program
{
    /// <summary>
    /// HeadlessRunner.ExitLost is 4 and comes back through Main as well, so a new code here must
    /// avoid it.
    /// </summary>
    public const int ExitOk = 0, ExitFailure = 1, ExitUsage = 2, ExitNoDisplay = 3;

    public static int Main(string[] args)
    {
        StartSteps.Mark("main");
        Options o;
        try { o = Options.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"pebbleton: {ex.Message}");
            return ExitUsage;
        }
        if (!o.Headless && !o.Help)
        {
            // The first frame would wait for the JIT and for the console's set-up: what the last start compiled is
            // compiled ahead on a thread of its own, and the console is set up on a worker.
            StartupJit.Start(Engine.Services.Folders.DefaultCacheDir());
            ThreadPool.UnsafeQueueUserWorkItem(_ => Console.Error.Flush(), null);
        }
        // Answered before the folders are looked at, so help works without an assets folder. A bad
        // argument elsewhere on the line has already ended in ExitUsage.
        if (o.Help)
        {
            Console.WriteLine(Options.HelpText);
            return ExitOk;
        }

        if (StartProblem(o, out var assets, out var dataDir) is { } problem)
        {
            Console.Error.WriteLine($"pebbleton: {problem}");
            return ExitUsage;
        }

        var log = new Log { VerboseOn = o.Verbose };
        log.AddSink(ConsoleLine);
        using var file = new RollingFileLog(Path.Combine(dataDir, "logs", ServiceSet.LogFileName)).Attach(log);
        if (file.Failure is not null) log.Warning($"no log file: {file.Failure}");
        // Covers what the try below cannot see, such as an exception on another thread. The
        // process then ends without unwinding Main, so the log is flushed and the file closed
        // here.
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

            // Full paths replace what was typed, and a filled AssetsDir keeps GameHostSession from
            // searching again.
            o.Game.AssetsDir = assets;
            o.Game.DataDir = dataDir;
            o.Game.CacheDir = Engine.Services.Folders.DefaultCacheDir();
            o.Game.Log = log;
            log.Info($"Pebbleton starting: assets {assets}, data {dataDir}, seed {o.Game.Seed}{(o.Headless ? ", headless" : "")}");
            return o.Headless ? HeadlessRunner.Run(o, Console.Out) : RunWindowed(o);
        }
        catch (StartupException)
        {
            return ExitUsage; // the reason is in the log already
        }
        catch (Exception ex) when (ex is SceneLoadException or AssetException)
        {
            // the build list or the assets folder itself is broken
            log.Error(ex.Message);
            return ExitUsage;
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
        // Log lines go to standard error, which leaves standard output to the summary line of a
        // headless run. A Repeats of 3 ends the line in ×3; 1 adds nothing.
        var w = Console.Error;
        w.Write(e.Prefix);
        w.Write(e.Text);
        if (e.Repeats > 1) { w.Write(" ×"); w.Write(e.Repeats); }
        w.WriteLine();
    }

    /// <summary>What is wrong with the folders and files the options name, before anything starts; null when all is well.</summary>
    static string? StartProblem(Options o, out string assets, out string dataDir)
    {
        assets = dataDir = "";
        try
        {
            if (o.Screenshot is { } shot)
            {
                var full = Path.GetFullPath(shot);
                var folder = Path.GetDirectoryName(full);
                if (Directory.Exists(full)) return $"--screenshot names a folder ('{shot}'); give a .png file";
                if (folder is null || !Directory.Exists(folder)) return $"--screenshot: the folder '{folder ?? shot}' does not exist";
            }

            // An empty AssetsDir makes FindAssets search, while a given one is only tested for
            // existence, so the null result needs different messages.
            var found = AppPaths.FindAssets(o.Game.AssetsDir);
            if (found is null)
                return o.Game.AssetsDir.Length == 0
                    ? "the assets folder was not found next to the program or above it (use --assets DIR)"
                    : File.Exists(o.Game.AssetsDir) ? $"--assets names a file ('{o.Game.AssetsDir}'), not the assets folder"
                    : $"the assets folder '{o.Game.AssetsDir}' does not exist";
            // The demo builds its scene in code and needs no build list, though an assets folder
            // must still be found.
            if (!o.Demo && !File.Exists(Path.Combine(found, "scenes", "build.yaml")))
                return $"the assets folder '{found}' has no scenes/build.yaml (is it the game's assets folder?)";
            assets = found;

            dataDir = Path.GetFullPath(o.Game.DataDir.Length > 0 ? o.Game.DataDir : Engine.Services.Folders.DefaultDataDir());
            // Tested first because CreateDirectory would throw on a file of that name; for a
            // folder that exists it does nothing.
            if (File.Exists(dataDir)) return $"the data folder '{dataDir}' is a file, not a folder (see --data-dir)";
            try { Directory.CreateDirectory(dataDir); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return $"the data folder '{dataDir}' cannot be made: {ex.Message}";
            }
            return null;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"a path in the options cannot be used: {ex.Message}";
        }
    }

    // Kept apart so the headless path never touches the window library.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static int RunWindowed(Options o) => Window.WindowRunner.Run(o);
}
