/*
 * Stands in for a share sheet by copying the request's file, if it has one, into the shared folder
 * and then logging the subject and text. A failed copy ends the share with a warning, leaving
 * LastCopy as it was.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Services;

/// <summary>A desktop has no share sheet: the file is copied into DataDir/shared and the share is logged.</summary>
public sealed class DesktopShare : IShare
{
    readonly IFolders folders;
    readonly Log? log;

    public DesktopShare(IFolders folders, Log? log = null) { this.folders = folders; this.log = log; }

    /// <summary>Where the last shared file was copied to.</summary>
    public string? LastCopy { get; private set; }

    public void Share(ShareRequest request)
    {
        string copied = "";
        if (!string.IsNullOrEmpty(request.FilePath))
        {
            try
            {
                // Only the file name is kept, so files of the same name from different folders
                // replace each other here.
                var target = folders.DataPath("shared/" + Path.GetFileName(request.FilePath));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                // A file already at the target is not copied, since copying a file onto itself
                // throws.
                if (!string.Equals(Path.GetFullPath(request.FilePath), target, StringComparison.Ordinal))
                    File.Copy(request.FilePath, target, overwrite: true);
                LastCopy = target;
                copied = " -> " + target;
            }
            catch (Exception ex)
            {
                log?.Warning($"share: could not copy {request.FilePath}: {ex.Message}");
                return;
            }
        }
        log?.Info($"share: \"{request.Subject}\" \"{request.Text}\"{copied}");
    }
}
