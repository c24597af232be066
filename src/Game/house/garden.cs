#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.House;

/// <summary>The house garden: two insects cross its sky again and again. It also shows and hides the banner for the house.</summary>
public sealed class garden : Behaviour
{
    static garden? instance;

    // the two insects crossing the sky
    public SceneObject? inscet1, insect2;
    // how many times the garden was created; not read
    public int counterad;

    /// <summary>The garden that started last, while it is still there.</summary>
    public static garden? Instance => instance is { IsDestroyed: false } g ? g : null;

    internal static void ResetClassState() => instance = null;

    public override void Start()
    {
        instance = this;
        Cross(inscet1, 1315f);
        Cross(insect2, -1325f);
    }

    void Cross(SceneObject? insect, float x)
    {
        if (insect is null) return;
        Tween.MoveTo(insect, new TweenArgs
        {
            X = x, Y = Random.Range(250f, 330f), IsLocal = true, Time = Random.Range(20f, 30f),
            Ease = EaseType.linear, Loop = LoopType.loop,
        });
    }

    public void showbanner() => AssignAdIds_Zeb.Live?.ShowBanner();

    public void chking() => AssignAdIds_Zeb.Live?.HideBanner();
}
