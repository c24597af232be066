#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The house bedroom: its exit door, the lamp and the bulb, the clock, the toy robot and the jack-in-the-box.</summary>
public sealed class bedroom : Behaviour
{
    // presses of the lamp, bulb, clock and robot toggles (0 off, 1 on)
    [RuntimeState] public int lambcount, bulbcount, clockcount, robotcount;
    // lamp light, lit bulb, the clock's two moving parts, the robot's arms and body, the jack-in-the-box figure and its lid
    public SceneObject? lights, bulb, n1, n2, arm1, arm2, robo, joker, lid;
    // open and closed exit door, and the button behind it
    public SceneObject? opndoor, closedoor, nextgardenbtn;

    static SoundManager? Bank => SoundManager.Instance;

    public void clickdoor()
    {
        Bank?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor, closedoor, nextgardenbtn, true);
        Invoke(nameof(w8), 3f);
    }

    public void w8() => HouseProps.Door(opndoor, closedoor, nextgardenbtn, false);

    public void lamb()
    {
        Bank?.playClick();
        lights?.SetActive(HouseProps.Toggle(ref lambcount));
    }

    public void lightning()
    {
        Bank?.playClick();
        bulb?.SetActive(HouseProps.Toggle(ref bulbcount));
    }

    public void clock()
    {
        Bank?.playClick();
        var face = Runtime.Find("clock");
        bool on = HouseProps.Toggle(ref clockcount);
        if (on)
        {
            foreach (var o in new[] { n1, n2, face })
                if (o is not null) Tween.Resume(o);
        }
        Hands(on);
        if (face is null) return;
        if (on) HouseProps.Wobble(Random, face, HouseProps.QuatZ(face) - 10f);
        else Tween.Pause(face);
    }

    void Hands(bool on)
    {
        foreach (var o in new[] { n1, n2 })
            if (o?.GetComponent<TweenPlayer>() is { } t) t.Enabled = on;
    }

    public void robot()
    {
        Bank?.PlayRobot();
        if (!HouseProps.Toggle(ref robotcount))
        {
            if (arm1 is not null) Tween.Pause(arm1);
            if (arm2 is not null) Tween.Pause(arm2);
            return;
        }
        foreach (var o in new[] { arm1, arm2, robo })
            if (o is not null) Tween.Resume(o);
        // the body's walk is prepared in the scene and switched on with the first start
        if (robo?.GetComponent<TweenPlayer>() is { Enabled: false } walk) walk.Enabled = true;
        foreach (var arm in new[] { arm1, arm2 })
            if (arm is not null) HouseProps.Wobble(Random, arm, HouseProps.QuatZ(arm) - Random.Range(-20f, 20f));
    }

    public void jokers()
    {
        Bank?.playClick();
        if (joker is null) return;
        if (lid?.GetComponent<Image>() is { } lidImage) lidImage.Enabled = false;
        Tween.Resume(joker);
        HouseProps.Wobble(Random, joker, HouseProps.QuatZ(joker) + 10f);
        var s = joker.LocalScale;
        Tween.ScaleTo(joker, new TweenArgs { X = s.X + 1, Y = s.Y + 1, IsLocal = true, Time = Random.Range(1f, 2f), Ease = EaseType.easeOutBack });
        Invoke(nameof(reset), 3f);
    }

    public void reset()
    {
        if (lid?.GetComponent<Image>() is { } lidImage) lidImage.Enabled = true;
        if (joker is null) return;
        Tween.Pause(joker);
        joker.LocalScale = Vector3.Zero;
        joker.EulerAngles = new Vector3(0, 0, -10f);
    }
}
