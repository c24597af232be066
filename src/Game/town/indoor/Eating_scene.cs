using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A food picture the child bites into: each press leaves a bite where the finger touched (a copy of the scene's
/// "DepthMask" mark there, and a round cut out of this picture) and hides the "eat_again" hint. The food never
/// moves with the finger and is put back where it was on release.
/// </summary>
public sealed class Eating_scene : Behaviour
{
    // its z is the depth used to turn a finger position into a scene position
    public Vector3 screenPoint;
    [RuntimeState] public Vector3 offset;
    /// <summary>Marks left on the food, oldest first; as many as the picture keeps cuts.</summary>
    [RuntimeState] public Queue<SceneObject> marks = new();

    /// <summary>The food's position at the last press, and the bites taken, for the whole run.</summary>
    public static Vector2 setPosOnUP;
    public static int count;

    Vector3 Finger => DragMath.Finger(this, screenPoint.Z);

    public override void OnPointerDown()
    {
        var p = Finger;
        var pos = Object.Position;
        offset = pos - p;
        setPosOnUP = new Vector2(pos.X, pos.Y);
        Log.Info(p.ToString());
        count++;
        var template = Runtime.Find("DepthMask")!;
        var mark = Instantiate(template);
        mark.Position = new Vector3(p.X, p.Y, 0f);
        mark.LocalEulerAngles = Vector3.Zero;
        var cut = GetComponent<BiteMask>();
        if (cut is not null)
        {
            cut.AddBite(new Vector2(p.X, p.Y), template.Size.X * 0.5f * MathF.Abs(template.LossyScale.X));
            marks.Enqueue(mark);
            // a mark whose cut the picture has let go of goes with it
            while (marks.Count > BiteMask.MaxBites) marks.Dequeue().Destroy();
        }
        Runtime.Find("eat_again")!.LocalScale = Vector3.Zero;
    }


    public override void OnPointerUp()
    {
        offset = Object.Position - Finger;
        Object.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, 0f);
    }

    internal static void ResetClassState()
    {
        setPosOnUP = default;
        count = 0;
    }
}
