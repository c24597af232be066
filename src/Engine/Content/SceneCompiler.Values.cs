/*
 * Turns YAML values into plans from which the real values are made later. Value chooses a
 * conversion by the target type and is called again for list items, record fields and call
 * arguments. A value that does not fit has its error recorded and comes back as null; lists,
 * records and wiring still check the remaining entries before passing null on, so one run can
 * report several errors. Wired calls are checked here except for their target path, which is
 * queued in the context's Pending list.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Pebbleton.Engine.Content;

internal sealed partial class SceneCompiler
{
    /// <summary>Converts a YAML value to a plan of the given type; null (with an error recorded) when it does not fit.</summary>
    ValuePlan? Value(YamlNode v, Type t, FileCtx ctx, PlanNode node, string? what = null)
    {
        // The label puts the place inside a nested value in front of the problem text.
        var label = what is null ? "" : what + ": ";
        ValuePlan? Fail(string problem) { Err(ctx, v, node, label + problem); return null; }

        var under = Nullable.GetUnderlyingType(t);
        // Handled before the type tests, so the branches below need not expect null. An int?
        // accepts it, while an int is refused.
        if (IsNull(v))
        {
            if (!t.IsValueType || under is not null) return LiteralValue.Null;
            return Fail($"none is not a {TypeName(t)}");
        }
        // From here on a nullable type is treated as the type it wraps, so int? is read like int.
        if (under is not null) t = under;

        // The tests run from particular types to general ones. The record test has to stay last,
        // since it could otherwise claim types that have a notation of their own.
        if (t == typeof(Wiring)) return WiringPlan(v, ctx, node, label);
        if (t == typeof(SceneObject))
        {
            if (v is not YamlScalarNode s) return Fail("a scene object reference is a path (\"Canvas/Panel/Button\")");
            // Null as the type asks for the object itself; the component branch below passes its
            // type instead.
            return Reference(v, s.Value!, null, ctx, node);
        }
        if (typeof(Component).IsAssignableFrom(t))
        {
            if (v is not YamlScalarNode s) return Fail($"a {t.Name} reference is a path, or path#TypeName");
            return Reference(v, s.Value!, t, ctx, node);
        }
        if (typeof(Asset).IsAssignableFrom(t))
        {
            if (v is not YamlScalarNode s) return Fail($"a {t.Name} is given by its name");
            if (assets is null) return Fail($"no asset resolver to find {t.Name} '{s.Value}'");
            Asset? a;
            // A failing resolver becomes an ordinary error at this value, so the rest of the scene
            // is still checked. Running out of memory is let through.
            try { a = assets.Resolve(t, s.Value!); }
            catch (Exception ex) when (ex is not OutOfMemoryException) { return Fail($"{t.Name} '{s.Value}' could not be read: {ex.Message}"); }
            if (a is null) return Fail($"unknown {t.Name} '{s.Value}'");
            // The resolver returns a plain Asset, so the kind is compared here, where the error
            // can still point at the YAML value.
            if (!t.IsInstanceOfType(a)) return Fail($"'{s.Value}' is a {a.GetType().Name}, not a {t.Name}");
            return new LiteralValue(a);
        }
        if (t == typeof(string))
        {
            if (v is not YamlScalarNode s) return Fail("expected a text");
            return new LiteralValue(s.Value ?? "");
        }
        // Fail is handed over as a delegate, so the static helpers report with this node and label
        // without knowing the context.
        if (t.IsEnum) return EnumValue(v, t, Fail);
        if (t == typeof(bool))
        {
            if (v is YamlScalarNode { Value: { } b })
            {
                if (string.Equals(b, "true", StringComparison.OrdinalIgnoreCase)) return new LiteralValue(true);
                if (string.Equals(b, "false", StringComparison.OrdinalIgnoreCase)) return new LiteralValue(false);
            }
            return Fail($"expected true or false, got {Show(v)}");
        }
        if (IsNumber(t))
        {
            if (v is YamlScalarNode { Value: { } n } && ParseNumber(n, t) is { } num) return new LiteralValue(num);
            return Fail($"expected {Article(TypeName(t))} {TypeName(t)}, got {Show(v)}");
        }
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4))
        {
            int n = t == typeof(Vector2) ? 2 : t == typeof(Vector3) ? 3 : 4;
            // Two components are enough for the larger vectors; the missing ones stay 0, so [1, 2]
            // for a Vector3 gives (1, 2, 0).
            if (v is YamlSequenceNode seq && seq.Children.Count >= 2 && seq.Children.Count <= n)
            {
                var f = new float[4];
                bool ok = true;
                for (int i = 0; i < seq.Children.Count && ok; i++) ok = ParseFloat(seq.Children[i], out f[i]);
                if (ok)
                    return new LiteralValue(n == 2 ? new Vector2(f[0], f[1]) : n == 3 ? new Vector3(f[0], f[1], f[2]) : new Vector4(f[0], f[1], f[2], f[3]));
            }
            // The slice shows as many letters as the type takes: [x, y, z] for a Vector3.
            return Fail($"expected [{string.Join(", ", "xyzw"[..n].ToCharArray())}] (numbers; at least x and y), got {Show(v)}");
        }
        if (t == typeof(Color)) return ColorValue(v, Fail);
        if (t.IsArray)
        {
            // Only arrays with one dimension correspond to a YAML list.
            if (t.GetArrayRank() != 1) return Fail($"{TypeName(t)} cannot be set from a scene file");
            return ListPlan(v, t, t.GetElementType()!, ctx, node, what, Fail);
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return ListPlan(v, t, t.GetGenericArguments()[0], ctx, node, what, Fail);
        if (IsRecord(t))
        {
            if (v is not YamlMappingNode map) return Fail($"a {t.Name} is written as a mapping of its fields");
            var members = AuthorMember.Of(t);
            var list = new List<(AuthorMember, ValuePlan)>();
            bool ok = true;
            foreach (var (k, fv) in map.Children)
            {
                var key = KeyText(k);
                if (!members.TryGetValue(key, out var m))
                {
                    // Reported at the key, and the loop goes on, so other wrong fields of the same
                    // record are found as well.
                    Err(ctx, k, node, $"{label}{t.Name} has no field '{key}' (it has {string.Join(", ", members.Keys)})");
                    ok = false;
                    continue;
                }
                // Builds a path for messages: inside "Waves[2]" the key "Delay" is reported as
                // "Waves[2].Delay".
                var p = Value(fv, m.Type, ctx, node, what is null ? $"{t.Name}.{key}" : $"{what}.{key}");
                if (p is null) ok = false; else list.Add((m, p));
            }
            // Sorted by member Order, so the order of keys in the file does not decide the order
            // of the fields in the plan.
            list.Sort((a, b) => a.Item1.Order.CompareTo(b.Item1.Order));
            // One bad field drops the whole record; a partly filled one is never returned.
            return ok ? new RecordValue(t, list.ToArray()) : null;
        }
        return Fail($"a field of type {TypeName(t)} cannot be set from a scene file");
    }

    /// <summary>
    /// Converts the items one by one and labels them by index. A failed item leaves a null in the
    /// array, but then ok is false and the array is not used.
    /// </summary>
    ValuePlan? ListPlan(YamlNode v, Type listType, Type element, FileCtx ctx, PlanNode node, string? what, Func<string, ValuePlan?> fail)
    {
        if (v is not YamlSequenceNode seq) return fail($"expected a list of {TypeName(element)}");
        var items = new ValuePlan[seq.Children.Count];
        bool ok = true;
        for (int i = 0; i < items.Length; i++)
        {
            var p = Value(seq.Children[i], element, ctx, node, $"{what}[{i}]");
            if (p is null) ok = false; else items[i] = p;
        }
        return ok ? new ListValue(listType, element, items) : null;
    }

    static ValuePlan? EnumValue(YamlNode v, Type t, Func<string, ValuePlan?> fail)
    {
        var names = string.Join(", ", Enum.GetNames(t));
        if (v is not YamlScalarNode { Value: { } text }) return fail($"expected a {t.Name} ({names})");
        text = text.Trim();
        // Numbers come before names. An undefined number passes only for a flags enum, where 3 may
        // stand for 1 and 2 combined.
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            var e = Enum.ToObject(t, number);
            if (Enum.IsDefined(t, e) || t.IsDefined(typeof(FlagsAttribute))) return new LiteralValue(e);
            return fail($"{number} is not a {t.Name} ({names})");
        }
        bool flags = t.IsDefined(typeof(FlagsAttribute));
        long bits = 0;
        // Only a flags enum is split at commas. For other enums the whole text is one name, so "A,
        // B" is reported as unknown.
        foreach (var part in flags ? text.Split(',', StringSplitOptions.TrimEntries) : new[] { text })
        {
            // The name must match exactly, including case. Enum.Parse alone would also take
            // numbers and lists.
            var name = Array.Find(Enum.GetNames(t), n => n == part);
            if (name is null) return fail($"unknown {t.Name} '{part}' ({names})");
            // For an enum without flags the loop runs once, so this is simply the value of the one
            // name.
            bits |= Convert.ToInt64(Enum.Parse(t, name), CultureInfo.InvariantCulture);
        }
        return new LiteralValue(Enum.ToObject(t, bits));
    }

    static ValuePlan? ColorValue(YamlNode v, Func<string, ValuePlan?> fail)
    {
        if (v is YamlScalarNode { Value: { } hex })
        {
            // The length admits only # with 6 or 8 digits, whatever other forms the parser may
            // take.
            if (hex.StartsWith('#') && (hex.Length == 7 || hex.Length == 9) && Color.TryParseHex(hex, out var c)) return new LiteralValue(c);
            return fail($"a colour is \"#rrggbb\", \"#rrggbbaa\" or [r, g, b(, a)] from 0 to 1, got {Show(v)}");
        }
        if (v is YamlSequenceNode seq && seq.Children.Count is 3 or 4)
        {
            // Alpha starts at 1, so a list of three components gives an opaque colour.
            var f = new float[] { 0, 0, 0, 1 };
            // Components outside 0 to 1 are refused, not clamped; [255, 0, 0] fails at its first
            // number.
            for (int i = 0; i < seq.Children.Count; i++)
                if (!ParseFloat(seq.Children[i], out f[i]) || f[i] < 0 || f[i] > 1)
                    return fail($"colour components are numbers from 0 to 1, got {Show(seq.Children[i])}");
            return new LiteralValue(new Color(f[0], f[1], f[2], f[3]));
        }
        return fail($"a colour is \"#rrggbb\", \"#rrggbbaa\" or [r, g, b(, a)] from 0 to 1, got {Show(v)}");
    }

    /// <summary>
    /// Goes on after a bad call so the others are checked too, but returns a plan only when all of
    /// them are good.
    /// </summary>
    ValuePlan? WiringPlan(YamlNode v, FileCtx ctx, PlanNode node, string label)
    {
        if (v is not YamlSequenceNode seq) { Err(ctx, v, node, label + "wiring is a list of { target: path, call: Behaviour.Operation, arg: value }"); return null; }
        var calls = new List<CallPlan>();
        bool ok = true;
        foreach (var item in seq.Children)
        {
            var c = CallPlanOf(item, ctx, node, label);
            if (c is null) ok = false; else calls.Add(c);
        }
        return ok ? new WiringValue(calls.ToArray()) : null;
    }

    /// <summary>
    /// Checks the form of one call, then the operation, then the argument. A missing target or a
    /// malformed call ends the check at once, because the later steps need both.
    /// </summary>
    CallPlan? CallPlanOf(YamlNode item, FileCtx ctx, PlanNode node, string label)
    {
        // Returns false so that a caller can record the error and clear ok in one assignment.
        bool Fail(YamlNode at, string problem) { Err(ctx, at, node, label + problem); return false; }
        if (item is not YamlMappingNode map) { Fail(item, "a wired call is { target: path, call: Behaviour.Operation, arg: value }"); return null; }
        YamlNode? target = null, call = null, arg = null;
        bool ok = true;
        foreach (var (k, val) in map.Children)
        {
            switch (KeyText(k))
            {
                case "target": target = val; break;
                case "call": call = val; break;
                case "arg": arg = val; break;
                // An unknown key spoils the call but does not stop it, so a wrong target,
                // operation or argument is still reported in the same run.
                default: ok = Fail(k, $"unknown key '{KeyText(k)}' in a wired call (target, call, arg)"); break;
            }
        }
        // The error points at the faulty value or, when the key is missing, at the whole mapping.
        if (target is not YamlScalarNode { Value.Length: > 0 } targetText) { Fail(target ?? map, "a wired call needs 'target': the path of the object"); return null; }
        if (call is not YamlScalarNode { Value: { } callText }) { Fail(call ?? map, "a wired call needs 'call': Behaviour.Operation"); return null; }
        var parts = callText.Split('.');
        // Exactly one dot with text on both sides: "Door.Open" passes, while "Door", "Door." and
        // "A.B.C" do not.
        if (parts.Length != 2 || parts[0].Length == 0 || parts[1].Length == 0) { Fail(call, $"'{callText}' is not Behaviour.Operation"); return null; }
        string behaviour = parts[0], operation = parts[1];
        Type? argType;
        if (behaviour == "SceneObject")
        {
            // SceneObject is handled apart from the component types looked up below, with one
            // operation whose argument is a bool.
            if (operation != "SetActive") { Fail(call, $"SceneObject has only the operation SetActive, not '{operation}'"); return null; }
            argType = typeof(bool);
        }
        else
        {
            // The lookup supplies the message, which tells an unknown name from an ambiguous one.
            if (!types.TryFind(behaviour, out var type, out var problem)) { Fail(call, problem); return null; }
            if (!Messages.HasOperation(type, operation)) { Fail(call, $"{behaviour} has no operation '{operation}'"); return null; }
            argType = Messages.ArgumentType(type, operation);
            // Only when an argument is written but no type was reported for it are the method
            // signatures searched.
            if (argType is null && arg is not null && !IsNull(arg)) argType = OneArgumentType(type, operation);
        }
        ValuePlan? argPlan = null;
        if (arg is not null && !IsNull(arg))
        {
            if (argType is null) { Fail(arg, $"{behaviour}.{operation} takes no argument"); return null; }
            // The argument follows the same rules as a field of that type, so it may also be a
            // reference, a list or a record.
            argPlan = Value(arg, argType, ctx, node, $"{label}{behaviour}.{operation} argument".TrimStart());
            if (argPlan is null) return null;
        }
        // Tested before the target is queued, so a call with an unknown key leaves no pending
        // reference behind.
        if (!ok) return null;
        // The pending entry and the call plan get the same new reference, so resolving the path
        // later can complete a plan that already exists.
        var r = new RefValue();
        ctx.Pending.Add(new PendingRef { Ctx = ctx, Ref = r, Path = targetText.Value!, Owner = node, At = target, WiringBehaviour = behaviour });
        return new CallPlan(r, behaviour, operation, argPlan);
    }

    /// <summary>
    /// Takes the first public instance method of that name with exactly one parameter. Generic
    /// methods are passed over, as their parameter may have no concrete type. Null means there is
    /// none, and the caller then reports that no argument is taken.
    /// </summary>
    static Type? OneArgumentType(Type type, string operation)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == operation && !m.IsGenericMethodDefinition && m.GetParameters() is { Length: 1 } ps) return ps[0].ParameterType;
        return null;
    }

    /// <summary>
    /// Says whether a type can be written as a mapping of its fields. Engine objects, assets,
    /// collections and System types are ruled out first. What remains must be a value type or have
    /// a public parameterless constructor, so that an empty instance can be made and then filled.
    /// </summary>
    static bool IsRecord(Type t)
    {
        if (t.IsPrimitive || t.IsPointer || t.IsAbstract || t.IsInterface || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (typeof(EngineObject).IsAssignableFrom(t) || typeof(Asset).IsAssignableFrom(t) || typeof(IEnumerable).IsAssignableFrom(t)) return false;
        if (t.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return false;
        return t.IsValueType || t.GetConstructor(Type.EmptyTypes) is not null;
    }

    static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double) || t == typeof(short) ||
        t == typeof(byte) || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(sbyte) || t == typeof(decimal);

    /// <summary>
    /// Returns the boxed number in exactly the type asked for, or null when the text does not fit.
    /// The invariant culture keeps the decimal point independent of the machine's settings.
    /// </summary>
    static object? ParseNumber(string s, Type t)
    {
        var inv = CultureInfo.InvariantCulture;
        s = s.Trim();
        // Infinity and NaN are refused, even though the parser itself can produce them.
        if (t == typeof(float)) return float.TryParse(s, NumberStyles.Float, inv, out var f) && float.IsFinite(f) ? f : null;
        if (t == typeof(double)) return double.TryParse(s, NumberStyles.Float, inv, out var d) && double.IsFinite(d) ? d : null;
        if (t == typeof(decimal)) return decimal.TryParse(s, NumberStyles.Float, inv, out var m) ? m : null;
        // Integer types are read as long first, so "1.5" is refused instead of rounded. Only a
        // ulong above the long range needs its own parse.
        if (!long.TryParse(s, NumberStyles.Integer, inv, out var l))
        {
            if (t == typeof(ulong) && ulong.TryParse(s, NumberStyles.Integer, inv, out var ul)) return ul;
            return null;
        }
        // The conversion checks the range: 300 for a byte overflows and becomes null, which the
        // caller reports as a value that does not fit.
        try { return Convert.ChangeType(l, t, inv); }
        catch (OverflowException) { return null; }
    }

    /// <summary>
    /// Gives the words used in error messages. Lists and nullables are unwrapped by recursion, so
    /// List&lt;int&gt; reads "list of integer"; types without a plain word keep their own name.
    /// </summary>
    static string TypeName(Type t) => t switch
    {
        _ when t == typeof(int) => "integer",
        _ when t == typeof(long) => "integer",
        _ when t == typeof(float) || t == typeof(double) => "number",
        _ when t == typeof(string) => "text",
        _ when t == typeof(bool) => "true/false",
        _ when t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) => $"list of {TypeName(t.GetGenericArguments()[0])}",
        _ when t.IsArray => $"list of {TypeName(t.GetElementType()!)}",
        _ when Nullable.GetUnderlyingType(t) is { } u => TypeName(u),
        _ => t.Name,
    };

    /// <summary>
    /// Goes by the first letter alone: "an integer", "a number".
    /// </summary>
    static string Article(string word) => word.Length > 0 && "aeiou".Contains(char.ToLowerInvariant(word[0])) ? "an" : "a";

    /// <summary>
    /// Only scalars are quoted; lists and mappings are named by kind, which keeps messages short.
    /// </summary>
    static string Show(YamlNode v) => v switch
    {
        YamlScalarNode s => $"'{s.Value}'",
        YamlSequenceNode => "a list",
        YamlMappingNode => "a mapping",
        _ => "something else",
    };
}
