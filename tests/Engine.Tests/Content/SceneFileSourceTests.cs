/*
 * Builds scenes from YAML files and compares the objects with the text: fields, references, prefab
 * instances with overrides, button wiring, the build list, and what is kept between loads. Fixture
 * lays out an asset folder with the Main scene and the Critter prefab, which several tests share;
 * the others write their own files. Prepare reads and checks a scene and Build makes objects from
 * it, also when Prepare was not called first. Tests that need real scene switches put the source
 * into a Runtime and look at its Scenes and Log.
 */
using System.Numerics;
using Pebbleton.Engine.Content;

namespace Pebbleton.Engine.Tests.Content;

public class SceneFileSourceTests
{
    /// <summary>
    /// A reference inside a prefab starts at the prefab's root, so Target: Eyes finds the child of
    /// whichever instance is built. In a scene the path starts at the top of the file, as in
    /// Canvas/Right.
    /// </summary>
    const string Critter = """
        name: Critter
        components:
          - Rover:
              Speed: 2
              Target: Eyes
              Face: smile
        children:
          - name: Eyes
            components:
              - Tally
          - name: Tail
        """;

    /// <summary>
    /// An override key is a path from the instance's root, then # and the member: "#Rover.Speed" is
    /// on the root itself, "Eyes#Tally.Count" on its child, and "Eyes#active" sets the object
    /// rather than a component. The value of an override is resolved in the scene, not in the
    /// prefab, so Left can refer to Canvas/Right although Right comes later in the file.
    /// </summary>
    const string Main = """
        objects:
          - name: Canvas
            position: [10, 20]
            rotation: 45
            scale: [2, 3]
            size: [300, 100]
            pivot: [0, 1]
            children:
              - prefab: Critter
                name: Left
                position: [-100, 0, 5]
                set:
                  "#Rover.Speed": 7
                  "#Rover.Buddy": Canvas/Right
                  "Eyes#active": false
                  "Eyes#Tally.Count": 4
                children:
                  - name: Hat
              - prefab: Critter
                name: Right
                components:
                  - Tally: { enabled: false }
              - name: Play
                size: [200, 80]
                components:
                  - Button:
                      OnClick:
                        - { target: Canvas/Score, call: Tally.Add, arg: 5 }
                        - { target: Canvas/Score, call: Tally.Bump }
                        - { target: Canvas/Left, call: SceneObject.SetActive, arg: false }
              - name: Score
                tag: Score
                active: true
                sortingOrder: 3
                components:
                  - Tally
                  - Rover:
                      Mood: Happy
                      Jump: 1.5
                      Tint: "#ff000080"
                      Offset: [1.5, -2]
                      Frames: [smile, frown, smile]
                      Steps:
                        - { Name: first, Seconds: 0.5, At: Canvas/Play }
                        - { Name: second, Seconds: 2 }
                      Maybe: ~
                      Title: hello
                      Buddy: "Canvas/Left#Rover"
          - name: Hidden
            active: false
            scale: [0.5, 0.5, 2]
            rotation: [10, 20, 30]
        """;

    /// <summary>
    /// Makes a new set of files for each call, which the caller must dispose, so a test may
    /// overwrite or delete them freely. Splash and 1.MainMenu have no scene file: the build list
    /// can be read without them.
    /// </summary>
    static TempAssets Fixture() => new(new Dictionary<string, string>
    {
        ["scenes/build.yaml"] = "- Splash\n- 1.MainMenu\n- Main\n",
        ["scenes/Main.yaml"] = Main,
        ["prefabs/Critter.yaml"] = Critter,
    });

