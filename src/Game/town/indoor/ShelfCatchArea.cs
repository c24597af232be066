using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A shelf that takes what is dropped on it: the object becomes the shelf's child, its box area a trigger and its
/// body weightless and still. The shelf's first child may carry particles that play while something is put in.
/// An object still in the finger is not taken by a lasting contact until it is let go.
/// </summary>
public abstract class ShelfCatchArea : Behaviour
{
    /// <summary>Whether the shelf takes this object at all.</summary>
    protected abstract bool Accepts(SceneObject other);

    /// <summary>Whether captures write the contact kind and the object's name to the log.</summary>
    protected virtual bool LogsCaptures => false;

    protected static bool NotMale(SceneObject other) => other.Tag != "Male";

    /// <summary>
    /// The object that moves with the touching area: a child area (a character's feet) stands for its body's
    /// object, and an area without a body is a fixed place that is never taken.
    /// </summary>
    static SceneObject? Mover(Area area) => area.AttachedBody?.Object;

    public override void OnCollisionEnter(Collision collision)
    {
        var other = Mover(collision.OtherArea);
        if (other is null || !Accepts(other)) return;
        if (LogsCaptures) Log.Info("Collision" + other.Name);
        Capture(other);
    }

    public override void OnTriggerEnter(Area other)
    {
        var obj = Mover(other);
        if (obj is null || !Accepts(obj)) return;
        if (LogsCaptures) Log.Info("trigger" + obj.Name);
        Capture(obj);
    }

    public override void OnCollisionExit(Collision collision)
    {
        var other = Mover(collision.OtherArea);
        if (other is null || !Accepts(other)) return;
        StopEffect();
    }

    public override void OnTriggerExit(Area other)
    {
        var obj = Mover(other);
        if (obj is null || !Accepts(obj)) return;
        Log.Info("trigger_chk");
        StopEffect();
    }

    public override void OnCollisionStay(Collision collision)
    {
        var other = Mover(collision.OtherArea);
        if (other is null || !Accepts(other)) return;
        var picker = DragAndDropPelko.Instance;
        if (picker is not null && ReferenceEquals(picker.draggedObject, other)) return;
        if (ReferenceEquals(other.Parent, Object)) return;
        Log.Info("chking");
        other.GetComponent<BoxArea>()!.IsTrigger = true;
        other.SetParent(Object, keepWorld: true);
        Still(other);
    }

    void Capture(SceneObject other)
    {
        other.SetParent(Object, keepWorld: true);
        other.GetComponent<BoxArea>()!.IsTrigger = true;
        Still(other);
        Effect()?.Play();
    }

    static void Still(SceneObject other)
    {
        var body = other.GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
    }

    void StopEffect() => Effect()?.Stop();

    ParticleEmitter? Effect() => Object.ChildCount > 0 ? Object.GetChild(0).GetComponent<ParticleEmitter>() : null;
}
