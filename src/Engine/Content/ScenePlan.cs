using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Pebbleton.Engine.Content;

// The checked form of a scene or prefab file: a tree of object plans whose field values are converted and whose
// references point at plan nodes. Building a scene turns a plan into fresh scene objects; a prefab use clones its
// template's plan.

/// <summary>One object to create.</summary>
internal sealed class PlanNode
{
    public string Name = "Object";
    public string Tag = SceneObject.Untagged;
    public bool Active = true;
    public Vector3 Position;
    public Vector3 Euler;
    public Vector3 Scale = Vector3.One;
    public Vector2 Size;
    public Vector2 Pivot = new(0.5f, 0.5f);
    public int? SortingOrder;
    public PlanNode? Parent;
    /// <summary>The invisible top of a scene file (its children are the roots); never built.</summary>
    public bool Virtual;
    public readonly List<PlanComponent> Components = new();
    public readonly List<PlanNode> Children = new();

    /// <summary>Deep copy; references inside the copied tree are redirected into the copy.</summary>
    public PlanNode CloneTree()
    {
        var map = new Dictionary<PlanNode, PlanNode>(ReferenceEqualityComparer.Instance);
        var copy = CloneNodes(map, null);
        copy.CloneValues(this, map);
        return copy;
    }

    PlanNode CloneNodes(Dictionary<PlanNode, PlanNode> map, PlanNode? parent)
    {
        var c = new PlanNode
        {
            Name = Name, Tag = Tag, Active = Active, Position = Position, Euler = Euler, Scale = Scale,
            Size = Size, Pivot = Pivot, SortingOrder = SortingOrder, Parent = parent,
        };
        map[this] = c;
        foreach (var ch in Children) c.Children.Add(ch.CloneNodes(map, c));
        return c;
    }

    void CloneValues(PlanNode original, Dictionary<PlanNode, PlanNode> map)
    {
        foreach (var pc in original.Components)
        {
            var nc = new PlanComponent(pc.Type) { Enabled = pc.Enabled };
            foreach (var (m, v) in pc.Values) nc.Values.Add((m, v.Clone(map)));
            Components.Add(nc);
        }
        for (int i = 0; i < Children.Count; i++) Children[i].CloneValues(original.Children[i], map);
    }
}

/// <summary>One component to create with the values of its author-set members.</summary>
internal sealed class PlanComponent
{
    public PlanComponent(Type type) { Type = type; }
    public readonly Type Type;
    public bool Enabled = true;
    /// <summary>In the order they are set on a build: base members first, each class in declaration order.</summary>
    public readonly List<(AuthorMember Member, ValuePlan Value)> Values = new();

    public void Set(AuthorMember member, ValuePlan value)
    {
        int at = Values.Count;
        for (int i = 0; i < Values.Count; i++)
        {
            if (Values[i].Member.Info == member.Info) { Values[i] = (member, value); return; }
            if (at == Values.Count && Values[i].Member.Order > member.Order) at = i;
        }
        Values.Insert(at, (member, value));
    }
}

/// <summary>An author-set field or property, in declaration order.</summary>
internal sealed class AuthorMember
{
    public AuthorMember(MemberInfo info, int order)
    {
        Info = info;
        Order = order;
        Type = info is FieldInfo f ? f.FieldType : ((PropertyInfo)info).PropertyType;
    }

    public readonly MemberInfo Info;
    public readonly Type Type;
    public readonly int Order;
    public string Name => Info.Name;

    public void Set(object target, object? value)
    {
        if (Info is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)Info).SetValue(target, value);
    }

    static readonly Dictionary<Type, Dictionary<string, AuthorMember>> cache = new();

    static int Depth(Type t)
    {
        int d = 0;
        for (var b = t.BaseType; b is not null; b = b.BaseType) d++;
        return d;
    }

    /// <summary>The settable members of a type by exact name.</summary>
    public static Dictionary<string, AuthorMember> Of(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var d)) return d;
            d = new Dictionary<string, AuthorMember>(StringComparer.Ordinal);
            // the copier walks from the type down to its bases; values are set base members first, each class in
            // declaration order
            var byName = new Dictionary<string, (MemberInfo m, int i)>(StringComparer.Ordinal);
            int k = 0;
            foreach (var m in FieldCopier.AuthorMembers(type)) byName.TryAdd(m.Name, (m, k++)); // a derived member hides a base one
            int n = 0;
            foreach (var (m, _) in byName.Values.OrderBy(x => Depth(x.m.DeclaringType!)).ThenBy(x => x.i))
                d[m.Name] = new AuthorMember(m, n++);
            cache[type] = d;
            return d;
        }
    }
}

