using System.Numerics;

namespace Pebbleton.Engine.Tweening;

/// <summary>
/// The small tween facility: fade an alpha, tween a fill amount, move to a world position, move along local x,
/// scale, and cancel an object's tweens of this facility. Tweens use <see cref="DefaultEase"/> unless the handle
/// is given another (<see cref="TweenHandle.SetEase"/>).
/// </summary>
public static class QuickTween
{
    public const EaseType DefaultEase = EaseType.linear;

    /// <summary>Fades the component's alpha to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static TweenHandle Alpha(IHasAlpha target, float to, float time, Action? onComplete = null, float delay = 0f)
    {
        if (target is null || target is Component { IsDestroyed: true }) return default;
        var t = Make(target as Component, Tweener.Kind.Alpha, (target as Component)?.owner, time, onComplete, delay);
        if (t is null) return default;
        t.alpha = target;
        return Begin(t, new Vector3(to, 0, 0), Tweener.AxisX);
    }

    /// <summary>Fades the first component of the object that has an alpha; logs a warning when there is none.</summary>
    public static TweenHandle Alpha(SceneObject obj, float to, float time, Action? onComplete = null, float delay = 0f)
    {
        if (obj is null) return default;
        var a = obj.GetComponent<IHasAlpha>();
        if (a is null)
        {
            (obj.Runtime ?? Runtime.Current)?.Log.Warning($"'{obj.Path}' has nothing to fade");
            return default;
        }
        return Alpha(a, to, time, onComplete, delay);
    }

    /// <summary>Tweens the component's fill amount to <paramref name="to"/>.</summary>
    public static TweenHandle Fill(IHasFillAmount target, float to, float time, Action? onComplete = null, float delay = 0f)
    {
        if (target is null || target is Component { IsDestroyed: true }) return default;
        var t = Make(target as Component, Tweener.Kind.Fill, (target as Component)?.owner, time, onComplete, delay);
        if (t is null) return default;
        t.fill = target;
        return Begin(t, new Vector3(to, 0, 0), Tweener.AxisX);
    }

    /// <summary>Moves the object to a world position.</summary>
    public static TweenHandle Move(SceneObject obj, Vector3 worldPosition, float time, Action? onComplete = null, float delay = 0f)
    {
        var t = MakeFor(obj, Tweener.Kind.Move, time, onComplete, delay);
        if (t is null) return default;
        t.local = false;
        return Begin(t, worldPosition, Tweener.AllAxes);
    }

    /// <summary>Moves the object along its local x to <paramref name="x"/>.</summary>
    public static TweenHandle MoveLocalX(SceneObject obj, float x, float time, Action? onComplete = null, float delay = 0f)
    {
        var t = MakeFor(obj, Tweener.Kind.Move, time, onComplete, delay);
        if (t is null) return default;
        t.local = true;
        return Begin(t, new Vector3(x, 0, 0), Tweener.AxisX);
    }

    /// <summary>Scales the object's local scale to <paramref name="to"/>.</summary>
    public static TweenHandle Scale(SceneObject obj, Vector3 to, float time, Action? onComplete = null, float delay = 0f)
    {
        var t = MakeFor(obj, Tweener.Kind.Scale, time, onComplete, delay);
        if (t is null) return default;
        t.local = true;
        return Begin(t, to, Tweener.AllAxes);
    }

    /// <summary>Ends this facility's tweens of the object (and of its faded or filled components), without completions.</summary>
    public static void Cancel(SceneObject obj)
    {
        if (obj is not null) Tween.SystemOf(obj)?.StopQuick(obj);
    }

    static Tweener? MakeFor(SceneObject obj, Tweener.Kind kind, float time, Action? onComplete, float delay) =>
        obj is null ? null : Make(null, kind, obj, time, onComplete, delay);

    static Tweener? Make(Component? component, Tweener.Kind kind, SceneObject? obj, float time, Action? onComplete, float delay)
    {
        var sys = Tween.SystemOf(obj);
        if (sys is null) return null;
        var t = sys.Rent();
        t.quick = true;
        t.kind = kind;
        t.component = component;
        t.obj = obj;
        t.time = time;
        t.delayLeft = delay;
        t.ease = DefaultEase;
        t.onDone = onComplete;
        return t;
    }

    static TweenHandle Begin(Tweener t, Vector3 value, byte axes)
    {
        t.value = value;
        t.axes = axes;
        return Tween.SystemOf(t.obj)!.Begin(t);
    }
}
