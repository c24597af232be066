namespace Pebbleton.Engine.Services;

/// <summary>The app's identity and the machine's memory. Settable, so it doubles as the test fake.</summary>
public sealed class AppInfo : IAppInfo
{
    public const string DefaultAppId = "com.pebbleton.game";

    public string AppId { get; set; } = DefaultAppId;
    public string Version { get; set; } = "1.0.0";
    public int DeviceMemoryMb { get; set; } = 4096;

    /// <summary>The running program: version from the entry assembly, memory from /proc/meminfo.</summary>
    public static AppInfo FromMachine()
    {
        var asm = System.Reflection.Assembly.GetEntryAssembly();
        var v = asm?.GetName().Version;
        return new AppInfo
        {
            Version = v is null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}",
            DeviceMemoryMb = MachineMemoryMb(),
        };
    }

    static int MachineMemoryMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], out var kb)) return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        catch { }
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
