/*
 * Copies an object member by member through reflection. Copy takes the member list of the source's
 * run-time type from a locked cache, and CopyValue decides for each value whether it is shared,
 * remapped or rebuilt, calling Copy again for nested plain objects. The ObjectMap passed down must
 * already hold the original-to-copy pairs, because references are looked up as they are met.
 */
using System.Collections;
using System.Reflection;

namespace Pebbleton.Engine;

/// <summary>
/// Copies author-set state from one component to a fresh one of the same type: public fields (unless marked run-time
/// state) and members marked <see cref="SceneFieldAttribute"/>. Lists and plain records are copied deeply; scene objects
/// and components are remapped into the copy; assets are shared.
/// </summary>
public static class FieldCopier
{
    sealed record Member(Func<object, object?> Get, Action<object, object?> Set, Type Type);

    static readonly Dictionary<Type, Member[]> cache = new();

    /// <summary>The author-set members of a type: public instance fields and [SceneField] fields and properties.</summary>
    public static IEnumerable<MemberInfo> AuthorMembers(Type type)
    {
        // Walks from the type to its bases, reading only what each class declares, because
        // reflection on a derived type does not report private base fields. Derived members
        // therefore come out first.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields are skipped even when marked as scene fields.
                if (f.IsInitOnly || f.IsDefined(typeof(RuntimeStateAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SceneFieldAttribute))) yield return f;
            }
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (p.IsDefined(typeof(SceneFieldAttribute)) && p.CanRead && p.CanWrite) yield return p;
        }
    }

    static Member[] MembersOf(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var m)) return m;
            var list = new List<Member>();
            foreach (var mi in AuthorMembers(type))
            {
                if (mi is FieldInfo f) list.Add(new Member(f.GetValue, f.SetValue, f.FieldType));
                else if (mi is PropertyInfo p) list.Add(new Member(p.GetValue, p.SetValue, p.PropertyType));
            }
            m = list.ToArray();
            cache[type] = m;
            return m;
        }
    }

    public static void Copy(object source, object target, ObjectMap map)
    {
        foreach (var m in MembersOf(source.GetType()))
            m.Set(target, CopyValue(m.Get(source), map));
    }

    public static object? CopyValue(object? value, ObjectMap map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            // An object missing from the map is returned itself, so references leading outside the
            // copied subtree still point at the original.
            case EngineObject e: return map.RemapAny(e);
            case Asset: return value;
            case Wiring w: return w.CopyWith(map);
            // Handlers are dropped, so the copy does not call back into the source's subscribers.
            case Delegate: return null;
        }
        var type = value.GetType();
        // Value types are returned whole, without visiting their fields.
        if (type.IsValueType) return value;
        if (value is Array arr)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(CopyValue(item, map));
            return copy;
        }
        // Needs a public parameterless constructor. Members that are not author-set keep what that
        // constructor gives them.
        if (type.GetConstructor(Type.EmptyTypes) is not null && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            var copy = Activator.CreateInstance(type)!;
            Copy(value, copy, map);
            return copy;
        }
        // Whatever matched no case, such as a dictionary, is shared between source and copy.
        return value;
    }
}
