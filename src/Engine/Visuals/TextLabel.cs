namespace Pebbleton.Engine.Visuals;

/// <summary>Text drawn in its object's rectangle (centred on the object when the rectangle is empty).</summary>
public sealed class TextLabel : Component, IHasAlpha
{
    [SceneField] public string Text { get; set; } = "";
    /// <summary>Letter height in canvas units.</summary>
    [SceneField] public float FontSize { get; set; } = 48f;
    [SceneField] public Color Color { get; set; } = Color.Black;
    [SceneField] public TextAlign Alignment { get; set; } = TextAlign.Center;
    [SceneField] public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    [SceneField] public float OutlineWidth { get; set; }

    public float Alpha
    {
        get => Color.A;
        set { var c = Color; c.A = value; Color = c; }
    }
}
