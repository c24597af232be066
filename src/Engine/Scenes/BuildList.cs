namespace Pebbleton.Engine;

/// <summary>The scenes of the build in order: build index ↔ name.</summary>
public sealed class BuildList
{
    readonly List<string> names = new();
    readonly HashSet<string> developerOnly = new(StringComparer.Ordinal);

    public BuildList() { }
    public BuildList(IEnumerable<string> names) { this.names.AddRange(names); }

    public int Count => names.Count;
    public IReadOnlyList<string> Names => names;
    public void Add(string name) => names.Add(name);
    /// <summary>Keeps the next index free: loading it is refused like an unknown scene.</summary>
    public void AddGap() => names.Add("");
    public int IndexOf(string name) => name.Length == 0 ? -1 : names.IndexOf(name);
    public string? NameAt(int index) => index >= 0 && index < names.Count && names[index].Length > 0 ? names[index] : null;
    public bool Contains(string name) => name.Length > 0 && names.Contains(name);
    /// <summary>Marks a scene of the list as a developer screen: it opens only in <see cref="DeveloperMode"/>.</summary>
    public void MarkDeveloperOnly(string name) => developerOnly.Add(name);
    public bool IsDeveloperOnly(string name) => developerOnly.Contains(name);
    /// <summary>Whether developer screens may open (the program's --dev switch); off by default.</summary>
    public bool DeveloperMode { get; set; }
    /// <summary>A scene that must not open now: a developer screen outside developer mode.</summary>
    public bool IsLockedAway(string name) => !DeveloperMode && developerOnly.Contains(name);
    /// <summary>The scene names of the build, without free indexes.</summary>
    public IEnumerable<string> Scenes => names.Where(n => n.Length > 0);
}

/// <summary>Builds a scene's objects from content (the scene files in the game, code in tests).</summary>
public interface ISceneSource
{
    /// <summary>Reads and checks the content ahead of time (safe to call from a worker thread).</summary>
    void Prepare(string sceneName);

    /// <summary>Creates the scene's root objects, not yet alive; the manager adds them to the scene.</summary>
    IReadOnlyList<SceneObject> Build(string sceneName, Runtime runtime);

    /// <summary>After a scene has loaded: may start reading, on workers, the scenes it can lead to.</summary>
    Task PrepareNext(string sceneName, BuildList build) => Task.CompletedTask;
}

/// <summary>A scene source of named builder functions.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    readonly Dictionary<string, Func<Runtime, IReadOnlyList<SceneObject>>> builders = new();

    public CodeSceneSource Add(string name, Func<Runtime, IReadOnlyList<SceneObject>> build)
    {
        builders[name] = build;
        return this;
    }

    public void Prepare(string sceneName) { }

    public IReadOnlyList<SceneObject> Build(string sceneName, Runtime runtime) =>
        builders.TryGetValue(sceneName, out var b) ? b(runtime) : Array.Empty<SceneObject>();
}
