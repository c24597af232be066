#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.House;

/// <summary>Buzzes the device when the finger goes down on a "static" thing lying on this object.</summary>
public sealed class vibrate : Behaviour
{
    /// <summary>Ray length: 0.7 world units.</summary>
    const float Reach = 0.7f * PhysicsWorld.CanvasPerUnit;

    // offset from the touch point to the object; stored, not used
    [RuntimeState] public float touchOffset_x, touchOffset_y;

    readonly List<RayHit> hits = new();

    public override void OnPointerDown()
    {
        var p = Runtime.Input.PointerPosition;
        if (Runtime.Physics.RayCastAll(p, p, Reach, hits) == 0) return;
        var hit = hits[0].Object;
        var at = hit.Position;
        touchOffset_x = at.X - p.X;
        touchOffset_y = at.Y - p.Y;
        if (hit.Tag != "static") return;
        Services.Vibration.Vibrate();
        Log.Info("in");
    }
}
