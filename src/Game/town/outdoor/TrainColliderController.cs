using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A slot of the toy train: the engine's slot takes an engine, a wagon's slot any wagon. The slot shows the
/// piece and the piece goes back to its own place, to be used again.
/// </summary>
public sealed class TrainColliderController : Behaviour
{
    // looks of the train's engine and of its boxes, and the spots the pieces go to
    public List<Sprite?> Engine = new();
    public List<Sprite?> Boxes = new();
    public List<Vector2> positions = new();

    public override void OnTriggerEnter(Area other)
    {
        var piece = other.Object;
        var (sprite, at) = Object.Name switch
        {
            "Enginr" when piece.Tag == "Engine" => piece.Name switch
            {
                "ToyTrain" => (2, 0),
                "ToyTrain2" => (1, 1),
                "ToyTrain3" => (0, 2),
                _ => (-1, -1),
            },
            "Boggi1" or "Boggi2" or "Boggi3" when piece.Tag == "TrainBox" => piece.Name switch
            {
                "Center3" or "End3" => (0, 5),
                "End2" => (4, 8),
                "End1" => (6, 7),
                "CenterYellow" => (3, 4),
                "CenterRed" => (5, 3),
                "Center1" => (6, 6),
                _ => (-1, -1),
            },
            _ => (-1, -1),
        };
        if (sprite < 0) return;
        GetComponent<Image>()!.Sprite = Object.Name == "Enginr" ? Engine[sprite] : Boxes[sprite];
        // the finger lets go of this piece; a piece sinking into the slot by itself leaves the finger's hold alone
        var picker = DragAndDropPelko.Instance;
        if (picker is not null && ReferenceEquals(picker.draggedObject, piece)) picker.draggedObject = null;
        other.IsTrigger = false;
        var p = positions[at];
        piece.LocalPosition = new Vector3(p.X, p.Y, 0f);
        // back in its place it rests there, rather than sinking onto the train again
        var body = piece.GetComponent<Body>();
        if (body is not null)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
        }
    }
}
