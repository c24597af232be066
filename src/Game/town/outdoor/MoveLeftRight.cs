using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// Walks or drives its object back and forth between two local x positions, turning back at each end: cars with
/// turning tyres, exhaust and a horn, animals with their call, fish in a tank. On the town map it sets off by
/// itself; elsewhere it waits for <see cref="StartCar"/> or an author-set start.
/// </summary>
public class MoveLeftRight : Behaviour
{
    const float BoostSpeed = 200f, BoostSeconds = 5f, HornSeconds = 5f, TyreStep = 5f;

    // local x where the walker turns at the left and right end
    public float Left_X_Pos, Right_X_Pos;
    /// <summary>The horizontal scale given at the next turn; negated at every turn.</summary>
    public float tempScale;
    public float MovingSpeed = 300f;
    public SceneObject? tyre1, tyre2;
    public ParticleEmitter? Smoke;
    [RuntimeState] public bool left = true, right;
    public bool isStart;
    // MovingSpeed as it was at creation
    [RuntimeState] public float clickedSpeed;
    public AudioSource? carHorn;
    [RuntimeState] public bool playhorn;

    public override void Awake()
    {
        if (Runtime.Scenes.Active.Name == "2.Selection") StartCar();
        clickedSpeed = MovingSpeed;
    }

    public void StartCar()
    {
        isStart = !isStart;
        if (Smoke is null) return;
        if (isStart) Smoke.Play();
        else Smoke.Stop();
    }

    public override void Update()
    {
        if (!isStart) return;
        tyre1?.RotateZ(TyreStep);
        tyre2?.RotateZ(TyreStep);
        float step = MovingSpeed * Time.DeltaTime;
        if (left)
        {
            var p = Object.LocalPosition;
            if (Object.LocalScale.X > 0 && p.X > Left_X_Pos) Object.LocalPosition = p with { X = p.X - step };
            else
            {
                left = false;
                right = true;
                tempScale = -tempScale;
                TurnAtLeftEnd();
            }
        }
        if (right)
        {
            var p = Object.LocalPosition;
            if (Object.LocalScale.X < 0 && p.X < Right_X_Pos) Object.LocalPosition = p with { X = p.X + step };
            else
            {
                left = true;
                right = false;
                tempScale = -tempScale;
                TurnAtRightEnd();
            }
        }
    }

    /// <summary>The turn at the right end: a horizontal mirror.</summary>
    protected virtual void TurnAtRightEnd()
    {
        var s = Object.LocalScale;
        Object.LocalScale = new Vector3(tempScale, s.Y, s.Z);
    }

    /// <summary>The turn at the left end: a horizontal mirror.</summary>
    protected virtual void TurnAtLeftEnd()
    {
        var s = Object.LocalScale;
        Object.LocalScale = new Vector3(tempScale, s.Y, s.Z);
    }

    /// <summary>Horn on, switching itself off after 5 s; a tap while it sounds stops it.</summary>
    public void PlayCarHorn()
    {
        playhorn = !playhorn;
        if (!playhorn)
        {
            CancelInvoke(nameof(PlayCarHorn));
            carHorn?.Stop();
        }
        else
        {
            carHorn?.Play();
            Invoke(nameof(PlayCarHorn), HornSeconds);
        }
    }

    /// <summary>The animal's call on or off, without an automatic stop.</summary>
    public void PlayCrabSound()
    {
        playhorn = !playhorn;
        if (!playhorn) carHorn?.Stop();
        else carHorn?.Play();
    }

    /// <summary>Faster for 5 s after the last tap; taps do not add up.</summary>
    public void AquraimClicked()
    {
        MovingSpeed = clickedSpeed + BoostSpeed;
        CancelInvoke(nameof(SetDefaultValue));
        Invoke(nameof(SetDefaultValue), BoostSeconds);
    }

    public void SetDefaultValue() => MovingSpeed = clickedSpeed;

    /// <summary>Turns back on the spot.</summary>
    public void ChangeDirection()
    {
        bool wasLeft = left;
        left = !left;
        right = wasLeft;
        tempScale = -tempScale;
        var s = Object.LocalScale;
        Object.LocalScale = new Vector3(tempScale, s.Y, 0f);
    }
}
