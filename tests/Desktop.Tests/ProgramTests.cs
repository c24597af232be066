/*
 * Runs the built program as a child process and judges it by its exit code, its output and the
 * screenshot it saves. The headless and refusal tests need no display, while those marked
 * WindowFact open a real window. Screenshots are decoded with SkiaSharp, and Letterbox turns
 * canvas points into the pixels to sample, so the picture tests rely on its mapping being right.
 * Each test works in a temporary data folder.
 */
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Window;
using SkiaSharp;
using System.Numerics;

namespace Pebbleton.Desktop.Tests;

public class ProgramTests
{
    [Fact]
    public void Headless_runs_the_frames_without_a_display_and_prints_a_summary()
    {
        var data = ProgramRun.TempDir();
        // DISPLAY is removed from the child's environment alone, so the tests that open a window
        // keep theirs.
        var r = ProgramRun.Run(["--headless", "--demo", "--frames", "45", "--monkey", "30", "--seed", "5", "--data-dir", data],
            psi => psi.Environment.Remove("DISPLAY"));
        Assert.True(r.ExitCode == 0, r.Stderr);
        // The summary has to be the last line on standard output; whatever is printed before it is
        // ignored.
        var last = r.Stdout.TrimEnd().Split('\n')[^1];
        Assert.Equal("summary: scene=Demo frames=45 errors=0 lost=0", last);
        Assert.True(File.Exists(Path.Combine(data, "logs", "pebbleton.log")), "the log file is written in the data folder");
    }

    [Fact]
    public void Without_a_display_the_window_refuses_clearly()
    {
        var r = ProgramRun.Run(["--demo", "--frames", "1", "--data-dir", ProgramRun.TempDir()], psi => psi.Environment.Remove("DISPLAY"));
        Assert.Equal(Program.ExitNoDisplay, r.ExitCode);
        Assert.Contains("DISPLAY", r.Stderr);
        Assert.Contains("--headless", r.Stderr);
    }

    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--what")]
    public void Bad_options_exit_with_usage(params string[] args)
    {
        // The arguments are refused before any scene runs, so no data folder is passed here.
        var r = ProgramRun.Run(args);
        Assert.Equal(Program.ExitUsage, r.ExitCode);
        Assert.Contains("pebbleton:", r.Stderr);
    }

    static readonly SKColor Sky = Expect(DemoScene.Sky), Ground = Expect(new Engine.Color(0.45f, 0.78f, 0.4f)), Bar = new(0, 0, 0);

