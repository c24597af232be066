using System.Runtime.InteropServices;
using Pebbleton.Desktop.Platform;

namespace Pebbleton.Desktop.Tests;

/// <summary>A test that needs a real window: skipped, saying why, only when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayHold.Held && !X11Display.IsUsable(out var reason))
            Skip = $"needs an X display ({reason}); run under xvfb-run -a";
    }
}

/// <summary>
/// One X connection held for the whole test run. An X server resets when its last client leaves and refuses new
/// connections while it does, so between two window tests (each a program of its own) the next one could find no
/// display; with this connection open the server never resets.
/// </summary>
static class DisplayHold
{
    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    static readonly Lazy<bool> held = new(Open);

    public static bool Held => held.Value;

    static bool Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            // a reset may be under way right now (another client just left): it takes milliseconds
            for (int attempt = 0; attempt < 20; attempt++)
            {
                if (XOpenDisplay(IntPtr.Zero) != IntPtr.Zero) return true;
                Thread.Sleep(25);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { }
        return false;
    }
}
