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

    /// <summary>Every service a fake: nothing touches the disk, the network or other programs.</summary>
    public static ServiceSet CreateFakes()
    {
        var root = Path.Combine(Path.GetTempPath(), "pebbleton-fake-" + Guid.NewGuid().ToString("N"));
        return new ServiceSet
        {
            Preferences = new MemoryPreferenceStore(),
            RemoteConfig = new FakeRemoteConfig(),
            Network = new FakeNetwork(),
            Http = new FakeHttp(),
            Folders = new Folders(Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "pictures")),
            Images = new ImageCodec(),
            ScreenCapture = new FakeScreenCapture(),
            Share = new FakeShare(),
            Toast = new FakeToast(),
            Vibration = new FakeVibration(),
            Browser = new FakeBrowser(),
            AppInfo = new AppInfo(),
        };
    }

    /// <summary>
    /// The desktop services. Empty folder arguments use the XDG defaults; the remote configuration reads its defaults
    /// file and DataDir/remote-config.json over it; unless the host keeps its own log file, the log also goes to
    /// DataDir/logs/pebbleton.log.
    /// </summary>
    public static ServiceSet CreateDesktop(string dataDir, string cacheDir, string remoteDefaultsPath, Log log, bool logFile = true)
    {
        var folders = new Folders(dataDir, cacheDir);
        var file = logFile ? new RollingFileLog(Path.Combine(folders.DataDir, "logs", LogFileName)).Attach(log) : null;
        var browser = new DesktopBrowser(log);
        return new ServiceSet
        {
            Preferences = new JsonPreferenceStore(folders.DataPath(PreferencesFileName), log),
            RemoteConfig = new FileRemoteConfig(remoteDefaultsPath, folders.DataPath(RemoteOverrideFileName), log),
            Network = new DesktopNetwork(log),
            Http = new DesktopHttp(log),
            Folders = folders,
            Images = new ImageCodec(log),
            ScreenCapture = new HostScreenCapture(log),
            Share = new DesktopShare(folders, log),
            Toast = new Toast(),
            Vibration = new LogVibration(log),
            Browser = browser,
            Gate = new Gate.GrownUpsGate(browser, Random.Shared.Next()),
            AppInfo = Services.AppInfo.FromMachine(),
            LogFile = file,
            Ads = new Services.Ads.AdServices(Services.Ads.AdConfig.Load(Path.Combine(Path.GetDirectoryName(remoteDefaultsPath) ?? "", Services.Ads.AdConfig.FileName), log)),
            Analytics = new Services.Analytics.JsonLinesAnalytics(folders.DataPath(Path.Combine(Services.Analytics.JsonLinesAnalytics.FolderName, Services.Analytics.JsonLinesAnalytics.FileName)), log: log),
        };
    }

    /// <summary>Called by the host once a frame: writes coalesced preference changes.</summary>
    public void Flush()
    {
        if (Preferences is JsonPreferenceStore json) json.Flush();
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
