namespace Pebbleton.Engine;

/// <summary>Maps originals to their copies while a subtree is copied, so references inside the copy point into the copy.</summary>
public sealed class ObjectMap
{
    readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    public T? Remap<T>(T? value) where T : EngineObject =>
        value is not null && map.TryGetValue(value, out var c) ? (T)c : value;

    public object? RemapAny(object? value) =>
        value is EngineObject e && map.TryGetValue(e, out var c) ? c : value;
}
