using System.Numerics;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Window;

/// <summary>
/// The desktop's answer to a buzz: the picture shakes sideways for a moment, a few pixels, fading out.
/// Only the drawing moves; the pointer keeps to the still picture.
/// </summary>
public sealed class PictureShake
{
    public const float Seconds = 0.3f;
    /// <summary>Largest sideways move, in canvas units.</summary>
    public const float Reach = 9f;
    const float Hz = 22f;

    int seen;
    float left;

    /// <summary>The picture's offset in window pixels for this frame.</summary>
    public Vector2 Offset(IVibration? vibration, float dt, float scale)
    {
        if (vibration is not null && vibration.Count != seen)
        {
            seen = vibration.Count;
            left = Seconds;
        }
        if (left <= 0f) return Vector2.Zero;
        left = MathF.Max(0f, left - dt);
        float t = Seconds - left;
        return new Vector2(MathF.Sin(t * Hz * 2f * MathF.PI) * Reach * scale * (left / Seconds), 0f);
    }
}
