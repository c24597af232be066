using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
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
            var stream = Load(ReadText(File));
            return stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode;
        }
        catch (YamlException ex) { throw Fail($"line {ex.Start.Line}: {ex.Message}"); }
    }

    /// <summary>The largest YAML file that is read (the game's largest scene is under 20 KB).</summary>
    public const long MaxFileBytes = 4 << 20;

    /// <summary>A YAML file's text; an <see cref="IOException"/> when it is empty or larger than <see cref="MaxFileBytes"/>.</summary>
    public static string ReadText(string path)
    {
        AssetFile.RequireSize(path, MaxFileBytes);
        return System.IO.File.ReadAllText(path);
    }

    /// <summary>Deepest nesting of lists and maps a file may have.</summary>
    public const int MaxDepth = 200;

    /// <summary>
    /// Parses YAML text for the game's files. Anchors and aliases are refused (a few lines of them can stand for
    /// billions of nodes, and no file of ours needs them), and so is nesting deeper than <see cref="MaxDepth"/>;
    /// the <see cref="YamlException"/> carries the line and column.
    /// </summary>
    public static YamlStream Load(string text)
    {
        // one pass: the checks look at each event as the stream takes it
        var stream = new YamlStream();
        stream.Load(new CheckedParser(new Parser(new StringReader(text))));
        return stream;
    }

    sealed class CheckedParser : IParser
    {
        readonly Parser inner;
        int depth;
        Mark last = Mark.Empty;

        public CheckedParser(Parser inner) { this.inner = inner; }

        public ParsingEvent? Current => inner.Current;

        public bool MoveNext()
        {
            // the scanner gives up on some broken text without saying where
            bool more;
            try { more = inner.MoveNext(); }
            catch (InvalidOperationException) { throw new YamlException(last, last, "the text after this point is not valid YAML (an unclosed { or [ ?)"); }
            if (!more) return false;
            var e = inner.Current!;
            last = e.End;
            if (e is AnchorAlias alias)
                throw new YamlException(e.Start, e.End, $"aliases (*{alias.Value}) are not allowed in the game's files");
            if (e is NodeEvent { Anchor.IsEmpty: false } node)
                throw new YamlException(e.Start, e.End, $"anchors (&{node.Anchor}) are not allowed in the game's files");
            if (e is MappingStart or SequenceStart && ++depth > MaxDepth)
                throw new YamlException(e.Start, e.End, $"lists and maps nested more than {MaxDepth} deep");
            if (e is MappingEnd or SequenceEnd) depth--;
            return true;
        }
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
