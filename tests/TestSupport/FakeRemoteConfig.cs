/*
 * Writes into the value table inherited from RemoteValues, holding its Gate lock for each change;
 * numbers and flags are turned into text and stored through the string overload.
 */
namespace Pebbleton.Engine.Services;

/// <summary>Remote configuration for tests: set values directly.</summary>
public sealed class FakeRemoteConfig : RemoteValues
{
    public void Set(string key, string value) { lock (Gate) Values[key] = value; }
    public void Set(string key, int value) => Set(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void Set(string key, bool value) => Set(key, value ? "true" : "false");
    public void Remove(string key) { lock (Gate) Values.Remove(key); }
    public void Clear() { lock (Gate) Values.Clear(); }
}
