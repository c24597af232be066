namespace Pebbleton.Engine.Visuals;

/// <summary>The camera model: where on the screen the canvas shows, and the colour behind it.</summary>
public sealed class Camera : Component
{
    /// <summary>Normalised screen rectangle (0..1) the canvas is drawn into.</summary>
    [SceneField] public Rect Viewport { get; set; } = Rect.Unit;
    [SceneField] public Color Background { get; set; } = Color.Black;
    /// <summary>Half the visible height in world units (5 shows the whole 1080-unit canvas height).</summary>
    [SceneField] public float OrthographicSize { get; set; } = 5f;
}
