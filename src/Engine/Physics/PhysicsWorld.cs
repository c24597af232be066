using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Pebbleton.Engine.Physics;

/// <summary>
/// The 2D physics world over Aether. Each step: bodies and shapes are brought up to date with the scene's transforms,
/// the world steps, moving bodies write their pose back, and contact enter/stay/exit calls go out to the behaviours
/// on both areas' objects (and on the bodies' objects). Queries (rays, points) work on the current transforms.
/// All positions at the API are canvas units; velocities and forces are world units (canvas / 108).
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Canvas units in one physics world unit.</summary>
    public const float CanvasPerUnit = 108f;
    /// <summary>
    /// Measured in canvas units and degrees. Smaller differences are ignored, so rounding in the
    /// conversion to world units and back does not read as a move.
    /// </summary>
    const float PosEpsilon = 1e-3f, AngleEpsilon = 1e-3f;

    readonly Runtime rt;
    /// <summary>
    /// Becomes null on disposal, after which registration, stepping and the queries return early.
    /// </summary>
    World? world;
    /// <summary>
    /// Each area's slot is its index in this list, and a negative slot means unregistered. The
    /// bodies list follows the same rule, so both must be changed only together with the slots.
    /// </summary>
    readonly List<Area> areas = new();
    readonly List<Body> bodies = new();
    int nextAreaId = 1;
    /// <summary>
    /// The runtime's tree version at the last binding pass. A different version makes
    /// EnsureBindings look up the Body of each area again.
    /// </summary>
    int seenTreeVersion = int.MinValue;
    bool bindingsDirty = true;
    /// <summary>
    /// Stamp of the current step, compared with Pair.Seen and Area.testedStep so that neither needs
    /// resetting between steps.
    /// </summary>
    int stepIndex;

    // contacts
    readonly Dictionary<long, Pair> pairs = new();
    readonly Stack<Pair> pairPool = new();
    readonly List<ContactEvent> exitEvents = new(), events = new();
    readonly List<long> ended = new();
    readonly List<Pair> toRelease = new();
    bool dispatching;
    // whether anything was added, removed, moved or reshaped since the last step looked (see Step)
    internal bool changed = true;
    // whether a fixed area's own body moved in this step (its contacts keep, with new points; see Step)
    bool fixedMoved;
    // whether the world has something to take in at its next step: new shapes, a body switched on or retyped
    internal bool worldPending = true;
    // the objects carrying areas or bodies, and their parents: a transform change on one of them is reported, so
    // that steps in which none moved skip reading poses
    readonly List<SceneObject> poseWatched = new();
    bool watchDirty = true, posesStale = true;
    // the watched objects moved since the last step (past a few, every pose is read again)
    readonly List<SceneObject> movedObjects = new();
    const int MovedKept = 64;
    int watchTreeVersion = int.MinValue;
    // the stays of a step that found every contact resting, for the steps after it while nothing changes
    readonly List<ContactEvent> resting = new();
    bool restingValid;
    // something the per-body and per-area checks look at was changed since they last ran (a shape, an object's
    // rectangle, a body pushed or woken); and whether the last step left every body asleep
    bool touched = true, asleep;

    // own overlap search
    readonly QueryReportFixtureDelegate overlapQuery;
    /// <summary>
    /// The area whose bounds are being queried, handed to OverlapQuery through this field because
    /// the callback receives only a fixture. It is set only while GatherContacts runs its queries.
    /// </summary>
    Area? queryArea;

    // queries
    readonly List<RayHit> rayHits = new();
    readonly List<Area> pointHits = new();
    readonly Dictionary<SceneObject, int> drawRank = new();
    int rankTreeVersion = int.MinValue;

    internal PhysicsWorld(Runtime rt)
    {
        this.rt = rt;
        world = new World(new AeVector2(0, -9.81f));
        // Thresholds that no contact count reaches keep Aether's collision and solver work on the
        // calling thread.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        overlapQuery = OverlapQuery;
        // discrete contacts, as moving props here are slow; the time-of-impact pass also allocates every step
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }

    /// <summary>Gravity in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Areas taking part right now (registered and enabled).</summary>
    public int AreaCount => areas.Count;
    public int BodyCount => bodies.Count;
    /// <summary>Bodies taking part right now (registered and enabled).</summary>
    public IReadOnlyList<Body> Bodies => bodies;
    /// <summary>Whether the last step found every body asleep and nothing moved or changed: no body went anywhere.</summary>
    public bool AtRest { get; private set; }
    /// <summary>Area pairs in contact after the last step.</summary>
    public int ContactCount => pairs.Count;

    public static Vector2 ToWorld(Vector2 canvas) => canvas / CanvasPerUnit;
    public static Vector2 ToCanvas(Vector2 worldUnits) => worldUnits * CanvasPerUnit;

    // ---- registration -------------------------------------------------------------------------

    internal void Register(Area a)
    {
        if (world is null || a.slot >= 0) return;
        if (a.id == 0) a.id = nextAreaId++;
        a.world = this;
        a.slot = areas.Count;
        areas.Add(a);
        a.generation++;
        a.bindingKnown = false;
        changed = watchDirty = true;
    }

    internal void Unregister(Area a)
    {
        if (a.slot < 0 || !ReferenceEquals(a.world, this)) return;
        RemoveFixtures(a);
        if (a.implicitBody is not null)
        {
            if (world is not null && a.implicitBody.World is not null) world.Remove(a.implicitBody);
            a.implicitBody = null;
        }
        int last = areas.Count - 1;
        var moved = areas[last];
        areas[a.slot] = moved;
        moved.slot = a.slot;
        areas.RemoveAt(last);
        a.slot = -1;
        a.world = null;
        a.bound = null;
        a.bindingKnown = false;
        a.generation++;
        changed = watchDirty = true;
    }

    internal void Register(Body b)
    {
        if (world is null || b.slot >= 0) return;
        b.world = this;
        b.slot = bodies.Count;
        bodies.Add(b);
        Pose(b.Object, out var pos, out var angle);
        b.native = world.CreateBody(ToAe(pos / CanvasPerUnit), angle * SceneObject.Deg2Rad, Body.ToNative(b.Type));
        b.native.Tag = b;
        b.OnNativeCreated();
        b.lastPos = pos;
        b.lastAngle = angle;
        b.frozenPos = pos;
        b.inPlay = Picture.Contains(pos);
        bindingsDirty = true;
        changed = watchDirty = true;
    }

    internal void Unregister(Body b)
    {
        if (b.slot < 0 || !ReferenceEquals(b.world, this)) return;
        b.KeepVelocity();
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (ReferenceEquals(a.bound, b)) { RemoveFixtures(a); a.bindingKnown = false; }
        }
        if (b.native is not null && world is not null && b.native.World is not null)
        {
            WakeTouching(b.native);
            world.Remove(b.native);
        }
        b.native = null;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[b.slot] = moved;
        moved.slot = b.slot;
        bodies.RemoveAt(last);
        b.slot = -1;
        b.world = null;
        bindingsDirty = true;
        changed = watchDirty = true;
    }

    void RemoveFixtures(Area a)
    {
        changed = true;
        var owner = a.fixtureOwner;
        if (owner is not null && a.fixtures.Count > 0) WakeTouching(owner);
        if (owner is not null && owner.World is not null)
            for (int i = 0; i < a.fixtures.Count; i++) owner.Remove(a.fixtures[i]);
        a.fixtures.Clear();
        a.fixtureOwner = null;
        a.builtShapeVersion = -1;
        if (a.bound is { native: not null } b && ReferenceEquals(b.native, owner)) b.massDirty = true;
    }

    /// <summary>Told that a shape, an object's rectangle or a body's motion changed: the next step looks again.</summary>
    internal void Touch() => touched = true;

    /// <summary>Told by a watched object that its transform changed.</summary>
    internal void PoseMoved(SceneObject o)
    {
        if (posesStale) return;
        int n = movedObjects.Count;
        if (n > 0 && ReferenceEquals(movedObjects[n - 1], o)) return;
        if (n == MovedKept) { posesStale = true; movedObjects.Clear(); return; }
        movedObjects.Add(o);
    }

    /// <summary>Marks the bodies and areas on an object and below it for this step's pose check.</summary>
    void MarkMoved(SceneObject o)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Area a) { if (ReferenceEquals(a.world, this)) a.poseStep = stepIndex; }
            else if (list[i] is Body b && ReferenceEquals(b.world, this)) b.poseStep = stepIndex;
        }
        var children = o.children;
        for (int i = 0; i < children.Count; i++) MarkMoved(children[i]);
    }

    /// <summary>Marks the objects whose transform moves an area or a body: their own objects and all parents.</summary>
    void Rewatch()
    {
        watchDirty = false;
        watchTreeVersion = rt.TreeVersion;
        Unwatch();
        for (int i = 0; i < areas.Count; i++) WatchChain(areas[i].owner);
        for (int i = 0; i < bodies.Count; i++) WatchChain(bodies[i].owner);
        posesStale = true;
        restCallsKnown = false;
    }

    void WatchChain(SceneObject? o)
    {
        for (; o is not null && !ReferenceEquals(o.physicsWatcher, this); o = o.parent)
        {
            o.physicsWatcher = this;
            poseWatched.Add(o);
        }
    }

    void Unwatch()
    {
        for (int i = 0; i < poseWatched.Count; i++)
            if (ReferenceEquals(poseWatched[i].physicsWatcher, this)) poseWatched[i].physicsWatcher = null;
        poseWatched.Clear();
    }

    void EnsureBindings()
    {
        // The lookup through the hierarchy is repeated only after a body came or went or the tree
        // version changed.
        if (!bindingsDirty && rt.TreeVersion == seenTreeVersion) return;
        bindingsDirty = false;
        seenTreeVersion = rt.TreeVersion;
        for (int i = 0; i < areas.Count; i++) Bind(areas[i]);
    }

    void Bind(Area a)
    {
        var b = a.owner?.GetComponentInParent<Body>();
        if (a.bindingKnown && ReferenceEquals(b, a.bound)) return;
        // Fixtures belong to one native body and can't move to another, so a change of Body drops
        // them and SyncArea builds new ones.
        if (!ReferenceEquals(b, a.bound)) RemoveFixtures(a);
        // An area has either a Body or its own static body, so the static one goes once a Body is
        // found.
        if (b is not null && a.implicitBody is not null)
        {
            if (world is not null && a.implicitBody.World is not null) world.Remove(a.implicitBody);
            a.implicitBody = null;
        }
        a.bound = b;
        a.bindingKnown = true;
    }

    /// <summary>
    /// Tells the queries whether an area counts. One without a Body always does, while one with a
    /// Body needs it to be enabled and simulated.
    /// </summary>
    internal bool BoundLive(Area a)
    {
        EnsureBindings();
        if (!a.bindingKnown) Bind(a);
        var b = a.bound;
        return b is null || (b.IsActiveAndEnabled && b.Simulated);
    }

    // ---- the step -----------------------------------------------------------------------------

    internal void Step(float dt)
    {
        if (world is null || dt <= 0) return;
        stepIndex++;
        bool awake = SyncIn();
        world.Gravity = ToAe(Gravity);
        // nothing moves and nothing changed, but for fixed areas moved on their own, since a step that found every
        // contact resting: this step finds the same, so the contacts stay as they were without stepping or looking
        // again (those of a moved fixed area take its new points)
        bool still = !awake && !changed;
        changed = false;
        bool moved = fixedMoved;
        fixedMoved = false;
        AtRest = still && restingValid && (!moved || RestingFollowMoves());
        if (AtRest)
        {
            DispatchResting();
        }
        else
        {
            // with every body asleep the world has nothing to step but new shapes (moved fixed bodies found their
            // contacts as they moved)
            if (awake || worldPending)
            {
                worldPending = false;
                world.Step(dt);
                awake = SyncOut();
                Settle(dt);
            }
            GatherContacts();
            KeepIfResting(still && !awake);
            Dispatch();
        }
        asleep = !awake;
    }

    /// <summary>Brings bodies and areas up to date with the scene; whether any body is awake.</summary>
    bool SyncIn()
    {
        // every body asleep and nothing moved, reshaped, added or removed since: nothing to bring up to date
        if (asleep && !touched && !changed && !posesStale && movedObjects.Count == 0 && !watchDirty && !bindingsDirty &&
            rt.TreeVersion == watchTreeVersion && rt.TreeVersion == seenTreeVersion) return false;
        touched = false;
        EnsureBindings();
        if (watchDirty || rt.TreeVersion != watchTreeVersion) Rewatch();
        // only what sits on a watched object moved since the last step can have moved; the rest can only have
        // changed shape
        bool all = posesStale;
        posesStale = false;
        if (!all)
            for (int i = 0; i < movedObjects.Count; i++) MarkMoved(movedObjects[i]);
        movedObjects.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!all && b.poseStep != stepIndex) continue;
            See(b);
            if (!Moved(b.seenPos, b.seenAngle, b.lastPos, b.lastAngle)) continue;
            var n = b.native!;
            WakeTouching(n);
            n.SetTransform(ToAe(b.seenPos / CanvasPerUnit), b.seenAngle * SceneObject.Deg2Rad);
            b.lastPos = b.seenPos;
            b.lastAngle = b.seenAngle;
            b.frozenPos = b.seenPos;
            b.inPlay = true;
            changed = true;
        }
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (!all && a.poseStep != stepIndex)
            {
                if (a.followsOwner) a.RefreshLocal();
                if (a.bindingKnown && a.builtShapeVersion == a.shapeVersion) continue;
            }
            SyncArea(a);
        }
        bool awake = false;
        // a sleeping body takes nothing new unless something changed (its mass and gravity tell the world)
        bool settings = changed;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var n = b.native!;
            if (!settings && !n.Awake) continue;
            if (b.massDirty) { b.ApplyMass(); changed = true; }
            if (!b.Simulated) continue;
            if (b.ApplyPending()) changed = true;
            if (n.BodyType != AeBodyType.Dynamic)
            {
                awake |= n.Awake && n.BodyType == AeBodyType.Kinematic;
                continue;
            }
            float g = b.GravityScale;
            if (g != b.appliedGravity)
            {
                b.appliedGravity = g;
                n.Awake = true;
            }
            if (g == 1f) n.IgnoreGravity = false;
            else
            {
                n.IgnoreGravity = true;
                if (g != 0f)
                {
                    var f = ToAe(Gravity * (g * n.Mass));
                    n.ApplyForce(ref f);
                }
            }
            var c = b.Constraints;
            if ((c & BodyConstraints.FreezePosition) != 0)
            {
                var v = n.LinearVelocity;
                if ((c & BodyConstraints.FreezePositionX) != 0) v.X = 0;
                if ((c & BodyConstraints.FreezePositionY) != 0) v.Y = 0;
                n.LinearVelocity = v;
            }
            awake |= n.Awake;
        }
        return awake;
    }

    /// <summary>Brings the body's view of its object's world pose up to date, reading it only when it may have changed.</summary>
    static void See(Body b)
    {
        var o = b.Object;
        long stamp = o.ChainStamp;
        if (stamp == b.seenStamp) return;
        b.seenStamp = stamp;
        var m = o.WorldMatrix;
        b.seenWorld = m;
        b.seenPos = new Vector2(m.M31, m.M32);
        b.seenAngle = o.EulerAngles.Z;
    }

    void SyncArea(Area a)
    {
        if (!a.bindingKnown) Bind(a);
        AeBody? owner;
        Vector2 framePos = default;
        float frameAngle = 0;
        var b = a.bound;
        if (b is not null)
        {
            if (b.native is null || !b.IsActiveAndEnabled)
            {
                if (a.fixtures.Count > 0) RemoveFixtures(a);
                return;
            }
            owner = b.native;
            framePos = b.lastPos;
            frameAngle = b.lastAngle;
        }
        else owner = a.implicitBody;
        long stamp = a.Object.ChainStamp;
        a.RefreshLocal();
        // nothing moved since the fixtures were last found right: neither the object nor its body's frame
        if (stamp == a.syncedStamp && owner is not null && ReferenceEquals(a.fixtureOwner, owner) && a.builtShapeVersion == a.shapeVersion &&
            framePos == a.syncedFramePos && frameAngle == a.syncedFrameAngle) return;
        a.syncedStamp = stamp;
        Matrix3x2 world;
        if (b is not null)
            world = ReferenceEquals(a.owner, b.owner) ? SeenWorld(b) : a.Object.WorldMatrix;
        else
        {
            // a fixed body of the area's own follows its object
            world = a.Object.WorldMatrix;
            var pos = new Vector2(world.M31, world.M32);
            float angle = a.Object.EulerAngles.Z;
            if (owner is null)
            {
                owner = a.implicitBody = this.world!.CreateBody(ToAe(pos / CanvasPerUnit), angle * SceneObject.Deg2Rad, AeBodyType.Static);
                owner.Tag = a;
                changed = true;
            }
            else
            {
                var p = owner.Position;
                if (Moved(pos, angle, new Vector2(p.X, p.Y) * CanvasPerUnit, owner.Rotation / SceneObject.Deg2Rad))
                {
                    WakeTouching(owner);
                    owner.SetTransform(ToAe(pos / CanvasPerUnit), angle * SceneObject.Deg2Rad);
                    a.shapeStep = stepIndex;
                    fixedMoved = true;
                }
            }
            framePos = pos;
            frameAngle = angle;
        }
        a.syncedFramePos = b is null ? default : framePos;
        a.syncedFrameAngle = b is null ? 0 : frameAngle;
        var rigid = Matrix3x2.CreateRotation(frameAngle * SceneObject.Deg2Rad) * Matrix3x2.CreateTranslation(framePos);
        Matrix3x2.Invert(rigid, out var inv);
        var rel = world * inv;
        if (ReferenceEquals(a.fixtureOwner, owner) && a.builtShapeVersion == a.shapeVersion && Near(rel, a.builtRelative)) return;
        Rebuild(a, owner!, rel);
    }

    static Matrix3x2 SeenWorld(Body b) { See(b); return b.seenWorld; }

    void Rebuild(Area a, AeBody owner, in Matrix3x2 rel)
    {
        changed = worldPending = true;
        RemoveFixtures(a);
        a.fixtureOwner = owner;
        a.shapeStep = stepIndex;
        a.builtRelative = rel;
        a.builtShapeVersion = a.shapeVersion;
        float circleScale = Area.CircleScale(rel) / CanvasPerUnit;
        var pieces = a.pieces;
        for (int i = 0; i < pieces.Length; i++)
        {
            Shape? shape = null;
            if (pieces[i].Circle)
            {
                float r = pieces[i].Radius * circleScale;
                if (r > 1e-4f)
                    shape = new CircleShape(r, 1f) { Position = ToAe(Vector2.Transform(pieces[i].Center, rel) / CanvasPerUnit) };
            }
            else
            {
                var v = new Vertices(pieces[i].Count);
                for (int k = 0; k < pieces[i].Count; k++)
                    v.Add(ToAe(Vector2.Transform(a.localPts[pieces[i].Start + k], rel) / CanvasPerUnit));
                if (MathF.Abs(v.GetSignedArea()) > 1e-6f)
                {
                    v.ForceCounterClockWise();
                    try { shape = new PolygonShape(v, 1f); }
                    catch (Exception ex) { rt.Log.Warning($"area on '{a.Object.Path}': shape part skipped ({ex.Message})"); }
                }
            }
            if (shape is null) continue;
            var f = owner.CreateFixture(shape);
            f.Tag = a;
            SetTriggerFlags(f, a.IsTrigger);
            f.Friction = a.Friction;
            f.Restitution = a.Bounciness;
            a.fixtures.Add(f);
        }
        if (a.bound is { } b) b.massDirty = true;
    }

    /// <summary>Writes the moving bodies' poses back to their objects; whether any body is still awake.</summary>
    bool SyncOut()
    {
        bool awake = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var n = b.native!;
            if (!b.Simulated || n.BodyType == AeBodyType.Static) continue;
            awake |= n.Awake;
            var p = n.Position;
            var pos = new Vector2(p.X, p.Y) * CanvasPerUnit;
            float angle = b.FreezeRotation ? b.lastAngle : n.Rotation / SceneObject.Deg2Rad;
            var c = b.Constraints;
            if ((c & BodyConstraints.FreezePosition) != 0)
            {
                if ((c & BodyConstraints.FreezePositionX) != 0) pos.X = b.frozenPos.X;
                if ((c & BodyConstraints.FreezePositionY) != 0) pos.Y = b.frozenPos.Y;
                n.SetTransform(ToAe(pos / CanvasPerUnit), n.Rotation);
            }
            if (!Moved(pos, angle, b.lastPos, b.lastAngle)) continue;
            var o = b.Object;
            o.Position = new Vector3(pos.X, pos.Y, o.Position.Z);
            if (!b.FreezeRotation)
            {
                var e = o.EulerAngles;
                e.Z = angle;
                o.EulerAngles = e;
            }
            b.lastPos = pos;
            b.lastAngle = angle;
            b.inPlay = true;
        }
        return awake;
    }

    // ---- rest ---------------------------------------------------------------------------------

    /// <summary>Game time a body must stay put before it is put to sleep by the world rather than by Aether.</summary>
    const float StillToSleep = 1f;
    /// <summary>How far a slow body may stray and still count as put (canvas units, degrees): the push-out of an
    /// overlap that cannot be undone moves it back and forth without speed.</summary>
    const float StillDistance = 8f, StillTurn = 2f;

    readonly Stack<Body> restStack = new();
    readonly List<Body> restGroup = new();

    /// <summary>
    /// Aether lets a group of touching bodies sleep only once its overlaps are pushed apart. A thing pressed between
    /// two that cannot give (a fixed character's feet and the floor, an edge and a wall) never is: it stays put, yet
    /// awake and solved every step for good. A group whose bodies have all stayed put, and slow, for a second is put
    /// to sleep here; anything that moves into it, or any move by the game, wakes it as usual.
    /// </summary>
    void Settle(float dt)
    {
        float linTol = nkast.Aether.Physics2D.Settings.LinearSleepTolerance;
        float angTol = nkast.Aether.Physics2D.Settings.AngularSleepTolerance;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var n = b.native!;
            if (!b.Simulated || n.BodyType == AeBodyType.Static || !n.Awake || !n.Enabled) { b.stillTime = 0; continue; }
            var v = n.LinearVelocity;
            // a falling body kept in place by a push-out gains, between two push-outs, at most the speed of a fall
            // over the distance it may stray
            float fall = 2f * Gravity.Length() * MathF.Max(0f, b.GravityScale) * (StillDistance / CanvasPerUnit);
            bool slow = v.X * v.X + v.Y * v.Y <= MathF.Max(linTol * linTol, fall) && MathF.Abs(n.AngularVelocity) <= angTol;
            if (!slow || Vector2.DistanceSquared(b.lastPos, b.stillPos) > StillDistance * StillDistance ||
                MathF.Abs(b.lastAngle - b.stillAngle) > StillTurn)
            {
                b.stillPos = b.lastPos;
                b.stillAngle = b.lastAngle;
                b.stillTime = 0;
                continue;
            }
            b.stillTime += dt;
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.stillTime < StillToSleep || b.stillMark == stepIndex) continue;
            if (StillGroup(b))
                for (int k = 0; k < restGroup.Count; k++) { restGroup[k].native!.Awake = false; restGroup[k].stillTime = 0; }
            restGroup.Clear();
        }
    }

    /// <summary>Gathers the awake bodies in solid contact with <paramref name="seed"/>, and theirs; whether all stay put.</summary>
    bool StillGroup(Body seed)
    {
        bool still = true;
        restStack.Clear();
        seed.stillMark = stepIndex;
        restStack.Push(seed);
        while (restStack.Count > 0)
        {
            var b = restStack.Pop();
            restGroup.Add(b);
            if (b.stillTime < StillToSleep) still = false;
            for (var e = b.native!.ContactList; e is not null; e = e.Next)
            {
                var c = e.Contact;
                if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
                var other = e.Other;
                if (other.BodyType == AeBodyType.Static || !other.Awake || other.Tag is not Body ob || ob.stillMark == stepIndex) continue;
                ob.stillMark = stepIndex;
                restStack.Push(ob);
            }
        }
        return still;
    }

    // ---- contacts -----------------------------------------------------------------------------

    sealed class Pair
    {
        /// <summary>
        /// A is always the area with the lower id, as Touch orders them, which fixes the direction
        /// of the stored normal.
        /// </summary>
        public Area A = null!, B = null!;
        /// <summary>
        /// Generations of both areas when the contact began; a mismatch later means that it has to
        /// start over.
        /// </summary>
        public int GenA, GenB;
        public bool Trigger;
        /// <summary>
        /// The last step in which the areas touched. A pair without the current stamp after
        /// gathering has ended.
        /// </summary>
        public int Seen;
        public readonly Collision ColA = new(), ColB = new();
    }

    enum Phase : byte { Enter, Stay, Exit }

    /// <summary>
    /// Carries its own copy of the trigger flag, because Touch may restart a pair as the other kind
    /// before the exit is delivered. The exit then still reaches the callback that matches its
    /// enter.
    /// </summary>
    readonly struct ContactEvent
    {
        public ContactEvent(Pair pair, Phase phase, bool trigger) { Pair = pair; Phase = phase; Trigger = trigger; }
        public readonly Pair Pair;
        public readonly Phase Phase;
        public readonly bool Trigger;
    }

    void GatherContacts()
    {
        var head = world!.ContactManager.ContactList;
        for (Contact c = head.Next; !ReferenceEquals(c, head); c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Area a || c.FixtureB.Tag is not Area b || ReferenceEquals(a, b)) continue;
            if (a.slot < 0 || b.slot < 0) continue;
            // a contact between two resting areas is as it was: it stays, and keeps the points it had
            if (pairs.TryGetValue(Key(a, b), out var kept) && (kept.Trigger || kept.ColA.ContactCount > 0) && StaysAtRest(kept)) continue;
            var pair = Touch(a, b);
            if (pair is not null && !pair.Trigger) Fill(pair, c);
        }

        // overlaps Aether does not report: anything with a trigger (its fixtures collide with nothing, as its
        // overlap test allocates), and kinematic solids against static or kinematic ones
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            var owner = a.fixtureOwner;
            // a sleeping body has not moved: its overlaps are found by whatever moves into it, or kept below
            if (owner is null || owner.BodyType == AeBodyType.Static || !owner.Enabled || !owner.Awake || a.fixtures.Count == 0) continue;
            a.RefreshWorld();
            queryArea = a;
            var box = new AABB(ToAe(a.boundsMin / CanvasPerUnit), ToAe(a.boundsMax / CanvasPerUnit));
            world.QueryAABB(overlapQuery, ref box);
        }
        queryArea = null;

        // two resting areas (asleep or fixed, neither moved nor rebuilt in this step) touch as they did
        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.Seen != stepIndex && !StaysAtRest(p) && Resting(p.A) && Resting(p.B)) Touch(p.A, p.B);
        }

        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.Seen == stepIndex) continue;
            exitEvents.Add(new ContactEvent(p, Phase.Exit, p.Trigger));
            ended.Add(kv.Key);
            toRelease.Add(p);
        }
        for (int i = 0; i < ended.Count; i++) pairs.Remove(ended[i]);
        ended.Clear();
    }

    /// <summary>A pair not yet seen in this step whose areas both rest, and whose contact has not started over, stays.</summary>
    bool StaysAtRest(Pair p)
    {
        if (p.Seen == stepIndex || !Resting(p.A) || !Resting(p.B) || p.GenA != p.A.generation || p.GenB != p.B.generation) return false;
        p.Seen = stepIndex;
        events.Add(new ContactEvent(p, Phase.Stay, p.Trigger));
        return true;
    }

    /// <summary>After a step in which nothing moved or changed: keeps its stays for the steps after it, when every
    /// contact stayed and nothing began or ended.</summary>
    void KeepIfResting(bool still)
    {
        resting.Clear();
        restingValid = false;
        restCallsKnown = false;
        if (!still || exitEvents.Count > 0 || events.Count != pairs.Count) return;
        for (int i = 0; i < events.Count; i++) if (events[i].Phase != Phase.Stay) return;
        resting.AddRange(events);
        restingValid = true;
    }

    /// <summary>Gives the kept stays of fixed areas moved in this step the points a full step would: false when one
    /// of them would end instead (a trigger's, or a solid one no longer touching), so the step must look again.</summary>
    bool RestingFollowMoves()
    {
        for (int i = 0; i < resting.Count; i++)
        {
            var p = resting[i].Pair;
            if (p.A.shapeStep != stepIndex && p.B.shapeStep != stepIndex) continue;
            if (p.Trigger || TouchingContact(p) is not { } c) return false;
            Fill(p, c);
        }
        return true;
    }

    /// <summary>The first touching contact of the pair's fixtures, in the world's contact order.</summary>
    static Contact? TouchingContact(Pair p)
    {
        var owner = p.A.fixtureOwner;
        if (owner is null) return null;
        // a body's contacts are listed in the world's order
        for (var e = owner.ContactList; e is not null; e = e.Next)
        {
            var c = e.Contact;
            if (!c.IsTouching || !c.Enabled) continue;
            var ta = c.FixtureA.Tag;
            var tb = c.FixtureB.Tag;
            if ((ReferenceEquals(ta, p.A) && ReferenceEquals(tb, p.B)) || (ReferenceEquals(ta, p.B) && ReferenceEquals(tb, p.A))) return c;
        }
        return null;
    }

    bool Resting(Area a) =>
        a.slot >= 0 && a.fixtures.Count > 0 && a.shapeStep != stepIndex && a.fixtureOwner is { Enabled: true } o &&
        (o.BodyType == AeBodyType.Static || !o.Awake);

    bool OverlapQuery(Fixture f)
    {
        var a = queryArea!;
        if (f.Tag is not Area b || ReferenceEquals(a, b) || b.slot < 0) return true;
        var self = a.fixtureOwner!;
        var other = f.Body;
        if (ReferenceEquals(other, self) || !other.Enabled) return true;
        // (an asleep body makes no query of its own, so the pair is tested from here)
        bool otherMoves = other.BodyType != AeBodyType.Static && other.Awake;
        if (!a.IsTrigger && !b.IsTrigger)
        {
            // solid pairs with a dynamic side are Aether's
            if (self.BodyType != AeBodyType.Kinematic || other.BodyType == AeBodyType.Dynamic) return true;
        }
        // a pair of moving areas is tested once, from the lower id
        if (otherMoves && b.id < a.id) return true;
        if (b.testedStep == stepIndex && b.testedBy == a.id) return true;
        b.testedStep = stepIndex;
        b.testedBy = a.id;
        if (!a.Overlaps(b)) return true;
        var pair = Touch(a, b);
        if (pair is not null && !pair.Trigger)
        {
            // no manifold here: the middle of the overlap of the bounds stands in for the contact point
            var lo = Vector2.Max(a.boundsMin, b.boundsMin);
            var hi = Vector2.Min(a.boundsMax, b.boundsMax);
            var mid = (lo + hi) * 0.5f;
            var ca = (a.boundsMin + a.boundsMax) * 0.5f;
            var cb = (b.boundsMin + b.boundsMax) * 0.5f;
            var d = ReferenceEquals(pair.A, a) ? cb - ca : ca - cb;
            SetCollision(pair, mid, mid, 1, d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero);
        }
        return true;
    }

    internal static void SetTriggerFlags(Fixture f, bool trigger)
    {
        f.IsSensor = trigger;
        // With no category to collide with, a trigger gets no contacts from Aether, and its
        // overlaps come from OverlapQuery alone.
        f.CollidesWith = trigger ? Category.None : Category.All;
    }

    /// <summary>
    /// Gives the same key for either order, with the lower id in the upper half: ids 3 and 5 give 3
    /// × 2^32 + 5 = 12884901893 both ways.
    /// </summary>
    static long Key(Area a, Area b) => a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>Notes that two areas touch in this step; returns the pair unless it was already noted.</summary>
    Pair? Touch(Area a, Area b)
    {
        long key = Key(a, b);
        // Matches the order used by the key, so that A, B and their generations line up with a
        // stored pair.
        if (a.id > b.id) (a, b) = (b, a);
        if (pairs.TryGetValue(key, out var p))
        {
            // Already noted in this step by another fixture pair; null tells the caller to leave
            // the contact data alone.
            if (p.Seen == stepIndex) return null;
            p.Seen = stepIndex;
            // Same generations mean that neither area was registered anew or otherwise restarted,
            // so the contact simply goes on.
            if (p.GenA == a.generation && p.GenB == b.generation)
            {
                events.Add(new ContactEvent(p, Phase.Stay, p.Trigger));
                return p;
            }
            // the contact started over (trigger switch, off and on): end the old one, begin anew
            exitEvents.Add(new ContactEvent(p, Phase.Exit, p.Trigger));
        }
        else
        {
            p = pairPool.Count > 0 ? pairPool.Pop() : new Pair();
            p.A = a;
            p.B = b;
            p.Seen = stepIndex;
            pairs.Add(key, p);
        }
        // Reached by new and restarted pairs alike, which take on the current generations and
        // trigger state before the enter event.
        p.GenA = a.generation;
        p.GenB = b.generation;
        p.Trigger = a.IsTrigger || b.IsTrigger;
        p.ColA.Area = a; p.ColA.OtherArea = b;
        p.ColB.Area = b; p.ColB.OtherArea = a;
        // Clears the count left over from earlier use; Fill or SetCollision sets it again for
        // solid pairs.
        p.ColA.ContactCount = p.ColB.ContactCount = 0;
        events.Add(new ContactEvent(p, Phase.Enter, p.Trigger));
        return p;
    }

    void Fill(Pair p, Contact c)
    {
        c.GetWorldManifold(out var normal, out var points);
        // The second point means something only when the count is 2, and Collision.GetContact
        // refuses it otherwise.
        int count = Math.Min(c.Manifold.PointCount, 2);
        var p0 = new Vector2(points[0].X, points[0].Y) * CanvasPerUnit;
        var p1 = new Vector2(points[1].X, points[1].Y) * CanvasPerUnit;
        var n = new Vector2(normal.X, normal.Y);
        // the manifold normal points from fixture A to fixture B
        if (!ReferenceEquals(c.FixtureA.Tag, p.A)) n = -n;
        SetCollision(p, p0, p1, count, n);
    }

    void SetCollision(Pair p, Vector2 p0, Vector2 p1, int count, Vector2 normalAB)
    {
        // Read after the solver has run, so these are the velocities that result from the step. An
        // area without a fixture owner counts as still.
        var va = p.A.fixtureOwner?.LinearVelocity ?? default;
        var vb = p.B.fixtureOwner?.LinearVelocity ?? default;
        var rel = new Vector2(va.X - vb.X, va.Y - vb.Y);
        var ca = p.ColA;
        ca.p0 = p0; ca.p1 = p1; ca.ContactCount = count; ca.Normal = normalAB; ca.RelativeVelocity = rel;
        // The other side gets the same points with the normal and the relative velocity reversed.
        var cb = p.ColB;
        cb.p0 = p0; cb.p1 = p1; cb.ContactCount = count; cb.Normal = -normalAB; cb.RelativeVelocity = -rel;
    }

    void Dispatch()
    {
        // A callback can lead back here while events are being delivered; the outer call keeps
        // control of the lists and clears them itself.
        if (dispatching) return;
        dispatching = true;
        try
        {
            // Exits go first, so a contact that started over ends on both sides before it begins
            // again.
            for (int i = 0; i < exitEvents.Count; i++) Deliver(exitEvents[i]);
            for (int i = 0; i < events.Count; i++) Deliver(events[i]);
        }
        finally
        {
            // Runs even if delivery throws, so that no event is repeated in the next step.
            exitEvents.Clear();
            events.Clear();
            for (int i = 0; i < toRelease.Count; i++)
            {
                var p = toRelease[i];
                // Lets go of the areas, so that a pooled pair does not keep them alive.
                p.A = p.B = null!;
                pairPool.Push(p);
            }
            toRelease.Clear();
            dispatching = false;
        }
    }

    void Deliver(in ContactEvent e)
    {
        var p = e.Pair;
        DeliverSide(p.A, p.B, p.ColA, e.Phase, e.Trigger, null);
        DeliverSide(p.B, p.A, p.ColB, e.Phase, e.Trigger, null);
    }

    /// <summary>Calls the behaviours of an area's object, then of its body's object, that take this call; with
    /// <paramref name="into"/>, notes the calls instead of making them.</summary>
    void DeliverSide(Area self, Area other, Collision col, Phase phase, bool trigger, List<RestCall>? into)
    {
        var obj = self.owner;
        if (obj is null || obj.destroyed || !obj.activeInHierarchy) return;
        // the bit of the callback this event calls (see ContactInfo.Handlers)
        int bit = 1 << ((trigger ? 0 : 3) + (int)phase);
        var own = self.selfReceivers.Of(obj, out var ownEach, out var ownTags, out var ownAll);
        if ((ownAll & bit) != 0) DeliverTo(own, ownEach, ownTags, bit, obj, obj, other, col, phase, trigger, into);
        var bodyObj = self.bound?.owner;
        if (bodyObj is null || ReferenceEquals(bodyObj, obj) || bodyObj.destroyed || !bodyObj.activeInHierarchy) return;
        var body = self.bodyReceivers.Of(bodyObj, out var bodyEach, out var bodyTags, out var bodyAll);
        if ((bodyAll & bit) != 0) DeliverTo(body, bodyEach, bodyTags, bit, obj, bodyObj, other, col, phase, trigger, into);
    }

    void DeliverTo(Behaviour[] receivers, int[] handlers, string[]?[] tags, int bit, SceneObject self, SceneObject holder, Area other,
        Collision col, Phase phase, bool trigger, List<RestCall>? into)
    {
        for (int i = 0; i < receivers.Length; i++)
        {
            var b = receivers[i];
            if ((handlers[i] & bit) == 0) continue;
            if (into is not null) into.Add(new RestCall(b, self, holder, other, col, trigger, tags[i]));
            else if (phase != Phase.Stay || ReceiverCache.TakesStay(tags[i], other.Object)) Call(b, other, col, phase, trigger);
        }
    }

    void Call(Behaviour b, Area other, Collision col, Phase phase, bool trigger)
    {
        if (b.destroyed || b.owner is not { destroyed: false }) return;
        try
        {
            if (trigger)
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnTriggerEnter(other); break;
                    case Phase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            else
            {
                switch (phase)
                {
                    case Phase.Enter: b.OnCollisionEnter(col); break;
                    case Phase.Stay: b.OnCollisionStay(col); break;
                    default: b.OnCollisionExit(col); break;
                }
            }
        }
        catch (Exception ex)
        {
            rt.ReportFailure(b, HandlerName(trigger, phase), ex);
        }
    }

    // ---- resting steps ------------------------------------------------------------------------

    /// <summary>A stay call a resting step may make: the behaviour, the area's object and the object holding the
    /// behaviour (both must still be there), what it is told, and the tags of the other objects it takes.</summary>
    readonly struct RestCall
    {
        public RestCall(Behaviour b, SceneObject self, SceneObject holder, Area other, Collision col, bool trigger, string[]? tags)
        { B = b; Self = self; Holder = holder; Other = other; Col = col; Trigger = trigger; Tags = tags; }
        public readonly Behaviour B;
        public readonly SceneObject Self, Holder;
        public readonly Area Other;
        public readonly Collision Col;
        public readonly bool Trigger;
        public readonly string[]? Tags;
    }

    // every stay call of the resting contacts in order, and those whose behaviour takes the other's tag now
    readonly List<RestCall> restCalls = new();
    readonly List<int> restTaken = new();
    bool restCallsKnown;
    // bumped when a watched object's tag changes
    int tagVersion;

    /// <summary>Told by a watched object that it gained a component: the resting calls are worked out again.</summary>
    internal void ComponentAdded() => restCallsKnown = false;

    /// <summary>Told by a watched object that its tag changed: stays taken by tag are worked out again.</summary>
    internal void TagChanged()
    {
        tagVersion++;
        restCallsKnown = false;
    }

    /// <summary>The stays of a resting step: the same calls as the step before, worked out once while no object
    /// involved gains a behaviour or changes its tag (one that goes is passed over).</summary>
    void DispatchResting()
    {
        KnowRestCalls();
        int tags = tagVersion;
        for (int k = 0; k < restTaken.Count; k++)
        {
            int i = restTaken[k];
            Make(restCalls[i]);
            if (tagVersion == tags) continue;
            // a call changed a tag: the calls after it go by the tags as they are now
            for (i++; i < restCalls.Count; i++)
                if (ReceiverCache.TakesStay(restCalls[i].Tags, restCalls[i].Other.Object)) Make(restCalls[i]);
            break;
        }
    }

    void Make(in RestCall c)
    {
        if (c.Self.destroyed || !c.Self.activeInHierarchy || c.Holder.destroyed || !c.Holder.activeInHierarchy) return;
        Call(c.B, c.Other, c.Col, Phase.Stay, c.Trigger);
    }

    void KnowRestCalls()
    {
        if (restCallsKnown) return;
        restCalls.Clear();
        restTaken.Clear();
        for (int i = 0; i < resting.Count; i++)
        {
            var p = resting[i].Pair;
            DeliverSide(p.A, p.B, p.ColA, Phase.Stay, p.Trigger, restCalls);
            DeliverSide(p.B, p.A, p.ColB, Phase.Stay, p.Trigger, restCalls);
        }
        for (int i = 0; i < restCalls.Count; i++)
            if (ReceiverCache.TakesStay(restCalls[i].Tags, restCalls[i].Other.Object)) restTaken.Add(i);
        restCallsKnown = true;
    }

    /// <summary>For measuring: the stay calls each resting step makes now, as (behaviour, trigger or solid contact, the other area).</summary>
    internal void ListRestingCalls(List<(Behaviour Receiver, bool Trigger, Area Other, Collision Col)> into)
    {
        into.Clear();
        if (!restingValid) return;
        KnowRestCalls();
        foreach (int i in restTaken) into.Add((restCalls[i].B, restCalls[i].Trigger, restCalls[i].Other, restCalls[i].Col));
    }

    static string HandlerName(bool trigger, Phase phase) => (trigger, phase) switch
    {
        (true, Phase.Enter) => nameof(Behaviour.OnTriggerEnter),
        (true, Phase.Stay) => nameof(Behaviour.OnTriggerStay),
        (true, _) => nameof(Behaviour.OnTriggerExit),
        (false, Phase.Enter) => nameof(Behaviour.OnCollisionEnter),
        (false, Phase.Stay) => nameof(Behaviour.OnCollisionStay),
        _ => nameof(Behaviour.OnCollisionExit),
    };

    // ---- queries (canvas units) ---------------------------------------------------------------

    /// <summary>The nearest area along a ray, if any. A ray that starts inside an area hits it at distance 0.</summary>
    public RayHit? RayCast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, bool includeTriggers = true)
    {
        var hits = RayCastAll(origin, direction, distance, includeTriggers);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>
    /// Every area along a ray, nearest first (equal distances: the one drawn on top first). The list is reused by
    /// the next query; copy it to keep it.
    /// </summary>
    public IReadOnlyList<RayHit> RayCastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, bool includeTriggers = true)
    {
        RayCastAll(origin, direction, distance, rayHits, includeTriggers);
        return rayHits;
    }

    /// <summary>Fills <paramref name="results"/> with every area along a ray, nearest first; returns the count.</summary>
    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, List<RayHit> results, bool includeTriggers = true)
    {
        results.Clear();
        if (world is null) return 0;
        EnsureBindings();
        float len = direction.Length();
        Vector2 dir;
        // A unit direction makes t a distance in canvas units. A zero or non-finite direction
        // becomes a test at the origin alone, with distance 0.
        if (len > 1e-9f && float.IsFinite(len)) dir = direction / len;
        else { dir = Vector2.Zero; distance = 0; }
        // Written as a negation so that NaN, which fails every comparison, also ends up as 0.
        if (!(distance >= 0)) distance = 0;
        // A large finite limit keeps the arithmetic of the ray tests free of infinities.
        if (float.IsPositiveInfinity(distance)) distance = 1e7f;
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (!includeTriggers && a.IsTrigger) continue;
            if (!BoundLive(a)) continue;
            float t = a.RayDistance(origin, dir, distance, out var normal);
            if (t < 0 || t > distance) continue;
            results.Add(new RayHit(a, origin + dir * t, normal, t));
        }
        if (results.Count > 1)
        {
            // The draw order is needed only to settle equal distances, so one hit or none skips
            // it.
            RefreshRanks();
            // insertion sort: few hits, and stable
            for (int i = 1; i < results.Count; i++)
            {
                var h = results[i];
                int j = i - 1;
                while (j >= 0 && Before(h, results[j])) { results[j + 1] = results[j]; j--; }
                results[j + 1] = h;
            }
        }
        return results.Count;
    }

    bool Before(in RayHit a, in RayHit b)
    {
        // Exact comparison is enough for the common tie, several areas around the ray's start,
        // which all report 0.
        if (a.Distance != b.Distance) return a.Distance < b.Distance;
        return Rank(a.Area) > Rank(b.Area);
    }

    /// <summary>The top-most area (by drawing order) that contains a canvas point, or none.</summary>
    public Area? OverlapPoint(Vector2 point, bool includeTriggers = true)
    {
        var all = OverlapPointAll(point, includeTriggers);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every area containing a canvas point, top-most first. The list is reused by the next query.</summary>
    public IReadOnlyList<Area> OverlapPointAll(Vector2 point, bool includeTriggers = true)
    {
        OverlapPointAll(point, pointHits, includeTriggers);
        return pointHits;
    }

    public int OverlapPointAll(Vector2 point, List<Area> results, bool includeTriggers = true)
    {
        results.Clear();
        if (world is null) return 0;
        EnsureBindings();
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            if (!includeTriggers && a.IsTrigger) continue;
            if (!BoundLive(a) || !a.OverlapPoint(point)) continue;
            results.Add(a);
        }
        if (results.Count > 1)
        {
            RefreshRanks();
            // Insertion sort by falling rank. The strict comparison leaves areas of equal rank,
            // such as two on one object, in the order they were found.
            for (int i = 1; i < results.Count; i++)
            {
                var h = results[i];
                int r = Rank(h);
                int j = i - 1;
                while (j >= 0 && r > Rank(results[j])) { results[j + 1] = results[j]; j--; }
                results[j + 1] = h;
            }
        }
        return results.Count;
    }

    void RefreshRanks()
    {
        // The ranks are kept until the tree version changes, so repeated queries on an unchanged
        // scene do not rebuild them.
        if (rankTreeVersion == rt.TreeVersion) return;
        var order = rt.DrawOrder;
        rankTreeVersion = rt.TreeVersion;
        drawRank.Clear();
        // Objects later in the draw order get a higher rank and so count as on top.
        for (int i = 0; i < order.Count; i++) drawRank[order[i]] = i;
    }

    /// <summary>
    /// An area whose object is missing from the draw order ranks below all the others.
    /// </summary>
    int Rank(Area a) => a.owner is not null && drawRank.TryGetValue(a.owner, out var r) ? r : -1;

    // ---- helpers ------------------------------------------------------------------------------

    /// <summary>An object's rigid pose: world position (canvas units) and world turn (degrees).</summary>
    static void Pose(SceneObject o, out Vector2 pos, out float angle)
    {
        var m = o.WorldMatrix;
        pos = new Vector2(m.M31, m.M32);
        angle = o.EulerAngles.Z;
    }

    static bool Moved(Vector2 p, float angle, Vector2 lastP, float lastAngle) =>
        MathF.Abs(p.X - lastP.X) > PosEpsilon || MathF.Abs(p.Y - lastP.Y) > PosEpsilon || MathF.Abs(angle - lastAngle) > AngleEpsilon;

    /// <summary>
    /// Scale and rotation terms get a tight tolerance, and the offset, in canvas units, a looser
    /// one, so that rounding in the inverse matrix does not force a rebuild in each step.
    /// </summary>
    static bool Near(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < 1e-4f && MathF.Abs(a.M12 - b.M12) < 1e-4f &&
        MathF.Abs(a.M21 - b.M21) < 1e-4f && MathF.Abs(a.M22 - b.M22) < 1e-4f &&
        MathF.Abs(a.M31 - b.M31) < 1e-2f && MathF.Abs(a.M32 - b.M32) < 1e-2f;

    static AeVector2 ToAe(Vector2 v) => new(v.X, v.Y);

    /// <summary>Wakes a body and the moving bodies touching it, so nothing asleep hovers where it no longer rests.</summary>
    static void WakeTouching(AeBody n)
    {
        // a moving body is awake itself, so its contacts are looked at and it wakes what it runs into; a fixed one
        // is not, so it wakes all that is near
        bool moving = n.BodyType != AeBodyType.Static;
        if (moving) n.Awake = true;
        for (var e = n.ContactList; e is not null; e = e.Next)
        {
            var other = e.Other;
            if (other is null || other.BodyType == AeBodyType.Static || other.Awake) continue;
            if (!moving || e.Contact.IsTouching) other.Awake = true;
        }
    }

    public void Dispose()
    {
        if (world is null) return;
        foreach (var a in areas) { a.fixtures.Clear(); a.fixtureOwner = null; a.implicitBody = null; a.slot = -1; a.world = null; }
        foreach (var b in bodies) { b.KeepVelocity(); b.native = null; b.slot = -1; b.world = null; }
        Unwatch();
        areas.Clear();
        bodies.Clear();
        pairs.Clear();
        world.Clear();
        world = null;
    }
}
