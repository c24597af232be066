using System.Numerics;
using Raylib_cs;

namespace Pebbleton.Desktop.Render;

/// <summary>A colour ready for the GPU: premultiplied alpha, one byte a channel.</summary>
public readonly struct Tint(byte r, byte g, byte b, byte a)
{
    public readonly byte R = r, G = g, B = b, A = a;

    public static Tint From(Engine.Color c, float alphaScale = 1f)
    {
        float a = Math.Clamp(c.A * alphaScale, 0f, 1f);
        return new Tint(B8(c.R * a), B8(c.G * a), B8(c.B * a), B8(a));
    }

    static byte B8(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    public bool Invisible => A == 0 && R == 0 && G == 0 && B == 0;
}

/// <summary>One quad as drawn: texture, corners, texture coordinates, colour.</summary>
public readonly record struct RecordedQuad(uint Texture, Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
                                           Vector2 T0, Vector2 T1, Vector2 T2, Vector2 T3, Tint Color);

/// <summary>
/// Emits textured quads and triangles into raylib's batch. Consecutive shapes on the same texture share one draw call,
/// so drawing from an atlas costs one bind per run of atlas shapes.
/// </summary>
public static class QuadDrawer
{
    public static long Shapes { get; private set; }

    public static void ResetCounters() => Shapes = 0;

    /// <summary>When set, every quad drawn is also added here (to replay a frame elsewhere).</summary>
    public static List<RecordedQuad>? Recording { get; set; }

    public static void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
                            Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Tint c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Shapes++;
        Recording?.Add(new RecordedQuad(texture, p0, p1, p2, p3, t0, t1, t2, t3, c));
    }

    public static void Triangle(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, Tint c) =>
        Quad(texture, p0, p1, p2, p2, t0, t1, t2, t2, c);
}
