using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A place that takes a thrown toy out of the finger, plays its own animation with the toy inside under a fixed
/// name, and at the animation's end puts a fresh copy of the toy back among the loose things. While one toy is
/// inside, others pass.
/// </summary>
public abstract class RideAndReturn : Behaviour
{
    /// <summary>The toy inside, and the name it had before it went in.</summary>
    [RuntimeState] public SceneObject? TempBall;
    [RuntimeState] public new string? Name;
    /// <summary>The pattern of the copy put back.</summary>
    [RuntimeState] public SceneObject? Generated;
    /// <summary>The toy's size among the loose things before it went in; the copy comes back at that size.</summary>
    [RuntimeState] public Vector3 looseScale = Vector3.One;

    /// <summary>The name the animation knows the toy by while it is inside.</summary>
    protected abstract string RideName { get; }

    /// <summary>Where the copy goes under the loose things, or none to leave it where the copy lands.</summary>
    protected abstract Vector3? ReturnPosition { get; }

    protected bool Riding => TempBall is { IsDestroyed: false, IsPendingDestroy: false };

    /// <summary>Takes the toy in: out of the finger, still, its area off, under this place at that sibling index.</summary>
    protected void TakeIn(Area entered, int siblingIndex)
    {
        var toy = entered.Object;
        LetGo(toy);
        var body = toy.GetComponent<Body>();
        if (body is not null)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
        TempBall = toy;
        Name = toy.Name;
        looseScale = toy.LocalScale;
        entered.Enabled = false;
        toy.Name = RideName;
        toy.SetParent(Object, keepWorld: true);
        toy.SetSiblingIndex(siblingIndex);
        Invoke(nameof(Dealy), 0.1f);
    }

    /// <summary>The finger lets go of the object if it holds it; anything else it holds stays in it.</summary>
    public static void LetGo(SceneObject held)
    {
        var picker = DragAndDropPelko.Instance;
        if (picker is not null && ReferenceEquals(picker.draggedObject, held)) picker.draggedObject = null;
    }

    /// <summary>Starts this place's own animation a moment after the toy went in.</summary>
    public virtual void Dealy() => GetComponent<AnimationPlayer>()?.Play();

    /// <summary>The end of the animation: the toy inside goes, and a copy of it is loose again.</summary>
    public void EnableBallCollider()
    {
        Generated = TempBall;
        TempBall = null;
        if (Generated is null || Generated.IsDestroyed) return;
        Generated.Destroy();
        Generated.Name = Name ?? Generated.Name;
        var items = DragAndDropPelko.Instance?.ItemParent;
        if (items is null) return;
        var copy = Instantiate(Generated, items);
        copy.Name = Name ?? copy.Name;
        copy.LocalScale = looseScale;
        copy.LocalEulerAngles = Vector3.Zero;
        var image = copy.GetComponent<Image>();
        if (image is not null) image.Enabled = true;
        var box = copy.GetComponent<BoxArea>();
        if (box is not null) box.Enabled = true;
        if (ReturnPosition is { } at) copy.LocalPosition = at;
    }
}
