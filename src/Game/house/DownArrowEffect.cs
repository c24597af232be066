/*
 * Moves its object in world space between its starting height and 0.2 units lower, converted
 * through CanvasPerUnit, with pingPong repeating the trip both ways.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.House;

/// <summary>A pointer arrow: bobs 0.2 units down and back.</summary>
public sealed class DownArrowEffect : Behaviour
{
    public override void Start()
    {
        var p = Object.Position;
        Tween.MoveTo(Object, new TweenArgs
        {
            X = p.X, Y = p.Y - 0.2f * PhysicsWorld.CanvasPerUnit, Z = 0f, IsLocal = false, Time = 0.5f,
            Ease = EaseType.easeOutSine, Loop = LoopType.pingPong,
        });
    }
}
