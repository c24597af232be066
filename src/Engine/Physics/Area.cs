namespace Pebbleton.Engine.Physics;

/// <summary>A 2D contact area (box, polygon or capsule), trigger or solid. Stub: filled in by the physics layer.</summary>
public abstract class Area : Component
{
    [SceneField] public bool IsTrigger { get; set; }
}
