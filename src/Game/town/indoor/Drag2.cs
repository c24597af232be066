using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// Stamp on press: the object jumps under the finger, and a press inside "rct1" leaves a copy of the
/// <see cref="mask"/> template at the template's own place. It does not follow a dragging finger.
/// </summary>
public sealed class Drag2 : Behaviour
{
    public Vector3 screenPoint;
    public SceneObject? mask;
    [RuntimeState] public Vector3 offset;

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
