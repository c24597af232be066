using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A cabinet shelf that keeps what lands on it (not the player): it stays there, still and weightless.</summary>
public sealed class CabinetLeftCollider : Behaviour
{
    public override void OnCollisionEnter(Collision collision)
    {
        var area = collision.OtherArea;
        var other = area.AttachedBody?.Object ?? area.Object;
        if (other.Tag == "Player") return;
        other.SetParent(Object.Parent, keepWorld: true);
        other.SetSiblingIndex(4);
        var body = other.GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        Log.Info("Done");
    }
}
