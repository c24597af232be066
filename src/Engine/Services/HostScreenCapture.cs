namespace Pebbleton.Engine.Services;

/// <summary>Screen capture that the host fills in with its own screen reader.</summary>
public sealed class HostScreenCapture : IScreenCapture
{
    readonly Log? log;
    public HostScreenCapture(Log? log = null) { this.log = log; }

    /// <summary>Set by the host: reads the pixels of the frame just drawn.</summary>
    public Func<ImageData?>? Reader { get; set; }

    public ImageData? ReadScreen()
    {
        if (Reader is null) { log?.Warning("screen capture: no screen to read"); return null; }
        try { return Reader(); }
        catch (Exception ex) { log?.Warning("screen capture failed: " + ex.Message); return null; }
    }
}
