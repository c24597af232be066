using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// A rubbish bin that swallows leftovers dropped into it: the item loses its body and area, becomes the bin's
/// child and sinks into the opening, the needle turns and the bin's animation plays from its start.
/// </summary>
public sealed class BinController : Behaviour
{
    // the needle on the bin that turns with each item (may be none)
    public Image? niddle;

    public override void OnTriggerEnter(Area other)
    {
        var item = other.Object;
        Log.Info("COllide Tag : " + item.Tag);
        if (item.Tag is not ("BinItem" or "Eatable3Parts")) return;
        SoundManager.Instance!.PlayObjectsSounds(2);
        var picker = DragAndDropPelko.Instance ?? Runtime.FindObjectOfType<DragAndDropPelko>();
        if (picker is not null) picker.draggedObject = null;
        var body = item.GetComponent<Body>();
        if (body is not null) Runtime.Destroy(body);
        var area = item.GetComponent<BoxArea>();
        if (area is not null) area.Enabled = false;
        item.SetParent(Object, keepWorld: true);
        // down into the opening, peeking out over the rim
        var opening = Object.TransformPoint(new Vector2(0f, Object.Size.Y * 0.25f));
        QuickTween.Move(item, new Vector3(opening.X, opening.Y, 0f), 0.3f);
        niddle?.Object.RotateZ(-25f);
        Invoke(nameof(Dealy), 0.1f);
    }

    public void Dealy()
    {
        var animator = GetComponent<Animator>()!;
        animator.Rebind();
        animator.Enabled = true;
    }

    /// <summary>Empties the bin (the swallowed items go at the end of the frame).</summary>
    public void BinItemsDestroy()
    {
        for (int i = 0; i < Object.ChildCount; i++) Object.GetChild(i).Destroy();
    }
}
