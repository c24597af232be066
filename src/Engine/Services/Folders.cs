/*
 * Settles the data, cache and pictures roots once in the constructor, from the arguments or the
 * environment, so later changes to the variables have no effect on an instance. DataDir and
 * CacheDir create their folder whenever they are read, while DataRoot and CacheRoot only report
 * the path. DataPath and CachePath pass names through Resolve, which checks the text of the name
 * and then the combined path.
 */
namespace Pebbleton.Engine.Services;

/// <summary>
/// Data and cache folders: $XDG_DATA_HOME/pebbleton (else ~/.local/share/pebbleton) and $XDG_CACHE_HOME/pebbleton
/// (else ~/.cache/pebbleton), unless given. Relative names from outside must stay inside them.
/// </summary>
public sealed class Folders : IFolders
{
    public const string AppFolderName = "pebbleton";
    readonly string dataRoot, cacheRoot;
    readonly string? picturesRoot;

    /// <param name="picturesDir">The pictures folder; the desktop's (XDG) pictures folder when not given.</param>
    public Folders(string? dataDir = null, string? cacheDir = null, string? picturesDir = null)
    {
        // Made absolute here because TryResolve compares full paths by prefix; a root left
        // relative would match nothing.
        dataRoot = Path.GetFullPath(string.IsNullOrWhiteSpace(dataDir) ? DefaultDataDir() : dataDir);
        cacheRoot = Path.GetFullPath(string.IsNullOrWhiteSpace(cacheDir) ? DefaultCacheDir() : cacheDir);
        picturesRoot = string.IsNullOrWhiteSpace(picturesDir) ? XdgPicturesDir() : Path.GetFullPath(picturesDir);
    }

    /// <summary>The pictures folder when it exists, otherwise the data folder.</summary>
    public string PicturesDir => picturesRoot is not null && Directory.Exists(picturesRoot) ? picturesRoot : DataDir;

    /// <summary>$XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of the user-dirs file, else none.</summary>
    public static string? XdgPicturesDir()
    {
        var home = Environment.GetEnvironmentVariable("HOME") ?? "";
        var env = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(env) && Path.IsPathRooted(env)) return env;
        try
        {
            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config)) config = Path.Combine(home, ".config");
            var file = Path.Combine(config, "user-dirs.dirs");
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                // With HOME=/home/u, the line XDG_PICTURES_DIR="$HOME/Pictures" becomes
                // /home/u/Pictures.
                var value = line["XDG_PICTURES_DIR=".Length..].Trim('"').Replace("$HOME", home);
                // The first matching line decides. A relative value, or one that is the home
                // folder itself, counts as no pictures folder, and PicturesDir then falls back to
                // the data folder.
                return Path.IsPathRooted(value) && home.Length > 0 && Path.GetFullPath(value) != Path.GetFullPath(home) ? value : null;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>The folder paths, without creating them.</summary>
    public string DataRoot => dataRoot;
    public string CacheRoot => cacheRoot;

    /// <summary>
    /// Creating an existing folder does nothing, so each read is cheap to repeat and brings back a
    /// folder deleted while the game runs.
    /// </summary>
    public string DataDir { get { Directory.CreateDirectory(dataRoot); return dataRoot; } }
    public string CacheDir { get { Directory.CreateDirectory(cacheRoot); return cacheRoot; } }

    public string DataPath(string relative) => Resolve(DataDir, relative);
    public string CachePath(string relative) => Resolve(CacheDir, relative);

    public static string DefaultDataDir() => FromXdg("XDG_DATA_HOME", Path.Combine(".local", "share"));
    public static string DefaultCacheDir() => FromXdg("XDG_CACHE_HOME", ".cache");

    static string FromXdg(string variable, string homeRelative)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        // The XDG rules ignore relative values.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetEnvironmentVariable("HOME");
        // Without HOME the system's user profile folder is tried, then the temp folder, so a path
        // always results.
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(home, homeRelative, AppFolderName);
    }

    /// <summary>True when the relative name is a plain path below a folder: no "..", no root, no empty parts.</summary>
    public static bool IsSafeRelative(string? relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) return false;
        if (Path.IsPathRooted(relative) || relative.StartsWith('~')) return false;
        // A backslash is refused on every system because Windows treats it as a separator, which
        // the split on '/' below would miss.
        foreach (char c in relative) if (c == '\0' || c == '\\' || char.IsControl(c)) return false;
        // Refuses "a//b", "a/", "./a" and "a/../b", while "a/b.png" passes.
        foreach (var part in relative.Split('/'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }

    public static bool TryResolve(string root, string relative, out string path)
    {
        path = "";
        if (!IsSafeRelative(relative)) return false;
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // The closing separator matters: without it, root "/data/app" would also accept
        // "/data/app2/x".
        var prefix = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) return false;
        path = full;
        return true;
    }

    /// <summary>
    /// The throwing form of TryResolve, for callers that treat a bad name as an error.
    /// </summary>
    public static string Resolve(string root, string relative) =>
        TryResolve(root, relative, out var p) ? p : throw new ArgumentException($"'{relative}' is not a name inside {root}", nameof(relative));
}
