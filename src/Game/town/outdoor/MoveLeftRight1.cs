using System.Numerics;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A mover that mirrors vertically at its left end instead of turning round: with a positive starting scale it
/// stops there, upside down.
/// </summary>
public sealed class MoveLeftRight1 : MoveLeftRight
{
    protected override void TurnAtLeftEnd()
    {
        var s = Object.LocalScale;
        Object.LocalScale = new Vector3(s.X, tempScale, s.Z);
    }
}
