/*
 * Pins down the order of lifecycle calls, deferred destruction, the containment of failing
 * handlers, copying, lookups and the picture transform. Where order matters, Recorder components
 * write into the rig's one journal, which is compared as a whole list, so an extra, missing or
 * swapped call fails the test. Objects are put into a TestRig and stepped with Frames, except in
 * the transform test, which needs no runtime.
 */
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_all_awake_before_any_start_and_start_precedes_the_first_update()
    {
        using var rig = new TestRig();
        // One factory returns both roots, so they enter the scene together. Awake and OnEnable run
        // as a pair for each object, and only then does any Start run.
        rig.Source.Add("A", rt =>
        {
            var a = new SceneObject("a"); a.AttachComponent(new Recorder { Journal = rig.Journal, Label = "a" });
            var b = new SceneObject("b"); b.AttachComponent(new Recorder { Journal = rig.Journal, Label = "b" });
            return new[] { a, b };
        });
        rig.Rt.Scenes.LoadNow("A");
        // The second frame shows that Start is not repeated.
        rig.Frames(2);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.Update", "b.Update" }, rig.Journal);
    }

    [Fact]
    public void Inactive_objects_wake_on_activation_and_disabled_behaviours_awake_without_enable()
    {
        using var rig = new TestRig();
        var o = new SceneObject("o");
        // Done before AddRoot, so the object enters the scene inactive and none of its handlers
        // run.
        o.SetActive(false);
        o.AttachComponent(new Recorder { Journal = rig.Journal, Label = "r" });
        var off = new Recorder { Journal = rig.Journal, Label = "off" };
        // This behaviour gets Awake once its object is activated, but no OnEnable, Start or Update
        // while it stays disabled.
        off.Enabled = false;
        o.AttachComponent(off);
        rig.Rt.Scenes.Active.AddRoot(o);
        rig.Frames(1);
        Assert.Empty(rig.Journal);
        o.SetActive(true);
        rig.Frames(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "off.Awake", "r.Start", "r.Update" }, rig.Journal);
        rig.Journal.Clear();
        // Both switches are reported although no frame runs between them, and Awake and Start
        // don't come again.
        o.SetActive(false);
        o.SetActive(true);
        rig.Frames(1);
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update" }, rig.Journal);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_then_reads_as_none()
    {
        using var rig = new TestRig();
        var rec = new Recorder { Journal = rig.Journal, Label = "r" };
        var o = rig.Root("o", rec);
        var child = new SceneObject("child");
        child.SetParent(o);
        rig.Frames(1);
        rig.Journal.Clear();
        o.Destroy();
        Assert.True(o != null);
        // Until the frame has run, the object can still be found and compares as alive.
        Assert.NotNull(rig.Rt.Find("o"));
        rig.Frames(1);
        // The variable still holds a reference, so this is true only through the type's own ==
        // operator. Assert.Null would look at the bare reference and fail.
        Assert.True(o == null);
        Assert.True(rec == null);
        Assert.True(child == null);
        Assert.Null(rig.Rt.Find("o"));
        // Destroy was called before the frame, yet that frame still updates the object before
        // taking it down.
        Assert.Equal(new[] { "r.Update", "r.OnDisable", "r.OnDestroy" }, rig.Journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_names_and_ends_only_that_handler()
    {
        using var rig = new TestRig();
        var thrower = new Thrower();
        var counter = new Counter();
        rig.Root("bad", thrower);
        rig.Root("good", counter);
        // The thrower is updated first and fails in each of the three frames. It is neither
        // switched off nor able to keep the counter behind it from its update.
        rig.Frames(3);
        Assert.Equal(3, thrower.Calls);
        Assert.Equal(3, counter.Updates);
        Assert.Equal(3, rig.Rt.Log.ErrorCount);
        Assert.Contains(rig.Rt.Log.Lines, l => l.Text.Contains("Thrower.Update") && l.Text.Contains("'bad'") && l.Text.Contains("boom"));
    }

    [Fact]
    public void Copies_remap_internal_references_and_keep_outside_ones()
    {
        using var rig = new TestRig();
        var outside = rig.Root("outside");
        var original = new SceneObject("orig");
        var inner = new SceneObject("inner");
        inner.SetParent(original);
        // Link and the first list entry point inside the tree to be copied, the second entry
        // points out of it; the copy must treat the two kinds differently.
        var c = new Counter { Link = inner };
        c.Links.Add(inner);
        c.Links.Add(outside);
        original.AttachComponent(c);
        rig.Rt.Scenes.Active.AddRoot(original);
        var copy = rig.Rt.Instantiate(original);
        var cc = copy.GetComponent<Counter>()!;
        Assert.NotSame(c, cc);
        Assert.Same(copy.FindChild("inner"), cc.Link);
        Assert.Same(copy.FindChild("inner"), cc.Links[0]);
        Assert.Same(outside, cc.Links[1]);
        // The copy needs a list of its own, or adding to one would change the other.
        Assert.NotSame(c.Links, cc.Links);
        Assert.Equal(0, cc.Updates);
    }

    [Fact]
    public void Lookups_by_name_tag_and_type()
    {
        using var rig = new TestRig();
        var a = rig.Root("a", new Counter());
        a.Tag = "stars";
        var hidden = new SceneObject("hidden");
        hidden.SetParent(a);
        hidden.SetActive(false);
        Assert.Same(a, rig.Rt.FindWithTag("stars"));
        // A lookup skips inactive objects unless told otherwise; the scene lookup below finds the
        // same child with includeInactive.
        Assert.Null(rig.Rt.Find("hidden"));
        Assert.Same(hidden, rig.Rt.Scenes.Active.Find("hidden", includeInactive: true));
        Assert.Same(a.GetComponent<Counter>(), rig.Rt.FindObjectOfType<Counter>());
    }

    [Fact]
    public void Picture_transform_uses_z_rotation_and_foreshortens_turns_about_x_and_y()
    {
        var parent = new SceneObject("p") { LocalPosition = new(100, 0, 0), LocalEulerAngles = new(0, 0, 90) };
        var child = new SceneObject("c") { LocalPosition = new(10, 0, 0) };
        child.SetParent(parent, keepWorld: false);
        // The parent's quarter turn points the child's local x along world y, so (10, 0) lands at
        // (100 + 0, 0 + 10).
        Assert.Equal(100f, child.Position.X, 3);
        Assert.Equal(10f, child.Position.Y, 3);
        // Setting the world position works backwards: the offset from the parent is (-100, 0), and
        // turning it by -90 degrees gives the local position (0, 100).
        child.Position = new(0, 0, 0);
        Assert.Equal(0f, child.Position.X, 3);
        Assert.Equal(100f, child.LocalPosition.Y, 3);
        var turned = new SceneObject("t") { LocalEulerAngles = new(0, 60, 0) };
        var m = turned.LocalMatrix;
        // A turn about y narrows the picture by its cosine, and cos 60 degrees is 0.5.
        Assert.Equal(0.5f, m.M11, 3);
        var mirrored = new SceneObject("m");
        mirrored.SetScale(-1, 1);
        // SetScale with two numbers leaves z at 0, and the x mirroring still reaches the matrix.
        Assert.Equal(0f, mirrored.LocalScale.Z);
        Assert.Equal(-1f, mirrored.LocalMatrix.M11, 3);
    }
}
