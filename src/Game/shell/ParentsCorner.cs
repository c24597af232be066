using System.Globalization;
using Pebbleton.Engine;
using Pebbleton.Engine.Content;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The parents' corner, shown only after the grown-ups' gate: sound and music, ads, play time and the progress
/// reset. Every choice goes to the preference store at once. Its words are for the grown-up.
/// </summary>
public sealed class ParentsCorner : Behaviour
{
    public const string PrefabName = "ParentsCorner";
    /// <summary>Above the game and its ads, below the gate.</summary>
    public const int SortingOrder = 290;

    static ParentsCorner? open;

    public List<SceneObject> soundChoices = new();   // on, off
    public List<SceneObject> musicChoices = new();   // on, off
    public List<SceneObject> adsChoices = new();     // house ads, none
    public List<SceneObject> playChoices = new();    // off, 15, 30, 60
    public SceneObject? locksRow;
    public TextLabel? locksState;
    public TextLabel? playedLabel;
    public SceneObject? confirmPanel;
    public TextLabel? resetState;
    public Sprite? chosen;
    public Sprite? notChosen;
    // looks of the wide choice buttons, chosen and not
    public Sprite? wideChosen;
    public Sprite? wideNotChosen;

    public static bool IsOpen => open is { IsDestroyed: false };

    /// <summary>Asks for the gate; the corner opens only when it is passed. At goodnight the pass also starts a new play session.</summary>
    public static bool AskToOpen()
    {
        var rt = Runtime.Current;
        if (rt is null || IsOpen) return false;
        return rt.Services.Gate.RequestFor("the parents' corner", () =>
        {
            if (PlayClock.Asleep) PlayClock.NewSession();
            Show();
        });
    }

    static void Show()
    {
        var rt = Runtime.Current;
        if (rt is null || IsOpen) return;
        SceneObject obj;
        try
        {
            if (rt.Scenes.Source is not SceneFileSource files) return;
            obj = files.BuildPrefab(PrefabName);
        }
        catch (Exception ex)
        {
            rt.Log.Error($"corner: the panel could not be made: {ex.Message}");
            return;
        }
        obj.SortingOrder = SortingOrder;
        rt.Scenes.Active.AddRoot(obj);
        rt.Log.Info("corner: opened");
    }

    public override void Awake()
    {
        open = this;
        confirmPanel?.SetActive(false);
        Refresh();
    }

    public override void Update() => Refresh();

    public override void OnDestroy()
    {
        if (ReferenceEquals(open, this)) open = null;
    }

    // ---- the choices -----------------------------------------------------------------------------

    /// <summary>1 = sound on. The same switch as the M key and the menu's sound button.</summary>
    public void SetSound(int on)
    {
        Runtime.Audio.Muted = on == 0;
        Services.Preferences.SetInt(PreferenceCatalogue.Muted, on == 0 ? 1 : 0);
    }

    public void SetMusic(int on) => Services.Preferences.SetInt(ParentSettings.MusicOff, on == 0 ? 1 : 0);

    /// <summary>0 = house ads when the child changes place; 1 = no ads at all.</summary>
    public void SetAds(int none)
    {
        Services.Preferences.SetInt(ParentSettings.NoAdsKey, none == 1 ? 1 : 0);
        if (none != 1) return;
        IntitializeAdmobAds_Zeb.Live?.HideBanner();
        BigBannerHandler.Live?.HideBigBanner();
        Runtime.Log.Info("corner: no ads");
    }

    /// <summary>With videos off, the locked items open without one.</summary>
    public void OpenLocks()
    {
        if (!ParentSettings.NoAds) return;
        Services.Preferences.SetInt(ParentSettings.LocksOpenedByParent, 1);
    }

    public void SetPlayTime(int minutes)
    {
        if (Array.IndexOf(ParentSettings.PlayChoices, minutes) < 0) return;
        Services.Preferences.SetInt(ParentSettings.PlayMinutes, minutes);
        PlayClock.NewSession();
    }

    public void AskReset()
    {
        if (resetState is not null) resetState.Text = "";
        confirmPanel?.SetActive(true);
    }

    public void KeepProgress() => confirmPanel?.SetActive(false);

    public void ConfirmReset()
    {
        confirmPanel?.SetActive(false);
        var outcome = ProgressReset.Run(Services.Preferences, Runtime.Log);
        if (resetState is null) return;
        resetState.Text = !outcome.Done ? "Nothing was reset: the old progress could not be kept aside."
            : outcome.Backup is null ? "Progress is back to the start."
            : "Progress is back to the start. The old file is kept as " + Path.GetFileName(outcome.Backup) + ".";
    }

    /// <summary>Back to the game; from the goodnight screen, back to the main menu.</summary>
    public void Close()
    {
        bool wasAsleep = PlayClock.Asleep;
        Object.Destroy();
        if (wasAsleep) Runtime.Scenes.LoadScene("1.MainMenu");
    }

    // ---- what is shown ---------------------------------------------------------------------------

    void Refresh()
    {
        Mark(soundChoices, Runtime.Audio.Muted ? 1 : 0);
        Mark(musicChoices, ParentSettings.MusicOn ? 0 : 1);
        Mark(adsChoices, ParentSettings.NoAds ? 1 : 0, wideChosen, wideNotChosen);
        Mark(playChoices, Array.IndexOf(ParentSettings.PlayChoices, ParentSettings.PlayLimitMinutes));
        locksRow?.SetActive(ParentSettings.NoAds);
        if (locksState is not null)
            locksState.Text = ParentSettings.VideosOn ? "Locked items open after a short video."
                : ParentSettings.LocksOpenWithoutVideo ? "Locked items are open." : "Locked items stay locked until you open them.";
        if (playedLabel is not null)
        {
            int minutes = (int)((PlayClock.Instance?.PlayedSeconds ?? 0f) / 60f);
            int limit = ParentSettings.PlayLimitMinutes;
            if (minutes == shownMinutes && limit == shownLimit) return;
            (shownMinutes, shownLimit) = (minutes, limit);
            playedLabel.Text = limit == 0 ? $"Played today: {minutes} min."
                : $"Played {minutes} of {limit} min. Then a goodnight screen.";
        }
    }

    // the played line is written again only when its numbers change
    int shownMinutes = -1, shownLimit = -1;

    void Mark(List<SceneObject> choices, int index) => Mark(choices, index, chosen, notChosen);

    static void Mark(List<SceneObject> choices, int index, Sprite? on, Sprite? off)
    {
        for (int i = 0; i < choices.Count; i++)
        {
            var image = choices[i].GetComponent<Image>();
            var sprite = i == index ? on : off;
            if (image is not null && !ReferenceEquals(image.Sprite, sprite)) image.Sprite = sprite;
        }
    }

    internal static void ResetClassState() => open = null;
}
