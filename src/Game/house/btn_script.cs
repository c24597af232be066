/*
 * A press plays the flush sound and starts two one-second tweens, one turning this object and one
 * shrinking the water to nothing, and w8 later puts both back in one step.
 */
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.House;

/// <summary>The toilet's flush button: the lever turns, the water drains and comes back.</summary>
public sealed class btn_script : Behaviour
{
    public void btn()
    {
        HouseSounds.Play(Runtime, "flush_s");
        Tween.RotateTo(Object, new TweenArgs { Z = 90, Y = 1, IsLocal = true, Time = 1f, Ease = EaseType.easeOutBounce });
        if (Runtime.Find("water_layer") is { } water)
            Tween.ScaleTo(water, new TweenArgs { X = 0, Y = 0, IsLocal = true, Time = 1f, Ease = EaseType.linear });
        // The 1.5 s outlasts both tweens, so neither overwrites the reset.
        Invoke(nameof(w8), 1.5f);
    }

    public void w8()
    {
        Object.LocalEulerAngles = Vector3.Zero;
        Runtime.Find("water_layer")?.SetScale(1, 1);
    }
}
