using Pebbleton.Engine;
using Pebbleton.Engine.Services;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Shell;

public class RunStateTests
{
    static ServiceSet WithStore(IPreferenceStore store)
    {
        var s = ServiceSet.CreateFakes();
        s.Preferences = store;
        return s;
    }

    [Fact]
    public void A_fresh_install_reads_every_default_of_the_catalogue()
    {
        using var host = GameRig.At("1.MainMenu");
        foreach (var k in PreferenceCatalogue.Fixed)
            Assert.Equal(k.Default, k.Type switch
            {
                PreferenceType.Integer => host.Prefs.GetInt(k.Key, (int)k.Default),
                PreferenceType.Float => (object)host.Prefs.GetFloat(k.Key, (float)k.Default),
                _ => host.Prefs.GetString(k.Key, (string)k.Default),
            });
        var data = Vorn_GameData.Instance!;
        Assert.All(PreferenceCatalogue.AchievementKeys, key =>
        {
            Assert.Equal(0f, data.GetAchievementProgressData(key));
            Assert.False(data.GetAchievemenIsUnlock(key));
        });
        Assert.Equal(1, host.Prefs.GetInt(PreferenceCatalogue.RatePopupCount, 1));
        var gm = GameManager.Instance;
        Assert.False(gm.tv || gm.bed || gm.bath || gm.garden_ || gm.kitchen_ || gm.b_AllCrackDone || gm.tv_star);
    }

    [Fact]
    public void Achievement_store_writes_the_key_forms_the_readers_expect()
    {
        using var host = GameRig.At("1.MainMenu");
        var data = Vorn_GameData.Instance!;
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
            using (var first = GameRig.At("1.MainMenu", WithStore(new JsonPreferenceStore(file))))
            {
                Vorn_GameData.Instance!.SetAchievementProgressData("Sleep", 50f);
                first.Prefs.SetInt(PreferenceCatalogue.Coins, 7);
                GameManager.Instance.tv = true;
                // no save, no shutdown: the process dies here
            }
            using var second = GameRig.At("1.MainMenu", WithStore(new JsonPreferenceStore(file)));
            Assert.Equal(50f, Vorn_GameData.Instance!.GetAchievementProgressData("Sleep"));
            Assert.Equal(7, second.Prefs.GetInt(PreferenceCatalogue.Coins, 0));
            Assert.False(GameManager.Instance.tv);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void One_game_data_survives_however_many_scenes_load()
    {
        using var host = GameRig.At("1.MainMenu");
        var first = Vorn_GameData.Instance!;
        int survivors = host.Runtime.Scenes.Surviving.Roots.Count;
        for (int i = 0; i < 10; i++)
        {
            host.Load("2.Selection");
            host.Load("4.Bedroom");
        }
        Assert.Same(first, Vorn_GameData.Instance);
        Assert.Single(host.Runtime.FindObjectsOfType<Vorn_GameData>());
        Assert.Same(host.Runtime.Scenes.Surviving, first.Object.Scene);
        Assert.Equal(survivors, host.Runtime.Scenes.Surviving.Roots.Count);
    }
}
