#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The bathroom sponge: held on a dirt spot it wipes the spot away.</summary>
public sealed class cleaning : Behaviour
{
    /// <summary>The alpha a wiped spot is given; it fades a little while the sponge rubs.</summary>
    public float count = 1f;

    static readonly WaitSeconds half = new(0.5f);

    // one fading sequence at a time: one per frame of contact would pile up without end while the sponge rests
    [RuntimeState] public bool rubbing;

    public override void OnTriggerStay(Area other)
    {
        if (!rubbing)
        {
            rubbing = true;
            StartSequence(nameof(color));
        }
        var spot = other.Object;
        if (!IsSpot(spot)) return;
        HouseProps.Report(Runtime, "bathroom_bg", "Clean", 10);
        SoundManager.Instance?.playClick();
        Fade(spot);
        spot.Destroy();
    }

    public override void OnTriggerExit(Area other)
    {
        StopSequence(nameof(color));
        rubbing = false;
        if (IsSpot(other.Object)) Fade(other.Object);
    }

    public IEnumerator color()
    {
        yield return half;
        count -= 0.001f;
        yield return half;
        StartSequence(nameof(color));
    }

    static bool IsSpot(SceneObject o) => !o.IsDestroyed && o.Name is "5" or "6";

    void Fade(SceneObject spot)
    {
        if (spot.GetComponent<Image>() is { } img) img.Color = new Color(1, 1, 1, count);
    }
}
