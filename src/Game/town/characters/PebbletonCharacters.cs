using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Progress;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// A family member of the town scenes. Waits in the character panel, and once released decides what a place
/// means: chairs, swings and horses, beds, the shower, boats and floating things, items for its hand, or the
/// panel again. Blinks while awake.
/// </summary>
public sealed class PebbletonCharacters : Behaviour, IStayTags
{
    /// <summary>A seat raises its rider by 0.5 world units.</summary>
    const float SeatRaise = 0.5f * PhysicsWorld.CanvasPerUnit;
    /// <summary>Dragged within 2 world units of the panel bar, the character goes back to the panel.</summary>
    // canvas units: any wider and a character leaving the panel would be pulled straight back
    const float PanelReach = 2f;
    static readonly WaitSeconds panelDelay = new(0.1f);

    // body parts; a character shows either pant or frog (a dress), whichever is enabled
    public Image? shirt, pant, frog;
    // closed-eye overlay of the standing pose
    public Image? eyes;
    // closed-eye overlay of the sitting pose
    public Image? sittingeye;
    // groups of the standing and the sitting face
    public SceneObject? eye, sitting_eyes;
    // the item in the character's hand; enabled while it holds something
    public Image? itemPicker;
    public bool isFemale;
    // limbs of the standing and sitting pose, used when isFemale
    public SceneObject? standright, standleft, sitright, sitleft;
    // pose and holding variants of shirt, pants and dress (frog)
    public Sprite? normalShirts, holdingShirts, normalPant, sittingPant, normalFrog, normalFrogHolding, sittingFrog, sittingFrogHolding;
    [RuntimeState] public bool isSitting, isSleeping;
    [RuntimeState] public bool inPanel = true;
    [RuntimeState] public Vector3 myLocalScale;
    // the lying pose in this character's bed: local position and scale taken when put to bed
    public SceneObject? myBedPosition2;
    // the bed's blanket
    public Image? kambal;
    // the blanket covering and uncovering a sleeper
    public Sprite? kambalon, kambaloff;
    // the character panel's bar
    public SceneObject? bg_bar;
    // the scene's picker, found before the first frame
    [RuntimeState] public DragAndDropPelko? TmpDrag;
    [RuntimeState] public ItemGenerator? itemGenerator;
    // the seat or boat the character occupies
    [RuntimeState] public SceneObject? TempChair, tempBoat;
    /// <summary>The shower area this character last stood under (a scene may have more than one shower).</summary>
    [RuntimeState] public Area? tempShower;
    /// <summary>
    /// Layout of the last place taken that had one. It is not cleared on leaving, so use TempChair
    /// and tempBoat to learn what is occupied.
    /// </summary>
    [RuntimeState] public BoatController? boat;
    // how many times the character entered the bathroom shower
    [RuntimeState] public int chkin;
    // the item last taken, and the sprite it had
    [RuntimeState] public SceneObject? oldItem;
    [RuntimeState] public Sprite? oldSprite;
    // local scale of the item last taken
    [RuntimeState] public Vector3 pickItemScale;
    // size given to an item the character lets go of when it takes a new one
    public float width, height;

    bool InFinger => TmpDrag is not null && ReferenceEquals(TmpDrag.draggedObject, Object);

    bool IsChild => Object.Tag is "Boy" or "Girl";

    public override void Start()
    {
        TmpDrag = DragAndDropPelko.Instance ?? Runtime.FindObjectOfType<DragAndDropPelko>();
        itemGenerator = new ItemGenerator();
        myLocalScale = Object.LocalScale;
        OpenEyes();
        sitting_OpenEyes();
        if (sittingeye is not null) sittingeye.Enabled = false;
        if (sitting_eyes is not null) sitting_eyes.SetActive(false);
        RememberSensors();
        if (inPanel)
        {
            homeStrip = Object.Parent;
            homePosition = Object.LocalPosition;
            SenseOnly();
            if (GetComponent<Body>() is not null) Occupant.Hold(Object);
        }
    }

    public override void LateUpdate() => Occupant.ReleaseWhenHeld(Object, TmpDrag);

    // areas of the body parts that only sense (the mouth): they stay triggers whatever a drop does to the rest
    readonly List<BoxArea> sensors = new();

    /// <summary>In the panel nothing of the character is solid: loose things dropped there are neither pushed nor pinned
    /// under its feet. A drop makes its areas solid again.</summary>
    void SenseOnly()
    {
        foreach (var a in Object.GetComponentsInChildren<BoxArea>(includeInactive: true)) a.IsTrigger = true;
    }

