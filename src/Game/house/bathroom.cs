/*
 * Handles presses on the bathroom's door, spray and taps, finding the spray and tap objects by
 * name at each press. The door opens at once and a delayed w8 closes it. The spray and the taps
 * are two-state toggles, each with its own press count, which advances even when the named object
 * is not found.
 */
#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The house bathroom: its exit door, the spray bottle and the two basin taps.</summary>
public sealed class bathroom : Behaviour
{
    const float DoorOpen = 3f;

    // open and closed exit door, and the button behind it
    public SceneObject? opndoor, closedoor, nextgardenbtn;
    // presses of the spray, the left tap and the right tap
    [RuntimeState] public int counter, null1count, nullcounter2;

    public void clickdoor()
    {
        SoundManager.Instance?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor, closedoor, nextgardenbtn, true);
        Invoke(nameof(w8), DoorOpen);
    }

    /// <summary>The same door with the button bouncing in.</summary>
    public void washroom_door()
    {
        SoundManager.Instance?.PlayObjectsSounds(10);
        // Passing null keeps Door from setting the button to full size at once, which would leave
        // the bounce nothing to grow. w8 does pass the button, so closing shrinks it to 0 ready
        // for the next opening.
        HouseProps.Door(opndoor, closedoor, null, true);
        if (nextgardenbtn is not null)
            Tween.ScaleTo(nextgardenbtn, new TweenArgs { X = 1, Y = 1, IsLocal = true, Time = 0.4f, Ease = EaseType.easeOutBounce });
        Invoke(nameof(w8), DoorOpen);
    }

    public void w8() => HouseProps.Door(opndoor, closedoor, nextgardenbtn, false);

    public void spray()
    {
        var handle = Runtime.Find("handle");
        if (HouseProps.Toggle(ref counter))
        {
            if (handle is not null)
            {
                // An earlier switch-off may have left the handle's tweens paused, so they are
                // resumed before the new pumping starts.
                Tween.Resume(handle);
                Tween.ScaleTo(handle, new TweenArgs
                {
                    Y = 0.9f, Time = 0.2f, IsLocal = true, Ease = EaseType.easeOutBounce, Loop = LoopType.pingPong,
                });
            }
            Runtime.Find("spray_p")?.GetComponent<ParticleEmitter>()?.Play();
        }
        else
        {
            // Pausing freezes the handle at whatever height the pumping had reached; it is not
            // scaled back.
            if (handle is not null) Tween.Pause(handle);
            Runtime.Find("spray_p")?.GetComponent<ParticleEmitter>()?.Stop();
        }
        SoundManager.Instance?.playClick();
    }

    public void null1() => Tap(ref null1count, "null1", 90f);

    public void null2() => Tap(ref nullcounter2, "null2", -90f);

    /// <summary>
    /// The count decides the direction: 0 becomes 1 and opens the tap, the next press wraps to 0
    /// and closes it. The stream object must be named after the tap, as "null1_p" is for "null1".
    /// </summary>
    void Tap(ref int count, string name, float turned)
    {
        var tap = Runtime.Find(name);
        if (HouseProps.Toggle(ref count))
        {
            if (tap is not null)
            {
                Tween.Resume(tap);
                Tween.RotateTo(tap, new TweenArgs { Z = turned, IsLocal = true, Time = 0.5f, Ease = EaseType.easeOutBounce });
            }
            HouseProps.Play(Runtime, name + "_p");
            return;
        }
        // The task is credited on closing, so one open and close adds 10 once, and only while
        // "bathroom_bg" can be found.
        HouseProps.Report(Runtime, "bathroom_bg", "Watertab", 10);
        if (tap is not null) Tween.RotateTo(tap, new TweenArgs { Z = 0, IsLocal = true, Time = 0.5f, Ease = EaseType.easeInBounce });
        HouseProps.Stop(Runtime, name + "_p");
    }
}
