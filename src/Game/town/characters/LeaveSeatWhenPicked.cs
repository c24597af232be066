using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// Takes a seated sitting-controller character off its seat as soon as the finger picks it up (the picker does
/// this only for the family characters).
/// </summary>
public sealed class LeaveSeatWhenPicked : Behaviour
{
    [RuntimeState] public PlayerSittingController? sitter;

    public override void Start() => sitter = GetComponent<PlayerSittingController>();

    public override void LateUpdate()
    {
        var picker = DragAndDropPelko.Instance;
        if (picker is null || sitter is null || sitter.TempChair is null) return;
        if (ReferenceEquals(picker.draggedObject, Object)) sitter.ChairColliderOn();
    }
}
