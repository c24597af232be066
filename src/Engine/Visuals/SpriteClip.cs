namespace Pebbleton.Engine.Visuals;

/// <summary>Hides a fraction of the picture of the image or sprite renderer on the same object, from one edge.</summary>
public sealed class SpriteClip : Component
{
    float hidden;

    [SceneField] public ClipEdge Edge { get; set; } = ClipEdge.Right;

    /// <summary>The fraction hidden from <see cref="Edge"/>, kept within 0..1 (0 = whole picture).</summary>
    [SceneField]
    public float Hidden
    {
        get => hidden;
        set => hidden = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
