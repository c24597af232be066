namespace Pebbleton.Engine.Services;

/// <summary>
/// Remote configuration read from a local defaults file and an optional override file on top of it. A missing file
/// gives no values; a bad one logs a line and gives no values.
/// </summary>
public sealed class FileRemoteConfig : RemoteValues
{
    readonly Log? log;

    public FileRemoteConfig(string? defaultsPath, string? overridePath = null, Log? log = null)
    {
        DefaultsPath = defaultsPath;
        OverridePath = overridePath;
        this.log = log;
        Reload();
    }

    public string? DefaultsPath { get; }
    public string? OverridePath { get; }

    /// <summary>Reads both files again.</summary>
    public void Reload()
    {
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadInto(DefaultsPath, merged);
        ReadInto(OverridePath, merged);
        lock (Gate)
        {
            Values.Clear();
            foreach (var kv in merged) Values[kv.Key] = kv.Value;
        }
    }

    /// <summary>Replaces values with fetched ones (for example from a download); the files are not touched.</summary>
    public void Apply(IReadOnlyDictionary<string, string> fetched)
    {
        lock (Gate)
            foreach (var kv in fetched) Values[kv.Key] = kv.Value;
    }

    void ReadInto(string? path, Dictionary<string, string> into)
    {
        // an empty size is never opened: a pipe or a device there would wait forever
        if (string.IsNullOrEmpty(path) || !File.Exists(path) || new FileInfo(path).Length == 0) return;
        try
        {
            foreach (var kv in ParseJson(File.ReadAllText(path))) into[kv.Key] = kv.Value;
        }
        catch (Exception ex)
        {
            log?.Warning($"remote config: {path} is unreadable ({ex.Message}); using defaults");
        }
    }
}
