using System.Numerics;
using Pebbleton.Engine.Services;
using Raylib_cs;

namespace Pebbleton.Desktop.Window;

/// <summary>Draws the game's current toast: a dark rounded strip with white text low in the picture.</summary>
public static class ToastOverlay
{
    public static void Draw(IToast? toast, Letterbox box)
    {
        if (toast?.Current is not { } text) return;
        int size = Math.Max(12, (int)(40 * box.Scale));
        int width = Raylib.MeasureText(text, size);
        float pad = size * 0.6f;
        var rect = new Rectangle(box.X + (box.Width - width) / 2 - pad, box.Y + box.Height * 0.74f - pad,
            width + 2 * pad, size + 2 * pad);
        Raylib.DrawRectangleRounded(rect, 0.5f, 8, new Color(40, 30, 50, 220));
        Raylib.DrawText(text, (int)(rect.X + pad), (int)(rect.Y + pad), size, Color.White);
    }
}
