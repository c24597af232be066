using System.Diagnostics;

namespace Pebbleton.Engine;

/// <summary>
/// Loads scenes of the build list by name or index, at once (at the end of the frame) or in the background with
/// held activation. Unknown targets, and scenes whose content fails to build, are refused with a log line and the
/// current scene stays. While a load is pending (asked for and on its way in), further requests are ignored: a double
/// tap loads one scene once. A load held back from activating is not on its way until it is let go.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to read its content (progress climbs to 0.9 over them).</summary>
    public const int BackgroundFrames = 3;

    readonly Runtime rt;
    readonly List<LoadHandle> background = new();
    (string name, int index)? pending;

    internal SceneManager(Runtime rt, BuildList build, ISceneSource source)
    {
        this.rt = rt;
        Build = build;
        Source = source;
        Surviving = new Scene(rt, "Survivors", -1);
        Active = new Scene(rt, "", -1);
    }

    public BuildList Build { get; }
    public ISceneSource Source { get; }
    public Scene Active { get; private set; }
    public Scene Surviving { get; }
    public int LoadCount { get; private set; }

    /// <summary>Where the last switch's time went.</summary>
    public SwitchTimes LastSwitch { get; private set; }

    /// <summary>Raised after a new scene's objects are alive.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <param name="level">A refusal's log level: a warning for play's own loads, an error for a host's.</param>
    bool Resolve(string name, out int index, LogLevel level = LogLevel.Warning)
    {
        index = Build.IndexOf(name);
        if (index >= 0) return !LockedAway(name, level);
        rt.Log.Write(level, $"Scene '{name}' couldn't be loaded because it is not in the build list");
        return false;
    }

    bool LockedAway(string name, LogLevel level = LogLevel.Warning)
    {
        if (!Build.IsLockedAway(name)) return false;
        rt.Log.Write(level, $"Scene '{name}' is a developer screen: start the game with --dev to open it");
        return true;
    }

    bool Resolve(int index, out string name)
    {
        name = Build.NameAt(index) ?? "";
        if (name.Length > 0) return !LockedAway(name);
        rt.Log.Warning($"Scene with build index {index} couldn't be loaded because it is not in the build list");
        return false;
    }

    /// <summary>A scene load was asked for and will replace the current scene (it is not done, failed or held back).</summary>
    public bool LoadPending => pending is not null || background.Exists(static h => !h.IsDone && h.AllowSceneActivation);

    bool Ignored(string name)
    {
        if (!LoadPending) return false;
        rt.Log.Info($"Scene '{name}' not loaded: another scene load is pending");
        return true;
    }

    /// <summary>Loads a scene by name; it replaces the current one at the end of this frame.</summary>
    public bool LoadScene(string name)
    {
        if (!Resolve(name, out var index) || Ignored(name)) return false;
        pending = (name, index);
        return true;
    }

    public bool LoadScene(int index)
    {
        if (!Resolve(index, out var name) || Ignored(name)) return false;
        pending = (name, index);
        return true;
    }

    public LoadHandle? LoadSceneAsync(string name) => Resolve(name, out var i) && !Ignored(name) ? StartBackground(name, i) : null;
    public LoadHandle? LoadSceneAsync(int index) => Resolve(index, out var n) && !Ignored(n) ? StartBackground(n, index) : null;

    LoadHandle StartBackground(string name, int index)
    {
        var h = new LoadHandle(name, index);
        var source = Source;
        h.reading = Task.Run(() =>
        {
            try { source.Prepare(name); }
            catch (Exception ex) { h.failure = ex; }
        });
        background.Add(h);
        return h;
    }

    /// <summary>Background loads not yet activated or dropped.</summary>
    public int BackgroundLoads => background.Count;

    /// <summary>Drops a background load that has not activated: its scene never appears (a loading screen left another way).</summary>
    public void Cancel(LoadHandle handle)
    {
        if (handle.IsDone) return;
        handle.IsDone = true;
        handle.Progress = 0f;
        background.Remove(handle);
    }

    /// <summary>
    /// Replaces the current scene right now (used at start-up and by hosts); false, with an error line, when it could
    /// not be loaded.
    /// </summary>
    public bool LoadNow(string name) => Resolve(name, out var index, LogLevel.Error) && SwitchTo(name, index);

    internal void Frame()
    {
        for (int i = 0; i < background.Count; i++)
        {
            var h = background[i];
            if (h.IsDone) continue;
            if (!h.prepared)
            {
                h.Progress = Math.Min(0.9f, h.Progress + 0.9f / BackgroundFrames);
                if (h.Progress >= 0.9f)
                {
                    h.reading?.Wait();
                    if (h.failure is not null)
                    {
                        LogFailure(h.SceneName, h.failure);
                        h.Progress = 0f;
                        h.IsDone = true;
                        continue;
                    }
                    h.prepared = true;
                    h.Progress = 0.9f;
                }
            }
        }
    }

    internal void EndFrame()
    {
        for (int i = 0; i < background.Count; i++)
        {
            var h = background[i];
            if (h.IsDone || !h.prepared || !h.AllowSceneActivation) continue;
            // done before the switch, so the new scene may ask for a load of its own as it starts
            background.RemoveAt(i);
            h.Progress = 1f;
            h.IsDone = true;
            if (!SwitchTo(h.SceneName, h.BuildIndex)) h.Progress = 0f;
            return;
        }
        background.RemoveAll(static h => h.IsDone);
        if (pending is { } p)
        {
            pending = null;
            SwitchTo(p.name, p.index);
        }
    }

    /// <summary>Builds the new scene first: content that fails leaves the current scene as it is.</summary>
    bool SwitchTo(string name, int index)
    {
        long t0 = Stopwatch.GetTimestamp();
        IReadOnlyList<SceneObject> roots;
        try { roots = Source.Build(name, rt); }
        catch (Exception ex)
        {
            LogFailure(name, ex);
            return false;
        }
        long t1 = Stopwatch.GetTimestamp();
        var old = Active;
        foreach (var r in old.roots.ToArray()) rt.DestroyNow(r);
        old.roots.Clear();
        old.IsLoaded = false;
        long t2 = Stopwatch.GetTimestamp();
        var scene = new Scene(rt, name, index);
        Active = scene;
        LoadCount++;
        rt.Log.Info($"scene loaded: {name}");
        scene.AddRoots(roots);
        long t3 = Stopwatch.GetTimestamp();
        try { SceneLoaded?.Invoke(scene); } catch (Exception ex) { rt.Log.Error($"scene-loaded handler: {ex.Message}"); }
        long t4 = Stopwatch.GetTimestamp();
        Source.PrepareNext(name, Build);
        LastSwitch = new SwitchTimes(Stopwatch.GetElapsedTime(t0, t1), Stopwatch.GetElapsedTime(t1, t2),
            Stopwatch.GetElapsedTime(t2, t3), Stopwatch.GetElapsedTime(t3, t4), Stopwatch.GetElapsedTime(t4));
        return true;
    }

    void LogFailure(string name, Exception ex)
    {
        var stay = Active.Name.Length > 0 ? $", staying in '{Active.Name}'" : "";
        rt.Log.Error($"Scene '{name}' failed to load{stay}: {ex.Message}");
    }

    /// <summary>Moves the object (as a root) into the surviving set, keeping its world placement.</summary>
    internal void MarkSurvive(SceneObject obj)
    {
        if (obj.destroyed || ReferenceEquals(obj.scene, Surviving) && obj.parent is null) return;
        if (obj.parent is not null) obj.SetParent(null, true);
        obj.scene?.roots.Remove(obj);
        obj.SetSceneRecursive(Surviving);
        Surviving.roots.Add(obj);
        rt.MarkTreeChanged();
    }
}
