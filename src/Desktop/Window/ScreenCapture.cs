using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Window;

/// <summary>Reads the drawn frame back: as pixels for the game (served after the frame is drawn) or as a PNG file.</summary>
public sealed unsafe class ScreenCapture
{
    readonly Queue<Action<ImageData>> pending = new();

    /// <summary>Asks for the next drawn frame's pixels; the callback runs on the main thread after the drawing.</summary>
    public void Request(Action<ImageData> done)
    {
        lock (pending) pending.Enqueue(done);
    }

    public int Pending { get { lock (pending) return pending.Count; } }

    /// <summary>Serves waiting requests; call after the frame is drawn and before it is shown.</summary>
    public void AfterDraw(Log log)
    {
        Action<ImageData>[] waiting;
        lock (pending)
        {
            if (pending.Count == 0) return;
            waiting = pending.ToArray();
            pending.Clear();
        }
        var img = Capture();
        foreach (var w in waiting)
        {
            try { w(img); }
            catch (Exception ex) { log.Error($"screen capture handler failed: {ex.Message}"); }
        }
    }

    /// <summary>The drawn frame as opaque RGBA pixels, rows from the top.</summary>
    public static ImageData Capture()
    {
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var data = new ImageData(img.Width, img.Height);
            new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).CopyTo(data.Pixels);
            for (int i = 3; i < data.Pixels.Length; i += 4) data.Pixels[i] = 255;
            data.Touch();
            return data;
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>Saves the drawn frame as an opaque PNG (the folder is made if needed).</summary>
    public static bool SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(img, full);
        }
        finally { Raylib.UnloadImage(img); }
    }
}
