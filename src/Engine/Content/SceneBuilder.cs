/*
 * Turns plan trees into live scene objects in three passes. Create walks each tree depth first,
 * making objects and components and noting every pair of plan node and object in one shared list.
 * Build then goes through that list to set field values, and once more to call OnAttached. A value
 * can therefore refer to an object anywhere in the trees, and OnAttached runs when the planned
 * values are in place.
 */
namespace Pebbleton.Engine.Content;

/// <summary>Creates scene objects from checked plans: objects and components first, then field values, then attachment.</summary>
internal static class SceneBuilder
{
    public static IReadOnlyList<SceneObject> Build(IReadOnlyList<PlanNode> roots, string file)
    {
        var b = new BuildContext();
        var made = new List<(PlanNode node, SceneObject obj)>();
        var result = new SceneObject[roots.Count];
        for (int i = 0; i < roots.Count; i++) result[i] = Create(roots[i], null, b, made);

        foreach (var (node, obj) in made)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                var pc = node.Components[i];
                // Pairing by index relies on Create adding one component per plan entry, in plan
                // order.
                var comp = obj.components[i];
                foreach (var (member, value) in pc.Values)
                {
                    try { member.Set(comp, value.Make(b)); }
                    catch (Exception ex)
                    {
                        // Reflection wraps what a setter throws, so the inner exception carries
                        // the useful message. The first failure ends the build before OnAttached
                        // has run on anything.
                        var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : ex;
                        throw new SceneLoadException(new[] { new SceneLoadError(file, obj.Path, 0, 0, $"setting {pc.Type.Name}.{member.Name} failed: {inner.Message}") });
                    }
                }
            }
        }
        foreach (var (_, obj) in made)
            foreach (var c in obj.components) c.OnAttached();
        return result;
    }

    static SceneObject Create(PlanNode node, SceneObject? parent, BuildContext b, List<(PlanNode, SceneObject)> made)
    {
        var obj = new SceneObject(node.Name)
        {
            Tag = node.Tag,
            LocalPosition = node.Position,
            LocalEulerAngles = node.Euler,
            LocalScale = node.Scale,
            Size = node.Size,
            Pivot = node.Pivot,
        };
        obj.activeSelf = node.Active;
        if (node.SortingOrder is { } so) obj.SetSortingOrderQuiet(so);
        if (parent is not null)
        {
            obj.parent = parent;
            parent.children.Add(obj);
        }
        b.Objects[node] = obj;
        made.Add((node, obj));
        foreach (var pc in node.Components)
        {
            // CompileComponents has already refused types without a public parameterless
            // constructor, which this call needs.
            var comp = (Component)Activator.CreateInstance(pc.Type)!;
            comp.owner = obj;
            comp.Enabled = pc.Enabled;
            obj.components.Add(comp);
        }
        foreach (var child in node.Children) Create(child, obj, b, made);
        return obj;
    }
}
