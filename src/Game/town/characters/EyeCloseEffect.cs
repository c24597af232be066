/*
 * Runs an endless blink: each Blink call flips the overlays and schedules the next call by name,
 * so one call from Start keeps it going.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>A blinking decorative face: a single closed-eyes overlay, or a pair of open and closed images.</summary>
public sealed class EyeCloseEffect : Behaviour
{
    public Image? close, open;
    public Image? singleCloseImage;

    public override void Start() => Blink();

    public void Blink()
    {
        if (singleCloseImage is not null)
        {
            // Read before the flip: a shown overlay is now hidden, so the eyes stay open 1.5 s;
            // otherwise they stay closed 0.3 s.
            bool shown = singleCloseImage.Enabled;
            singleCloseImage.Enabled = !shown;
            Invoke(nameof(Blink), shown ? 1.5f : 0.3f);
            return;
        }
        if (close!.Enabled)
        {
            close.Enabled = false;
            open!.Enabled = true;
            Invoke(nameof(Blink), 1.5f);
        }
        else
        {
            close.Enabled = true;
            open!.Enabled = false;
            Invoke(nameof(Blink), 0.5f);
        }
    }
}
