namespace Pebbleton.Engine.Visuals;

/// <summary>
/// A picture from pixels (or a sprite, or a video player's current picture) drawn in its object's rectangle.
/// The host draws, in order of preference: the video's picture, the texture, the sprite.
/// </summary>
public sealed class RawImage : Component, IHasAlpha
{
    [SceneField] public ImageData? Texture { get; set; }
    [SceneField] public Sprite? Sprite { get; set; }
    [SceneField] public Color Color { get; set; } = Color.White;
    /// <summary>A video player whose current picture this image shows.</summary>
    [SceneField] public VideoPlayer? Video { get; set; }

    public float Alpha
    {
        get => Color.A;
        set { var c = Color; c.A = value; Color = c; }
    }

    /// <summary>Shows a video player's picture from now on.</summary>
    public void ShowVideo(VideoPlayer? player) => Video = player;

    /// <summary>The sprite to draw now: the video's current picture when there is one, else <see cref="Sprite"/>.</summary>
    public Sprite? CurrentSprite => Video is { } v && v ? v.CurrentPicture ?? (Texture is null ? Sprite : null) : Sprite;

    /// <summary>The pixels to draw now (a video's procedural picture, else <see cref="Texture"/>).</summary>
    public ImageData? CurrentTexture => Video is { } v && v && v.CurrentTexture is { } t ? t : Texture;
}
