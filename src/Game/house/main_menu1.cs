/*
 * Feeds HouseMenu its insect, exit and door settings through overrides; Start sets the buttons
 * before launching the insects and the strt sequence.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.House;

/// <summary>A plainer house title menu: quicker insects and exit, blinking menu eyes, no banner loop and no re-entry.</summary>
public sealed class main_menu1 : HouseMenu
{
    /// <summary>
    /// The two ends lie 1400 apart, against 2640 in main_menu, with the signs swapped.
    /// </summary>
    protected override float InsectX1 => -700;
    protected override float InsectX2 => 700;
    protected override (float Min, float Max) InsectTime => (15f, 25f);
    protected override (float Title, float Wait, float Plays) ExitTimes => (0.3f, 0.3f, 0.3f);
    protected override string Door1Close => nameof(w8);

    public override void Start()
    {
        HouseButtons.Set(closedoor, false);
        HouseButtons.Set(closedoor1, false);
        // The sequence runs on the eye's own BlinkEffect; a missing eye is skipped.
        foreach (var name in new[] { "eyes1", "eyes2" })
            if (Runtime.Find(name)?.GetComponent<BlinkEffect>() is { } blink) blink.StartSequence(nameof(BlinkEffect.blinkEffect));
        HouseButtons.Set(Runtime.Find("play"), true);
        // Lifts any pause on the insects' tweens before StartInsects.
        if (inscet1 is not null) Tween.Resume(inscet1);
        if (insect2 is not null) Tween.Resume(insect2);
        StartInsects();
        StartSequence(nameof(strt));
    }

    /// <summary>
    /// Door1Close hands this method to HouseMenu by name.
    /// </summary>
    public void w8() => CloseDoor1();
}
