namespace Pebbleton.Engine.Services;

/// <summary>
/// A persistent map from a text key to one integer, float or text. Every read names the default returned when the
/// key is absent or holds another type.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    /// <summary>Writes pending changes now.</summary>
    void Save();
}
