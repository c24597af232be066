using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>
/// The bathtub: while its curtain is open, a thing left in the tub loses its box and stays in the water. The
/// family is left out (a bather has the shower place), and a sunk thing is held still so it never drops away.
/// </summary>
public sealed class bathtub_script : Behaviour
{
    public Image? curtain;

    public override void OnTriggerStay(Area other)
    {
        // the curtain's open picture is the one whose name ends in "open"
        if (curtain?.Sprite?.Name is not { } name || !name.EndsWith("open", StringComparison.Ordinal)) return;
        var o = other.Object;
        if (o.GetComponent<PebbletonCharacters>() is not null) return;
        if (ReferenceEquals(DragAndDropPelko.Instance?.draggedObject, o)) return;
        if (o.GetComponent<BoxArea>() is not { Enabled: true } box) return;
        box.Enabled = false;
        if (o.GetComponent<Body>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }
}
