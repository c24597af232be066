using System.Collections.Frozen;
using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// A shop and snack character: standing and sitting bodies (first and second child), a hand that shows one item
/// of a fixed catalogue, glasses for its face and lips that chew. Moved by the picker like the family.
/// </summary>
public sealed class PlayerController : Behaviour, IStayTags
{
    /// <summary>A seat raises its sitter by 0.7 world units.</summary>
    const float SeatRaise = 0.7f * PhysicsWorld.CanvasPerUnit;
    const int NoSound = 0, EatSound = 14, DrinkSound = 15;

    /// <summary>
    /// Shared by all characters of this class; the food's image is hidden this long after the bite
    /// starts.
    /// </summary>
    static readonly WaitSeconds removeFoodDelay = new(0.99f);

    /// <summary>Hand items by object name: catalogue entry and the sound asked for first.</summary>
    static readonly FrozenDictionary<string, (int index, int sound)> handItems = BuildHandItems();

    static FrozenDictionary<string, (int, int)> BuildHandItems()
    {
        var t = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        void Add(int index, int sound, params string[] names) { foreach (var n in names) t.Add(n, (index, sound)); }
        Add(0, NoSound, "Cash1");
        Add(1, NoSound, "Cash2");
        Add(2, NoSound, "Cash3");
        Add(4, NoSound, "Bag1");
        Add(5, NoSound, "Bag2");
        Add(6, NoSound, "Bag3", "Bag2_3");
        Add(7, NoSound, "CupPencle");
        Add(8, NoSound, "Pencle", "CupPencle2");
        Add(9, DrinkSound, "CoffeeCup");
        Add(10, DrinkSound, "CoffeeCup2");
        Add(11, EatSound, "ChipsCan");
        Add(12, EatSound, "ChipsCan2");
        Add(13, EatSound, "ChipsPacket");
        Add(14, EatSound, "ChipsPacket2");
        Add(15, DrinkSound, "Juice");
        Add(16, DrinkSound, "Juice2");
        Add(17, DrinkSound, "WaterBottel");
        Add(18, DrinkSound, "cola", "cokeBottle", "cokeBottle2", "cokeBottle3");
        Add(19, DrinkSound, "ChocoMilk", "ChocoMilk_4", "ChocoMilk2_4");
        Add(20, DrinkSound, "Milk", "Milk_4", "Milk2_4");
        Add(21, DrinkSound, "Can1", "Can3_4", "Can4_4", "Ticket");
        Add(22, DrinkSound, "Can2", "Can1_4", "Can2_4");
        Add(23, DrinkSound, "JuiceGlass");
        Add(24, DrinkSound, "JuiceGlass2");
        Add(25, NoSound, "Bag4", "Bag_3");
        Add(26, NoSound, "Bag5", "Bag1_3");
        Add(27, NoSound, "Bag3_3");
        return t.ToFrozenDictionary(StringComparer.Ordinal);
    }

    public Image? Eyes, SittingEyes;
    // the scene's picker, found before the first frame
    [RuntimeState] public DragAndDropPelko? TmpDrag;
    /// <summary>
    /// While true, the character ignores food, glasses, hand items and chairs. It is cleared by
    /// LateUpdate once the finger holds the character and set again by BackToPanel.
    /// </summary>
    [RuntimeState] public bool inPanel = true;
    public List<Sprite?> Glasses = new();
    public Image? GlassesSit, GlassesStand;
    public List<SceneObject?> GlassesPositions = new();
    public List<Sprite?> PickAbleItems = new();
    public Image? SitPicker, StandPicker;
    // the arm at rest and the arm holding an item
    public Image? NormalPos, PickingPos;
    public Image? StandLips, SitLips;
    /// <summary>The closed and open mouth sprites of both lips.</summary>
    public Sprite? Normal, Eating;
    // the glasses spot chosen last
    [RuntimeState] public int RandPosForGlasses;
    /// <summary>
    /// The chair being sat on, whose area is switched off meanwhile; null when no chair is waiting
    /// to be released.
    /// </summary>
    [RuntimeState] public SceneObject? TempChair;

    /// <summary>
    /// Evaluated afresh on each read, so it turns false as soon as draggedObject is cleared;
    /// without a picker it is false.
    /// </summary>
    bool InFinger => TmpDrag is not null && ReferenceEquals(TmpDrag.draggedObject, Object);

    public override void Start()
    {
        TmpDrag = DragAndDropPelko.Instance ?? Runtime.FindObjectOfType<DragAndDropPelko>();
        OpenEyes();
    }

