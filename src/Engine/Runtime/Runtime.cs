using System.Collections.Concurrent;
using System.Diagnostics;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Services;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine;

/// <summary>
/// What a game is started with, one record from the command line to the runtime: the first scene, the seed, the
/// folders, the screen and where the log and the sounds go. A host reads the folders and makes the build list and
/// scene source from them; the runtime takes the rest.
/// </summary>
public sealed record RuntimeOptions
{
    /// <summary>The game's assets folder; empty = found next to the program or up the folder tree.</summary>
    public string AssetsDir { get; set; } = "";
    /// <summary>Preferences, logs and captures; empty = the user's data folder.</summary>
    public string DataDir { get; set; } = "";
    /// <summary>Rasterized art and other things that can be made again; empty = the user's cache folder.</summary>
    public string CacheDir { get; set; } = "";
    public int Seed { get; set; } = 1;
    /// <summary>The first scene, by name or build index; none = build index 0.</summary>
    public string? StartScene { get; set; }
    /// <summary>Lets the developer screens (scenes/developer.yaml) open.</summary>
    public bool Developer { get; set; }
    /// <summary>Screen size in pixels (the window's drawable size, or a chosen size when headless).</summary>
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    public Log Log { get; set; } = new();
    public IAudioBackend? Audio { get; set; }
    /// <summary>The platform services; none = <see cref="ServiceSet.CreateQuiet"/>.</summary>
    public ServiceSet? Services { get; set; }
    /// <summary>Assemblies whose components scene files may name (the game's).</summary>
    public IReadOnlyList<System.Reflection.Assembly> ComponentAssemblies { get; set; } = [];
    public BuildList Build { get; set; } = new();
    public ISceneSource Source { get; set; } = new CodeSceneSource();
}

