/*
 * Keeps the list of tween records and moves each live one forward once per Update. A request takes
 * a record from Rent, fills it in and hands it to Begin, which queues it and, without a delay,
 * calls StartTween at once to fix start value, end value and duration. Update then sends live
 * records through Step (waiting and delay), Advance (progress and looping) and Apply (easing and
 * writing), with Finish at the end. Stopping only sets the dead flag; the sweep at the end of
 * Update alone removes records and returns them to the pool, so the list never shrinks while
 * records are being stepped.
 */
using System.Numerics;

namespace Pebbleton.Engine.Tweening;

/// <summary>
/// Runs every tween once a frame, after the sequences. Tweens run on game time unless they ask for real time,
/// stand still while their object is inactive or paused, and end silently when their object is destroyed.
/// Records are pooled: a frame with running tweens allocates nothing.
/// </summary>
public sealed class TweenSystem
{
    readonly Runtime rt;
    readonly List<Tweener> tweens = new(64);
    readonly Stack<Tweener> pool = new(64);

    internal TweenSystem(Runtime rt) { this.rt = rt; }

    /// <summary>Tweens that are running, waiting on their delay or paused.</summary>
    public int Count
    {
        get
        {
            // Counted rather than taken from the list's size, because dead records stay listed
            // until the next sweep.
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (!tweens[i].dead) n++;
            return n;
        }
    }

