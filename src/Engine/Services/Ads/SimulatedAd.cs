namespace Pebbleton.Engine.Services.Ads;

/// <summary>
/// One ad object of a local ad service: loads by the service's settings (fill rate, delay, failure codes), shows a
/// house-ad view and reports every step as an event. Events are handed to the platform's delivery (the game's
/// main-thread dispatcher), so they never run inside the caller's stack.
/// </summary>
public sealed class SimulatedAd
{
    readonly AdPlatform platform;
    bool loading, destroyed;
    AdView? view;

    internal SimulatedAd(AdPlatform platform, string service, string unitId, AdFormat format, AdPosition position, AdBannerSize size)
    {
        this.platform = platform;
        Service = service;
        UnitId = unitId;
        Format = format;
        Position = position;
        Size = size;
    }

    public string Service { get; }
    public string UnitId { get; }
    public AdFormat Format { get; }
    public AdPosition Position { get; private set; }
    public AdBannerSize Size { get; }
    public bool IsLoaded { get; private set; }
    public bool IsLoading => loading;
    public bool IsDestroyed => destroyed;
    /// <summary>Banners and the rectangle: whether the service may show the view once loaded.</summary>
    public bool Visible { get; private set; } = true;
    /// <summary>A full-screen ad is on the screen.</summary>
    public bool IsShowing => view is { IsFullScreen: true, IsDestroyed: false };
    public AdView? View => view is { IsDestroyed: false } ? view : null;

    public event Action? Loaded;
    /// <summary>Code and message of a failed load.</summary>
    public event Action<int, string>? LoadFailed;
    public event Action? Displayed;
    public event Action<int, string>? DisplayFailed;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action? Rewarded;
    public event Action<AdRevenue>? Paid;

    bool IsStrip => Format is AdFormat.Banner or AdFormat.MediumRectangle;

    public void Load()
    {
        if (destroyed || loading || (IsLoaded && !IsStrip)) return;
        loading = true;
        var s = platform.Settings(Service, Format);
        platform.After(s.LoadDelay, () =>
        {
            loading = false;
            if (destroyed) return;
            if (platform.Chance(Service, s.FillRate))
            {
                IsLoaded = true;
                platform.Log?.Info($"ads: {Service} {Format} '{UnitId}' filled");
                Raise(Loaded);
                if (IsStrip && Visible) ShowStrip();
            }
            else
            {
                int code = s.FailureCodes[platform.Pick(Service, s.FailureCodes.Length)];
                string message = code == 204 ? "No fill" : "Load failed with code " + code;
                platform.Log?.Info($"ads: {Service} {Format} '{UnitId}' failed: {code}");
                var handler = LoadFailed;
                platform.Deliver(() => handler?.Invoke(code, message));
            }
        });
    }

    /// <summary>Full-screen formats: shows the loaded ad, or reports a display failure.</summary>
    public void Show()
    {
        if (destroyed) return;
        if (IsStrip) { Visible = true; if (IsLoaded) ShowStrip(); return; }
        var s = platform.Settings(Service, Format);
        string? refusal = !IsLoaded ? "Ad not ready"
            : platform.FullScreenUp ? "Another ad is showing"
            : platform.Chance(Service, s.DisplayFailRate) ? "Display failed" : null;
        if (refusal is not null)
        {
            IsLoaded = false;
            int code = refusal == "Ad not ready" ? -24 : -23;
            var handler = DisplayFailed;
            platform.Deliver(() => handler?.Invoke(code, refusal));
            return;
        }
        IsLoaded = false;
        view = platform.OpenView(this);
        Raise(Displayed);
        RaisePaid();
    }

    /// <summary>Banners: moves the strip to another place in the picture.</summary>
    public void SetPosition(AdPosition position)
    {
        Position = position;
        View?.Layout(this);
    }

    /// <summary>Banners: hides the view and keeps the ad.</summary>
    public void Hide()
    {
        Visible = false;
        view?.Owner?.SetActive(false);
    }

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        IsLoaded = false;
        var v = view;
        view = null;
        if (v is { IsDestroyed: false }) v.Owner?.Destroy();
    }

    void ShowStrip()
    {
        if (view is { IsDestroyed: false } v)
        {
            if (!(v.Owner?.ActiveSelf ?? true)) v.Owner!.SetActive(true);
            return;
        }
        view = platform.OpenView(this);
        if (view is null) return;
        Raise(Displayed);
        RaisePaid();
    }

    // ---- from the view ------------------------------------------------------------------------

    internal void ViewClicked(string place)
    {
        platform.Log?.Info($"ads: {Service} {Format} tapped; to {(place.Length > 0 ? place : "nowhere")}");
        Raise(Clicked);
        if (!IsStrip) ViewClosed(rewarded: false);
        platform.Navigate(place);
    }

    internal void ViewClosed(bool rewarded)
    {
        if (IsStrip) return;
        platform.Log?.Info($"ads: {Service} {Format} closed{(rewarded ? " after the whole video" : "")}");
        view = null;
        if (rewarded) Raise(Rewarded);
        Raise(Closed);
    }

    void Raise(Action? handler)
    {
        if (handler is not null) platform.Deliver(handler);
    }

    void RaisePaid()
    {
        var handler = Paid;
        var revenue = new AdRevenue(AdRevenue.HouseNetwork, UnitId, FormatName, 0.0, 0, AdRevenue.HouseCurrency);
        platform.Deliver(() => handler?.Invoke(revenue));
    }

    public string FormatName => Format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MediumRectangle => "MREC",
        AdFormat.Interstitial => "INTER",
        _ => "REWARDED",
    };
}