    [Fact]
    public void A_scene_builds_with_its_fields_references_prefab_instances_and_overrides()
    {
        using var assets = Fixture();
        var source = assets.Source();
        source.Prepare("Main");
        var roots = source.Build("Main", null!);

        Assert.Equal(new[] { "Canvas", "Hidden" }, roots.Select(r => r.Name));
        var canvas = roots[0];
        // Two numbers for the position leave z at 0, two for the scale leave z at 1, and a single
        // number for the rotation turns about z. The Hidden object below gives all three numbers
        // for scale and rotation.
        Assert.Equal(new Vector3(10, 20, 0), canvas.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 45), canvas.LocalEulerAngles);
        Assert.Equal(new Vector3(2, 3, 1), canvas.LocalScale);
        Assert.Equal(new Vector2(300, 100), canvas.Size);
        Assert.Equal(new Vector2(0, 1), canvas.Pivot);
        Assert.False(roots[1].ActiveSelf);
        Assert.Equal(new Vector3(0.5f, 0.5f, 2), roots[1].LocalScale);
        Assert.Equal(new Vector3(10, 20, 30), roots[1].LocalEulerAngles);
        Assert.Equal(new[] { "Left", "Right", "Play", "Score" }, canvas.Children.Select(c => c.Name));

        // two uses of one prefab: each instance's inner reference points into that instance
        var left = canvas.Find("Left")!;
        var right = canvas.Find("Right")!;
        var leftRover = left.GetComponent<Rover>()!;
        var rightRover = right.GetComponent<Rover>()!;
        Assert.Same(left.Find("Eyes"), leftRover.Target);
        Assert.Same(right.Find("Eyes"), rightRover.Target);
        Assert.Equal(new Vector3(-100, 0, 5), left.LocalPosition);

        // overrides touch only their instance
        Assert.Equal(7, leftRover.Speed);
        Assert.Equal(2, rightRover.Speed);
        // The path Canvas/Right names an object, but Buddy is a Rover field, so the loader takes
        // the Rover found on that object.
        Assert.Same(rightRover, leftRover.Buddy);
        Assert.Null(rightRover.Buddy);
        Assert.False(left.Find("Eyes")!.ActiveSelf);
        Assert.True(right.Find("Eyes")!.ActiveSelf);
        Assert.Equal(4, left.Find("Eyes")!.GetComponent<Tally>()!.Count);
        Assert.Equal(0, right.Find("Eyes")!.GetComponent<Tally>()!.Count);
        Assert.Equal("smile", leftRover.Face!.Name);
        // extra children and components of a use
        Assert.Equal(new[] { "Eyes", "Tail", "Hat" }, left.Children.Select(c => c.Name));
        // Components added by a use come after those of the prefab: index 0 is the Rover and index
        // 1 the added Tally, which is switched off.
        Assert.Equal(2, right.Components.Count);
        Assert.False(right.Components[1].Enabled);

        var score = canvas.Find("Score")!;
        var rover = score.GetComponent<Rover>()!;
        Assert.Equal("Score", score.Tag);
        Assert.Equal(3, score.SortingOrder);
        Assert.Equal(Mood.Happy, rover.Mood);
        Assert.Equal(1.5f, rover.Jump);
        // The last two hex digits are the alpha: 80 is 128, and 128 / 255 is about 0.5.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), rover.Tint);
        Assert.Equal(new Vector2(1.5f, -2), rover.Offset);
        Assert.Equal(new[] { "smile", "frown", "smile" }, rover.Frames.Select(f => f.Name));
        // Both mentions of smile give one shared sprite, not a copy for each.
        Assert.Same(rover.Frames[0], rover.Frames[2]);
        Assert.Equal(2, rover.Steps.Count);
        Assert.Equal(("first", 0.5f), (rover.Steps[0].Name, rover.Steps[0].Seconds));
        Assert.Same(canvas.Find("Play"), rover.Steps[0].At);
        Assert.Null(rover.Steps[1].At);
        // Rover starts Maybe at 3, so null shows that the ~ was applied and not skipped as if the
        // key were absent.
        Assert.Null(rover.Maybe);
        Assert.Equal("hello", rover.Title);
        Assert.Same(leftRover, rover.Buddy);

