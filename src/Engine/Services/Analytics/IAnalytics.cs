namespace Pebbleton.Engine.Services.Analytics;

/// <summary>Analytics events: a name and named parameters in order. Kept on this machine; nothing is sent.</summary>
public interface IAnalytics
{
    void Send(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters);
}
