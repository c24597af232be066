/*
 * Checks the physics world through a whole runtime: falling, resting and sleeping bodies, trigger
 * and collision calls, ray and point queries, and memory use. A test builds objects with Add, Box,
 * Dynamic and Log, moves time on with Steps, and reads what the contact handlers wrote with Take.
 * The handlers share one journal, and xUnit makes a new PhysicsTests for each test case, so cases
 * do not mix. Positions and sizes are in canvas units with y up; gravity and Body.Velocity are in
 * world units, joined by PhysicsWorld.CanvasPerUnit.
 */
using System.Numerics;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Engine.Tests.Physics;

/// <summary>Writes every contact call into a shared journal as "label:Kind(other)".</summary>
public class ContactLog : Behaviour
{
    /// <summary>
    /// Null turns recording off: ?. then skips building the text as well, which the allocation test
    /// relies on.
    /// </summary>
    public List<string>? Journal;
    public string Label = "";
    public Collision? LastCollision;
    /// <summary>
    /// Stays -1 until a collision begins, so a count of 0 cannot be mistaken for no call.
    /// </summary>
    public int ContactPoints = -1;

    void Note(string what, Area other) => Journal?.Add($"{Label}:{what}({other.Name})");
    public override void OnTriggerEnter(Area other) => Note("TriggerEnter", other);
    public override void OnTriggerStay(Area other) => Note("TriggerStay", other);
    public override void OnTriggerExit(Area other) => Note("TriggerExit", other);
    public override void OnCollisionEnter(Collision c) { LastCollision = c; ContactPoints = c.ContactCount; Note("CollisionEnter", c.OtherArea); }
    public override void OnCollisionStay(Collision c) => Note("CollisionStay", c.OtherArea);
    public override void OnCollisionExit(Collision c) => Note("CollisionExit", c.OtherArea);
}

/// <summary>A contact log that takes stays only with objects of some tags.</summary>
public class TaggedLog : ContactLog, IStayTags
{
    public string[]? Tags;
    string[]? IStayTags.StayTags => Tags;
}

/// <summary>Gives the object it touches a tag at its next stay with it.</summary>
public class Retagger : Behaviour
{
    public string Target = "", Tag = "";
    public bool Armed;
    public override void OnTriggerStay(Area other)
    {
        if (!Armed || other.Name != Target) return;
        Armed = false;
        other.Object.Tag = Tag;
    }
}

public class ContactThrower : Behaviour
{
    public override void OnTriggerEnter(Area other) => throw new InvalidOperationException("boom");
}

