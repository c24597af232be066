using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>Rocks its object between +5 and −5 degrees for as long as its tween runs.</summary>
public sealed class ButtonEffect : Behaviour
{
    public override void Start()
    {
        Object.RotateZ(5f);
        Tween.RotateTo(Object, new TweenArgs { Z = -5f, Speed = 45f, Ease = EaseType.linear, Loop = LoopType.pingPong });
    }
}
