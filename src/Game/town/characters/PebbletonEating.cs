using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Progress;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// The mouth of a family character: eats and drinks what the finger brings, and wears glasses, a hat or a mask.
/// A worn accessory that is replaced falls out as a loose copy; glasses and a mask are never worn together.
/// Its character is the nearest <see cref="PebbletonCharacters"/> above it.
/// </summary>
public sealed class PebbletonEating : Behaviour
{
    /// <summary>Index values: a worn pair of glasses gives way to a mask, or a worn mask to glasses.</summary>
    const int GlassesReplaced = 1, MaskReplaced = 2;

    // closed and open mouth
    public Sprite? Normal, Eating;
    public Image? StandLips;
    public Image? GlassesStand, hatStand, maskStand;
    // the scene's picker, found before the first frame
    [RuntimeState] public DragAndDropPelko? TmpDrag;
    [RuntimeState] public ItemGenerator? itemGenerator;
    // sprite of the accessory being replaced
    [RuntimeState] public Sprite? oldHats;
    // a replaced accessory must fall out
    [RuntimeState] public bool change;
    // 1: worn glasses give way to a mask, 2: a worn mask gives way to glasses, 0 otherwise
    [RuntimeState] public int index;
    // scale of the accessory put on last
    [RuntimeState] public Vector3 itemScale;
    // size of the accessory put on last
    [RuntimeState] public float width, height;
    // the last loose copy made
    [RuntimeState] public SceneObject? abc;

    PebbletonCharacters? character;

    /// <summary>The scale and size each kind of accessory was worn at, so a replaced one falls out at its own.</summary>
    readonly Dictionary<string, (Vector3 scale, float width, float height)> wornSizes = new();

    /// <summary>
    /// Looked up on first use and then kept, so the search up the parents is not repeated for each
    /// contact.
    /// </summary>
    PebbletonCharacters Character => character ??= Object.GetComponentInParent<PebbletonCharacters>()!;

    public override void Start()
    {
        TmpDrag = DragAndDropPelko.Instance ?? Runtime.FindObjectOfType<DragAndDropPelko>();
        itemGenerator = new ItemGenerator();
        // This flag lives on the shared GameManager: cleared here, set when food starts to be
        // eaten and cleared again when the food leaves the mouth.
        GameManager.Instance.b_AllCrackDone = false;
    }

