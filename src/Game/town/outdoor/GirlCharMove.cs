using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The ice girl walks to and fro like any mover: she drops her block of ice at the left end, and at the right end
/// stops to pick up a new one (her animator's "PickIce", whose events show the ice and send her on).
/// </summary>
public sealed class GirlCharMove : MoveLeftRight
{
    // the block of ice she carries
    public Image? toolice;
    // not used
    [RuntimeState] public bool showIce;

    protected override void TurnAtLeftEnd()
    {
        base.TurnAtLeftEnd();
        toolice!.Enabled = false;
    }

    protected override void TurnAtRightEnd()
    {
        PickIce();
        base.TurnAtRightEnd();
    }

    public void PickIce()
    {
        isStart = false;
        GetComponent<Animator>()?.SetTrigger("PickIce");
    }

    public void PickIce2() => toolice!.Enabled = true;

    public void ToolIceImageOff() => toolice!.Enabled = false;

    public void MovingStart() => isStart = true;
}
