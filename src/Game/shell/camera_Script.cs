using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Shell;

/// <summary>Fits the camera's viewport to a 16:9 picture with bars, once, before the first frame.</summary>
public sealed class camera_Script : Behaviour
{
    public const float TargetAspect = 1.7777778f;

    public override void Start()
    {
        var camera = GetComponent<Camera>()!;
        camera.Viewport = Viewport(Runtime.ScreenWidth, Runtime.ScreenHeight);
    }

    /// <summary>The normalised viewport for a screen of w × h pixels.</summary>
    public static Rect Viewport(float w, float h)
    {
        float a = w / h / TargetAspect;
        return a < 1f
            ? new Rect(0f, (1f - a) * 0.5f, 1f, a)
            : new Rect((1f - 1f / a) * 0.5f, 0f, 1f / a, 1f);
    }
}
