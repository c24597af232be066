namespace Pebbleton.Engine;

/// <summary>
/// Shared content loaded once (sprites, clips, fonts). Copies of scene objects share assets rather than copying them.
/// </summary>
public abstract class Asset
{
    public string Name { get; init; } = "";
    public override string ToString() => $"{GetType().Name} '{Name}'";
}
