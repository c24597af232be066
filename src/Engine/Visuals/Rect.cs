/*
 * Stores a rectangle as an origin and a size, deriving the far edges on demand and comparing
 * rectangles by exact float value, with no tolerance.
 */
namespace Pebbleton.Engine.Visuals;

/// <summary>A rectangle: x, y, width, height (the camera viewport uses normalised screen units).</summary>
public struct Rect : IEquatable<Rect>
{
    public float X, Y, Width, Height;

    public Rect(float x, float y, float width, float height) { X = x; Y = y; Width = width; Height = height; }

    public static readonly Rect Unit = new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    /// <summary>
    /// All four edges count as inside, so two rectangles that share an edge both contain a point on
    /// it: Unit contains (1, 1). A negative width or height contains nothing.
    /// </summary>
    public readonly bool Contains(float px, float py) => px >= X && px <= X + Width && py >= Y && py <= Y + Height;

    public readonly bool Equals(Rect o) => X == o.X && Y == o.Y && Width == o.Width && Height == o.Height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"({X}, {Y}, {Width}, {Height})";
}
