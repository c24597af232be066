#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.House;

/// <summary>A bedroom prop whose two pictures flip without pause; a tap makes the device buzz.</summary>
public sealed class flip : Behaviour
{
    // the two flipping pictures
    public SceneObject? f1, f2;

    public override void Start()
    {
        foreach (var f in new[] { f1, f2 })
            if (f is not null)
                Tween.ScaleTo(f, new TweenArgs { X = 1, IsLocal = true, Time = 0.03f, Ease = EaseType.linear, Loop = LoopType.loop });
    }

    public void click() => Services.Vibration.Vibrate();
}
