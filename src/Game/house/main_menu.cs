using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Game.Ads;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>
/// The house title menu: intro, play, the two doors, the grown-ups' links, the banner loop, and on a reload from
/// inside a room the way straight back into that room behind a cover.
/// </summary>
public sealed class main_menu : HouseMenu
{
    // the cover shown while a room is re-entered, and the canvas that holds the rooms
    public SceneObject? screen, outside_canvas;

    protected override float InsectX1 => 1315;
    protected override float InsectX2 => -1325;
    protected override (float Min, float Max) InsectTime => (20f, 30f);
    protected override (float Title, float Wait, float Plays) ExitTimes => (0.5f, 0.5f, 0.5f);
    protected override string Door1Close => nameof(w82);

    static readonly WaitSeconds bannerWait = new(0.1f);

    static readonly (Func<GameManager, bool> Set, string Word, string Button, string Go)[] Rooms =
    {
        (g => g.tv, "tv", "next_tvlaunge", nameof(next_btn.gototvlaunge)),
        (g => g.bath, "bath", "next_bathroom", nameof(next_btn.gotobathroom)),
        (g => g.bed, "bed", "next_bedroom", nameof(next_btn.gotobedroom)),
        (g => g.kitchen_, "kitchen", "next_kitchen", nameof(next_btn.gotokitchen)),
        (g => g.garden_, "garden", "next_garden", nameof(next_btn.gotogarden)),
    };

    public override void Start()
    {
        if (AssignAdIds_Zeb.Live is { showBanner: ShowBannerEnum.showBanner })
        {
            Log.Info("ok banner");
            StopSequence(nameof(chkbanner));
        }
        else StartSequence(nameof(chkbanner));

        if (rearrange.reset_on) Reenter();
        StartInsects();
        StartSequence(nameof(strt));
    }

    void Reenter()
    {
        star_gotopos.counter = -1;
        screen?.SetActive(true);
        var gm = GameManager.Instance;
        bool any = false;
        foreach (var (set, word, button, go) in Rooms)
        {
            if (!set(gm)) continue;
            any = true;
            Log.Info(word);
            outside_canvas?.SetActive(true);
            if (Runtime.Find(button)?.GetComponent<next_btn>() is { } nb) Messages.Call(nb, go);
            Invoke(nameof(w8), 1f);
        }
        // reloaded with no room flag set: nothing to go back to, so the cover goes at once
        if (!any) w8();
    }

    public void w8()
    {
        rearrange.reset_on = false;
        screen?.SetActive(false);
    }

    public void w82() => CloseDoor1();

    public IEnumerator chkbanner()
    {
        while (true)
        {
            yield return bannerWait;
            AssignAdIds_Zeb.Live?.ShowBanner();
            yield return bannerWait;
        }
    }

    public void admob() => IntitializeAdmobAds_Zeb.Live?.ShowAdmobInterstialAd();

    public void MoreGames() => Link(i => i.moreGames);
    public void RateUsLink() => Link(i => i.rates_us);
    public void PrivacyPolicyLink() => Link(i => i.privacypolicy);

    void Link(Func<AssignAdIds_Zeb, string> address)
    {
        Services.Vibration.Vibrate();
        if (AssignAdIds_Zeb.Live is { } ids) Services.Gate.Request(address(ids));
    }
}
