/*
 * Drives component handlers from awake to destroy and runs the per-frame passes. Activate and
 * Deactivate hook a component in and out: they file a behaviour in an update list for each frame
 * handler its type has, and keep the slot numbers on the behaviour itself. Start is deferred:
 * Activate queues the component, RunStarts drains the queue, and the frame passes skip a behaviour
 * until it has started. Runtime.Step sets the order: starts, fixed updates, starts again, update,
 * late update.
 */
using System.Diagnostics;

namespace Pebbleton.Engine;

/// <summary>
/// Calls component lifecycle handlers in order (awake → enable → start → frame calls → disable → destroy) and keeps
/// the lists of behaviours that want per-frame calls. Every handler runs under the failure rule.
/// </summary>
public sealed class Lifecycle
{
    readonly Runtime rt;
    readonly SlotList updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startBatch = new();

    internal Lifecycle(Runtime rt) { this.rt = rt; }

    public int UpdatingCount => updaters.Live;

    /// <summary>When set, told of every awake, enable and start with the timestamps around it (a profile of a switch).</summary>
    public Action<Component, string, long, long>? HandlerTimer { get; set; }

    internal void Activate(Component c)
    {
        if (c.destroyed || c.owner is null || !c.owner.activeInHierarchy) return;
        if (!c.awoken)
        {
            // Set before the call, so Awake runs once even if it throws or leads back into
            // Activate.
            c.awoken = true;
            long t0 = HandlerTimer is null ? 0 : Stopwatch.GetTimestamp();
            try { c.Awake(); } catch (Exception ex) { rt.ReportFailure(c, "Awake", ex); }
            HandlerTimer?.Invoke(c, "Awake", t0, Stopwatch.GetTimestamp());
            // Awake may have destroyed the component or switched its object off; a later Activate
            // then skips Awake and goes on from the enabling step.
            if (c.destroyed || c.owner.destroyed || !c.owner.activeInHierarchy) return;
        }
        if (!c.Enabled || c.enabledHooked) return;
        c.enabledHooked = true;
        if (c is Behaviour b)
        {
            var info = BehaviourTypeInfo.Get(b.GetType());
            if (info.HasUpdate) b.updateSlot = updaters.Add(b);
            if (info.HasFixedUpdate) b.fixedSlot = fixedUpdaters.Add(b);
            if (info.HasLateUpdate) b.lateSlot = lateUpdaters.Add(b);
        }
        long e0 = HandlerTimer is null ? 0 : Stopwatch.GetTimestamp();
        try { c.OnEnable(); } catch (Exception ex) { rt.ReportFailure(c, "OnEnable", ex); }
        HandlerTimer?.Invoke(c, "OnEnable", e0, Stopwatch.GetTimestamp());
        // The Contains check keeps one entry when a component is disabled and enabled again before
        // its Start. A type without Start counts as started at once; otherwise the frame passes
        // would skip it forever.
        if (!c.started && BehaviourTypeInfo.Get(c.GetType()).HasStart && !startQueue.Contains(c)) startQueue.Add(c);
        else if (!c.started && !BehaviourTypeInfo.Get(c.GetType()).HasStart) c.started = true;
    }

    internal void Deactivate(Component c)
    {
        if (!c.enabledHooked) return;
        c.enabledHooked = false;
        if (c is Behaviour b)
        {
            if (b.updateSlot >= 0) { updaters.Remove(b.updateSlot); b.updateSlot = -1; }
            if (b.fixedSlot >= 0) { fixedUpdaters.Remove(b.fixedSlot); b.fixedSlot = -1; }
            if (b.lateSlot >= 0) { lateUpdaters.Remove(b.lateSlot); b.lateSlot = -1; }
            // Sequences stop only when the object itself is inactive; disabling just the behaviour
            // leaves them running.
            if (b.owner is not null && !b.owner.activeInHierarchy) rt.Scheduler.StopSequences(b, null);
        }
        try { c.OnDisable(); } catch (Exception ex) { rt.ReportFailure(c, "OnDisable", ex); }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        Deactivate(c);
        // A component that never awoke gets no OnDestroy. The destroyed flag is set after the
        // handlers, so they still see it as false.
        if (c.awoken)
            try { c.OnDestroy(); } catch (Exception ex) { rt.ReportFailure(c, "OnDestroy", ex); }
        c.destroyed = true;
        if (c is Behaviour b) rt.Scheduler.StopSequences(b, null);
    }

