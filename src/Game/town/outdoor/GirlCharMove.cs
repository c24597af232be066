using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The ice girl walks to and fro: she drops her block of ice at the left end, and at the right end stops to pick
/// up a new one (her animator's "PickIce", whose events show the ice and send her on).
/// </summary>
public sealed class GirlCharMove : Behaviour
{
    public float Left_X_Pos, Right_X_Pos;
    /// <summary>Her horizontal scale at the next turn; negated at every turn.</summary>
    public float tempScale;
    public float MovingSpeed = 300f;
    [RuntimeState] public bool left = true, right;
    public bool isStart;
    [RuntimeState] public float clickedSpeed;
    public Image? toolice;
    [RuntimeState] public bool showIce;

    public override void Awake() => clickedSpeed = MovingSpeed;

    public override void Update()
    {
        if (!isStart) return;
        float step = MovingSpeed * Time.DeltaTime;
        if (left)
        {
            var p = Object.LocalPosition;
            if (Object.LocalScale.X > 0 && p.X > Left_X_Pos) Object.LocalPosition = p with { X = p.X - step };
            else
            {
                left = false;
                right = true;
                Turn();
                toolice!.Enabled = false;
            }
        }
        if (right)
        {
            var p = Object.LocalPosition;
            if (Object.LocalScale.X < 0 && p.X < Right_X_Pos) Object.LocalPosition = p with { X = p.X + step };
            else
            {
                PickIce();
                left = true;
                right = false;
                Turn();
            }
        }
    }

    void Turn()
    {
        tempScale = -tempScale;
        var s = Object.LocalScale;
        Object.LocalScale = new Vector3(tempScale, s.Y, s.Z);
    }

    public void PickIce()
    {
        isStart = false;
        GetComponent<Animator>()?.SetTrigger("PickIce");
    }

    public void PickIce2() => toolice!.Enabled = true;

    public void ToolIceImageOff() => toolice!.Enabled = false;

    public void MovingStart() => isStart = true;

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
