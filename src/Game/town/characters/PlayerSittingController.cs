using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// The body of the eating, beach and play characters: blinks, sits on seats with a place of its own for each
/// named seat, lies in beds, takes items into its hands and goes back to the character panel. Its first child
/// is the standing body and its second the sitting body, each with a box area.
/// </summary>
public sealed class PlayerSittingController : Behaviour, IStayTags
{
    /// <summary>A seat raises its sitter by 0.5 world units.</summary>
    const float SeatRaise = 0.5f * PhysicsWorld.CanvasPerUnit;

    public Image? Eyes, SittingEyes;
    public Image? SitPicker, StandPicker;
    [RuntimeState] public bool inPanel = true;
    // local position taken in a bed
    public Vector3 myBedPosition;
    [RuntimeState] public Vector3 myLocalScale;
    // the scene's picker, found before the first frame
    [RuntimeState] public DragAndDropPelko? TmpDrag;
    [RuntimeState] public SceneObject? TempChair;
    [RuntimeState] public bool isSleeping;

    bool InFinger => TmpDrag is not null && ReferenceEquals(TmpDrag.draggedObject, Object);

    public override void Start()
    {
        TmpDrag = DragAndDropPelko.Instance ?? Runtime.FindObjectOfType<DragAndDropPelko>();
        myLocalScale = Object.LocalScale;
        OpenEyes();
    }

    // the picker only tells family characters that they left the panel; this one notices it itself
    public override void LateUpdate()
    {
        if (inPanel && InFinger) inPanel = false;
        Occupant.ReleaseWhenHeld(Object, TmpDrag);
    }

    // ---- blinking: open 1 s, closed 0.4 s; a sleeper keeps its eyes closed ----------------------

    public void OpenEyes()
    {
        if (isSleeping) return;
        Eyes!.Enabled = false;
        SittingEyes!.Enabled = false;
        CancelInvoke(nameof(CloseEyes));
        Invoke(nameof(CloseEyes), 1f);
    }

    public void CloseEyes()
    {
        Eyes!.Enabled = true;
        SittingEyes!.Enabled = true;
        if (isSleeping) return;
        CancelInvoke(nameof(OpenEyes));
        Invoke(nameof(OpenEyes), 0.4f);
    }

    // ---- contacts -----------------------------------------------------------------------------

    public override void OnTriggerEnter(Area other)
    {
        // an area switched off earlier in this step (by another area of this character) has no contact left
        if (!other.IsActiveAndEnabled) return;
        var o = other.Object;
        if (o.Tag == "PickAbleItems" && !InFinger && !inPanel) PickAbleItemsActivated(o);

        if (o.Tag == "CharacterPanel" && InFinger && !inPanel)
        {
            TmpDrag!.draggedObject = null;
            inPanel = true;
            Halt();
            GetComponent<BoxArea>()!.IsTrigger = true;
            var scroll = o.Parent!.GetChild(1).GetComponent<ScrollView>()!;
            Object.SetParent(scroll.Content, keepWorld: true);
            StandInStrip(scroll.Content!);
        }

        if (o.Tag == "Bed" && !inPanel && InFinger)
        {
            Log.Info("Bed Collide");
            TmpDrag!.draggedObject = null;
            Halt();
            Object.SetParent(o, keepWorld: true);
            Object.LocalPosition = myBedPosition;
            Object.LocalEulerAngles = Vector3.Zero;
            isSleeping = true;
            CloseEyes();
        }
    }

    public override void OnTriggerExit(Area other)
    {
        if (other.Object.Tag != "Bed" || !InFinger || inPanel) return;
        isSleeping = false;
        OpenEyes();
    }

    static readonly string[] StayTags = ["Chair"];
    string[]? IStayTags.StayTags => StayTags;

