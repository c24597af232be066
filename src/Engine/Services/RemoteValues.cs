/*
 * Answers typed reads from a table of texts guarded by Gate. Each getter looks its key up through
 * Find and parses the text on that call, falling back to the caller's default. ParseJson builds a
 * separate table and returns it; it does not touch Values. A subclass that changes Values has to
 * hold Gate while doing so.
 */
using System.Globalization;
using System.Text.Json;

namespace Pebbleton.Engine.Services;

/// <summary>
/// The value table behind both remote configuration implementations. Values are kept as text, as a remote service
/// delivers them; numbers and booleans are parsed on read.
/// </summary>
public class RemoteValues : IRemoteConfig
{
    protected readonly object Gate = new();
    protected readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0)
    {
        var s = Find(key);
        if (s is null) return defaultValue;
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        // Takes fractions and exponents, cut toward zero: "3.9" gives 3, "-3.9" gives -3 and "1e3"
        // gives 1000. The range test also turns away NaN, so the cast is always in range.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d >= int.MinValue && d <= int.MaxValue)
            return (int)Math.Truncate(d);
        if (bool.TryParse(s, out var b)) return b ? 1 : 0;
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "") => Find(key) ?? defaultValue;

    public bool GetBool(string key, bool defaultValue = false)
    {
        var s = Find(key);
        if (s is null) return defaultValue;
        if (bool.TryParse(s, out var b)) return b;
        // Any number other than zero counts as true, so "0.5" is true and "0" is false.
        if (double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return d != 0;
        return defaultValue;
    }

    public bool HasKey(string key) => Find(key) is not null;

    string? Find(string key)
    {
        lock (Gate) return Values.TryGetValue(key, out var s) ? s : null;
    }

    /// <summary>Reads a flat JSON object of numbers, texts and booleans into a table (nested values are skipped).</summary>
    public static Dictionary<string, string> ParseJson(string json)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        // Malformed text throws a JsonException here, while valid JSON with another top level
        // throws the FormatException below.
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // Null, arrays and objects match no case and leave no entry. A repeated name keeps its
            // last stored value.
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.String: result[p.Name] = p.Value.GetString()!; break;
                // The raw text keeps the number exactly as written, without rounding through a
                // double.
                case JsonValueKind.Number: result[p.Name] = p.Value.GetRawText(); break;
                case JsonValueKind.True: result[p.Name] = "true"; break;
                case JsonValueKind.False: result[p.Name] = "false"; break;
            }
        }
        return result;
    }
}
