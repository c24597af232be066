namespace Pebbleton.Engine.Visuals;

/// <summary>A world picture drawn at the sprite's native size through the object's world matrix.</summary>
public sealed class SpriteRenderer : Component, IHasAlpha
{
    int? pendingOrder;

    [SceneField] public Sprite? Sprite { get; set; }
    [SceneField] public Color Color { get; set; } = Color.White;
    [SceneField] public bool FlipX { get; set; }
    [SceneField] public bool FlipY { get; set; }

    /// <summary>The object's sorting order (reads the inherited one; writing sets the object's own).</summary>
    [SceneField]
    public int SortingOrder
    {
        get => owner?.EffectiveSortingOrder ?? pendingOrder ?? 0;
        set { if (owner is null) pendingOrder = value; else owner.SortingOrder = value; }
    }

    internal override void OnAttached()
    {
        if (pendingOrder is { } o) { owner!.SortingOrder = o; pendingOrder = null; }
    }

    public float Alpha
    {
        get => Color.A;
        set { var c = Color; c.A = value; Color = c; }
    }
}
