namespace Pebbleton.Engine.Physics;

/// <summary>
/// A behaviour whose stay handlers (trigger and solid) act only on contacts with objects of some tags. The world
/// makes no stay call for a contact whose other object carries none of them, so a contact that rests beside such
/// a behaviour costs nothing per step.
/// </summary>
public interface IStayTags
{
    /// <summary>The tags of the other objects whose stays this behaviour acts on; null takes every stay. Read when
    /// the behaviour joins its object's contact receivers, and not again while it lives.</summary>
    string[]? StayTags { get; }
}
