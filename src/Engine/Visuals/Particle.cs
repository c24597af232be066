using System.Numerics;

namespace Pebbleton.Engine.Visuals;

/// <summary>One live particle, in world canvas units.</summary>
public struct Particle
{
    public Vector2 Position;
    public float Size;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public Color Color;
    public float Age, Lifetime;
    public Vector2 Velocity;
    /// <summary>Turn speed in degrees per second.</summary>
    public float Spin;
}
