#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.House;

/// <summary>The house kitchen: two exit doors, the juice machine, the sink, the fridge and two unlockable things.</summary>
public sealed class kitchen : Behaviour
{
    const float DoorOpen = 3f;

    // open and closed pictures of the two doors, and the buttons behind them
    public SceneObject? opndoor, closedoor, nextgardenbtn, opndoor1, closedoor1, nextgardenbtn1;
    // the machine's streams; entries 0 and 1 are used
    public List<ParticleEmitter?> juice = new();
    // the refill spot under each stream, in the order of juice
    public List<GlassRefillCollider?> refillStatus = new();
    public List<SceneObject?> fridgeShelfs = new();
    public SceneObject? fridgeOpen, fridgeClose;
    // entry 0 is unlocked by the key "coffee", entry 1 by "fridge"
    public List<SceneObject?> unlock_items = new();
    // a stop of stream 0 / stream 1 is due
    [RuntimeState] public bool juice1, juice2;

    static SoundManager? Bank => SoundManager.Instance;

    public override void Start()
    {
        var prefs = Services.Preferences;
        if (prefs.GetInt(PreferenceCatalogue.Coffee, 0) == 1) Unlock(0);
        if (prefs.GetInt(PreferenceCatalogue.Fridge, 0) == 1) Unlock(1);
    }

    void Unlock(int i)
    {
        if (i < unlock_items.Count) unlock_items[i]?.SetActive(true);
    }

    public void clickdoor()
    {
        Bank?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor, closedoor, nextgardenbtn, true);
        Invoke(nameof(w8), DoorOpen);
    }

    public void w8() => HouseProps.Door(opndoor, closedoor, nextgardenbtn, false);

    public void clickdoor2()
    {
        Bank?.PlayObjectsSounds(10);
        HouseProps.Door(opndoor1, closedoor1, nextgardenbtn1, true);
        Invoke(nameof(w82), DoorOpen);
    }

    public void w82() => HouseProps.Door(opndoor1, closedoor1, nextgardenbtn1, false);

    public void JucieBtnClicked(int ind)
    {
        JuiceStreams.Press(juice, refillStatus, ind);
        if (ind == 0) juice1 = true;
        else juice2 = true;
        Invoke(nameof(StopParticles), JuiceStreams.RunFor);
    }

    public void StopParticles() => JuiceStreams.StopDue(Log, juice, ref juice1, ref juice2);

    public void greenbtn()
    {
        var water = Runtime.Find("water_layer");
        if (water is not null)
        {
            Tween.Resume(water);
            Tween.ScaleTo(water, new TweenArgs { X = 1, Y = 1, IsLocal = true, Time = 5f, Ease = EaseType.linear });
        }
        HouseProps.Play(Runtime, "water_p");
    }

    public void redbtn()
    {
        var water = Runtime.Find("water_layer");
        if (water is not null) Tween.Pause(water);
        HouseProps.Stop(Runtime, "water_p");
    }

    public void DoorClicked()
    {
        Bank?.PlayObjectsSounds(10);
        bool open = fridgeOpen is { ActiveSelf: true };
        fridgeOpen?.SetActive(!open);
        fridgeClose?.SetActive(open);
        DoorColliderController(!open);
    }

    /// <summary>Food on the shelves can be touched only while the fridge is open.</summary>
    public void DoorColliderController(bool status)
    {
        foreach (var shelf in fridgeShelfs)
        {
            if (shelf is null) continue;
            foreach (var child in shelf.Children)
                if (child.GetComponent<BoxArea>() is { } area) area.Enabled = status;
            if (shelf.GetComponent<BoxArea>() is { } own) own.Enabled = status;
        }
    }

    public void next() { }
}