/// <summary>
/// The runtime: one frame loop over the scene tree, its clocks, schedulers, physics, tweens, media and services.
/// Hosts (headless or windowed) call <see cref="Step"/> once per frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The canvas every scene is laid out on, in canvas units.</summary>
    public const float CanvasWidth = 1920f, CanvasHeight = 1080f;

    /// <summary>The most recently created runtime: class-wide game services reach it through here.</summary>
    public static Runtime? Current { get; private set; }

    readonly ConcurrentQueue<Action> mainThreadQueue = new();
    readonly List<SceneObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly List<SceneObject> drawOrder = new();
    readonly List<(SceneObject obj, int order, int index)> sortBuffer = new();
    bool treeChanged = true;
    double fixedAccumulator;
    bool disposed;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log;
        Time = new GameTime();
        Log.FrameSource = () => Time.FrameCount;
        Random = new Rng(options.Seed);
        Services = options.Services ?? ServiceSet.CreateQuiet(Log);
        Scheduler = new Scheduler(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this, options.Build, options.Source);
        Input = new InputState(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Visuals = new VisualSystem(this);
        Audio = new AudioSystem(this, options.Audio ?? new RecordingAudioBackend());
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Current = this;
    }

    public GameTime Time { get; }
    public Log Log { get; }
    public Rng Random { get; }
    public ServiceSet Services { get; }
    public Scheduler Scheduler { get; }
    public Lifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public VisualSystem Visuals { get; }
    public AudioSystem Audio { get; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    /// <summary>Incremented whenever objects are added, removed, moved in the tree, activated or re-sorted.</summary>
    public int TreeVersion { get; private set; }

    // ---- the frame --------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds; <paramref name="draw"/> runs before end-of-frame work.</summary>
    public void Step(float realDelta, Action? draw = null)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        Current = this;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realDelta;
        Time.RealTime += realDelta;
        float dt = Math.Min(realDelta, GameTime.MaximumDeltaTime) * Time.TimeScale;
        Time.DeltaTime = dt;
        Time.Time += dt;

        var profile = Profile;
        long mark = profile is null ? 0 : Stopwatch.GetTimestamp();
        while (mainThreadQueue.TryDequeue(out var work))
        {
            try { work(); } catch (Exception ex) { Log.Error($"main-thread work failed: {ex.Message}"); }
        }

        Scenes.Frame();
        Lifecycle.RunStarts();
        profile?.Mark(FrameProfile.Part.Starts, ref mark);

        fixedAccumulator += dt;
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-7 && steps < 5)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.DeltaTime = GameTime.FixedDeltaTime;
            Lifecycle.RunFixedUpdate();
            profile?.Mark(FrameProfile.Part.FixedUpdate, ref mark);
            Physics.Step(GameTime.FixedDeltaTime);
            profile?.Mark(FrameProfile.Part.Physics, ref mark);
            Time.InFixedStep = false;
            Time.DeltaTime = dt;
        }
        if (steps == 5 && fixedAccumulator > GameTime.FixedDeltaTime) fixedAccumulator = 0;

        Input.ProcessEvents();
        Lifecycle.RunStarts();
        profile?.Mark(FrameProfile.Part.Input, ref mark);
        Lifecycle.RunUpdate();
        profile?.Mark(FrameProfile.Part.Update, ref mark);
        Scheduler.RunDelayedCalls();
        Scheduler.RunSequences();
        profile?.Mark(FrameProfile.Part.Scheduler, ref mark);
        Visuals.Update();
        profile?.Mark(FrameProfile.Part.Visuals, ref mark);
        Tweens.Update();
        profile?.Mark(FrameProfile.Part.Tweens, ref mark);
        Lifecycle.RunLateUpdate();
        Audio.Update();
        profile?.Mark(FrameProfile.Part.LateAndAudio, ref mark);

        draw?.Invoke();
        profile?.Mark(FrameProfile.Part.Draw, ref mark);

        Scheduler.RunEndOfFrame();
        FlushDestroys();
        Scenes.EndFrame();
        FlushDestroys();
        Input.EndFrame();
        profile?.Mark(FrameProfile.Part.EndOfFrame, ref mark);
    }

    /// <summary>When set, each frame adds the time of its parts to it.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Runs work on the main thread at the start of the next frame; callable from any thread.</summary>
    public void Post(Action work) => mainThreadQueue.Enqueue(work);

    // ---- failure rule -----------------------------------------------------------------------

    /// <summary>Logs a handler's failure with its object and behaviour; the handler ends, the game goes on.</summary>
    public void ReportFailure(Component c, string handler, Exception ex)
    {
        if (ex is System.Reflection.TargetInvocationException { InnerException: { } inner }) ex = inner;
        Log.Error($"{ex.GetType().Name} in {c.GetType().Name}.{handler} on '{c.owner?.Path ?? "?"}': {ex.Message}");
    }

    // ---- objects ----------------------------------------------------------------------------

    /// <summary>Copies a subtree with its behaviours (references inside the copy point into the copy) and brings it to life.</summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var map = new ObjectMap();
        var pairs = new List<(Component from, Component to)>();
        var copy = CopyTree(original, map, pairs);
        foreach (var (from, to) in pairs)
        {
            try { from.CopyInto(to, map); }
            catch (Exception ex) { Log.Error($"copy of {from.GetType().Name} on '{original.Path}': {ex.Message}"); }
        }
        if (parent is not null && !parent.destroyed)
        {
            copy.SetSceneRecursive(parent.scene);
            copy.parent = parent;
            parent.children.Add(copy);
            MarkTreeChanged();
            copy.RefreshActive();
        }
        else Scenes.Active.AddRoot(copy);
        Instantiated?.Invoke(copy);
        return copy;
    }

    /// <summary>Raised with each copy <see cref="Instantiate"/> makes, once it is alive.</summary>
    public event Action<SceneObject>? Instantiated;

    static SceneObject CopyTree(SceneObject o, ObjectMap map, List<(Component, Component)> pairs)
    {
        var c = new SceneObject(o.Name)
        {
            Tag = o.Tag,
            LocalPosition = o.LocalPosition,
            LocalEulerAngles = o.LocalEulerAngles,
            LocalScale = o.LocalScale,
            Size = o.Size,
            Pivot = o.Pivot,
        };
        c.activeSelf = o.activeSelf;
        if (o.SortingOrder is { } so) c.SetSortingOrderQuiet(so);
        map.Add(o, c);
        foreach (var comp in o.components)
        {
            if (comp.destroyed) continue;
            // Needs a public parameterless constructor on the component type; without one this
            // throws and ends the whole Instantiate call.
            var nc = (Component)Activator.CreateInstance(comp.GetType())!;
            nc.owner = c;
            nc.Enabled = comp.Enabled;
            c.components.Add(nc);
            map.Add(comp, nc);
            pairs.Add((comp, nc));
        }
        foreach (var child in o.children)
        {
            if (child.destroyed) continue;
            var cc = CopyTree(child, map, pairs);
            cc.parent = c;
            c.children.Add(cc);
        }
        // pairs is shared by the whole recursion and already holds the descendants' components,
        // hence the owner test: without it they would be attached again at each level up. Children
        // are attached before their parent, and all of this happens before CopyInto fills in
        // values.
        foreach (var (_, nc) in pairs) if (ReferenceEquals(nc.owner, c)) nc.OnAttached();
        return c;
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    /// <summary>Set once the game asked to end; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        Log.Info("quit requested");
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.destroyed || obj.pendingDestroy) return;
        obj.pendingDestroy = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.destroyed || pendingComponentDestroy.Contains(c)) return;
        pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys the object and its subtree now: disable, destroy handlers, then it reads as none.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        if (obj.activeInHierarchy)
        {
            // Switched off before DestroyTree, so the object no longer counts as active when
            // OnDestroy handlers run.
            obj.activeSelf = false;
            obj.RefreshActive();
        }
        DestroyTree(obj);
        if (obj.parent is not null) obj.parent.children.Remove(obj);
        else obj.scene?.roots.Remove(obj);
        MarkTreeChanged();
    }

    void DestroyTree(SceneObject obj)
    {
        // Children go first, so a component's OnDestroy runs after the objects below it are
        // destroyed.
        foreach (var ch in obj.children) DestroyTree(ch);
        foreach (var c in obj.components) Lifecycle.DestroyComponent(c);
        obj.destroyed = true;
        Scheduler.StopSequencesOf(obj);
    }

    void FlushDestroys()
    {
        if (pendingComponentDestroy.Count > 0)
        {
            var list = pendingComponentDestroy.ToArray();
            pendingComponentDestroy.Clear();
            foreach (var c in list)
            {
                Lifecycle.DestroyComponent(c);
                c.owner?.components.Remove(c);
            }
        }
        // Handlers may call Destroy while objects are being torn down. Each round works on a copy,
        // and the loop repeats until nothing is queued, so those objects go in the same flush.
        // Components queued during it wait for the next flush.
        while (pendingDestroy.Count > 0)
        {
            var list = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in list) DestroyNow(o);
        }
    }

    // ---- look-ups across the active scene and the surviving set ------------------------------

    public SceneObject? Find(string name) => Scenes.Active.Find(name) ?? Scenes.Surviving.Find(name);

    public SceneObject? FindWithTag(string tag)
    {
        // Walks the drawing order, so inactive objects are not found, and among several matches
        // the one drawn first wins.
        foreach (var o in DrawOrder) if (o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var l = new List<SceneObject>();
        foreach (var o in DrawOrder) if (o.Tag == tag) l.Add(o);
        return l;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var s in new[] { Scenes.Active, Scenes.Surviving })
            foreach (var r in s.roots)
            {
                var c = r.GetComponentInChildren<T>(includeInactive);
                if (c is not null) return c;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        foreach (var s in new[] { Scenes.Active, Scenes.Surviving })
            foreach (var r in s.roots) l.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return l;
    }

    // ---- drawing order ----------------------------------------------------------------------

    public void MarkTreeChanged() { treeChanged = true; TreeVersion++; }

    /// <summary>Active objects in drawing order: by sorting order, then tree order (later children on top).</summary>
    public IReadOnlyList<SceneObject> DrawOrder
    {
        get
        {
            // The same list is handed out each time and refilled in place on a rebuild, so a
            // caller must not hold on to it across tree changes.
            if (!treeChanged) return drawOrder;
            treeChanged = false;
            sortBuffer.Clear();
            int index = 0;
            foreach (var r in Scenes.Active.roots) Collect(r, 0, ref index);
            foreach (var r in Scenes.Surviving.roots) Collect(r, 0, ref index);
            // List.Sort is not stable; comparing the index keeps tree order among equal sorting
            // orders.
            sortBuffer.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
            drawOrder.Clear();
            foreach (var e in sortBuffer) drawOrder.Add(e.obj);
            return drawOrder;
        }
    }

    void Collect(SceneObject o, int inherited, ref int index)
    {
        if (o.destroyed || !o.activeInHierarchy) return;
        // A child without its own order takes its parent's: under a parent at 5 it sorts at 5 and
        // lands after the parent by index, while a child set to -1 is drawn before it.
        int order = o.SortingOrder ?? inherited;
        sortBuffer.Add((o, order, index++));
        foreach (var c in o.children) Collect(c, order, ref index);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // DestroyNow removes the object from roots, so the loop needs a copy. Objects go before
        // audio and physics are disposed, because their disable and destroy handlers may still use
        // them.
        foreach (var r in Scenes.Active.roots.ToArray()) DestroyNow(r);
        foreach (var r in Scenes.Surviving.roots.ToArray()) DestroyNow(r);
        Audio.Dispose();
        Physics.Dispose();
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
