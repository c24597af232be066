using System.Numerics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Services.Ads;

/// <summary>
/// The house-ad view on an ad's prefab: a picture of another place of the game. Tapping the picture takes the child
/// there; the close button is there from the start. A full-screen view closes itself after its time (at most 5 s);
/// a rewarded view fills its ring over that time and earns the reward only when it was watched to the end.
/// </summary>
public sealed class AdView : Behaviour
{
    public Image? Picture;
    public Image? Ring;
    public SceneObject? Close;
    public SceneObject? Creative;
    /// <summary>Scenes the ad may show, with their pictures at the same positions.</summary>
    public List<string> Places = new();
    public List<Sprite> Pictures = new();

    SimulatedAd? ad;
    AdPlatform? platform;
    double duration, elapsed;
    bool finished, counted;
    Vector3 pictureScale = Vector3.One;
    object? pickedIn;

    public bool IsFullScreen => duration > 0;
    public double Elapsed => elapsed;
    public double Duration => duration;
    /// <summary>The scene a tap on the picture leads to ("" when there is none).</summary>
    public string Place { get; private set; } = "";
    public SceneObject? Owner => IsDestroyed ? null : Object;

    internal void Bind(SimulatedAd ad, AdPlatform platform, double fullScreenSeconds)
    {
        this.ad = ad;
        this.platform = platform;
        duration = fullScreenSeconds;
        PickPlace();
        if (Picture is not null) pictureScale = Picture.Object.LocalScale;
        if (!IsFullScreen) Layout(ad);
        if (Close?.GetComponent<Button>() is { } close) close.Clicked += CloseTapped;
        if (Creative?.GetComponent<Button>() is { } creative) creative.Clicked += CreativeTapped;
        platform.ViewOpened(this);
        counted = true;
    }

    // a strip outlives scenes: it always shows a place other than the one the child is in
    void PickPlace()
    {
        if (platform is null || ad is null) return;
        pickedIn = platform.ActiveScene;
        int i = platform.PickPlace(ad.Service, Places);
        if (i < 0) { Place = ""; return; }
        Place = Places[i];
        if (Picture is not null && i < Pictures.Count) Picture.Sprite = Pictures[i];
    }

    /// <summary>Strip size in canvas units by format and size class, and its place inside the picture.</summary>
    public static Vector2 StripSize(AdFormat format, AdBannerSize size) => format == AdFormat.MediumRectangle
        ? new Vector2(480, 400)
        : size switch { AdBannerSize.Standard => new Vector2(640, 100), AdBannerSize.Adaptive => new Vector2(960, 110), _ => new Vector2(800, 100) };

    public static Vector2 Anchor(AdPosition position, Vector2 size)
    {
        const float margin = 8f;
        float x = Runtime.CanvasWidth / 2 - size.X / 2 - margin, y = Runtime.CanvasHeight / 2 - size.Y / 2 - margin;
        return position switch
        {
            AdPosition.Top => new Vector2(0, y),
            AdPosition.Bottom => new Vector2(0, -y),
            AdPosition.TopLeft => new Vector2(-x, y),
            AdPosition.TopRight => new Vector2(x, y),
            AdPosition.BottomLeft => new Vector2(-x, -y),
            AdPosition.BottomRight => new Vector2(x, -y),
            _ => Vector2.Zero,
        };
    }

    internal void Layout(SimulatedAd a)
    {
        var size = StripSize(a.Format, a.Size);
        var at = Anchor(a.Position, size);
        var baseSize = Object.Size.X > 0 && Object.Size.Y > 0 ? Object.Size : size;
        Object.LocalPosition = new Vector3(at.X, at.Y, 0);
        Object.SetScale(size.X / baseSize.X, size.Y / baseSize.Y);
    }

    public override void Update()
    {
        if (finished || ad is null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (!IsFullScreen)
        {
            if (!ReferenceEquals(pickedIn, platform?.ActiveScene)) PickPlace();
            return;
        }
        if (Ring is not null) Ring.FillAmount = (float)Math.Clamp(elapsed / duration, 0, 1);
        if (Picture is not null)
        {
            // a gentle bounce keeps the card alive while it is up
            float s = 1f + 0.03f * MathF.Sin((float)elapsed * 5f);
            Picture.Object.LocalScale = new Vector3(pictureScale.X * s, pictureScale.Y * s, pictureScale.Z);
        }
        if (elapsed >= duration) Finish(rewarded: ad.Format == AdFormat.Rewarded);
    }

    void CloseTapped()
    {
        if (finished || ad is null) return;
        if (IsFullScreen) Finish(rewarded: ad.Format == AdFormat.Rewarded && elapsed >= duration);
        else Object.SetActive(false);
    }

    void CreativeTapped()
    {
        if (finished || ad is null) return;
        if (IsFullScreen) { finished = true; Object.Destroy(); }
        ad.ViewClicked(Place);
    }

    void Finish(bool rewarded)
    {
        finished = true;
        Object.Destroy();
        ad?.ViewClosed(rewarded);
    }

    public override void OnDestroy()
    {
        if (counted) platform?.ViewGone(this);
        counted = false;
        // a view that goes with its scene still closes its ad
        if (!finished && IsFullScreen) { finished = true; ad?.ViewClosed(false); }
    }
}
