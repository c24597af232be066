/*
 * Calls operations by name after a delay and steps iterator routines from one wait to the next, on
 * game time, real time or frame count. Starting something appends it to a list, and the run
 * methods walk those lists once per pass. A called operation or a stepped routine may itself add,
 * cancel or stop entries, so a pass goes by index up to the count it took at the start. Cancelling
 * and stopping therefore only mark an entry and set a dirty flag; the marked entries leave the
 * list after the loop. The frame count has to move on between passes over the sequences, or they
 * take no further step.
 */
using System.Collections;

namespace Pebbleton.Engine;

/// <summary>Delayed calls by name and timed sequences. Both are owned by their object and die with it.</summary>
public sealed class Scheduler
{
    sealed class DelayedCall
    {
        public Behaviour Owner = null!;
        public string Operation = "";
        public Messages.Op Op = null!;
        /// <summary>
        /// Game time of the next call; a Rate of zero or less makes it the only one.
        /// </summary>
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    readonly Runtime rt;
    readonly List<DelayedCall> calls = new();
    readonly List<Sequence> sequences = new();
    /// <summary>
    /// Dropped entries kept for reuse; AddDelayed sets every field again, so nothing carries over
    /// from the last use.
    /// </summary>
    readonly Stack<DelayedCall> spare = new();
    bool callsDirty, sequencesDirty;
    // the earliest time a delayed call falls due: a frame before it, with no call cancelled and no owner gone since
    // the last run, has nothing to call or to drop
    double nextDue = double.NegativeInfinity;
    // a behaviour went since the last run: every call is checked for an owner that went, not only those due
    bool ownersGone = true;
    // the operations looked up last, by type and name (the same name strings come again and again)
    readonly (Type Type, string Name, Messages.Op Op)[] recent = new (Type, string, Messages.Op)[8];
    int recentNext;

    internal Scheduler(Runtime rt) { this.rt = rt; }

    public int DelayedCallCount => calls.Count;
    public int SequenceCount => sequences.Count;

    // ---- delayed calls --------------------------------------------------------------------

    internal void AddDelayed(Behaviour owner, string operation, float delay, float rate)
    {
        var op = Lookup(owner.GetType(), operation);
        if (op is null)
        {
            rt.Log.Error($"{owner.GetType().Name} on '{owner.Object.Path}' has no operation '{operation}' to call later");
            return;
        }
        var c = spare.Count > 0 ? spare.Pop() : new DelayedCall();
        c.Owner = owner;
        c.Operation = operation;
        c.Op = op;
        // A negative delay counts as zero, which makes the call due at the next run.
        c.Due = rt.Time.Time + Math.Max(0f, delay);
        c.Rate = rate;
        c.Cancelled = false;
        calls.Add(c);
        if (c.Due < nextDue) nextDue = c.Due;
    }

    /// <summary>
    /// Compares names by reference, so an equal string held in another instance misses and goes
    /// through Messages.Operation. Hits replace the eight slots in turn; a name that isn't found is
    /// not stored and is looked up again each time.
    /// </summary>
    Messages.Op? Lookup(Type type, string name)
    {
        for (int i = 0; i < recent.Length; i++)
            if (ReferenceEquals(recent[i].Type, type) && ReferenceEquals(recent[i].Name, name)) return recent[i].Op;
        var op = Messages.Operation(type, name);
        if (op is null) return null;
        recent[recentNext] = (type, name, op);
        recentNext = (recentNext + 1) % recent.Length;
        return op;
    }

    /// <summary>
    /// Only marks the calls, because an operation may cancel while RunDelayedCalls is walking the
    /// list and a removal would shift the indexes under it.
    /// </summary>
    internal void CancelDelayed(Behaviour owner, string? operation)
    {
        foreach (var c in calls)
            if (ReferenceEquals(c.Owner, owner) && (operation is null || c.Operation == operation)) { c.Cancelled = true; callsDirty = true; }
    }