    /// <summary>Calls Start on every behaviour enabled since the last call, in the order they were enabled.</summary>
    internal void RunStarts()
    {
        // Batches let a Start enable further components: those land in the emptied queue and start
        // in the next round of this same call.
        while (startQueue.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in startBatch)
            {
                // A component disabled while waiting drops out here unstarted; Activate queues it
                // again when it is next enabled.
                if (c.started || !c.IsActiveAndEnabled) continue;
                c.started = true;
                long t0 = HandlerTimer is null ? 0 : Stopwatch.GetTimestamp();
                try { c.Start(); } catch (Exception ex) { rt.ReportFailure(c, "Start", ex); }
                HandlerTimer?.Invoke(c, "Start", t0, Stopwatch.GetTimestamp());
            }
        }
    }

    internal void RunUpdate()
    {
        var items = updaters.Items;
        // The count is fixed up front, so a behaviour added during the pass waits for the next
        // one.
        int n = updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (b is null || !b.started) continue;
            try { b.Update(); } catch (Exception ex) { rt.ReportFailure(b, "Update", ex); }
        }
        // Closing holes moves entries to lower slots, so it waits until the loop is over.
        updaters.CompactIfNeeded(SlotKind.Update);
    }

    /// <summary>
    /// Runtime.Step calls this zero to five times a frame, with no starts between the steps, so a
    /// behaviour still awaiting Start is passed over in all of them.
    /// </summary>
    internal void RunFixedUpdate()
    {
        var items = fixedUpdaters.Items;
        int n = fixedUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (b is null || !b.started) continue;
            try { b.FixedUpdate(); } catch (Exception ex) { rt.ReportFailure(b, "FixedUpdate", ex); }
        }
        fixedUpdaters.CompactIfNeeded(SlotKind.Fixed);
    }

    internal void RunLateUpdate()
    {
        var items = lateUpdaters.Items;
        int n = lateUpdaters.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (b is null || !b.started) continue;
            try { b.LateUpdate(); } catch (Exception ex) { rt.ReportFailure(b, "LateUpdate", ex); }
        }
        lateUpdaters.CompactIfNeeded(SlotKind.Late);
    }

    internal enum SlotKind { Update, Fixed, Late }

    /// <summary>An append list whose removals leave holes, closed up between passes, so iteration never allocates.</summary>
    sealed class SlotList
    {
        public Behaviour?[] Items = new Behaviour?[64];
        /// <summary>
        /// Slots in use including holes, so Count is Live plus holes.
        /// </summary>
        public int Count;
        public int Live;
        int holes;

        public int Add(Behaviour b)
        {
            if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
            Items[Count] = b;
            Live++;
            return Count++;
        }

        public void Remove(int slot)
        {
            if (slot < 0 || slot >= Count || Items[slot] is null) return;
            Items[slot] = null;
            Live--;
            holes++;
        }

        /// <summary>
        /// Keeps the order. With A, a hole and C, Count goes from 3 to 2 and C moves from slot 2 to
        /// 1.
        /// </summary>
        public void CompactIfNeeded(SlotKind kind)
        {
            if (holes == 0) return;
            int w = 0;
            for (int r = 0; r < Count; r++)
            {
                var b = Items[r];
                if (b is null) continue;
                Items[w] = b;
                // The behaviour must learn its new slot, or Deactivate would later remove
                // whichever one sits at the old number.
                switch (kind)
                {
                    case SlotKind.Update: b.updateSlot = w; break;
                    case SlotKind.Fixed: b.fixedSlot = w; break;
                    default: b.lateSlot = w; break;
                }
                w++;
            }
            for (int i = w; i < Count; i++) Items[i] = null;
            Count = w;
            holes = 0;
        }
    }
}
