namespace Pebbleton.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed instance compares equal to null,
/// so a reference to something destroyed reads as none.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>True once the instance has been destroyed (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed => destroyed;

    public static bool Alive(EngineObject? o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => Alive(o);

    public override bool Equals(object? obj) => obj is EngineObject e ? this == e : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}

/// <summary>Marks a non-public field or a property as author-set: scene files may set it and copies carry it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneFieldAttribute : Attribute { }

/// <summary>Marks a public field as run-time state: scene files may not set it and copies do not carry it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RuntimeStateAttribute : Attribute { }
