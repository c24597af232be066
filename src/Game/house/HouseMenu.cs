using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>
/// What the two house title menus share: the insects crossing the sky, the intro, the play button's exit and the two
/// doors that open for a moment onto the first room's next buttons.
/// </summary>
public abstract class HouseMenu : Behaviour
{
    // title banner, play button group, star bar, and the two insects crossing the sky
    public SceneObject? title, plays, stars, inscet1, insect2;
    // open and closed pictures of the two doors (the closed ones carry a button), and the buttons behind them
    public SceneObject? opndoor, closedoor, opndoor1, closedoor1, nextgardenbtn, nextgardenbtn1;

    protected abstract float InsectX1 { get; }
    protected abstract float InsectX2 { get; }
    protected abstract (float Min, float Max) InsectTime { get; }
    /// <summary>How long the exit's tweens and its middle wait take.</summary>
    protected abstract (float Title, float Wait, float Plays) ExitTimes { get; }
    /// <summary>The name of the delayed call that closes door 1 again.</summary>
    protected abstract string Door1Close { get; }

    static readonly WaitSeconds tenth = new(0.1f), half = new(0.5f), second = new(1f);

    protected void StartInsects()
    {
        Insect(inscet1, InsectX1);
        Insect(insect2, InsectX2);
    }

    void Insect(SceneObject? insect, float x)
    {
        if (insect is null) return;
        Tween.MoveTo(insect, new TweenArgs
        {
            X = x, Y = Random.Range(250f, 330f), IsLocal = true, Time = Random.Range(InsectTime.Min, InsectTime.Max),
            Ease = EaseType.linear, Loop = LoopType.loop,
        });
    }

    public IEnumerator strt()
    {
        yield return tenth;
        if (title is not null) Tween.MoveTo(title, new TweenArgs { Y = 214, IsLocal = true, Time = 1f, Ease = EaseType.easeOutBounce });
        yield return half;
        HouseSounds.Play(Runtime, "come_s");
        yield return half;
        HouseSounds.Play(Runtime, "come1_s");
        yield return half;
        if (plays is not null) Tween.MoveTo(plays, new TweenArgs { X = 0, IsLocal = true, Time = 0.5f, Ease = EaseType.easeOutBack });
        HouseSounds.Play(Runtime, "come2_s");
        yield return second;
        stars?.SetActive(true);
    }

    public void play()
    {
        StartSequence(nameof(strt1));
        stars?.SetActive(false);
        HouseButtons.Set(closedoor, true);
        HouseButtons.Set(closedoor1, true);
        HouseButtons.Set(Runtime.Find("play"), false);
        HouseSounds.Play(Runtime, "play_s");
        Services.Vibration.Vibrate();
    }

    public IEnumerator strt1()
    {
        var (t, w, p) = ExitTimes;
        yield return tenth;
        if (title is not null) Tween.MoveTo(title, new TweenArgs { Y = 718, IsLocal = true, Time = t, Ease = EaseType.easeInBack });
        yield return new WaitSeconds(w);
        if (plays is not null) Tween.MoveTo(plays, new TweenArgs { X = 924, IsLocal = true, Time = p, Ease = EaseType.easeOutQuad });
        HouseSounds.Play(Runtime, "come1_s");
        clickdoor();
        clickdoor1();
    }

    public void clickdoor()
    {
        SoundManager.Instance?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor, closedoor, nextgardenbtn, true);
        Invoke(Door1Close, 2f);
    }

    public void clickdoor1()
    {
        SoundManager.Instance?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor1, closedoor1, nextgardenbtn1, true);
        Invoke(nameof(w81), 3f);
    }

    protected void CloseDoor1() => HouseProps.Door(opndoor, closedoor, nextgardenbtn, false);

    public void w81() => HouseProps.Door(opndoor1, closedoor1, nextgardenbtn1, false);
}
