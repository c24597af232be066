/*
 * Checks what the game remembers and what it forgets, from a fresh install, across scene loads and
 * across a restart. Most tests go through Vorn_GameData or the preferences and then read the other
 * side, to pin the exact key names and types. A restart is played by two hosts in turn, each with
 * its own JsonPreferenceStore over the same file, so only what reached the disk can carry over.
 */
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Shell;

public class RunStateTests
{
    // The saved keys with fixed names: their types and what a fresh install reads, as the game's key list gives them.
    static readonly (string key, PreferenceType type, object value)[] Listed =
    {
        ("Coins", PreferenceType.Integer, 0), ("CycleComplete", PreferenceType.Integer, 0),
        ("coffee", PreferenceType.Integer, 0), ("fridge", PreferenceType.Integer, 0),
        ("IsFirstTimeClicked", PreferenceType.Integer, 0), ("updateCounter", PreferenceType.Integer, 0),
        ("AppRate", PreferenceType.Integer, 0), ("ratePopupCount", PreferenceType.Integer, 1),
        ("PrivacyPolicy", PreferenceType.Integer, 0), ("privacy", PreferenceType.Integer, 0),
        ("rateus", PreferenceType.Integer, 0), ("BigbannerAdID", PreferenceType.Integer, 0),
        ("Score", PreferenceType.Integer, 0),
        ("Muted", PreferenceType.Integer, 0),                 // the sound switch, a key of this game's own
    };

    [Fact]
    public void The_catalogue_holds_the_listed_defaults_and_a_fresh_install_reads_them()
    {
        // Both sides are sorted by key, so the order in the catalogue is free, but a missing key,
        // an extra one, or a changed type or default fails.
        Assert.Equal(Listed.OrderBy(l => l.key, StringComparer.Ordinal),
            PreferenceCatalogue.Fixed.Select(k => (k.Key, k.Type, k.Default)).OrderBy(k => k.Key, StringComparer.Ordinal));

        // a fresh install played through the start and the places that create keys of their own
        using var host = GameRig.Start();
        host.Host.Start();
        host.Seconds(2.5f);
        // Each scene gets a second in which to create its keys. In the check that follows, a key
        // nobody wrote counts as its default, and the fallback -1 equals no listed value, so it
        // cannot pass for a stored one.
        foreach (var scene in new[] { "2.Selection", "4.Bedroom", "8.Cafeteria", "3.Achievements" }) { host.Load(scene); host.Seconds(1f); }
        // the menu counts its own starts for the rating prompt: one start makes it 2
        Assert.All(Listed, l => Assert.Equal(l.key == "ratePopupCount" ? 2 : l.value, host.Prefs.HasKey(l.key) ? host.Prefs.GetInt(l.key, -1) : l.value));
        var data = Vorn_GameData.Instance!;
        Assert.All(PreferenceCatalogue.AchievementKeys, key =>
        {
            Assert.Equal(0f, data.GetAchievementProgressData(key));
            Assert.False(data.GetAchievemenIsUnlock(key));
        });
        // These flags belong to the run and not to the saved keys, so they are read from
        // GameManager and must still be false after the scenes above.
        var gm = GameManager.Instance;
        Assert.False(gm.tv || gm.bed || gm.bath || gm.garden_ || gm.kitchen_ || gm.b_AllCrackDone || gm.tv_star);
    }

    [Fact]
    public void Achievement_store_writes_the_key_forms_the_readers_expect()
    {
        using var host = GameRig.At("1.MainMenu");
        var data = Vorn_GameData.Instance!;
        // Three key forms are in play: progress is a float under the bare name, the claim is an
        // integer under the key exactly as passed, and the unlock is an integer under the name
        // plus "unlock". For "TV" that gives "TV" = 20 and "TVunlock" = 1.
        data.SetAchievementProgressData("TV", 20f);
        data.SetAchievemenClaim("isWatch TV", true);
        data.SetAchievemenIsUnlock("TV", true);
        Assert.Equal(20f, host.Prefs.GetFloat("TV", 0));
        Assert.Equal(1, host.Prefs.GetInt("isWatch TV", 0));
        Assert.Equal(1, host.Prefs.GetInt("TVunlock", 0));
        host.Prefs.SetInt("TVunlock", 2);
        Assert.False(data.GetAchievemenIsUnlock("TV"));   // only exactly 1 counts
    }

