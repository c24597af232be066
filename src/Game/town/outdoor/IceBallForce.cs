using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A ball that jumps off in a random direction when tapped.</summary>
public sealed class IceBallForce : Behaviour
{
    const float Most = 100f;

    [RuntimeState] public Body? rb;
    // the last force pushed
    [RuntimeState] public float x, y;

    public override void Awake() => rb = GetComponent<Body>();

    public override void OnPointerDown()
    {
        x = Random.Range(-Most, Most);
        y = Random.Range(-Most, Most);
        rb!.AddForce(new Vector2(x, y));
    }
}
