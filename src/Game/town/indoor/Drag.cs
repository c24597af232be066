using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// Free drag: the object follows the finger from where it was gripped. Two named props do more: "piece01"
/// pauses its tween and plays pick and drop sounds, and "roll" grows the dough "belan03" while it rolls over
/// "rct1", then cannot be dragged once the dough is big.
/// </summary>
public sealed class Drag : Behaviour
{
    // its z is the depth used to turn a finger position into a scene position
    public Vector3 screenPoint;
    [RuntimeState] public Vector3 offset;

    /// <summary>Where the last dragged object was pressed, for the whole run.</summary>
    public static Vector2 setPosOnUP;

    public override void Awake() => Runtime.Input.MultiTouchEnabled = false;

    public override void OnPointerDown()
    {
        var pos = Object.Position;
        offset = pos - DragMath.Finger(this, screenPoint.Z);
        setPosOnUP = new Vector2(pos.X, pos.Y);
        GetComponent<BoxArea>()!.IsTrigger = true;
        if (Object.Name == "piece01")
        {
            Tween.Pause(Object);
            Runtime.Find("pick_s")!.GetComponent<AudioSource>()!.Play();
            Object.LocalScale = new Vector3(1, 1, 0);
        }
    }

    public override void OnPointerDrag()
    {
        var p = DragMath.Finger(this, screenPoint.Z) + offset;
        Object.Position = p;
        if (Object.Name == "roll") Roll(new Vector2(p.X, p.Y));
    }

    SceneObject? ind, dough, board;

    void Roll(Vector2 at)
    {
        // looked up on the first roll, not on every frame of the drag
        ind ??= Runtime.Find("ind1")!;
        dough ??= Runtime.Find("belan03")!;
        board ??= Runtime.Find("rct1")!;
        ind.LocalScale = new Vector3(1, 1, 0);
        Tween.Pause(dough);
        if (!DragMath.StrictlyInside(board, at)) return;
        ind.LocalScale = Vector3.Zero;
        if (dough.LocalScale.X < 0.9f)
        {
            Tween.Resume(dough);
            // one growing tween for the whole rolling: a new one each frame would never get past its start
            var s = Object.LocalScale;
            if (!Runtime.Tweens.IsTweening(dough))
                Tween.ScaleTo(dough, new TweenArgs { X = s.X + 0.01f, Y = s.Y + 0.01f, Time = 5f, Ease = EaseType.linear });
        }
        else if (dough.LocalScale.X > 0.9f)
        {
            Runtime.Destroy(this);
            ind.LocalScale = Vector3.Zero;
        }
    }

    public override void OnPointerUp()
    {
        GetComponent<BoxArea>()!.IsTrigger = false;
        if (Object.Name == "piece01")
        {
            Tween.Resume(Object);
            Runtime.Find("drop_s")!.GetComponent<AudioSource>()!.Play();
        }
    }
}
