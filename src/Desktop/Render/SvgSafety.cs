using System.Xml;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// Checks an SVG file before the SVG library reads it. The assets folder may be changed by anyone, so a picture is
/// drawn only from the file itself: anything that points outside it (an image, a used element, a style or font in
/// another file or on the network, a DTD) is refused, and so is a file too large to read and draw quickly.
/// </summary>
public static partial class SvgSafety
{
    /// <summary>The largest SVG file that is read (the game's own are a few tens of kilobytes).</summary>
    public const long MaxBytes = 1 << 20;
    /// <summary>The most elements one picture may have (the game's largest has under 300).</summary>
    public const int MaxElements = 4000;
    /// <summary>
    /// The most elements that draw through a layer of their own (opacity, filter, mask): each can cost a pass over
    /// the whole picture (the game's largest count is under 200).
    /// </summary>
    public const int MaxLayers = 600;

    /// <summary>Why the file must not be loaded, or null when it may.</summary>
    public static string? Problem(string path)
    {
        try
        {
            Engine.Assets.AssetFile.RequireSize(path, MaxBytes);
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit, // a DTD can name other files and expand entities without end
                XmlResolver = null,
                MaxCharactersInDocument = MaxBytes,
            };
            using var r = XmlReader.Create(path, settings);
            int elements = 0, layers = 0;
            var open = new Stack<string>();
            while (r.Read())
            {
                switch (r.NodeType)
                {
                    case XmlNodeType.ProcessingInstruction when r.Name == "xml-stylesheet":
                        return "it links a style sheet";
                    case XmlNodeType.Text or XmlNodeType.CDATA when open.TryPeek(out var owner) && owner == "style":
                        if (OutsideInStyle(r.Value) is { } inStyle) return $"its <style> {inStyle}";
                        break;
                    case XmlNodeType.EndElement:
                        open.TryPop(out _);
                        break;
                    case XmlNodeType.Element:
                        if (++elements > MaxElements) return $"it has more than {MaxElements} elements";
                        var element = r.LocalName;
                        if (!r.IsEmptyElement) open.Push(element);
                        bool layer = false;
                        for (bool more = r.MoveToFirstAttribute(); more; more = r.MoveToNextAttribute())
                        {
                            layer |= r.LocalName is "opacity" or "filter" or "mask" || r.LocalName == "style" && LayerStyle().IsMatch(r.Value);
                            if (r.LocalName is "href" or "src" && !InFile(r.Value))
                                return $"<{element} {r.Name}=\"{Short(r.Value)}\"> points outside the file";
                            if (OutsideInStyle(r.Value) is { } inAttribute) return $"its {r.Name} attribute {inAttribute}";
                        }
                        r.MoveToElement();
                        if (layer && ++layers > MaxLayers) return $"more than {MaxLayers} of its elements draw through a layer (opacity, filter, mask)";
                        break;
                }
            }
            return null;
        }
        catch (XmlException ex) { return $"not valid SVG: {ex.Message}"; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return ex.Message; }
    }

    /// <summary>A reference to this file itself: a fragment ("#id") or data written into it ("data:").</summary>
    static bool InFile(string reference)
    {
        var v = reference.Trim();
        return v.StartsWith('#') || v.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>What in a style text points outside the file (url(...) to anything but a fragment, @import), or null.</summary>
    static string? OutsideInStyle(string text)
    {
        if (text.Contains("@import", StringComparison.OrdinalIgnoreCase)) return "imports another style sheet";
        for (int at = text.IndexOf("url(", StringComparison.OrdinalIgnoreCase); at >= 0;
             at = text.IndexOf("url(", at + 4, StringComparison.OrdinalIgnoreCase))
        {
            var inside = text[(at + 4)..].TrimStart().TrimStart('\'', '"');
            if (!InFile(inside)) return $"uses url({Short(inside)}";
        }
        return null;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"(^|;)\s*(opacity|filter|mask)\s*:")]
    private static partial System.Text.RegularExpressions.Regex LayerStyle();

    static string Short(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
