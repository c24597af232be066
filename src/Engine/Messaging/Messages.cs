using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Pebbleton.Engine;

/// <summary>Calls public operations of behaviours by name: messages, delayed calls, wiring and animation events.</summary>
public static class Messages
{
    readonly record struct Key(Type Type, string Name);

    internal sealed class Op
    {
        public MethodInfo? Method, NoArgMethod, OneArg;
        public Action<Component>? NoArg;
        public Type? ArgType;
        public bool ReturnsSequence;
    }

    /// <summary>
    /// Shared by the whole process, so Find locks it for lookup and fill. Names without a match are
    /// stored too, as an Op whose Method is null.
    /// </summary>
    static readonly Dictionary<Key, Op> cache = new();

    static Op Find(Type type, string name)
    {
        lock (cache)
        {
            var key = new Key(type, name);
            if (cache.TryGetValue(key, out var op)) return op;
            op = new Op();
            var methods = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1).ToList();
            var noArg = methods.FirstOrDefault(m => m.GetParameters().Length == 0);
            // Overloads are told apart by argument count alone; among several with one argument,
            // the first one reflection lists is taken.
            var oneArg = methods.FirstOrDefault(m => m.GetParameters().Length == 1);
            op.Method = noArg ?? oneArg;
            if (noArg is not null)
            {
                // The compiled delegate casts the component to its own type and calls the method
                // directly, which spares a reflection call each time. It drops the return value,
                // so Call uses Invoke for methods that return a sequence.
                var p = Expression.Parameter(typeof(Component));
                Expression call = Expression.Call(Expression.Convert(p, type), noArg);
                op.NoArg = Expression.Lambda<Action<Component>>(call, p).Compile();
            }
            op.NoArgMethod = noArg;
            op.OneArg = oneArg;
            op.ReturnsSequence = noArg is not null && typeof(IEnumerator).IsAssignableFrom(noArg.ReturnType);
            if (oneArg is not null) op.ArgType = oneArg.GetParameters()[0].ParameterType;
            cache[key] = op;
            return op;
        }
    }

    /// <summary>Whether the type has a public operation of that name taking no argument or one argument.</summary>
    public static bool HasOperation(Type type, string name) => Find(type, name).Method is not null;

    /// <summary>The type's operation of that name, or null: found once for a call made later, maybe again and again.</summary>
    internal static Op? Operation(Type type, string name) => Find(type, name) is { Method: not null } op ? op : null;

    /// <summary>The type of the single argument of the operation, or null when it takes none.</summary>
    public static Type? ArgumentType(Type type, string name)
    {
        var op = Find(type, name);
        return op.NoArg is not null ? null : op.ArgType;
    }

    /// <summary>
    /// Calls the operation on one component. Failures follow the failure rule: logged with object and behaviour name.
    /// Returns false when the component has no such operation.
    /// </summary>
    public static bool Call(Component target, string name, object? arg = null) => Call(target, Find(target.GetType(), name), name, arg);

    /// <summary>Calls an operation found before (<see cref="Operation"/>) on a component of its type.</summary>
    internal static bool Call(Component target, Op op, string name, object? arg = null)
    {
        if (op.Method is null) return false;
        try
        {
            MethodInfo mi;
            object?[]? args = null;
            if (arg is not null && op.OneArg is not null) { mi = op.OneArg; args = new[] { Convert(arg, op.ArgType!) }; }
            else if (op.NoArg is not null)
            {
                if (!op.ReturnsSequence) { op.NoArg(target); return true; }
                mi = op.NoArgMethod!;
            }
            else { mi = op.OneArg!; args = new[] { Convert(arg, op.ArgType!) }; }
            var r = mi.Invoke(target, args);
            if (r is IEnumerator routine && target is Behaviour b && b.IsActiveAndEnabled) b.StartSequence(routine, name);
        }
        catch (Exception ex)
        {
            target.owner?.Runtime?.ReportFailure(target, name, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
        }
        return true;
    }

    /// <summary>Calls an iterator operation and returns the sequence it yields, or null.</summary>
    public static IEnumerator? CallIterator(Component target, string name, object? arg)
    {
        var op = Find(target.GetType(), name);
        if (op.Method is null || !typeof(IEnumerator).IsAssignableFrom(op.Method.ReturnType))
        {
            target.Object.Runtime?.Log.Error($"{target.GetType().Name} on '{target.Object.Path}' has no sequence '{name}'");
            return null;
        }
        try
        {
            var ps = op.Method.GetParameters();
            // The sequence is handed back unstarted, so running it is up to the caller.
            return (IEnumerator?)op.Method.Invoke(target, ps.Length == 0 ? null : new[] { Convert(arg, ps[0].ParameterType) });
        }
        catch (Exception ex)
        {
            target.owner?.Runtime?.ReportFailure(target, name, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
            return null;
        }
    }

    /// <summary>Sends a named message to every behaviour on the object that has that operation.</summary>
    public static bool Send(SceneObject target, string name, object? arg = null)
    {
        bool any = false;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || c is not Behaviour) continue;
            if (Call(c, name, arg)) any = true;
        }
        return any;
    }

    public static object? Convert(object? arg, Type to)
    {
        // Null becomes the type's default, such as 0 or false, because a value-type parameter
        // cannot hold null.
        if (arg is null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(arg)) return arg;
        if (to.IsEnum)
        {
            if (arg is string s) return Enum.Parse(to, s);
            // Fractions are rounded to a whole number first, so 1.6 gives the enum value 2.
            return Enum.ToObject(to, System.Convert.ToInt32(arg, System.Globalization.CultureInfo.InvariantCulture));
        }
        // The invariant culture makes the text "1.5" read as 1.5 whatever the machine's regional
        // settings.
        return System.Convert.ChangeType(arg, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}
