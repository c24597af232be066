#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The bedroom's two balloons: a tap sends one up out of the room; it is back home 10 s later.</summary>
public sealed class flyup : Behaviour
{
    // the two balloons
    public SceneObject? balon1, balon2;

    /// <summary>World height above the room (canvas units, as 10 world units).</summary>
    const float Away = 10f * Pebbleton.Engine.Physics.PhysicsWorld.CanvasPerUnit;

    public void click1() => Fly(balon1, nameof(reset));

    public void click2() => Fly(balon2, nameof(reset1));

    void Fly(SceneObject? balloon, string home)
    {
        HouseProps.Report(Runtime, "bedroom_bg", "Balloon", 10);
        SoundManager.Instance?.playClick();
        if (balloon is null) return;
        Tween.MoveTo(balloon, new TweenArgs { Y = Away, IsLocal = false, Time = 1f, Ease = EaseType.easeInBack });
        Invoke(home, 10f);
    }

    public void reset() => Home(balon1, new Vector3(1154, 221, 0));

    public void reset1() => Home(balon2, new Vector3(969, 158, 0));

    void Home(SceneObject? balloon, Vector3 at)
    {
        if (balloon is null) return;
        Tween.Stop(balloon);
        balloon.LocalPosition = at;
    }
}
