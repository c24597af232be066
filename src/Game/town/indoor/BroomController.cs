using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A broom that sweeps mud away, a tenth of it a stroke; a stroke over mud already gone puts the patch away until
/// it comes back. Let go, the broom goes back to where it stood.
/// </summary>
public sealed class BroomController : Behaviour
{
    const float Stroke = 0.1f;

    [RuntimeState] public Vector3 myPos;
    [RuntimeState] public Body? rb;

    public override void Awake()
    {
        myPos = Object.LocalPosition;
        rb = GetComponent<Body>();
    }

    public override void OnTriggerEnter(Area other)
    {
        var mud = other.Object.GetComponent<MudController>();
        if (mud is null) return;
        var image = mud.GetComponent<Image>()!;
        if (image.Alpha > 0f) image.Color = Color.White with { A = image.Alpha - Stroke };
        else
        {
            mud.enabledMud();
            var area = mud.GetComponent<BoxArea>();
            if (area is not null) area.Enabled = false;
        }
    }

    public override void OnPointerUp()
    {
        if (rb is not null)
        {
            rb.GravityScale = 0f;
            rb.Velocity = Vector2.Zero;
        }
        Object.LocalPosition = myPos;
    }
}