    [Fact]
    public void Progress_survives_a_restart_and_run_state_does_not()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-prefs").FullName;
        try
        {
            var file = Path.Combine(dir, "preferences.json");
            // The temporary directory is new for each run, so the first host starts without saved
            // keys. Its using block ends before the second host starts, so the two never share the
            // file at the same time.
            using (var first = GameRig.At("1.MainMenu", Fakes(new JsonPreferenceStore(file))))
            {
                Vorn_GameData.Instance!.SetAchievementProgressData("Sleep", 50f);
                first.Prefs.SetInt(PreferenceCatalogue.Coins, 7);
                GameManager.Instance.tv = true;
                // no save, no shutdown: the process dies here
            }
            using var second = GameRig.At("1.MainMenu", Fakes(new JsonPreferenceStore(file)));
            Assert.Equal(50f, Vorn_GameData.Instance!.GetAchievementProgressData("Sleep"));
            Assert.Equal(7, second.Prefs.GetInt(PreferenceCatalogue.Coins, 0));
            // Both hosts live in one test process, so this also shows that a new host does not
            // inherit the GameManager state of the one before.
            Assert.False(GameManager.Instance.tv);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_menu_sound_button_shows_the_mute_that_M_also_flips_and_a_restart_keeps_it()
    {
        var dir = Directory.CreateTempSubdirectory("pebbleton-prefs").FullName;
        try
        {
            var file = Path.Combine(dir, "preferences.json");
            // Reads the picture on the button and not the audio flag, so the two can be checked
            // against each other.
            string Shown(HeadlessHost h) => h.Obj("SoundButton").GetComponent<Image>()!.Sprite!.Name;
            using (var first = GameRig.At("1.MainMenu", Fakes(new JsonPreferenceStore(file))))
            {
                Assert.False(first.Runtime.Audio.Muted);
                Assert.Equal("btn_sound_on", Shown(first));
                first.Tap(260, -170);                       // accepts the privacy panel of the first start
                first.Tap(-870, -470);                      // a parent clicks the corner button
                Assert.True(first.Runtime.Audio.Muted);
                Assert.Equal("btn_sound_off", Shown(first));
                first.Runtime.Audio.Muted = false;          // what the window does on M
                // The flag was changed behind the button's back, so the button needs a frame to
                // notice it and change its picture.
                first.Step();
                Assert.Equal("btn_sound_on", Shown(first));
                // This leaves the game muted, which is not the fresh default. A restart that lost
                // the setting would therefore fail below.
                first.Tap(-870, -470);
                first.Load("2.Selection");
                Assert.True(first.Runtime.Audio.Muted);     // the whole game, not only the menu
                // no save, no shutdown: the process dies here
            }
            using var second = GameRig.At("1.MainMenu", Fakes(new JsonPreferenceStore(file)));
            Assert.True(second.Runtime.Audio.Muted);
            Assert.Equal("btn_sound_off", Shown(second));
            Assert.Equal(0, second.Errors);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void One_game_data_survives_however_many_scenes_load()
    {
        using var host = GameRig.At("1.MainMenu");
        var first = Vorn_GameData.Instance!;
        // Counted before the loop. One root left behind by each load would raise it by 20, for ten
        // rounds of two scenes.
        int survivors = host.Runtime.Scenes.Surviving.Roots.Count;
        for (int i = 0; i < 10; i++)
        {
            host.Load("2.Selection");
            host.Load("4.Bedroom");
        }
        Assert.Same(first, Vorn_GameData.Instance);
        Assert.Single(host.Runtime.FindObjectsOfType<Vorn_GameData>());
        // The object must sit in the surviving scene, as a root of an ordinary scene would go with
        // the next load.
        Assert.Same(host.Runtime.Scenes.Surviving, first.Object.Scene);
        Assert.Equal(survivors, host.Runtime.Scenes.Surviving.Roots.Count);
    }
}
