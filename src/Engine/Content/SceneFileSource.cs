using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pebbleton.Engine.Content;

/// <summary>
/// Scenes from the YAML files of an assets folder: the build list <c>scenes/build.yaml</c>, one file per scene
/// <c>scenes/&lt;name&gt;.yaml</c> and prefabs <c>prefabs/&lt;name&gt;.yaml</c>. Files are read and checked once and
/// kept; a file with any problem fails with a <see cref="SceneLoadException"/> naming every problem.
/// </summary>
public sealed class SceneFileSource : ISceneSource
{
    readonly object gate = new();
    readonly SceneCompiler compiler;
    readonly Dictionary<string, PlanNode> plans = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneLoadException> failures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Task> preparing = new(StringComparer.Ordinal);
    int generation;   // a reading started before the cache was cleared is not kept

    /// <param name="assetsRoot">The assets folder (holding scenes/ and prefabs/).</param>
    /// <param name="assets">Finds sprites, clips and other assets by name; it may be called from a worker thread.</param>
    /// <param name="types">The component types files may name; by default the loaded game and engine types.</param>
    public SceneFileSource(string assetsRoot, IAssetResolver? assets = null, ComponentTypes? types = null)
    {
        AssetsRoot = Path.GetFullPath(assetsRoot);
        Assets = assets;
        Types = types ?? new ComponentTypes();
        compiler = new SceneCompiler(AssetsRoot, Types, assets);
    }

    public string AssetsRoot { get; }
    public IAssetResolver? Assets { get; }
    public ComponentTypes Types { get; }
    public string BuildListPath => Path.Combine(AssetsRoot, "scenes", "build.yaml");

    public string ScenePath(string sceneName) => Path.Combine(AssetsRoot, "scenes", sceneName + ".yaml");

    /// <summary>Reads this folder's build list.</summary>
    /// <summary>
    /// The build list, with the scenes named in developer.yaml beside it (when there is one) marked as developer
    /// screens; a name there that the build list does not hold has nothing to lock and is passed over.
    /// </summary>
    public BuildList ReadBuildList()
    {
        var list = ReadBuildList(BuildListPath);
        var devPath = Path.Combine(Path.GetDirectoryName(BuildListPath) ?? "", DeveloperListFileName);
        if (!File.Exists(devPath)) return list;
        foreach (var name in ReadBuildList(devPath).Scenes)
            if (list.Contains(name)) list.MarkDeveloperOnly(name);
        return list;
    }

    public const string DeveloperListFileName = "developer.yaml";

