/*
 * Wraps one YAML file for the asset readers: LoadRoot parses it, and the typed getters check a
 * node's kind and convert its text. Each getter takes a 'what' path and throws an AssetException
 * built by Fail, with the line added by At. Numbers are parsed with the invariant culture, so a
 * file reads the same on any system.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Pebbleton.Engine.Assets;

/// <summary>Small helpers over YAML nodes for the asset formats; errors name the file.</summary>
sealed class Yaml
{
    public readonly string File;

    public Yaml(string file) { File = file; }

    public YamlNode? LoadRoot()
    {
        try
        {
            using var reader = new StreamReader(File);
            var stream = new YamlStream();
            stream.Load(reader);
            // Only the first document is used. An empty file gives null, which callers must handle
            // before asking for a map.
            return stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
        }
        catch (YamlDotNet.Core.YamlException ex) { throw Fail($"line {ex.Start.Line}: {ex.Message}"); }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write 'throw Fail(...)' inside
    /// an expression.
    /// </summary>
    public AssetException Fail(string message) => new(File, message);

    public YamlMappingNode Map(YamlNode? n, string what) =>
        n as YamlMappingNode ?? throw Fail($"{what}: expected a map{At(n)}");

    public YamlSequenceNode Seq(YamlNode? n, string what) =>
        n as YamlSequenceNode ?? throw Fail($"{what}: expected a list{At(n)}");

    public string Str(YamlNode? n, string what) =>
        n is YamlScalarNode { Value: { } v } ? v : throw Fail($"{what}: expected a value{At(n)}");

    public float Float(YamlNode? n, string what)
    {
        var s = Str(n, what);
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : throw Fail($"{what}: '{s}' is not a number{At(n)}");
    }

    /// <summary>
    /// Whole numbers only: '2.0' is refused here although Float accepts it.
    /// </summary>
    public int Int(YamlNode? n, string what)
    {
        var s = Str(n, what);
        return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw Fail($"{what}: '{s}' is not a whole number{At(n)}");
    }

    public bool Bool(YamlNode? n, string what)
    {
        var s = Str(n, what);
        return s.ToLowerInvariant() switch
        {
            "true" or "yes" or "on" or "1" => true,
            "false" or "no" or "off" or "0" => false,
            _ => throw Fail($"{what}: '{s}' is not true or false{At(n)}"),
        };
    }

    /// <summary>A scalar as an int, a float, a bool or text (animation event arguments).</summary>
    public static object? Scalar(YamlNode? n)
    {
        if (n is not YamlScalarNode { Value: { } s } sc) return null;
        // Quotes force text, so '3' in quotes stays a string.
        if (sc.Style is YamlDotNet.Core.ScalarStyle.SingleQuoted or YamlDotNet.Core.ScalarStyle.DoubleQuoted) return s;
        // The int test must come before the float test, which would also accept '3'. So 3 gives an
        // int, 3.0 a float, and 3000000000, too big for an int, a float.
        if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        if (s is "true" or "false") return s == "true";
        return s;
    }

    /// <summary>
    /// Starts with a space so it can be appended straight to a message; a null node adds nothing.
    /// </summary>
    public static string At(YamlNode? n) => n is null ? "" : $" (line {n.Start.Line})";
}