/// <summary>A converted value; <see cref="Make"/> creates a fresh instance for one build.</summary>
internal abstract class ValuePlan
{
    public abstract object? Make(BuildContext b);
    public virtual ValuePlan Clone(Dictionary<PlanNode, PlanNode> map) => this;
}

/// <summary>Objects of one build, by plan node.</summary>
internal sealed class BuildContext
{
    public readonly Dictionary<PlanNode, SceneObject> Objects = new(ReferenceEqualityComparer.Instance);
}

/// <summary>An immutable value: number, text, enum, vector, colour, asset or none.</summary>
internal sealed class LiteralValue : ValuePlan
{
    public static readonly LiteralValue Null = new(null);
    public LiteralValue(object? value) { Value = value; }
    public readonly object? Value;
    public override object? Make(BuildContext b) => Value;
}

internal sealed class ListValue : ValuePlan
{
    public ListValue(Type type, Type element, ValuePlan[] items) { Type = type; Element = element; Items = items; }
    public readonly Type Type, Element;
    public readonly ValuePlan[] Items;

    public override object? Make(BuildContext b)
    {
        if (Type.IsArray)
        {
            var arr = Array.CreateInstance(Element, Items.Length);
            for (int i = 0; i < Items.Length; i++) arr.SetValue(Items[i].Make(b), i);
            return arr;
        }
        var list = (IList)Activator.CreateInstance(Type)!;
        foreach (var item in Items) list.Add(item.Make(b));
        return list;
    }

    public override ValuePlan Clone(Dictionary<PlanNode, PlanNode> map) =>
        new ListValue(Type, Element, Items.Select(i => i.Clone(map)).ToArray());
}

internal sealed class RecordValue : ValuePlan
{
    public RecordValue(Type type, (AuthorMember, ValuePlan)[] members) { Type = type; Members = members; }
    public readonly Type Type;
    public readonly (AuthorMember Member, ValuePlan Value)[] Members;

    public override object? Make(BuildContext b)
    {
        var obj = Activator.CreateInstance(Type)!; // a struct stays boxed while its members are set
        foreach (var (m, v) in Members) m.Set(obj, v.Make(b));
        return obj;
    }

    public override ValuePlan Clone(Dictionary<PlanNode, PlanNode> map) =>
        new RecordValue(Type, Members.Select(m => (m.Member, m.Value.Clone(map))).ToArray());
}

/// <summary>A reference to an object, or to one of its components (by index), filled in once the tree is complete.</summary>
internal sealed class RefValue : ValuePlan
{
    public PlanNode? Node;
    public int ComponentIndex = -1;

    public override object? Make(BuildContext b)
    {
        if (Node is null) return null;
        var obj = b.Objects[Node];
        return ComponentIndex < 0 ? obj : obj.components[ComponentIndex];
    }

    public override ValuePlan Clone(Dictionary<PlanNode, PlanNode> map) =>
        new RefValue { Node = Node is not null && map.TryGetValue(Node, out var n) ? n : Node, ComponentIndex = ComponentIndex };
}

internal sealed class WiringValue : ValuePlan
{
    public WiringValue(CallPlan[] calls) { Calls = calls; }
    public readonly CallPlan[] Calls;

    public override object? Make(BuildContext b)
    {
        var w = new Wiring();
        foreach (var c in Calls)
            w.Calls.Add(new WiredCall
            {
                Target = (SceneObject?)c.Target.Make(b),
                Behaviour = c.Behaviour,
                Operation = c.Operation,
                Argument = c.Argument?.Make(b),
            });
        return w;
    }

    public override ValuePlan Clone(Dictionary<PlanNode, PlanNode> map) =>
        new WiringValue(Calls.Select(c => new CallPlan((RefValue)c.Target.Clone(map), c.Behaviour, c.Operation, c.Argument?.Clone(map))).ToArray());
}

internal sealed record CallPlan(RefValue Target, string Behaviour, string Operation, ValuePlan? Argument);
