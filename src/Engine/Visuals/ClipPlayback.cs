namespace Pebbleton.Engine.Visuals;

/// <summary>
/// The play head of one clip on one object: advances time, fires the events passed and writes the pose.
/// Events fire over half-open spans [from, to); the last span of a clip that ends includes its end.
/// </summary>
sealed class ClipPlayback
{
    readonly Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    ClipBinding? current;

    public AnimationClip? Clip => current?.Clip;
    public float Time;
    public bool Finished;
    /// <summary>Changes whenever a clip starts or stops; an event that changes it ends the events of that frame.</summary>
    public int Generation;

    public void Start(AnimationClip clip, SceneObject root, float time = 0)
    {
        if (!bindings.TryGetValue(clip, out var b))
        {
            b = new ClipBinding(clip, root);
            bindings[clip] = b;
        }
        else { b.Invalidate(); b.Resolve(root); }
        current = b;
        Time = time;
        Finished = false;
        Generation++;
    }

    public void Clear()
    {
        current = null;
        Time = 0;
        Finished = false;
        Generation++;
    }

    public void Apply() => current?.Apply(Time);

    /// <summary>Moves the play head by delta seconds, firing events on root; loop overrides the clip's own flag when given.</summary>
    public void Advance(float delta, SceneObject root, bool loop)
    {
        var b = current;
        if (b is null || Finished || delta <= 0) return;
        var clip = b.Clip;
        float len = clip.Length;
        int gen = Generation;
        float a = Time, t = Time + delta;
        if (loop && len > 0)
        {
            if (t - a > len * 4) t = a + (t - a) % len + len;
            while (t >= len)
            {
                if (!Fire(clip, root, a, len, false, gen)) return;
                t -= len;
                a = 0;
                b.Resolve(root);
            }
            Time = t;
            if (!Fire(clip, root, a, t, false, gen)) return;
        }
        else if (t >= len)
        {
            Time = len;
            Finished = true;
            Fire(clip, root, a, len, true, gen);
        }
        else
        {
            Time = t;
            Fire(clip, root, a, t, false, gen);
        }
    }

    bool Fire(AnimationClip clip, SceneObject root, float from, float to, bool includeEnd, int gen)
    {
        var evs = clip.Events;
        for (int i = 0; i < evs.Count; i++)
        {
            var e = evs[i];
            if (e.Time < from) continue;
            if (e.Time > to || (!includeEnd && e.Time >= to)) break;
            Messages.Send(root, e.Function, e.Argument);
            if (Generation != gen || root.IsDestroyed) return false;
        }
        return true;
    }
}
