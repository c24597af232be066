namespace Pebbleton.Engine.Visuals;

/// <summary>
/// The camera model: the colour behind the picture. Where the 16:9 picture sits on the screen is the host's
/// letterbox alone, which follows every change of the window's size.
/// </summary>
public sealed class Camera : Component
{
    [SceneField] public Color Background { get; set; } = Color.Black;
    /// <summary>Half the visible height in world units (5 shows the whole 1080-unit canvas height).</summary>
    [SceneField] public float OrthographicSize { get; set; } = 5f;
}
