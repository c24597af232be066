/*
 * Checks the JSON-lines analytics writer and the ad settings loader, each against real files in a
 * temporary directory of its own. The analytics test sends enough events to force several
 * rotations, then reads the files back as JSON. The settings test loads a file with out-of-range
 * and unknown entries, then overwrites it with malformed text and loads again.
 */
using System.Text.Json;
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Engine.Services.Analytics;

namespace Pebbleton.Engine.Tests.Services;

public class AdConfigAndAnalyticsTests
{
    [Fact]
    public void Analytics_lines_are_json_and_rotate_keeping_three_old_files()
    {
        using var dir = new TempDir();
        var path = dir.File("analytics/events.jsonl");
        // The 200 events come to well over four files of 1024 bytes, so all three rotated slots
        // fill and older files have to be dropped.
        var a = new JsonLinesAnalytics(path, maxBytes: 1024, keep: 3);
        for (int i = 0; i < 200; i++)
            a.Send("ad_impression", new KeyValuePair<string, object?>[] { new("ad_format", "banner"), new("value", 0.0), new("n", i), new("odd\"key", "line\nbreak") });
        Assert.True(File.Exists(path));
        for (int n = 1; n <= 3; n++) Assert.True(File.Exists(JsonLinesAnalytics.Rotated(path, n)));
        Assert.False(File.Exists(JsonLinesAnalytics.Rotated(path, 4)));
        foreach (var f in new[] { path, JsonLinesAnalytics.Rotated(path, 1) })
        {
            Assert.True(new FileInfo(f).Length <= 1024);
            foreach (var line in File.ReadAllLines(f))
            {
                using var doc = JsonDocument.Parse(line);
                Assert.Equal("ad_impression", doc.RootElement.GetProperty("event").GetString());
                // ReadAllLines would split an event at a raw line break, so parsing each line also
                // proves that the break was escaped.
                Assert.Equal("line\nbreak", doc.RootElement.GetProperty("params").GetProperty("odd\"key").GetString());
            }
        }
        var last = File.ReadAllLines(path)[^1];
        Assert.Contains("\"n\":199", last);
    }

    [Fact]
    public void Ad_settings_file_is_read_and_kept_within_child_safe_bounds()
    {
        using var dir = new TempDir();
        var path = dir.File("ads.json");
        File.WriteAllText(path, """
            { "interstitialSeconds": 30, "rewardedSeconds": -4, "initDelay": 0.1,
              "services": { "units": { "interstitial": { "fillRate": 3, "loadDelay": 9999, "failureCodes": [] },
                                     "sparkles": { "fillRate": 1 } },
                            "objects": { "banner": { "fillRate": 0.25, "failureCodes": [3, "x", 2] } } } }
            """);
        var log = new Log();
        var c = AdConfig.Load(path, log);
        Assert.Equal(0.25, c.For("objects", AdFormat.Banner).FillRate);
        Assert.Equal(new[] { 3, 2 }, c.For("objects", AdFormat.Banner).FailureCodes);
        // Fill rate 3 comes down to 1, load delay 9999 to 60, and the empty failure list becomes
        // the single code 204.
        var sane = AdConfig.Sane(c.For("units", AdFormat.Interstitial));
        Assert.Equal((1.0, 60.0), (sane.FillRate, sane.LoadDelay));
        Assert.Equal(new[] { 204 }, sane.FailureCodes);
        Assert.Equal(AdConfig.MaxFullScreenSeconds, c.FullScreenSeconds(AdFormat.Interstitial));
        // The -4 seconds in the file is raised to a floor of half a second.
        Assert.Equal(0.5, c.FullScreenSeconds(AdFormat.Rewarded));
        Assert.True(log.Contains("unknown format 'sparkles'"));

        File.WriteAllText(path, "{ not json");
        Assert.Equal(1.0, AdConfig.Load(path, log).For("units", AdFormat.Rewarded).FillRate);
    }
}
