using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>Does nothing; kept on the object that carried it.</summary>
public sealed class test_script : Behaviour
{
}
