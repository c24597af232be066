/*
 * Runs the achievement screen, the updater's popups and the menu badge in a headless game and
 * checks what they show against the stored numbers. Progress is a float under the achievement's
 * key, and the claimed mark is an int under "is" plus the display name, so a test can seed either
 * before the scene starts. The badge number is the class-wide
 * Vorn_GlobalConstant.notificationCount, which the tests read after loading scenes, reporting
 * progress or claiming. Popups and animations advance only when the host is given frames or
 * seconds.
 */
using Pebbleton.Game.Progress;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Progress;

public class AchievementTests
{
    /// <summary>
    /// Seeds a fake preference store with progress by key. A key given twice keeps its last value.
    /// Claimed marks are ints and have to be set separately.
    /// </summary>
    static ServiceSet Stored(params (string key, float value)[] progress)
    {
        var s = ServiceSet.CreateFakes();
        foreach (var (k, v) in progress) s.Preferences.SetFloat(k, v);
        return s;
    }

    /// <summary>
    /// Works only while the achievement screen is loaded, and relies on Achievements and
    /// achievementsRows having the same order. An unknown key gives index -1, so the lookup throws
    /// instead of returning a wrong row.
    /// </summary>
    static SceneObject Row(HeadlessHost host, string key)
    {
        var screen = host.Obj("Screen").GetComponent<AchievementManager>()!;
        int i = screen.Achievements.FindIndex(a => a.Key == key);
        return screen.achievementsRows[i];
    }

    static string Text(SceneObject row, string path) => row.Find(path)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Compares centre distances with half the summed sizes on both axes. Widths of 100 and 60
    /// overlap in X when the centres are less than 80 apart; at exactly 80 the edges only touch,
    /// which does not count.
    /// </summary>
    static bool Overlap(SceneObject a, SceneObject b) =>
        MathF.Abs(a.Position.X - b.Position.X) < (a.Size.X + b.Size.X) / 2 &&
        MathF.Abs(a.Position.Y - b.Position.Y) < (a.Size.Y + b.Size.Y) / 2;

    [Fact]
    public void Rows_show_incomplete_complete_and_claimed_states_and_the_badge_counts_complete_unclaimed()
    {
        var services = Stored(("TV", 45f), ("Sleep", 0f), ("Plants", 30f));
        // The key is Plants but the mark uses the display name Green Thumb. Its progress is
        // complete, yet being claimed keeps it out of the badge, which leaves TV as the only one
        // counted.
        services.Preferences.SetInt("isGreen Thumb", 1);
        using var host = GameRig.At("3.Achievements", services);
        var tv = Row(host, "TV");
        Assert.Equal("TV Time", Text(tv, "Name"));
        Assert.Equal("30", Text(tv, "Progress"));          // capped at the target
        Assert.True(tv.Find("Claim")!.ActiveSelf);
        Assert.False(tv.Find("Reward")!.ActiveSelf);
        Assert.Equal("ach_tv_on", tv.Find("IconFrame/Icon")!.GetComponent<Image>()!.Sprite!.Name);
        var sleep = Row(host, "Sleep");
        Assert.True(sleep.Find("Reward")!.ActiveSelf);
        Assert.Equal(0f, sleep.Find("Bar/Fill")!.GetComponent<Image>()!.FillAmount);
        Assert.False(sleep.Find("Claim")!.ActiveSelf);
        var plants = Row(host, "Plants");
        Assert.True(plants.Find("Claimed")!.ActiveSelf);
        Assert.False(plants.Find("Claim")!.ActiveSelf);
        Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
        host.Load("1.MainMenu");
        host.Load("3.Achievements");                         // entering again does not count twice
        Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
    }

    [Fact]
    public void Claiming_stores_the_mark_under_the_display_name_lowers_the_badge_and_survives_a_restart()
    {
        // Exactly at the target of 30, which already counts as complete.
        var services = Stored(("TV", 30f));
        // The first host is disposed before the second starts on the same services, so the stored
        // mark is what makes the row claimed again.
        using (var host = GameRig.At("3.Achievements", services))
        {
            Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
            var tv = Row(host, "TV");
            var icon = tv.Find("Claimed/FlyingIcon")!;
            tv.Find("Claim")!.GetComponent<Button>()!.Click();
            // Gives the flying icon time to reach the position and scale checked below.
            host.Seconds(0.5f);
            Assert.Equal(1, host.Prefs.GetInt("isTV Time", 0));
            Assert.Equal(0, Vorn_GlobalConstant.notificationCount);
            Assert.True(tv.Find("Claimed")!.ActiveSelf);
            Assert.False(tv.Find("Claim")!.ActiveSelf);
            Assert.Equal(341f, icon.LocalPosition.X, 1);
            Assert.Equal(1.4f, icon.LocalScale.X, 2);
            Assert.Contains("obj_celebration", host.Played());
        }
        using var again = GameRig.At("3.Achievements", services);
        Assert.Equal(0, Vorn_GlobalConstant.notificationCount);
        Assert.True(Row(again, "TV").Find("Claimed")!.ActiveSelf);
    }

