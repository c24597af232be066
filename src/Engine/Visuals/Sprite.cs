using System.Numerics;

namespace Pebbleton.Engine.Visuals;

/// <summary>A picture: an SVG file drawn at its native size (canvas units) unless a rectangle says otherwise.</summary>
public sealed class Sprite : Asset
{
    /// <summary>Width and height in canvas units (the SVG's width/height).</summary>
    public Vector2 NativeSize { get; init; }
    /// <summary>The SVG file, or null for a sprite made in code.</summary>
    public string? SourcePath { get; init; }
    /// <summary>Pivot inside the picture, 0..1 on each axis.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public static Sprite Create(string name, float width, float height, string? path = null) =>
        new() { Name = name, NativeSize = new Vector2(width, height), SourcePath = path };
}
