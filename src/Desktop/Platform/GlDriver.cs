using System.Runtime.InteropServices;

namespace Pebbleton.Desktop.Platform;

/// <summary>
/// Loads the system's OpenGL library and Mesa's driver on a thread of their own as the program starts, so that
/// opening the window finds them loaded (the driver and its code generator take some 20 ms to load and bind).
/// </summary>
public static partial class GlDriver
{
    const int RtldNow = 2, RtldGlobal = 0x100;

    [LibraryImport("libc.so.6", EntryPoint = "dlopen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr DlOpen(string file, int mode);

    static Thread? loading;

    /// <summary>Starts loading; where a library is missing nothing happens and the window opens as it always did.</summary>
    public static void Preload()
    {
        if (!OperatingSystem.IsLinux() || loading is not null) return;
        // with the vendor's own driver in use, Mesa's would only take memory
        if (Directory.Exists("/proc/driver/nvidia")) return;
        loading = new Thread(Load) { IsBackground = true, Name = "GL preload" };
        loading.Start();
    }

    /// <summary>Mesa's driver file (one file serves every device), or null when there is none.</summary>
    public static string? Driver()
    {
        var dirs = new List<string>();
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is { Length: > 0 } env) dirs.AddRange(env.Split(':'));
        var arch = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "aarch64" : "x86_64";
        dirs.AddRange([$"/usr/lib/{arch}-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"]);
        foreach (var dir in dirs)
        {
            var f = Path.Combine(dir, "swrast_dri.so");
            if (File.Exists(f)) return f;
        }
        return null;
    }

    static void Load()
    {
        try
        {
            // as the window library and Mesa open them: the GL libraries to themselves, the driver for all
            if (DlOpen("libGL.so.1", RtldNow) == IntPtr.Zero) return;
            if (DlOpen("libGLX_mesa.so.0", RtldNow) == IntPtr.Zero) return;
            if (Driver() is { } driver) DlOpen(driver, RtldNow | RtldGlobal);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
