/*
 * Keeps the state of one timed iterator, and is itself an IWait, so another sequence can wait on
 * it until done turns true.
 */
using System.Collections;

namespace Pebbleton.Engine;

/// <summary>A running timed sequence: an iterator that yields waits, owned by a behaviour's object.</summary>
public sealed class Sequence : IWait
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, EndOfFrame, Condition, Nested }

    internal readonly Behaviour owner;
    internal readonly IEnumerator routine;
    internal WaitKind kind;
    internal double until;
    internal IWait? condition;
    internal bool done;
    internal bool running;
    internal long advancedFrame = -1;

    internal Sequence(Behaviour owner, IEnumerator routine, string? name)
    {
        this.owner = owner;
        this.routine = routine;
        Name = name;
    }

    public string? Name { get; }
    public Behaviour Owner => owner;
    public bool IsDone => done;
    public bool KeepWaiting => !done;

    /// <summary>
    /// Only sets the flag: the iterator is neither advanced nor disposed here, and KeepWaiting
    /// turns false at once.
    /// </summary>
    public void Stop() => done = true;
}
