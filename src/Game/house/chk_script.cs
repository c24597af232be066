using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.House;

/// <summary>
/// A screen that cycles its pictures on taps: grown-ups standing at it vanish behind it while it is closed and come
/// back when it is folded open again.
/// </summary>
public sealed class chk_script : Behaviour, IStayTags
{
    // the screen whose tap counter decides who is hidden
    public OnClickChangeSprite? obj;
    // not used
    public SceneObject? tempdrag;
    // set by contacts, read by nothing
    [RuntimeState] public bool chk;
    /// <summary>Whoever this screen has hidden: a hidden one has no area left, so no contact brings it back.</summary>
    [RuntimeState] public List<SceneObject> hidden = new();

    static readonly Vector3 Shown = new(1f, 1f, 0f);

    int Counter => obj?.counter ?? 0;

    public override void OnTriggerEnter(Area other)
    {
        var o = other.Object;
        if (o.Tag == "Male" || (o.Tag == "Female" && Counter == 0)) chk = true;
    }

    static readonly string[] StayTags = ["Female", "Male"];
    string[]? IStayTags.StayTags => StayTags;

    public override void OnTriggerStay(Area other)
    {
        var o = other.Object;
        int c = Counter;
        if (o.Tag == "Female" && c == 0) o.LocalScale = Shown;
        // a grown man is hidden while the screen is closed; open, it leaves him standing
        else if ((o.Tag == "Male" && c != 0) || (o.Tag == "Female" && c == 1)) Hide(o);
    }

    public override void OnTriggerExit(Area other)
    {
        var o = other.Object;
        if (o.Tag == "Male" || (o.Tag == "Female" && Counter == 2)) chk = false;
    }

    public override void FixedUpdate()
    {
        if (hidden.Count == 0 || Counter != 0) return;
        foreach (var o in hidden)
            if (!o.IsDestroyed) o.LocalScale = Shown;
        hidden.Clear();
    }

    void Hide(SceneObject o)
    {
        o.LocalScale = Vector3.Zero;
        if (!hidden.Contains(o)) hidden.Add(o);
    }
}
