namespace Pebbleton.Engine;

/// <summary>A loaded scene: its root objects in order. The surviving set is a scene of its own.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Runtime Runtime { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Adds a built object as a root and brings it to life (awake, enable) if it is active.</summary>
    public void AddRoot(SceneObject obj)
    {
        if (obj.parent is not null) obj.SetParent(null, true);
        obj.SetSceneRecursive(this);
        if (!roots.Contains(obj)) roots.Add(obj);
        Runtime.MarkTreeChanged();
        obj.RefreshActive();
    }

    /// <summary>Adds several built roots, then brings them to life in order, after the whole set is in place.</summary>
    public void AddRoots(IEnumerable<SceneObject> objs)
    {
        var list = objs.ToList();
        foreach (var o in list) { o.SetSceneRecursive(this); roots.Add(o); }
        Runtime.MarkTreeChanged();
        foreach (var o in list) o.RefreshActive();
    }

    /// <summary>First object in tree order with the exact name; inactive objects are skipped unless asked.</summary>
    public SceneObject? Find(string name, bool includeInactive = false)
    {
        foreach (var r in roots)
        {
            if (r.destroyed || (!includeInactive && !r.activeSelf)) continue;
            if (r.Name == name) return r;
            var d = FindIn(r, name, includeInactive);
            if (d is not null) return d;
        }
        return null;
    }

    static SceneObject? FindIn(SceneObject o, string name, bool includeInactive)
    {
        foreach (var c in o.children)
        {
            if (c.destroyed || (!includeInactive && !c.activeSelf)) continue;
            if (c.Name == name) return c;
            var d = FindIn(c, name, includeInactive);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>Object by a path of names from a root ("Canvas/Panel/Button").</summary>
    public SceneObject? FindPath(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var r in roots)
            if (!r.destroyed && r.Name == parts[0]) return parts.Length == 1 ? r : r.Find(parts[1]);
        return null;
    }

    public void Walk(Action<SceneObject> visit, bool includeInactive = true)
    {
        foreach (var r in roots.ToArray()) WalkIn(r, visit, includeInactive);
    }

    static void WalkIn(SceneObject o, Action<SceneObject> visit, bool includeInactive)
    {
        if (o.destroyed || (!includeInactive && !o.activeInHierarchy)) return;
        visit(o);
        foreach (var c in o.children.ToArray()) WalkIn(c, visit, includeInactive);
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
