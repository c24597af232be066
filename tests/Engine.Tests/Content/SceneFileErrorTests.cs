/*
 * Feeds malformed scene and prefab files to the scene loader and checks what it reports. A table
 * of cases drives one theory: each case writes scenes/Bad.yaml and the prefabs it needs to a
 * temporary asset folder, then expects a SceneLoadException with one matching error that names the
 * file and line. Further tests cover several problems in one file, a file too large to read, a
 * missing file, and a runtime that must keep its current scene when a load fails. Panel supplies a
 * common scene, so many cases give only the component lines that are wrong.
 */
using Pebbleton.Engine.Content;

namespace Pebbleton.Engine.Tests.Content;

public class SceneFileErrorTests
{
    /// <summary>A scene "Bad" whose object Canvas/Panel carries the given component lines.</summary>
    static string Panel(string components) => $"""
        objects:
          - name: Canvas
            components:
              - Tally
            children:
              - name: Score
                components: [Tally]
              - name: Panel
                components:
        {Indent(components, 10)}
        """;

    /// <summary>
    /// Shifts each line by n spaces, the first one too. The raw string in Panel does not indent an
    /// inserted value, so the lines bring their own 10 spaces, which puts them as list items below
    /// the components key at column 8. Text of several lines therefore stays one list.
    /// </summary>
    static string Indent(string text, int n) =>
        string.Join("\n", text.Split('\n').Select(l => new string(' ', n) + l));

