using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A broom that sweeps mud away: each pass fades the mud a tenth; a pass over faded mud switches its area off
/// and lets the mud come back later. Let go, the broom returns to its place.
/// </summary>
public sealed class BroomController : Behaviour
{
    [RuntimeState] public Vector3 myPos;
    [RuntimeState] public Body? rb;

    public override void Awake()
    {
        myPos = Object.LocalPosition;
        rb = GetComponent<Body>();
    }

    public override void OnTriggerEnter(Area other)
    {
        var mud = other.Object;
        if (!IsMud(mud)) return;
        var image = mud.GetComponent<Image>()!;
        if (image.Color.A > 0f) image.Color = Engine.Color.White.WithAlpha(image.Color.A - 0.1f);
        else
        {
            mud.SendMessage("enabledMud");
            mud.GetComponent<BoxArea>()!.Enabled = false;
        }
    }

    /// <summary>A mud patch is known by its behaviour's name (it belongs to the outdoor places).</summary>
    static bool IsMud(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is Behaviour b && !b.IsDestroyed && c.GetType().Name == "MudController") return true;
        return false;
    }

    public override void OnPointerUp()
    {
        rb!.GravityScale = 0f;
        rb.Velocity = Vector2.Zero;
        Object.LocalPosition = myPos;
    }
}
