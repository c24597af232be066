namespace Pebbleton.Engine.Visuals;

/// <summary>A picture source made in code: a frame at any time of the video.</summary>
public interface IVideoSource
{
    /// <summary>Seconds.</summary>
    double Length { get; }
    /// <summary>The frame at that time as a sprite, or null when the source gives pixels instead.</summary>
    Sprite? SpriteAt(double time);
    /// <summary>The frame at that time as pixels, or null.</summary>
    ImageData? ImageAt(double time);
}

/// <summary>A video: a list of sprite frames at a frame rate, or a procedural source.
/// Loaded from <c>assets/videos/&lt;name&gt;.video.yaml</c>.</summary>
public sealed class VideoClip : Asset
{
    public List<Sprite> Frames { get; init; } = new();
    /// <summary>Frames per second.</summary>
    public float FrameRate { get; init; } = 12f;
    public IVideoSource? Source { get; init; }
    /// <summary>Seconds of real time a prepare takes (0 = ready at once).</summary>
    public float PrepareSeconds { get; init; }

    public double Length => Source?.Length ?? (FrameRate > 0 ? Frames.Count / (double)FrameRate : 0);

    public int FrameIndexAt(double time)
    {
        if (Frames.Count == 0 || FrameRate <= 0) return -1;
        int i = (int)Math.Floor(time * FrameRate + 1e-9);
        return Math.Clamp(i, 0, Frames.Count - 1);
    }

    public Sprite? SpriteAt(double time)
    {
        if (Source is not null) return Source.SpriteAt(time);
        int i = FrameIndexAt(time);
        return i < 0 ? null : Frames[i];
    }

    public ImageData? ImageAt(double time) => Source?.ImageAt(time);
}
