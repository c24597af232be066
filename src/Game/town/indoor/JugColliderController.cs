using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>The juicer's jug: a fruit dropped on it stays inside, all on the same spot.</summary>
public sealed class JugColliderController : Behaviour
{
    static readonly Vector3 FruitPlace = new(-7, -14, 0);

    public override void OnTriggerEnter(Area other)
    {
        var fruit = other.Object;
        if (fruit.Tag != "Fruit") return;
        DragAndDropPelko.Instance!.draggedObject = null;
        fruit.GetComponent<Area>()!.Enabled = false;
        fruit.GetComponent<Body>()!.Simulated = false;
        fruit.SetParent(Object);
        fruit.LocalPosition = FruitPlace;
    }
}
