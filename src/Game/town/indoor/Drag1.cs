using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>Horizontal drag: the object follows the finger sideways only, at its own height.</summary>
public sealed class Drag1 : Behaviour
{
    // its z is the depth of the finger position, its y the fixed screen height
    public Vector3 screenPoint;
    [RuntimeState] public Vector3 offset;

    // position of the object when the finger pressed it
    public static Vector2 setPosOnUP;

    public override void Awake() => Runtime.Input.MultiTouchEnabled = false;

    Vector3 Finger => DragMath.Finger(this, screenPoint.Z) with { Y = screenPoint.Y };

    public override void OnPointerDown()
    {
        var pos = Object.Position;
        offset = pos - Finger;
        setPosOnUP = new Vector2(pos.X, pos.Y);
    }

    public override void OnPointerDrag()
    {
        Object.Position = Finger + offset;
    }
}
