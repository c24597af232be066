namespace Pebbleton.Engine.Services;

/// <summary>Reads the screen's pixels. Call after the frame is drawn (from a sequence after WaitEndOfFrame).</summary>
public interface IScreenCapture
{
    /// <summary>The last drawn frame (RGBA, opaque), or null when the host cannot read the screen.</summary>
    ImageData? ReadScreen();
}
