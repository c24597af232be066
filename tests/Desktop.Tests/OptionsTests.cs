/*
 * Checks how command-line arguments become an Options value, how MonkeySpread deals steps over
 * frames, and how the default data folder is chosen. Options.Parse runs in-process on literal
 * arrays, so a bad argument shows up here as an OptionsException. The data folder test changes an
 * environment variable of the test process itself and has to put it back.
 */
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;

namespace Pebbleton.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        // Both spellings of a value are covered: name and value as two arguments, and "--fps=0"
        // joined in one.
        var o = Options.Parse(["--scene", "1.MainMenu", "--data-dir", "/tmp/x", "--seed", "7", "--headless", "--frames", "30",
                               "--fps=0", "--window", "800x600", "--screenshot", "a.png", "--monkey", "12", "--demo", "--verbose"]);
        Assert.Equal(("1.MainMenu", "/tmp/x", 7), (o.Game.StartScene, o.Game.DataDir, o.Game.Seed));
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal(0, o.Fps);
        Assert.Equal((800, 600), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("a.png", o.Screenshot);
        Assert.Equal(12, o.Monkey);
        Assert.True(o.Demo);
        Assert.True(o.Verbose);
        var d = Options.Parse([]);
        // The cast gives the null a type, so the expected tuple matches d.Frames, which stays null
        // when no frame count is given.
        Assert.Equal((1280, 720, 60, (int?)null), (d.WindowWidth, d.WindowHeight, d.Fps, d.Frames));
    }

    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--fps", "fast")]
    [InlineData("--window", "800")]
    [InlineData("--window", "10x10")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--data-dir=")]
    [InlineData("--screenshot", " ")]
    [InlineData("--nope")]
    public void Refuses_bad_options_with_a_message(params string[] args)
    {
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(ex.Message));
    }

    [Fact]
    public void Help_lists_every_option()
    {
        foreach (var name in new[] { "--scene", "--data-dir", "--seed", "--headless", "--frames", "--fps", "--window", "--screenshot", "--monkey", "--help" })
            Assert.Contains(name, Options.HelpText);
    }

    [Theory]
    [InlineData(10, 100)]
    [InlineData(100, 10)]
    [InlineData(7, 7)]
    [InlineData(5, null)]
    public void Monkey_steps_are_spread_and_all_land(int steps, int? frames)
    {
        // With 100 steps in 10 frames the cap below is ceil(100 / 10) = 10 a frame; with 10 steps
        // in 100 frames ceil(0.1) = 1.
        var s = new MonkeySpread(steps, frames);
        int total = 0, maxPerFrame = 0;
        // Without a frame count the loop runs 10 frames past the step count, 15 for 5 steps, so a
        // step landing late or twice would show in the total.
        for (int f = 0; f < (frames ?? steps + 10); f++)
        {
            total += s.StepsAt(f);
            maxPerFrame = Math.Max(maxPerFrame, s.StepsAt(f));
        }
        Assert.Equal(steps, total);
        Assert.True(maxPerFrame <= Math.Max(1, (int)Math.Ceiling(steps / (double)(frames ?? steps))));
    }

    [Fact]
    public void Data_dir_follows_xdg_then_home()
    {
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/pebbleton", Pebbleton.Engine.Services.Folders.DefaultDataDir());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith(Path.Combine(".local", "share", "pebbleton"), Pebbleton.Engine.Services.Folders.DefaultDataDir());
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
    }
}
