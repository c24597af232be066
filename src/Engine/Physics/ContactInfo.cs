using System.Reflection;

namespace Pebbleton.Engine.Physics;

/// <summary>Whether a behaviour type overrides any contact callback, so contacts skip the ones that do not.</summary>
internal sealed class ContactInfo
{
    public bool Any;

    // read on every contact call without a lock: a new type makes a new table
    static volatile Dictionary<Type, ContactInfo> cache = new();
    static readonly object gate = new();
    static readonly string[] names =
    {
        nameof(Behaviour.OnTriggerEnter), nameof(Behaviour.OnTriggerStay), nameof(Behaviour.OnTriggerExit),
        nameof(Behaviour.OnCollisionEnter), nameof(Behaviour.OnCollisionStay), nameof(Behaviour.OnCollisionExit),
    };

    public static ContactInfo Get(Type type)
    {
        if (cache.TryGetValue(type, out var known)) return known;
        lock (gate)
        {
            if (cache.TryGetValue(type, out var info)) return info;
            info = new ContactInfo();
            foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
                if (Array.IndexOf(names, m.Name) >= 0 && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    info.Any = true;
            cache = new Dictionary<Type, ContactInfo>(cache) { [type] = info };
            return info;
        }
    }
}

/// <summary>The behaviours of an object that take contact calls, worked out again only when its components change.</summary>
internal struct ReceiverCache
{
    int count;
    Component? last;
    Behaviour[]? receivers;

    /// <summary>The receivers in component order (empty when there are none); the array is kept until the next change.</summary>
    public Behaviour[] Of(SceneObject obj)
    {
        var list = obj.components;
        int n = list.Count;
        var end = n > 0 ? list[n - 1] : null;
        if (receivers is not null && n == count && ReferenceEquals(end, last)) return receivers;
        count = n;
        last = end;
        int k = 0;
        for (int i = 0; i < n; i++)
            if (list[i] is Behaviour b && !b.destroyed && ContactInfo.Get(b.GetType()).Any) k++;
        if (k == 0) return receivers = Array.Empty<Behaviour>();
        var found = new Behaviour[k];
        k = 0;
        for (int i = 0; i < n; i++)
            if (list[i] is Behaviour b && !b.destroyed && ContactInfo.Get(b.GetType()).Any) found[k++] = b;
        return receivers = found;
    }
}