    /// <summary>
    /// Turns 0..1 channels into bytes, adding 0.5 so that the cast rounds instead of cutting off:
    /// 0.45 gives 115.25 and so 115, 0.78 gives 199.4 and so 199.
    /// </summary>
    static SKColor Expect(Engine.Color c) => new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f));

    /// <summary>
    /// Compares one pixel, allowing each channel to be off by 8 so that small rendering differences
    /// pass. The point is cut down to whole pixels and must lie inside the bitmap.
    /// </summary>
    static void AssertColor(SKBitmap bmp, Vector2 at, SKColor want, string what)
    {
        var got = bmp.GetPixel((int)at.X, (int)at.Y);
        bool near = Math.Abs(got.Red - want.Red) <= 8 && Math.Abs(got.Green - want.Green) <= 8 && Math.Abs(got.Blue - want.Blue) <= 8;
        Assert.True(near, $"{what} at {at}: wanted {want}, got {got}");
    }

    [WindowFact]
    public void The_window_shows_the_scene_and_letterboxes_other_shapes()
    {
        var dir = ProgramRun.TempDir();
        Directory.CreateDirectory(Path.Combine(dir, "shots")); // a screenshot into a missing folder is refused
        // One window for each case: 1280x720 is exactly 16:9 and has no bars, 1024x768 gets bars
        // of 96 pixels above and below, and 1200x600 gets bars of about 67 pixels left and right.
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1200, 600) })
        {
            var shot = Path.Combine(dir, "shots", $"{w}x{h}.png");
            var r = ProgramRun.Run(["--demo", "--window", $"{w}x{h}", "--frames", "8", "--fps", "0", "--screenshot", shot, "--data-dir", dir]);
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
            using var bmp = SKBitmap.Decode(shot);
            Assert.NotNull(bmp);
            Assert.Equal((w, h), (bmp.Width, bmp.Height));
            var box = new Letterbox(w, h);

            // The picture: sky above, ground below, the white title in the middle, several colours in all.
            AssertColor(bmp, box.ToWindow(new Vector2(-700, 400)), Sky, "sky");
            // Canvas points have y up with the origin in the centre, so y = -500 is 40 units above
            // the picture's lower edge at -540.
            AssertColor(bmp, box.ToWindow(new Vector2(0, -500)), Ground, "ground");
            var colours = new HashSet<SKColor>();
            int whites = 0;
            // Looking at every fourth pixel each way reads a sixteenth of them, 57,600 samples at
            // 1280x720, which is plenty for both counts.
            for (int y = 0; y < h; y += 4)
                for (int x = 0; x < w; x += 4)
                {
                    var c = bmp.GetPixel(x, y);
                    colours.Add(c);
                    if (c.Red > 245 && c.Green > 245 && c.Blue > 245) whites++;
                }
            Assert.True(colours.Count > 20, $"only {colours.Count} colours: the picture looks blank");
            Assert.True(whites > 50, "the title's white letters are missing");

            // Bars where the window is wider or taller than 16:9, picture right up to them.
            if (box.Y >= 2)
            {
                // Bars are sampled halfway through their depth, y = 48 and y = 720 for 1024x768,
                // away from the edge where colours might blend.
                AssertColor(bmp, new Vector2(w / 2f, box.Y / 2), Bar, "top bar");
                AssertColor(bmp, new Vector2(w / 2f, h - box.Y / 2), Bar, "bottom bar");
                // Two pixels inside the edge the sky must already show, which proves that the bar
                // is no deeper than Letterbox says.
                AssertColor(bmp, new Vector2(w * 0.1f, box.Y + 2), Sky, "top of the picture");
            }
            if (box.X >= 2)
            {
                AssertColor(bmp, new Vector2(box.X / 2, h / 2f), Bar, "left bar");
                AssertColor(bmp, new Vector2(w - box.X / 2, h / 2f), Bar, "right bar");
                AssertColor(bmp, new Vector2(box.X + 2, h * 0.2f), Sky, "left edge of the picture");
            }
        }
    }

    [WindowFact]
    public void The_game_boots_to_the_main_menu_in_a_window()
    {
        var dir = ProgramRun.TempDir();
        var shot = Path.Combine(dir, "menu.png");
        // Capped at 60 frames a second, 240 frames are at least 4 s of game time on any machine, well past the
        // splash's 1.9 s; uncapped, a fast machine draws them before the splash is done.
        var r = ProgramRun.Run(["--frames", "240", "--fps", "60", "--screenshot", shot, "--data-dir", dir]);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Contains("scene loaded: 1.MainMenu", r.Stderr);
        Assert.DoesNotContain("error:", r.Stderr);
        using var bmp = SKBitmap.Decode(shot);
        var colours = new HashSet<SKColor>();
        for (int y = 0; y < bmp.Height; y += 4)
            for (int x = 0; x < bmp.Width; x += 4) colours.Add(bmp.GetPixel(x, y));
        // The threshold is ten times that of the demo scene, so a plain background with a few flat
        // shapes would not pass for the menu.
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the menu looks blank");
    }

    [WindowFact]
    public void The_real_menu_fills_the_letterboxed_picture_at_other_window_shapes()
    {
        var dir = ProgramRun.TempDir();
        foreach (var (w, h) in new[] { (1024, 768), (1200, 600) })
        {
            var shot = Path.Combine(dir, $"menu-{w}x{h}.png");
            // Naming the scene starts the run at the menu, so 20 uncapped frames do here where a
            // boot through the splash needs the capped run.
            var r = ProgramRun.Run(["--scene", "1.MainMenu", "--window", $"{w}x{h}", "--frames", "20", "--fps", "0", "--screenshot", shot, "--data-dir", dir]);
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
            using var bmp = SKBitmap.Decode(shot);
            var box = new Letterbox(w, h);
            // just inside each corner of the picture: the scene, not a bar
            foreach (var corner in new[] { new Vector2(-950, 530), new Vector2(950, 530), new Vector2(-950, -530), new Vector2(950, -530) })
            {
                // For 1024x768 the scale is 1024 / 1920 = 0.533, so canvas (-950, 530) lies 10
                // units in from both edges and lands near (5.3, 101.3), just below the 96 pixel
                // bar.
                var at = box.ToWindow(corner);
                var c = bmp.GetPixel((int)at.X, (int)at.Y);
                // A bar is black with a channel sum of 0; a sum above 60 of 765 counts as scene,
                // whatever its colour.
                Assert.True(c.Red + c.Green + c.Blue > 60, $"{w}x{h}: the picture is cut at canvas {corner} (window {at}): {c}");
            }
            if (box.Y >= 2) AssertColor(bmp, new Vector2(w / 2f, box.Y / 2), Bar, "top bar");
            if (box.X >= 2) AssertColor(bmp, new Vector2(box.X / 2, h / 2f), Bar, "left bar");
        }
    }
}
