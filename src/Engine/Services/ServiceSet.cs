namespace Pebbleton.Engine.Services;

/// <summary>The platform services a game uses, one property per service.</summary>
public sealed class ServiceSet : IDisposable
{
    public const string PreferencesFileName = "preferences.json";
    public const string RemoteOverrideFileName = "remote-config.json";
    public const string LogFileName = "pebbleton.log";

    public required IPreferenceStore Preferences { get; set; }
    public required IRemoteConfig RemoteConfig { get; set; }
    public required INetwork Network { get; set; }
    public required IHttp Http { get; set; }
    public required IFolders Folders { get; set; }
    public required IImageCodec Images { get; set; }
    public required IScreenCapture ScreenCapture { get; set; }
    public required IShare Share { get; set; }
    public required IToast Toast { get; set; }
    public required IVibration Vibration { get; set; }
    public required IBrowser Browser { get; set; }
    public required IAppInfo AppInfo { get; set; }
    /// <summary>The two local ad services; tests set their settings.</summary>
    public Ads.AdServices Ads { get; set; } = new();
    /// <summary>Analytics events, kept on this machine.</summary>
    public Analytics.IAnalytics Analytics { get; set; } = new Analytics.MemoryAnalytics();
    /// <summary>The grown-ups' gate every link out goes through; made over <see cref="Browser"/> on first use.</summary>
    public Gate.GrownUpsGate Gate { get => gate ??= new Gate.GrownUpsGate(Browser); set => gate = value; }
    Gate.GrownUpsGate? gate;
    /// <summary>The log file sink, when there is one.</summary>
    public RollingFileLog? LogFile { get; set; }

    /// <summary>
    /// The services of a runtime given none: preferences in memory, no network, nothing opened or shared, folders
    /// under the temporary folder that are made only when written to.
    /// </summary>
    public static ServiceSet CreateQuiet(Log? log = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "pebbleton-quiet-" + Guid.NewGuid().ToString("N"));
        var offline = new Offline(log);
        return new ServiceSet
        {
            Preferences = new MemoryPreferenceStore(),
            RemoteConfig = new RemoteValues(),
            Network = offline,
            Http = offline,
            Folders = new Folders(Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "pictures")),
            Images = new ImageCodec(log),
            ScreenCapture = new HostScreenCapture(log),
            Share = offline,
            Toast = new Toast(),
            Vibration = new LogVibration(log),
            Browser = offline,
            AppInfo = new AppInfo(),
        };
    }

    /// <summary>Called by the host once a frame: writes (or hands to the store's writer) coalesced preference changes.</summary>
    public void Flush()
    {
        if (Preferences is JsonPreferenceStore json) json.FlushFrame();
    }

    /// <summary>At exit: saves the preferences and closes files and connections.</summary>
    public void Dispose()
    {
        try { Preferences.Save(); } catch { }
        (Preferences as IDisposable)?.Dispose();
        (Http as IDisposable)?.Dispose();
        LogFile?.Dispose();
    }
}
