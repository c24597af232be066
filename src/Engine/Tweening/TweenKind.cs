namespace Pebbleton.Engine.Tweening;

/// <summary>Which transform value a tween drives.</summary>
public enum TweenKind
{
    Move = 0,
    Scale = 1,
    Rotate = 2,
}
