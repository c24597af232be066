namespace Pebbleton.Engine.Tweening;

/// <summary>Runs every tween once a frame. Stub: filled in by the tween layer.</summary>
public sealed class TweenSystem
{
    readonly Runtime rt;
    internal TweenSystem(Runtime rt) { this.rt = rt; }
    internal void Update() { }
}
