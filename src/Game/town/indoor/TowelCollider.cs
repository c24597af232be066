using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>The towel stand's catch area: the towel brought back hangs on the stand again.</summary>
public sealed class TowelCollider : Behaviour
{
    public override void OnTriggerEnter(Area other)
    {
        var towel = other.Object;
        if (towel.Name != "Towel") return;
        towel.SetActive(false);
        var room = WashRoom._instance!;
        room.TowelStand!.Enabled = true;
        room.TowelStandEmpty!.Enabled = false;
        var body = towel.GetComponent<Body>()!;
        body.Velocity = Vector2.Zero;
        body.GravityScale = 0;
    }
}
