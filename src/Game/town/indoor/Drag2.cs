using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// Stamp on press: the object jumps under the finger, and a press inside "rct1" leaves a copy of the
/// <see cref="mask"/> template at the template's own place. It does not follow a dragging finger.
/// </summary>
public sealed class Drag2 : Behaviour
{
    // its z is the depth used to turn a finger position into a scene position
    public Vector3 screenPoint;
    // template of the stamp left on press
    public SceneObject? mask;
    [RuntimeState] public Vector3 offset;

    // position of the object when the finger pressed it
    public static Vector2 setPosOnUP;

    public override void Awake() => Runtime.Input.MultiTouchEnabled = false;

    public override void OnPointerDown()
    {
        var p = DragMath.Finger(this, screenPoint.Z) + offset;
        Object.Position = p;
        if (DragMath.StrictlyInside(Runtime.Find("rct1")!, new Vector2(p.X, p.Y)))
        {
            var copy = Instantiate(mask!);
            copy.Position = mask!.Position;
        }
    }


    /// <summary>Records the grip as a free drag does on its press.</summary>
    public void RecordPress()
    {
        var pos = Object.Position;
        offset = pos - DragMath.Finger(this, screenPoint.Z);
        setPosOnUP = new Vector2(pos.X, pos.Y);
    }
}
