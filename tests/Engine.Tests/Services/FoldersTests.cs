/*
 * Checks how Folders turns relative names into paths below its data and cache folders, and where
 * those folders lie by default. Each test works in a TempDir; the second also changes environment
 * variables of the whole process and puts them back at the end.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class FoldersTests
{
    /// <summary>
    /// Refusal does not depend on whether the name would really escape: "a/./b", "a//b" and "a/"
    /// stay inside but are not in plain form, and a backslash is refused on every platform.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", true)]
    [InlineData("Marrowfen/TempImages202437_1459.png", true)]
    [InlineData("BrimwickPromo_0.png", true)]
    [InlineData("..", false)]
    [InlineData("../outside.txt", false)]
    [InlineData("a/../../outside.txt", false)]
    [InlineData("a/./b", false)]
    [InlineData("../pebbleton-evil/x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("~/x", false)]
    [InlineData("a\\..\\b", false)]
    [InlineData("a//b", false)]
    [InlineData("a/", false)]
    [InlineData("", false)]
    [InlineData("nul\0.txt", false)]
    public void Names_from_outside_stay_inside_the_folder(string name, bool allowed)
    {
        using var dir = new TempDir();
        var folders = new Folders(Path.Combine(dir.Path, "data"), Path.Combine(dir.Path, "cache"));
        if (allowed)
        {
            var p = folders.DataPath(name);
            // The separator belongs to the prefix; without it a sibling such as "data-other" would
            // pass as being inside "data".
            Assert.StartsWith(folders.DataDir + Path.DirectorySeparatorChar, p);
            Assert.StartsWith(folders.CacheDir + Path.DirectorySeparatorChar, folders.CachePath(name));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => folders.DataPath(name));
            Assert.Throws<ArgumentException>(() => folders.CachePath(name));
        }
    }

    [Fact]
    public void Defaults_follow_xdg_and_fall_back_to_home_and_folders_are_made_on_demand()
    {
        // Saved before the try, so that finally can restore them even when an assertion fails
        // halfway. A value of null removes the variable again.
        string? oldData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string? oldCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string? home = Environment.GetEnvironmentVariable("HOME");
        using var dir = new TempDir();
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(dir.Path, "xd"));
            // The XDG rules accept only absolute paths, so this value must be passed over in
            // favour of the .cache folder under HOME.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "relative/ignored");
            Assert.Equal(Path.Combine(dir.Path, "xd", "pebbleton"), Folders.DefaultDataDir());
            Assert.Equal(Path.Combine(home!, ".cache", "pebbleton"), Folders.DefaultCacheDir());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.Equal(Path.Combine(home!, ".local", "share", "pebbleton"), Folders.DefaultDataDir());

            var folders = new Folders(Path.Combine(dir.Path, "d"), Path.Combine(dir.Path, "c"));
            // DataRoot only names the folder, while reading DataDir also creates it. The order of
            // these two checks therefore matters.
            Assert.False(Directory.Exists(folders.DataRoot));
            Assert.True(Directory.Exists(folders.DataDir));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldData);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", oldCache);
        }
    }
}
