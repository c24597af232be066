using Pebbleton.Engine.Content;

namespace Pebbleton.Engine.Services.Ads;

/// <summary>
/// The ground both local ad services stand on: their settings, a seeded random source per service, timed answers
/// (in real time), the delivery of callbacks and the house-ad views. Bound to a runtime on first use.
/// </summary>
public sealed class AdPlatform
{
    public const string ViewSortingName = "Ads";
    /// <summary>Ad views draw above every scene object and below the grown-ups' gate.</summary>
    public const int ViewSortingOrder = 200;

    readonly List<(double due, Action work)> timers = new();
    readonly List<(double due, Action work)> dueNow = new();
    readonly Queue<Action> undelivered = new();
    readonly Dictionary<string, Rng> random = new(StringComparer.Ordinal);
    Runtime? rt;

    public AdPlatform(AdConfig? config = null) { Config = config ?? new AdConfig(); }

    public AdConfig Config { get; set; }
    public Log? Log => rt?.Log;
    /// <summary>Hands a callback to the main thread; the game sets it to its dispatcher. Unset, callbacks run at the next pump.</summary>
    public Action<Action>? Delivery { get; set; }
    /// <summary>Takes the child to a place when a house ad is tapped; unset, the scene is loaded directly.</summary>
    public Action<string>? Navigator { get; set; }
    public double Now => rt?.Time.RealTime ?? 0;
    public bool FullScreenUp { get; private set; }
    internal Scene? ActiveScene => rt?.Scenes.Active;
    public int OpenViews { get; private set; }

    /// <summary>The runtime whose clock, scenes and random seed the services use; creates the pump on first use.</summary>
    public void Bind(Runtime runtime)
    {
        if (ReferenceEquals(rt, runtime) && AdClock.IsRunning(runtime)) return;
        rt = runtime;
        random.Clear();
        AdClock.Start(runtime, this);
    }

    internal AdFormatSettings Settings(string service, AdFormat format) => AdConfig.Sane(Config.For(service, format));

    internal bool Chance(string service, double p) => p >= 1 || (p > 0 && RandomOf(service).Value < p);
    internal int Pick(string service, int count) => RandomOf(service).Range(0, count);

    Rng RandomOf(string service)
    {
        if (random.TryGetValue(service, out var r)) return r;
        int seed = (rt?.Random.Seed ?? 1) * 31 + StableHash(service);
        return random[service] = new Rng(seed);
    }

    static int StableHash(string s)
    {
        int h = 17;
        foreach (char c in s) h = h * 31 + c;
        return h;
    }

    internal void After(double seconds, Action work) => timers.Add((Now + Math.Max(0, seconds), work));

    public void Deliver(Action callback)
    {
        if (Delivery is { } d) d(callback);
        else undelivered.Enqueue(callback);
    }

    /// <summary>Once a frame: answers that are due, then callbacks waiting for delivery.</summary>
    internal void Pump()
    {
        if (timers.Count > 0)
        {
            double now = Now;
            for (int i = 0; i < timers.Count; i++)
                if (timers[i].due <= now) dueNow.Add(timers[i]);
            if (dueNow.Count > 0)
            {
                timers.RemoveAll(t => t.due <= now);
                foreach (var t in dueNow) Safe(t.work);
                dueNow.Clear();
            }
        }
        int n = undelivered.Count;
        for (int i = 0; i < n; i++) Safe(undelivered.Dequeue());
    }

    void Safe(Action a)
    {
        try { a(); }
        catch (Exception ex) { rt?.Log.Error($"ads: callback failed: {ex.Message}"); }
    }

    internal void Navigate(string place)
    {
        if (string.IsNullOrEmpty(place) || rt is null) return;
        if (Navigator is { } n) n(place);
        else rt.Scenes.LoadScene(place);
    }

    internal void ViewOpened(AdView v) { OpenViews++; if (v.IsFullScreen) FullScreenUp = true; }
    internal void ViewGone(AdView v) { OpenViews--; if (v.IsFullScreen) FullScreenUp = false; }

    /// <summary>Makes the house-ad view of an ad: its prefab when the content has one, else a bare timed view.</summary>
    internal AdView? OpenView(SimulatedAd ad)
    {
        if (rt is null) return null;
        string prefab = ad.Format switch
        {
            AdFormat.Banner => "AdBanner",
            AdFormat.MediumRectangle => "AdRectangle",
            AdFormat.Interstitial => "AdInterstitial",
            _ => "AdRewarded",
        };
        SceneObject obj;
        try { obj = rt.Scenes.Source is SceneFileSource files ? files.BuildPrefab(prefab) : new SceneObject(prefab); }
        catch (Exception ex)
        {
            rt.Log.Warning($"ads: no view '{prefab}' ({ex.Message})");
            obj = new SceneObject(prefab);
        }
        var view = obj.GetComponent<AdView>() ?? obj.AddComponent<AdView>();
        obj.SortingOrder = ViewSortingOrder;
        view.Bind(ad, this, ad.Format is AdFormat.Interstitial or AdFormat.Rewarded ? Config.FullScreenSeconds(ad.Format) : 0);
        rt.Scenes.Active.AddRoot(obj);
        obj.MarkSurvive();
        return view;
    }

    /// <summary>A place to advertise: one of the candidates that is in the build list and is not the current scene.</summary>
    internal int PickPlace(string service, IReadOnlyList<string> places)
    {
        if (rt is null || places.Count == 0) return -1;
        var active = rt.Scenes.Active.Name;
        int usable = 0;
        foreach (var p in places) if (p != active && rt.Scenes.Build.IndexOf(p) >= 0) usable++;
        if (usable == 0) return -1;
        int k = Pick(service, usable);
        for (int i = 0; i < places.Count; i++)
        {
            var p = places[i];
            if (p == active || rt.Scenes.Build.IndexOf(p) < 0) continue;
            if (k-- == 0) return i;
        }
        return -1;
    }
}
