using System.Reflection;

namespace Pebbleton.Engine.Physics;

/// <summary>Which contact callbacks a behaviour type overrides, so contacts skip the ones that do not.</summary>
internal sealed class ContactInfo
{
    /// <summary>One bit a callback, in the order trigger enter, stay, exit, collision enter, stay, exit.</summary>
    public int Handlers;
    public bool Any => Handlers != 0;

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
            {
                int k = Array.IndexOf(names, m.Name);
                if (k >= 0 && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    info.Handlers |= 1 << k;
            }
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
    int[]? handlers;
    string[]?[]? stayTags;
    int all;

    /// <summary>The receivers in component order, each with its callbacks (<see cref="ContactInfo.Handlers"/>) and
    /// the tags its stays are for (<see cref="IStayTags"/>), and all their callbacks together; kept until the
    /// components change.</summary>
    public Behaviour[] Of(SceneObject obj, out int[] each, out string[]?[] tags, out int any)
    {
        var list = obj.components;
        int n = list.Count;
        var end = n > 0 ? list[n - 1] : null;
        if (receivers is null || n != count || !ReferenceEquals(end, last))
        {
            count = n;
            last = end;
            int k = 0;
            for (int i = 0; i < n; i++)
                if (list[i] is Behaviour b && !b.destroyed && ContactInfo.Get(b.GetType()).Any) k++;
            receivers = k == 0 ? Array.Empty<Behaviour>() : new Behaviour[k];
            handlers = k == 0 ? Array.Empty<int>() : new int[k];
            stayTags = k == 0 ? Array.Empty<string[]?>() : new string[]?[k];
            all = 0;
            k = 0;
            for (int i = 0; i < n; i++)
            {
                if (list[i] is not Behaviour b || b.destroyed) continue;
                int h = ContactInfo.Get(b.GetType()).Handlers;
                if (h == 0) continue;
                receivers[k] = b;
                stayTags![k] = (b as IStayTags)?.StayTags;
                handlers![k++] = h;
                all |= h;
            }
        }
        each = handlers!;
        tags = stayTags!;
        any = all;
        return receivers;
    }

    /// <summary>Whether a behaviour whose stays are for <paramref name="tags"/> takes a stay with this object.</summary>
    public static bool TakesStay(string[]? tags, SceneObject other)
    {
        if (tags is null) return true;
        var tag = other.Tag;
        for (int i = 0; i < tags.Length; i++) if (string.Equals(tags[i], tag, StringComparison.Ordinal)) return true;
        return false;
    }
}
