using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Cli;

/// <summary>Where the program finds its assets and keeps the user's data.</summary>
public static class AppPaths
{
    /// <summary>The folder given, when it exists; else the assets next to the program or the repository's.</summary>
    public static string? FindAssets(string? explicitDir = null)
    {
        if (!string.IsNullOrEmpty(explicitDir)) return Directory.Exists(explicitDir) ? Path.GetFullPath(explicitDir) : null;
        try { return HostOptions.FindAssets(); }
        catch (DirectoryNotFoundException) { return null; }
    }

    /// <summary>$XDG_DATA_HOME/pebbleton, else ~/.local/share/pebbleton.</summary>
    public static string DefaultDataDir() => Folders.DefaultDataDir();

    /// <summary>$XDG_CACHE_HOME/pebbleton, else ~/.cache/pebbleton.</summary>
    public static string DefaultCacheDir() => Folders.DefaultCacheDir();
}
