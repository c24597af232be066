using System.Runtime;

namespace Pebbleton.Desktop.Cli;

/// <summary>
/// Keeps a list of the methods compiled at start in the cache folder. The next start compiles them on a background
/// thread ahead of use (the code compiled ahead in Release builds does not cover generic collections over the
/// game's own types), so the first frame does not wait for the JIT.
/// </summary>
public static class StartupJit
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts recording, and playing back the list a previous start left; false when the folder cannot be used.</summary>
    public static bool Start(string cacheDir)
    {
        try
        {
            Directory.CreateDirectory(cacheDir);
            ProfileOptimization.SetProfileRoot(cacheDir);
            ProfileOptimization.StartProfile(FileName);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Stops recording once the first frame is up, so the list holds the start and nothing of play.</summary>
    public static void Stop()
    {
        try { ProfileOptimization.StartProfile(null); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
