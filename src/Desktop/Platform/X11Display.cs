using System.Runtime.InteropServices;

namespace Pebbleton.Desktop.Platform;

/// <summary>Checks that an X display can be opened before any window is made (opening a window without one crashes).</summary>
public static partial class X11Display
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    static IntPtr held;

    /// <summary>
    /// Whether a window can be opened; <paramref name="reason"/> says why not. The test connection is kept until
    /// <see cref="Release"/>: a window opened just after it was closed takes a good deal longer to open.
    /// </summary>
    public static bool IsUsable(out string reason)
    {
        if (!OperatingSystem.IsLinux()) { reason = ""; return true; }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            reason = "no graphical display: DISPLAY is not set";
            return false;
        }
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                reason = $"cannot open the X display '{name}'";
                return false;
            }
            Release();
            held = d;
            reason = "";
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }

    /// <summary>Closes the test connection (once the window is open).</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }
}
