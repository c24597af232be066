/*
 * Finds out by reflection whether a behaviour type overrides a contact callback, and keeps the
 * answer per type under a lock, so later lookups skip the scan.
 */
using System.Reflection;

namespace Pebbleton.Engine.Physics;

/// <summary>Whether a behaviour type overrides any contact callback, so contacts skip the ones that do not.</summary>
internal sealed class ContactInfo
{
    public bool Any;

    static readonly Dictionary<Type, ContactInfo> cache = new();
    static readonly string[] names =
    {
        nameof(Behaviour.OnTriggerEnter), nameof(Behaviour.OnTriggerStay), nameof(Behaviour.OnTriggerExit),
        nameof(Behaviour.OnCollisionEnter), nameof(Behaviour.OnCollisionStay), nameof(Behaviour.OnCollisionExit),
    };

    public static ContactInfo Get(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var info)) return info;
            info = new ContactInfo();
            // The base definition must belong to Behaviour, so an unrelated overload or a hiding
            // method with a listed name does not count, while an override inherited from an
            // intermediate class does.
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
                if (Array.IndexOf(names, m.Name) >= 0 && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    info.Any = true;
            cache[type] = info;
            return info;
        }
    }
}
