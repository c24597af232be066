using System.Numerics;

namespace Pebbleton.Engine.Tweening;

/// <summary>
/// Tween requests on scene objects: move, scale or turn to a target or by an amount, or move along a path.
/// A later tween of the same kind on the same axes of an object takes over from an earlier one when it starts.
/// </summary>
public static class Tween
{
    public static TweenHandle MoveTo(SceneObject obj, TweenArgs args) => Request(obj, Tweener.Kind.Move, Tweener.Target.To, args);
    /// <summary>Moves by the given amounts along the given axes.</summary>
    public static TweenHandle MoveBy(SceneObject obj, TweenArgs args) => Request(obj, Tweener.Kind.Move, Tweener.Target.Add, args);
    public static TweenHandle ScaleTo(SceneObject obj, TweenArgs args) => Request(obj, Tweener.Kind.Scale, Tweener.Target.To, args);
    /// <summary>Multiplies the scale of the given axes by the given factors.</summary>
    public static TweenHandle ScaleBy(SceneObject obj, TweenArgs args) => Request(obj, Tweener.Kind.Scale, Tweener.Target.Multiply, args);
    /// <summary>Turns to the given Euler angles in degrees (no wrapping: 0 to 720 turns twice).</summary>
    public static TweenHandle RotateTo(SceneObject obj, TweenArgs args) => Request(obj, Tweener.Kind.Rotate, Tweener.Target.To, args);
    /// <summary>Turns by the given degrees about the given axes.</summary>
    public static TweenHandle RotateBy(SceneObject obj, TweenArgs args) => Request(obj, Tweener.Kind.Rotate, Tweener.Target.Add, args);

    /// <summary>A move, scale or turn chosen by kind (for tweens described in scene content).</summary>
    public static TweenHandle Start(SceneObject obj, TweenKind kind, bool by, TweenArgs args) => kind switch
    {
        TweenKind.Scale => by ? ScaleBy(obj, args) : ScaleTo(obj, args),
        TweenKind.Rotate => by ? RotateBy(obj, args) : RotateTo(obj, args),
        _ => by ? MoveBy(obj, args) : MoveTo(obj, args),
    };

    /// <summary>
    /// Moves through the nodes in order on a smooth curve, starting from where the object is. The nodes are
    /// world positions, or local ones when <see cref="TweenArgs.IsLocal"/> is true; X, Y and Z are not used.
    /// </summary>
    public static TweenHandle MoveOnPath(SceneObject obj, IReadOnlyList<Vector3> nodes, TweenArgs args)
    {
        if (obj is null || nodes is null || nodes.Count == 0) return default;
        var sys = SystemOf(obj);
        if (sys is null) return default;
        var t = sys.Rent();
        Fill(t, obj, Tweener.Kind.Path, Tweener.Target.To, Tweener.AllAxes, args);
        t.local = args.IsLocal ?? false;
        int need = nodes.Count + 1;
        if (t.path.Length < need) t.path = new Vector3[Math.Max(need, 8)];
        for (int i = 0; i < nodes.Count; i++) t.path[i + 1] = nodes[i];
        t.pathCount = need;
        return sys.Begin(t);
    }

    /// <summary>Moves along the scene path of that name (a <see cref="TweenPath"/>); logs a warning when there is none.</summary>
    public static TweenHandle MoveOnPath(SceneObject obj, string pathName, TweenArgs args)
    {
        if (obj is null) return default;
        var rt = obj.Runtime ?? Runtime.Current;
        var path = rt is null ? null : TweenPath.Find(rt, pathName);
        if (path is null)
        {
            rt?.Log.Warning($"no tween path '{pathName}' for '{obj.Path}'");
            return default;
        }
        return MoveOnPath(obj, path.WorldNodes(), args);
    }

    /// <summary>Pauses every tween of the object.</summary>
    public static void Pause(SceneObject obj) { if (obj is not null) SystemOf(obj)?.Pause(obj); }

    /// <summary>Resumes every paused tween of the object.</summary>
    public static void Resume(SceneObject obj) { if (obj is not null) SystemOf(obj)?.Resume(obj); }

    /// <summary>Ends every tween of the object where it is, without completion calls.</summary>
    public static void Stop(SceneObject obj) { if (obj is not null) SystemOf(obj)?.Stop(obj); }

    internal static TweenSystem? SystemOf(SceneObject? obj) => (obj?.Runtime ?? Runtime.Current)?.Tweens;

    static TweenHandle Request(SceneObject obj, Tweener.Kind kind, Tweener.Target target, TweenArgs args)
    {
        if (obj is null || args is null) return default;
        byte axes = (byte)((args.X.HasValue ? Tweener.AxisX : 0) | (args.Y.HasValue ? Tweener.AxisY : 0) | (args.Z.HasValue ? Tweener.AxisZ : 0));
        if (axes == 0) return default;
        var sys = SystemOf(obj);
        if (sys is null) return default;
        var t = sys.Rent();
        Fill(t, obj, kind, target, axes, args);
        t.value = new Vector3(args.X ?? 0f, args.Y ?? 0f, args.Z ?? 0f);
        return sys.Begin(t);
    }

    static void Fill(Tweener t, SceneObject obj, Tweener.Kind kind, Tweener.Target target, byte axes, TweenArgs a)
    {
        t.kind = kind;
        t.target = target;
        t.obj = obj;
        t.axes = axes;
        t.local = a.IsLocal ?? kind == Tweener.Kind.Scale;
        t.time = a.Time;
        t.speed = a.Speed;
        t.delayLeft = a.Delay;
        t.ease = a.Ease;
        t.loop = a.Loop;
        t.realTime = a.IgnoreTimeScale;
        t.onComplete = string.IsNullOrEmpty(a.OnComplete) ? null : a.OnComplete;
        t.onCompleteTarget = a.OnCompleteTarget;
        t.onCompleteArg = a.OnCompleteArg;
    }
}
