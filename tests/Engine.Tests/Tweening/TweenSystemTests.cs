/*
 * Drives the tween system through a real runtime, stepping time by hand and checking object
 * transforms, handles and completion calls. Each test gets its own Runtime, creates objects in the
 * active scene with Make, starts tweens and advances with Run or single steps; linear easing keeps
 * the expected values easy to work out. The small nested components receive completion calls,
 * expose alpha and fill values, or wait on a handle. The last tests cover QuickTween, a smaller
 * interface whose tweens are counted by the same system.
 */
using System.Collections;
using System.Numerics;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Engine.Tests.Tweening;

public class TweenSystemTests : IDisposable
{
    readonly Runtime rt = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Without a parent the object becomes a root of the active scene; otherwise it hangs below the
    /// given parent.
    /// </summary>
    SceneObject Make(string name = "o", SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is null) rt.Scenes.Active.AddRoot(o);
        else o.SetParent(parent, false);
        return o;
    }

    /// <summary>
    /// Rounds to a whole number of steps, because a float quotient just under an integer would lose
    /// a step if merely cut off. Run(0.5f) makes 25 steps. Callers often add 0.02 s, one extra
    /// step, so that accumulated rounding cannot leave a tween just short of its end.
    /// </summary>
    void Run(float seconds, float dt = 0.02f)
    {
        int n = (int)Math.Round(seconds / dt);
        for (int i = 0; i < n; i++) rt.Step(dt);
    }

    /// <summary>
    /// Its methods are called by name through the OnComplete strings, so renaming one breaks the
    /// tests without a compile error.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public int Done;
        public string? Arg;
        public bool Throw;
        public void Finished() { Done++; if (Throw) throw new InvalidOperationException("boom"); }
        public void FinishedWith(string arg) { Arg = arg; }
    }

    /// <summary>
    /// The smallest component with both values that QuickTween.Alpha and QuickTween.Fill change.
    /// </summary>
    sealed class Fader : Component, IHasAlpha, IHasFillAmount
    {
        public float Alpha { get; set; } = 1f;
        public float FillAmount { get; set; }
    }

    /// <summary>
    /// Handle has to be set before Go, since the sequence yields whatever it holds at that moment.
    /// </summary>
    sealed class Waiter : Behaviour
    {
        public TweenHandle Handle;
        public bool Resumed;
        public void Go() => StartSequence(Seq());
        IEnumerator Seq() { yield return Handle; Resumed = true; }
    }

    [Fact]
    public void Moves_only_the_given_axes_and_lands_exactly_on_the_target()
    {
        var o = Make();
        o.LocalPosition = new Vector3(0, 7, 3);
        // Y and Z are left unset, which means "keep" and not "go to 0".
        var h = Tween.MoveTo(o, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear, IsLocal = true });
        Run(0.5f);
        Assert.Equal(5f, o.LocalPosition.X, 3);
        Assert.Equal(new Vector2(7, 3), new Vector2(o.LocalPosition.Y, o.LocalPosition.Z));
        Assert.True(h.IsAlive);
        Run(0.52f);
        Assert.Equal(new Vector3(10, 7, 3), o.LocalPosition);
        Assert.False(h.IsAlive);
        // An ended tween also leaves the system's list, not just its handle.
        Assert.Equal(0, rt.Tweens.Count);
    }

    [Fact]
    public void World_space_targets_are_reached_under_a_moved_and_turned_parent()
    {
        var parent = Make("p");
        parent.LocalPosition = new Vector3(100, 50, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        var o = Make("c", parent);
        // Without IsLocal the target is in world space, so the parent's offset and 30° turn have
        // to be worked out of the local values. The rotation below ends at 90 - 30 = 60 local
        // degrees.
        Tween.MoveTo(o, new TweenArgs { X = -20, Y = 40, Time = 0.5f, Ease = EaseType.easeOutBack });
        Tween.RotateTo(o, new TweenArgs { Z = 90, Time = 0.5f });
        // For scale, "by" is a factor: 1 * 2 = 2, where adding would give 3.
        Tween.ScaleBy(o, new TweenArgs { X = 2, Time = 0.5f });
        Tween.MoveBy(parent, new TweenArgs { Z = 5, Time = 0.5f, IsLocal = true });
        Run(0.6f);
        Assert.Equal(-20f, o.Position.X, 3);
        Assert.Equal(40f, o.Position.Y, 3);
        Assert.Equal(60f, o.LocalEulerAngles.Z, 4);
        Assert.Equal(new Vector3(2, 1, 1), o.LocalScale);
        Assert.Equal(5f, parent.LocalPosition.Z, 5);
    }

    [Theory]
    [InlineData(LoopType.loop, 0.02f, 100)]
    [InlineData(LoopType.loop, 1f / 60f, 101)]
    [InlineData(LoopType.pingPong, 0.02f, 100)]
    [InlineData(LoopType.pingPong, 1f / 60f, 101)]
    public void Loops_stay_on_their_period_after_many_rounds(LoopType loop, float dt, int periods)
    {
        var o = Make();
        var h = Tween.MoveTo(o, new TweenArgs { X = 10, Time = 0.5f, Ease = EaseType.linear, Loop = loop, IsLocal = true });
        Run(periods * 0.5f, dt);
        // a loop is back at its start at every period end; a ping-pong at its start after even counts, its end after odd
        float expected = loop == LoopType.pingPong && periods % 2 == 1 ? 10f : 0f;
        Assert.Equal(expected, o.LocalPosition.X, 2);
        // 0.3 s is 60% of a period: 6 when moving out from 0, or 10 - 6 = 4 when a ping-pong is on
        // its way back.
        Run(0.3f, dt);
        Assert.Equal(expected == 0f ? 6f : 4f, o.LocalPosition.X, 2);
        Assert.True(h.IsAlive);
    }

    [Fact]
    public void Loop_restarts_from_its_start_value_and_keeps_excess_time()
    {
        var o = Make();
        o.LocalScale = new Vector3(0.2f, 1, 1);
        Tween.ScaleTo(o, new TweenArgs { X = 1, Time = 0.1f, Ease = EaseType.linear, Loop = LoopType.loop });
        rt.Step(0.08f);
        rt.Step(0.04f); // 0.12 s: 0.02 s into the second round
        // 0.02 s is 20% of the round, and the range runs from the original 0.2 to 1, giving 0.36.
        Assert.Equal(0.2f + 0.8f * 0.2f, o.LocalScale.X, 4);
    }

    [Fact]
    public void Pause_resume_and_stop_act_on_one_object_only()
    {
        var a = Make("a");
        var b = Make("b");
        var recv = a.AddComponent<Receiver>();
        var args = new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear, IsLocal = true, OnComplete = "Finished" };
        Tween.MoveTo(a, args);
        Tween.RotateTo(a, new TweenArgs { Z = 100, Time = 1, Ease = EaseType.linear, IsLocal = true });
        Tween.MoveTo(b, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear, IsLocal = true });
        Run(0.2f);
        // Pausing by object holds both of its tweens, the move and the rotation, while b runs on
        // and reaches 6 after 0.6 s.
        Tween.Pause(a);
        Run(0.4f);
        Assert.Equal(2f, a.LocalPosition.X, 3);
        Assert.Equal(20f, a.LocalEulerAngles.Z, 3);
        Assert.Equal(6f, b.LocalPosition.X, 3);
        Tween.Resume(a);
        // Resuming continues from 2 and does not catch up on the 0.4 s spent paused.
        Run(0.2f);
        Assert.Equal(4f, a.LocalPosition.X, 3);
        Tween.Stop(a);
        Run(2f);
        Assert.Equal(4f, a.LocalPosition.X, 3);
        Assert.Equal(0, recv.Done);             // a stopped tween makes no completion call
        // b needs no more than 1 s in all, so it has finished during the last run.
        Assert.Equal(10f, b.LocalPosition.X);
    }

    [Fact]
    public void Delay_reads_the_start_value_when_it_ends_and_carries_excess_time()
    {
        var o = Make();
        Tween.MoveTo(o, new TweenArgs { X = 10, Time = 1, Delay = 0.25f, Ease = EaseType.linear, IsLocal = true });
        rt.Step(0.1f);
        o.LocalPosition = new Vector3(4, 0, 0);  // moved during the delay: the tween starts from here
        // Now at 0.2 s, still inside the 0.25 s delay, so the position set by hand must stay as it
        // is.
        rt.Step(0.1f);
        Assert.Equal(4f, o.LocalPosition.X);
        rt.Step(0.1f);                           // 0.05 s past the delay
        // The remaining distance is 10 - 4 = 6, and 0.05 s of the 1 s duration has been used: 4.3.
        Assert.Equal(4f + 6f * 0.05f, o.LocalPosition.X, 4);
    }

    [Fact]
    public void Speed_sets_the_duration_from_the_distance()
    {
        var o = Make();
        o.LocalEulerAngles = new Vector3(0, 0, 5);
        Tween.RotateTo(o, new TweenArgs { Z = -5, Speed = 45, Ease = EaseType.linear, IsLocal = true }); // 10° at 45°/s
        var m = Make("m");
        // Speed wins over Time: with the 99 s honoured, x would be near 0.3 after one second
        // instead of 15.
        var h = Tween.MoveTo(m, new TweenArgs { X = 30, Y = 40, Speed = 25, Time = 99, Ease = EaseType.linear });  // 50 units: 2 s
        Run(1f);
        Assert.Equal(15f, m.Position.X, 3);
        // 10° at 45°/s takes about 0.22 s, so this turn is long over; it went through 0 and not
        // the long way round.
        Assert.Equal(-5f, o.LocalEulerAngles.Z);
        Run(1.02f);
        Assert.False(h.IsAlive);
        Assert.Equal(new Vector3(30, 40, 0), m.Position);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_real_time_ones()
    {
        var game = Make("g");
        var real = Make("r");
        Tween.MoveTo(game, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear });
        Tween.MoveTo(real, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear, IgnoreTimeScale = true });
        rt.Time.TimeScale = 0;
        Run(0.5f);
        Assert.Equal(0f, game.Position.X);
        Assert.Equal(5f, real.Position.X, 3);
        rt.Time.TimeScale = 1;
        // The frozen tween kept its progress at zero, so half a second at normal scale brings it
        // to 5.
        Run(0.5f);
        Assert.Equal(5f, game.Position.X, 3);
    }

    [Fact]
    public void Completion_calls_the_named_operation_on_the_target_or_the_tweened_object()
    {
        var o = Make("o");
        var other = Make("other");
        var own = o.AddComponent<Receiver>();
        var far = other.AddComponent<Receiver>();
        // With no OnCompleteTarget the call goes to the tweened object itself.
        Tween.MoveTo(o, new TweenArgs { X = 1, Time = 0.1f, OnComplete = "Finished" });
        Tween.ScaleTo(o, new TweenArgs { X = 2, Time = 0.2f, OnComplete = "FinishedWith", OnCompleteTarget = other, OnCompleteArg = "hi" });
        // Uses the same operation name as the move, so any call made at a loop turn would push
        // own.Done above 1.
        Tween.RotateTo(o, new TweenArgs { Z = 2, Time = 0.1f, OnComplete = "Finished", Loop = LoopType.loop });
        Run(0.12f);
        Assert.Equal(1, own.Done);
        Assert.Null(far.Arg);
        Run(0.1f);
        Assert.Equal("hi", far.Arg);
        Run(1f);
        Assert.Equal(1, own.Done);              // a looping tween never completes
    }

    [Fact]
    public void A_throwing_completion_is_logged_and_other_tweens_go_on()
    {
        var a = Make("a");
        var b = Make("b");
        a.AddComponent<Receiver>().Throw = true;
        var rb = b.AddComponent<Receiver>();
        Tween.MoveTo(a, new TweenArgs { X = 1, Time = 0.1f, OnComplete = "Finished" });
        // Both tweens end on the same step, so an exception escaping from a's completion could
        // cost b its final value or its call.
        Tween.MoveTo(b, new TweenArgs { X = 1, Time = 0.1f, OnComplete = "Finished" });
        Run(0.2f);
        Assert.Equal(1, rt.Log.ErrorCount);
        Assert.True(rt.Log.Contains("boom"));
        Assert.Equal(1, rb.Done);
        Assert.Equal(1f, b.Position.X);
    }

    [Fact]
    public void Destroyed_objects_end_their_tweens_silently_and_inactive_ones_wait()
    {
        var gone = Make("gone");
        var recv = Make("r").AddComponent<Receiver>();
        // The receiver sits on an object that survives, so a completion call made after the
        // destruction would be counted.
        Tween.MoveTo(gone, new TweenArgs { X = 1, Time = 0.2f, OnComplete = "Finished", OnCompleteTarget = recv.Object });
        var h = Tween.MoveTo(gone, new TweenArgs { Y = 1, Time = 0.2f });
        var sleeper = Make("s");
        Tween.MoveTo(sleeper, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear });
        rt.Step(0.1f);
        gone.Destroy();
        sleeper.SetActive(false);
        Run(0.5f);
        Assert.False(h.IsAlive);
        Assert.Equal(0, recv.Done);
        Assert.Equal(0, rt.Log.ErrorCount);
        // The sleeper stays where the first 0.1 s brought it; being inactive holds the tween
        // without ending it.
        Assert.Equal(1f, sleeper.Position.X, 3);
        sleeper.SetActive(true);
        Run(0.2f);
        Assert.Equal(3f, sleeper.Position.X, 3);
        // Only the sleeper's tween is left; both tweens of the destroyed object are gone.
        Assert.Equal(1, rt.Tweens.Count);
    }

    [Fact]
    public void A_later_tween_of_the_same_kind_and_axis_takes_over()
    {
        var o = Make();
        var first = Tween.MoveTo(o, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear });
        var other = Tween.MoveTo(o, new TweenArgs { Y = 10, Time = 1, Ease = EaseType.linear });
        // Shares x with the first tween but is delayed. Takeover happens when a tween starts to
        // move, not when it is created, so the first keeps x for 0.5 s. The y tween shares no axis
        // and is untouched.
        var chained = Tween.MoveTo(o, new TweenArgs { X = -10, Time = 1, Delay = 0.5f, Ease = EaseType.linear });
        Run(0.5f);
        Assert.True(first.IsAlive);
        Run(0.02f);
        Assert.False(first.IsAlive);            // the delayed one started and took over x
        Assert.True(other.IsAlive && chained.IsAlive);
        // 1.52 s have passed in all, just beyond the delayed tween's 0.5 + 1 s.
        Run(1f);
        Assert.Equal(new Vector2(-10, 10), new Vector2(o.Position.X, o.Position.Y));
    }

    [Fact]
    public void A_sequence_waits_on_a_tween_handle()
    {
        var o = Make();
        var w = o.AddComponent<Waiter>();
        w.Handle = Tween.ScaleTo(o, new TweenArgs { X = 3, Time = 0.3f });
        w.Go();
        // 0.2 s is short of the 0.3 s tween; the second run passes its end and leaves a few steps
        // for the sequence to wake.
        Run(0.2f);
        Assert.False(w.Resumed);
        Run(0.2f);
        Assert.True(w.Resumed);
    }

    [Fact]
    public void Path_passes_through_its_nodes_from_the_current_position()
    {
        // The path is looked up by the name of the object that carries it, so this string must
        // equal the one given to MoveOnPath.
        var pathObj = Make("star_path2");
        var path = pathObj.AddComponent<TweenPath>();
        path.Nodes.AddRange(new[] { new Vector3(100, 0, 0), new Vector3(100, 100, 0) });
        var o = Make();
        Tween.MoveOnPath(o, "star_path2", new TweenArgs { Time = 1, Ease = EaseType.linear });
        Run(0.5f);
        Assert.True(Vector3.Distance(new Vector3(100, 0, 0), o.Position) < 0.01f); // 3 points: the middle one at half time
        Run(0.52f);
        Assert.Equal(new Vector3(100, 100, 0), o.Position);
        // An unknown path gives a handle that is already dead, plus a log entry, and does not
        // throw.
        Assert.False(Tween.MoveOnPath(o, "missing", new TweenArgs()).IsAlive);
        Assert.True(rt.Log.Contains("missing"));
    }

    [Fact]
    public void Scene_tween_component_starts_pauses_and_resumes_with_its_switch()
    {
        var o = Make();
        o.LocalEulerAngles = new Vector3(0, 0, 5);
        var p = o.AddComponent<TweenPlayer>();
        // Turns from 5 to -5 at 45°/s, so one leg takes about 0.22 s.
        p.Kind = TweenKind.Rotate; p.UseX = p.UseY = false; p.UseZ = true; p.Z = -5; p.Speed = 45; p.Ease = EaseType.linear;
        p.Loop = LoopType.pingPong;
        rt.Step(0f);                            // starts with the component
        Run(0.1f);
        Assert.Equal(5f - 4.5f, o.LocalEulerAngles.Z, 3);
        // Switching the component off holds the tween at 0.5°; switching it on again continues
        // from there and does not restart.
        p.Enabled = false;
        Run(0.5f);
        Assert.Equal(0.5f, o.LocalEulerAngles.Z, 3);
        p.Enabled = true;
        Run(0.2f);                              // on to -5 (5.5°), then 3.5° back
        Assert.Equal(-1.5f, o.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Update_allocates_nothing_per_frame()
    {
        // Builds a broad mix: i % 33 runs through the eases, and moves, rotations, paths and fades
        // all loop so that none ends during the measurement.
        for (int i = 0; i < 200; i++)
        {
            var o = Make("o" + i);
            Tween.MoveTo(o, new TweenArgs { X = 10, Time = 0.3f, Loop = LoopType.pingPong, Ease = (EaseType)(i % 33) });
            Tween.RotateBy(o, new TweenArgs { Z = 90, Time = 0.7f, Loop = LoopType.loop, IsLocal = true });
            if (i % 3 == 0) Tween.MoveOnPath(o, new[] { new Vector3(1, 2, 0), new Vector3(3, 1, 0), new Vector3(0, 0, 0) },
                new TweenArgs { Time = 0.4f, Loop = LoopType.loop });
            if (i % 2 == 0) QuickTween.Alpha(o.AddComponent<Fader>(), 0f, 0.5f).SetLoop(LoopType.pingPong);
        }
        // Time is set by hand and only the tween update is called, so allocations elsewhere in a
        // runtime step do not enter the count.
        rt.Time.DeltaTime = rt.Time.UnscaledDeltaTime = 0.016f;
        // Warm-up frames let one-time work, such as starting the tweens and compiling methods,
        // happen before the measurement.
        for (int i = 0; i < 10; i++) { rt.Time.FrameCount++; rt.Tweens.Update(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 500 frames of 0.016 s make 8 s, so every kind of tween also turns round many times while
        // being measured.
        for (int i = 0; i < 500; i++) { rt.Time.FrameCount++; rt.Tweens.Update(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 67 paths replace the moves of their objects, leaving 133 moves and 67 paths, with 200
        // rotations and 100 fades beside them.
        Assert.Equal(200 + 200 + 100, rt.Tweens.Count); // each path took over its object's move
    }

    [Fact]
    public void Pooled_records_do_not_revive_old_handles()
    {
        var o = Make();
        var old = Tween.MoveTo(o, new TweenArgs { X = 1, Time = 0.05f });
        Run(0.1f);
        // The new tween may be given the ended one's pooled record. The old handle must notice
        // that and do nothing, or its Stop and Pause would hit a stranger's tween.
        var fresh = Tween.MoveTo(o, new TweenArgs { X = 2, Time = 1f });
        old.Stop();
        old.Pause();
        Assert.False(old.IsAlive);
        Assert.True(fresh.IsAlive && !fresh.IsPaused);
    }

    // ---- the small facility ----------------------------------------------------------------------

    [Fact]
    public void Quick_tweens_fade_fill_move_and_scale_with_the_default_ease()
    {
        var o = Make();
        o.LocalPosition = new Vector3(0, 5, 0);
        var f = o.AddComponent<Fader>();
        bool faded = false;
        // Alpha is given the object and Fill the component; both reach the same Fader.
        QuickTween.Alpha(o, 0.8f, 0.5f, () => faded = true);
        QuickTween.Fill(f, 1f, 1f);
        // Shorter than one 0.02 s step, so it lands on its target in the first step; y keeps its
        // 5.
        QuickTween.MoveLocalX(o, -1624, 0.01f);
        var s = Make("s");
        QuickTween.Scale(s, new Vector3(1.4f, 1.4f, 0), 0.4f, delay: 0.2f);
        var m = Make("m");
        QuickTween.Move(m, new Vector3(10, 20, 0), 0.5f).SetEase(EaseType.easeOutBack);
        Run(0.2f);
        // 0.2 s is 40% of the fade from 1 to 0.8, giving 0.92.
        Assert.Equal(1f - 0.2f * 0.4f, f.Alpha, 3);
        Assert.Equal(0.2f, f.FillAmount, 3);
        Assert.Equal(new Vector3(-1624, 5, 0), o.LocalPosition);
        // The delay has only just run out, so the scale is still unchanged.
        Assert.Equal(Vector3.One, s.LocalScale);
        Assert.Equal(Ease.Evaluate(EaseType.easeOutBack, 0.4f) * 10f, m.Position.X, 3);
        Run(0.32f);
        Assert.True(faded);
        Assert.Equal(0.8f, f.Alpha);
        // 0.82 s in all, past the scale tween's 0.2 + 0.4 s.
        Run(0.3f);
        Assert.Equal(new Vector3(1.4f, 1.4f, 0), s.LocalScale);
        Assert.Equal(EaseType.linear, QuickTween.DefaultEase);
    }

    [Fact]
    public void Cancel_ends_the_small_facility_tweens_of_an_object_and_a_throwing_action_is_logged()
    {
        var o = Make();
        var f = o.AddComponent<Fader>();
        // If Cancel ran completion actions, this exception would show up in the error count.
        QuickTween.Alpha(f, 0f, 1f, () => throw new InvalidOperationException("never"));
        var main = Tween.MoveTo(o, new TweenArgs { X = 10, Time = 1, Ease = EaseType.linear });
        Run(0.5f);
        // Ends only QuickTween's tweens on the object: alpha stays at its halfway 0.5, while the
        // Tween.MoveTo goes on to 10.
        QuickTween.Cancel(o);
        Run(1f);
        Assert.Equal(0.5f, f.Alpha, 3);
        Assert.Equal(10f, o.Position.X);
        Assert.False(main.IsAlive);
        Assert.Equal(0, rt.Log.ErrorCount);

        var b = Make("b");
        QuickTween.Alpha(b.AddComponent<Fader>(), 0f, 0.1f, () => throw new InvalidOperationException("bad end"));
        // Starts on the object cancelled above, showing that Cancel does not block later tweens
        // and that b's failing action does not disturb this one.
        QuickTween.Fill(f, 1f, 0.1f);
        Run(0.2f);
        Assert.Equal(1, rt.Log.ErrorCount);
        Assert.Equal(1f, f.FillAmount);
    }
}