    internal bool IsInvoking(Behaviour owner, string operation)
    {
        foreach (var c in calls)
            if (!c.Cancelled && ReferenceEquals(c.Owner, owner) && c.Operation == operation) return true;
        return false;
    }

    internal void RunDelayedCalls()
    {
        double now = rt.Time.Time;
        if (!callsDirty && !ownersGone && now < nextDue) return;
        // calls added by the calls below lower it again
        nextDue = double.PositiveInfinity;
        // Taken before the flag is cleared: an operation called below may destroy a behaviour and
        // set it again, which checks the rest of this pass and also makes the next run check every
        // call.
        bool everyOwner = ownersGone;
        ownersGone = false;
        // Calls added during the pass lie beyond n and wait for the next run, even with no delay.
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.Cancelled) continue;
            bool due = c.Due <= now;
            if ((due || everyOwner || ownersGone) && (c.Owner.destroyed || c.Owner.owner is null || c.Owner.owner.destroyed))
            {
                c.Cancelled = true;
                callsDirty = true;
                continue;
            }
            if (!due) { if (c.Due < nextDue) nextDue = c.Due; continue; }
            // The entry is moved on or marked before the operation runs, so the operation can
            // cancel its own repeat. The next time counts from Due, not from now, so late frames
            // add no drift: with Due 1.0, Rate 0.5 and now 2.2 it calls once, Due becomes 1.5, and
            // later runs catch up one call each.
            if (c.Rate > 0f)
            {
                c.Due += c.Rate;
                if (c.Due < nextDue) nextDue = c.Due;
            }
            else { c.Cancelled = true; callsDirty = true; }
            Messages.Call(c.Owner, c.Op, c.Operation);
        }
        if (callsDirty) Compact(calls, spare);
        callsDirty = false;
    }

    static void Compact(List<DelayedCall> list, Stack<DelayedCall> spare)
    {
        // Moves kept calls forward in order: for A, a cancelled B, and C, C lands at index 1, w
        // ends at 2 and one entry is cut from the tail. Clearing Owner and Op stops the spare
        // entry from holding on to a behaviour that is gone.
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c.Cancelled) { c.Owner = null!; c.Op = null!; spare.Push(c); continue; }
            list[w++] = c;
        }
        list.RemoveRange(w, list.Count - w);
    }

    // ---- timed sequences ------------------------------------------------------------------

    internal Sequence StartSequence(Behaviour owner, IEnumerator routine, string? name)
    {
        var s = new Sequence(owner, routine, name);
        if (owner.owner is null || !owner.owner.activeInHierarchy)
        {
            rt.Log.Error($"sequence '{name ?? "?"}' of {owner.GetType().Name} on '{owner.owner?.Path}' cannot start: the object is inactive");
            s.done = true;
            return s;
        }
        // Listed before its first step, which runs before this method returns, so that a stop
        // requested inside that step can find it.
        sequences.Add(s);
        Advance(s);
        return s;
    }

    internal void StopSequences(Behaviour owner, string? name)
    {
        // (a behaviour that goes stops all its sequences: its delayed calls are dropped at the next run)
        if (owner.destroyed) ownersGone = true;
        foreach (var s in sequences)
            if (ReferenceEquals(s.owner, owner) && (name is null || s.Name == name)) { s.done = true; sequencesDirty = true; }
    }

    internal void StopSequencesOf(SceneObject obj)
    {
        foreach (var s in sequences)
            if (!s.done && ReferenceEquals(s.owner.owner, obj)) { s.done = true; sequencesDirty = true; }
    }

    /// <summary>Runs one step of the sequence and reads the wait it yields.</summary>
    void Advance(Sequence s)
    {
        // A routine that is in the middle of a step must not be stepped again from within it.
        if (s.done || s.running) return;
        bool more;
        s.running = true;
        s.advancedFrame = rt.Time.FrameCount;
        try { more = s.routine.MoveNext(); }
        catch (Exception ex)
        {
            rt.ReportFailure(s.owner, "sequence " + (s.Name ?? s.routine.GetType().Name), ex);
            more = false;
        }
        finally { s.running = false; }
        // The step may have stopped its own sequence; the wait it yielded is then not read.
        if (!more || s.done) { s.done = true; sequencesDirty = true; return; }
        switch (s.routine.Current)
        {
            case null: s.kind = Sequence.WaitKind.NextFrame; break;
            case WaitSeconds w: s.kind = Sequence.WaitKind.GameTime; s.until = rt.Time.Time + w.Seconds; break;
            case WaitRealSeconds w: s.kind = Sequence.WaitKind.RealTime; s.until = rt.Time.RealTime + w.Seconds; break;
            case WaitEndOfFrame: s.kind = Sequence.WaitKind.EndOfFrame; break;
            // Tested ahead of IWait, so an object that is both is run as a nested routine. Its
            // first step happens right here, within the parent's step.
            case IEnumerator nested:
                s.kind = Sequence.WaitKind.Nested;
                s.condition = StartSequence(s.owner, nested, null);
                break;
            case IWait wait: s.kind = Sequence.WaitKind.Condition; s.condition = wait; break;
            // An unrecognised yielded value waits one frame, like null.
            default: s.kind = Sequence.WaitKind.NextFrame; break;
        }
    }

    internal void RunSequences()
    {
        // Sequences started during the pass are left out; they took their first step when they
        // started.
        int n = sequences.Count;
        double now = rt.Time.Time, real = rt.Time.RealTime;
        long frame = rt.Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var s = sequences[i];
            if (s.done) continue;
            if (s.owner.destroyed || s.owner.owner is null || s.owner.owner.destroyed) { s.done = true; sequencesDirty = true; continue; }
            if (s.advancedFrame == frame) continue; // at most one step a frame: a wait yielded this frame counts from the next
            switch (s.kind)
            {
                case Sequence.WaitKind.NextFrame: Advance(s); break;
                // The margin absorbs rounding in summed frame times: 0.1 added ten times gives
                // slightly less than 1.0, yet a wait until 1.0 ends on that frame.
                case Sequence.WaitKind.GameTime: if (now >= s.until - 1e-9) Advance(s); break;
                case Sequence.WaitKind.RealTime: if (real >= s.until - 1e-9) Advance(s); break;
                case Sequence.WaitKind.Condition:
                case Sequence.WaitKind.Nested:
                    // A parent stands before its nested sequence in the list, so it is asked
                    // before the nested one steps in the same pass. A condition that throws ends
                    // the sequence instead of being asked again every frame.
                    bool wait;
                    try { wait = s.condition!.KeepWaiting; }
                    catch (Exception ex) { rt.ReportFailure(s.owner, "sequence wait", ex); s.done = true; sequencesDirty = true; break; }
                    if (!wait) { s.condition = null; Advance(s); }
                    break;
            }
        }
        if (sequencesDirty) { sequences.RemoveAll(static s => s.done); sequencesDirty = false; }
    }

    /// <summary>
    /// There is no check of the frame of the last step here, so a wait yielded earlier in a frame
    /// can end in that same frame. Yielding it again waits for the next pass, as each sequence is
    /// visited once.
    /// </summary>
    internal void RunEndOfFrame()
    {
        int n = sequences.Count;
        for (int i = 0; i < n; i++)
        {
            var s = sequences[i];
            if (!s.done && s.kind == Sequence.WaitKind.EndOfFrame) Advance(s);
        }
        if (sequencesDirty) { sequences.RemoveAll(static s => s.done); sequencesDirty = false; }
    }

    internal bool HasRunning(Behaviour owner, string name)
    {
        foreach (var s in sequences) if (!s.done && ReferenceEquals(s.owner, owner) && s.Name == name) return true;
        return false;
    }
}
