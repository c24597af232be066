/*
 * Seeds a preference file, resets progress through the corner and compares the live file with the
 * backup beside it. The order matters: the seed store is closed before the game starts, and the
 * backup is opened after the first host is gone.
 */
using Pebbleton.Game.Shell;
using static Pebbleton.Game.Tests.Corner.CornerRig;

namespace Pebbleton.Game.Tests.Corner;

public class ProgressResetTests
{
    [Fact]
    public void A_reset_asks_twice_keeps_the_old_file_aside_and_keeps_the_settings()
    {
        using var rig = new CornerRig();
        using (var seed = new JsonPreferenceStore(rig.File))
        {
            seed.SetFloat("Sleep", 50f);                 // achievement progress
            seed.SetInt("Sleepunlock", 1);               // its notification shown
            seed.SetInt("isSleepy head", 1);             // its reward claimed
            seed.SetInt(PreferenceCatalogue.Coins, 7);   // hearts
            seed.SetInt("Bunny_lock", 3);                // a lock's videos
            seed.SetInt("bath_duck", 1);                 // an unlocked house item
            // From here on the seeds are settings, which must outlive the reset. Those above are
            // progress and must drop to zero.
            seed.SetInt(PreferenceCatalogue.PrivacyPolicy, 1);
            seed.SetInt(PreferenceCatalogue.Muted, 1);
            seed.SetInt(ParentSettings.PlayMinutes, 60);
        }
        string before = File.ReadAllText(rig.File);
        using (var host = rig.Start())
        {
            Open(host);
            Tap(host, Reset);
            Tap(host, No);                               // the second question says no: nothing happens
            Assert.Equal(7, host.Prefs.GetInt(PreferenceCatalogue.Coins));
            // The pattern matches backups too, so a single hit means that answering no made none.
            Assert.Single(Directory.GetFiles(rig.Dir, "preferences.json*"));

            Tap(host, Reset);
            Tap(host, Yes);
            // The fallback of -1 separates a real 0 from a key with no value.
            foreach (var key in new[] { "Sleepunlock", "isSleepy head", PreferenceCatalogue.Coins, "Bunny_lock", "bath_duck" })
                Assert.Equal(0, host.Prefs.GetInt(key, -1));
            Assert.Equal(0f, host.Prefs.GetFloat("Sleep", -1f));
            Assert.True(host.Runtime.Audio.Muted);
            Assert.Equal(60, ParentSettings.PlayLimitMinutes);
            Assert.Equal(0, host.Errors);
        }
        var backup = Assert.Single(Directory.GetFiles(rig.Dir, "preferences.json.backup-*"));
        Assert.Contains("\"Coins\"", before);
        // Opening the backup as a store proves it is a usable preference file with the old values.
        using (var old = new JsonPreferenceStore(backup))
        {
            Assert.Equal(7, old.GetInt(PreferenceCatalogue.Coins));
            Assert.Equal(50f, old.GetFloat("Sleep"));
        }
        // the reset itself is in the file: a restart starts from nothing, with the settings kept
        using var again = rig.Start();
        Assert.Equal(0, again.Prefs.GetInt(PreferenceCatalogue.Coins));
        Assert.Equal(1, again.Prefs.GetInt(PreferenceCatalogue.PrivacyPolicy));
        Assert.True(again.Runtime.Audio.Muted);
        // a second reset never writes over the first backup
        Open(again);
        Tap(again, Reset);
        Tap(again, Yes);
        // Both resets happen in one test run, so backup names must differ even moments apart.
        Assert.Equal(2, Directory.GetFiles(rig.Dir, "preferences.json.backup-*").Length);
    }
}
