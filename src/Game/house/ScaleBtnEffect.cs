using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.House;

/// <summary>A button that pulses between its size and 1.1.</summary>
public sealed class ScaleBtnEffect : Behaviour
{
    public override void Start() =>
        Tween.ScaleTo(Object, new TweenArgs { X = 1.1f, Y = 1.1f, Time = 0.5f, Ease = EaseType.easeOutElastic, Loop = LoopType.pingPong });
}
