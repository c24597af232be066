/*
 * Turns the command line into one settings object that the rest of the start reads. Parse walks
 * the arguments once, left to right, filling a fresh object whose initial values are the defaults;
 * numbers and sizes go through Int and Size, and the first bad argument ends the walk with an
 * OptionsException, which Main prints. Arguments are judged one by one here: Program.StartProblem
 * checks the paths later, and HeadlessRunner deals with a screenshot asked for without a window.
 */
using System.Globalization;
using Pebbleton.Engine;

namespace Pebbleton.Desktop.Cli;

/// <summary>The program's command line.</summary>
public sealed class Options
{
    /// <summary>What the game starts with: the scene, the seed, the folders, the developer switch.</summary>
    public RuntimeOptions Game { get; } = new();
    public bool Headless { get; set; }
    /// <summary>Stop after this many frames (exit 0); null runs until the window closes.</summary>
    public int? Frames { get; set; }
    /// <summary>Frame cap; 0 = uncapped.</summary>
    public int Fps { get; set; } = 60;
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    /// <summary>
    /// Null when no picture was asked for. Program.StartProblem checks its folder even for a
    /// headless run, which then only logs a warning.
    /// </summary>
    public string? Screenshot { get; set; }
    /// <summary>
    /// Total pointer steps for the whole run. In a headless run MonkeySpread shares them out: 10
    /// over 600 frames feeds one step every 60th frame.
    /// </summary>
    public int Monkey { get; set; }
    public bool Help { get; set; }
    /// <summary>Runs a small built-in picture instead of the game (checks the window, drawing and input).</summary>
    public bool Demo { get; set; }
    /// <summary>Also logs play detail (what touched what), which is off by default.</summary>
    public bool Verbose { get; set; }

    public const string HelpText =
        """
        Pebbleton: a pretend-play game for small children.

        usage: pebbleton [options]

          --scene NAME|INDEX   start in this scene (name or build index; default: the first)
          --data-dir DIR       where preferences, logs and captures go
                               (default: $XDG_DATA_HOME/pebbleton, else ~/.local/share/pebbleton)
          --assets DIR         the game's assets folder (default: next to the program, or the repository's)
          --seed N             seed of the game's random numbers (default 1)
          --headless           no window: step frames of 1/60 s as fast as possible (600 unless
                               --frames says), then print a summary line
          --frames N           stop after N frames and exit 0
          --fps N              frame cap (default 60; 0 = uncapped)
          --window WxH         window size in pixels (default 1280x720)
          --screenshot FILE    save the last frame before exit as PNG (needs a window)
          --monkey N           N seeded random pointer events, spread over the frames
          --demo               a small built-in test picture instead of the game
          --verbose            also log play detail (what touched what)
          --dev                let the developer screens open (the ad test panel, 22.AdTest)
          --help               this text

        In the window: the mouse is the finger, Esc goes back, F11 toggles full screen, M mutes,
        closing the window saves and quits.
        """;

    /// <summary>Parses the arguments; throws <see cref="OptionsException"/> with a readable message.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? inline = null;
            int eq = a.IndexOf('=');
            // Splits at the first '=', so --scene=a=b gives the value a=b. From here on a is the
            // bare name, which the switch and the messages for bad values use.
            if (a.StartsWith("--") && eq > 0) { inline = a[(eq + 1)..]; a = a[..eq]; }
            string Value()
            {
                // An inline value wins; otherwise the next argument is consumed by moving the
                // loop's own i, so it is not read again as an option. It is taken whatever it
                // starts with, which lets --seed -5 work. An empty inline value, as in --seed=, is
                // refused and does not reach for the next argument.
                var v = inline ?? (i + 1 < args.Count ? args[++i] : null);
                if (string.IsNullOrWhiteSpace(v)) throw new OptionsException($"{a} needs a value");
                return v;
            }
            switch (a)
            {
                case "--scene": o.Game.StartScene = Value(); break;
                case "--data-dir": o.Game.DataDir = Value(); break;
                case "--assets": o.Game.AssetsDir = Value(); break;
                case "--seed": o.Game.Seed = Int(a, Value(), int.MinValue); break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Int(a, Value(), 0); break;
                case "--fps": o.Fps = Int(a, Value(), 0); break;
                case "--window": (o.WindowWidth, o.WindowHeight) = Size(Value()); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--monkey": o.Monkey = Int(a, Value(), 0); break;
                case "--demo": o.Demo = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--dev": o.Game.Developer = true; break;
                case "--help" or "-h" or "-?": o.Help = true; break;
                // Quotes args[i], not a, to show the argument as typed with any =value; i still
                // points at it because Value has not run.
                default: throw new OptionsException($"unknown option '{args[i]}' (see --help)");
            }
        }
        return o;
    }

    static int Int(string name, string text, int min)
    {
        // Text beyond the int range fails TryParse too, so 3000000000 gets the same message as
        // abc. The invariant culture keeps parsing independent of the user's locale.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new OptionsException($"{name} wants a whole number{(min == 0 ? " ≥ 0" : "")}, not '{text}'");
        return v;
    }

    static (int, int) Size(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        // Both sides must lie in 64 to 16384: 1280X720 passes after lower-casing, 800x600x2 fails
        // on its three parts and 32x720 on its width.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 64 && h >= 64 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new OptionsException($"--window wants WIDTHxHEIGHT (at least 64x64), not '{text}'");
    }
}

public sealed class OptionsException(string message) : Exception(message);