    void RememberSensors()
    {
        foreach (var a in Object.GetComponentsInChildren<BoxArea>(includeInactive: true))
            if (a.IsTrigger && !ReferenceEquals(a.Object, Object)) sensors.Add(a);
    }

    // ---- blinking: open 1 s, closed 0.4 s; a sleeper keeps its eyes closed ----------------------

    public void OpenEyes() => Open(eyes, nameof(CloseEyes));
    public void CloseEyes() => Close(eyes, nameof(OpenEyes));
    public void sitting_OpenEyes() => Open(sittingeye, nameof(sitting_CloseEyes));
    public void sitting_CloseEyes() => Close(sittingeye, nameof(sitting_OpenEyes));

    // one step of a blink loop: the overlay off for 1 s, then on for 0.4 s
    void Open(Image? overlay, string next)
    {
        // A missing overlay throws here before Invoke is reached, so it is logged once and that
        // loop is not scheduled.
        try
        {
            // Nothing is scheduled for a sleeper, which ends the loop; whoever clears isSleeping
            // must call an open method afterwards to restart it.
            if (isSleeping) return;
            overlay!.Enabled = false;
            // Keeps a restart from doubling the loop. If CloseEyes was due in 0.6 s, it is
            // replaced by one due in 1 s; if OpenEyes was due instead, it will cancel this
            // CloseEyes when it runs.
            CancelInvoke(next);
            Invoke(next, 1f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    void Close(Image? overlay, string next)
    {
        try
        {
            // Set before the sleep test, so a sleeper still gets its eyes closed and then keeps
            // them so.
            overlay!.Enabled = true;
            if (isSleeping) return;
            CancelInvoke(next);
            Invoke(next, 0.4f);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    // ---- back to the panel ------------------------------------------------------------------

    public override void OnPointerDrag() => StartSequence(NearPanel());

    IEnumerator NearPanel()
    {
        yield return panelDelay;
        if (bg_bar is null) yield break;
        // Each drag event starts its own sequence, so several can be waiting; the first to succeed
        // sets inPanel and empties the finger, and the others then fail this test. With the bar at
        // Y -400, a character at -401.5 goes back (1.5 < 2) and one at -403 does not.
        if (MathF.Abs(Object.Position.Y - bg_bar.Position.Y) < PanelReach && InFinger && !inPanel && bg_bar.ActiveInHierarchy)
            BackToPanel(bg_bar.Parent!.GetChild(1));
    }

    /// <summary>
    /// Set by a real parting from the panel and cleared by BackToPanel.
    /// </summary>
    bool leftPanel;

    // the strip of the panel this character waits in, and its spot there
    SceneObject? homeStrip;
    Vector3 homePosition;

    // what fell out of the hand: none of it is taken back while it still touches this character
    readonly HashSet<SceneObject> fallenOut = new(ReferenceEqualityComparer.Instance);

    public override void OnTriggerExit(Area other)
    {
        if (fallenOut.Contains(other.Object) && !Overlaps(other)) fallenOut.Remove(other.Object);
        // a contact can end and begin again when the character changes parent; only a real parting counts
        if (other.Object.Tag == "CharacterPanel" && !inPanel && !Overlaps(other)) leftPanel = true;
    }

    /// <summary>
    /// Compares bounding boxes strictly, so areas that only share an edge do not overlap: own X 0
    /// to 10 against 10 to 20 fails because 10 &gt; 10 is false.
    /// </summary>
    bool Overlaps(Area other)
    {
        var (omin, omax) = other.Bounds;
        foreach (var a in Object.GetComponentsInChildren<BoxArea>())
        {
            var (min, max) = a.Bounds;
            if (min.X < omax.X && max.X > omin.X && min.Y < omax.Y && max.Y > omin.Y) return true;
        }
        return false;
    }

    // only once it has been out of the panel, and with the finger on the panel: a contact first seen just after the
    // pick, or one that flickers at the panel's edge on the way out, is not a return
    bool HeldOntoPanel(Area panel) =>
        panel.Object.Tag == "CharacterPanel" && InFinger && !inPanel && leftPanel && TmpDrag!.FingerIsOver(panel);

    void BackToPanel(SceneObject scrollObject, bool fromFinger = true)
    {
        if (fromFinger) TmpDrag!.draggedObject = null;
        inPanel = true;
        leftPanel = false;
        Halt();
        SenseOnly();
        var content = scrollObject.GetComponent<ScrollView>()!.Content;
        // back to its own strip and spot, so it shows under its own tab only
        if (homeStrip is not null && content is not null && !homeStrip.IsDestroyed && homeStrip.IsChildOf(content))
        {
            Object.SetParent(homeStrip, keepWorld: false);
            Object.LocalPosition = homePosition;
        }
        else Object.SetParent(content, keepWorld: true);
        if (!fromFinger) return;
        // taken in while still held: what a drop would do, since none will
        Object.LocalScale = myLocalScale;
        AfterSleepAwake();
    }

    // ---- contacts -----------------------------------------------------------------------------

    public override void OnTriggerEnter(Area other)
    {
        // an area switched off earlier in this step (by the character's other area) has no contact left
        if (!other.IsActiveAndEnabled) return;
        try
        {
            var place = other.Object;
            if (place.Tag == "PickAbleItems" && !InFinger && !inPanel && !fallenOut.Contains(place))
            {
                place.Tag = SceneObject.Untagged;
                place.SetActive(false);
                PickAbleItemsActivated(place);
            }
            if (HeldOntoPanel(other)) BackToPanel(place.Parent!.GetChild(1));
            if (place.Name == "Bed" && !InFinger && !inPanel) GoToBed(other);
            if (place.Name == "ShowerCollider" && !InFinger && !inPanel) UnderShower(other);
            if (place.Tag == "Boat" && !InFinger && !inPanel) Board(other);
            Seat(other);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    static readonly string[] StayTags = ["CharacterPanel", "Chair"];
    string[]? IStayTags.StayTags => StayTags;

    public override void OnTriggerStay(Area other)
    {
        // only the panel (let go over it, or held onto it) and chairs take a character, and none while it waits in the panel
        if (inPanel || !other.IsActiveAndEnabled) return;
        var tag = other.Object.Tag;
        if (tag != "CharacterPanel" && tag != "Chair") return;
        try
        {
            // let go over the panel: it goes back into the strip instead of falling behind it
            if (other.Object.Tag == "CharacterPanel" && !InFinger && !inPanel)
            {
                BackToPanel(other.Object.Parent!.GetChild(1), fromFinger: false);   // whatever the finger holds now stays there
                return;
            }
            // held onto the panel once the finger itself is on it
            if (HeldOntoPanel(other))
            {
                BackToPanel(other.Object.Parent!.GetChild(1));
                return;
            }
            Seat(other);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public override void OnCollisionEnter(Collision collision)
    {
        try
        {
            // As a child of the floating thing, the character moves along with it.
            if (collision.Other.Tag == "WaterItems") Object.SetParent(collision.Other, keepWorld: true);
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    void GoToBed(Area bedArea)
    {
        // the cots are for the children
        if (!IsChild && IsCot(bedArea)) return;
        var bed = bedArea.Object;
        LetGo();
        bedArea.Enabled = false;
        bed.Name = "temp";
        kambal!.Sprite = kambalon;
        Halt();
        Object.SetParent(bed.GetChild(0), keepWorld: true);
        Object.LocalPosition = myBedPosition2!.LocalPosition;
        Object.LocalScale = myBedPosition2.LocalScale;
        Object.LocalEulerAngles = Vector3.Zero;
        PlayEffect("sleeping_p");
        if (Runtime.Find("bedroom_bg") is not null)
        {
            AchievementUpdater.Instance!.Add("Sleep", 50);
            PlaySound("task_unlock");
        }
        isSleeping = true;
        CloseEyes();
    }

    void UnderShower(Area showerArea)
    {
        if (Runtime.Find("bathroom_bg") is not null)
        {
            chkin++;
            if (chkin == 1)
            {
                AchievementUpdater.Instance!.Add("Bathtub", 50);
                PlaySound("task_unlock");
            }
            else PlaySound("bubble_s");
        }
        LetGo();
        Halt();
        Object.SetParent(showerArea.Object.GetChild(0), keepWorld: true);
        Object.LocalPosition = Vector3.Zero;
        if (!IsChild) Object.LocalScale = Vector3.One;
        showerArea.Enabled = false;
        tempShower = showerArea;
    }

    void Board(Area boatArea)
    {
        var b = boatArea.Object;
        tempBoat = b;
        b.Tag = SceneObject.Untagged;
        LetGo();
        TmpDrag!.IsSitOnBoat = true;
        Halt();
        Object.SetParent(b, keepWorld: true);
        Object.SetAsFirstSibling();
        boat = b.GetComponent<BoatController>()!;
        TakeRiderPlace(boat);
        boatArea.Enabled = false;
    }

    /// <summary>
    /// The layout values are local to the boat or seat, so callers must reparent the character
    /// first.
    /// </summary>
    void TakeRiderPlace(BoatController layout)
    {
        Object.LocalPosition = IsChild ? layout.childPosition : layout.parentPosition;
        Object.LocalScale = IsChild ? layout.childScale : layout.parentScale;
    }

    void Seat(Area seatArea)
    {
        var seat = seatArea.Object;
        if (seat.Tag != "Chair" || InFinger || inPanel) return;
        // a seat that does not take this character leaves both as they are
        if (seat.Name == "HorseChair" && !IsChild) return;
        if (seat.Name == "Beach_Swing" && (!IsChild || Object.Name.Contains("adult"))) return;

        SittingFace();
        seat.Tag = SceneObject.Untagged;

        if (seat.Name == "HorseChair")
        {
            if (Runtime.Scenes.Active.Name != "9.SkySwing") GetComponent<BoxArea>()!.Enabled = false;
            Object.GetChild(0).GetComponent<BoxArea>()!.IsTrigger = true;
            seatArea.Enabled = false;
            TempChair = seat;
            Halt();
            SittingPose();
            RaiseOnto(seat);
            Object.SetParent(seat, keepWorld: true);
            boat = seat.GetComponent<BoatController>()!;
            Object.LocalPosition = boat.childPosition;
            Object.LocalScale = boat.childScale;
            Object.LocalEulerAngles = Vector3.Zero;
            return;
        }

        if (seat.Name != "Beach_Swing")
        {
            GetComponent<BoxArea>()!.IsTrigger = true;
            Object.GetChild(0).GetComponent<BoxArea>()!.IsTrigger = true;
            seatArea.Enabled = false;
            TempChair = seat;
            Halt();
            SittingPose();
            RaiseOnto(seat);
            if (seat.Name is "Beach_Chair1" or "Beach_Chair2")
            {
                if (Runtime.Find("kitchen_bg") is not null)
                {
                    AchievementUpdater.Instance!.Add("Gather_Family", 10);
                    PlaySound("task_unlock");
                }
                SittingFace();
                sitting_OpenEyes();
                var layout = seat.GetComponent<BoatController>();
                Object.SetParent(seat, keepWorld: true);
                if (layout is not null)
                {
                    boat = layout;
                    TakeRiderPlace(layout);
                }
                else Object.LocalPosition = Vector3.Zero;
                Object.LocalEulerAngles = Vector3.Zero;
                if (seat.Parent?.Name == "Bed") PlayEffect("sleeping_p");
            }
            if (seat.Name == "CamelCollider") seat.GetComponent<AudioSource>()?.Play();
            return;
        }

        TempChair = seat;
        Halt();
        // a rider is not pushed off by loose things under the swing
        GetComponent<BoxArea>()!.IsTrigger = true;
        Object.GetChild(0).GetComponent<BoxArea>()!.IsTrigger = true;
        seatArea.Enabled = false;
        SittingPose();
        Object.SetParent(seat, keepWorld: true);
        Object.LocalPosition = new Vector3(-40f, -110f, 0);
    }

    /// <summary>
    /// Works in world space. If CanvasPerUnit were 100, a seat at Y -200 would put the rider at
    /// -150.
    /// </summary>
    void RaiseOnto(SceneObject seat)
    {
        var p = seat.Position;
        Object.Position = new Vector3(p.X, p.Y + SeatRaise, p.Z);
        Object.EulerAngles = Vector3.Zero;
    }

    /// <summary>
    /// Swaps standing parts for sitting ones. ChairColliderOn does the reverse, so a part added
    /// here needs its counterpart there.
    /// </summary>
    void SittingFace()
    {
        eyes!.Enabled = false;
        sittingeye!.Enabled = true;
        eye!.SetActive(false);
        sitting_eyes!.SetActive(true);
        if (isFemale)
        {
            standleft!.SetActive(false);
            standright!.SetActive(false);
            sitleft!.SetActive(true);
            sitright!.SetActive(true);
        }
    }

    void SittingPose()
    {
        TmpDrag!.IsSitOnChair = true;
        isSitting = true;
        if (pant!.Enabled) pant.Sprite = sittingPant;
        else if (frog!.Enabled) frog.Sprite = itemPicker!.Enabled ? sittingFrogHolding : sittingFrog;
    }

    // ---- items --------------------------------------------------------------------------------

    /// <summary>Takes an item into the hand; what was held before falls out as a loose copy.</summary>
    public void PickAbleItemsActivated(SceneObject item)
    {
        var image = item.GetComponent<Image>()!;
        oldSprite = image.Sprite;
        item.Tag = "PickAbleItems";
        if (itemPicker!.Enabled)
        {
            oldItem = item;
            image.Sprite = itemPicker.Sprite;
            itemGenerator ??= new ItemGenerator();
            itemGenerator.itemToGenerate = item;
            itemGenerator.posWhereToGenerate = itemPicker.Object;
            fallenOut.RemoveWhere(o => o.IsDestroyed);
            var copy = itemGenerator.GenerateItems(pickItemScale, width, height);
            if (copy is not null) fallenOut.Add(copy);
        }
        itemPicker.Sprite = oldSprite;
        itemPicker.Enabled = true;
        if (shirt!.Enabled) shirt.Sprite = holdingShirts;
        else if (frog!.Enabled) frog.Sprite = isSitting ? sittingFrogHolding : normalFrogHolding;
        pickItemScale = item.LocalScale;
    }

    // ---- leaving places -------------------------------------------------------------------------

    /// <summary>Called by the picker while this character is dragged: leave the seat, if any.</summary>
    public void ChairColliderOn()
    {
        try
        {
            // Further calls during the same drag stop here, as the first one clears TempChair.
            if (TempChair is null || inPanel || !InFinger) return;
            sittingeye!.Enabled = false;
            eye!.SetActive(true);
            sitting_eyes!.SetActive(false);
            if (isFemale)
            {
                standleft!.SetActive(true);
                standright!.SetActive(true);
                sitleft!.SetActive(false);
                sitright!.SetActive(false);
            }
            TempChair.Tag = "Chair";
            TempChair.GetComponent<Area>()!.Enabled = true;
            TempChair = null;
            isSitting = false;
            // Cleared before OpenEyes, which does nothing for a sleeper.
            isSleeping = false;
            OpenEyes();
            if (pant!.Enabled) pant.Sprite = normalPant;
            else if (frog!.Enabled) frog.Sprite = itemPicker!.Enabled ? normalFrogHolding : normalFrog;
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>Called by the picker while this character is dragged: leave the boat, if any.</summary>
    public void BoatColliderOn()
    {
        try
        {
            if (tempBoat is null || inPanel || !InFinger) return;
            tempBoat.Tag = "Boat";
            tempBoat.GetComponent<Area>()!.Enabled = true;
            tempBoat = null;
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>Called by the picker after this character is dropped: frees its bed and the shower.</summary>
    public void AfterSleepAwake()
    {
        foreach (var a in sensors) if (!a.IsDestroyed) a.IsTrigger = true;
        if (myBedPosition2 is not null)
        {
            var bed = myBedPosition2.Parent!;
            // the bed is free again only when nobody else still lies at its anchor
            if (bed.ChildCount == 1 && myBedPosition2.GetComponentInChildren<PebbletonCharacters>(includeInactive: true) is null)
            {
                bed.GetComponent<Area>()!.Enabled = true;
                kambal!.Sprite = kambaloff;
                bed.Name = "Bed";
                StopEffect("sleeping_p");
                isSleeping = false;
                if (isSitting) sitting_OpenEyes(); else OpenEyes();
            }
            else Log.Info("other character selected");
        }
        var showerPos = Runtime.Find("ShowerPos");
        if (showerPos is not null && showerPos.ChildCount == 0) showerPos.Parent!.GetComponent<Area>()!.Enabled = true;
        if (tempShower is { IsDestroyed: false } own && own.Object.GetChild(0).ChildCount == 0) own.Enabled = true;
    }

    static bool IsCot(Area bedArea)
    {
        var beds = BedCollider.Instance;
        return beds is not null && (ReferenceEquals(bedArea, beds.Bed1) || ReferenceEquals(bedArea, beds.Bed2));
    }

    // ---- helpers ------------------------------------------------------------------------------

    /// <summary>Out of the finger; whatever else the finger holds stays there.</summary>
    void LetGo()
    {
        if (InFinger) TmpDrag!.draggedObject = null;
    }

    void Halt() => Occupant.Hold(Object);

    void PlayEffect(string name)
    {
        // The named object must exist with both components. In GoToBed a missing one throws before
        // isSleeping is set, so the character would lie there still blinking.
        var fx = Runtime.Find(name)!;
        fx.GetComponent<ParticleEmitter>()!.Play();
        fx.GetComponent<AudioSource>()!.Play();
    }

    void StopEffect(string name)
    {
        var fx = Runtime.Find(name)!;
        fx.GetComponent<ParticleEmitter>()!.Stop();
        fx.GetComponent<AudioSource>()!.Stop();
    }

    /// <summary>
    /// Callers first check for the background of the room the sound belongs to, since a missing
    /// object throws.
    /// </summary>
    void PlaySound(string name) => Runtime.Find(name)!.GetComponent<AudioSource>()!.Play();
}
