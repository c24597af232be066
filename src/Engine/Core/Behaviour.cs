using System.Collections;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Engine;

/// <summary>
/// A game behaviour: author-set public fields, per-frame and per-physics-step calls, contact and pointer callbacks,
/// delayed calls by name and timed sequences, all owned by the behaviour's object.
/// </summary>
public abstract class Behaviour : Component
{
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;

    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }

    // contacts: "other" is the area of the other object
    public virtual void OnTriggerEnter(Area other) { }
    public virtual void OnTriggerStay(Area other) { }
    public virtual void OnTriggerExit(Area other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }

    // pointer on this object's area or rectangle
    public virtual void OnPointerDown() { }
    public virtual void OnPointerDrag() { }
    public virtual void OnPointerUp() { }

    // ---- delayed calls --------------------------------------------------------------------

    /// <summary>Calls this behaviour's operation by name after a delay in game seconds.</summary>
    public void Invoke(string operation, float delay) => Runtime.Scheduler.AddDelayed(this, operation, delay, -1f);

    /// <summary>Calls the operation after a delay and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float rate) =>
        Runtime.Scheduler.AddDelayed(this, operation, delay, rate);

    public void CancelInvoke(string operation) => owner?.Runtime?.Scheduler.CancelDelayed(this, operation);
    public void CancelInvoke() => owner?.Runtime?.Scheduler.CancelDelayed(this, null);
    public bool IsInvoking(string operation) => owner?.Runtime?.Scheduler.IsInvoking(this, operation) ?? false;

    // ---- timed sequences ------------------------------------------------------------------

    /// <summary>Starts a timed sequence from an iterator; it is owned by this behaviour's object.</summary>
    public Sequence StartSequence(IEnumerator routine, string? name = null) =>
        Runtime.Scheduler.StartSequence(this, routine, name);

    /// <summary>Starts a timed sequence by the name of this behaviour's iterator operation.</summary>
    public Sequence? StartSequence(string operation, object? arg = null)
    {
        var routine = Messages.CallIterator(this, operation, arg);
        return routine is null ? null : Runtime.Scheduler.StartSequence(this, routine, operation);
    }

    public void StopSequence(string name) => owner?.Runtime?.Scheduler.StopSequences(this, name);
    public void StopSequence(Sequence? sequence) { if (sequence is not null) sequence.Stop(); }
    public void StopAllSequences() => owner?.Runtime?.Scheduler.StopSequences(this, null);

    // ---- conveniences ---------------------------------------------------------------------

    public PlayLog Log => new(Runtime.Log);
    public Rng Random => Runtime.Random;
    public Services.ServiceSet Services => Runtime.Services;

    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null) => Runtime.Instantiate(original, parent);
}
