using System.Numerics;

namespace Pebbleton.Desktop.Render;

/// <summary>Where a picture sits in a texture: the texture and its corners in texture coordinates (v grows downwards).</summary>
public readonly record struct AtlasRegion(uint Texture, float U0, float V0, float U1, float V1, int PixelWidth, int PixelHeight)
{
    /// <summary>Texture coordinates of a point of the picture's unit rectangle (s from left, t from bottom).</summary>
    public Vector2 Uv(float s, float t) => new(U0 + (U1 - U0) * s, V1 + (V0 - V1) * t);
    public bool IsValid => Texture != 0;
    /// <summary>Every pixel fully opaque: drawn whole and untinted it needs no blending.</summary>
    public bool Opaque { get; init; }
    /// <summary>The atlas page it is on (the atlas keeps track of which pages are drawn).</summary>
    public int Page { get; init; }
}
