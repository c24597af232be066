/*
 * Stores each event in call order with its parameters copied to an array, so a caller may reuse
 * its own list.
 */
namespace Pebbleton.Engine.Services.Analytics;

/// <summary>Analytics for tests: the events in order.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    public List<(string Name, IReadOnlyList<KeyValuePair<string, object?>> Parameters)> Events { get; } = new();

    public void Send(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) =>
        Events.Add((name, parameters.ToArray()));

    /// <summary>
    /// Evaluated lazily: enumerating it again includes events sent since.
    /// </summary>
    public IEnumerable<IReadOnlyList<KeyValuePair<string, object?>>> Named(string name) =>
        Events.Where(e => e.Name == name).Select(e => e.Parameters);
}
