namespace Pebbleton.Engine.Services;

/// <summary>Preferences kept in memory only; the store of tests and of the base of the file store.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly object Gate = new();
    protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);

    /// <summary>Number of calls to Save.</summary>
    public int SaveCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        // The kind must match too: a key stored as a float or text yields the default here, with
        // no conversion.
        lock (Gate) return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate) return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, new PreferenceValue(value));
    /// <summary>Stores a finite value; NaN and the infinities are refused and the key keeps what it had.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Put(key, new PreferenceValue(value));
        else OnRefused(key, value);
    }
    public void SetString(string key, string value) => Put(key, new PreferenceValue(value ?? ""));

    public bool HasKey(string key) { lock (Gate) return Values.ContainsKey(key); }

    public int Count { get { lock (Gate) return Values.Count; } }

    /// <summary>A copy of every stored entry (for tools and tests).</summary>
    public Dictionary<string, PreferenceValue> Snapshot()
    {
        lock (Gate) return new Dictionary<string, PreferenceValue>(Values, StringComparer.Ordinal);
    }

    public void Save()
    {
        lock (Gate) SaveCount++;
        OnSave();
    }

    protected virtual void OnSave() { }
    protected virtual void OnChanged() { }
    protected virtual void OnRefused(string key, float value) { }

    void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            // Writing an equal value leaves early and raises no OnChanged; the same number under
            // another kind is not equal and replaces the entry.
            if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
            Values[key] = value;
        }
        OnChanged();
    }
}