    [Fact]
    public void Reports_queue_progress_popups_and_show_the_unlock_once()
    {
        using var host = GameRig.At("3.Achievements");
        var updater = AchievementUpdater.Instance!;
        var unlock = host.Obj("AchievementUpdater/UnlockPopup");
        var progress = host.Obj("AchievementUpdater/ProgressPopup");
        // A local function, so the labels are read afresh at each call: key, amount before the
        // report, amount added.
        string Shown() => $"{Text(progress, "Key")} {Text(progress, "Already")} {Text(progress, "Adding")}";

        // Both reports arrive before any frame runs. The popups follow one another and show 0 +10,
        // then 10 +10, so a queued report keeps the amount that stood when it was made.
        updater.Add("TV", 10);
        updater.Add("TV", 10);
        host.Seconds(0.15f);
        Assert.True(progress.ActiveSelf);
        Assert.Equal("TV 0 +10", Shown());
        host.Seconds(2.05f);                                 // 2.1 s after the first
        Assert.Equal("TV 10 +10", Shown());
        Assert.True(progress.ActiveSelf);

        updater.Add("TV", 10);                               // reaches 30: unlock at once
        Assert.True(unlock.ActiveSelf);
        Assert.Equal("TV is Unlocked", Text(unlock, "Text"));
        // both show now: side by side on the picture, neither covering the other
        Assert.True(progress.ActiveSelf);
        Assert.False(Overlap(unlock, progress), $"unlock at {unlock.Position}, progress at {progress.Position}");
        // The sum is the distance from Y = 0 to the popup's farther edge, so neither may reach
        // beyond 540 up or down.
        Assert.All(new[] { unlock, progress }, p => Assert.InRange(MathF.Abs(p.Position.Y) + p.Size.Y / 2, 0, 540));
        Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
        // The unlock mark is the key plus "unlock", apart from the claimed mark built from the
        // display name.
        Assert.Equal(1, host.Prefs.GetInt("TVunlock", 0));

        updater.Add("TV", 10);                               // past the target: stored, nothing shown
        Assert.Equal(40f, host.Prefs.GetFloat("TV", 0));
        Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
        host.Seconds(4.5f);
        Assert.False(unlock.ActiveSelf);
        Assert.False(progress.ActiveSelf);
        Assert.Empty(updater.dictionaryToQue);

        updater.Add("NoSuchKey", 5);                         // not in the catalogue: only stored
        host.Seconds(0.3f);
        Assert.Equal(5f, host.Prefs.GetFloat("NoSuchKey", 0));
        Assert.False(progress.ActiveSelf);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void An_achievement_completed_before_the_catalogue_index_existed_counts_once()
    {
        using var host = GameRig.Start();                   // started in a play scene: no splash, no index yet
        host.Load("4.Bedroom");
        AchievementUpdater.Instance!.Add("Sleep", 100);
        host.Load("3.Achievements");
        Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
        host.Load("4.Bedroom");
        // The stored total is already past the target, so this report must neither raise the count
        // nor open the unlock popup.
        AchievementUpdater.Instance!.Add("Sleep", 50);      // past the target again
        Assert.Equal(1, Vorn_GlobalConstant.notificationCount);
        Assert.False(host.Obj("AchievementUpdater/UnlockPopup").ActiveSelf);
        host.Load("3.Achievements");
        Row(host, "Sleep").Find("Claim")!.GetComponent<Button>()!.Click();
        host.Load("1.MainMenu");
        Assert.Equal(0, Vorn_GlobalConstant.notificationCount);
        Assert.False(host.Obj("Canvas/AchievementsButton/Badge").ActiveSelf);
    }

    [Fact]
    public void Badge_on_the_menu_button_follows_the_count_from_the_next_frame()
    {
        using var host = GameRig.At("1.MainMenu", Stored(("Sleep", 100f), ("TV", 30f)));
        var badge = host.Obj("Canvas/AchievementsButton/Badge");
        Assert.True(badge.ActiveSelf);
        Assert.Equal("2", Text(badge, "Count"));
        // The count is written directly, with no call to the badge. The badge picks it up during
        // the next frame, hence the step before each check, and zero hides it.
        Vorn_GlobalConstant.notificationCount = 0;
        host.Step();
        Assert.False(badge.ActiveSelf);
        Vorn_GlobalConstant.notificationCount = 3;
        host.Step();
        Assert.True(badge.ActiveSelf);
        Assert.Equal("3", Text(badge, "Count"));
    }
}