    /// <summary>Reads a build list file: a YAML list of distinct scene names, in build order (~ for a free index).</summary>
    public static BuildList ReadBuildList(string path)
    {
        var file = path.Replace('\\', '/');
        var errors = new List<SceneLoadError>();
        void Err(YamlNode? at, string problem) =>
            errors.Add(new SceneLoadError(file, "", at is null ? 0 : (int)at.Start.Line, at is null ? 0 : (int)at.Start.Column, problem));

        var list = new BuildList();
        try
        {
            var stream = Pebbleton.Engine.Assets.Yaml.Load(Pebbleton.Engine.Assets.Yaml.ReadText(path));
            if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlSequenceNode seq)
                Err(stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode, "a build list is a YAML list of scene names");
            else
            {
                foreach (var item in seq.Children)
                {
                    // "~" keeps an index free for a scene still to come
                    if (item is YamlScalarNode { Value: "~" or "null" or "" } && item.Tag.IsEmpty) { list.AddGap(); continue; }
                    if (item is not YamlScalarNode { Value.Length: > 0 } s) { Err(item, "a scene name must be a non-empty text"); continue; }
                    if (list.Contains(s.Value!)) { Err(item, $"scene '{s.Value}' is listed twice"); continue; }
                    list.Add(s.Value!);
                }
            }
        }
        catch (YamlException ex) { errors.Add(new SceneLoadError(file, "", (int)ex.Start.Line, (int)ex.Start.Column, "bad YAML: " + SceneCompiler.StripMark(ex.Message))); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Err(null, $"cannot read the build list: {ex.Message}"); }
        if (errors.Count > 0) throw new SceneLoadException(errors);
        return list;
    }

    /// <summary>Reads and checks a scene file and the prefabs it uses; safe from any thread. Throws <see cref="SceneLoadException"/>.</summary>
    public void Prepare(string sceneName) => PlanOf(sceneName);

    /// <summary>
    /// Starts reading and checking a scene on a worker, so a later <see cref="Build"/> finds it ready. A failure is
    /// left for that build to meet again and report.
    /// </summary>
    public Task PrepareInBackground(string sceneName)
    {
        lock (gate)
        {
            if (plans.ContainsKey(sceneName) || failures.ContainsKey(sceneName)) return Task.CompletedTask;
            if (preparing.TryGetValue(sceneName, out var running)) return running;
            int started = generation;
            // its own compiler, so play (a prefab made, another scene) never waits for this one's files
            // a build waits for the reading only, not for the warm-up after it
            var read = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var task = Task.Run(() =>
            {
                PlanNode? plan = null;
                try { plan = new SceneCompiler(AssetsRoot, Types, Assets).CompileScene(ScenePath(sceneName)); }
                catch (Exception) { }   // the build meets it again and reports it
                lock (gate)
                {
                    if (started != generation) plan = null;
                    else
                    {
                        if (plan is not null) plans.TryAdd(sceneName, plan);
                        preparing.Remove(sceneName);
                    }
                }
                read.SetResult();
                if (plan is not null) SceneWarmUp.Run(plan);
            });
            preparing[sceneName] = read.Task;
            return task;
        }
    }

    /// <summary>
    /// Starts reading, one after another on a worker, the scenes of the build list that a scene's fields name (where
    /// its buttons lead, the place a loading screen goes on to), so going there does not wait for their files.
    /// </summary>
    public Task PrepareNext(string sceneName, BuildList build)
    {
        PlanNode? plan;
        lock (gate) plan = plans.GetValueOrDefault(sceneName);
        if (plan is null) return Task.CompletedTask;
        var names = new List<string>();
        NamedScenes(plan, build, names);
        names.Remove(sceneName);
        if (names.Count == 0) return Task.CompletedTask;
        return Task.Run(async () =>
        {
            foreach (var n in names) await PrepareInBackground(n).ConfigureAwait(false);
        });
    }

    static void NamedScenes(PlanNode node, BuildList build, List<string> into)
    {
        foreach (var pc in node.Components)
            foreach (var (_, v) in pc.Values) NamedScenes(v, build, into);
        foreach (var ch in node.Children) NamedScenes(ch, build, into);
    }

    static void NamedScenes(ValuePlan v, BuildList build, List<string> into)
    {
        switch (v)
        {
            case LiteralValue { Value: string s } when build.Contains(s) && !build.IsLockedAway(s) && !into.Contains(s): into.Add(s); break;
            case ListValue list: foreach (var i in list.Items) NamedScenes(i, build, into); break;
            case RecordValue rec: foreach (var (_, m) in rec.Members) NamedScenes(m, build, into); break;
        }
    }

    /// <summary>Creates the scene's root objects (not yet alive) with their fields set and references resolved.</summary>
    public IReadOnlyList<SceneObject> Build(string sceneName, Runtime runtime)
    {
        var plan = PlanOf(sceneName);
        return SceneBuilder.Build(plan.Children, "scenes/" + sceneName + ".yaml");
    }

    /// <summary>Creates one instance of a prefab (not yet alive); add it to a scene to bring it to life.</summary>
    public SceneObject BuildPrefab(string prefabName)
    {
        PlanNode root;
        lock (gate) root = compiler.InstantiatePrefab(prefabName);
        return SceneBuilder.Build(new[] { root }, "prefabs/" + prefabName + ".yaml")[0];
    }

    /// <summary>Forgets every file read so far (for content edited while the game runs).</summary>
    public void ClearCache()
    {
        lock (gate)
        {
            plans.Clear();
            failures.Clear();
            preparing.Clear();
            generation++;
            compiler.ClearTemplates();
        }
    }

    PlanNode PlanOf(string sceneName)
    {
        Task? running;
        lock (gate) preparing.TryGetValue(sceneName, out running);
        running?.Wait();   // read on a worker already: its result, not a second reading
        lock (gate)
        {
            if (plans.TryGetValue(sceneName, out var plan)) return plan;
            if (failures.TryGetValue(sceneName, out var failed)) throw failed;
            var file = ScenePath(sceneName);
            try
            {
                if (sceneName.Length == 0 || sceneName.IndexOfAny(new[] { '/', '\\' }) >= 0 || !File.Exists(file))
                    throw new SceneLoadException(new[] { new SceneLoadError(compiler.Display(file), "", 0, 0, $"no scene file for '{sceneName}'") });
                plan = compiler.CompileScene(file);
            }
            catch (SceneLoadException ex)
            {
                failures[sceneName] = ex;
                throw;
            }
            plans[sceneName] = plan;
            return plan;
        }
    }
}