        // a second build of the prepared scene is a fresh set of objects and lists
        var again = source.Build("Main", null!);
        var rover2 = again[0].Find("Score")!.GetComponent<Rover>()!;
        Assert.NotSame(rover, rover2);
        Assert.NotSame(rover.Frames, rover2.Frames);
        // References are resolved anew for each build: this one must lead to the second Play, not
        // to the one of the first build.
        Assert.Same(again[0].Find("Play"), rover2.Steps[0].At);
    }

    [Fact]
    public async Task A_loaded_scene_reads_the_scenes_it_names_ahead_and_leaves_their_faults_to_their_own_load()
    {
        // A Title equal to a name in the build list counts as naming that scene. Start names Good
        // and Broken, and only Good names Far.
        using var assets = new TempAssets(new Dictionary<string, string>
        {
            ["scenes/build.yaml"] = "- Start\n- Good\n- Broken\n- Far\n",
            ["scenes/Start.yaml"] = """
                objects:
                  - name: ToGood
                    components: [ { Rover: { Title: Good } } ]
                  - name: ToBroken
                    components: [ { Rover: { Title: Broken } } ]
                """,
            // what the scenes read ahead name is not read in turn
            ["scenes/Good.yaml"] = "objects:\n  - name: Here\n    components: [ { Rover: { Title: Far } } ]\n",
            ["scenes/Far.yaml"] = "objects:\n  - name: There\n",
            ["scenes/Broken.yaml"] = "objects:\n  - name: Bad\n    components: [ Nope ]\n",
        });
        var source = assets.Source();
        using var rt = new Runtime(new RuntimeOptions { Build = source.ReadBuildList(), Source = source });
        Assert.True(rt.Scenes.LoadNow("Start"));
        // Waits until the reading ahead is over; otherwise the deletion below would race with it
        // and the result would depend on timing.
        await source.PrepareNext("Start", rt.Scenes.Build);
        Assert.Equal(0, rt.Log.ErrorCount);   // read ahead quietly
        // With the files gone, a scene can load only from memory. Good was read ahead and still
        // loads, while Far was not and must fail.
        foreach (var gone in new[] { "Good", "Far" }) File.Delete(Path.Combine(assets.Root, "scenes", gone + ".yaml"));

        Assert.True(rt.Scenes.LoadNow("Good"));   // from what was read ahead
        Assert.NotNull(rt.Scenes.Active.FindPath("Here"));
        Assert.False(rt.Scenes.LoadNow("Far"));
        Assert.Equal(1, rt.Log.ErrorCount);
        // The fault in Broken stayed quiet during the reading ahead; only this load reports it and
        // takes the error count from 1 to 2.
        Assert.False(rt.Scenes.LoadNow("Broken"));
        Assert.Equal("Good", rt.Scenes.Active.Name);
        Assert.Equal(2, rt.Log.ErrorCount);
    }

    [Theory]
    // the value is kept within the range, so it comes out whole only when the range is set before it
    [InlineData("Slider: { Value: 8, MaxValue: 10 }", "")]
    [InlineData("Slider: { Value: 8 }", "set: { \"#Slider.MaxValue\": 10 }")]
    public void Fields_are_set_in_the_order_their_component_declares_them_whatever_order_the_file_gives(string component, string use)
    {
        // The first row writes Value before MaxValue in one component. The second keeps Value in
        // the prefab and gives MaxValue in the override, so overrides must be merged with the
        // prefab's fields before any field is set. Setting the prefab's values first and the
        // overrides afterwards would limit the 8 too early.
        using var assets = new TempAssets(new Dictionary<string, string>
        {
            ["scenes/build.yaml"] = "- Main\n",
            ["prefabs/Bar.yaml"] = $"name: Bar\ncomponents: [ {{ {component} }} ]\n",
            ["scenes/Main.yaml"] = $"objects:\n  - prefab: Bar\n    {use}\n",
        });
        Assert.Equal(8, assets.Source().Build("Main", null!)[0].GetComponent<Slider>()!.Value);
    }

    [Fact]
    public void A_wired_button_calls_its_operations_when_clicked()
    {
        using var assets = Fixture();
        var source = assets.Source();
        using var rt = new Runtime(new RuntimeOptions { Build = source.ReadBuildList(), Source = source });
        Assert.True(rt.Scenes.LoadNow("Main"));
        var canvas = rt.Scenes.Active.FindPath("Canvas")!;
        var button = canvas.Find("Play")!.GetComponent<Button>()!;
        var score = canvas.Find("Score")!.GetComponent<Tally>()!;

        Assert.Equal(3, button.OnClick.Count);
        button.Click();

        // One click runs the three wired calls: Add(5) and Bump() take Count from 0 to 6, and
        // SetActive(false) turns Left off.
        Assert.Equal(6, score.Count);
        Assert.False(canvas.Find("Left")!.ActiveSelf);
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void A_prefab_builds_on_its_own_and_a_variant_overrides_its_base()
    {
        using var assets = Fixture();
        // A variant is a prefab whose root is itself a use of another prefab, with the same keys
        // as a use in a scene. Its overrides replace the Speed of 2 with 9 and the Count of 0 with
        // 1.
        assets.Write("prefabs/BigCritter.yaml", """
            prefab: Critter
            name: BigCritter
            scale: 3
            set: { "#Rover.Speed": 9, "Eyes#Tally.Count": 1 }
            """);
        var source = assets.Source();

        var big = source.BuildPrefab("BigCritter");
        Assert.Equal("BigCritter", big.Name);
        // A single number scales x and y and leaves z at 1, so 3 gives (3, 3, 1).
        Assert.Equal(new Vector3(3, 3, 1), big.LocalScale);
        Assert.Equal(9, big.GetComponent<Rover>()!.Speed);
        Assert.Same(big.Find("Eyes"), big.GetComponent<Rover>()!.Target);
        Assert.Equal(1, big.Find("Eyes")!.GetComponent<Tally>()!.Count);
        Assert.Null(big.Parent);
    }

    [Fact]
    public void The_build_list_is_read_in_order_and_checked()
    {
        using var assets = Fixture();
        var list = assets.Source().ReadBuildList();
        Assert.Equal(new[] { "Splash", "1.MainMenu", "Main" }, list.Names);
        Assert.Equal(2, list.IndexOf("Main"));

        assets.Write("scenes/build.yaml", "- Splash\n- Main\n- Splash\n");
        // The static overload takes the path of the list itself; the instance method finds
        // scenes/build.yaml below its own root.
        var twice = Assert.Throws<SceneLoadException>(() => SceneFileSource.ReadBuildList(Path.Combine(assets.Root, "scenes/build.yaml")));
        Assert.Contains("build.yaml:3:3: scene 'Splash' is listed twice", twice.Message);

        // The list must be the top level of the file; a mapping that holds a list is refused.
        assets.Write("scenes/build.yaml", "scenes: [Splash]\n");
        var notList = Assert.Throws<SceneLoadException>(() => assets.Source().ReadBuildList());
        Assert.Contains("a build list is a YAML list of scene names", notList.Message);
    }

    [Fact]
    public void Preparing_from_worker_threads_reads_each_scene_once_and_builds_alike()
    {
        using var assets = Fixture();
        var source = assets.Source();
        // Eight calls compete for one scene on the same source. An exception in any worker comes
        // out of Parallel.For and fails the test here.
        Parallel.For(0, 8, _ => source.Prepare("Main"));
        File.Delete(Path.Combine(assets.Root, "scenes/Main.yaml")); // the checked scene is kept
        // The two objects are the roots Canvas and Hidden.
        Assert.Equal(2, source.Build("Main", null!).Count);
    }
}
