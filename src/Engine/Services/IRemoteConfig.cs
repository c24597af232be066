namespace Pebbleton.Engine.Services;

/// <summary>Remote configuration values by key; a key that is absent or of another shape reads as the default.</summary>
public interface IRemoteConfig
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    bool GetBool(string key, bool defaultValue = false);
    bool HasKey(string key);
}
