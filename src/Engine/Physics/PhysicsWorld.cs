namespace Pebbleton.Engine.Physics;

/// <summary>The 2D physics world. Stub: filled in by the physics layer.</summary>
public sealed class PhysicsWorld : IDisposable
{
    readonly Runtime rt;
    internal PhysicsWorld(Runtime rt) { this.rt = rt; }
    internal void Step(float dt) { }
    public void Dispose() { }
}
