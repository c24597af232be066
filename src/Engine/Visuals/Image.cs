using System.Numerics;

namespace Pebbleton.Engine.Visuals;

/// <summary>
/// A UI picture drawn in its object's rectangle (the sprite's native size when the rectangle is empty).
/// <see cref="Component.Enabled"/> shows or hides it; hiding keeps the object, children and areas active.
/// </summary>
public sealed class Image : Component, IHasAlpha, IHasFillAmount, IPointerBlocker, IHitShape
{
    float fillAmount = 1f;

    [SceneField] public Sprite? Sprite { get; set; }
    [SceneField] public Color Color { get; set; } = Color.White;
    [SceneField] public ImageType Type { get; set; }
    [SceneField] public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Where the fill starts: 0 left/bottom (linear) or the bottom edge (radial), counting round.</summary>
    [SceneField] public int FillOrigin { get; set; }
    [SceneField] public bool FillClockwise { get; set; } = true;
    [SceneField] public bool PreserveAspect { get; set; }
    /// <summary>Whether the image takes pointer presses (and blocks them from what lies below).</summary>
    [SceneField] public bool RaycastTarget { get; set; }

    /// <summary>How much of a filled image shows, kept within 0..1.</summary>
    [SceneField]
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public float Alpha
    {
        get => Color.A;
        set { var c = Color; c.A = value; Color = c; }
    }

    public bool BlocksPointer => RaycastTarget && Enabled;

    /// <summary>Makes the object's rectangle the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || owner is null) return;
        owner.Size = Sprite.NativeSize;
    }

    /// <summary>The size the image is drawn at: the rectangle, or the sprite's native size when it is empty.</summary>
    public Vector2 DrawSize
    {
        get
        {
            var s = owner?.Size ?? Vector2.Zero;
            if (s.X == 0 && s.Y == 0) return Sprite?.NativeSize ?? Vector2.Zero;
            return s;
        }
    }

    bool IHitShape.HitEnabled => RaycastTarget && Enabled;

    bool IHitShape.HitTest(Vector2 canvas) => owner is not null && VisualGeometry.InRect(owner, DrawSize, canvas);
}
