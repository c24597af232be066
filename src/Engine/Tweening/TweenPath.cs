using System.Numerics;

namespace Pebbleton.Engine.Tweening;

/// <summary>
/// A named path for <see cref="Tween.MoveOnPath(SceneObject, string, TweenArgs)"/>: its nodes as world positions,
/// or, when the list is empty, the world positions of the object's children in order.
/// </summary>
public sealed class TweenPath : Component
{
    /// <summary>The path's name; the object's name when empty.</summary>
    public string PathName = "";
    public List<Vector3> Nodes = new();

    public string EffectiveName => string.IsNullOrEmpty(PathName) ? Name : PathName;

    /// <summary>The nodes in world positions.</summary>
    public List<Vector3> WorldNodes()
    {
        if (Nodes.Count > 0) return new List<Vector3>(Nodes);
        var list = new List<Vector3>();
        if (owner is not null) foreach (var c in owner.Children) list.Add(c.Position);
        return list;
    }

    /// <summary>The path of that name in the active or surviving scene, active or not.</summary>
    public static TweenPath? Find(Runtime rt, string name)
    {
        foreach (var p in rt.FindObjectsOfType<TweenPath>(includeInactive: true))
            if (p.EffectiveName == name) return p;
        return null;
    }
}
