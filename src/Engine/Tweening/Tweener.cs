using System.Numerics;

namespace Pebbleton.Engine.Tweening;

/// <summary>One tween's state. Pooled by <see cref="TweenSystem"/>; handles tell reuse apart by generation.</summary>
internal sealed class Tweener
{
    internal enum Kind : byte { Move, Scale, Rotate, Path, Alpha, Fill }

    internal enum Target : byte { To, Add, Multiply }

    internal const byte AxisX = 1, AxisY = 2, AxisZ = 4, AllAxes = 7;

    internal int generation;
    internal bool dead;

    internal Kind kind;
    internal Target target;
    internal bool quick;            // belongs to the small facility
    internal SceneObject? obj;      // the object whose life, activity, pause and stop govern the tween
    internal Component? component;  // the faded or filled component, when there is one
    internal IHasAlpha? alpha;
    internal IHasFillAmount? fill;

    internal byte axes;
    internal Vector3 value;         // target, amount or factor, as given
    internal Vector3 from, to;
    internal bool local;
    internal Vector3[] path = Array.Empty<Vector3>();
    internal int pathStart, pathCount;
    internal float pathLength;

    internal float time, speed;
    internal double duration;
    internal double delayLeft;
    internal double elapsed;
    internal bool started, paused, forward;
    internal EaseType ease;
    internal LoopType loop;
    internal bool realTime;
    internal long createdFrame;

    internal string? onComplete;
    internal SceneObject? onCompleteTarget;
    internal object? onCompleteArg;
    internal Action? onDone;

    internal void Reset()
    {
        generation++;
        dead = false;
        obj = null;
        component = null;
        alpha = null;
        fill = null;
        axes = 0;
        value = from = to = default;
        local = false;
        pathStart = pathCount = 0;
        pathLength = 0;
        time = speed = 0;
        duration = delayLeft = elapsed = 0;
        started = paused = false;
        forward = true;
        ease = EaseType.linear;
        loop = LoopType.none;
        realTime = false;
        quick = false;
        target = Target.To;
        onComplete = null;
        onCompleteTarget = null;
        onCompleteArg = null;
        onDone = null;
    }

    /// <summary>Whether this tween drives the same value of the same thing as <paramref name="other"/>.</summary>
    internal bool Conflicts(Tweener other)
    {
        if (quick != other.quick) return false;
        if (kind is Kind.Alpha or Kind.Fill)
            return other.kind == kind && ReferenceEquals(alpha ?? (object?)fill, other.alpha ?? (object?)other.fill);
        if (!ReferenceEquals(obj, other.obj)) return false;
        bool moveA = kind is Kind.Move or Kind.Path, moveB = other.kind is Kind.Move or Kind.Path;
        if (moveA != moveB || (!moveA && kind != other.kind)) return false;
        return (axes & other.axes) != 0;
    }
}
