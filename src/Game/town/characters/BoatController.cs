using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Characters;

/// <summary>Where a rider sits under a boat or seat: one local position and scale for adults, one for children.</summary>
public sealed class BoatController : Behaviour
{
    // local position and scale a rider takes under it: parent* for adults, child* for children
    public Vector3 parentPosition;
    public Vector3 childPosition;
    public Vector3 parentScale = Vector3.One;
    public Vector3 childScale = Vector3.One;
}
