using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Shell;

/// <summary>
/// Keeps the copies play makes from piling up: every copy made in the scene is noted in the order it was made, and
/// while more than <see cref="Limit"/> of them lie loose (under the picker's item container, not in the finger),
/// the oldest loose one goes with a puff; copies in the scene's <see cref="Containers"/> count with the loose ones. A
/// copy hidden in the item container or a container (a hand took it and shows its picture instead) goes at once.
/// Copies any other place has taken (a plate, a hook) are never taken away.
/// </summary>
public sealed class PlayCopyLimit : Behaviour
{
    /// <summary>Loose copies the scene keeps at most.</summary>
    public int Limit = 12;
    /// <summary>The puff played where a copy goes.</summary>
    public ParticleEmitter? Puff;
    /// <summary>Places that keep what is put in them for good (a bucket of caught fish): their copies count too.</summary>
    public List<SceneObject?> Containers = new();

    readonly List<SceneObject> copies = new();
    Runtime? rt;
    // what the last count saw: the count changes only with the tree (a copy made, moved, hidden or gone) or the finger
    int seenTree = -1;
    SceneObject? seenHeld;

    /// <summary>Copies taken away in this scene.</summary>
    public int Removed { get; private set; }

    public override void Awake()
    {
        rt = Runtime;
        rt.Instantiated += Noted;
    }

    public override void OnDestroy()
    {
        if (rt is not null) rt.Instantiated -= Noted;
    }

    void Noted(SceneObject copy)
    {
        if (copy.Scene == Object.Scene) copies.Add(copy);
    }

    public override void LateUpdate()
    {
        if (copies.Count == 0) return;
        var picker = DragAndDropPelko.Instance;
        var held = picker?.draggedObject;
        if (rt!.TreeVersion == seenTree && ReferenceEquals(held, seenHeld)) return;
        seenTree = rt.TreeVersion;
        seenHeld = held;
        var items = picker?.ItemParent;
        int loose = 0, oldest = -1;
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var c = copies[i];
            if (c.IsDestroyed) { copies.RemoveAt(i); continue; }
            bool inItems = items is not null && ReferenceEquals(c.Parent, items);
            if ((!inItems && !InContainer(c)) || ReferenceEquals(c, held)) continue;
            if (!c.ActiveSelf)
            {
                // hidden where it lay: taken into a hand, and nothing brings it back
                c.Destroy();
                copies.RemoveAt(i);
                continue;
            }
            loose++;
            oldest = i;   // the walk runs newest to oldest
        }
        if (loose <= Math.Max(0, Limit) || oldest < 0) return;
        TakeAway(copies[oldest]);
        copies.RemoveAt(oldest);
    }

    bool InContainer(SceneObject c)
    {
        for (int i = 0; i < Containers.Count; i++)
            if (Containers[i] is { IsDestroyed: false } place && ReferenceEquals(c.Parent, place)) return true;
        return false;
    }

    void TakeAway(SceneObject copy)
    {
        if (Puff is not null)
        {
            var p = copy.Position;
            Puff.Object.Position = new Vector3(p.X, p.Y, Puff.Object.Position.Z);
            Puff.Emit(Math.Max(1, Puff.Burst));
        }
        Removed++;
        Log.Info($"{copy.Name}: a copy past the scene's {Limit} goes");
        copy.Destroy();
    }
}
