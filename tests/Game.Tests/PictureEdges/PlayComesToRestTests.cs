/*
 * Checks that scenes settle after play: bodies fall asleep, kept copies stay within the limit, and
 * characters and things fall where nothing should hold them. Each test opens a scene headless,
 * acts through the pointer or by making copies directly, and then steps long enough for the
 * physics to come to rest before it looks. Objects gives the measure of scene size that is
 * compared before and after long play.
 */
namespace Pebbleton.Game.Tests.PictureEdges;

/// <summary>Long play leaves a scene that costs what a fresh one does: everything at rest sleeps, copies stay few.</summary>
public class PlayComesToRestTests
{
    [Theory]
    // things left under the panel's characters and against the edges; copies stacked in the fridge
    [InlineData("7.Kitchen", 100_000)]
    [InlineData("4.Bedroom", 100_000)]
    public void After_long_play_and_a_rest_no_body_stays_awake_and_the_scene_keeps_its_size(string scene, int events)
    {
        using var host = GameRig.At(scene);
        // Without these buttons the random taps cannot leave the scene, which would make the two
        // counts incomparable.
        foreach (var way in new[] { "HomeButton", "Back" }) host.Runtime.Scenes.Active.FindPath(way)?.SetActive(false);
        // The scene settles first, so that what it creates on starting belongs to the fresh count
        // and not to play.
        host.Step(300);
        int fresh = Objects(host);
        host.RunMonkey(events, 1);
        // Lifts a finger the random play may have left down; a held thing would be kept from its
        // rest.
        host.Runtime.Input.PointerUp(default);
        host.Step(600);
        var awake = host.Runtime.Physics.Bodies.Where(b => b.IsAwake)
            .Select(b => $"{b.Object.Path} at {b.Object.Position} |v| {b.Velocity.Length()}").ToList();
        Assert.True(awake.Count == 0, "awake after ten seconds of rest: " + string.Join("; ", awake));
        // Some growth is allowed, as copies up to the limit may remain; 200 is the margin, counted
        // in components.
        Assert.True(Objects(host) < fresh + 200, $"{fresh} objects fresh, {Objects(host)} after play");
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData("Canvas/Fridge/Inside/Shelf2")]
    [InlineData("Canvas/HatShelf")]
    [InlineData("Canvas/Worktop")]
    public void Copies_the_kitchen_keeps_on_a_shelf_or_the_worktop_count_toward_the_limit_and_hidden_ones_go(string place)
    {
        using var host = GameRig.At("7.Kitchen");
        var limit = host.Obj("SceneEdges").GetComponent<Pebbleton.Game.Shell.PlayCopyLimit>()!;
        var keeper = host.Obj(place);
        var box = host.Obj("Canvas/BreadBox").Position;
        host.Tap(box.X, box.Y);
        var slice = host.Obj("Canvas/BreadPosition").GetChild(0);
        var kept = new List<Pebbleton.Engine.SceneObject>();
        // With a limit of 5, seven copies are made and the first two have to go. The slice on the
        // board serves only as the pattern for them.
        for (int i = 0; i < limit.Limit + 2; i++)
        {
            kept.Add(host.Runtime.Instantiate(slice, keeper));     // as the place takes a dropped copy
            host.Step();
        }
        host.Step(2);
        Assert.True(kept[0].IsDestroyed && kept[1].IsDestroyed, "the oldest copies stayed");
        Assert.False(kept[^1].IsDestroyed);

        // a copy a hand took from the place is hidden there and nothing shows it again: it goes at once
        kept[^1].SetActive(false);
        // One step is enough here: a hidden copy does not wait for the limit to be passed.
        host.Step();
        Assert.True(kept[^1].IsDestroyed);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_seated_character_pressed_and_let_go_on_the_spot_falls_instead_of_floating()
    {
        using var host = GameRig.At("7.Kitchen");
        var girl = host.Runtime.Find("baby_girl")!;
        var chair = host.Obj("Canvas/Beach_Chair1").Position;
        // Dropped 60 above the chair's position. The test needs her seated, so that is asserted
        // before going on.
        host.DragPath(new Vector2(girl.Position.X, girl.Position.Y), new Vector2(chair.X, chair.Y + 60), 12);
        host.Step(10);
        Assert.True(girl.GetComponent<PebbletonCharacters>()!.isSitting);

        var at = girl.Position;
        // Press and release at one point with no drag between them: letting go must give her
        // weight back even though she never moved.
        host.Press(at.X, at.Y + 40);
        host.Release(at.X, at.Y + 40);
        host.Step(120);
        var body = girl.GetComponent<Body>()!;
        Assert.Equal(1f, body.GravityScale);
        // Full gravity alone would not prove a fall, so she must also have dropped by more than
        // 20.
        Assert.True(girl.Position.Y < at.Y - 20, $"she stayed at {girl.Position} (seated at {at})");
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_thing_dropped_on_a_waiting_characters_feet_falls_past_them()
    {
        using var host = GameRig.At("7.Kitchen");
        var feet = host.Obj("CharacterPanel/Scroll/Content/Grand/grandpa/Feet").GetComponent<BoxArea>()!;
        var (min, max) = feet.Bounds;
        var box = host.Obj("Canvas/BreadBox").Position;
        host.Tap(box.X, box.Y);
        var slice = host.Obj("Canvas/BreadPosition").GetChild(0);
        // Aims at the middle of the feet, 60 above their top: for feet from x 100 to 140 with
        // their top at -400, the drop is at (120, -340).
        host.DragPath(new Vector2(slice.Position.X, slice.Position.Y), new Vector2((min.X + max.X) / 2, max.Y + 60), 12);
        host.Step(180);
        // its bottom lies below the feet, on the floor
        var (bottom, _) = slice.GetComponent<BoxArea>()!.Bounds;
        Assert.True(bottom.Y < min.Y, $"the slice's bottom stayed at {bottom.Y}, on feet from {min.Y} to {max.Y}");
        // Asleep as well, so it lies still and is not merely passing the feet.
        Assert.False(slice.GetComponent<Body>()!.IsAwake);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// Counts components, not objects: an object with three components adds three. Inactive ones
    /// are included, so hidden leftovers also show up as growth.
    /// </summary>
    static int Objects(HeadlessHost host) =>
        host.Runtime.Scenes.Active.Roots.Sum(r => r.GetComponentsInChildren<Pebbleton.Engine.Component>(includeInactive: true).Count);
}
