namespace Pebbleton.Engine.Services;

/// <summary>Opens an http or https address in the system browser. Returns false for a refused address.</summary>
public interface IBrowser
{
    bool Open(string address);
    /// <summary>Shows a folder of this machine in the file manager; false when it cannot.</summary>
    bool OpenFolder(string path) => false;
}
