/*
 * Works out the folder paths by checking the caller's choice or the environment first and then
 * falling back. FindAssets returns only a folder that exists, or null, while the two default
 * methods just build a path and do not create it.
 */
namespace Pebbleton.Desktop.Cli;

/// <summary>Where the program finds its assets and keeps the user's data.</summary>
public static class AppPaths
{
    /// <summary>The assets folder: next to the program, else the repository's (walking up from the program or the working folder).</summary>
    public static string? FindAssets(string? explicitDir = null)
    {
        // An explicit folder is final: if it is missing the result is null, with no search
        // elsewhere. Its contents are not checked.
        if (!string.IsNullOrEmpty(explicitDir)) return Directory.Exists(explicitDir) ? Path.GetFullPath(explicitDir) : null;
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            // Tries "assets" at each level up to the root: from /repo/bench/bin it looks in
            // /repo/bench/bin/assets, /repo/bench/assets, then /repo/assets.
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(candidate) && LooksLikeAssets(candidate)) return candidate;
            }
        }
        return null;
    }

    /// <summary>
    /// One known subfolder is enough. The check keeps an unrelated folder called "assets" from
    /// ending the search too early.
    /// </summary>
    static bool LooksLikeAssets(string dir) =>
        Directory.Exists(Path.Combine(dir, "scenes")) || Directory.Exists(Path.Combine(dir, "sprites")) || Directory.Exists(Path.Combine(dir, "fonts"));

    /// <summary>$XDG_DATA_HOME/pebbleton, else ~/.local/share/pebbleton.</summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is ignored, since it would point to a different place for each working
        // folder.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "pebbleton");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With neither a user profile nor HOME, the path is built from the working folder.
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".local", "share", "pebbleton");
    }

    /// <summary>$XDG_CACHE_HOME/pebbleton, else ~/.cache/pebbleton.</summary>
    public static string DefaultCacheDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "pebbleton");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? ".";
        return Path.Combine(home, ".cache", "pebbleton");
    }
}
