using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Pebbleton.Engine.Assets;

/// <summary>
/// Reads an SVG's size from its root element: width and height, or else the viewBox. A side longer than
/// <see cref="MaxUnits"/> is brought down to it, keeping the shape, with a warning.
/// </summary>
public static class SvgSize
{
    /// <summary>The longest side a sprite may have, in canvas units (the canvas is 1920 wide).</summary>
    public const float MaxUnits = 16384;

    public static Vector2 Read(string path) => Read(path, out _);

    public static Vector2 Read(string path, out string? warning)
    {
        var size = ReadDeclared(path);
        warning = null;
        float longest = MathF.Max(size.X, size.Y);
        if (longest <= MaxUnits) return size;
        var capped = size * (MaxUnits / longest);
        warning = $"{path}: its size {size.X:0.##} × {size.Y:0.##} is beyond {MaxUnits:0} units; drawn at {capped.X:0.##} × {capped.Y:0.##}";
        return Vector2.Max(capped, Vector2.One);
    }

    static Vector2 ReadDeclared(string path)
    {
        try
        {
            AssetFile.RequireSize(path, long.MaxValue); // only the root element is read
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
            using var r = XmlReader.Create(path, settings);
            while (r.Read())
            {
                if (r.NodeType != XmlNodeType.Element) continue;
                if (r.LocalName != "svg") throw new AssetException(path, $"root element is <{r.LocalName}>, not <svg>");
                float w = Length(r.GetAttribute("width")), h = Length(r.GetAttribute("height"));
                if (w > 0 && h > 0) return new Vector2(w, h);
                var vb = r.GetAttribute("viewBox");
                if (vb is not null)
                {
                    var parts = vb.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length == 4 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var vw)
                        && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var vh)
                        && vw > 0 && vh > 0 && float.IsFinite(vw) && float.IsFinite(vh))
                    {
                        // one given side keeps the viewBox's aspect
                        if (w > 0) return new Vector2(w, w * vh / vw);
                        if (h > 0) return new Vector2(h * vw / vh, h);
                        return new Vector2(vw, vh);
                    }
                }
                throw new AssetException(path, "the <svg> element has no usable width/height or viewBox");
            }
            throw new AssetException(path, "no <svg> element");
        }
        catch (XmlException ex) { throw new AssetException(path, $"not valid SVG: {ex.Message}", ex); }
    }

    /// <summary>A length in canvas units; percentages and unknown units give 0.</summary>
    static float Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return 0;
        s = s.Trim();
        float scale = 1f;
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        else if (s.EndsWith("pt", StringComparison.Ordinal)) { s = s[..^2]; scale = 4f / 3f; }
        else if (s.EndsWith('%')) return 0;
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v * scale) ? v * scale : 0;
    }
}
