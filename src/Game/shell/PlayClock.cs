using System.Globalization;
using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>
/// Counts the child's play time of the day (kept across restarts on the same day) and, once the parents' limit is
/// reached, lets the drag in hand finish and shows the goodnight screen. The first clock survives every scene change;
/// later copies remove their object. Time spent behind the gate or in the parents' corner is not counted.
/// </summary>
public sealed class PlayClock : Behaviour
{
    public const string GoodnightScene = "24.Goodnight";
    /// <summary>How often the count is written (a killed run loses at most this much).</summary>
    public const float SaveEvery = 10f;
    /// <summary>How long the game waits after the last finger is lifted, so a drop lands before goodnight.</summary>
    public const float SettleTime = 0.5f;
    // a stalled window (dragged, asleep) does not count as play
    const float MaxStep = 0.25f;

    static PlayClock? instance;
    /// <summary>The local clock; tests set another day.</summary>
    public static Func<DateTime> Now = () => DateTime.Now;

    [RuntimeState] public float played;
    // the day the counted play time belongs to, as yyyy-MM-dd
    [RuntimeState] public string day = "";
    float unsaved;
    float sinceRelease = SettleTime;   // a run that starts past the limit sleeps at once
    bool loggedUp;
    DateTime dayChecked;

    public static PlayClock? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    /// <summary>The goodnight screen is up: no input but the gate, no ads.</summary>
    public static bool Asleep => Runtime.Current is { } rt && rt.Scenes.Active.Name == GoodnightScene;

    public static string Today => Now().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Object.DestroyNow();
            return;
        }
        instance = this;
        Object.MarkSurvive();
        day = Services.Preferences.GetString(ParentSettings.PlayDay, "");
        played = Services.Preferences.GetFloat(ParentSettings.PlayedSeconds, 0f);
        if (!float.IsFinite(played) || played < 0) played = 0;
        RollDay();
    }

    public float PlayedSeconds => played;

    public override void Update()
    {
        if (Asleep || Services.Gate.IsOpen || ParentsCorner.IsOpen) return;
        RollDay();
        float dt = Math.Clamp(Time.UnscaledDeltaTime, 0f, MaxStep);
        played += dt;
        unsaved += dt;
        if (unsaved >= SaveEvery) Save();
        sinceRelease = Runtime.Input.PointerHeld ? 0 : Math.Min(sinceRelease + dt, SettleTime);
        int limit = ParentSettings.PlayLimitMinutes;
        if (limit == 0 || played < limit * 60f) return;
        // the drag in hand ends first: the child lets go, the drop lands, then goodnight
        if (sinceRelease < SettleTime) return;
        Save();
        if (!loggedUp) { loggedUp = true; Runtime.Log.Info($"play time: the {limit} minutes are up; goodnight"); }
        // a load already on its way is let through; the next frame asks again
        if (Runtime.Scenes.LoadScene(GoodnightScene)) loggedUp = false;
    }

    /// <summary>A grown-up's choice (a new limit, or the gate passed at goodnight): the count starts again now.</summary>
    public static void NewSession()
    {
        if (Instance is { } clock)
        {
            clock.played = 0;
            clock.Save();
        }
        else Runtime.Current?.Services.Preferences.SetFloat(ParentSettings.PlayedSeconds, 0f);
    }

    // checked every frame: the date is compared, and its text made only when it changes
    void RollDay()
    {
        var date = Now().Date;
        if (date == dayChecked) return;
        dayChecked = date;
        var today = date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (day == today) return;
        day = today;
        played = 0;
        Save();
    }

    void Save()
    {
        unsaved = 0;
        var prefs = Services.Preferences;
        prefs.SetString(ParentSettings.PlayDay, day);
        prefs.SetFloat(ParentSettings.PlayedSeconds, played);
    }

    public override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        Save();
        instance = null;
    }

    internal static void ResetClassState()
    {
        instance = null;
        Now = () => DateTime.Now;
    }
}
