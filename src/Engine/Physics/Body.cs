using System.Numerics;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pebbleton.Engine.Physics;

public enum BodyType { Dynamic, Kinematic, Static }

[Flags]
public enum BodyConstraints { None = 0, FreezePositionX = 1, FreezePositionY = 2, FreezeRotation = 4, FreezePosition = 3, FreezeAll = 7 }

public enum ForceMode { Force, Impulse }

/// <summary>
/// A 2D physics body. The areas on its object and on children without a body of their own move with it.
/// Velocities and forces are in world units (canvas units / 108); the object's transform stays in canvas units.
/// </summary>
public sealed class Body : Component
{
    BodyType type = BodyType.Dynamic;
    bool simulated = true;
    float mass = 1f, gravityScale = 1f;
    float linearDamping, angularDamping = 0.05f;
    BodyConstraints constraints;
    Vector2 velocity;
    float angularVelocity;
    Vector2 pendingForce, pendingImpulse;

    internal AeBody? native;
    internal PhysicsWorld? world;
    internal int slot = -1;
    internal bool massDirty = true;
    // pose last seen or written, to tell game moves from physics moves (canvas units, degrees)
    internal Vector2 lastPos;
    internal float lastAngle;
    internal Vector2 frozenPos;
    internal bool inPlay;
    internal float appliedGravity = float.NaN;
    // how long the body has stayed put while awake, and where it stays (see PhysicsWorld.Settle)
    internal Vector2 stillPos;
    internal float stillAngle, stillTime;
    internal int stillMark;
    // the object's world pose as a step last found it, and the transform stamp it was found for
    internal System.Numerics.Matrix3x2 seenWorld;
    internal Vector2 seenPos;
    internal float seenAngle;
    internal long seenStamp = -1;
    // the step whose pose check takes this body (its object or a parent moved)
    internal int poseStep = -1;
    // the transform stamp for which the object's centre was last found inside the picture
    internal long insideStamp = -1;

