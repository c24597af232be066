/*
 * Checks how scene loads are accepted, carried out and refused, and which objects outlive them.
 * The tests start from LoadNow, which changes the active scene at once, then make a request and
 * run frames, since LoadScene and LoadSceneAsync take effect in a later Step. Scenes come from
 * builder functions put into the rig's source, so what a builder logs or makes shows whether its
 * scene was really built.
 */
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Core;

public class ScenesTests
{
    /// <summary>
    /// The list handed out through built fills when scenes are built, not here, and gets a name
    /// once per build. The builders write to the local log because a lambda cannot capture an out
    /// parameter.
    /// </summary>
    static TestRig TwoScenes(out List<string> built)
    {
        var rig = new TestRig("Zero", "One", "Two");
        var log = new List<string>();
        built = log;
        foreach (var name in new[] { "Zero", "One", "Two" })
        {
            var n = name;
            rig.Source.Add(n, rt => { log.Add(n); return new[] { new SceneObject(n + "-root") }; });
        }
        return rig;
    }

    [Fact]
    public void Loads_by_name_and_index_at_the_end_of_the_frame_and_refuses_unknown_targets()
    {
        using var rig = TwoScenes(out var built);
        rig.Rt.Scenes.LoadNow("Zero");
        // True means accepted, not loaded: Zero is still active on the next line and gives way to
        // Two in the one frame that follows.
        Assert.True(rig.Rt.Scenes.LoadScene(2));
        Assert.Equal("Zero", rig.Rt.Scenes.Active.Name);
        rig.Frames(1);
        Assert.Equal("Two", rig.Rt.Scenes.Active.Name);
        Assert.Equal(2, rig.Rt.Scenes.Active.BuildIndex);
        Assert.NotNull(rig.Rt.Find("Two-root"));
        Assert.Null(rig.Rt.Find("Zero-root"));

        // An unknown target is refused with false or null and a logged line naming it, but it does
        // not count as an error.
        Assert.False(rig.Rt.Scenes.LoadScene("Nowhere"));
        Assert.False(rig.Rt.Scenes.LoadScene(7));
        Assert.Null(rig.Rt.Scenes.LoadSceneAsync("Nowhere"));
        rig.Frames(2);
        Assert.Equal("Two", rig.Rt.Scenes.Active.Name);
        Assert.True(rig.Rt.Log.Contains("'Nowhere'"));
        Assert.True(rig.Rt.Log.Contains("build index 7"));
        Assert.Equal(0, rig.Rt.Log.ErrorCount);
    }

    [Fact]
    public void Background_load_holds_at_point_nine_until_activation_is_allowed()
    {
        using var rig = TwoScenes(out _);
        rig.Rt.Scenes.LoadNow("Zero");
        var h = rig.Rt.Scenes.LoadSceneAsync("One")!;
        h.AllowSceneActivation = false;
        rig.Frames(30);
        Assert.Equal(0.9f, h.Progress, 3);
        Assert.False(h.IsDone);
        Assert.Equal("Zero", rig.Rt.Scenes.Active.Name);
        h.AllowSceneActivation = true;
        rig.Frames(1);
        Assert.True(h.IsDone);
        Assert.Equal(1f, h.Progress);
        Assert.Equal("One", rig.Rt.Scenes.Active.Name);
    }

    [Fact]
    public void A_pending_load_ignores_further_requests_until_its_scene_starts_and_that_scene_may_hold_the_next()
    {
        using var rig = new TestRig("Zero", "Loading", "Target");
        LoadHandle? next = null;
        rig.Source.Add("Zero", _ => new[] { new SceneObject("zero") });
        rig.Source.Add("Target", _ => new[] { new SceneObject("target") });
        // a loading scene asks for its target, held, as it starts
        rig.Source.Add("Loading", rt => { next = rt.Scenes.LoadSceneAsync("Target"); if (next is not null) next.AllowSceneActivation = false; return new[] { new SceneObject("loading") }; });
        rig.Rt.Scenes.LoadNow("Zero");

        // Loading is accepted first, so both requests for Target are refused while it waits,
        // though Target is a known scene.
        Assert.NotNull(rig.Rt.Scenes.LoadSceneAsync("Loading"));
        Assert.Null(rig.Rt.Scenes.LoadSceneAsync("Target"));
        Assert.False(rig.Rt.Scenes.LoadScene("Target"));
        rig.Frames(5);
        Assert.Equal("Loading", rig.Rt.Scenes.Active.Name);
        Assert.NotNull(next);
        Assert.False(rig.Rt.Scenes.LoadPending);            // held back: the loading scene may still go elsewhere
        next!.AllowSceneActivation = true;
        Assert.False(rig.Rt.Scenes.LoadScene("Zero"));      // let go: on its way in
        rig.Frames(1);
        Assert.Equal("Target", rig.Rt.Scenes.Active.Name);
        // Zero, Loading and Target: refused requests add nothing to the count.
        Assert.Equal(3, rig.Rt.Scenes.LoadCount);
        Assert.True(rig.Rt.Scenes.LoadScene("Zero"));
    }

    [Fact]
    public void Surviving_objects_outlive_a_reload_and_everything_else_is_rebuilt()
    {
        using var rig = TwoScenes(out var built);
        rig.Rt.Scenes.LoadNow("One");
        var keeper = rig.Root("keeper", new Counter());
        var sub = new SceneObject("sub");
        sub.SetParent(rig.Rt.Find("One-root"));
        // sub is a child of a root that the reload destroys, so its mark has to save it apart from
        // its parent.
        sub.MarkSurvive();
        keeper.MarkSurvive();
        var oldRoot = rig.Rt.Find("One-root");
        rig.Rt.Scenes.LoadScene(rig.Rt.Scenes.Active.BuildIndex);
        rig.Frames(1);
        Assert.True(keeper != null);
        Assert.True(sub != null);
        // The local still holds its old reference, so this relies on SceneObject's own == treating
        // a destroyed object as null.
        Assert.True(oldRoot == null);
        Assert.NotNull(rig.Rt.Find("One-root"));
        Assert.Equal(new[] { "One", "One" }, built);
        Assert.Contains(keeper, rig.Rt.Scenes.Surviving.Roots);
    }
}
