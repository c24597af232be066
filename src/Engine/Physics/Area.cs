using System.Numerics;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Pebbleton.Engine.Physics;

/// <summary>
/// A 2D contact area, trigger or solid. Its shape is given in the object's local canvas units and follows the
/// object's world transform (scale included). Its body is the <see cref="Body"/> on its own object or the nearest
/// parent; with none it sits on a fixed body that follows the object.
/// </summary>
public abstract class Area : Component, IHitShape
{
    bool isTrigger;
    Vector2 offset;
    float friction = 0.4f, bounciness;

    // ---- author-set ---------------------------------------------------------------------------

    /// <summary>A trigger area reports overlaps and pushes nothing; a solid one collides.</summary>
    [SceneField] public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            generation++;
            world?.Touch();
            // rebuilt before the next step, so the world looks for the new contacts at once
            builtShapeVersion = -1;
        }
    }

    /// <summary>Shift of the shape from the object's origin, in local canvas units.</summary>
    [SceneField] public Vector2 Offset { get => offset; set { if (offset != value) { offset = value; ShapeChanged(); } } }

    [SceneField] public float Friction
    {
        get => friction;
        set { friction = value; for (int i = 0; i < fixtures.Count; i++) fixtures[i].Friction = value; }
    }

    [SceneField] public float Bounciness
    {
        get => bounciness;
        set { bounciness = value; for (int i = 0; i < fixtures.Count; i++) fixtures[i].Restitution = value; }
    }

    // ---- state shared with the world ----------------------------------------------------------

    internal PhysicsWorld? world;
    internal int slot = -1;
    internal int id;
    /// <summary>Bumped whenever the area's contacts must start over (trigger switch, disable, enable).</summary>
    internal int generation;
    internal Body? bound;
    internal bool bindingKnown;
    internal AeBody? implicitBody;
    internal AeBody? fixtureOwner;
    internal readonly List<Fixture> fixtures = new();
    internal Matrix3x2 builtRelative;
    internal int builtShapeVersion = -1;
    // the transforms the fixtures were last found up to date with: unchanged, the step skips the area
    internal long syncedStamp = -1;
    internal Vector2 syncedFramePos;
    internal float syncedFrameAngle;
    // the behaviours of the area's object and of its body's object that take contact calls, known for the component
    // list seen last (its length and last entry: adding a component always changes one of them)
    internal ReceiverCache selfReceivers, bodyReceivers;

    // local shape (canvas units): convex polygons and circles
    internal struct Piece
    {
        public bool Circle;
        public int Start, Count;
        public Vector2 Center;
        public float Radius;
    }

    internal int shapeVersion;
    int localVersion = -1;
    internal Vector2[] localPts = Array.Empty<Vector2>();
    internal Piece[] pieces = Array.Empty<Piece>();
    readonly List<Vector2> buildPts = new();
    readonly List<Piece> buildPieces = new();

    // world shape (canvas units), refreshed when the world matrix or the shape changes
    internal Vector2[] worldPts = Array.Empty<Vector2>();
    internal Vector2[] worldCenters = Array.Empty<Vector2>();
    internal float[] worldRadii = Array.Empty<float>();
    Matrix3x2 worldFor;
    int worldVersion = -1;
    internal Vector2 boundsMin, boundsMax;
    internal int testedStep, testedBy;
    // the step its fixtures were last built or moved on their own fixed body
    internal int shapeStep = -1;
    // the step whose pose check takes this area (its object or a parent moved)
    internal int poseStep = -1;

    /// <summary>The body this area moves with, or none when it sits on a fixed body of its own.</summary>
    public Body? AttachedBody => bound is { IsDestroyed: false } b ? b : null;

    /// <summary>Whether the area takes part in contacts and queries right now.</summary>
    public bool IsLive => world is not null && slot >= 0 && world.BoundLive(this);

    /// <summary>The area's world bounds in canvas units.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get { RefreshWorld(); return (boundsMin, boundsMax); }
    }

    protected void ShapeChanged() { shapeVersion++; world?.Touch(); }

    /// <summary>Adds the shape in local canvas units (before <see cref="Offset"/>).</summary>
    internal abstract void BuildLocal(List<Vector2> pts, List<Piece> pieces);

    /// <summary>Whether something the shape depends on besides its own fields has changed.</summary>
    internal virtual bool LocalStale() => false;

    /// <summary>Whether the shape was last built from something besides its own fields (see <see cref="LocalStale"/>).</summary>
    internal bool followsOwner;

    internal void AddPolygon(List<Vector2> pts, List<Piece> list, ReadOnlySpan<Vector2> poly)
    {
        list.Add(new Piece { Start = pts.Count, Count = poly.Length });
        foreach (var p in poly) pts.Add(p + offset);
    }

    internal void AddCircle(List<Piece> list, Vector2 centre, float radius) =>
        list.Add(new Piece { Circle = true, Center = centre + offset, Radius = radius });

    internal void RefreshLocal()
    {
        if (LocalStale()) shapeVersion++;
        if (localVersion == shapeVersion) return;
        localVersion = shapeVersion;
        buildPts.Clear();
        buildPieces.Clear();
        BuildLocal(buildPts, buildPieces);
        localPts = buildPts.ToArray();
        pieces = buildPieces.ToArray();
        worldPts = new Vector2[localPts.Length];
        worldCenters = new Vector2[pieces.Length];
        worldRadii = new float[pieces.Length];
        worldVersion = -1;
    }

    /// <summary>Brings the world shape up to date with the object's transform.</summary>
    internal void RefreshWorld()
    {
        RefreshLocal();
        if (owner is null) return;
        var m = owner.WorldMatrix;
        if (worldVersion == shapeVersion && m.Equals(worldFor)) return;
        worldVersion = shapeVersion;
        worldFor = m;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < localPts.Length; i++)
        {
            var w = Vector2.Transform(localPts[i], m);
            worldPts[i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        float scale = CircleScale(m);
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!pieces[i].Circle) continue;
            var c = Vector2.Transform(pieces[i].Center, m);
            float r = pieces[i].Radius * scale;
            worldCenters[i] = c;
            worldRadii[i] = r;
            min = Vector2.Min(min, c - new Vector2(r));
            max = Vector2.Max(max, c + new Vector2(r));
        }
        boundsMin = min;
        boundsMax = max;
    }

    /// <summary>How a transform scales a circle: the mean length of its two axes.</summary>
    internal static float CircleScale(in Matrix3x2 m) =>
        0.5f * (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) + MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    // ---- hit tests (canvas units) -------------------------------------------------------------

    public bool HitEnabled => IsLive;

    public bool HitTest(Vector2 canvas) => OverlapPoint(canvas);

    /// <summary>Whether a canvas point lies inside the area (its edge counts).</summary>
    public bool OverlapPoint(Vector2 p)
    {
        RefreshWorld();
        if (p.X < boundsMin.X || p.Y < boundsMin.Y || p.X > boundsMax.X || p.Y > boundsMax.Y) return false;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Circle)
            {
                if (Vector2.DistanceSquared(p, worldCenters[i]) <= worldRadii[i] * worldRadii[i]) return true;
            }
            else if (Geometry.ConvexContains(worldPts.AsSpan(pieces[i].Start, pieces[i].Count), p)) return true;
        }
        return false;
    }

    /// <summary>Distance along a unit ray to the area (0 when the ray starts inside), or -1.</summary>
    internal float RayDistance(Vector2 origin, Vector2 dir, float maxDistance, out Vector2 normal)
    {
        RefreshWorld();
        normal = default;
        if (!Geometry.RayHitsBox(origin, dir, maxDistance, boundsMin, boundsMax)) return -1;
        float best = -1;
        for (int i = 0; i < pieces.Length; i++)
        {
            float t;
            Vector2 n;
            if (pieces[i].Circle) t = Geometry.RayCircle(origin, dir, maxDistance, worldCenters[i], worldRadii[i], out n);
            else t = Geometry.RayConvex(origin, dir, maxDistance, worldPts.AsSpan(pieces[i].Start, pieces[i].Count), out n);
            if (t >= 0 && (best < 0 || t < best)) { best = t; normal = n; }
            if (best == 0) break;
        }
        return best;
    }

    /// <summary>Whether two areas' current world shapes overlap (touching counts).</summary>
    internal bool Overlaps(Area other)
    {
        RefreshWorld();
        other.RefreshWorld();
        if (boundsMax.X < other.boundsMin.X || other.boundsMax.X < boundsMin.X ||
            boundsMax.Y < other.boundsMin.Y || other.boundsMax.Y < boundsMin.Y) return false;
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            for (int k = 0; k < other.pieces.Length; k++)
            {
                var q = other.pieces[k];
                bool hit;
                if (p.Circle && q.Circle) hit = Geometry.CircleCircle(worldCenters[i], worldRadii[i], other.worldCenters[k], other.worldRadii[k]);
                else if (p.Circle) hit = Geometry.ConvexCircle(other.worldPts.AsSpan(q.Start, q.Count), worldCenters[i], worldRadii[i]);
                else if (q.Circle) hit = Geometry.ConvexCircle(worldPts.AsSpan(p.Start, p.Count), other.worldCenters[k], other.worldRadii[k]);
                else hit = Geometry.ConvexConvex(worldPts.AsSpan(p.Start, p.Count), other.worldPts.AsSpan(q.Start, q.Count));
                if (hit) return true;
            }
        }
        return false;
    }

    // ---- life -----------------------------------------------------------------------------------

    public override void OnEnable() => Runtime.Physics.Register(this);
    public override void OnDisable() => world?.Unregister(this);
}
