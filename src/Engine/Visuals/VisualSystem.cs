namespace Pebbleton.Engine.Visuals;

/// <summary>Advances animation, particles and video once a frame. Stub: filled in by the visuals layer.</summary>
public sealed class VisualSystem
{
    readonly Runtime rt;
    internal VisualSystem(Runtime rt) { this.rt = rt; }
    internal void Update() { }
}
