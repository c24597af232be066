/*
 * Awake starts one looping, linear tween of the object's rotation, so the spin needs no per-frame
 * code here.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>Spins its object without end.</summary>
public sealed class Rotation : Behaviour
{
    public override void Awake()
    {
        Object.RotateZ(5f);
        Tween.RotateTo(Object, new TweenArgs { Z = 15000f, Speed = 200f, Ease = EaseType.linear, Loop = LoopType.loop });
    }
}
