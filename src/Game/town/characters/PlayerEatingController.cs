/*
 * Reacts to areas that touch a character's mouth. A contact is sorted by the tag of the touching
 * object, by what the finger holds in the scene's picker and by whether the character is still in
 * its panel, where contacts have no effect. Food starts a named chewing sequence that leaving the
 * mouth stops again, a drink is emptied once, and a wearable hands its picture to the character's
 * own images and is destroyed. Start has to find the picker before contacts can be handled.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// The mouth of a sitting-controller character: eats and drinks what the finger brings, and puts on glasses,
/// hats and masks. Its character is the nearest <see cref="PlayerSittingController"/> above it.
/// </summary>
public sealed class PlayerEatingController : Behaviour
{
    const int EatSound = 14, DrinkSound = 15;

    // closed and open mouth
    public Sprite? Normal, Eating;
    public Image? StandLips, SitLips;
    public Image? GlassesSit, GlassesStand, hatSit, hatStand, maskSit, maskStand;
    // the scene's picker, found before the first frame
    [RuntimeState] public DragAndDropPelko? TmpDrag;
    [RuntimeState] public ItemGenerator? itemGenerator;

    PlayerSittingController? character;

    /// <summary>
    /// Looked up on first use and then kept, so a later change of parent is not noticed.
    /// </summary>
    PlayerSittingController Character => character ??= Object.GetComponentInParent<PlayerSittingController>()!;

    /// <summary>
    /// Throws while TmpDrag is null; both trigger handlers read it inside their try, so such a
    /// contact ends as a logged error.
    /// </summary>
    SceneObject? Held => TmpDrag!.draggedObject;

    public override void Start()
    {
        TmpDrag = DragAndDropPelko.Instance ?? Runtime.FindObjectOfType<DragAndDropPelko>();
        itemGenerator = new ItemGenerator();
        if (TmpDrag is null) Log.Info("Player : " + Object.Parent?.Name);
    }

    public override void OnTriggerEnter(Area other)
    {
        // an area switched off earlier in this step (by another area of this character) has no contact left
        if (!other.IsActiveAndEnabled) return;
        try
        {
            var o = other.Object;
            var held = Held;
            // Taken before the branches below clear draggedObject. Wearables need not be held
            // themselves, but carrying this character across a hat lying about must not put it on.
            bool heldCharacter = ReferenceEquals(held, Character.Object);
            if (o.Tag == "CanEat" && held?.Tag == "CanEat" && !Character.inPanel)
            {
                SoundManager.Instance!.PlayObjectsSounds(EatSound);
                o.GetComponent<Animator>()!.Enabled = true;
                // A second contact restarts the chewing instead of running two sequences on the
                // same lips. The name must match the one used at the start and in OnTriggerExit.
                StopSequence(nameof(EatingAnim));
                StartSequence(EatingAnim(), nameof(EatingAnim));
            }
            if (o.Tag == "Drink" && held?.Tag == "Drink" && !Character.inPanel)
            {
                SoundManager.Instance!.PlayObjectsSounds(DrinkSound);
                EmptyCup(o);
            }
            if (o.Tag == "Glasses" && !heldCharacter && !Character.inPanel)
            {
                // The finger lets go first, so the picker is not left holding an object that is
                // about to be destroyed.
                TmpDrag!.draggedObject = null;
                GlassesActivate(o);
                o.Destroy();
            }
            if (o.Tag == "Hats" && !heldCharacter && !Character.inPanel)
            {
                TmpDrag!.draggedObject = null;
                HatsActivate(o);
                o.Destroy();
            }
            if (o.Tag == "Mask" && !heldCharacter && !Character.inPanel)
            {
                TmpDrag!.draggedObject = null;
                MaskActivate(o);
                o.Destroy();
            }
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    public override void OnTriggerExit(Area other)
    {
        try
        {
            var o = other.Object;
            var held = Held;
            // Food released at the mouth leaves held null, so this returns and the chewing is not
            // stopped here.
            if (o.Tag != "CanEat" || held?.Tag != "CanEat" || ReferenceEquals(held, Object) || Character.inPanel) return;
            o.GetComponent<Animator>()!.Enabled = false;
            StopSequence(nameof(EatingAnim));
            // The sequence can be stopped while the mouth is open, so both poses get the closed
            // one back.
            StandLips!.Sprite = Normal;
            SitLips!.Sprite = Normal;
            SoundManager.Instance!.StopSound();
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>A cup or glass shows empty; the cup behaviour is reached by its name.</summary>
    static void EmptyCup(SceneObject drink)
    {
        // Matched by text, so renaming that class or its ChangeSprite method breaks this without a
        // compile error. Only the first live match is told.
        foreach (var c in drink.Components)
            if (c is Behaviour b && !b.IsDestroyed && c.GetType().Name == "CoffeeCups_WaterGlass")
            {
                Messages.Call(b, "ChangeSprite", 2);
                return;
            }
    }

    // ---- accessories ----------------------------------------------------------------------------

    public void GlassesActivate(SceneObject item) => Wear(GlassesSit, GlassesStand, item);

    public void HatsActivate(SceneObject item) => Wear(hatSit, hatStand, item);

    public void MaskActivate(SceneObject item) => Wear(maskSit, maskStand, item);

    /// <summary>
    /// Dresses both poses, so the item shows whether the character sits or stands. The picture is
    /// read from the item, so callers destroy it only afterwards.
    /// </summary>
    static void Wear(Image? sit, Image? stand, SceneObject item)
    {
        var sprite = item.GetComponent<Image>()!.Sprite;
        sit!.Sprite = sprite;
        stand!.Sprite = sprite;
        sit.Enabled = true;
        stand.Enabled = true;
    }

    /// <summary>
    /// Takes off hat and mask too, not just the glasses; the sprites stay assigned and only the
    /// images are switched off.
    /// </summary>
    public void DisableGlasses()
    {
        GlassesSit!.Enabled = false;
        GlassesStand!.Enabled = false;
        hatSit!.Enabled = false;
        hatStand!.Enabled = false;
        maskSit!.Enabled = false;
        maskStand!.Enabled = false;
    }

    /// <summary>A loose copy of an item beside a point.</summary>
    public void generateItems(SceneObject item, SceneObject where)
    {
        // Covers a call that arrives before Start has run.
        itemGenerator ??= new ItemGenerator();
        itemGenerator.itemToGenerate = item;
        itemGenerator.posWhereToGenerate = where;
        itemGenerator.Generate();
    }

    // ---- chewing ------------------------------------------------------------------------------

    public IEnumerator EatingAnim() =>
        Eating is null || Normal is null ? Enumerable.Empty<object>().GetEnumerator() : Chewing.Sequence(Eating, Normal, StandLips, SitLips!);
}
