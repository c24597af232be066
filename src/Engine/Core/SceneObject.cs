using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>
/// A named node of a scene: tag, active flag, parent and ordered children (later children draw on top),
/// local position, rotation (Euler degrees) and scale, a rectangle size for UI objects, and components.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    string name;
    internal SceneObject? parent;
    internal readonly List<SceneObject> children = new();
    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal Scene? scene;
    internal bool pendingDestroy;
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    int? sortingOrder;
    // when the local transform or the parent last changed, on a clock shared by all objects: the latest stamp along
    // the parent chain tells whether the world transform may have changed since it was last seen
    internal long transformStamp = NextStamp();
    static long transformClock;
    // the physics world whose areas or bodies sit on this object or below it: told when the transform changes or
    // a component joins
    internal Physics.PhysicsWorld? physicsWatcher;

    public SceneObject(string name = "Object") { this.name = name; }

    public string Name { get => name; set => name = value ?? ""; }
    public string Tag { get => tag; set { if (!string.Equals(tag, value, StringComparison.Ordinal)) { tag = value; physicsWatcher?.TagChanged(); } } }
    string tag = Untagged;
    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public Scene? Scene => scene;
    public Runtime? Runtime => scene?.Runtime;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsPendingDestroy => pendingDestroy;

    /// <summary>Rectangle size in canvas units (UI objects, hit areas of controls).</summary>
    public Vector2 Size { get => size; set { if (size != value) { size = value; physicsWatcher?.Touch(); } } }
    /// <summary>Pivot inside the rectangle, 0..1 on each axis; the centre by default.</summary>
    public Vector2 Pivot { get => pivot; set { if (pivot != value) { pivot = value; physicsWatcher?.Touch(); } } }
    Vector2 size, pivot = new(0.5f, 0.5f);

    /// <summary>Own sorting order; when unset the parent's applies.</summary>
    public int? SortingOrder { get => sortingOrder; set { sortingOrder = value; Runtime?.MarkTreeChanged(); } }
    /// <summary>
    /// Leaves out the MarkTreeChanged call of the SortingOrder setter, so the runtime is not told
    /// of the change here.
    /// </summary>
    internal void SetSortingOrderQuiet(int value) => sortingOrder = value;
    /// <summary>
    /// The nearest order set on the way up wins: with 5 on the grandparent and nothing set below
    /// it, this gives 5.
    /// </summary>
    public int EffectiveSortingOrder => sortingOrder ?? parent?.EffectiveSortingOrder ?? 0;

    // ---- transform -------------------------------------------------------------------------

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Moved(); } }
    public Vector3 LocalEulerAngles { get => localEuler; set { localEuler = value; Moved(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Moved(); } }

    /// <summary>Sets a 2D scale; z becomes 0.</summary>
    public void SetScale(Vector2 s) => LocalScale = new Vector3(s.X, s.Y, 0f);
    public void SetScale(float x, float y) => LocalScale = new Vector3(x, y, 0f);
    public void SetLocalPosition(float x, float y) => LocalPosition = new Vector3(x, y, localPosition.Z);

    static long NextStamp() => Interlocked.Increment(ref transformClock);
    void Moved()
    {
        transformStamp = NextStamp();
        physicsWatcher?.PoseMoved(this);
    }

    /// <summary>The latest transform stamp of this object and its parents: unchanged, so is the world transform.</summary>
    internal long ChainStamp
    {
        get
        {
            long m = transformStamp;
            for (var p = parent; p is not null; p = p.parent) if (p.transformStamp > m) m = p.transformStamp;
            return m;
        }
    }

    /// <summary>The local picture matrix: x/y scale (a turn about x or y foreshortens), z rotation, translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // A turn about y narrows the picture by its cosine: 60 degrees halves the width, 180
            // degrees gives -1 and mirrors it.
            float sx = localScale.X * MathF.Cos(localEuler.Y * Deg2Rad);
            float sy = localScale.Y * MathF.Cos(localEuler.X * Deg2Rad);
            float r = localEuler.Z * Deg2Rad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            // Scales first, then turns, then moves. With scale (2, 1) and a 90 degree turn, the
            // point (1, 0) becomes (0, 2) before the translation is added.
            return new Matrix3x2(sx * c, sx * s, -sy * s, sy * c, localPosition.X, localPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            // The nearer matrix stands on the left because Vector2.Transform treats points as row
            // vectors; swapping the operands would apply the parent's placement before the local
            // one.
            for (var p = parent; p is not null; p = p.parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position (canvas units). Setting it keeps the parent and changes the local position.</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            float z = localPosition.Z;
            // The 2D matrix carries no depth, so z is summed on its own, untouched by scale or
            // rotation.
            for (var p = parent; p is not null; p = p.parent) z += p.localPosition.Z;
            return new Vector3(m.M31, m.M32, z);
        }
        set
        {
            Moved();
            if (parent is null) { localPosition = value; return; }
            var pm = parent.WorldMatrix;
            float pz = parent.Position.Z;
            if (!Matrix3x2.Invert(pm, out var inv)) { localPosition = new Vector3(0, 0, value.Z - pz); return; }
            var l = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(l.X, l.Y, value.Z - pz);
        }
    }

    /// <summary>World Euler angles: the sum of the chain's angles.</summary>
    public Vector3 EulerAngles
    {
        get
        {
            var e = localEuler;
            for (var p = parent; p is not null; p = p.parent) e += p.localEuler;
            return e;
        }
        set
        {
            var pe = parent?.EulerAngles ?? Vector3.Zero;
            localEuler = value - pe;
            Moved();
        }
    }

    /// <summary>World scale: the product of the chain's scales.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
        set
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(value.X, ps.X), Div(value.Y, ps.Y), Div(value.Z, ps.Z));
            Moved();
        }
    }

    /// <summary>
    /// A zero parent scale cannot be undone, so 0 is stored instead of an infinity or NaN that
    /// would spread into the matrices.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// Gives (0, 0) instead of throwing when the world matrix has no inverse, for example with a
    /// zero scale in the chain.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    /// <summary>The world point in local space; false when the object is flattened (a scale of 0) and has no inside.</summary>
    public bool TryInverseTransformPoint(Vector2 world, out Vector2 local)
    {
        bool ok = Matrix3x2.Invert(WorldMatrix, out var inv);
        local = ok ? Vector2.Transform(world, inv) : default;
        return ok;
    }

    /// <summary>Rotates by degrees about the screen axis (positive = counter-clockwise).</summary>
    public void RotateZ(float degrees) { localEuler.Z += degrees; Moved(); }

    /// <summary>Whether a world point lies inside this object's rectangle.</summary>
    public bool RectContains(Vector2 world)
    {
        if (Size.X <= 0 || Size.Y <= 0 || !TryInverseTransformPoint(world, out var l)) return false;
        float x0 = -Pivot.X * Size.X, y0 = -Pivot.Y * Size.Y;
        return l.X >= x0 && l.X <= x0 + Size.X && l.Y >= y0 && l.Y <= y0 + Size.Y;
    }

    internal const float Deg2Rad = MathF.PI / 180f;

    // ---- hierarchy -------------------------------------------------------------------------

    public int SiblingIndex => parent?.children.IndexOf(this) ?? scene?.roots.IndexOf(this) ?? -1;

    /// <summary>
    /// Reorders within the parent's list or, for a root, the scene's; an object that has neither is
    /// left as it is.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        var list = parent?.children ?? scene?.roots;
        if (list is null) return;
        list.Remove(this);
        // The count is taken after the removal, so the upper limit is the last place: in A, B, C,
        // moving A to 1 gives B, A, C, and int.MaxValue puts it at the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Runtime?.MarkTreeChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object under a new parent (none = scene root), keeping its world placement if asked.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorld = true)
    {
        if (ReferenceEquals(newParent, parent)) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{name}' cannot become its own descendant");
        Vector3 wp = default, we = default, ws = default;
        if (keepWorld) { wp = Position; we = EulerAngles; ws = LossyScale; }
        var oldScene = scene;
        if (parent is not null) parent.children.Remove(this);
        else oldScene?.roots.Remove(this);
        parent = newParent;
        Moved();
        if (newParent is not null)
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.scene);
        }
        else if (oldScene is not null) oldScene.roots.Add(this);
        if (keepWorld) { Position = wp; EulerAngles = we; LossyScale = ws; }
        Runtime?.MarkTreeChanged();
        RefreshActive();
    }

    internal void SetSceneRecursive(Scene? s)
    {
        scene = s;
        foreach (var c in children) c.SetSceneRecursive(s);
    }

    /// <summary>Direct child by exact name.</summary>
    public SceneObject? FindChild(string childName)
    {
        // Destroyed children can still be in the list and are passed over; among equal names the
        // first sibling wins.
        foreach (var c in children) if (!c.destroyed && c.name == childName) return c;
        return null;
    }

    /// <summary>Descendant by a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        // The walk starts here, so an empty path returns this object and a leading '/' is dropped.
        // "../Panel/Title" goes to the parent, its child Panel, then Title.
        SceneObject? cur = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "..") { cur = cur.parent; if (cur is null) return null; continue; }
            cur = cur.FindChild(part);
            if (cur is null) return null;
        }
        return cur;
    }

    /// <summary>First descendant (depth first) with the exact name.</summary>
    public SceneObject? FindDeep(string childName, bool includeInactive = true)
    {
        foreach (var c in children)
        {
            // Skipping a child drops its whole subtree, so with includeInactive off an active
            // grandchild below an inactive child is not found.
            if (c.destroyed || (!includeInactive && !c.activeSelf)) continue;
            if (c.name == childName) return c;
            var d = c.FindDeep(childName, includeInactive);
            if (d is not null) return d;
        }
        return null;
    }

    public string Path => parent is null ? name : parent.Path + "/" + name;

    /// <summary>
    /// Also true for the object itself, as the walk begins here.
    /// </summary>
    public bool IsChildOf(SceneObject other)
    {
        for (var p = this; p is not null; p = p.parent) if (ReferenceEquals(p, other)) return true;
        return false;
    }

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type");
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AttachComponent(Component c)
    {
        c.owner = this;
        components.Add(c);
        physicsWatcher?.ComponentAdded();
        c.OnAttached();
        if (activeInHierarchy) Runtime!.Lifecycle.Activate(c);
        return c;
    }

    /// <summary>
    /// Returns the first live match in list order; T may also be an interface, such as IHasAlpha.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (!c.destroyed && c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Without a scene RefreshActive never raises activeInHierarchy, so such objects are let
        // through. Children are searched even when this object's own components are passed over.
        if (includeInactive || activeInHierarchy || scene is null)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var ch in children)
        {
            if (ch.destroyed || (!includeInactive && !ch.activeSelf)) continue;
            var r = ch.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Tests activeSelf alone, so an inactive ancestor above the starting object does not empty
        // the list, unlike in GetComponentInChildren.
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components) if (!c.destroyed && c is T t) list.Add(t);
        foreach (var ch in children) if (!ch.destroyed) ch.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Begins with this object's own components and takes no account of active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var p = this; p is not null; p = p.parent)
        {
            var c = p.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- activation and life ---------------------------------------------------------------

    /// <summary>Activates or deactivates the whole object with its children and behaviours.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        Runtime?.MarkTreeChanged();
        // Under an inactive ancestor this finds no change, and the callbacks wait until that
        // ancestor is switched on.
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool should = !destroyed && activeSelf && scene is not null && (parent is null ? true : parent.activeInHierarchy);
        // Without a flip here the children have nothing new to inherit, so the recursion stops.
        if (should == activeInHierarchy) return;
        // Set before the callbacks, so a nested SetActive or AttachComponent works from the new
        // state.
        activeInHierarchy = should;
        var rt = scene?.Runtime;
        if (should)
        {
            if (rt is not null)
                for (int i = 0; i < components.Count; i++)
                {
                    rt.Lifecycle.Activate(components[i]);
                    // A callback may destroy or switch off this object; going on would activate
                    // the rest of an object that is no longer active.
                    if (destroyed || !activeInHierarchy) return;
                }
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
        }
        else
        {
            // Children go down before their parent's components, the reverse of activation. The
            // index loops also bear callbacks that add to the lists, where foreach would throw.
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
            if (rt is not null)
                for (int i = 0; i < components.Count; i++) rt.Lifecycle.Deactivate(components[i]);
        }
    }

    /// <summary>Destroys this object at the end of the frame.</summary>
    public void Destroy() => Runtime?.Destroy(this);

    /// <summary>Destroys this object now.</summary>
    public void DestroyNow()
    {
        var rt = Runtime;
        // Without a runtime only this object's flag is set; children and components are not
        // touched.
        if (rt is not null) rt.DestroyNow(this);
        else destroyed = true;
    }

    /// <summary>Marks this object to survive scene changes (it becomes a root of the surviving set).</summary>
    public void MarkSurvive() => Runtime?.Scenes.MarkSurvive(this);

    /// <summary>Sends a named message to every behaviour on this object that has that operation.</summary>
    public bool SendMessage(string operation, object? arg = null) => Messages.Send(this, operation, arg);

    public override string ToString() => $"{name} ({Path})";
}
