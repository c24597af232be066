/*
 * Hands web addresses and local folders to the desktop's own handler. Both public openers check
 * their input first, then build an argument list and pass it to the launch delegate. Refusals and
 * launch exceptions are logged and become false, so callers need no try block of their own.
 */
using System.Diagnostics;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Services;

/// <summary>Opens addresses with xdg-open, given as a single argument and never through a shell.</summary>
public sealed class DesktopBrowser : IBrowser
{
    readonly Log? log;
    readonly Action<ProcessStartInfo> launch;

    public DesktopBrowser(Log? log = null, Action<ProcessStartInfo>? launcher = null)
    {
        this.log = log;
        // The process handle is released at once while the child keeps running, so true from
        // either opener means it was started, not that anything was shown.
        launch = launcher ?? (static psi => Process.Start(psi)?.Dispose());
    }

    public static ProcessStartInfo StartInfo(Uri uri)
    {
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false, CreateNoWindow = true };
        // AbsoluteUri is the escaped form, so a space in the path travels as %20.
        psi.ArgumentList.Add(uri.AbsoluteUri);
        return psi;
    }

    /// <summary>An existing folder, opened with xdg-open as one argument.</summary>
    public bool OpenFolder(string path)
    {
        // A relative path would depend on the working directory, and Directory.Exists is also
        // false for a plain file.
        if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path) || !Directory.Exists(path))
        {
            log?.Warning($"browser: refused to open the folder '{path}'");
            return false;
        }
        var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false, CreateNoWindow = true };
        psi.ArgumentList.Add(Path.GetFullPath(path));
        try
        {
            launch(psi);
            log?.Info("browser: opened the folder " + path);
            return true;
        }
        catch (Exception ex)
        {
            log?.Warning($"browser: could not open the folder {path}: {ex.Message}");
            return false;
        }
    }

    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            log?.Warning($"browser: refused to open '{address}' (only http and https)");
            return false;
        }
        try
        {
            launch(StartInfo(uri));
            log?.Info("browser: opened " + uri.AbsoluteUri);
            return true;
        }
        catch (Exception ex)
        {
            log?.Warning($"browser: could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }
}
