using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The skating rink: a camp fire put out and lit again, a lift switched on and off, two cars and a skateboard
/// riding the way they face, a waddling penguin, a turtle and trees.
/// </summary>
public sealed class IceSkatingScene : Behaviour
{
    const float SmokeSeconds = 2f, LiftTurn = -1f;
    static readonly WaitSeconds frameWait = new(0.1f);

    public Image? fire;
    public List<Sprite?> fireAnim = new();
    // the fire is out
    [RuntimeState] public bool stopFire;
    public SceneObject? smokeParticle;
    public AnimationPlayer? car1, car2, skateBoard;
    // the penguin; carries a MoveLeftRight
    public AnimationPlayer? peguin;
    public AnimationPlayer? turtle;
    public List<AnimationPlayer?> trees = new();
    public List<SceneObject?> liftCircle = new();
    public Image? liftOn, liftOff;
    [RuntimeState] public bool liftWorking;
    public AnimationPlayer? liftAnim;

    public override void Awake()
    {
        Runtime.Input.MultiTouchEnabled = false;
        CallFireAnimLoop();
    }

    public override void Update()
    {
        if (!liftWorking) return;
        for (int i = 0; i < liftCircle.Count; i++) liftCircle[i]?.RotateZ(LiftTurn);
    }

    public void CallFireAnimLoop() => StartSequence(FireAnim(), nameof(FireAnim));

    /// <summary>One pass through the fire's frames; it goes round again unless the fire is out by then.</summary>
    IEnumerator FireAnim()
    {
        for (int i = 0; i < fireAnim.Count; i++)
        {
            yield return frameWait;
            fire!.Sprite = fireAnim[i];
        }
        if (!stopFire) Invoke(nameof(CallFireAnimLoop), 0.1f);
    }

    public void FireBtnClicked()
    {
        var crackle = fire!.Object.GetComponent<AudioSource>();
        if (!stopFire)
        {
            fire.Enabled = false;
            crackle?.Stop();
            smokeParticle!.SetActive(true);
            stopFire = true;
            CancelInvoke(nameof(StopSmoke));
            Invoke(nameof(StopSmoke), SmokeSeconds);
        }
        else
        {
            stopFire = false;
            fire.Enabled = true;
            crackle?.Play();
            smokeParticle!.SetActive(false);
            CallFireAnimLoop();
        }
    }

    public void StopSmoke() => smokeParticle!.SetActive(false);

    public void LiftBtnClicked()
    {
        var sound = liftAnim!.Object.GetComponent<AudioSource>();
        if (liftOn!.Enabled)
        {
            liftOff!.Enabled = true;
            liftOn.Enabled = false;
            liftWorking = false;
            liftAnim.Stop();
            sound?.Stop();
        }
        else
        {
            liftOff!.Enabled = false;
            liftOn.Enabled = true;
            liftWorking = true;
            liftAnim.Play();
            sound?.Play();
        }
    }

    public void Car1Clicked() => Ride(car1!, "IceCar1", "IceCar1Up");

    public void Car2Clicked() => Ride(car2!, "IceCar2", "IceCar2Up");

    public void SkateBoardClicked() => Ride(skateBoard!, "SkateBoard1", "SkateBoardUp1");

    /// <summary>The way the vehicle faces (the sign of its x scale) chooses its ride.</summary>
    static void Ride(AnimationPlayer vehicle, string facingLeft, string facingRight) =>
        vehicle.Play(vehicle.Object.LocalScale.X > 0 ? facingLeft : facingRight);

    public void PeguinClicked()
    {
        var walk = peguin!.Object.GetComponent<MoveLeftRight>();
        if (peguin.IsPlaying)
        {
            peguin.Stop();
            if (walk is not null) walk.Enabled = false;
        }
        else
        {
            peguin.Play();
            if (walk is not null) walk.Enabled = true;
        }
    }

    public void TurtleClicked() => turtle!.Play();

    public void TreeClicked(int index) => trees[index]!.Play();
}
