using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A water pail that flips left and right every 3 s.</summary>
public sealed class WaterBucket : Behaviour
{
    const float Every = 3f;
    static readonly Vector3 mirrored = new(-1f, 1f, 1f);

    // the bucket's x scale is positive
    [RuntimeState] public bool isPositive = true;

    public override void Awake() => ChangeScale();

    public void ChangeScale()
    {
        bool was = isPositive;
        isPositive = !isPositive;
        Object.LocalScale = was ? mirrored : Vector3.One;
        Invoke(nameof(ChangeScale), Every);
    }
}
