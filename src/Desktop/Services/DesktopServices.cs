using Pebbleton.Engine;
using Pebbleton.Engine.Services;
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Engine.Services.Analytics;
using Pebbleton.Engine.Services.Gate;

namespace Pebbleton.Desktop.Services;

/// <summary>The service set the desktop program plays with: files in the data folder, the machine's network, xdg-open.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Empty folder arguments use the XDG defaults; the remote configuration reads its defaults file and
    /// DataDir/remote-config.json over it; unless the program keeps its own log file, the log also goes to
    /// DataDir/logs/pebbleton.log. The screen capture reads with <paramref name="screenReader"/> (none when headless).
    /// </summary>
    public static ServiceSet Create(string dataDir, string cacheDir, string remoteDefaultsPath, Log log, bool logFile = true,
        Func<ImageData?>? screenReader = null)
    {
        var folders = new Folders(dataDir, cacheDir);
        var file = logFile ? new RollingFileLog(Path.Combine(folders.DataDir, "logs", ServiceSet.LogFileName)).Attach(log) : null;
        var browser = new DesktopBrowser(log);
        return new ServiceSet
        {
            Preferences = new JsonPreferenceStore(folders.DataPath(ServiceSet.PreferencesFileName), log, onWorker: true),
            RemoteConfig = new FileRemoteConfig(remoteDefaultsPath, folders.DataPath(ServiceSet.RemoteOverrideFileName), log),
            Network = new DesktopNetwork(log),
            Http = new DesktopHttp(log),
            Folders = folders,
            Images = new ImageCodec(log),
            ScreenCapture = new HostScreenCapture(log) { Reader = screenReader },
            Share = new DesktopShare(folders, log),
            Toast = new Toast(),
            Vibration = new LogVibration(log),
            Browser = browser,
            Gate = new GrownUpsGate(browser, Random.Shared.Next()),
            AppInfo = MachineInfo.Read(),
            LogFile = file,
            Ads = new AdServices(AdConfig.Load(Path.Combine(Path.GetDirectoryName(remoteDefaultsPath) ?? "", AdConfig.FileName), log)),
            Analytics = new JsonLinesAnalytics(folders.DataPath(Path.Combine(JsonLinesAnalytics.FolderName, JsonLinesAnalytics.FileName)), log: log),
        };
    }
}
