namespace Pebbleton.Engine;

/// <summary>Something attached to a scene object: an engine model (image, area, ...) or a game behaviour.</summary>
public abstract class Component : EngineObject
{
    internal SceneObject? owner;
    internal bool awoken, started, enabledHooked;
    bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public string Name => owner?.Name ?? "";
    public Runtime Runtime => owner?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' is not in a scene");
    public GameTime Time => Runtime.Time;

    /// <summary>The component's own switch (for an image: whether it is drawn).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            var rt = owner?.Runtime;
            if (rt is null || owner is null || !owner.activeInHierarchy) return;
            if (value) rt.Lifecycle.Activate(this); else rt.Lifecycle.Deactivate(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !destroyed && owner is not null && owner.activeInHierarchy;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);

    /// <summary>Called when the component joins its object, before any lifecycle call.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Copies author-set state into a fresh copy; references inside the copied subtree are remapped.</summary>
    internal virtual void CopyInto(Component target, ObjectMap map) => FieldCopier.Copy(this, target, map);

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    public override string ToString() => $"{GetType().Name} on {owner?.Path ?? "(none)"}";
}
