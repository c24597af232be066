using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pebbleton.Engine.Content;

/// <summary>
/// Readies on a worker what a scene's first build and waking on the main thread would otherwise do for the first
/// time: each component type's static fields and handler list, one call of each setter the scene uses, and the lists
/// and records its values make. One sample of each kind is made, not the scene, so little is left to collect.
/// </summary>
internal static class SceneWarmUp
{
    public static void Run(PlanNode plan) => Walk(plan, new Dictionary<Type, Component?>(), new HashSet<MemberInfo>());

    static void Walk(PlanNode node, Dictionary<Type, Component?> samples, HashSet<MemberInfo> set)
    {
        foreach (var pc in node.Components)
        {
            if (!samples.TryGetValue(pc.Type, out var sample))
            {
                try
                {
                    RuntimeHelpers.RunClassConstructor(pc.Type.TypeHandle);
                    BehaviourTypeInfo.Get(pc.Type);
                    sample = (Component?)Activator.CreateInstance(pc.Type);
                }
                catch (Exception) { sample = null; }   // the real build meets it again and reports it
                samples[pc.Type] = sample;
            }
            if (sample is null) continue;
            foreach (var (member, value) in pc.Values)
                if (set.Add(member.Info)) Set(member, sample, value);
        }
        foreach (var child in node.Children) Walk(child, samples, set);
    }

    static void Set(AuthorMember member, object target, ValuePlan value)
    {
        try { member.Set(target, Sample(value, member.Type)); }
        catch (Exception) { }   // a setter that refuses a sample: the real build sets the real value
    }

    /// <summary>A value of the plan's kind: a fixed value itself, an empty list, a record of samples, or none.</summary>
    static object? Sample(ValuePlan value, Type type)
    {
        switch (value)
        {
            case LiteralValue literal: return literal.Value;
            case ListValue list:
                foreach (var item in list.Items) Sample(item, list.Element);
                return list.Type.IsArray ? Array.CreateInstance(list.Element, 0) : Activator.CreateInstance(list.Type);
            case RecordValue record:
                var r = Activator.CreateInstance(record.Type)!;
                foreach (var (member, v) in record.Members) Set(member, r, v);
                return r;
            case WiringValue: return new Wiring();
            default: return type.IsValueType ? Activator.CreateInstance(type) : null;
        }
    }
}
