/*
 * Sorts each request into a list by outcome, so a test can check what opened and what was refused;
 * nothing is launched.
 */
namespace Pebbleton.Engine.Services;

/// <summary>Records what would be opened; refuses what the desktop browser refuses.</summary>
public sealed class FakeBrowser : IBrowser
{
    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();
    public List<string> OpenedFolders { get; } = new();

    public bool OpenFolder(string path)
    {
        if (!Directory.Exists(path)) { Refused.Add(path); return false; }
        OpenedFolders.Add(path);
        return true;
    }

    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri)) { Refused.Add(address); return false; }
        // Keeps the parsed form, which can differ from the text passed in; Refused keeps the raw
        // text.
        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}
