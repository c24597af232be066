/*
 * Checks delayed calls and sequences, which a Behaviour starts and the runtime advances in Step.
 * Timed and Blinker note in a list what ran, and the tests compare that list after a chosen number
 * of frames. A call or timed wait that falls due between two frames runs in the later one, so the
 * expected times depend on the frame length given to Frames. Calls and sequences belong to their
 * behaviour and go with it.
 */
using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Core;

/// <summary>
/// Tests reach these methods by name in strings, so a rename still compiles but the call no longer
/// finds its method.
/// </summary>
public class Timed : Behaviour
{
    public new List<string> Log = new();
    public void Ping() => Log.Add($"ping@{Time.Time:0.00}");
    public IEnumerator GameWait() { yield return new WaitSeconds(0.5f); Log.Add("game"); }
    public IEnumerator RealWait() { yield return new WaitRealSeconds(0.5f); Log.Add("real"); }
    public IEnumerator Frames()
    {
        Log.Add("f0");
        yield return null;
        Log.Add("f1");
        yield return WaitEndOfFrame.Instance;
        Log.Add("eof");
        yield return new WaitUntil(() => Flag);
        Log.Add("until");
    }
    public bool Flag;
    public IEnumerator Loop() { while (true) { yield return new WaitSeconds(0.1f); Log.Add("tick"); } }
}

/// <summary>Blinks by delayed calls that set each other, as the characters do.</summary>
public class Blinker : Behaviour
{
    public new List<string> Log = new();
    /// <summary>
    /// The delay counts from the frame that runs the call, so lateness adds up from one call to the
    /// next.
    /// </summary>
    public void Close() { Log.Add($"close@{Time.Time:0.0}"); Invoke(nameof(Open), 0.25f); }
    public void Open() { Log.Add($"open@{Time.Time:0.0}"); Invoke(nameof(Close), 0.35f); }
}

public class SchedulingTests
{
    [Fact]
    public void Delayed_calls_set_later_or_by_a_call_fire_on_time_and_a_gone_behaviour_leaves_none()
    {
        using var rig = new TestRig();
        var b = new Blinker();
        rig.Root("b", b);
        rig.Frames(5, 0.1f);                        // nothing to call for a while
        b.Invoke(nameof(Blinker.Close), 0.25f);     // due at 0.75
        rig.Frames(10, 0.1f);
        // Due at 0.75, Close runs in the 0.8 frame. Open is then due at 0.8 + 0.25 = 1.05 and runs
        // at 1.1; Close, due at 1.45, runs at 1.5.
        Assert.Equal(new[] { "close@0.8", "open@1.1", "close@1.5" }, b.Log);
        rig.Rt.Destroy(b);
        rig.Frames(2, 0.1f);                        // its next call would be at 1.75
        // The clock is at 1.7, before the call was due, so it went with the behaviour and was not
        // merely skipped when its time came.
        Assert.Equal(0, rig.Rt.Scheduler.DelayedCallCount);
        rig.Frames(5, 0.1f);
        Assert.Equal(3, b.Log.Count);
    }

    [Fact]
    public void Delayed_calls_fire_once_repeat_and_cancel_by_name()
    {
        using var rig = new TestRig();
        var t = new Timed();
        rig.Root("t", t);
        t.Invoke("Ping", 0.5f);
        t.InvokeRepeating("Ping", 1f, 1f);
        rig.Frames(10, 0.1f);   // 1.0 s
        // The single call at 0.5 and the first repeat at 1.0; the next repeat comes at 2.0.
        Assert.Equal(2, t.Log.Count);
        rig.Frames(10, 0.1f);   // 2.0 s
        Assert.Equal(3, t.Log.Count);
        Assert.True(t.IsInvoking("Ping"));
        t.CancelInvoke("Ping");
        rig.Frames(20, 0.1f);
        Assert.Equal(3, t.Log.Count);
        Assert.False(t.IsInvoking("Ping"));
    }

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_real_time_waits_go_on()
    {
        using var rig = new TestRig();
        var t = new Timed();
        rig.Root("t", t);
        rig.Rt.Time.TimeScale = 0;
        t.StartSequence("GameWait");
        t.StartSequence("RealWait");
        t.Invoke("Ping", 0.2f);
        rig.Frames(60, 0.05f);
        Assert.Equal(new[] { "real" }, t.Log);
        rig.Rt.Time.TimeScale = 1;
        rig.Frames(12, 0.05f);
        // Twelve frames give 0.6 s of game time. The stamp 0.20 shows that the game clock stood at
        // 0 through the 3 real seconds before.
        Assert.Equal(new[] { "real", "ping@0.20", "game" }, t.Log);
    }

    [Fact]
    public void Sequences_wait_frames_end_of_frame_and_conditions()
    {
        using var rig = new TestRig();
        var t = new Timed();
        rig.Root("t", t);
        var seen = new List<string>();
        t.StartSequence("Frames");
        // Starting a sequence runs it up to its first yield at once, without a frame.
        Assert.Equal(new[] { "f0" }, t.Log);
        rig.Rt.Step(0.016f, () => seen.Add(string.Join(",", t.Log)));
        // The callback given to Step runs after sequences resume from yield return null and before
        // those that wait for the end of the frame.
        Assert.Equal("f0,f1", seen[0]);
        Assert.Equal(new[] { "f0", "f1", "eof" }, t.Log);
        rig.Frames(3);
        Assert.Equal(3, t.Log.Count);
        t.Flag = true;
        rig.Frames(1);
        Assert.Equal("until", t.Log[^1]);
    }

    [Fact]
    public void Sequences_stop_by_name_and_die_with_their_object()
    {
        using var rig = new TestRig();
        var t = new Timed();
        var o = rig.Root("t", t);
        t.StartSequence("Loop");
        rig.Frames(5, 0.1f);
        Assert.Equal(5, t.Log.Count);
        t.StopSequence("Loop");
        rig.Frames(5, 0.1f);
        Assert.Equal(5, t.Log.Count);
        t.StartSequence("Loop");
        t.Invoke("Ping", 0.1f);
        o.Destroy();
        rig.Frames(1, 0.1f);    // the frame still runs them; the object goes at its end
        Assert.Equal(7, t.Log.Count);
        rig.Frames(5, 0.1f);
        Assert.Equal(7, t.Log.Count);
        Assert.Equal(0, rig.Rt.Scheduler.SequenceCount);
        Assert.Equal(0, rig.Rt.Scheduler.DelayedCallCount);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_sequences()
    {
        using var rig = new TestRig();
        var t = new Timed();
        var o = rig.Root("t", t);
        t.StartSequence("Loop");
        o.SetActive(false);
        rig.Frames(5, 0.1f);
        Assert.Empty(t.Log);
        Assert.Equal(0, rig.Rt.Scheduler.SequenceCount);
    }
}
