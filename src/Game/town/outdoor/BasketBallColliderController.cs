using System.Numerics;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A basketball hoop: a ball thrown in drops through with a cheer and comes back to be thrown again.</summary>
public sealed class BasketBallColliderController : RideAndReturn
{
    const int CelebrationSound = 33;

    protected override string RideName => "BasketBall";
    protected override Vector3? ReturnPosition => new Vector3(-247.0988f, 40.54549f, 0f);

    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Tag != "Ball" || Riding) return;
        TakeIn(other, 1);
    }

    public override void Dealy()
    {
        SoundManager.Instance?.PlayObjectsSounds(CelebrationSound);
        base.Dealy();
    }
}
