/*
 * Tests the rolling log file under parallel writers and the full desktop service set over two runs
 * on the same folders. Each test gets its own temporary folder, and the using blocks close files
 * and services before Dispose removes it.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class LogFileAndServiceSetTests : IDisposable
{
    readonly TempDir dir = new();
    public void Dispose() => dir.Dispose();

    [Fact]
    public void Log_file_rolls_at_its_size_keeping_three_files_and_loses_no_line_across_threads()
    {
        var log = new Log();
        using var file = new RollingFileLog(dir.File("pebbleton.log"), maxBytes: 4096).Attach(log);
        // Each message has 50 characters, so 400 of them fill at least 20000 bytes, more than
        // three files of 4096 can hold. The log must roll more than twice and drop its oldest
        // file, which is why RolledPath(3) must not exist.
        Parallel.For(0, 400, i => log.Info($"line {i:D4} " + new string('x', 40)));

        Assert.True(File.Exists(file.RolledPath(1)));
        Assert.True(File.Exists(file.RolledPath(2)));
        Assert.False(File.Exists(file.RolledPath(3)));
        Assert.Equal(3, Directory.GetFiles(dir.Path).Length);
        foreach (var n in new[] { 0, 1, 2 })
        {
            Assert.True(new FileInfo(file.RolledPath(n)).Length <= 4096);
            // Every line is whole: interleaving threads would break the shape.
            Assert.All(File.ReadAllLines(file.RolledPath(n)), l => Assert.Matches(@"\] line \d{4} x{40}$", l));
        }
    }

    [Fact]
    public void Desktop_services_keep_preferences_across_runs_and_write_the_log_in_the_data_folder()
    {
        var data = Path.Combine(dir.Path, "data");
        var defaults = dir.File("remote-defaults.json");
        File.WriteAllText(defaults, """{ "Internet": "true", "showAds": false }""");
        var log = new Log();
        // The first run ends with this block. Its preferences and log lines must be on disk by
        // then, because the second set is built from files alone.
        using (var s = ServiceSet.CreateDesktop(data, Path.Combine(dir.Path, "cache"), defaults, log))
        {
            Assert.Equal("com.pebbleton.game", s.AppInfo.AppId);
            Assert.True(s.AppInfo.DeviceMemoryMb > 0);
            // The second argument is true, so false can only have come from the defaults file.
            Assert.False(s.RemoteConfig.GetBool("showAds", true));
            s.Preferences.SetInt("Coins", 3);
            log.Info("hello file");
            Assert.False(s.Browser.Open("file:///etc/passwd"));
        }
        // Written between the runs, so the second set finds it when it starts; its value must win
        // over the defaults file, which still says false.
        File.WriteAllText(Path.Combine(data, ServiceSet.RemoteOverrideFileName), """{ "showAds": true }""");
        using (var s = ServiceSet.CreateDesktop(data, Path.Combine(dir.Path, "cache"), defaults, new Log()))
        {
            Assert.Equal(3, s.Preferences.GetInt("Coins"));
            Assert.True(s.RemoteConfig.GetBool("showAds"));
        }
        // The second run used a new Log, so both lines stem from the first run and starting again
        // must not have emptied the file.
        var text = File.ReadAllText(Path.Combine(data, "logs", ServiceSet.LogFileName));
        Assert.Contains("hello file", text);
        Assert.Contains("warning: browser: refused", text);
    }
}
