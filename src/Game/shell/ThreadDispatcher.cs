using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>
/// Hands work from any thread to the main thread: entries queue under one lock and all start, in order, in the
/// first frame after they were added.
/// </summary>
public sealed class ThreadDispatcher : Behaviour
{
    static readonly Queue<Action> _executionQueue = new();
    static ThreadDispatcher? instance;

    /// <summary>The dispatcher on its hidden surviving object; created on first access (main thread).</summary>
    public static ThreadDispatcher Instance
    {
        get
        {
            if (instance is not null && !instance.IsDestroyed) return instance;
            var rt = Runtime.Current ?? throw new InvalidOperationException("no runtime");
            var obj = new SceneObject("Thread Dispatcher");
            instance = obj.AddComponent<ThreadDispatcher>();
            rt.Scenes.Active.AddRoot(obj);
            obj.MarkSurvive();
            return instance;
        }
    }

    public override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0) _executionQueue.Dequeue().Invoke();
        }
    }

    /// <summary>Queues a timed sequence to start on the main thread.</summary>
    public void Enqueue(IEnumerator sequence)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(() => StartSequence(sequence));
        }
    }

    /// <summary>Queues an action to run on the main thread; a failure is logged and later entries still run.</summary>
    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    IEnumerator ActionWrapper(Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error("Dispatcher : " + ex.Message); }
        yield return null;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ResetClassState()
    {
        instance = null;
        lock (_executionQueue) _executionQueue.Clear();
    }
}