    [SceneField] public BodyType Type
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (native is not null) { native.BodyType = ToNative(value); massDirty = true; }
            if (world is not null) world.changed = world.worldPending = true;
        }
    }

    /// <summary>Whether the body and its areas take part in the simulation, contacts and queries.</summary>
    [SceneField] public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (world is not null) world.changed = world.worldPending = true;
            if (native is null) return;
            native.Enabled = value;
            if (value && native.BodyType != AeBodyType.Static) native.Awake = true;
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0 = weightless).</summary>
    [SceneField] public float GravityScale
    {
        get => gravityScale;
        set { if (gravityScale == value) return; gravityScale = value; if (world is not null) world.changed = true; }
    }

    /// <summary>Mass in kilograms, whatever the size of the areas.</summary>
    [SceneField] public float Mass
    {
        get => mass;
        set { mass = value > 0 ? value : 0.0001f; massDirty = true; if (world is not null) world.changed = true; }
    }

    [SceneField] public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; if (native is not null) native.LinearDamping = value; }
    }

    [SceneField] public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; if (native is not null) native.AngularDamping = value; }
    }

    [SceneField] public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (native is not null) native.FixedRotation = (value & BodyConstraints.FreezeRotation) != 0;
            if (owner is not null) frozenPos = new Vector2(owner.Position.X, owner.Position.Y);
            world?.Touch();
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & BodyConstraints.FreezeRotation) != 0;
        set => Constraints = value ? constraints | BodyConstraints.FreezeRotation : constraints & ~BodyConstraints.FreezeRotation;
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get
        {
            if (native is null) return velocity;
            var v = native.LinearVelocity;
            return new Vector2(v.X, v.Y);
        }
        set
        {
            velocity = value;
            if (native is not null) native.LinearVelocity = new AeVector2(value.X, value.Y);
            world?.Touch();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => native is null ? angularVelocity : native.AngularVelocity * (180f / MathF.PI);
        set
        {
            angularVelocity = value;
            if (native is not null) native.AngularVelocity = value * (MathF.PI / 180f);
            world?.Touch();
        }
    }

    /// <summary>Whether the body is in play: it joined the world inside the picture, or has moved since (a template
    /// parked off the picture never is).</summary>
    public bool IsInPlay => inPlay;

    /// <summary>Whether the simulation moves the body now: a body at rest sleeps until something wakes it.</summary>
    public bool IsAwake => native is { Awake: true, Enabled: true } n && n.BodyType != AeBodyType.Static;

    /// <summary>Whether the body is in the running simulation right now.</summary>
    public bool IsInWorld => native is not null && simulated;

    /// <summary>Applies a force (world units, for the next step) or an impulse (at once) at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (native is null)
        {
            if (mode == ForceMode.Force) pendingForce += force; else pendingImpulse += force;
            return;
        }
        var f = new AeVector2(force.X, force.Y);
        if (mode == ForceMode.Force) native.ApplyForce(ref f); else native.ApplyLinearImpulse(ref f);
        world?.Touch();
    }

    public void AddTorque(float torque)
    {
        if (native is null) return;
        native.ApplyTorque(torque);
        world?.Touch();
    }

    /// <summary>Moves the body and its object at once (canvas units).</summary>
    public void MovePosition(Vector2 canvas)
    {
        if (owner is null) return;
        owner.Position = new Vector3(canvas.X, canvas.Y, owner.Position.Z);
    }

    internal static AeBodyType ToNative(BodyType t) => t switch
    {
        BodyType.Kinematic => AeBodyType.Kinematic,
        BodyType.Static => AeBodyType.Static,
        _ => AeBodyType.Dynamic,
    };

    internal void OnNativeCreated()
    {
        var n = native!;
        n.BodyType = ToNative(type);
        n.Enabled = simulated;
        n.LinearDamping = linearDamping;
        n.AngularDamping = angularDamping;
        n.FixedRotation = (constraints & BodyConstraints.FreezeRotation) != 0;
        // a body at rest sleeps (costs nothing); the world wakes it and what touches it whenever the game moves,
        // reshapes or removes something
        n.SleepingAllowed = true;
        n.LinearVelocity = new AeVector2(velocity.X, velocity.Y);
        n.AngularVelocity = angularVelocity * (MathF.PI / 180f);
        massDirty = true;
    }

    /// <summary>Applies what was asked before the body joined the world; whether there was any.</summary>
    internal bool ApplyPending()
    {
        if (pendingForce == Vector2.Zero && pendingImpulse == Vector2.Zero) return false;
        var n = native!;
        if (pendingForce != Vector2.Zero) { var f = new AeVector2(pendingForce.X, pendingForce.Y); n.ApplyForce(ref f); pendingForce = Vector2.Zero; }
        if (pendingImpulse != Vector2.Zero) { var f = new AeVector2(pendingImpulse.X, pendingImpulse.Y); n.ApplyLinearImpulse(ref f); pendingImpulse = Vector2.Zero; }
        return true;
    }

    /// <summary>Gives the native body the chosen mass, keeping the shape's spread of it for rotation.</summary>
    internal void ApplyMass()
    {
        massDirty = false;
        var n = native!;
        if (n.BodyType != AeBodyType.Dynamic) return;
        n.ResetMassData();
        float auto = n.Mass;
        if (auto <= 0) { n.Mass = mass; return; }
        float inertia = n.Inertia;
        n.Mass = mass;
        if (!n.FixedRotation && inertia > 0) n.Inertia = inertia * (mass / auto);
    }

    internal void KeepVelocity()
    {
        if (native is null) return;
        var v = native.LinearVelocity;
        velocity = new Vector2(v.X, v.Y);
        angularVelocity = native.AngularVelocity * (180f / MathF.PI);
    }

    public override void OnEnable() => Runtime.Physics.Register(this);
    public override void OnDisable() => world?.Unregister(this);
}
