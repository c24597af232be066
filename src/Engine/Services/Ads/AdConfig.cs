using System.Text.Json;

namespace Pebbleton.Engine.Services.Ads;

/// <summary>How one format of one ad service behaves: how often it fills, how long a load takes, how it fails.</summary>
public sealed class AdFormatSettings
{
    /// <summary>Chance (0..1) that a load fills.</summary>
    public double FillRate { get; set; } = 1.0;
    /// <summary>Real seconds from a load request to its answer.</summary>
    public double LoadDelay { get; set; } = 0.5;
    /// <summary>Codes a failed load reports, taken in turn by the seeded random source.</summary>
    public int[] FailureCodes { get; set; } = { 204 };
    /// <summary>Chance (0..1) that showing a loaded ad fails.</summary>
    public double DisplayFailRate { get; set; }
}

/// <summary>
/// Settings of the two local ad services (assets/config/ads.json, described in docs/ads-config.md). Missing values
/// keep their defaults; numbers are clamped to sane ranges so a bad file cannot make an ad stay up or loop fast.
/// </summary>
public sealed class AdConfig
{
    public const string FileName = "ads.json";
    /// <summary>No full-screen ad stays up longer than this, whatever the file says.</summary>
    public const double MaxFullScreenSeconds = 5.0;

    public Dictionary<string, Dictionary<AdFormat, AdFormatSettings>> Services { get; } = new(StringComparer.Ordinal);
    /// <summary>Real seconds an interstitial stays up before it closes itself.</summary>
    public double InterstitialSeconds { get; set; } = 4.0;
    /// <summary>Real seconds of a rewarded video; watching it to the end earns the reward.</summary>
    public double RewardedSeconds { get; set; } = 5.0;
    /// <summary>Real seconds an ad service takes to start.</summary>
    public double InitDelay { get; set; } = 0.3;

    public AdFormatSettings For(string service, AdFormat format)
    {
        if (!Services.TryGetValue(service, out var formats)) Services[service] = formats = new();
        if (!formats.TryGetValue(format, out var s)) formats[format] = s = new AdFormatSettings();
        return s;
    }

    /// <summary>Sets every format of every named service at once (tests and tuning).</summary>
    public AdConfig SetAll(Action<AdFormatSettings> change, params string[] services)
    {
        foreach (var service in services)
            foreach (var f in Enum.GetValues<AdFormat>()) change(For(service, f));
        return this;
    }

    public static AdConfig Load(string path, Log? log = null)
    {
        var config = new AdConfig();
        if (!File.Exists(path)) return config;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var root = doc.RootElement;
            config.InterstitialSeconds = Number(root, "interstitialSeconds", config.InterstitialSeconds);
            config.RewardedSeconds = Number(root, "rewardedSeconds", config.RewardedSeconds);
            config.InitDelay = Number(root, "initDelay", config.InitDelay);
            if (root.TryGetProperty("services", out var services) && services.ValueKind == JsonValueKind.Object)
                foreach (var service in services.EnumerateObject())
                {
                    if (service.Value.ValueKind != JsonValueKind.Object) continue;
                    foreach (var format in service.Value.EnumerateObject())
                    {
                        if (!TryFormat(format.Name, out var f) || format.Value.ValueKind != JsonValueKind.Object)
                        {
                            log?.Warning($"ads: unknown format '{format.Name}' in {path}");
                            continue;
                        }
                        var s = config.For(service.Name, f);
                        s.FillRate = Number(format.Value, "fillRate", s.FillRate);
                        s.LoadDelay = Number(format.Value, "loadDelay", s.LoadDelay);
                        s.DisplayFailRate = Number(format.Value, "displayFailRate", s.DisplayFailRate);
                        if (format.Value.TryGetProperty("failureCodes", out var codes) && codes.ValueKind == JsonValueKind.Array)
                            s.FailureCodes = codes.EnumerateArray().Where(c => c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out _))
                                .Select(c => c.GetInt32()).DefaultIfEmpty(204).ToArray();
                    }
                }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log?.Warning($"ads: {path} could not be read ({ex.Message}); using the defaults");
            return new AdConfig();
        }
        return config;
    }

    static bool TryFormat(string name, out AdFormat f)
    {
        switch (name)
        {
            case "banner": f = AdFormat.Banner; return true;
            case "mediumRectangle": f = AdFormat.MediumRectangle; return true;
            case "interstitial": f = AdFormat.Interstitial; return true;
            case "rewarded": f = AdFormat.Rewarded; return true;
            default: f = default; return false;
        }
    }

    static double Number(JsonElement e, string key, double fallback) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d) ? d : fallback;

    /// <summary>The settings a service really uses: rates in 0..1, delays in 0..60 s, full-screen times up to 5 s.</summary>
    internal static AdFormatSettings Sane(AdFormatSettings s) => new()
    {
        FillRate = Math.Clamp(s.FillRate, 0, 1),
        LoadDelay = Math.Clamp(s.LoadDelay, 0, 60),
        DisplayFailRate = Math.Clamp(s.DisplayFailRate, 0, 1),
        FailureCodes = s.FailureCodes is { Length: > 0 } ? s.FailureCodes : new[] { 204 },
    };

    internal double FullScreenSeconds(AdFormat f) =>
        Math.Clamp(f == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds, 0.5, MaxFullScreenSeconds);
}
