using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The parents' corner's saved choices and the readers the rest of the game asks. The sound itself is the "Muted"
/// key that the M key and the menu's sound button share.
/// </summary>
public static class ParentSettings
{
    /// <summary>1 = the menu music is off.</summary>
    public const string MusicOff = "MusicOff";
    /// <summary>1 = no ads at all (no videos either); 0 = house ads only when the child changes place.</summary>
    public const string NoAdsKey = "NoAds";
    /// <summary>1 = a parent opened the locked items in the corner (taken only while videos are off).</summary>
    public const string LocksOpenedByParent = "LocksOpenedByParent";
    /// <summary>Minutes of play a day: 0 (no limit), 15, 30 or 60.</summary>
    public const string PlayMinutes = "PlayMinutes";
    /// <summary>The day the play time below was counted on (yyyy-MM-dd, local).</summary>
    public const string PlayDay = "PlayDay";
    /// <summary>Seconds played on <see cref="PlayDay"/> since the limit was last set.</summary>
    public const string PlayedSeconds = "PlayedSeconds";

    public static readonly int[] PlayChoices = { 0, 15, 30, 60 };

    static IPreferenceStore? Prefs => Runtime.Current?.Services.Preferences;

    public static bool MusicOn => Prefs?.GetInt(MusicOff, 0) != 1;
    public static bool NoAds => Prefs?.GetInt(NoAdsKey, 0) == 1;
    public static bool VideosOn => !NoAds;

    /// <summary>
    /// What a lock asks before it offers a video: true when videos are off and a parent has opened the locked items
    /// in the corner, so the lock opens without one.
    /// </summary>
    public static bool LocksOpenWithoutVideo => NoAds && Prefs?.GetInt(LocksOpenedByParent, 0) == 1;

    /// <summary>Every ad request of the facade ends as if no ad was there: no ads chosen, or the goodnight screen is up.</summary>
    public static bool AdsBlocked => NoAds || PlayClock.Asleep;

    public static int PlayLimitMinutes
    {
        get
        {
            int m = Prefs?.GetInt(PlayMinutes, 0) ?? 0;
            return Array.IndexOf(PlayChoices, m) >= 0 ? m : 0;
        }
    }
}