    // the picker only tells family characters that they left the panel; this one notices it itself
    public override void LateUpdate()
    {
        bool held = InFinger;
        // picked out of a row: the finger has to leave the row before the row can take the customer back
        if (held && !wasHeld) fingerOffRow = !inPanel;
        wasHeld = held;
        if (inPanel && held) inPanel = false;
        Occupant.ReleaseWhenHeld(Object, TmpDrag);
    }

    bool wasHeld, fingerOffRow;

    // held onto a row once the finger itself comes onto it: not the row it was just picked from, nor a contact that
    // flickers at the row's edge as the customer leaves it
    bool HeldOntoRow(Area row)
    {
        if (row.Object.Tag != "CharacterPanel" || !InFinger) return false;
        if (!TmpDrag!.FingerIsOver(row))
        {
            fingerOffRow = true;
            return false;
        }
        return fingerOffRow;
    }

    // ---- blinking: open 1 s, closed 0.4 s, for ever ------------------------------------------

    public void OpenEyes()
    {
        // These images show the closed eyes, so open eyes means switching them off.
        Eyes!.Enabled = false;
        SittingEyes!.Enabled = false;
        Invoke(nameof(CloseEyes), 1f);
    }

    /// <summary>
    /// Schedules OpenEyes, which schedules this method again: 1 s plus 0.4 s gives a blink every
    /// 1.4 s.
    /// </summary>
    public void CloseEyes()
    {
        Eyes!.Enabled = true;
        SittingEyes!.Enabled = true;
        Invoke(nameof(OpenEyes), 0.4f);
    }

    // ---- contacts -----------------------------------------------------------------------------

    public override void OnTriggerEnter(Area other)
    {
        // an area switched off earlier in this step (by another area of this character) has no contact left
        if (!other.IsActiveAndEnabled) return;
        var o = other.Object;
        var held = TmpDrag?.draggedObject;
        bool inFinger = InFinger;

        if (o.Tag is "Eatable2Parts" or "Eatable3Parts" or "Eatable5Parts"
            && held is not null && held.Tag == o.Tag && !inFinger && !inPanel)
            Eat(o);

        if (o.Tag == "Glasses" && !inFinger && !inPanel) PutOnGlasses(o);

        if (HeldOntoRow(other)) BackToPanel(o.Parent!);

        if (o.Tag is "PickAbleItems" or "Bag" && !InFinger && !inPanel && Object.Name != "EntryWomen")
        {
            // taken: gone from the floor, not an invisible thing to pick again
            o.GetComponent<Image>()!.Enabled = false;
            o.SetActive(false);
            if (ReferenceEquals(TmpDrag?.draggedObject, o)) TmpDrag!.draggedObject = null;
            PickAbleItemsActivated(o.Name);
        }
    }

    void Eat(SceneObject food)
    {
        // With its area off and its body gone, the food makes no further contacts and is not moved
        // by physics while the bite plays.
        var area = food.GetComponent<BoxArea>();
        if (area is not null) area.Enabled = false;
        var body = food.GetComponent<Body>();
        if (body is not null) Runtime.Destroy(body);
        var animator = food.GetComponent<Animator>()!;
        // The animation state is chosen by the tag, so each food's animator needs a state named
        // exactly like its tag.
        animator.Play(food.Tag);
        StartSequence(RemoveFood(animator), nameof(RemoveFood));
        StartSequence(EatingAnim(), nameof(EatingAnim));
    }

    /// <summary>The food's bite animation runs out, then the food goes.</summary>
    IEnumerator RemoveFood(Animator animator)
    {
        yield return removeFoodDelay;
        animator.Enabled = false;
        animator.Object.GetComponent<Image>()!.Enabled = false;
    }

    void PutOnGlasses(SceneObject glasses)
    {
        RandPosForGlasses = Random.Range(0, GlassesPositions.Count);
        TmpDrag!.draggedObject = null;
        glasses.GetComponent<BoxArea>()!.IsTrigger = false;
        var body = glasses.GetComponent<Body>()!;
        // The body is out of the simulation while the glasses are moved to the chosen spot, and
        // back in it once they are placed.
        body.Simulated = false;
        glasses.Position = GlassesPositions[RandPosForGlasses]!.Position;
        GlassesActivate(glasses.Name);
        body.Simulated = true;
    }

    void BackToPanel(SceneObject panel)
    {
        TmpDrag!.draggedObject = null;
        inPanel = true;
        fingerOffRow = false;
        Halt();
        GetComponent<BoxArea>()!.IsTrigger = true;
        float z = Object.Position.Z;
        Object.SetParent(panel, keepWorld: true);
        bool known = true;
        switch (panel.Name)
        {
            case "Baby": Object.LocalPosition = new Vector3(Random.Range(-350, 329), -26f, z); break;
            case "Adults": Object.LocalPosition = new Vector3(Random.Range(-386, 321), 0f, z); break;
            case "Parents": Object.LocalPosition = new Vector3(Random.Range(-396, 410), 36f, z); break;
            default: known = false; break;
        }
        if (known) Standing(true);
    }

