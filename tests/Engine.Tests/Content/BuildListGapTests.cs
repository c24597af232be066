/*
 * Checks that an empty entry in the build list keeps its index, so later scenes do not move up,
 * and that a request to load it is refused like one for an unknown scene.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Content;

namespace Pebbleton.Engine.Tests.Content;

public class BuildListGapTests
{
    [Fact]
    public void A_free_index_keeps_later_scenes_at_their_numbers_and_is_refused_like_an_unknown_scene()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-build").FullName;
        try
        {
            var path = Path.Combine(dir, "build.yaml");
            // The tilde is YAML's null: index 1 is counted but has no name, so Count is 3 while
            // Scenes lists two.
            File.WriteAllText(path, "- 0.Splash\n- ~\n- 2.Map\n");
            var build = SceneFileSource.ReadBuildList(path);
            Assert.Equal(3, build.Count);
            Assert.Null(build.NameAt(1));
            Assert.Equal(2, build.IndexOf("2.Map"));
            // An empty name must not be taken for the free entry.
            Assert.Equal(-1, build.IndexOf(""));
            Assert.Equal(new[] { "0.Splash", "2.Map" }, build.Scenes);

            var source = new CodeSceneSource().Add("0.Splash", _ => Array.Empty<SceneObject>()).Add("2.Map", _ => Array.Empty<SceneObject>());
            using var rt = new Runtime(new RuntimeOptions { Build = build, Source = source });
            rt.Scenes.LoadNow("0.Splash");
            Assert.False(rt.Scenes.LoadScene(1));
            Assert.False(rt.Scenes.LoadScene(""));
            // A load that was queued by mistake would take effect in this step, so the active
            // scene is checked only afterwards.
            rt.Step(0.016f);
            Assert.Equal("0.Splash", rt.Scenes.Active.Name);
            Assert.True(rt.Log.Contains("build index 1"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
