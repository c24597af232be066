using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>Marks the gift box; it does nothing by itself.</summary>
public sealed class gift_boxsave : Behaviour { }
