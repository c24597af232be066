using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>Hides its own object by scaling it to nothing.</summary>
public sealed class zeroscale : Behaviour
{
    public void scale() => Object.LocalScale = System.Numerics.Vector3.Zero;
}
