using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Shell;

/// <summary>
/// Brings back whatever still gets out of the picture: a loose thing whose centre has left the canvas (pushed past
/// an edge, or fallen through the floor) is put back just inside the nearest edge, at rest (a thing with no solid
/// area, which nothing can hold up, also stops falling). The thing in the
/// finger is left alone; the drag keeps it in the picture.
/// </summary>
public sealed class KeepInPicture : Behaviour
{
    /// <summary>Loose things brought back in this scene.</summary>
    public int Rescued { get; private set; }

    // what the last look saw: while the world rests, the tree stays and the finger holds the same thing, nothing
    // new can have left the picture
    int seenTree = -1;
    SceneObject? seenHeld;

    public override void LateUpdate()
    {
        var physics = Runtime.Physics;
        var held = DragAndDropPelko.Instance?.draggedObject;
        if (physics.AtRest && Runtime.TreeVersion == seenTree && ReferenceEquals(held, seenHeld)) return;
        seenTree = Runtime.TreeVersion;
        seenHeld = held;
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!Picture.IsLost(b) || ReferenceEquals(b.Object, held)) continue;
            Bring(b);
            // the list changes when bringing back re-registers a body; go over it again next frame
            if (i >= bodies.Count) break;
        }
    }

    void Bring(Body b)
    {
        var o = b.Object;
        var pos = o.Position;
        var at = new Vector2(pos.X, pos.Y);
        // shift the solid areas that move with the body wholly into the picture (centred when wider than it),
        // so no edge pushes the thing straight out again; a thing without solid areas comes back by its centre
        Vector2 back;
        if (Picture.AreaBounds(b, out var min, out var max, solidOnly: true))
        {
            var shift = new Vector2(Into(min.X, max.X, Picture.HalfWidth), Into(min.Y, max.Y, Picture.HalfHeight));
            back = float.IsFinite(shift.X) && float.IsFinite(shift.Y) ? at + shift : Vector2.Zero;
        }
        else
        {
            // nothing solid to rest on anything: it would only fall out again, so it stays where it comes back
            back = Picture.Clamp(at, new Vector2(Picture.Slack));
            b.GravityScale = 0f;
        }
        o.Position = new Vector3(back.X, back.Y, pos.Z);
        b.Velocity = Vector2.Zero;
        b.AngularVelocity = 0f;
        Rescued++;
        Log.Info($"{o.Name} brought back into the picture from ({(int)pos.X}, {(int)pos.Y})");
    }

    /// <summary>How far to move a span [min, max] to lie within [-half, half] (to its middle when wider).</summary>
    static float Into(float min, float max, float half)
    {
        if (max - min >= 2 * half) return -(min + max) / 2;
        if (min < -half) return -half - min;
        if (max > half) return half - max;
        return 0f;
    }
}
