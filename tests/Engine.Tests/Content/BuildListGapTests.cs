/*
 * Checks how a runtime treats the numbered list of scenes it may load: gaps in the numbering, and
 * scenes kept for developer mode. Each test writes list files to a temporary directory, reads them
 * with SceneFileSource, and pairs the list with a CodeSceneSource whose scenes are empty, so a
 * refusal comes from the list and not from a scene's content. LoadNow switches at once, while
 * LoadScene needs a Step before the active scene changes.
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
            // The ~ is a YAML null: it holds index 1 without a name, so 2.Map stays at index 2 and
            // Count is 3, while Scenes has two names.
            File.WriteAllText(path, "- 0.Splash\n- ~\n- 2.Map\n");
            var build = SceneFileSource.ReadBuildList(path);
            Assert.Equal(3, build.Count);
            Assert.Null(build.NameAt(1));
            Assert.Equal(2, build.IndexOf("2.Map"));
            Assert.Equal(-1, build.IndexOf(""));
            Assert.Equal(new[] { "0.Splash", "2.Map" }, build.Scenes);

            var source = new CodeSceneSource().Add("0.Splash", _ => Array.Empty<SceneObject>()).Add("2.Map", _ => Array.Empty<SceneObject>());
            using var rt = new Runtime(new RuntimeOptions { Build = build, Source = source });
            rt.Scenes.LoadNow("0.Splash");
            Assert.False(rt.Scenes.LoadScene(1));
            Assert.False(rt.Scenes.LoadScene(""));
            // Gives a wrongly accepted request the chance to take effect before the active scene
            // is checked.
            rt.Step(0.016f);
            Assert.Equal("0.Splash", rt.Scenes.Active.Name);
            Assert.True(rt.Log.Contains("build index 1"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Developer_screens_open_only_in_developer_mode_and_unknown_names_there_lock_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-build").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "scenes"));
            File.WriteAllText(Path.Combine(dir, "scenes", "build.yaml"), "- 0.Splash\n- 1.Panel\n");
            // 7.Gone is not in build.yaml; the list must still be read, with 1.Panel locked and
            // 0.Splash open.
            File.WriteAllText(Path.Combine(dir, "scenes", SceneFileSource.DeveloperListFileName), "- 1.Panel\n- 7.Gone\n");
            var build = new SceneFileSource(dir).ReadBuildList();
            Assert.True(build.IsDeveloperOnly("1.Panel"));
            Assert.False(build.IsDeveloperOnly("0.Splash"));

            var source = new CodeSceneSource().Add("0.Splash", _ => Array.Empty<SceneObject>()).Add("1.Panel", _ => Array.Empty<SceneObject>());
            using var rt = new Runtime(new RuntimeOptions { Build = build, Source = source });
            rt.Scenes.LoadNow("0.Splash");
            Assert.False(rt.Scenes.LoadScene(1));
            Assert.False(rt.Scenes.LoadNow("1.Panel"));
            Assert.Null(rt.Scenes.LoadSceneAsync("1.Panel"));
            // The mode is looked up at each load, so the same runtime now accepts the scene it has
            // just refused.
            build.DeveloperMode = true;
            Assert.True(rt.Scenes.LoadScene("1.Panel"));
            rt.Step(0.016f);
            Assert.Equal("1.Panel", rt.Scenes.Active.Name);
        }
        finally { Directory.Delete(dir, true); }
    }
}
