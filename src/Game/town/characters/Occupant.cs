using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// A character a place has taken (a seat, a bed, a boat, the shower, the panel) is held there: weightless, still,
/// and not pushed about by whatever lands on it, until the finger takes it again.
/// </summary>
internal static class Occupant
{
    public static void Hold(SceneObject character)
    {
        var body = character.GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        body.Type = BodyType.Kinematic;
    }

    /// <summary>Once in the finger the character moves and falls freely again.</summary>
    public static void ReleaseWhenHeld(SceneObject character, DragAndDropPelko? picker)
    {
        if (picker is null || !ReferenceEquals(picker.draggedObject, character)) return;
        var body = character.GetComponent<Body>();
        if (body is null || body.Type != BodyType.Kinematic) return;
        body.Type = BodyType.Dynamic;
        // let go before it is moved, it falls from where it was held rather than floating there
        body.GravityScale = 1f;
    }
}
