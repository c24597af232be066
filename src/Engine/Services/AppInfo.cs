namespace Pebbleton.Engine.Services;

/// <summary>The app's identity and the machine's memory. Settable, so it doubles as the test fake.</summary>
public sealed class AppInfo : IAppInfo
{
    public const string DefaultAppId = "com.pebbleton.game";

    public string AppId { get; set; } = DefaultAppId;
    public string Version { get; set; } = "1.0.0";
    public int DeviceMemoryMb { get; set; } = 4096;
}
