using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Pebbleton.Game.Tests.Shell;

/// <summary>
/// Every class-wide value of the game and the engine comes back to what a fresh process has after
/// <c>ClassWideState.ResetAll</c>. Runs on a private copy of both assemblies, so the probing values
/// written here never reach the other tests.
/// </summary>
public class ClassWideStateTests
{
    /// <summary>Class-wide values that are meant to live across scenes and tests.</summary>
    static readonly HashSet<string> LivesAcrossScenes =
    [
        // per-type reflection caches: same for every scene
        "Pebbleton.Engine.FieldCopier.cache",
        "Pebbleton.Engine.Messages.cache",
        "Pebbleton.Engine.BehaviourTypeInfo.cache",
        "Pebbleton.Engine.Physics.ContactInfo.cache",
        "Pebbleton.Engine.Content.AuthorMember.cache",
        // transform stamps only ever grow, so an old stamp never matches a new one
        "Pebbleton.Engine.SceneObject.transformClock",
        // set by a runtime when it starts and cleared when it is disposed
        "Pebbleton.Engine.Runtime.<Current>k__BackingField",
    ];

    [Fact]
    public void ResetAll_brings_every_class_wide_value_back_to_a_fresh_start()
    {
        var context = new PrivateCopy();
        try
        {
            var assemblies = new[] { "Pebbleton.Engine", "Pebbleton.Game" }
                .Select(n => context.LoadFromAssemblyName(new AssemblyName(n))).ToArray();
            var fields = assemblies.SelectMany(ClassWideFields)
                .Where(f => !LivesAcrossScenes.Contains(Name(f))).ToList();
            foreach (var type in fields.Select(f => f.DeclaringType!).Distinct())
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);

            var fresh = fields.ToDictionary(f => f, Snapshot);
            var resetAll = assemblies[1].GetType("Pebbleton.Game.Shell.ClassWideState", true)!
                .GetMethod("ResetAll")!;
            resetAll.Invoke(null, null);
            var afterFirstReset = fields.Where(f => !Same(fresh[f], Snapshot(f))).Select(Name).ToList();

            var unprobed = new List<string>();
            foreach (var f in fields)
            {
                if (!Probe(f, assemblies)) unprobed.Add(Name(f));
                else if (Same(fresh[f], Snapshot(f))) unprobed.Add(Name(f));
            }
            resetAll.Invoke(null, null);
            var leaking = fields.Where(f => !Same(fresh[f], Snapshot(f))).Select(Name).ToList();

            Assert.True(fields.Count > 50, $"only {fields.Count} class-wide fields found; is the scan broken?");
            var faults = new[]
            {
                ("differs from a fresh start after ResetAll", afterFirstReset),
                ("not reset by ResetAll", leaking),
                ("could not be changed to check its reset", unprobed),
            }.Where(p => p.Item2.Count > 0).Select(p => p.Item1 + ": " + string.Join(", ", p.Item2));
            Assert.True(!faults.Any(), string.Join("\n", faults));
        }
        finally
        {
            context.Unload();
        }
    }

    sealed class PrivateCopy() : AssemblyLoadContext("class-wide-state", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is "Pebbleton.Engine" or "Pebbleton.Game"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }

    static IEnumerable<FieldInfo> ClassWideFields(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && type.GetCustomAttribute<CompilerGeneratedAttribute>() == null
        from f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        // read-only fields count only when they hold a collection that can still grow
        where !f.IsLiteral && (!f.IsInitOnly || IsGrowable(f.FieldType))
        select f;

    static string Name(FieldInfo f) => f.DeclaringType!.FullName + "." + f.Name;

    // a collection that offers adding in its public face (frozen and read-only ones do not)
    static bool IsGrowable(Type t) => t.GetMethods(BindingFlags.Public | BindingFlags.Instance)
        .Any(m => m.Name is "Add" or "TryAdd" or "Enqueue" or "Push" && m.ReturnType != t);

    static MethodInfo? AddMethod(Type t) =>
        t.IsArray || t == typeof(string) ? null
            : new[] { "Add", "Enqueue", "Push" }
                .SelectMany(n => t.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == n))
                .FirstOrDefault(m => m.GetParameters().Length == 1);

    /// <summary>The value, or for a collection its element count (the collection may be cleared in place).</summary>
    static object? Snapshot(FieldInfo f)
    {
        var v = f.GetValue(null);
        return v is IEnumerable and not Array and not string && v.GetType().GetProperty("Count") is { } count
            ? ("count", count.GetValue(v))
            : v;
    }

    static bool Same(object? a, object? b) =>
        a == null || b == null ? a == b
            : a.GetType().IsValueType || a is string ? a.Equals(b)
            : a is Array x && b is Array y ? x.Length == y.Length && x.Cast<object?>().SequenceEqual(y.Cast<object?>())
            : true; // other objects: present in both counts as the same

    /// <summary>Writes a value unlike the current one; false when no such value could be made.</summary>
    static bool Probe(FieldInfo f, Assembly[] assemblies)
    {
        var current = f.GetValue(null);
        try
        {
            if (current is IDictionary d) { d[Fresh(d.GetType().GetGenericArguments()[0], assemblies)!] = Fresh(d.GetType().GetGenericArguments()[1], assemblies); return true; }
            if (current is IList l && !l.IsFixedSize) { l.Add(Fresh(ElementType(l.GetType()), assemblies)); return true; }
            if (current != null && current is not Array && AddMethod(current.GetType()) is { } add)
            {
                add.Invoke(current, [Fresh(add.GetParameters()[0].ParameterType, assemblies)]);
                return true;
            }
            if (f.IsInitOnly) return false;
            var other = Other(f.FieldType, current, assemblies);
            if (other == null && current == null) return false;
            f.SetValue(null, other);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidCastException or TargetInvocationException or NotSupportedException)
        {
            return false;
        }
    }

    static Type ElementType(Type t) => t.IsGenericType ? t.GetGenericArguments()[0] : typeof(object);

    /// <summary>A value of the type that differs from <paramref name="current"/>.</summary>
    static object? Other(Type t, object? current, Assembly[] assemblies)
    {
        if (t == typeof(bool)) return !(bool)current!;
        if (t == typeof(string)) return current + "~probe";
        if (t.IsEnum)
        {
            var values = Enum.GetValues(t).Cast<object>().Where(v => !v.Equals(current)).ToList();
            return values.Count > 0 ? values[0] : Enum.ToObject(t, Convert.ToInt64(current) + 1);
        }
        if (t == typeof(char)) return (char)((char)current! + 1);
        if (t.IsPrimitive || t == typeof(decimal)) return Convert.ChangeType(Convert.ToDouble(current) + 1, t);
        if (Nullable.GetUnderlyingType(t) is { } inner)
            return current == null ? Fresh(inner, assemblies) : null;
        if (t.IsValueType) return OtherStruct(t, current);
        return current != null ? null : Fresh(t, assemblies);
    }

    /// <summary>A struct copy with its first changeable field changed.</summary>
    static object? OtherStruct(Type t, object? current)
    {
        var box = current ?? Activator.CreateInstance(t)!;
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!(f.FieldType.IsPrimitive || f.FieldType.IsEnum)) continue;
            var copy = RuntimeHelpers.GetObjectValue(box);
            f.SetValue(copy, Other(f.FieldType, f.GetValue(box), []));
            if (!copy.Equals(current)) return copy;
        }
        return null;
    }

    /// <summary>A new value of the type that no collection or field of the game holds yet.</summary>
    static object? Fresh(Type t, Assembly[] assemblies)
    {
        if (t == typeof(string)) return "~probe";
        if (t.IsEnum) return Enum.ToObject(t, 987_654);
        if (t.IsPrimitive && t != typeof(bool) && t != typeof(char)) return Convert.ChangeType(97, t);
        if (t.IsValueType) return Activator.CreateInstance(t);
        if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 1);
        if (typeof(Delegate).IsAssignableFrom(t))
        {
            var invoke = t.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(t, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        var concrete = t.IsAbstract || t.IsInterface
            ? assemblies.Append(t.Assembly).SelectMany(a => a.GetTypes())
                .FirstOrDefault(c => !c.IsAbstract && !c.IsInterface && !c.ContainsGenericParameters && t.IsAssignableFrom(c))
            : t;
        return concrete == null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }
}
