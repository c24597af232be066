using System.Runtime.InteropServices;

namespace Pebbleton.Engine.Services;

/// <summary>Flushes a folder's entries to disk, so that a file just renamed into it survives a power loss.</summary>
static class FolderSync
{
    /// <summary>Best effort: false where the system has no such call or the folder cannot be opened.</summary>
    public static bool Sync(string folder)
    {
        if (OperatingSystem.IsWindows()) return false; // the rename itself is durable there
        try
        {
            int fd = Open(folder, 0 /* O_RDONLY */);
            if (fd < 0) return false;
            try { return Fsync(fd) == 0; }
            finally { Close(fd); }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int fd);
}
