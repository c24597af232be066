namespace Pebbleton.Engine.Tweening;

/// <summary>What a tween does at its end: stop, restart from its start value, or run back and forth.</summary>
public enum LoopType
{
    none = 0,
    loop = 1,
    pingPong = 2,
}