    /// <summary>
    /// The prefab column holds name=text pairs separated by ';', so a prefab's text cannot contain
    /// a semicolon. Score has a Tally but no Rover, and Panel has only what the case gives it; the
    /// reference and wiring cases rely on both. The cycle case expects Hen.yaml because the use of
    /// Egg in that file closes the loop. In the first alias bomb, a holds 10 objects and each of b
    /// to i repeats the list before it ten times, which makes 10^9 for i.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        // case, scene text, extra prefab "name=text" or "", file, object path + problem fragment
        { "unknown component", Panel("- Imagee: {}"), "", "scenes/Bad.yaml", "'Canvas/Panel': unknown component type 'Imagee'" },
        { "unknown field", Panel("- Rover: { Sped: 3 }"), "", "scenes/Bad.yaml", "'Canvas/Panel': Rover has no field 'Sped'" },
        { "wrong value type", Panel("- Rover: { Speed: fast }"), "", "scenes/Bad.yaml", "'Canvas/Panel': Rover.Speed: expected an integer, got 'fast'" },
        { "bad enum", Panel("- Rover: { Mood: Grumpy }"), "", "scenes/Bad.yaml", "'Canvas/Panel': Rover.Mood: unknown Mood 'Grumpy'" },
        { "enum number out of range", Panel("- Rover: { Mood: 7 }"), "", "scenes/Bad.yaml", "Rover.Mood: 7 is not a Mood" },
        { "missing sprite", Panel("- Rover: { Frames: [smile, nosuch] }"), "", "scenes/Bad.yaml", "'Canvas/Panel': Rover.Frames[1]: unknown TestSprite 'nosuch'" },
        { "unresolved reference", Panel("- Rover: { Target: Canvas/Nope }"), "", "scenes/Bad.yaml", "'Canvas/Panel': unresolved reference 'Canvas/Nope': no object 'Nope' under 'Canvas'" },
        { "component reference to an object without it", Panel("- Rover: { Buddy: Canvas/Score }"), "", "scenes/Bad.yaml", "'Canvas/Panel': reference 'Canvas/Score': the object has no Rover" },
        { "record field unknown", Panel("- Rover: { Steps: [ { Name: a, Secs: 1 } ] }"), "", "scenes/Bad.yaml", "Step has no field 'Secs'" },
        { "colour out of range", Panel("- Rover: { Tint: [255, 0, 0] }"), "", "scenes/Bad.yaml", "colour components are numbers from 0 to 1" },
        { "bad wiring operation", Panel("- Button: { OnClick: [ { target: Canvas/Score, call: Tally.Explode } ] }"), "", "scenes/Bad.yaml", "'Canvas/Panel': Button.OnClick: Tally has no operation 'Explode'" },
        { "wiring target without the behaviour", Panel("- Button: { OnClick: [ { target: Canvas/Panel, call: Tally.Bump } ] }"), "", "scenes/Bad.yaml", "'Canvas/Panel': wiring target 'Canvas/Panel' has no Tally" },
        { "wiring argument of the wrong type", Panel("- Button: { OnClick: [ { target: Canvas/Score, call: Tally.Add, arg: lots } ] }"), "", "scenes/Bad.yaml", "Tally.Add argument: expected an integer, got 'lots'" },
        { "wiring argument to an operation without one", Panel("- Button: { OnClick: [ { target: Canvas/Score, call: Tally.Bump, arg: 2 } ] }"), "", "scenes/Bad.yaml", "Tally.Bump takes no argument" },
        { "ambiguous type name", Panel("- Twin"), "", "scenes/Bad.yaml", "component type name 'Twin' is ambiguous" },
        { "ambiguous path", "objects:\n  - name: A\n  - name: A\n  - name: B\n    components:\n      - Rover: { Target: A }\n", "", "scenes/Bad.yaml", "'B': unresolved reference 'A': 2 objects named 'A' at the top of the file" },
        { "slash in a name", "objects:\n  - name: Canvas\n    children:\n      - name: a/b\n", "", "scenes/Bad.yaml", "an object name cannot contain '/'" },
        { "unknown object key", "objects:\n  - name: Canvas\n    positon: [1, 2]\n", "", "scenes/Bad.yaml", "'Canvas': unknown key 'positon'" },
        { "unknown prefab", "objects:\n  - name: Canvas\n    children:\n      - prefab: Ghost\n", "", "scenes/Bad.yaml", "'Canvas/Ghost': unknown prefab 'Ghost'" },
        { "error inside a prefab names the prefab file",
          "objects:\n  - prefab: Bird\n",
          "Bird=name: Bird\nchildren:\n  - name: Wing\n    components:\n      - Rover: { Jumpp: 1 }\n",
          "prefabs/Bird.yaml", "'Bird/Wing': Rover has no field 'Jumpp'" },
        { "override path not in the instance",
          "objects:\n  - prefab: Bird\n    name: Robin\n    set: { \"Beak#Tally.Count\": 1 }\n",
          "Bird=name: Bird\nchildren:\n  - name: Wing\n    components: [Tally]\n",
          "scenes/Bad.yaml", "'Robin': override 'Beak#Tally.Count': no object 'Beak' under 'Robin'" },
        { "override of a missing component",
          "objects:\n  - prefab: Bird\n    set: { \"Wing#Rover.Speed\": 1 }\n",
          "Bird=name: Bird\nchildren:\n  - name: Wing\n    components: [Tally]\n",
          "scenes/Bad.yaml", "'Bird/Wing': override 'Wing#Rover.Speed': the object has no component Rover" },
        { "prefab cycle",
          "objects:\n  - name: Canvas\n    children:\n      - prefab: Egg\n",
          "Egg=name: Egg\nchildren:\n  - prefab: Hen\n;Hen=name: Hen\nchildren:\n  - prefab: Egg\n",
          "prefabs/Hen.yaml", "'Hen/Egg': prefab cycle: Egg → Hen → Egg" },
        { "bad YAML", "objects:\n  - name: [unclosed\n", "", "scenes/Bad.yaml", "bad YAML" },
        { "an unclosed brace the YAML reader cannot place", "objects:\n  - name: A\n    components:\n      - Rover: { Speed: 3\n      - name: B\n", "", "scenes/Bad.yaml", "bad YAML: the text after this point is not valid YAML" },
        // nine lines of anchors and aliases stand for a billion objects: refused at the first anchor
        { "alias bomb", "a: &a [{name: x}, {name: x}, {name: x}, {name: x}, {name: x}, {name: x}, {name: x}, {name: x}, {name: x}, {name: x}]\n"
                        + string.Concat(Enumerable.Range(1, 8).Select(i => $"{(char)('a' + i)}: &{(char)('a' + i)} [{string.Join(", ", Enumerable.Repeat("*" + (char)('a' + i - 1), 10))}]\n"))
                        + "objects: [{name: Top, children: *i}]\n",
          "", "scenes/Bad.yaml", "anchors (&a) are not allowed" },
        { "alias bomb inside a prefab", "objects:\n  - prefab: Bird\n", "Bird=name: Bird\nchildren: &k [{name: Wing}]\n", "prefabs/Bird.yaml", "anchors (&k) are not allowed" },
        { "nesting past the limit", "objects: " + new string('[', 300) + new string(']', 300) + "\n", "", "scenes/Bad.yaml", "nested more than 200 deep" },
    };

    /// <summary>
    /// The first column of a row is only a label for the failure messages; it has no effect on the
    /// load.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_file_fails_naming_file_object_and_problem(string @case, string scene, string prefabs, string file, string fragment)
    {
        using var assets = new TempAssets();
        assets.Write("scenes/Bad.yaml", scene);
        // RemoveEmptyEntries makes an empty column give no prefabs, rather than one empty part in
        // which no '=' would be found.
        foreach (var p in prefabs.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cuts at the first '=', so "Egg=name: Egg" becomes prefabs/Egg.yaml with the text
            // "name: Egg", and a later '=' stays in the text.
            var eq = p.IndexOf('=');
            assets.Write($"prefabs/{p[..eq]}.yaml", p[(eq + 1)..]);
        }
        var source = assets.Source();

        var ex = Assert.Throws<SceneLoadException>(() => source.Prepare("Bad"));
        // Fails on two matches as well as on none, so a problem must not be reported twice. Other
        // errors may stand beside the match.
        var error = Assert.Single(ex.Errors, e => e.ToString().Contains(fragment));
        Assert.True(error.File == file, $"{@case}: {error}");
        // This holds for text that is not valid YAML too: even then the error must point to a
        // line.
        Assert.True(error.Line > 0, $"{@case}: no line in {error}");
        Assert.StartsWith(file + ":" + error.Line + ":", error.ToString());
        // the scene manager logs the exception's message: it must carry the same facts
        Assert.Contains(fragment, ex.Message);
        // a failed file stays failed without being read again
        Assert.Throws<SceneLoadException>(() => source.Build("Bad", null!));
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_together()
    {
        using var assets = new TempAssets();
        // Holds four faults in two components: the field Sped, the Mood value Grumpy, the
        // reference Canvas/Nope and the component Imagee. A bad field must not stop the check of
        // its neighbours or of the next component, and an unresolved reference must be reported
        // along with the rest.
        assets.Write("scenes/Bad.yaml", Panel("- Rover: { Sped: 3, Mood: Grumpy, Target: Canvas/Nope }\n- Imagee"));
        var ex = Assert.Throws<SceneLoadException>(() => assets.Source().Prepare("Bad"));
        Assert.Equal(4, ex.Errors.Count);
        Assert.All(ex.Errors, e => Assert.Equal("Canvas/Panel", e.ObjectPath));
        Assert.StartsWith(ex.Errors[0] + " (and 3 more below)\n", ex.Message);
        // One line per error: the first carries its own error and the note about the other three,
        // then those three follow. A newline at the end would make the count 5.
        Assert.Equal(4, ex.Message.Split('\n').Length);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_refused_and_the_current_scene_stays_alive()
    {
        using var assets = new TempAssets();
        // All three scenes are listed, so none is refused as unknown and each failure below comes
        // from the scene's own file.
        assets.Write("scenes/build.yaml", "- Good\n- Bad\n- Breaks\n");
        assets.Write("scenes/Good.yaml", "objects:\n  - name: Here\n    components: [Tally]\n");
        assets.Write("scenes/Bad.yaml", Panel("- Rover: { Sped: 3 }"));
        // checks pass, but the object refuses the value when it is set
        assets.Write("scenes/Breaks.yaml", "objects:\n  - name: Picky\n    components:\n      - Picky: { Value: 13 }\n");
        var source = assets.Source();
        using var rt = new Runtime(new RuntimeOptions { Build = source.ReadBuildList(), Source = source });
        Assert.True(rt.Scenes.LoadNow("Good"));
        var here = rt.Scenes.Active.FindPath("Here")!;
        // The file does not set this value, so it marks the live object: if Good were torn down
        // and built again, Count would be back at 0.
        here.GetComponent<Tally>()!.Count = 5;

        // Bad is tried through three ways of loading. LoadNow answers false at once. LoadScene
        // answers true because it only takes the request, and the failure comes in the Step after
        // it. LoadSceneAsync returns an operation that fails during the steps that follow.
        Assert.False(rt.Scenes.LoadNow("Bad"));
        Assert.True(rt.Scenes.LoadScene("Bad"));
        rt.Step(1 / 60f);
        var async = rt.Scenes.LoadSceneAsync("Bad")!;
        for (int i = 0; i < 10; i++) rt.Step(1 / 60f);
        // a refused load is no longer pending: the next one is taken
        var breaks = rt.Scenes.LoadSceneAsync("Breaks")!;
        for (int i = 0; i < 10; i++) rt.Step(1 / 60f);

        Assert.Equal("Good", rt.Scenes.Active.Name);
        // Only the load of Good counts; the four refused ones leave the number at 1.
        Assert.Equal(1, rt.Scenes.LoadCount);
        Assert.True(here != null && here.ActiveInHierarchy);
        Assert.Equal(5, here.GetComponent<Tally>()!.Count);
        // A refused operation is done as well, so code that waits for IsDone does not wait
        // forever. Its Progress reads 0, not 1.
        Assert.True(async.IsDone && breaks.IsDone);
        Assert.Equal((0f, 0f), (async.Progress, breaks.Progress));
        var errors = rt.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        // Each of the three attempts at Bad logs one error, and Breaks adds the fourth.
        Assert.Equal(4, errors.Count);
        Assert.All(errors.Take(3), e => Assert.Contains("Scene 'Bad' failed to load, staying in 'Good': scenes/Bad.yaml:", e));
        // The setter of Picky throws for 13 only while the object is being built. The message
        // therefore names the object and the member, but has no line number after the file as the
        // errors of Bad do.
        Assert.Contains("Scene 'Breaks' failed to load, staying in 'Good': scenes/Breaks.yaml: object 'Picky': setting Picky.Value failed", errors[3]);
    }

    [Fact]
    public void A_scene_file_too_large_to_be_a_scene_is_refused_unread()
    {
        using var assets = new TempAssets();
        // Each entry has 17 characters, so 300,000 of them and the 9 of the first line make
        // 5,100,009, above the 4,194,304 bytes of 4096 KB. The text is valid YAML, so its size
        // alone has to cause the refusal.
        assets.Write("scenes/Huge.yaml", "objects:\n" + string.Concat(Enumerable.Repeat("  - name: Pebble\n", 300_000)));
        var ex = Assert.Throws<SceneLoadException>(() => assets.Source().Prepare("Huge"));
        Assert.Contains("scenes/Huge.yaml: cannot read the file: the file is", ex.Message);
        Assert.Contains("at most 4096 KB are read", ex.Message);
    }

    [Fact]
    public void A_scene_that_is_not_there_fails()
    {
        using var assets = new TempAssets();
        // A missing file gives the same exception type as a malformed one, so a caller can handle
        // both in one place, and the message names the path that was looked for.
        var ex = Assert.Throws<SceneLoadException>(() => assets.Source().Prepare("Nowhere"));
        Assert.Contains("scenes/Nowhere.yaml", ex.Message);
    }
}
