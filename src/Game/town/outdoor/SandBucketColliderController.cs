/*
 * A touching spoon that carries visible sand raises the bucket's sand by one step while it lies
 * below the full mark, and the spoon's sand is hidden either way.
 */
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A bucket the spoon fills: each spoonful raises the sand inside until it is full.</summary>
public sealed class SandBucketColliderController : Behaviour
{
    const float FullAt = -40.5f, Spoonful = 5f;

    public SceneObject? sand;

    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Tag != "SandSpoon") return;
        var spoon = other.Object.GetComponent<SandSpoonColliderController>();
        if (spoon is null) return;
        var p = sand!.LocalPosition;
        // The level is tested before the lift, so sand at -41 still rises to -36.
        if (p.Y < FullAt && spoon.spoonSand!.Enabled)
        {
            sand.LocalPosition = new Vector3(p.X, p.Y + Spoonful, 0f);
            spoon.spoonSand.Enabled = false;
            spoon.SandOut();
        }
        else spoon.spoonSand!.Enabled = false;
    }
}
