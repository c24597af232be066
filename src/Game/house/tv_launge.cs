using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The TV lounge: a toy rocket crosses the room until it is tapped down, a tape player plays music, two doors.</summary>
public sealed class tv_launge : Behaviour
{
    static readonly Vector3 RocketStart = new(-1530, 403, 0);
    const float RocketEnd = 1371f, Crossing = 20f, StartAfter = 0.5f;

    // open and closed pictures of the two doors, and the buttons behind them
    public SceneObject? opndoor, closedoor, opndoor1, closedoor1, nextgardenbtn, nextgardenbtn1;
    // music notes shown while the tape plays
    public ParticleEmitter? m1;
    // the toy rocket
    public SceneObject? rckt;
    // the rocket's body; its gravity comes on when it is hit
    public Body? rct;
    // taps on the tape player (0 stopped, 1 playing), and how many times the room was created
    [RuntimeState] public int count_music, counterad;

    static SoundManager? Bank => SoundManager.Instance;

    public override void Awake() => Launch();

    /// <summary>The rocket back at its start, weightless and untouchable; it flies again half a second later.</summary>
    public void Launch()
    {
        GameManager.Instance.tv = true;
        counterad++;
        if (rckt is not null)
        {
            rckt.LocalPosition = RocketStart;
            rckt.EulerAngles = new Vector3(0, 0, 90);
            if (rckt.GetComponent<BoxArea>() is { } box) box.Enabled = false;
        }
        if (rct is not null)
        {
            rct.GravityScale = 0f;
            rct.Velocity = Vector2.Zero;
            // carried by its tween, partly out of sight: not a loose thing the picture has to bring back
            rct.Type = BodyType.Kinematic;
        }
        Invoke(nameof(strt), StartAfter);
    }

    public void strt()
    {
        if (rckt is null) return;
        Tween.Resume(rckt);
        Tween.MoveTo(rckt, new TweenArgs { X = RocketEnd, IsLocal = true, Time = Crossing, Ease = EaseType.linear, Loop = LoopType.loop });
    }

    public void rocket()
    {
        if (rct?.Object.GetComponent<BoxArea>() is { } own) own.Enabled = false;
        HouseProps.Task(Runtime, "Rocket_task", 10);
        Bank?.playClick();
        if (rckt is not null) Tween.Stop(rckt);
        if (rct is not null)
        {
            rct.Type = BodyType.Dynamic;
            rct.GravityScale = 1f;
        }
        if (rckt?.GetComponent<BoxArea>() is { } box) box.Enabled = true;
    }

    public void tapeaction()
    {
        if (HouseProps.Toggle(ref count_music))
        {
            HouseSounds.Play(Runtime, "tape_s");
            m1?.Play();
            return;
        }
        Bank?.playClick();
        HouseProps.Task(Runtime, "Music", 50);
        Runtime.Find("tape_s")?.GetComponent<Pebbleton.Engine.Audio.AudioSource>()?.Stop();
        m1?.Stop();
    }

    public void clickdoor()
    {
        Bank?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor, closedoor, nextgardenbtn, true);
        Invoke(nameof(w8), 2f);
    }

    public void w8() => HouseProps.Door(opndoor, closedoor, nextgardenbtn, false);

    public void clickdoor1()
    {
        Bank?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor1, closedoor1, nextgardenbtn1, true);
        Invoke(nameof(w81), 3f);
    }

    public void w81() => HouseProps.Door(opndoor1, closedoor1, nextgardenbtn1, false);
}