    static readonly string[] SeatTags = ["CharacterPanel", "Chair"];
    // with play detail logged, every contact is
    string[]? IStayTags.StayTags => Log.VerboseOn ? null : SeatTags;

    public override void OnTriggerStay(Area other)
    {
        // an area switched off earlier in this step (by another area of this character) has no contact left
        if (!other.IsActiveAndEnabled) return;
        var seat = other.Object;
        // only the panel rows and chairs take a customer; the rest is only logged, when the log takes play detail
        if (!Log.VerboseOn && seat.Tag != "CharacterPanel" && seat.Tag != "Chair") return;
        Log.Info($"{seat.Name} {seat.Tag}");
        if (HeldOntoRow(other))
        {
            BackToPanel(seat.Parent!);
            return;
        }
        if (seat.Tag != "Chair" || InFinger || inPanel) return;
        Log.Info("Chair : " + seat.Name);
        TempChair = seat;
        other.Enabled = false;
        TmpDrag!.IsSitOnChair = true;
        Standing(false);
        var p = seat.Position;
        Object.Position = new Vector3(p.X, p.Y + SeatRaise, p.Z);
        Halt();
    }

    /// <summary>Leave the seat, when this character is picked up from it.</summary>
    public void ChairColliderOn()
    {
        // The picker must already hold this character, and LateUpdate must have cleared inPanel,
        // or the call does nothing and the chair stays taken.
        if (TempChair is null || inPanel || !InFinger) return;
        Log.Info("Exit Chair : " + TempChair.Name);
        TempChair.GetComponent<Area>()!.Enabled = true;
        TempChair = null;
        Standing(true);
    }

    public void EntryAnimDestroy()
    {
        var animator = GetComponent<Animator>();
        if (animator is not null) Runtime.Destroy(animator);
    }

    // ---- glasses and hand ---------------------------------------------------------------------

    /// <summary>"GLasses1" to "GLasses8" pick a style; the glasses show in any case.</summary>
    public void GlassesActivate(string GlassesName)
    {
        // An unmatched name leaves the sprites as they were, so the style shown before appears
        // again.
        int style = GlassesStyle(GlassesName);
        if (style >= 0)
        {
            GlassesSit!.Sprite = Glasses[style];
            GlassesStand!.Sprite = Glasses[style];
        }
        else Log.Info("Glasses Not Matched");
        GlassesSit!.Enabled = true;
        GlassesStand!.Enabled = true;
    }

    static int GlassesStyle(string? name)
    {
        // Case matters, including the capital L, and the length limits the number to one digit:
        // "GLasses3" gives n = 3 and style 2, while "GLasses10" has nine characters and gives -1.
        if (name is null || name.Length != 8 || !name.StartsWith("GLasses", StringComparison.Ordinal)) return -1;
        int n = name[7] - '0';
        return n is >= 1 and <= 8 ? n - 1 : -1;
    }

    /// <summary>Shows the named item in both hands; an unknown name leaves the empty arm.</summary>
    public void PickAbleItemsActivated(string Name)
    {
        NormalPos!.Enabled = false;
        PickingPos!.Enabled = true;
        if (!handItems.TryGetValue(Name, out var entry))
        {
            PickingPos.Enabled = false;
            NormalPos.Enabled = true;
            return;
        }
        // A missing sound manager only means silence; the item is still shown.
        if (entry.sound != NoSound) SoundManager.Instance?.PlayObjectsSounds(entry.sound);
        var sprite = PickAbleItems[entry.index];
        SitPicker!.Sprite = sprite;
        StandPicker!.Sprite = sprite;
        if (Name == "Pencle")
        {
            SitPicker.Object.SetActive(true);
            StandPicker.Object.SetActive(true);
        }
        else
        {
            SitPicker.Enabled = true;
            StandPicker.Enabled = true;
        }
        // The size follows the sprite, so this has to come after the new sprite is set.
        SitPicker.SetNativeSize();
        StandPicker.SetNativeSize();
    }

    // ---- chewing ------------------------------------------------------------------------------

    public IEnumerator EatingAnim() => Chewing.Sequence(Eating, Normal, StandLips, SitLips!);

    // ---- helpers ------------------------------------------------------------------------------

    void Standing(bool standing)
    {
        // Depends on child order: 0 is the standing body and 1 the sitting one. One of the two
        // images is shown at a time.
        Object.GetChild(0).GetComponent<Image>()!.Enabled = standing;
        Object.GetChild(1).GetComponent<Image>()!.Enabled = !standing;
    }

    void Halt() => Occupant.Hold(Object);
}
