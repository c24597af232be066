using Pebbleton.Engine;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// Takes a seated sitting-controller or player-controller character off its seat as soon as the finger picks it up
/// (the picker does this only for the family characters).
/// </summary>
public sealed class LeaveSeatWhenPicked : Behaviour
{
    [RuntimeState] public PlayerSittingController? sitter;
    [RuntimeState] public PlayerController? player;

    public override void Start()
    {
        sitter = GetComponent<PlayerSittingController>();
        player = GetComponent<PlayerController>();
    }

    public override void LateUpdate()
    {
        var picker = DragAndDropPelko.Instance;
        if (picker is null || !ReferenceEquals(picker.draggedObject, Object)) return;
        if (sitter?.TempChair is not null) sitter.ChairColliderOn();
        if (player?.TempChair is not null) player.ChairColliderOn();
    }
}
