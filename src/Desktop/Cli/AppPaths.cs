using Pebbleton.Engine.Hosting;

namespace Pebbleton.Desktop.Cli;

/// <summary>Where the program finds its assets.</summary>
public static class AppPaths
{
    /// <summary>The folder given, when it exists; else the assets next to the program or the repository's.</summary>
    public static string? FindAssets(string? explicitDir = null)
    {
        if (!string.IsNullOrEmpty(explicitDir)) return Directory.Exists(explicitDir) ? Path.GetFullPath(explicitDir) : null;
        try { return GameHost.FindAssets(); }
        catch (DirectoryNotFoundException) { return null; }
    }
}
