/*
 * Works out by reflection which handlers a component type overrides and keeps the answer per type,
 * so the lookup runs once for a type. Get returns the shared entry, filling the static cache under
 * its lock; Lifecycle reads the flags on activation to choose frame lists and to decide whether a
 * Start call is due.
 */
using System.Reflection;

namespace Pebbleton.Engine;

/// <summary>Which lifecycle and input handlers a component type overrides, so the loop only calls what exists.</summary>
internal sealed class BehaviourTypeInfo
{
    public bool HasUpdate, HasFixedUpdate, HasLateUpdate, HasStart, HasPointer;

    static readonly Dictionary<Type, BehaviourTypeInfo> cache = new();

    public static BehaviourTypeInfo Get(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var info)) return info;
            info = new BehaviourTypeInfo
            {
                HasUpdate = Overrides(type, nameof(Behaviour.Update), typeof(Behaviour)),
                HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate), typeof(Behaviour)),
                HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate), typeof(Behaviour)),
                HasStart = Overrides(type, nameof(Component.Start), typeof(Component)),
                HasPointer = Overrides(type, nameof(Behaviour.OnPointerDown), typeof(Behaviour))
                    || Overrides(type, nameof(Behaviour.OnPointerDrag), typeof(Behaviour))
                    || Overrides(type, nameof(Behaviour.OnPointerUp), typeof(Behaviour))
                    || typeof(IPointerHandler).IsAssignableFrom(type),
            };
            cache[type] = info;
            return info;
        }
    }

    static bool Overrides(Type type, string method, Type baseType)
    {
        // GetMethod returns the most derived public parameterless match. A class without its own
        // Update gets Behaviour back as the declaring type, which gives false; one that inherits
        // an override from a middle class gives true.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != baseType && baseType.IsAssignableFrom(m.DeclaringType);
    }
}