    public override void OnTriggerStay(Area other)
    {
        // an area switched off earlier in this step (by another area of this character) has no contact left
        if (!other.IsActiveAndEnabled) return;
        var seat = other.Object;
        if (seat.Tag != "Chair" || InFinger || inPanel) return;

        TempChair = seat;
        Halt();
        other.Enabled = false;
        TmpDrag!.IsSitOnChair = true;
        var standing = Object.GetChild(0);
        var sitting = Object.GetChild(1);
        standing.GetComponent<Image>()!.Enabled = false;
        sitting.GetComponent<Image>()!.Enabled = true;
        standing.GetComponent<BoxArea>()!.IsTrigger = false;
        sitting.GetComponent<BoxArea>()!.IsTrigger = false;
        var p = seat.Position;
        Object.Position = new Vector3(p.X, p.Y + SeatRaise, p.Z);

        switch (seat.Name)
        {
            case "SeatCoverOff": case "Horse": case "Chair5_BackLayer": case "Chair6_BackLayer":
                Object.SetParent(seat, keepWorld: true);
                break;
            case "TubCollider":
                Object.SetParent(seat, keepWorld: true);
                Object.LocalPosition = new Vector3(50f, -50f, 0f);
                break;
            case "Chair_Eating_Beach":
                Object.SetParent(seat, keepWorld: true);
                Object.LocalPosition = new Vector3(0f, -108f, 0f);
                break;
            case "Plane":
                Object.SetParent(seat.GetChild(0), keepWorld: true);
                Object.LocalPosition = new Vector3(0f, -40f, 0f);
                break;
            case "Swing1": case "Swing2":
                Object.SetParent(seat, keepWorld: true);
                Object.LocalPosition = new Vector3(0f, -285f, 0f);
                Object.LocalScale = Vector3.One;
                break;
            case "CsaLeft": case "CsaRight":
                Object.SetParent(seat, keepWorld: true);
                Object.LocalPosition = Vector3.Zero;
                Object.LocalEulerAngles = Vector3.Zero;
                break;
        }
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Tag == "WaterItems") Object.SetParent(collision.Other, keepWorld: true);
    }

    // ---- hands, seat, animator ----------------------------------------------------------------

    /// <summary>Takes an item: it is hidden and its picture shows in the hands.</summary>
    public void PickAbleItemsActivated(SceneObject item)
    {
        var image = item.GetComponent<Image>()!;
        image.Enabled = false;
        Log.Info("Other sprite Name" + image.Sprite?.Name);
        SitPicker!.Sprite = image.Sprite;
        SitPicker.Enabled = true;
        StandPicker!.Enabled = true;
    }

    /// <summary>Leave the seat, when this character is picked up from it.</summary>
    public void ChairColliderOn()
    {
        if (TempChair is null || inPanel || !InFinger) return;
        TempChair.GetComponent<Area>()!.Enabled = true;
        TempChair = null;
        Object.GetChild(0).GetComponent<Image>()!.Enabled = true;
        Object.GetChild(1).GetComponent<Image>()!.Enabled = false;
    }

    public void ChangePickingSprite(int index)
    {
        SitPicker!.Object.SetActive(true);
        StandPicker!.Object.SetActive(true);
        SitPicker.SetNativeSize();
        StandPicker.SetNativeSize();
    }

    public void DisableAnimator()
    {
        GetComponent<Animator>()!.Enabled = false;
        SoundManager.Instance?.StopSound();
    }

    /// <summary>Stands on the strip's floor like the panel's own characters, not half off the panel's edge.</summary>
    void StandInStrip(SceneObject content)
    {
        const float Floor = 8f;
        var box = GetComponent<BoxArea>()!;
        var scale = Object.LocalScale;
        float halfWidth = box.Size.X * scale.X / 2f, bottom = (box.Offset.Y - box.Size.Y / 2f) * scale.Y;
        float room = MathF.Max(0f, content.Size.X / 2f - halfWidth);
        var at = Object.LocalPosition;
        Object.LocalPosition = new Vector3(Math.Clamp(at.X, -room, room), -content.Size.Y / 2f + Floor - bottom, at.Z);
    }

    void Halt() => Occupant.Hold(Object);
}
