namespace Pebbleton.Desktop.Tests;

public class LogFileTests
{
    /// <summary>The idle shop, whose characters touch their seats and the floor every physics step.</summary>
    static string ShopLog(params string[] extra)
    {
        var data = ProgramRun.TempDir();
        var r = ProgramRun.Run(["--headless", "--scene", "10.Shop", "--frames", "300", "--data-dir", data, .. extra]);
        Assert.Equal(0, r.ExitCode);
        return File.ReadAllText(Path.Combine(data, "logs", "pebbleton.log"));
    }

    [Fact]
    public void Play_detail_reaches_the_log_file_only_with_verbose_and_then_as_counted_repeats()
    {
        var quiet = ShopLog();
        Assert.Contains("scene loaded: 10.Shop", quiet);
        Assert.DoesNotContain("Ground ground", quiet);

        var verbose = ShopLog("--verbose");
        var lines = verbose.Split('\n');
        Assert.Contains(lines, l => l.EndsWith("] Ground ground", StringComparison.Ordinal));
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"\] Ground ground ×\d{2,}$"));
        // 300 frames of contacts, yet only a few lines each.
        Assert.True(lines.Count(l => l.Contains("] Ground ground", StringComparison.Ordinal)) <= 8, verbose);
    }
}
