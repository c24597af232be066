/*
 * Builds the app's version and memory figures, falling back to fixed or runtime-supplied values
 * when the entry assembly or the Linux memory file gives none.
 */
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Services;

/// <summary>The app's identity as this machine runs it.</summary>
public static class MachineInfo
{
    /// <summary>The running program: version from the entry assembly, memory from /proc/meminfo.</summary>
    public static AppInfo Read()
    {
        var asm = System.Reflection.Assembly.GetEntryAssembly();
        // Build is -1 when a version has only two parts, so 2.1 is reported as 2.1.0.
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
                // The figure is in kB: "MemTotal: 16384000 kB" gives parts[1] = 16384000, and so
                // 16000 MB.
                if (parts.Length >= 2 && long.TryParse(parts[1], out var kb)) return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        catch { }
        // Reached when the file cannot be read or holds no usable total.
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