    public override void OnTriggerEnter(Area other)
    {
        // an area switched off earlier in this step (by another area of this character) has no contact left
        if (!other.IsActiveAndEnabled) return;
        // A missing component or sound object throws; the catch turns that into a log line, and
        // steps already done stay done.
        try
        {
            var o = other.Object;
            // the tag as it arrived: a replaced accessory is retagged on the way out
            var tag = o.Tag;
            if (tag == "CanEat" && !Character.inPanel && TmpDrag!.draggedObject?.Tag == "CanEat")
            {
                Log.Info("Name : " + o.Name);
                PlaySound("eat_s");
                // Started under its method name, because OnTriggerExit stops it by that same name.
                StartSequence(EatingAnim(), nameof(EatingAnim));
                var eater = EatingAway(o)!;
                eater.Enabled = true;
                eater.StartSequence("destroy");
                GameManager.Instance.b_AllCrackDone = true;
            }
            if (tag == "Drink" && !Character.inPanel && TmpDrag!.draggedObject?.Tag == "Drink")
            {
                PlaySound("drink_s");
                EmptyCup(o);
            }
            if (tag == "Glasses" && !Character.inPanel && TmpDrag!.draggedObject?.Tag == "Glasses")
            {
                SoundManager.Instance!.playClick();
                Log.Info("GlassesCollide");
                o.Tag = SceneObject.Untagged;
                // Empties the finger before the item is used as a template and destroyed, so the
                // picker does not go on holding it.
                TmpDrag.draggedObject = null;
                GlassesActivate(o);
                o.Destroy();
            }
            if (tag == "Hats" && !Character.inPanel && TmpDrag!.draggedObject?.Tag == "Hats")
            {
                SoundManager.Instance!.playClick();
                o.Tag = SceneObject.Untagged;
                TmpDrag.draggedObject = null;
                HatsActivate(o);
                o.Destroy();
            }
            if (tag == "Mask" && !Character.inPanel && TmpDrag!.draggedObject?.Tag == "Mask")
            {
                // The achievement counts only in a scene that has an object named bedroom_bg; the
                // mask is put on either way.
                if (Runtime.Find("bedroom_bg") is not null)
                {
                    AchievementUpdater.Instance!.Add("Mask", 10);
                    PlaySound("task_unlock");
                }
                SoundManager.Instance!.playClick();
                o.Tag = SceneObject.Untagged;
                Log.Info("MaskCollide");
                TmpDrag.draggedObject = null;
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
            var held = TmpDrag!.draggedObject;
            if (o.Tag != "CanEat" || held?.Tag != "CanEat" || ReferenceEquals(held, Object)) return;
            GameManager.Instance.b_AllCrackDone = false;
            // the food may be gone already: eaten up, it left the mouth by being destroyed
            EatingAway(o)?.StopSequence("destroy");
            StopSequence(nameof(EatingAnim));
            StandLips!.Sprite = Normal;
            Runtime.Find("eat_s")!.GetComponent<AudioSource>()!.Stop();
        }
        catch (Exception ex) { Log.Error(ex.Message); }
    }

    /// <summary>The food's own eating-away behaviour, reached by its name.</summary>
    static Behaviour? EatingAway(SceneObject food)
    {
        // Compares the type's short name and takes the first match that is not destroyed, so
        // renaming that class would break the lookup without a compile error.
        foreach (var c in food.Components)
            if (c is Behaviour b && !b.IsDestroyed && c.GetType().Name == "destroy_eatables") return b;
        return null;
    }

    /// <summary>A cup or glass shows empty; the cup behaviour is reached by its name.</summary>
    static void EmptyCup(SceneObject drink)
    {
        foreach (var c in drink.Components)
            if (c is Behaviour b && !b.IsDestroyed && c.GetType().Name == "CoffeeCups_WaterGlass")
            {
                Messages.Call(b, "ChangeSprite", 2);
                return;
            }
    }

    // ---- accessories ----------------------------------------------------------------------------

    public void GlassesActivate(SceneObject item)
    {
        var sprite = item.GetComponent<Image>()!.Sprite;
        if (GlassesStand!.Enabled)
        {
            oldHats = GlassesStand.Sprite;
            change = true;
        }
        if (maskStand!.Enabled)
        {
            oldHats = maskStand.Sprite;
            maskStand.Enabled = false;
            change = true;
            index = MaskReplaced;
        }
        GlassesStand.Sprite = sprite;
        GlassesStand.Enabled = true;
        if (change)
        {
            Log.Info("Generate Glasses");
            item.Tag = index == MaskReplaced ? "Mask" : "Glasses";
            if (index == MaskReplaced) index = 0;
            FallOut(item);
        }
        Remember(item, "Glasses");
        GetComponent<BoxArea>()!.Enabled = true;
    }

    public void HatsActivate(SceneObject item)
    {
        var sprite = item.GetComponent<Image>()!.Sprite;
        item.Tag = "Hats";
        if (hatStand!.Enabled)
        {
            oldHats = hatStand.Sprite;
            change = true;
        }
        hatStand.Sprite = sprite;
        hatStand.Enabled = true;
        if (change) FallOut(item);
        Remember(item, "Hats");
    }

    public void MaskActivate(SceneObject item)
    {
        var sprite = item.GetComponent<Image>()!.Sprite;
        if (GlassesStand!.Enabled)
        {
            oldHats = GlassesStand.Sprite;
            GlassesStand.Enabled = false;
            change = true;
            index = GlassesReplaced;
        }
        if (maskStand!.Enabled)
        {
            oldHats = maskStand.Sprite;
            change = true;
        }
        maskStand.Enabled = true;
        maskStand.Sprite = sprite;
        if (change)
        {
            Log.Info("Generate mask");
            item.Tag = index == GlassesReplaced ? "Glasses" : "Mask";
            if (index == GlassesReplaced) index = 0;
            FallOut(item);
        }
        Remember(item, "Mask");
    }

    /// <summary>
    /// Hides the accessories without dropping copies. As Enabled is what marks something as worn,
    /// the next accessory counts as the first one.
    /// </summary>
    public void DisableGlasses()
    {
        GlassesStand!.Enabled = false;
        hatStand!.Enabled = false;
        maskStand!.Enabled = false;
    }

    /// <summary>The replaced accessory leaves the face as a loose copy at the mouth, at the size it was worn.</summary>
    void FallOut(SceneObject item)
    {
        item.GetComponent<Image>()!.Sprite = oldHats;
        itemGenerator ??= new ItemGenerator();
        itemGenerator.itemToGenerate = item;
        itemGenerator.posWhereToGenerate = Object;
        var (scale, w, h) = wornSizes.TryGetValue(item.Tag, out var worn) ? worn : (itemScale, width, height);
        abc = itemGenerator.GenerateItems(scale, w, h);
        if (abc is not null)
        {
            abc.GetComponent<BoxArea>()!.Enabled = true;
            abc.GetComponent<Image>()!.Enabled = true;
            abc.Name = "abc";
        }
        change = false;
    }

    void Remember(SceneObject item, string kind)
    {
        itemScale = item.LocalScale;
        width = item.Size.X;
        height = item.Size.Y;
        wornSizes[kind] = (itemScale, width, height);
    }

    // ---- chewing ------------------------------------------------------------------------------

    public IEnumerator EatingAnim() =>
        Eating is null || Normal is null ? Enumerable.Empty<object>().GetEnumerator() : Chewing.Sequence(Eating, Normal, StandLips);

    void PlaySound(string name) => Runtime.Find(name)!.GetComponent<AudioSource>()!.Play();
}
