/*
 * Reads YAML scene and prefab files into PlanNode trees in two steps: the compile methods walk the
 * YAML and build nodes, components and values, then ResolvePending binds the references gathered
 * on the way. Each file gets its own FileCtx with its error list, pending references and the node
 * its paths start from. A prefab is compiled into a cached template, and a use of it clones that
 * tree and then changes the clone by its own keys and overrides. Problems are recorded while
 * compiling goes on, so one run can report many, and CompileScene and InstantiatePrefab throw at
 * the end if there are any.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Pebbleton.Engine.Content;

/// <summary>
/// Turns scene and prefab files into checked plans. Every problem is collected with its file, object path and line;
/// a file with any problem yields no plan. Not thread-safe: the source serializes calls.
/// </summary>
internal sealed partial class SceneCompiler
{
    /// <summary>The state of one file being compiled.</summary>
    sealed class FileCtx
    {
        public FileCtx(string file, List<SceneLoadError> errors) { File = file; Errors = errors; }
        public readonly string File;
        public readonly List<SceneLoadError> Errors;
        /// <summary>Where paths written in this file start: the scene's invisible top, or the prefab's root.</summary>
        public PlanNode Scope = new() { Virtual = true };
        /// <summary>
        /// Filled while the YAML is walked and emptied by ResolvePending.
        /// </summary>
        public readonly List<PendingRef> Pending = new();
    }

    /// <summary>A reference waiting for the whole tree of its file.</summary>
    sealed class PendingRef
    {
        public required FileCtx Ctx;
        /// <summary>
        /// The same instance that Reference returned for use in the plan; ResolvePending fills in
        /// its target in place.
        /// </summary>
        public required RefValue Ref;
        public required string Path;
        /// <summary>
        /// The object that errors about this reference are reported against, not its target.
        /// </summary>
        public required PlanNode Owner;
        public required YamlNode At;
        /// <summary>Null for an object reference; the field's component type otherwise.</summary>
        public Type? ComponentType;
        /// <summary>
        /// The text after '#' in the reference, or null if there was none; then the first component
        /// that fits ComponentType is taken.
        /// </summary>
        public string? ComponentName;
        /// <summary>For a wiring target: the behaviour the target must carry.</summary>
        public string? WiringBehaviour;
    }

    /// <summary>
    /// The cached outcome of compiling one prefab, good or bad. Root is null when Errors has
    /// entries. Root is shared by all uses, so it must be cloned before anything changes it.
    /// </summary>
    sealed class Template
    {
        public Template(PlanNode? root, List<SceneLoadError> errors) { Root = root; Errors = errors; }
        public readonly PlanNode? Root;
        public readonly List<SceneLoadError> Errors;
    }

    /// <summary>
    /// Used only in error text. What an object accepts is decided by the switches in CompileObject
    /// and ApplyObjectKey, so a new key has to be added there as well.
    /// </summary>
    static readonly string[] ObjectKeys = { "name", "tag", "active", "position", "rotation", "scale", "size", "pivot", "sortingOrder", "components", "children" };
    /// <summary>
    /// Decides what ApplyOverrides lets through, besides appearing in error text. Each entry needs
    /// a case in ApplyObjectKey.
    /// </summary>
    static readonly string[] OverridableKeys = { "tag", "active", "position", "rotation", "scale", "size", "pivot", "sortingOrder" };

    readonly string assetsRoot;
    readonly ComponentTypes types;
    readonly IAssetResolver? assets;
    /// <summary>
    /// Keyed by prefab name. Failed prefabs are kept too, so a second use repeats their errors
    /// without compiling again; unknown names are not kept.
    /// </summary>
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    /// <summary>
    /// A stack of the prefabs now being compiled, outermost first, by which UseTemplate detects
    /// cycles.
    /// </summary>
    readonly List<string> compiling = new();

    public SceneCompiler(string assetsRoot, ComponentTypes types, IAssetResolver? assets)
    {
        this.assetsRoot = assetsRoot;
        this.types = types;
        this.assets = assets;
    }

    /// <summary>
    /// Until this is called, a prefab that was compiled once is served from the cache and changes
    /// to its file go unseen.
    /// </summary>
    public void ClearTemplates() => templates.Clear();

    /// <summary>
    /// With the root /game/assets, /game/assets/scenes/a.yaml becomes scenes/a.yaml. Backslashes
    /// are replaced so that messages look the same on every platform.
    /// </summary>
    public string Display(string fullPath) => Path.GetRelativePath(assetsRoot, fullPath).Replace('\\', '/');

    // ---- files ------------------------------------------------------------------------------

    /// <summary>Compiles a scene file into its invisible top node whose children are the roots; throws on any problem.</summary>
    public PlanNode CompileScene(string file)
    {
        var errors = new List<SceneLoadError>();
        var ctx = new FileCtx(Display(file), errors);
        var doc = Parse(file, ctx);
        if (doc is not null)
        {
            if (doc is not YamlMappingNode top) Err(ctx, doc, null, "a scene file is a mapping with an 'objects' list");
            else
            {
                foreach (var (k, v) in top.Children)
                {
                    var key = KeyText(k);
                    if (key != "objects") { Err(ctx, k, null, $"unknown key '{key}' (a scene file has only 'objects')"); continue; }
                    // An 'objects:' key with nothing after it is a scene without roots, not an
                    // error.
                    if (IsNull(v)) continue;
                    if (v is not YamlSequenceNode seq) { Err(ctx, v, null, "'objects' must be a list of objects"); continue; }
                    for (int i = 0; i < seq.Children.Count; i++) CompileObject(seq.Children[i], ctx.Scope, ctx, i);
                }
            }
        }
        // Runs even after errors, so that broken references are reported in the same go as
        // everything else.
        ResolvePending(ctx);
        if (errors.Count > 0) throw new SceneLoadException(errors);
        return ctx.Scope;
    }

    /// <summary>A fresh copy of a prefab's plan; throws on any problem in the prefab or the prefabs it uses.</summary>
    public PlanNode InstantiatePrefab(string name)
    {
        var errors = new List<SceneLoadError>();
        // Serves only to collect errors from UseTemplate. There is no YAML node behind this
        // request, hence the null position and owner below.
        var ctx = new FileCtx("prefabs/" + name + ".yaml", errors);
        var t = UseTemplate(name, ctx, null, null);
        if (t?.Root is null || errors.Count > 0)
            throw new SceneLoadException(errors.Count > 0 ? errors : new List<SceneLoadError> { new(ctx.File, "", 0, 0, "prefab could not be loaded") });
        // The cached tree must stay as compiled, so the caller gets its own copy to change.
        return t.Root.CloneTree();
    }

    /// <summary>
    /// Returns null only after recording an error, so callers need no message of their own for that
    /// case.
    /// </summary>
    YamlNode? Parse(string file, FileCtx ctx)
    {
        string text;
        try { text = Pebbleton.Engine.Assets.Yaml.ReadText(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Err(ctx, null, null, $"cannot read the file: {ex.Message}");
            return null;
        }
        YamlStream stream;
        try { stream = Pebbleton.Engine.Assets.Yaml.Load(text); }
        catch (YamlException ex)
        {
            // There is no node to take a position from, so the error is added directly with the
            // position from the exception.
            ctx.Errors.Add(new SceneLoadError(ctx.File, "", (int)ex.Start.Line, (int)ex.Start.Column, "bad YAML: " + StripMark(ex.Message)));
            return null;
        }
        if (stream.Documents.Count == 0) { Err(ctx, null, null, "the file is empty"); return null; }
        // This is an error, but the first document is still returned so that its own problems are
        // found as well.
        if (stream.Documents.Count > 1) Err(ctx, stream.Documents[1].RootNode, null, "the file holds more than one document");
        return stream.Documents[0].RootNode;
    }

    internal static string StripMark(string msg)
    {
        // YamlDotNet puts "(Line: 1, Col: 2, Idx: 3) - (...): " in front of its messages
        int i = msg.IndexOf("): ", StringComparison.Ordinal);
        // For "(Line: 1, Col: 2, Idx: 3) - (Line: 1, Col: 5, Idx: 6): Bad" the first "): " is the
        // one after the second mark, since ") - " does not match, and "Bad" is left. A message
        // without the mark is returned whole.
        return msg.StartsWith("(Line", StringComparison.Ordinal) && i > 0 ? msg[(i + 3)..] : msg;
    }

    /// <summary>
    /// Returns a template without errors, compiling it on first use, or null after recording in the
    /// user's context why there is none. Compiling can come back here through nested prefab uses.
    /// </summary>
    Template? UseTemplate(string name, FileCtx user, YamlNode? at, PlanNode? owner)
    {
        // Must come before the cache lookup: a prefab still being compiled is not in the cache
        // yet, and compiling it again would recurse without end.
        if (compiling.Contains(name))
        {
            // With x, a, b on the stack and a requested again, this gives "a → b → a"; x only
            // leads into the cycle and is left out.
            var cycle = string.Join(" → ", compiling.Skip(compiling.IndexOf(name)).Append(name));
            Err(user, at, owner, $"prefab cycle: {cycle}");
            return null;
        }
        if (!templates.TryGetValue(name, out var t))
        {
            var file = Path.Combine(assetsRoot, "prefabs", name + ".yaml");
            // A name with a separator is refused, so prefabs in subfolders cannot be used.
            if (name.Length == 0 || name.IndexOfAny(new[] { '/', '\\' }) >= 0 || !File.Exists(file))
            {
                Err(user, at, owner, $"unknown prefab '{name}' (no file prefabs/{name}.yaml)");
                return null;
            }
            compiling.Add(name);
            // The name is popped even if compiling throws; otherwise later uses of this prefab
            // would be reported as cycles.
            try { t = CompileTemplate(file); }
            finally { compiling.RemoveAt(compiling.Count - 1); }
            templates[name] = t;
        }
        if (t.Errors.Count > 0)
        {
            // The prefab's errors keep their own file and line. The check stops them from being
            // listed again for each use of the same broken prefab.
            foreach (var e in t.Errors) if (!user.Errors.Contains(e)) user.Errors.Add(e);
            // Adds the place of the use to the prefab's own errors. InstantiatePrefab passes no
            // node, so it gets only the latter.
            if (at is not null) Err(user, at, owner, $"prefab '{name}' has errors");
            return null;
        }
        return t;
    }

    Template CompileTemplate(string file)
    {
        var errors = new List<SceneLoadError>();
        var ctx = new FileCtx(Display(file), errors);
        var doc = Parse(file, ctx);
        PlanNode? root = null;
        if (doc is not null)
        {
            if (doc is YamlSequenceNode) Err(ctx, doc, null, "a prefab file holds one root object (a mapping), not a list");
            else
            {
                // CompileObject needs a parent to add to. This one is virtual, so it does not show
                // up in error paths.
                var holder = new PlanNode { Virtual = true };
                root = CompileObject(doc, holder, ctx, 0);
                // Paths in a prefab start below its root: with root Door and child Handle, the
                // path is "Handle", not "Door/Handle", and "." is Door itself. This must be set
                // before ResolvePending runs.
                if (root is not null) ctx.Scope = root;
            }
        }
        ResolvePending(ctx);
        // Cuts the link to the temporary holder, so the template's root is a true top.
        if (root is not null) root.Parent = null;
        return new Template(errors.Count == 0 ? root : null, errors);
    }

    // ---- objects ----------------------------------------------------------------------------

    PlanNode? CompileObject(YamlNode yn, PlanNode parent, FileCtx ctx, int index)
    {
        if (yn is not YamlMappingNode map)
        {
            // Indexes count from zero and messages from one, so index 0 is reported as "#1".
            Err(ctx, yn, parent.Virtual ? null : parent, $"object #{index + 1} must be a mapping");
            return null;
        }
        // The presence of the key decides, wherever it stands in the mapping.
        if (Find(map, "prefab") is not null) return CompilePrefabUse(map, parent, ctx, index);

        var node = new PlanNode { Parent = parent };
        // Added before anything is checked, so an object with errors still takes part in path
        // lookups and does not cause further errors for references to it.
        parent.Children.Add(node);
        // The name is read ahead of the other keys, whatever their order in the file, because
        // error paths of components and children are built from it.
        var nameNode = Find(map, "name");
        if (nameNode is null)
        {
            node.Name = $"#{index + 1}";
            Err(ctx, map, node, "object has no name");
        }
        else if (ReadString(nameNode, ctx, node, "name") is { } nm)
        {
            node.Name = nm;
            if (nm.Contains('/')) Err(ctx, nameNode, node, "an object name cannot contain '/' (it separates the names of a path)");
        }

        foreach (var (k, v) in map.Children)
        {
            var key = KeyText(k);
            switch (key)
            {
                case "name": break;
                case "components": CompileComponents(v, node, ctx); break;
                case "children": CompileChildren(v, node, ctx); break;
                default:
                    // False means only that the key is unknown. A known key with a bad value has
                    // been reported already and returns true, so it gets no second error here.
                    if (!ApplyObjectKey(key, v, node, ctx))
                        Err(ctx, k, node, $"unknown key '{key}' (an object takes {string.Join(", ", ObjectKeys)}, or 'prefab' for a prefab use)");
                    break;
            }
        }
        return node;
    }

    void CompileChildren(YamlNode v, PlanNode node, FileCtx ctx)
    {
        if (IsNull(v)) return;
        if (v is not YamlSequenceNode seq) { Err(ctx, v, node, "'children' must be a list of objects"); return; }
        // In a prefab use the node may already have the template's children. If there are two, a
        // nameless object added first here is reported as "#3".
        int start = node.Children.Count;
        for (int i = 0; i < seq.Children.Count; i++) CompileObject(seq.Children[i], node, ctx, start + i);
    }

    PlanNode? CompilePrefabUse(YamlMappingNode map, PlanNode parent, FileCtx ctx, int index)
    {
        var prefabNode = Find(map, "prefab")!;
        // Read without checks, just to label errors; the checked read of the name follows once the
        // real node exists.
        var useName = Find(map, "name") is YamlScalarNode { Value.Length: > 0 } n ? n.Value : (prefabNode as YamlScalarNode)?.Value;
        var owner = new PlanNode { Name = useName ?? $"#{index + 1}", Parent = parent }; // names the use in errors
        var prefabName = ReadString(prefabNode, ctx, owner, "prefab") ?? "";
        var template = prefabName.Length > 0 ? UseTemplate(prefabName, ctx, prefabNode, owner) : null;
        // If the template is not usable, an empty node takes its place so that the remaining keys
        // of the use are still checked.
        var node = template?.Root?.CloneTree() ?? new PlanNode { Name = prefabName.Length > 0 ? prefabName : $"#{index + 1}" };
        node.Parent = parent;
        parent.Children.Add(node);
        // Without a 'name' key the instance keeps the name of the prefab's root object, which need
        // not match the file name.
        if (Find(map, "name") is { } nameNode && ReadString(nameNode, ctx, node, "name") is { } nm)
        {
            node.Name = nm;
            if (nm.Contains('/')) Err(ctx, nameNode, node, "an object name cannot contain '/' (it separates the names of a path)");
        }

        YamlNode? overrides = null;
        foreach (var (k, v) in map.Children)
        {
            var key = KeyText(k);
            switch (key)
            {
                case "prefab": case "name": break;
                // Held back until the loop is done. Overrides thus win over plain keys and can
                // reach children and components added by this use, even if 'set' is written first.
                case "set": overrides = v; break;
                case "components": CompileComponents(v, node, ctx); break;
                case "children": CompileChildren(v, node, ctx); break;
                default:
                    if (!ApplyObjectKey(key, v, node, ctx))
                        Err(ctx, k, node, $"unknown key '{key}' (a prefab use takes prefab, name, {string.Join(", ", OverridableKeys)}, set, components, children)");
                    break;
            }
        }
        // Without a template nearly every path would fail to resolve and bury the real error.
        if (overrides is not null && template is not null) ApplyOverrides(overrides, node, ctx);
        return node;
    }

    /// <summary>Overrides of a prefab instance: "path#Component.Field" or "path#objectKey" → value; the path is inside the instance.</summary>
    void ApplyOverrides(YamlNode v, PlanNode instance, FileCtx ctx)
    {
        if (IsNull(v)) return;
        if (v is not YamlMappingNode map) { Err(ctx, v, instance, "'set' must be a mapping of \"path#Component.Field\": value"); return; }
        foreach (var (k, value) in map.Children)
        {
            var key = KeyText(k);
            // The last '#' splits, so object names may contain one. "Door/Handle#Light.Range"
            // gives the path "Door/Handle" and "Light.Range"; "#active" gives an empty path, which
            // is the instance itself.
            int hash = key.LastIndexOf('#');
            if (hash < 0)
            {
                Err(ctx, k, instance, $"override '{key}' must be written \"path#Component.Field\" or \"path#{string.Join("|", OverridableKeys)}\" (path empty for the instance root)");
                continue;
            }
            var path = key[..hash];
            var what = key[(hash + 1)..];
            var target = instance;
            if (path.Length > 0)
            {
                target = Walk(instance, path, out var problem)!;
                if (target is null) { Err(ctx, k, instance, $"override '{key}': {problem}"); continue; }
            }
            // Without a dot this is an object key; otherwise the first dot parts the component
            // type from the field.
            int dot = what.IndexOf('.');
            if (dot < 0)
            {
                if (what == "name" || !OverridableKeys.Contains(what) || !ApplyObjectKey(what, value, target, ctx))
                    Err(ctx, k, target, $"override '{key}': '{what}' is not an object key that can be overridden ({string.Join(", ", OverridableKeys)})");
                continue;
            }
            var typeName = what[..dot];
            var field = what[(dot + 1)..];
            PlanComponent? comp = null;
            // Matches the exact simple type name and takes the first hit, so of two components of
            // one type only the first can be overridden.
            foreach (var c in target.Components) if (c.Type.Name == typeName) { comp = c; break; }
            if (comp is null) { Err(ctx, k, target, $"override '{key}': the object has no component {typeName}"); continue; }
            SetField(comp, field, k, value, target, ctx);
        }
    }

    /// <summary>
    /// Returns whether the key is known, not whether the value was good. On a bad value the reader
    /// records the error and the node keeps what it had, be it a default or the template's value.
    /// </summary>
    bool ApplyObjectKey(string key, YamlNode v, PlanNode node, FileCtx ctx)
    {
        switch (key)
        {
            case "tag":
                if (ReadString(v, ctx, node, "tag") is { } tag) node.Tag = tag;
                return true;
            case "active":
                if (ReadBool(v, ctx, node, "active") is { } a) node.Active = a;
                return true;
            case "position":
                // A missing z becomes 0 rather than keeping the old one: [1, 2] over a template's
                // [0, 0, 5] gives (1, 2, 0).
                if (ReadFloats(v, ctx, node, "position", 2, 3) is { } p) node.Position = new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0f);
                return true;
            case "rotation":
                // A single number turns about z: 90 gives (0, 0, 90).
                if (v is YamlScalarNode) { if (ReadFloat(v, ctx, node, "rotation") is { } z) node.Euler = new Vector3(0, 0, z); }
                else if (ReadFloats(v, ctx, node, "rotation", 3, 3) is { } r) node.Euler = new Vector3(r[0], r[1], r[2]);
                return true;
            case "scale":
                // A single number scales x and y only: 2 gives (2, 2, 1).
                if (v is YamlScalarNode) { if (ReadFloat(v, ctx, node, "scale") is { } s1) node.Scale = new Vector3(s1, s1, 1f); }
                else if (ReadFloats(v, ctx, node, "scale", 2, 3) is { } s) node.Scale = new Vector3(s[0], s[1], s.Length > 2 ? s[2] : 1f);
                return true;
            case "size":
                if (ReadFloats(v, ctx, node, "size", 2, 2) is { } sz) node.Size = new Vector2(sz[0], sz[1]);
                return true;
            case "pivot":
                if (ReadFloats(v, ctx, node, "pivot", 2, 2) is { } pv) node.Pivot = new Vector2(pv[0], pv[1]);
                return true;
            case "sortingOrder":
                // Null removes an order that came from a template; SceneBuilder then leaves the
                // object's own default alone.
                if (IsNull(v)) node.SortingOrder = null;
                else if (Value(v, typeof(int), ctx, node, "sortingOrder") is LiteralValue { Value: int so }) node.SortingOrder = so;
                return true;
        }
        return false;
    }

    /// <summary>
    /// Appends to the components already there. A type that a prefab instance already has is added
    /// a second time, not merged; changing the existing one takes 'set'.
    /// </summary>
    void CompileComponents(YamlNode v, PlanNode node, FileCtx ctx)
    {
        if (IsNull(v)) return;
        if (v is not YamlSequenceNode seq) { Err(ctx, v, node, "'components' must be a list of single-key maps (TypeName: {fields})"); return; }
        foreach (var item in seq.Children)
        {
            YamlNode typeNode;
            YamlNode? body = null;
            if (item is YamlScalarNode) typeNode = item;
            else if (item is YamlMappingNode m && m.Children.Count == 1)
            {
                var e = m.Children.First();
                typeNode = e.Key;
                body = e.Value;
            }
            else { Err(ctx, item, node, "a component is written as a single-key map: TypeName: {field: value, ...}"); continue; }

            var typeName = KeyText(typeNode);
            if (!types.TryFind(typeName, out var type, out var problem)) { Err(ctx, typeNode, node, problem); continue; }
            // SceneBuilder creates components through this constructor, so its absence is reported
            // here with a line number instead of failing during the build.
            if (type.GetConstructor(Type.EmptyTypes) is null) { Err(ctx, typeNode, node, $"component {typeName} has no parameterless constructor"); continue; }
            var comp = new PlanComponent(type);
            // Added before its fields are read, so a bad field does not also make references to
            // this component fail.
            node.Components.Add(comp);
            if (body is null || IsNull(body)) continue;
            if (body is not YamlMappingNode fields) { Err(ctx, body, node, $"the fields of {typeName} must be a mapping"); continue; }
            foreach (var (fk, fv) in fields.Children) SetField(comp, KeyText(fk), fk, fv, node, ctx);
        }
    }

    void SetField(PlanComponent comp, string field, YamlNode at, YamlNode value, PlanNode node, FileCtx ctx)
    {
        // Handled before the member lookup, because it is stored on the plan component itself and
        // not as a member value.
        if (field == "enabled")
        {
            if (ReadBool(value, ctx, node, $"{comp.Type.Name}.enabled") is { } en) comp.Enabled = en;
            return;
        }
        var members = AuthorMember.Of(comp.Type);
        if (!members.TryGetValue(field, out var member))
        {
            var known = members.Count == 0 ? "it has none" : "it has " + string.Join(", ", members.Keys) + ", enabled";
            Err(ctx, at, node, $"{comp.Type.Name} has no field '{field}' ({known})");
            return;
        }
        var plan = Value(value, member.Type, ctx, node, $"{comp.Type.Name}.{field}");
        // A null plan leaves the member out, so an earlier value, such as the template's, stays.
        if (plan is not null) comp.Set(member, plan);
    }

    // ---- references -------------------------------------------------------------------------

    /// <summary>The object at a path from <paramref name="scope"/>: names separated by '/', "." for the scope itself.</summary>
    static PlanNode? Walk(PlanNode scope, string path, out string problem,
        Dictionary<PlanNode, Dictionary<string, (PlanNode first, int count)>>? index = null)
    {
        problem = "";
        // A scene's top is virtual and is not an object, so only a scope with a real node can be
        // named this way.
        if (path == ".")
        {
            if (!scope.Virtual) return scope;
            problem = "'.' names a prefab's root and has no meaning in a scene";
            return null;
        }
        // Each name is looked up among direct children only, starting with those of the scope; the
        // scope's own name is not part of the path.
        var cur = scope;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) { problem = $"path '{path}' has an empty name"; return null; }
            PlanNode? found = null;
            int count = 0;
            // Without an index the children are scanned each time, which suits a tree that is
            // still changing. An index is filled per node on first visit, so the tree must stay as
            // it is while one is in use.
            if (index is null)
                foreach (var c in cur.Children) { if (c.Name == part) { found ??= c; count++; } }
            else
            {
                if (!index.TryGetValue(cur, out var names))
                {
                    index[cur] = names = new Dictionary<string, (PlanNode, int)>(StringComparer.Ordinal);
                    // Keeps the first child and a count per name: children A, A, B give A with 2
                    // and B with 1. The count is what reveals an ambiguous name.
                    foreach (var c in cur.Children)
                        names[c.Name] = names.TryGetValue(c.Name, out var e) ? (e.first, e.count + 1) : (c, 1);
                }
                if (names.TryGetValue(part, out var hit)) (found, count) = hit;
            }
            // Exactly one match is required; taking the first of several would make the target
            // depend on file order.
            if (count != 1)
            {
                var where = cur.Virtual ? "at the top of the file" : $"under '{cur.Name}'";
                problem = count == 0 ? $"no object '{part}' {where}" : $"{count} objects named '{part}' {where}";
                return null;
            }
            cur = found!;
        }
        return cur;
    }

    /// <summary>
    /// Binds the gathered references to nodes. It has to run after the file's tree is complete,
    /// since a reference may name an object written further down.
    /// </summary>
    void ResolvePending(FileCtx ctx)
    {
        // the tree is complete now: index children by name once
        var names = new Dictionary<PlanNode, Dictionary<string, (PlanNode, int)>>(ReferenceEqualityComparer.Instance);
        foreach (var p in ctx.Pending)
        {
            var target = Walk(ctx.Scope, p.Path, out var problem, names);
            if (target is null) { Err(ctx, p.At, p.Owner, $"unresolved reference '{p.Path}': {problem}"); continue; }
            p.Ref.Node = target;
            if (p.WiringBehaviour is { } beh)
            {
                // Here the name stands for the object itself, so no component is required.
                if (beh == "SceneObject") continue;
                bool has = false;
                foreach (var c in target.Components) if (c.Type.Name == beh) { has = true; break; }
                if (!has) Err(ctx, p.At, p.Owner, $"wiring target '{p.Path}' has no {beh}");
                continue;
            }
            // An object reference needs only the node.
            if (p.ComponentType is null) continue;
            int index = -1;
            for (int i = 0; i < target.Components.Count && index < 0; i++)
            {
                var t = target.Components[i].Type;
                // With a name, the exact type name decides; without one, the first component
                // assignable to the field's type. A field of type Component thus gets the first
                // component of the object.
                if (p.ComponentName is not null ? t.Name == p.ComponentName : p.ComponentType.IsAssignableFrom(t)) index = i;
            }
            if (index < 0)
            {
                Err(ctx, p.At, p.Owner, $"reference '{p.Path}': the object has no {p.ComponentName ?? p.ComponentType.Name}");
                continue;
            }
            // Can only fail for a named component, because the search by name did not look at the
            // field's type.
            if (!p.ComponentType.IsAssignableFrom(target.Components[index].Type))
            {
                Err(ctx, p.At, p.Owner, $"reference '{p.Path}#{p.ComponentName}': {p.ComponentName} is not a {p.ComponentType.Name}");
                continue;
            }
            // A position in the plan's component list. SceneBuilder creates components in the same
            // order, which keeps it valid for the built object.
            p.Ref.ComponentIndex = index;
        }
        ctx.Pending.Clear();
    }

    /// <summary>
    /// Returns a reference without a target and queues it; the target is set when ResolvePending
    /// runs.
    /// </summary>
    RefValue Reference(YamlNode v, string text, Type? componentType, FileCtx ctx, PlanNode owner)
    {
        var r = new RefValue();
        string path = text;
        string? compName = null;
        if (componentType is not null)
        {
            // "Door/Handle#Light" splits into path and component name. For an object field the
            // whole text is the path. "#Light" leaves an empty path, which Walk refuses; a prefab
            // names its own root with ".#Light".
            int hash = text.LastIndexOf('#');
            if (hash >= 0) { path = text[..hash]; compName = text[(hash + 1)..]; }
        }
        ctx.Pending.Add(new PendingRef { Ctx = ctx, Ref = r, Path = path, Owner = owner, At = v, ComponentType = componentType, ComponentName = compName });
        return r;
    }

    // ---- errors and small readers -----------------------------------------------------------

    static void Err(FileCtx ctx, YamlNode? at, PlanNode? obj, string problem)
    {
        // Line and column 0 mean that no position is known.
        int line = at is null ? 0 : (int)at.Start.Line, col = at is null ? 0 : (int)at.Start.Column;
        var e = new SceneLoadError(ctx.File, obj is null ? "" : PathOf(obj), line, col, problem);
        // An equal error is listed once, even if it is found by two routes.
        if (!ctx.Errors.Contains(e)) ctx.Errors.Add(e);
    }

    static string PathOf(PlanNode node)
    {
        var names = new List<string>();
        // Goes up to a virtual node or the top and is then reversed: Handle under Door gives
        // "Door/Handle". In a prefab this includes the root's name, unlike the paths written in
        // references.
        for (var n = node; n is not null && !n.Virtual; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>
    /// Null means the key is absent. A key with an empty value still returns a node, so 'prefab:'
    /// alone counts as a prefab use.
    /// </summary>
    static YamlNode? Find(YamlMappingNode map, string key)
    {
        foreach (var (k, v) in map.Children) if (k is YamlScalarNode s && s.Value == key) return v;
        return null;
    }

    /// <summary>
    /// A key that is a list or mapping is turned into text too, so it ends up in an unknown-key
    /// message instead of failing here.
    /// </summary>
    static string KeyText(YamlNode k) => k is YamlScalarNode s ? s.Value ?? "" : k.ToString();

    /// <summary>
    /// Only unquoted text counts as null: a quoted "null" or "" is ordinary text.
    /// </summary>
    static bool IsNull(YamlNode v) =>
        v is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    string? ReadString(YamlNode v, FileCtx ctx, PlanNode? node, string what)
    {
        // Any scalar but null is taken as written, so the name 12 becomes "12".
        if (v is YamlScalarNode s && !IsNull(v)) return s.Value ?? "";
        Err(ctx, v, node, $"'{what}' must be a text");
        return null;
    }

    bool? ReadBool(YamlNode v, FileCtx ctx, PlanNode node, string what) =>
        Value(v, typeof(bool), ctx, node, what) is LiteralValue { Value: bool b } ? b : null;

    float? ReadFloat(YamlNode v, FileCtx ctx, PlanNode node, string what) =>
        Value(v, typeof(float), ctx, node, what) is LiteralValue { Value: float f } ? f : null;

    float[]? ReadFloats(YamlNode v, FileCtx ctx, PlanNode node, string what, int min, int max)
    {
        // Equal bounds build the text, so 2 gives "[x, y]" and 3 gives "[x, y, z]". Differing
        // bounds use fixed text that fits only 2 to 3.
        var shape = min == max ? $"[{string.Join(", ", Enumerable.Range(0, min).Select(i => "xyzw"[i]))}]" : "[x, y] or [x, y, z]";
        if (v is not YamlSequenceNode seq || seq.Children.Count < min || seq.Children.Count > max)
        {
            Err(ctx, v, node, $"'{what}' must be {shape}");
            return null;
        }
        var r = new float[seq.Children.Count];
        for (int i = 0; i < r.Length; i++)
        {
            // One bad number rejects the whole list, so callers never see a partly filled array.
            if (ParseFloat(seq.Children[i], out var f)) r[i] = f;
            else { Err(ctx, seq.Children[i], node, $"'{what}' must be {shape} of numbers"); return null; }
        }
        return r;
    }

    static bool ParseFloat(YamlNode v, out float f)
    {
        f = 0;
        // The invariant culture makes "1.5" read the same on every machine. NaN and infinities
        // parse as floats, so the last check is what keeps them out of the plan.
        return v is YamlScalarNode { Value: { } s } && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f);
    }
}
