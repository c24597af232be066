/*
 * Checks two guards that sit on the SceneEdges object: KeepInPicture, which brings escaped things
 * back, and PlayCopyLimit, which removes the oldest copies once a scene holds too many. Tests open
 * a scene through Staying, take hold of a thing with PickSomething where they need a real drag,
 * step the physics, and ask Picture whether anything is out of bounds. PlayScenes feeds the tests
 * that run in each listed scene; the others use the kitchen or the fishing scene.
 */
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.PictureEdges;

/// <summary>Loose things stay in the picture in every play scene, and the copies play makes stay few.</summary>
public class KeepToThePictureTests
{
    public static readonly TheoryData<string> PlayScenes = new()
    {
        "4.Bedroom", "6.WashRoom", "7.Kitchen", "8.Cafeteria", "9.SkySwing", "10.Shop", "11.DressingRoom", "12.Playground",
        "14.Beach", "15.Fishing",
    };

    /// <summary>
    /// Opens the scene and hides its ways out, so that no press can leave it in the middle of a
    /// test. A scene without one of these buttons is fine: FindPath then gives null and nothing is
    /// hidden. The caller disposes the host.
    /// </summary>
    static HeadlessHost Staying(string scene)
    {
        var host = GameRig.At(scene);
        foreach (var way in new[] { "HomeButton", "Back" }) host.Runtime.Scenes.Active.FindPath(way)?.SetActive(false);
        return host;
    }

        /// <summary>Presses on loose things in sight until the picker holds one; the finger stays down.</summary>
    static SceneObject PickSomething(HeadlessHost host)
    {
        // Copied into a list first, because the presses below can change the set of bodies while
        // it is being walked.
        var candidates = host.Runtime.Physics.Bodies
            .Where(b => b.Type == BodyType.Dynamic && Picture.Contains(At(b.Object)))
            .Select(b => b.Object).ToList();
        foreach (var o in candidates)
        {
            host.Press(At(o).X, At(o).Y);
            // The press alone does not tell whether the thing can be picked, so the picker is
            // asked. If it holds nothing, the finger is lifted before the next try. What is
            // returned is the thing held, which need not be the one aimed at.
            if (DragAndDropPelko.Instance!.draggedObject is { } held) return held;
            host.Release(At(o).X, At(o).Y);
        }
        throw new InvalidOperationException("nothing in the scene could be picked");
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Every_play_scene_has_the_one_set_of_thick_edges_the_rescue_and_the_copy_limit(string scene)
    {
        using var host = Staying(scene);
        var edges = host.Obj("SceneEdges");
        Assert.NotNull(edges.GetComponent<KeepInPicture>());
        Assert.True(edges.GetComponent<PlayCopyLimit>()!.Limit > 0);
        var walls = edges.GetComponentsInChildren<BoxArea>();
        Assert.Equal(3, walls.Count);
        // The smaller side is what counts: a wall 5000 long but 100 thick would fail.
        Assert.All(walls, w => Assert.True(Math.Min(w.Size.X, w.Size.Y) >= 1000, $"{w.Object.Name} is {w.Size}"));
        // the prefab is the one place for them: no thick edge of the scene's own
        var thick = host.Runtime.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<BoxArea>(includeInactive: true))
            .Where(a => a.Object.Tag == "ground" && Math.Min(a.Size.X, a.Size.Y) >= 1000).ToList();
        // Both lists are sorted by name, since the two searches may meet the walls in a different
        // order. Inactive areas are searched as well, so a hidden thick edge left in a scene also
        // fails here.
        Assert.Equal(walls.OrderBy(w => w.Object.Name), thick.OrderBy(w => w.Object.Name));
        Assert.Equal(0, Picture.CountLost(host.Runtime));
        AssertNoErrors(host);
    }

    /// <summary>
    /// Must stay below PlayScenes: static fields are set in the order they are written, and Ways
    /// reads that list.
    /// </summary>
    public static readonly TheoryData<string, float, float> ScenesAndWaysOut = Ways();

