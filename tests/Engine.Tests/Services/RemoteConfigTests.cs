/*
 * Exercises a remote config built from a defaults file with an override file laid on top, and the
 * conversions its typed getters make from whatever JSON type a key holds. Each test writes its
 * files into a temporary folder, which xUnit disposes after that test because every test gets its
 * own class instance. The Log handed to the constructor shows which problems are reported and
 * which pass silently. A settable fake is checked by the same kind of reads.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    readonly TempDir dir = new();
    public void Dispose() => dir.Dispose();

    [Fact]
    public void Defaults_file_with_override_on_top_and_values_read_across_shapes()
    {
        var defaults = dir.File("defaults.json");
        var over = dir.File("override.json");
        File.WriteAllText(defaults, """
            { "updateCounter": 3, "show_banner": "1", "Internet": true, "showAds": "false",
              "LovinID": "abc", "ratio": 2.7, "nested": { "x": 1 } }
            """);
        File.WriteAllText(over, """{ "updateCounter": 4, "Internet": "false" }""");
        var log = new Log();
        // The second path wins key by key: updateCounter reads 4 instead of 3, while keys found
        // only in the first file, such as ratio, survive.
        var rc = new FileRemoteConfig(defaults, over, log);

        Assert.Equal(4, rc.GetInt("updateCounter"));
        Assert.Equal(1, rc.GetInt("show_banner"));
        Assert.Equal("false", rc.GetString("Internet", "true"));
        Assert.False(rc.GetBool("showAds", true));
        Assert.True(rc.GetBool("show_banner"));
        Assert.Equal("abc", rc.GetString("LovinID"));
        // A fraction is cut, not rounded: 2.7 reads as 2.
        Assert.Equal(2, rc.GetInt("ratio"));
        // Text that is no number gives the caller's fallback, here 9, and no exception.
        Assert.Equal(9, rc.GetInt("LovinID", 9));
        Assert.False(rc.HasKey("nested"));
        Assert.Equal("dflt", rc.GetString("missing", "dflt"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task Missing_file_gives_defaults_silently_and_a_bad_file_logs_one_line()
    {
        var log = new Log();
        var missing = new FileRemoteConfig(dir.File("nope.json"), null, log);
        Assert.Equal("true", missing.GetString("Internet", "true"));
        Assert.Empty(log.Lines);

        var bad = dir.File("bad.json");
        File.WriteAllText(bad, "{ \"Internet\": ");
        var rc = new FileRemoteConfig(bad, null, log);
        Assert.Equal("true", rc.GetString("Internet", "true"));
        Assert.Equal(0, rc.GetInt("updateCounter"));
        // The log is shared with the missing-file case, so this one line belongs to the bad file,
        // and the two reads after loading added none.
        Assert.Single(log.Lines);

        // a pipe in the data folder is never opened (opening it would wait for a writer)
        var pipe = dir.File("remote-config.json");
        System.Diagnostics.Process.Start("mkfifo", [pipe]).WaitForExit();
        // The constructor runs on a worker because a blocked open cannot be cancelled; the delay
        // then turns a hang into a failed assertion.
        var reading = Task.Run(() => new FileRemoteConfig(null, pipe, log));
        Assert.True(await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(30))) == reading, "a pipe hung the remote config");
        Assert.Equal("true", (await reading).GetString("Internet", "true"));
    }

    [Fact]
    public void Fake_values_are_settable()
    {
        var rc = new FakeRemoteConfig();
        Assert.True(rc.GetBool("showAds", true));
        rc.Set("showAds", false);
        rc.Set("updateCounter", 12);
        Assert.False(rc.GetBool("showAds", true));
        Assert.Equal(12, rc.GetInt("updateCounter"));
    }
}
