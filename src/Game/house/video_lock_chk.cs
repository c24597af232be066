using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>Marks a video screen that may later carry a lock; it does nothing by itself.</summary>
public sealed class video_lock_chk : Behaviour { }
