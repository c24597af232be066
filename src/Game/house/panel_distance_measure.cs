using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>
/// Puts a released character into the scrolling panel: a "Male" one only when released within 3 units of the
/// panel's bar, a "Female" one wherever it is released.
/// </summary>
public sealed class panel_distance_measure : Behaviour
{
    // the panel's bar and the character placed (character2, character3 are not used)
    public SceneObject? bg_bar, character1, character2, character3;
    // the scene's drag-and-drop picker
    public DragAndDropPelko? drag;

    [RuntimeState] public float distance;

    public override void OnPointerUp()
    {
        var a = bg_bar!.Position;
        var b = character1!.Position;
        distance = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / PhysicsWorld.CanvasPerUnit;
        Log.Info(distance.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        var held = drag!.draggedObject;
        if (held is null) return;
        if (!((distance < 3f && held.Tag == "Male") || held.Tag == "Female")) return;
        var body = character1.GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
        character1.GetComponent<BoxArea>()!.IsTrigger = true;
        var scroll = bg_bar.Parent!.GetChild(1).GetComponent<ScrollView>()!;
        character1.SetParent(scroll.Content, keepWorld: true);
    }
}
