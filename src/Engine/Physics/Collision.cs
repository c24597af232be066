namespace Pebbleton.Engine.Physics;

/// <summary>A solid contact between two areas, as seen from one side.</summary>
public sealed class Collision
{
    public Area Area { get; internal set; } = null!;
    public Area OtherArea { get; internal set; } = null!;
    public SceneObject Other => OtherArea.Object;
}
