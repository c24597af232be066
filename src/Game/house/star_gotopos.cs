using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Characters;

namespace Pebbleton.Game.House;

/// <summary>
/// A collectable or flying star: a tap sends a sparkling copy to the star bar, where it fills the next of the six
/// slots; the sixth opens the gift box.
/// </summary>
public sealed class star_gotopos : Behaviour
{
    public const float Offstage = -1624f;
    const int LastSlot = 5;

    /// <summary>The last filled slot of the star bar; -1 when it is empty.</summary>
    public static int counter = -1;

    // the star bar, looked up by name
    [RuntimeState] public SceneObject? posx;
    // parent and start point of the flying copy
    public SceneObject? pos;
    public SceneObject? gift_box;
    // the six slots of the star bar
    [RuntimeState] public List<SceneObject> stars = new();
    // the collectable star buttons, locked while a copy flies
    public List<SceneObject> star = new();
    public SceneObject? starTemplate;
    // the last tap was on the flying star
    [RuntimeState] public bool chk;
    // the last copy made
    [RuntimeState] public SceneObject? tempObject;

    static readonly Vector3 CopyScale = new(1.4f, 1.4f, 0f), Shown = new(1f, 1f, 0f);

    public override void Awake()
    {
        if (pos is not null) pos.Position = Object.Position;
    }

    // The bar and its slots are looked up when a star needs them rather than every frame; the result is the same.
    void Refresh()
    {
        stars = Runtime.FindAllWithTag("chk_pos");
        posx = Runtime.Find("star_bar");
    }

    public void counterzero() => counter = -1;

    public void star_press()
    {
        HouseButtons.SetAll(star, false);
        HouseSounds.Play(Runtime, "star_press");
        HouseButtons.Set(Object, false);
        Object.LocalScale = Vector3.Zero;
        SendCopy();
        Invoke(nameof(stop_p), 0.5f);
        Invoke(nameof(stop), 0.6f);
        Invoke(nameof(enable), 0.5f);
        ToItemParent();
    }

    public void flyingstar_press()
    {
        Log.Info("come in");
        HouseSounds.Play(Runtime, "star_press");
        if (GetComponent<flying_star>() is { } f)
        {
            f.Halt();
            f.Enabled = false;
        }
        QuickTween.MoveLocalX(Object, Offstage, 0.01f);
        SendCopy();
        Object.LocalScale = Vector3.Zero;
        chk = true;
        Invoke(nameof(stop_p), 0.5f);
        Invoke(nameof(stop), 0.5f);
        ToItemParent();
        Log.Info(counter.ToString());
    }

    void SendCopy()
    {
        Refresh();
        if (starTemplate is null || pos is null) return;
        // the star may have been moved to a new spot since it was made: the copy starts where the star is now
        pos.Position = Object.Position;
        tempObject = Instantiate(starTemplate, pos);
        tempObject.LocalPosition = Vector3.Zero;
        tempObject.SetActive(true);
        tempObject.LocalScale = CopyScale;
        if (posx is not null) QuickTween.Move(tempObject, posx.Position, 0.5f);
        tempObject.GetComponent<ParticleEmitter>()?.Play();
    }

    void ToItemParent()
    {
        if (tempObject is not null && Runtime.FindObjectOfType<DragAndDropPelko>() is { ItemParent: { } items })
            tempObject.SetParent(items);
    }

    public void stop_p()
    {
        Refresh();
        counter++;
        Log.Info(counter.ToString());
        if (counter >= 0 && counter < stars.Count) stars[counter].LocalScale = Shown;
        if (chk)
        {
            chk = false;
            if (GetComponent<flying_star>() is { } f) f.Enabled = true;
            if (Runtime.FindWithTag("flying_star") is { } flyer)
            {
                QuickTween.MoveLocalX(flyer, Offstage, 0.01f);
                flyer.LocalScale = CopyScale;
                flyer.GetComponent<flying_star>()?.Restart();
            }
        }
        if (counter == LastSlot)
        {
            HouseButtons.SetAll(star, false);
            counter = -1;
            HouseButtons.Set(posx, false);
            HouseSounds.Play(Runtime, "star_submit");
            if (stars.Count > LastSlot) stars[LastSlot].LocalScale = Shown;
            gift_box?.GetComponent<gift_Script>()?.box_open();
        }
    }

    /// <summary>The copy has arrived: its sparkles stop and it goes, the slot now shows the star.</summary>
    public void stop()
    {
        if (tempObject is null) return;
        tempObject.GetComponent<ParticleEmitter>()?.Stop();
        tempObject.Destroy();
        tempObject = null;
    }

    public void enable() => HouseButtons.SetAll(star, true);

    public void w8fornewstar()
    {
        if (Runtime.FindWithTag("flying_star")?.GetComponent<flying_star>() is { } f) f.Restart();
    }
}
