#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>Hides its own object by scaling it to nothing.</summary>
public sealed class zeroscale : Behaviour
{
    public void scale() => Object.LocalScale = System.Numerics.Vector3.Zero;
}