public sealed class PhysicsTests : IDisposable
{
    readonly Runtime rt = new();
    readonly List<string> journal = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The position is set before the object joins its parent or the scene. Parents here stand at
    /// 0, 0 when children are added, so x and y read the same locally and in the world.
    /// </summary>
    SceneObject Add(string name, float x, float y, SceneObject? parent = null)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) };
        if (parent is null) rt.Scenes.Active.AddRoot(o);
        else o.SetParent(parent, false);
        return o;
    }

    ContactLog Log(SceneObject o)
    {
        var l = o.AddComponent<ContactLog>();
        l.Journal = journal;
        l.Label = o.Name;
        return l;
    }

    /// <summary>
    /// The box is centred on its object: 100 wide at x = 200, it spans 150 to 250. It is solid
    /// unless trigger is given, and with no Body on the object or on a parent it stays fixed.
    /// </summary>
    static BoxArea Box(SceneObject o, float w, float h, bool trigger = false)
    {
        var a = o.AddComponent<BoxArea>();
        a.Size = new Vector2(w, h);
        a.IsTrigger = trigger;
        return a;
    }

    /// <summary>
    /// Leaves Type at its default, which has to be BodyType.Dynamic for the falling tests to hold.
    /// A gravity scale of 0 gives a body that floats where it is put.
    /// </summary>
    static Body Dynamic(SceneObject o, float gravityScale = 1f)
    {
        var b = o.AddComponent<Body>();
        b.GravityScale = gravityScale;
        return b;
    }

    /// <summary>
    /// Tests that count stay calls rely on one physics step per 0.02 s frame.
    /// </summary>
    void Steps(int n) { for (int i = 0; i < n; i++) rt.Step(0.02f); }

    /// <summary>
    /// Empties the journal as it reads it, so a later assertion sees just the calls made since the
    /// previous Take.
    /// </summary>
    List<string> Take()
    {
        var copy = new List<string>(journal);
        journal.Clear();
        return copy;
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2f, 5f)]
    public void Gravity_scale_sets_the_fall_whatever_the_mass(float scale, float mass)
    {
        var o = Add("Ball", 0, 0);
        Box(o, 50, 50);
        var body = Dynamic(o, scale);
        body.Mass = mass;
        const int n = 50;
        Steps(n);
        // semi-implicit Euler: v_k = k·g·dt, y_n = Σ v_k·dt
        float expectedWorld = -9.81f * scale * 0.02f * 0.02f * n * (n + 1) / 2f;
        // At scale 1 the sum is -9.81 · 0.0004 · 1275 ≈ -5.0 world units. The continuous curve
        // gives -4.905, about ten canvas units short of that, so a tolerance of 1 also pins down
        // the way of integrating.
        Assert.Equal(expectedWorld * PhysicsWorld.CanvasPerUnit, o.Position.Y, 1f);
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 0.01f);
        Assert.Equal(0f, o.Position.X, 0.001f);
    }

    // a stack at rest sleeps; whatever the game does to it, nothing is left hanging in the air
    [Theory]
    [InlineData("lift the lower box away")]
    [InlineData("destroy the lower box")]
    [InlineData("make the lower box a trigger")]
    [InlineData("move the floor down")]
    public void A_sleeping_stack_falls_when_its_support_goes(string what)
    {
        // The floor's top is at -250, so the boxes start exactly stacked: Low from -250 to -150,
        // Top from -150 to -50.
        var floor = Add("Floor", 0, -300);
        Box(floor, 1000, 100);
        var low = Add("Low", 0, -200);
        var lowArea = Box(low, 100, 100);
        Dynamic(low).FreezeRotation = true;
        var top = Add("Top", 0, -100);
        Box(top, 100, 100);
        Dynamic(top).FreezeRotation = true;
        Steps(150);                                 // settled and asleep
        float rest = top.Position.Y;
        switch (what)
        {
            case "lift the lower box away": low.Position = new Vector3(600, 300, 0); break;
            case "destroy the lower box": low.Destroy(); break;
            case "make the lower box a trigger": lowArea.IsTrigger = true; break;
            // The floor row lands here, and so would a misspelt name, so a new row needs its own
            // case.
            default: floor.Position = new Vector3(0, -600, 0); break;
        }
        Steps(30);
        // 30 steps are 0.6 s. With the lower box gone the top one has 100 to fall before it meets
        // the floor, so 40 is well past the jitter of settling.
        Assert.True(top.Position.Y < rest - 40, $"{what}: the top box stayed at {top.Position.Y} (rest {rest})");
    }

    // a box pressed into places that cannot give stays put; it must sleep all the same, and wake when freed
    [Theory]
    [InlineData("under a fixed lid")]
    [InlineData("between two walls")]
    public void A_wedged_body_that_stays_put_sleeps_and_wakes_when_freed(string where)
    {
        var floor = Add("Floor", 0, -300);
        Box(floor, 1000, 100);                      // its top at -250
        SceneObject holder;
        if (where == "under a fixed lid")
        {
            holder = Add("Lid", 0, -125);           // its bottom at -175: 75 above the floor for a box 100 high
            Box(holder, 300, 100);
            holder.AddComponent<Body>().Type = BodyType.Kinematic;
        }
        else
        {
            holder = Add("Walls", 0, 0);            // 80 apart for a box 100 wide
            // The inner faces are at -40 and 40. The walls are children of holder, so moving it
            // later takes both away at once.
            Box(Add("Left", -90, 0, holder), 100, 1000);
            Box(Add("Right", 90, 0, holder), 100, 1000);
        }
        // The box spans -260 to -160, so it starts 10 deep in the floor. It is also 15 deep in the
        // lid, or 10 deep in either wall, and the solver pushes from both sides with nowhere to
        // go.
        var box = Add("Box", 0, -210);
        Box(box, 100, 100);
        var body = Dynamic(box);
        body.FreezeRotation = true;
        Steps(150);
        var rest = box.Position;
        Steps(100);
        Assert.True(Vector3.Distance(rest, box.Position) < 0.5f, $"{where}: the box went from {rest} to {box.Position}");
        Assert.False(body.IsAwake, $"{where}: the box is still awake at {box.Position}");

        holder.Position = new Vector3(2000, 0, 0);   // the game takes the lid or wall away
        Steps(100);
        Assert.Equal(-200f, box.Position.Y, 2f);     // and the box lies on the floor
        Assert.False(body.IsAwake);
    }

    [Fact]
    public void A_sleeping_body_wakes_to_a_new_gravity_and_a_sleeping_trigger_keeps_and_ends_its_contact()
    {
        var ball = Add("Ball", 0, 0);
        Box(ball, 50, 50, trigger: true);
        var body = Dynamic(ball, 0f);
        Log(ball);
        var zone = Add("Zone", 0, 0);
        Box(zone, 200, 200, trigger: true);
        Steps(100);                                 // weightless and still: asleep, in the zone all along
        var log = Take();
        // 100 steps give one enter and 99 stays, so a sleeping body still gets a stay call for
        // each step.
        Assert.Equal(100, log.Count(e => e == "Ball:TriggerStay(Zone)") + 1);   // the first step is the enter
        Assert.DoesNotContain("Ball:TriggerExit(Zone)", log);

        zone.Position = new Vector3(0, 1000, 0);    // the zone moves off a sleeping ball
        Steps(2);
        Assert.Contains("Ball:TriggerExit(Zone)", Take());

        body.GravityScale = 1f;
        Steps(20);
        // In 0.4 s from rest gravity brings the ball down about 0.82 world units, near 89 canvas
        // units. Ball and zone are both triggers, so nothing holds it.
        Assert.True(ball.Position.Y < -50, $"the ball stayed at {ball.Position.Y}");
    }

    [Fact]
    public void A_falling_capsule_lands_on_the_ground_as_one_contact_and_rests()
    {
        var ground = Add("Ground", 0, -300);
        Box(ground, 1000, 100);
        Log(ground);
        var o = Add("Kid", 0, 0);
        var cap = o.AddComponent<CapsuleArea>();
        cap.Size = new Vector2(60, 200);
        Dynamic(o).FreezeRotation = true;
        var kid = Log(o);
        Steps(150);

        var log = Take();
        Assert.Equal(1, log.Count(e => e == "Kid:CollisionEnter(Ground)"));
        Assert.Equal(1, log.Count(e => e == "Ground:CollisionEnter(Kid)"));
        Assert.DoesNotContain(log, e => e.Contains("Exit"));
        // resting: exactly one stay per step on each side
        Steps(10);
        log = Take();
        Assert.Equal(new[] { "Kid:CollisionStay(Ground)", "Ground:CollisionStay(Kid)" }, log.Distinct().OrderByDescending(s => s));
        // Ten steps with one call on either side; the Distinct above would hide a doubled call.
        Assert.Equal(20, log.Count);
        // bottom of the capsule on top of the ground (-250), within the solver's slop
        Assert.Equal(-250f + 100f, o.Position.Y, 2f);
        Assert.InRange(kid.ContactPoints, 1, 2);
        // The normal given to the kid points away from it, down into the ground.
        Assert.Equal(-1f, kid.LastCollision!.Normal.Y, 0.05f);
    }

    [Fact]
    public void Trigger_contacts_reach_both_objects_and_the_body_object_once_each_and_survive_a_failing_handler()
    {
        var gate = Add("Gate", 300, 0);
        Box(gate, 100, 100, trigger: true);
        Log(gate);
        // Shares the gate with a log and throws on enter: the log's enter, and the calls to the
        // hitbox and the mover, still have to arrive.
        gate.AddComponent<ContactThrower>();

        var mover = Add("Mover", 0, 0);
        var body = Dynamic(mover, 0);
        Log(mover);
        // The area sits on a child and the body on its parent. The gate is told of Hitbox, the
        // area that touched it, while Mover hears of the gate as owner of the body.
        var hitbox = Add("Hitbox", 0, 0, mover);
        Box(hitbox, 50, 50);
        Log(hitbox);

        body.Velocity = new Vector2(10, 0); // 1080 canvas units per second
        // The hitbox moves 21.6 canvas units a step and overlaps the gate while its x is between
        // 225 and 375, for about seven steps. After 60 steps it is near 1296, long past the gate.
        Steps(60);

        var log = Take();
        foreach (var (who, other) in new[] { ("Gate", "Hitbox"), ("Hitbox", "Gate"), ("Mover", "Gate") })
        {
            var mine = log.Where(e => e.StartsWith(who + ":")).ToList();
            Assert.Equal($"{who}:TriggerEnter({other})", mine.First());
            Assert.Equal($"{who}:TriggerExit({other})", mine.Last());
            Assert.Equal(1, mine.Count(e => e.Contains("Enter")));
            Assert.Equal(1, mine.Count(e => e.Contains("Exit")));
            Assert.True(mine.Count(e => e.Contains("Stay")) >= 3);
            Assert.All(mine.Skip(1).SkipLast(1), e => Assert.Contains("TriggerStay", e));
        }
        // the trigger pushed nothing
        Assert.Equal(10f, body.Velocity.X, 0.001f);
        Assert.Equal(1, rt.Log.ErrorCount);
        Assert.Contains(rt.Log.Lines, l => l.Text.Contains("ContactThrower.OnTriggerEnter") && l.Text.Contains("Gate"));
    }

    [Theory]
    [InlineData(true, false, "TriggerExit", "CollisionEnter")] // a shelf turns solid under a resting item
    [InlineData(false, true, "TriggerExit", "TriggerEnter")]   // an item let go over a trigger bed: the overlap is reported anew
    public void Switching_trigger_to_solid_under_a_resting_object_ends_the_old_contact_and_begins_the_new(
        bool switchLower, bool otherStaysTrigger, string first, string second)
    {
        var lower = Add("Lower", 0, 0);
        // Both rows start as a trigger pair. In the first the item is already solid, so switching
        // the lower area leaves two solids. In the second both are triggers, and once the item
        // turns solid the lower area still makes the pair a trigger.
        var lowerArea = Box(lower, 400, 100, trigger: switchLower || otherStaysTrigger);
        Log(lower);
        var item = Add("Item", 0, 80);
        var itemArea = Box(item, 100, 100, trigger: !switchLower || otherStaysTrigger);
        Dynamic(item, 0);
        Log(item);
        Steps(3);
        Assert.Contains("Item:TriggerEnter(Lower)", Take());

        (switchLower ? lowerArea : itemArea).IsTrigger = false;
        Steps(1);
        var log = Take();
        Assert.Equal(4, log.Count);
        // The exits come before the enters. Which side is told first is left open, hence the
        // sorting within a pair.
        Assert.Equal(new[] { $"Item:{first}(Lower)", $"Lower:{first}(Item)" }, log.Take(2).Order());
        Assert.Equal(new[] { $"Item:{second}(Lower)", $"Lower:{second}(Item)" }, log.Skip(2).Order());
    }

    public enum EndBy { DisableArea, DeactivateObject, DestroyObject, NotSimulated }

    [Theory]
    [InlineData(EndBy.DisableArea, true)]
    [InlineData(EndBy.DeactivateObject, false)]
    [InlineData(EndBy.DestroyObject, false)]
    [InlineData(EndBy.NotSimulated, true)]
    public void Ending_an_area_ends_its_contacts_with_exit_calls(EndBy how, bool ownSideHearsIt)
    {
        var zone = Add("Zone", 0, 0);
        Box(zone, 200, 200, trigger: true);
        Log(zone);
        var item = Add("Item", 20, 0);
        var area = Box(item, 50, 50);
        var body = Dynamic(item, 0);
        Log(item);
        Steps(2);
        Take();

        switch (how)
        {
            case EndBy.DisableArea: area.Enabled = false; break;
            case EndBy.DeactivateObject: item.SetActive(false); break;
            // DestroyNow takes the item away before the next step, where Destroy would wait for
            // the end of the frame.
            case EndBy.DestroyObject: item.DestroyNow(); break;
            case EndBy.NotSimulated: body.Simulated = false; break;
        }
        Steps(3);
        var log = Take();
        var expected = new List<string> { "Zone:TriggerExit(Item)" };
        // The item hears its own exit while its object stays active; one that was deactivated or
        // destroyed gets no call. Item sorts before Zone, so it goes in front.
        if (ownSideHearsIt) expected.Insert(0, "Item:TriggerExit(Zone)");
        Assert.Equal(expected, log.Order());

        if (how == EndBy.DisableArea)
        {
            area.Enabled = true;
            // Disabling ended the contact for good, so the same overlap begins again as a new one.
            Steps(1);
            Assert.Equal(new[] { "Item:TriggerEnter(Zone)", "Zone:TriggerEnter(Item)" }, Take().Order());
        }
    }

    // a body the game moves wakes what it touches or runs into, and lets a neighbour it does not reach sleep on
    [Fact]
    public void A_body_moved_by_the_game_wakes_what_it_runs_into_and_leaves_its_neighbours_asleep()
    {
        var floor = Add("Floor", 0, -300);
        Box(floor, 2000, 100);
        var box = Add("Box", 0, -200);
        Box(box, 100, 100);
        var boxBody = Dynamic(box);
        boxBody.FreezeRotation = true;
        var pusher = Add("Pusher", -112, -200);
        Box(pusher, 100, 100);
        pusher.AddComponent<Body>().Type = BodyType.Kinematic;
        Steps(100);
        Assert.False(boxBody.IsAwake);

        for (int i = 0; i < 60; i++) { pusher.Position = new Vector3(-112 + (i % 2) * 4, -200, 0); Steps(1); }
        Assert.False(boxBody.IsAwake);              // rocked beside it, 8 to 12 away: the box sleeps on

        // The faces meet when the pusher is at -100, in the third step. It ends at 35 with its
        // right face at 85, deep in the box's old place of -50 to 50, so the box has to give way.
        for (int i = 0; i < 30; i++) { pusher.Position = new Vector3(-110 + i * 5, -200, 0); Steps(1); }
        Assert.True(box.Position.X > 20, $"the box stayed at {box.Position.X}");
    }

    public enum AtRest
    {
        ShrinkZone, SwitchItemToSolid, StopSimulating, AddListener, DestroyListener, MoveZoneParent, MoveFarArea,
        ShrinkZoneRect, ShiftZone, DisableZone, DeactivateZone, PushItem,
    }

    // once everything sleeps, steps reuse what they found: a change that moves nothing must still be seen
    [Theory]
    [InlineData(AtRest.ShrinkZone, "Item:TriggerExit(Zone)")]
    [InlineData(AtRest.SwitchItemToSolid, "Item:TriggerExit(Zone)", "Item:CollisionEnter(Zone)")]
    [InlineData(AtRest.StopSimulating, "Item:TriggerExit(Zone)")]
    [InlineData(AtRest.AddListener, "Item:TriggerStay(Zone)", "Late:TriggerStay(Zone)")]
    [InlineData(AtRest.DestroyListener)]
    [InlineData(AtRest.MoveZoneParent, "Item:TriggerExit(Zone)")]
    [InlineData(AtRest.MoveFarArea, "Item:TriggerStay(Zone)")]  // a fixed area elsewhere moves on its own
    [InlineData(AtRest.ShrinkZoneRect, "Item:TriggerExit(Zone)")]  // the zone takes its object's rectangle
    [InlineData(AtRest.ShiftZone, "Item:TriggerExit(Zone)")]
    [InlineData(AtRest.DisableZone, "Item:TriggerExit(Zone)")]
    [InlineData(AtRest.DeactivateZone, "Item:TriggerExit(Zone)")]
    [InlineData(AtRest.PushItem)]                                   // and the item moves (below)
    public void A_resting_contact_sees_changes_that_move_nothing(AtRest change, params string[] next)
    {
        var room = Add("Room", 0, 0);
        var zone = Add("Zone", 0, 0, room);
        zone.Size = new Vector2(200, 200);
        // Size 0 makes the area take the rectangle of its object, here 200 × 200, so a later
        // change of zone.Size reshapes the area.
        var zoneArea = Box(zone, 0, 0, trigger: true);
        // Placed off centre: from -85 to -35 the item is inside the zone's ±100, but outside once
        // the zone shrinks to ±10.
        var item = Add("Item", 0, -60);
        var itemArea = Box(item, 50, 50);
        var body = Dynamic(item, 0);
        var listener = Log(item);
        var far = Add("Far", 900, 0);
        Box(far, 50, 50, trigger: true);
        Steps(100);                                 // asleep in the zone
        Assert.False(body.IsAwake);
        Take();
        Steps(2);
        Assert.Equal(new[] { "Item:TriggerStay(Zone)", "Item:TriggerStay(Zone)" }, Take());

        switch (change)
        {
            case AtRest.ShrinkZone: zoneArea.Size = new Vector2(20, 20); break;
            // The item was built solid, so it is the zone's switch that turns the trigger pair
            // into a collision.
            case AtRest.SwitchItemToSolid: itemArea.IsTrigger = false; zoneArea.IsTrigger = false; break;
            case AtRest.StopSimulating: body.Simulated = false; break;
            case AtRest.AddListener: Log(item).Label = "Late"; break;
            case AtRest.DestroyListener: rt.Destroy(listener); break;
            case AtRest.MoveZoneParent: room.Position = new Vector3(0, 900, 0); break;
            case AtRest.MoveFarArea: far.Position = new Vector3(800, 100, 0); break;
            case AtRest.ShrinkZoneRect: zone.Size = new Vector2(20, 20); break;
            case AtRest.ShiftZone: zoneArea.Offset = new Vector2(0, 400); break;
            case AtRest.DisableZone: zoneArea.Enabled = false; break;
            case AtRest.DeactivateZone: zone.SetActive(false); break;
            case AtRest.PushItem: body.Velocity = new Vector2(1, 0); break;
        }
        Steps(1);
        if (change is AtRest.PushItem) Assert.True(item.Position.X > 0, "the pushed item did not move");
        // Stays of this step are compared just for the two rows that expect them. Elsewhere they
        // are dropped, since a destroyed listener lasts until the end of its frame and a pushed
        // item is still in the zone.
        Assert.Equal(next.Order(), Take().Where(e => !e.Contains("Stay") || change is AtRest.AddListener or AtRest.MoveFarArea).Order());
        if (change is AtRest.AddListener or AtRest.DestroyListener)
        {
            Steps(1);                               // (a destroyed behaviour goes at the end of its frame)
            Assert.Equal(next.Order(), Take().Order());
        }
    }

    [Fact]
    public void Stays_reach_a_behaviour_only_with_objects_of_its_tags_at_rest_and_as_tags_change()
    {
        // Seat covers x from -90 to 10 and Rug from -10 to 90, so the item, at -25 to 25, touches
        // both throughout.
        var seat = Add("Seat", -40, 0);
        Box(seat, 100, 100, trigger: true);
        seat.Tag = "Chair";
        var rug = Add("Rug", 40, 0);
        Box(rug, 100, 100, trigger: true);
        var item = Add("Item", 0, 0);
        Box(item, 50, 50);
        var body = Dynamic(item, 0);
        // Must be added before the log: the row that retags inside a handler needs this one called
        // first, so that the tag has changed by the log's turn.
        var retag = item.AddComponent<Retagger>();
        var log = item.AddComponent<TaggedLog>();
        log.Journal = journal;
        log.Label = "Item";
        log.Tags = ["Chair"];
        Steps(100);
        Assert.False(body.IsAwake);
        var start = Take();
        Assert.Contains("Item:TriggerEnter(Rug)", start);          // enters and exits go to every behaviour
        Assert.DoesNotContain("Item:TriggerStay(Rug)", start);
        Assert.Equal(99, start.Count(e => e == "Item:TriggerStay(Seat)"));

        string[] seatOnly = ["Item:TriggerStay(Seat)"], both = ["Item:TriggerStay(Rug)", "Item:TriggerStay(Seat)"];
        // Rows build on each other: a tag set in one is still there in the next, so their order
        // matters. The expected arrays are written in sorted order, since just the journal gets
        // sorted.
        foreach (var (change, next) in new (Action, string[])[]
        {
            (() => { }, seatOnly),
            (() => rug.Tag = "Chair", both),
            (() => seat.Tag = SceneObject.Untagged, ["Item:TriggerStay(Rug)"]),
            // retagged by a handler called just before, in the same step
            (() => { retag.Target = "Seat"; retag.Tag = "Chair"; retag.Armed = true; }, both),
            (() => { }, both),
        })
        {
            change();
            Steps(1);
            // Changing a tag must not wake the world: the new choice of stays has to apply while
            // steps reuse what they found.
            Assert.True(rt.Physics.AtRest);
            Assert.Equal(next, Take().Order());
        }
    }

    [Theory]
    [InlineData(BodyType.Static, false, BodyType.Kinematic)]
    [InlineData(null, false, BodyType.Kinematic)]
    [InlineData(BodyType.Kinematic, false, BodyType.Kinematic)]
    [InlineData(BodyType.Static, true, BodyType.Kinematic)]
    [InlineData(null, false, BodyType.Dynamic)]
    public void An_object_dragged_by_game_code_enters_and_leaves_a_fixed_area(BodyType? zoneBody, bool solidZone, BodyType handType)
    {
        var zone = Add("Zone", 400, 0);
        // Solid or not, the pair counts as a trigger contact, because the hand is a trigger.
        Box(zone, 100, 100, trigger: !solidZone);
        // A null row leaves the zone without a Body, as an area fixed by itself.
        if (zoneBody is { } t) zone.AddComponent<Body>().Type = t;
        Log(zone);
        var hand = Add("Hand", 0, 0);
        Box(hand, 50, 50, trigger: true);
        var handBody = hand.AddComponent<Body>();
        handBody.Type = handType;
        // Keeps the dynamic row's hand from gathering falling speed between placements.
        handBody.GravityScale = 0;
        Log(hand);

        // At 20 a step the hand overlaps the zone from x = 340 to 460, for seven steps, and stops
        // at 800, well clear of it.
        for (int i = 0; i <= 40; i++) { hand.Position = new Vector3(i * 20, 0, 0); rt.Step(0.02f); }
        var log = Take();
        Assert.Equal("Hand:TriggerEnter(Zone)", log.First(e => e.StartsWith("Hand:")));
        Assert.Equal("Hand:TriggerExit(Zone)", log.Last(e => e.StartsWith("Hand:")));
        Assert.Equal(1, log.Count(e => e == "Zone:TriggerEnter(Hand)"));
        Assert.Equal(1, log.Count(e => e == "Zone:TriggerExit(Hand)"));
        // the hand went where it was put
        Assert.Equal(800f, hand.Position.X, 0.01f);
    }

    [Fact]
    public void Rays_report_areas_nearest_first_starting_inside_at_zero_and_can_skip_triggers()
    {
        // Far goes in first, so the nearest-first order below cannot come from the order of
        // adding.
        var far = Add("Far", 600, 0); Box(far, 100, 100);
        var near = Add("Near", 200, 0); Box(near, 100, 100);
        var mid = Add("Mid", 400, 0); Box(mid, 100, 100, trigger: true);
        var round = Add("Round", 400, 300); round.AddComponent<CircleArea>().Radius = 50;
        var off = Add("Off", 300, 0); Box(off, 100, 100).Enabled = false;

        // The direction is three units long, yet distances come out in canvas units, so the length
        // of the direction plays no part. Near's left face is at 200 - 50 = 150.
        var hits = rt.Physics.RayCastAll(new Vector2(0, 0), new Vector2(3, 0), 1000);
        Assert.Equal(new[] { "Near", "Mid", "Far" }, hits.Select(h => h.Object.Name));
        Assert.Equal(new[] { 150f, 350f, 550f }, hits.Select(h => MathF.Round(h.Distance, 2)));
        Assert.Equal(new Vector2(150, 0), hits[0].Point);
        Assert.Equal(new Vector2(-1, 0), hits[0].Normal);

        Assert.Equal(new[] { "Near", "Far" }, rt.Physics.RayCastAll(Vector2.Zero, Vector2.UnitX, 1000, includeTriggers: false).Select(h => h.Object.Name));
        Assert.Equal(new[] { "Near" }, rt.Physics.RayCastAll(Vector2.Zero, Vector2.UnitX, 200).Select(h => h.Object.Name));

        var inside = rt.Physics.RayCast(new Vector2(420, 10), Vector2.UnitX, 500);
        Assert.Equal("Mid", inside!.Value.Object.Name);
        Assert.Equal(0f, inside.Value.Distance);

        // diagonal ray onto the circle at (400, 300) r 50
        var toCircle = rt.Physics.RayCast(new Vector2(400, 100), new Vector2(0, 1), 1000);
        Assert.Equal("Round", toCircle!.Value.Object.Name);
        Assert.Equal(150f, toCircle.Value.Distance, 0.01f);

        // a ray with no direction is a point test
        Assert.Equal(new[] { "Near" }, rt.Physics.RayCastAll(new Vector2(200, 0), Vector2.Zero, 75.6f).Select(h => h.Object.Name));
        Assert.Null(rt.Physics.RayCast(new Vector2(0, -500), Vector2.UnitX, 1000));
    }

    [Fact]
    public void Point_queries_follow_transforms_and_answer_top_most_first()
    {
        var back = Add("Back", 0, 0);
        Box(back, 200, 200);
        var front = Add("Front", 0, 0);
        // a 100 × 20 bar scaled 2 × and turned 90°: it covers x ±20, y ±100
        var bar = Box(front, 100, 20);
        front.SetScale(2, 2);
        front.LocalEulerAngles = new Vector3(0, 0, 90);
        var poly = Add("Wedge", 500, 0);
        // an L shape (concave): the notch at the top right is outside
        poly.AddComponent<PolygonArea>().Points = new[]
        {
            new Vector2(0, 0), new Vector2(200, 0), new Vector2(200, 100), new Vector2(100, 100), new Vector2(100, 200), new Vector2(0, 200),
        };

        Assert.Equal(new[] { "Front", "Back" }, rt.Physics.OverlapPointAll(new Vector2(10, 90)).Select(a => a.Name));
        Assert.Equal("Back", rt.Physics.OverlapPoint(new Vector2(80, 10))!.Name);
        Assert.True(bar.HitTest(new Vector2(0, -95)));
        // Unturned, the bar would reach x ±100 and hold this point, so a lost rotation shows up
        // here.
        Assert.False(bar.HitTest(new Vector2(60, 0)));

        Assert.Equal("Wedge", rt.Physics.OverlapPoint(new Vector2(650, 50))!.Name);
        Assert.Equal("Wedge", rt.Physics.OverlapPoint(new Vector2(550, 150))!.Name);
        // Seen from the wedge this is 150, 150, in the notch. A test against the bounds alone, 0
        // to 200 both ways, would call it a hit.
        Assert.Null(rt.Physics.OverlapPoint(new Vector2(650, 150)));

        // A body that is not simulated takes its object's area out of the queries, though area and
        // object both stay enabled.
        front.AddComponent<Body>().Simulated = false;
        Assert.Equal(new[] { "Back" }, rt.Physics.OverlapPointAll(new Vector2(10, 90)).Select(a => a.Name));
        Assert.False(bar.HitEnabled);
    }

    [Fact]
    public void Scaling_an_object_rebuilds_its_shape_for_contacts()
    {
        var zone = Add("Zone", 200, 0);
        Box(zone, 100, 100, trigger: true);
        Log(zone);
        var item = Add("Item", 0, 0);
        Box(item, 50, 50);
        Dynamic(item, 0);
        Steps(3);
        Assert.Empty(Take());

        // Before this the zone began at x = 150 and the item ended at 25. Neither object moves, so
        // the contact has to come from the new shape.
        zone.SetScale(4, 1); // now spans x 0..400
        Steps(2);
        Assert.Contains("Zone:TriggerEnter(Item)", Take());
    }

    [Fact]
    public void A_step_in_steady_state_allocates_nothing()
    {
        var ground = Add("Ground", 0, -400);
        Box(ground, 1800, 100);
        var zone = Add("Zone", 0, -300);
        Box(zone, 1800, 200, trigger: true);
        // The handler still runs and is measured; with no journal it builds no strings.
        Log(zone).Journal = null;
        for (int i = 0; i < 8; i++)
        {
            var o = Add("Box" + i, -700 + i * 200, 0);
            Box(o, 80, 80);
            Dynamic(o);
            Log(o).Journal = null;
        }
        var hand = Add("Hand", 0, 0);
        Box(hand, 50, 50, trigger: true);
        hand.AddComponent<Body>().Type = BodyType.Kinematic;
        Steps(100);

        // Each pass overwrites this, so the assertion judges the second.
        long allocated = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                // The hand sweeps from -600 to 588 with its bottom at -275 and brushes the boxes,
                // whose tops rest near -270. Contacts therefore begin and end inside the measured
                // loop.
                hand.Position = new Vector3(-600 + i * 12, -250, 0);
                // Steps the physics alone, so what the rest of a frame may allocate is left out of
                // this count.
                rt.Physics.Step(0.02f);
                rt.Physics.RayCastAll(new Vector2(-900, -250), Vector2.UnitX, 2000);
                rt.Physics.OverlapPointAll(new Vector2(-700, -300));
            }
            // the first pass fills the pools
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Guards against a hollow pass: eight boxes that lie on the ground and in the zone give
        // more than eight contacts.
        Assert.True(rt.Physics.ContactCount > 8);
        Assert.Equal(0, allocated);

        // and at rest, when the steps keep what they found
        Steps(200);
        long still = GC.GetAllocatedBytesForCurrentThread();
        Steps(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - still);
    }
}
