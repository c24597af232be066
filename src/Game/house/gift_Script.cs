using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>
/// The gift box: it pops up when the star bar is full; a tap opens the lid and one house item not yet given pops out
/// and stays unlocked for good. Once every item has been given, any item can come out.
/// </summary>
public sealed class gift_Script : Behaviour
{
    public const float CloseAfter = 5f, ItemRest = 120f;
    public SceneObject? lid, giftbox;
    public List<SceneObject> items = new();
    public List<SceneObject> stars = new();
    /// <summary>A picture in the box that shows the item given, which may stand in another room.</summary>
    public Image? prize;
    [RuntimeState] public List<SceneObject> chk_pos = new();
    [RuntimeState] public List<SceneObject> MyList = new();
    // index of the locked item chosen by the last tap
    [RuntimeState] public int randomno;
    // flag: the current tap handed out a reward; chk: a tap has found a locked item
    [RuntimeState] public bool flag, chk;

    static readonly Vector3 Shown = new(1f, 1f, 0f);

    public override void Start()
    {
        if (chk) return;
        Invoke(nameof(resetpos), CloseAfter);
        reset_bar();
        Log.Info(" STAR APPEAR  MORE!!");
    }

    public void box_open()
    {
        if (lid is not null) lid.LocalEulerAngles = Vector3.Zero;
        if (prize is not null) prize.Object.SetActive(false);
        if (giftbox is null) return;
        // the room's flying star waits while the box is up
        foreach (var f in Runtime.FindObjectsOfType<flying_star>()) f.Park();
        giftbox.SetActive(true);
        Tween.ScaleTo(giftbox, new TweenArgs { X = 2, Y = 2, IsLocal = true, Time = 1f, Ease = EaseType.easeOutBack });
        Invoke(nameof(w8_sound), 0.4f);
    }

    public void w8_sound() => HouseSounds.Play(Runtime, "gift_pop");

    public void gift_box()
    {
        MyList.Clear();
        HouseButtons.Set(Object, false);
        HouseSounds.Play(Runtime, "gift_press");
        if (lid is not null) Tween.RotateTo(lid, new TweenArgs { Z = 150, IsLocal = true, Time = 0.75f, Ease = EaseType.easeOutBounce });

        if (Services.Preferences.GetInt(PreferenceCatalogue.CycleComplete, 0) == 1) MyList.AddRange(items);
        else
            foreach (var item in items)
                if (item.GetComponent<itemchk>() is { } ic && !ic.ItemUnlocked())
                {
                    MyList.Add(item);
                    chk = true;
                }

        flag = false;
        if (MyList.Count > 0)
        {
            randomno = Random.Range(0, MyList.Count);
            Log.Info("rand num is " + randomno + "  Capacity" + MyList.Count);
            Log.Info("inssssssss");
            var chosen = MyList[randomno];
            chosen.SetActive(true);
            HouseButtons.Set(chosen, true);
            chosen.GetComponent<itemchk>()?.unlock();
            // in the room shown it rises into its place from just below it; in another room it waits there in place
            if (chosen.ActiveInHierarchy)
            {
                chosen.SetLocalPosition(chosen.LocalPosition.X, 0f);
                Tween.MoveTo(chosen, new TweenArgs { Y = ItemRest, IsLocal = true, Time = 0.5f, Ease = EaseType.easeOutBack });
            }
            else chosen.SetLocalPosition(chosen.LocalPosition.X, ItemRest);
            ShowPrize(chosen);
            flag = true;
            Invoke(nameof(resetpos), CloseAfter);
            reset_bar();
            star_gotopos.counter = -1;
            Log.Info(" STAR APPEAR  MORE!!");
            Log.Info("rand num is " + randomno);
        }
        if (MyList.Count == 1) Services.Preferences.SetInt(PreferenceCatalogue.CycleComplete, 1);
        // the box goes away by itself, also when it had nothing left to give
        Invoke(nameof(reset_box), CloseAfter);
    }

    void ShowPrize(SceneObject chosen)
    {
        if (prize is null || chosen.GetComponent<Image>()?.Sprite is not { } sprite) return;
        prize.Sprite = sprite;
        prize.Object.SetActive(true);
        prize.Object.LocalPosition = Vector3.Zero;
        Tween.MoveTo(prize.Object, new TweenArgs { Y = 150, IsLocal = true, Time = 0.5f, Ease = EaseType.easeOutBack });
    }

    // the slots are looked up when the bar is emptied, the only time they are needed
    public void reset_bar()
    {
        chk_pos = Runtime.FindAllWithTag("chk_pos");
        foreach (var s in chk_pos) s.LocalScale = Vector3.Zero;
    }

    public void zerostar()
    {
        foreach (var s in stars) s.LocalScale = Vector3.Zero;
    }

    public void resetpos()
    {
        foreach (var s in stars)
        {
            s.LocalScale = Shown;
            HouseButtons.Set(s, true);
        }
        HouseButtons.Set(Runtime.Find("star_bar"), true);
    }

    public void reset_box()
    {
        CancelInvoke(nameof(reset_box));
        if (lid is not null) lid.LocalEulerAngles = Vector3.Zero;
        if (giftbox is not null) giftbox.LocalScale = Vector3.Zero;
        HouseButtons.Set(Object, true);
        foreach (var f in Runtime.FindObjectsOfType<flying_star>()) f.Restart();
    }
}
