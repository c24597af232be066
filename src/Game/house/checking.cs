#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Game.Ads;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>After a room change: a static interstitial on every second change, then the banner and the room's flying star.</summary>
public sealed class checking : Behaviour
{
    // the star objects of the five rooms (any may be empty)
    public SceneObject? tv, bath, bed, kitchen_, gardens;

    public void check()
    {
        switch (next_btn.sceneindex)
        {
            case 2: StaticAd("static ad chlla2"); break;
            case 4: StaticAd("static ad chlla4"); break;
            case 6:
                next_btn.sceneindex = 0;
                StaticAd("static ad chlla6");
                break;
        }
        w8();
    }

    void StaticAd(string line)
    {
        Log.Info(line);
        AssignAdIds_Zeb.Live?.adCaller?.CallingAdsThroughAssignIds(Adspref.JustStatic, false);
    }

    public void w8()
    {
        var gm = GameManager.Instance;
        if (gm.bath_star) { Banner(true); gm.bath_star = false; Launch(bath); }
        if (gm.bed_star) { Banner(true); gm.bed_star = false; Launch(bed); }
        if (gm.tv_star) { Banner(true); gm.tv_star = false; Launch(tv); }
        if (gm.kitchen_star) { Banner(true); gm.kitchen_star = false; Launch(kitchen_); }
        if (gm.garden_star)
        {
            Banner(true);
            gm.garden_star = false;
            if (gardens is not null)
            {
                Log.Info("hidedeeeeeeeeeee");
                Banner(false);
                Launch(gardens);
            }
        }
    }

    static void Banner(bool show)
    {
        // the garden shows and hides the banner for the house; before it has started, the registry is asked itself
        if (garden.Instance is { } g)
        {
            if (show) g.showbanner();
            else g.chking();
            return;
        }
        if (AssignAdIds_Zeb.Live is not { } ids) return;
        if (show) ids.ShowBanner();
        else ids.HideBanner();
    }

    // a room already left has no star to send across it
    static void Launch(SceneObject? star)
    {
        if (star is { ActiveInHierarchy: true } && star.GetComponent<flying_star>() is { } f) f.Restart();
    }
}