    /// <summary>Whether the object has a live tween of either facility.</summary>
    public bool IsTweening(SceneObject obj)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.dead && ReferenceEquals(t.obj, obj)) return true;
        }
        return false;
    }

    /// <summary>Pauses every tween of the object (the main facility's).</summary>
    public void Pause(SceneObject obj) => SetPaused(obj, true);

    /// <summary>Resumes every paused tween of the object (the main facility's).</summary>
    public void Resume(SceneObject obj) => SetPaused(obj, false);

    /// <summary>Ends every tween of the object (the main facility's) where it is, without completion calls.</summary>
    public void Stop(SceneObject obj) => Kill(obj, quick: false);

    /// <summary>Ends every tween the small facility runs on the object or its faded and filled components.</summary>
    public void StopQuick(SceneObject obj) => Kill(obj, quick: true);

    void SetPaused(SceneObject obj, bool paused)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.dead && !t.quick && ReferenceEquals(t.obj, obj)) t.paused = paused;
        }
    }

    /// <summary>
    /// Only marks the records, so it can be called from a completion in the middle of Update. The
    /// quick flag keeps the two facilities apart: stopping one leaves the other's tweens on the
    /// same object running.
    /// </summary>
    void Kill(SceneObject obj, bool quick)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.dead && t.quick == quick && ReferenceEquals(t.obj, obj)) t.dead = true;
        }
    }

    // ---- requests ---------------------------------------------------------------------------

    internal Tweener Rent()
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tweener();
        t.forward = true;
        return t;
    }

    /// <summary>Queues a filled-in record; without a delay it reads its start value now.</summary>
    internal TweenHandle Begin(Tweener t)
    {
        // Step skips a record during the frame it was created in, so the first advance comes a
        // frame later and the start value is held until then.
        t.createdFrame = rt.Time.FrameCount;
        tweens.Add(t);
        if (t.delayLeft <= 0) { t.delayLeft = 0; StartTween(t); }
        return new TweenHandle(t);
    }

    /// <summary>
    /// Runs at Begin when there is no delay, otherwise from Step when the delay has run out, so a
    /// delayed tween measures from where the object is by then.
    /// </summary>
    void StartTween(Tweener t)
    {
        t.started = true;
        t.elapsed = 0;
        t.forward = true;
        // the tween that starts later takes over the value
        for (int i = 0; i < tweens.Count; i++)
        {
            var o = tweens[i];
            // Records still waiting on a delay are spared; they take over in their turn when they
            // start.
            if (!ReferenceEquals(o, t) && !o.dead && o.started && t.Conflicts(o)) o.dead = true;
        }

        if (t.obj is not null && t.obj.destroyed) { t.dead = true; return; }
        t.from = Read(t);
        double distance;
        if (t.kind == Tweener.Kind.Path)
        {
            // Slot 0 was left free by the request for the start position. If the first node lies
            // within about 0.0001 units of it, pathStart becomes 1 and skips the duplicate, which
            // would otherwise cost a whole segment's time standing still.
            t.path[0] = t.from;
            t.pathStart = t.pathCount > 1 && Vector3.DistanceSquared(t.path[0], t.path[1]) < 1e-8f ? 1 : 0;
            float len = 0;
            // Sums the straight lines between nodes, not the curve, so a speed on a path sets the
            // duration only approximately.
            for (int i = t.pathStart + 1; i < t.pathCount; i++) len += Vector3.Distance(t.path[i - 1], t.path[i]);
            t.pathLength = len;
            t.to = t.path[t.pathCount - 1];
            distance = len;
        }
        else
        {
            var to = t.from;
            var v = t.value;
            switch (t.target)
            {
                case Tweener.Target.To:
                    if ((t.axes & Tweener.AxisX) != 0) to.X = v.X;
                    if ((t.axes & Tweener.AxisY) != 0) to.Y = v.Y;
                    if ((t.axes & Tweener.AxisZ) != 0) to.Z = v.Z;
                    break;
                case Tweener.Target.Add:
                    if ((t.axes & Tweener.AxisX) != 0) to.X += v.X;
                    if ((t.axes & Tweener.AxisY) != 0) to.Y += v.Y;
                    if ((t.axes & Tweener.AxisZ) != 0) to.Z += v.Z;
                    break;
                case Tweener.Target.Multiply:
                    if ((t.axes & Tweener.AxisX) != 0) to.X *= v.X;
                    if ((t.axes & Tweener.AxisY) != 0) to.Y *= v.Y;
                    if ((t.axes & Tweener.AxisZ) != 0) to.Z *= v.Z;
                    break;
            }
            t.to = to;
            distance = Vector3.Distance(t.from, to);
        }
        // A distance of 10 at speed 5 gives 2 seconds; without a speed, a negative time counts as
        // 0. A result that is not finite becomes 0 below, which makes the tween jump to its end on
        // its first advance.
        t.duration = t.speed > 0 ? distance / t.speed : Math.Max(0f, t.time);
        if (!double.IsFinite(t.duration)) t.duration = 0;
    }

    // ---- the frame --------------------------------------------------------------------------

    internal void Update()
    {
        var time = rt.Time;
        double game = time.DeltaTime, real = time.UnscaledDeltaTime;
        long frame = time.FrameCount;
        // The count is taken before stepping, so tweens queued by completions during this loop are
        // not stepped in it.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.dead) Step(t, t.realTime ? real : game, frame);
        }

        // Closes the gaps in place and keeps the order: with 5 records of which 2 are dead, w ends
        // at 3 and the last 2 slots are cut off.
        int w = 0, count = tweens.Count;
        for (int r = 0; r < count; r++)
        {
            var t = tweens[r];
            if (t.dead) { t.Reset(); pool.Push(t); }
            else tweens[w++] = t;
        }
        if (w < count) tweens.RemoveRange(w, count - w);
    }

    void Step(Tweener t, double dt, long frame)
    {
        var o = t.obj;
        // Checked before the pause and activity tests, so a paused or inactive tween of a
        // destroyed object is still released.
        if ((o is not null && o.destroyed) || (t.component is not null && t.component.destroyed)) { t.dead = true; return; }
        if (t.paused || t.createdFrame == frame) return;
        if (o is not null && !o.activeInHierarchy) return;
        // Written as a negation so that a NaN step is turned away along with zero and negative
        // ones.
        if (!(dt > 0)) return;
        if (!t.started)
        {
            t.delayLeft -= dt;
            if (t.delayLeft > 0) return;
            // Time left over from the delay goes into the tween: with 0.05 s to wait and a 0.08 s
            // frame, it starts 0.03 s in.
            dt = -t.delayLeft;
            t.delayLeft = 0;
            StartTween(t);
            if (t.dead) return;
        }
        Advance(t, dt);
    }

    void Advance(Tweener t, double dt)
    {
        double d = t.duration;
        // Zero duration ends here whatever the loop mode, which also keeps the divisions below
        // away from zero.
        if (d <= 0) { Apply(t, 1f); Finish(t); return; }
        t.elapsed += dt;
        // a hair short of the end counts as the end, so summed frame times land on loop boundaries
        double snap = Math.Min(1e-5, d * 1e-3);
        if (t.elapsed >= d - snap)
        {
            if (t.loop == LoopType.none) { Apply(t, 1f); Finish(t); return; }
            // Whole passes completed, possibly several in a long frame. With d = 1 and elapsed
            // 1.25, k is 1 and 0.25 remains; a ping-pong turns round and shows 0.75. At 2.5, k is
            // 2, and an even count keeps the direction.
            double k = Math.Floor((t.elapsed + snap) / d);
            t.elapsed -= k * d; // keep the excess so long loops do not drift
            if (t.loop == LoopType.pingPong && ((long)k & 1) == 1) t.forward = !t.forward;
        }
        // The clamp matters after a snap, when elapsed can be a hair below 0.
        float p = (float)Math.Clamp(t.elapsed / d, 0, 1);
        Apply(t, t.forward ? p : 1f - p);
    }

    void Finish(Tweener t)
    {
        // Set before the callbacks, so completion code sees this tween as ended and can start
        // another on the same value. Exceptions are caught and logged so the remaining tweens
        // still get their step.
        t.dead = true;
        if (t.onDone is { } action)
        {
            try { action(); }
            catch (Exception ex)
            {
                rt.Log.Error($"{ex.GetType().Name} in tween completion on '{t.obj?.Path ?? "?"}': {ex.Message}");
            }
        }
        if (t.onComplete is { } name)
        {
            var target = t.onCompleteTarget ?? t.obj;
            // Tested after the action has run, since that may have destroyed the target.
            if (target is null || target.destroyed) return;
            try
            {
                if (!Messages.Send(target, name, t.onCompleteArg))
                    rt.Log.Warning($"tween completion: no operation '{name}' on '{target.Path}'");
            }
            catch (Exception ex)
            {
                rt.Log.Error($"{ex.GetType().Name} in tween completion '{name}' on '{target.Path}': {ex.Message}");
            }
        }
    }

    // ---- values -----------------------------------------------------------------------------

    static Vector3 Read(Tweener t)
    {
        var o = t.obj;
        switch (t.kind)
        {
            // Single values travel in X, so all kinds share the same vector arithmetic; moves and
            // paths both fall to the default case.
            case Tweener.Kind.Alpha: return new Vector3(t.alpha!.Alpha, 0, 0);
            case Tweener.Kind.Fill: return new Vector3(t.fill!.FillAmount, 0, 0);
            case Tweener.Kind.Scale: return t.local ? o!.LocalScale : o!.LossyScale;
            case Tweener.Kind.Rotate: return t.local ? o!.LocalEulerAngles : o!.EulerAngles;
            default: return t.local ? o!.LocalPosition : o!.Position;
        }
    }

    static void Apply(Tweener t, float p)
    {
        // The ease may return values outside 0 to 1, which carry the result past either end.
        // Exactly 1 uses the stored end value, free of rounding error.
        float e = Ease.Evaluate(t.ease, p);
        Vector3 v;
        if (t.kind == Tweener.Kind.Path) v = PathPoint(t, e);
        else if (e == 1f) v = t.to;
        else v = t.from + (t.to - t.from) * e;

        switch (t.kind)
        {
            case Tweener.Kind.Alpha: t.alpha!.Alpha = v.X; return;
            case Tweener.Kind.Fill: t.fill!.FillAmount = v.X; return;
        }
        var o = t.obj!;
        // Reads the current value again and replaces only this tween's axes, so an X tween and a Y
        // tween can run side by side on one object.
        var cur = Read(t);
        if ((t.axes & Tweener.AxisX) != 0) cur.X = v.X;
        if ((t.axes & Tweener.AxisY) != 0) cur.Y = v.Y;
        if ((t.axes & Tweener.AxisZ) != 0) cur.Z = v.Z;
        switch (t.kind)
        {
            case Tweener.Kind.Scale:
                if (t.local) o.LocalScale = cur; else o.LossyScale = cur;
                break;
            case Tweener.Kind.Rotate:
                if (t.local) o.LocalEulerAngles = cur; else o.EulerAngles = cur;
                break;
            default:
                if (t.local) o.LocalPosition = cur; else o.Position = cur;
                break;
        }
    }

    /// <summary>A point on the Catmull-Rom curve through the path's nodes; eases past 0..1 run on past the ends.</summary>
    static Vector3 PathPoint(Tweener t, float e)
    {
        var pts = t.path;
        int first = t.pathStart, n = t.pathCount - first;
        if (n <= 1 || e == 1f) return pts[t.pathCount - 1];
        if (e == 0f) return pts[first];
        int segs = n - 1;
        // Each segment gets an equal share of the eased progress, whatever its length. With 4
        // points there are 3 segments, so e = 0.5 gives u = 1.5: halfway between the second and
        // third points.
        float u = e * segs;
        int i = (int)MathF.Floor(u);
        // Overshoot stays on the end segment: e = 1.1 over 3 segments gives u = 3.3, i = 2 and s =
        // 1.3, continuing the curve beyond its last point.
        if (i < 0) i = 0; else if (i > segs - 1) i = segs - 1;
        float s = u - i;
        var p1 = pts[first + i];
        var p2 = pts[first + i + 1];
        // The end segments lack an outer neighbour, so one is made by mirroring p2 about p1, or p1
        // about p2.
        var p0 = i > 0 ? pts[first + i - 1] : 2f * p1 - p2;
        var p3 = i + 2 < n ? pts[first + i + 2] : 2f * p2 - p1;
        float s2 = s * s, s3 = s2 * s;
        return 0.5f * (2f * p1 + (p2 - p0) * s + (2f * p0 - 5f * p1 + 4f * p2 - p3) * s2 + (3f * p1 - p0 - 3f * p2 + p3) * s3);
    }
}
