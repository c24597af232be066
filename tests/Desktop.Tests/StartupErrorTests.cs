/*
 * Starts the program through ProgramRun with arguments or content that cannot work, then judges
 * its exit code, error output and log. BadStarts prepares the folders and the table of cases, and
 * AssertOneClearLine holds the verdict they share. The last test breaks one scene and meets it
 * twice: as the start scene it ends the program with 2, but asked for in play it is only refused
 * and the run still exits with 0.
 */
namespace Pebbleton.Desktop.Tests;

/// <summary>The program started with options, folders or content that cannot work: one clear line, exit 2.</summary>
public class StartupErrorTests
{
    /// <summary>An assets folder of the game's own content with its scenes copied, so a test can break one.</summary>
    static string AssetsWithOwnScenes()
    {
        var real = Path.Combine(AppContext.BaseDirectory, "assets");
        var copy = Path.Combine(ProgramRun.TempDir(), "assets");
        Directory.CreateDirectory(copy);
        foreach (var dir in Directory.GetDirectories(real))
        {
            var name = Path.GetFileName(dir);
            // A link here would let a test's edits go through to the real scenes that other tests
            // use.
            if (name == "scenes") continue;
            // The other folders are links to the real ones, which saves copying them; tests may
            // therefore write only under scenes.
            Directory.CreateSymbolicLink(Path.Combine(copy, name), dir);
        }
        Directory.CreateDirectory(Path.Combine(copy, "scenes"));
        foreach (var f in Directory.GetFiles(Path.Combine(real, "scenes"))) File.Copy(f, Path.Combine(copy, "scenes", Path.GetFileName(f)));
        return copy;
    }

    /// <summary>
    /// Checks the exit code first, with the error output in the message, so a start that wrongly
    /// succeeded explains itself.
    /// </summary>
    static void AssertOneClearLine(ProgramRun.Result r, string fragment, string what)
    {
        Assert.True(r.ExitCode == 2, $"{what}: exit {r.ExitCode}\n{r.Stderr}");
        var lines = r.Stderr.TrimEnd().Split('\n');
        // Lines of a stack trace begin with "at " once trimmed; neither those nor an exception's
        // name may reach the player.
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ") || l.Contains("Exception"));
        // Fails on no match as well as on two, and returns the one found. Lines with other
        // beginnings are allowed beside it.
        var error = Assert.Single(lines, l => l.StartsWith("error:") || l.StartsWith("pebbleton:"));
        Assert.True(error.Contains(fragment), $"{what}: the error line is not about '{fragment}':\n{r.Stderr}");
    }

    /// <summary>
    /// Each row holds a label for failure messages, the extra arguments, and a fragment the error
    /// line must contain.
    /// </summary>
    public static TheoryData<string, string[], string> BadStarts()
    {
        var tmp = ProgramRun.TempDir();
        var file = Path.Combine(tmp, "a-file");
        File.WriteAllText(file, "");
        var empty = Directory.CreateDirectory(Path.Combine(tmp, "empty")).FullName;
        var garbage = Path.Combine(tmp, "garbage");
        Directory.CreateDirectory(Path.Combine(garbage, "scenes"));
        File.WriteAllText(Path.Combine(garbage, "scenes", "build.yaml"), "- 0.Splash\n- {{ nonsense: [\n");
        // a build list that keeps an index free for a scene still to come
        var withFree = AssetsWithOwnScenes();
        var build = Path.Combine(withFree, "scenes", "build.yaml");
        // The entry is replaced, not removed, so later scenes keep their indexes. ReadAllLines has
        // read and closed the file before it is written again.
        File.WriteAllLines(build, File.ReadAllLines(build).Select(l => l.Trim() == "- 5.GardenScene" ? "- ~" : l));
        return new()
        {
            { "index past the list", ["--scene", "999"], "no scene with build index 999" },
            { "negative index", ["--scene", "-1"], "no scene with build index -1" },
            { "the free index", ["--assets", withFree, "--scene", "5"], "build index 5 is kept free" },
            { "a path as a name", ["--scene", "../../etc"], "no scene named '../../etc'" },
            { "a developer screen without --dev", ["--scene", "22.AdTest"], "is a developer screen: start the game with --dev" },
            { "data folder is a file", ["--data-dir", file], "is a file" },
            { "garbage build list", ["--assets", garbage], "scenes/build.yaml:3:1: bad YAML" },
            { "empty assets folder", ["--assets", empty], "has no scenes/build.yaml" },
            { "screenshot into a missing folder", ["--screenshot", Path.Combine(tmp, "nope", "x.png")], "does not exist" },
        };
    }

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_start_that_cannot_work_says_why_in_one_line_and_exits_2(string what, string[] args, string fragment)
    {
        // Five frames without a window keep the run short if a bad start is accepted by mistake.
        var all = new List<string> { "--headless", "--frames", "5" };
        // A case that brings its own data folder keeps it; the others get a fresh one, so no state
        // passes between cases.
        if (!args.Contains("--data-dir")) all.AddRange(["--data-dir", ProgramRun.TempDir()]);
        all.AddRange(args);
        AssertOneClearLine(ProgramRun.Run(all), fragment, what);
    }

    [Fact]
    public void A_broken_scene_file_stops_the_start_naming_its_line_and_is_refused_in_play()
    {
        var assets = AssetsWithOwnScenes();
        var menu = Path.Combine(assets, "scenes", "1.MainMenu.yaml");
        var lines = File.ReadAllLines(menu).ToList();
        int at = lines.FindIndex(l => l.Trim() == "- Image: { Sprite: menu_bg }");
        // FindIndex gives -1 when the line is missing; stopping here says so more clearly than the
        // index error that would follow.
        Assert.True(at > 0, "the menu's background line moved");
        // Changed in place, so the line count stays the same and the error must name line at + 1,
        // counted from one.
        lines[at] = lines[at].Replace("Image:", "Imagee:");
        File.WriteAllLines(menu, lines);

        var start = ProgramRun.Run(["--headless", "--frames", "5", "--assets", assets, "--data-dir", ProgramRun.TempDir(), "--scene", "1.MainMenu"]);
        AssertOneClearLine(start, $"scenes/1.MainMenu.yaml:{at + 1}:", "broken start scene");
        Assert.Contains("unknown component type 'Imagee'", start.Stderr);

        // from the splash the menu is asked for in play: refused, the splash stays, the error is logged
        var data = ProgramRun.TempDir();
        // No --scene this time, so the run begins at the splash, and 400 frames are enough for it
        // to ask for the menu.
        var play = ProgramRun.Run(["--headless", "--frames", "400", "--assets", assets, "--data-dir", data]);
        Assert.True(play.ExitCode == 0, play.Stderr);
        // The summary is the last line printed. Its errors=1 shows that the failed load is counted
        // once and not again on later frames.
        Assert.Equal("summary: scene=0.Splash frames=400 errors=1 lost=0", play.Stdout.TrimEnd().Split('\n')[^1]);
        var log = File.ReadAllText(Path.Combine(data, "logs", "pebbleton.log"));
        Assert.Contains($"Scene '1.MainMenu' failed to load, staying in '0.Splash': scenes/1.MainMenu.yaml:{at + 1}:", log);
    }
}
