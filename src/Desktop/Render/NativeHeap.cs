using System.Runtime.InteropServices;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// The C heap the graphics driver and the SVG library allocate from (glibc on Linux). Left to itself it keeps freed
/// picture-sized blocks for reuse and gives every rasterizing thread a heap of its own, so the process grows with
/// every scene; set here so that large blocks go straight back to the system when freed.
/// </summary>
public static class NativeHeap
{
    const int MmapThreshold = -3, ArenaMax = -8;
    static int tuned;

    /// <summary>Blocks of 128 KB and more are mapped on their own (and returned when freed); at most two heaps.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref tuned, 1) == 1) return;
        try
        {
            mallopt(MmapThreshold, 128 * 1024);
            mallopt(ArenaMax, 2);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands the memory freed on every thread back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    static extern int mallopt(int param, int value);

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}
