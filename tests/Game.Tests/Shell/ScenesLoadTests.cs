/*
 * Makes one test case for each scene named in build.yaml, so a scene added there is covered at
 * once, and fails the case with the whole log if a second of running counts any error.
 */
using Pebbleton.Engine.Content;

namespace Pebbleton.Game.Tests.Shell;

public class ScenesLoadTests
{
    public static IEnumerable<object[]> BuildScenes()
    {
        var path = Path.Combine(Engine.Hosting.GameHost.FindAssets(), "scenes", "build.yaml");
        return SceneFileSource.ReadBuildList(path).Scenes.Select(n => new object[] { n });
    }

    [Theory]
    [MemberData(nameof(BuildScenes))]
    public void Every_scene_of_the_build_loads_and_runs_without_errors(string scene)
    {
        using var host = GameRig.Start();
        host.Runtime.Scenes.Build.DeveloperMode = true;     // the developer screens' content is checked too
        host.Load(scene);
        host.Seconds(1f);
        Assert.True(host.Errors == 0, string.Join("\n", host.Log.Lines));
    }
}
