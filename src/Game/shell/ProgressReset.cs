/*
 * Runs in a fixed order: secure a backup, overwrite entries, save, then zero the in-memory badge
 * count. Run picks its steps by the store's type: a JsonPreferenceStore gets the file copy, and a
 * MemoryPreferenceStore is walked entry by entry, sparing the keys in Kept. Other stores have only
 * catalogued keys reset. Entries are overwritten with zero or empty values, not removed.
 */
using System.Globalization;
using Pebbleton.Engine;
using Pebbleton.Engine.Services;

namespace Pebbleton.Game.Shell;

/// <summary>
/// Sets all the child's progress (achievements and their claims, hearts, unlocks, stars and gift-box rounds) back to
/// the start. The preference file as it was is first copied aside; when that copy cannot be made nothing is reset.
/// Settings, consent and the ad bookkeeping are kept.
/// </summary>
public static class ProgressReset
{
    /// <summary>The keys that are not progress.</summary>
    public static readonly IReadOnlySet<string> Kept = new HashSet<string>(StringComparer.Ordinal)
    {
        PreferenceCatalogue.Muted, ParentSettings.MusicOff, ParentSettings.NoAdsKey, ParentSettings.LocksOpenedByParent,
        ParentSettings.PlayMinutes, ParentSettings.PlayDay, ParentSettings.PlayedSeconds,
        PreferenceCatalogue.UpdateCounter, PreferenceCatalogue.StartDate, PreferenceCatalogue.AppRate,
        PreferenceCatalogue.RatePopupCount, PreferenceCatalogue.PrivacyPolicy, PreferenceCatalogue.Privacy,
        PreferenceCatalogue.RateUs, PreferenceCatalogue.BigbannerAdID, PreferenceCatalogue.Score,
        "admobBanner", "admobInterstial", "admobRewarded", "LovinID", "show_banner", "banner_type", "Show_Zeb",
        "BannerStatus", "BigBannerStatus", "InterstitialID", "BannerID", "AppopenID", "RewardedAdID",
    };

    /// <summary>
    /// Done is false only when the backup failed, with Cleared 0. Backup can also be null on
    /// success, when there was no file to copy. Cleared counts entries written, including those
    /// already at zero.
    /// </summary>
    public sealed record Outcome(bool Done, string? Backup, int Cleared);

    public static Outcome Run(IPreferenceStore prefs, Log log)
    {
        string? backup = null;
        if (prefs is JsonPreferenceStore file)
        {
            try
            {
                // Flushed before copying so that the backup includes changes not yet on disk.
                file.Flush();
                if (File.Exists(file.Path))
                {
                    backup = FreeName(file.Path + ".backup-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
                    File.Copy(file.Path, backup, overwrite: false);
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // No entry has been overwritten yet, so returning here leaves the progress intact.
                // Other exception types reach the caller.
                log.Warning($"progress reset: the preference file could not be kept aside ({ex.Message}); nothing was reset");
                return new Outcome(false, null, 0);
            }
        }

        int cleared = 0;
        if (prefs is MemoryPreferenceStore all)
        {
            foreach (var (key, value) in all.Snapshot())
            {
                // Whatever is not listed in Kept gets reset, so a new setting must be added there
                // to survive.
                if (Kept.Contains(key)) continue;
                // Each entry is reset through the setter of its own kind.
                switch (value.Kind)
                {
                    case PreferenceKind.Int: prefs.SetInt(key, 0); break;
                    case PreferenceKind.Float: prefs.SetFloat(key, 0f); break;
                    default: prefs.SetString(key, ""); break;
                }
                cleared++;
            }
        }
        else
        {
            // Each achievement has two entries, a float under its key and an int under the
            // suffixed key, hence the count of 2.
            foreach (var key in PreferenceCatalogue.AchievementKeys)
            {
                prefs.SetFloat(key, 0f);
                prefs.SetInt(key + PreferenceCatalogue.UnlockSuffix, 0);
                cleared += 2;
            }
            prefs.SetInt(PreferenceCatalogue.Coins, 0);
            prefs.SetInt(PreferenceCatalogue.CycleComplete, 0);
            cleared += 2;
        }
        prefs.Save();
        // This static count is not in the store, so it needs its own reset.
        Vorn_GlobalConstant.notificationCount = 0;
        log.Info(backup is null
            ? $"progress reset: {cleared} entries back to the start (no preference file to keep aside)"
            : $"progress reset: {cleared} entries back to the start; the file as it was is kept as {backup}");
        return new Outcome(true, backup, cleared);
    }

    /// <summary>
    /// Tries the path itself, then path-2, path-3 and so on, as two resets within one second share
    /// a timestamp.
    /// </summary>
    static string FreeName(string path)
    {
        var name = path;
        for (int i = 2; File.Exists(name); i++) name = path + "-" + i.ToString(CultureInfo.InvariantCulture);
        return name;
    }
}