    /// <summary>
    /// Pairs each scene with four points far outside the picture, right, left, below and above, so
    /// ten scenes give forty cases.
    /// </summary>
    static TheoryData<string, float, float> Ways()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var scene in PlayScenes)
            foreach (var (x, y) in new[] { (6000f, 0f), (-6000f, 100f), (0f, -6000f), (200f, 6000f) })
                data.Add(scene, x, y);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndWaysOut))]
    public void A_thing_carried_far_off_the_picture_and_held_there_stays_in_it_and_lands_inside(string scene, float x, float y)
    {
        using var host = Staying(scene);
        var held = PickSomething(host);
        // Goes halfway first, so the thing is already being dragged outward when the far point is
        // reached.
        host.Drag(x / 2, y / 2);
        // held five seconds off the edge: it stays at the edge, and gathers no speed to fall through anything
        for (int i = 0; i < 300; i++)
        {
            host.Drag(x, y);
            // When a place takes the thing over, the finger no longer steers it, so only the
            // checks after the release still apply to it.
            if (!ReferenceEquals(DragAndDropPelko.Instance!.draggedObject, held)) break;   // a place took it over
            Assert.True(Picture.Contains(At(held)), $"{held.Name} held at {held.Position}");
        }
        host.Release(x, y);
        host.Step(180);
        var body = held.GetComponent<Body>()!;
        Assert.False(Picture.IsLost(body), $"{held.Name} ended at {held.Position}");
        Assert.Equal(0, Picture.CountLost(host.Runtime));
        AssertNoErrors(host);
    }

    [Theory]
    // where a push through an edge or a fall would take it, and whether it has anything solid to rest on
    [InlineData(0f, -5000f, false)]
    [InlineData(4000f, 0f, false)]
    [InlineData(-4000f, 200f, false)]
    [InlineData(300f, 3000f, false)]
    [InlineData(0f, -5000f, true)]
    public void The_rescue_brings_an_escaped_thing_back_whole_and_it_stays(float x, float y, bool triggerOnly)
    {
        using var host = Staying("7.Kitchen");
        var held = PickSomething(host);
        host.DragPath(At(held), new Vector2(0, 0), 4);
        host.Step(60);
        var body = held.GetComponent<Body>()!;
        // With triggers alone nothing solid can hold the thing up, so it must stay in the picture
        // after the rescue without ground to rest on.
        if (triggerOnly) foreach (var a in held.GetComponentsInChildren<Area>()) a.IsTrigger = true;
        held.Position = new Vector3(x, y, held.Position.Z);
        // A fast fall on top of the jump: the rescue has to clear the speed too, or the thing
        // would shoot straight out again.
        body.Velocity = new Vector2(0, -40f);
        host.Step();
        Assert.True(Picture.Contains(At(held)), $"{held.Name} still at {held.Position}");
        Assert.Equal(Vector2.Zero, body.Velocity);
        host.Step(180);
        Assert.True(Picture.Contains(At(held)), $"{held.Name} left again for {held.Position}");
        // Exactly one rescue in all these steps shows that the thing stayed, and was not lost and
        // fetched back over and over.
        Assert.Equal(1, host.Obj("SceneEdges").GetComponent<KeepInPicture>()!.Rescued);
        AssertNoErrors(host);
    }

    [Fact]
    public void Past_the_scene_limit_the_oldest_loose_copy_goes_with_a_puff_and_hidden_copies_go_at_once()
    {
        using var host = Staying("7.Kitchen");
        var limit = host.Obj("SceneEdges").GetComponent<PlayCopyLimit>()!;
        var puff = host.Obj("SceneEdges/Puff").GetComponent<ParticleEmitter>()!;
        var board = host.Obj("Canvas/BreadPosition");
        var box = At(host.Obj("Canvas/BreadBox"));
        var slices = new List<SceneObject>();
        // Three more than allowed: with a limit of 5, eight slices are made, numbers 0 to 2 go and
        // 3 to 7 stay.
        for (int i = 0; i < limit.Limit + 3; i++)
        {
            host.Tap(box.X, box.Y);
            // A tap on the box puts a slice on the board. It has to be dragged off before the next
            // tap, so that child 0 is the new slice each time.
            var slice = board.GetChild(0);
            slices.Add(slice);
            host.DragPath(At(slice), new Vector2(-800 + 60 * i, -200), 6);
            host.Step(2);
            // This is the first copy past the limit, so the first removal and its puff fall in
            // this turn.
            if (i == limit.Limit) Assert.True(puff.ParticleCount > 0, "no puff where the copy went");
        }
        host.Step(30);
        Assert.All(slices.Take(3), s => Assert.True(s.IsDestroyed));
        Assert.All(slices.Skip(3), s => Assert.False(s.IsDestroyed));
        Assert.Equal(limit.Limit, host.Obj("Items").GetComponentsInChildren<Body>().Count(b => b.Object.Name == "BreadSlice"));
        Assert.Equal(3, limit.Removed);

        // a copy a hand took in is hidden in the container and nothing shows it again: it goes, unseen
        var spent = slices[^1];
        spent.SetActive(false);
        host.Step();
        Assert.True(spent.IsDestroyed);
        // Still 3: hidden copies are cleared without being counted as removed for the limit.
        Assert.Equal(3, limit.Removed);
        AssertNoErrors(host);
    }

    [Fact]
    public void Caught_fish_kept_in_the_bucket_count_with_the_loose_copies_and_the_hook_keeps_its_own()
    {
        using var host = Staying("15.Fishing");
        var limit = host.Obj("SceneEdges").GetComponent<PlayCopyLimit>()!;
        var bucket = host.Obj("Canvas/Bucket");
        var fish = host.Runtime.Physics.Bodies.Select(b => b.Object).First(o => o.Name == "Fish");
        int before = bucket.ChildCount;
        var landed = new List<SceneObject>();
        for (int i = 0; i < limit.Limit + 2; i++)
        {
            // Two more than the limit, so the first two landed must go. What the bucket held at
            // the start is neither removed nor counted, hence before + Limit below.
            landed.Add(host.Runtime.Instantiate(fish, bucket));    // as a catch lands in the bucket
            host.Step();
        }
        // Made when the bucket is already at the limit: if it counted, one more fish would have to
        // leave the bucket.
        var hooked = host.Runtime.Instantiate(fish, fish.Parent);  // a copy waiting on the hook is no loose copy
        host.Step(2);
        Assert.True(landed[0].IsDestroyed && landed[1].IsDestroyed);
        Assert.Equal(before + limit.Limit, bucket.ChildCount);
        Assert.False(hooked.IsDestroyed);
        AssertNoErrors(host);
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void A_monkey_leaves_nothing_outside_the_picture(string scene)
    {
        using var host = Staying(scene);
        host.RunMonkey(5000, 4);
        // The random events may end with the finger down, and a thing still held would not come to
        // rest.
        host.Runtime.Input.PointerUp(default);
        host.Step(60);
        var lost = new List<SceneObject>();
        Picture.CountLost(host.Runtime, lost);
        Assert.True(lost.Count == 0, string.Join(", ", lost.Select(o => $"{o.Path} at {o.Position}")));
        AssertNoErrors(host);
    }
}
