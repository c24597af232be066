using System.Reflection;

namespace Pebbleton.Engine.Content;

/// <summary>
/// The component types scene files may name, by simple type name: every non-abstract component class of the
/// loaded "Pebbleton" assemblies (and the assemblies they reference), plus assemblies added explicitly.
/// Two types with the same simple name make that name unusable.
/// </summary>
public sealed class ComponentTypes
{
    readonly object gate = new();
    readonly HashSet<Assembly> scanned = new();
    readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    readonly bool scanLoaded;

    /// <param name="scanLoaded">Whether to take the loaded "Pebbleton" assemblies; off, only added assemblies count.</param>
    public ComponentTypes(bool scanLoaded = true)
    {
        this.scanLoaded = scanLoaded;
        AddAssembly(typeof(Component).Assembly);
    }

    readonly List<Task> scanning = new();

    /// <summary>Adds an assembly's component types; the scan runs on a worker and a lookup waits for it.</summary>
    public void AddAssembly(Assembly assembly)
    {
        var scan = Task.Run(() => Scan(assembly));
        lock (scanning) scanning.Add(scan);
    }

    void Scan(Assembly assembly)
    {
        lock (gate)
        {
            if (!scanned.Add(assembly)) return;
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types; }
            foreach (var t in types)
                if (t is not null && !t.IsAbstract && !t.ContainsGenericParameters && typeof(Component).IsAssignableFrom(t))
                    AddType(t);
        }
    }

    void AddType(Type t)
    {
        if (!byName.TryGetValue(t.Name, out var list)) byName[t.Name] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    void ScanDomain()
    {
        if (!scanLoaded) return;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic || !IsOurs(asm.GetName())) continue;
            Scan(asm);
            foreach (var r in asm.GetReferencedAssemblies())
            {
                if (!IsOurs(r)) continue;
                try { Scan(Assembly.Load(r)); } catch (IOException) { } catch (BadImageFormatException) { }
            }
        }
    }

    static bool IsOurs(AssemblyName n) => n.Name?.StartsWith("Pebbleton", StringComparison.Ordinal) == true;

    /// <summary>Finds a component type by simple name; on failure <paramref name="problem"/> says why.</summary>
    public bool TryFind(string name, out Type type, out string problem)
    {
        Task[]? pending = null;
        lock (scanning) if (scanning.Count > 0) pending = scanning.ToArray();
        if (pending is not null)
        {
            Task.WaitAll(pending);
            lock (scanning) scanning.RemoveAll(static t => t.IsCompleted);
        }
        lock (gate)
        {
            if (!byName.ContainsKey(name)) ScanDomain(); // assemblies load lazily; look again before giving up
            if (byName.TryGetValue(name, out var list))
            {
                if (list.Count == 1) { type = list[0]; problem = ""; return true; }
                type = null!;
                problem = $"component type name '{name}' is ambiguous: {string.Join(", ", list.Select(t => t.FullName))}";
                return false;
            }
            type = null!;
            problem = $"unknown component type '{name}'";
            return false;
        }
    }
}
