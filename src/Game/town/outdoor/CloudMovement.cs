using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A cloud drifting to and fro across the sky.</summary>
public sealed class CloudMovement : Behaviour
{
    const float TurnX = 12.78f, Seconds = 30f;

    public override void Awake() =>
        Tween.MoveTo(Object, new TweenArgs { X = TurnX, Time = Seconds, Ease = EaseType.linear, Loop = LoopType.pingPong });
}
