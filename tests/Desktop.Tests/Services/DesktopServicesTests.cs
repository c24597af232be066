/*
 * Runs the desktop services twice over one data folder to check what outlives a run. The first run
 * stores a preference and writes to the log; the second must read the preference back and obey an
 * override file. Each set is disposed before the folder is used again, and the log is read last,
 * after the second start has renamed it.
 */
using Pebbleton.Desktop.Services;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Tests.Services;

public sealed class DesktopServicesTests
{
    readonly string dir = ProgramRun.TempDir();

    [Fact]
    public void Desktop_services_keep_preferences_across_runs_and_write_the_log_in_the_data_folder()
    {
        var data = Path.Combine(dir, "data");
        var defaults = Path.Combine(dir, "remote-defaults.json");
        File.WriteAllText(defaults, """{ "Internet": "true", "showAds": false }""");
        var log = new Log();
        using (var s = DesktopServices.Create(data, Path.Combine(dir, "cache"), defaults, log))
        {
            Assert.Equal("com.pebbleton.game", s.AppInfo.AppId);
            Assert.True(s.AppInfo.DeviceMemoryMb > 0);
            Assert.False(s.RemoteConfig.GetBool("showAds", true));
            s.Preferences.SetInt("Coins", 3);
            log.Info("hello file");
            // The refusal returns false and also leaves the warning looked for in the log below.
            Assert.False(s.Browser.Open("file:///etc/passwd"));
        }
        // Written between the runs, so only the second one finds it; its true must beat the false
        // still in the defaults file.
        File.WriteAllText(Path.Combine(data, ServiceSet.RemoteOverrideFileName), """{ "showAds": true }""");
        using (var s = DesktopServices.Create(data, Path.Combine(dir, "cache"), defaults, new Log()))
        {
            Assert.Equal(3, s.Preferences.GetInt("Coins"));
            Assert.True(s.RemoteConfig.GetBool("showAds"));
        }
        // The second run set the first run's log aside.
        var text = File.ReadAllText(Path.Combine(data, "logs", "pebbleton.1.log"));
        Assert.Contains("hello file", text);
        Assert.Contains("warning: browser: refused", text);
    }
}
