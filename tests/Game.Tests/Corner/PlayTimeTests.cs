using Pebbleton.Game.Ads;
using Pebbleton.Game.Shell;
using static Pebbleton.Game.Tests.Corner.CornerRig;

namespace Pebbleton.Game.Tests.Corner;

public class PlayTimeTests
{
    // long stretches of play go in quarter-second frames, the longest a frame the clock counts
    const float Quarter = 0.25f;

    static void Play(HeadlessHost host, float seconds) => host.Step((int)(seconds / Quarter), Quarter);

    [Fact]
    public void Time_up_lets_the_drag_finish_then_goodnight_takes_no_input_but_the_gate()
    {
        using var rig = new CornerRig();
        using (var first = rig.Start())
        {
            Open(first);
            Tap(first, CornerRig.Play(15));
            Tap(first, Close);
            Play(first, 10 * 60);
            Assert.Equal("1.MainMenu", first.ActiveScene);
            // no save, no shutdown: the process dies here
        }
        using var host = rig.Start();
        Assert.InRange(PlayClock.Instance!.PlayedSeconds, 10 * 60 - PlayClock.SaveEvery - 1, 10 * 60 + 1);

        host.Load("4.Bedroom");
        var child = host.Char("baby_boy");
        var bed = host.Obj("Canvas/BigBed/Bed").Position;
        var at = child.Object.Position;
        host.Press(at.X, at.Y);
        host.Drag(bed.X, bed.Y);
        Assert.Same(child.Object, DragAndDropPelko.Instance!.draggedObject);
        Play(host, 5 * 60 + 20);
        Assert.Equal("4.Bedroom", host.ActiveScene);               // still held: the drag goes on
        host.Release(bed.X, bed.Y);
        host.Step();
        Assert.Equal("4.Bedroom", host.ActiveScene);
        host.Seconds(1f);
        Assert.Equal(PlayClock.GoodnightScene, host.ActiveScene);
        // the drop landed before the night: the baby went to bed and the bedtime task counted
        Assert.Equal(50f, host.Prefs.GetFloat("Sleep", 0));

        // nothing a child does gets out: taps everywhere but the small key, the back key, time
        host.Sounds.Clear();
        for (float x = -900; x <= 900; x += 150)
            for (float y = -500; y <= 500; y += 125)
                if (MathF.Abs(x - NightKeyX) > 80 || MathF.Abs(y - NightKeyY) > 80) host.Tap(x, y);
        host.DragPath(new Vector2(-600, -300), new Vector2(600, 300));
        host.Key(Key.Back);
        host.Runtime.Audio.Muted = true;                           // the M key
        Play(host, 60);
        Assert.False(host.Runtime.Audio.Muted);
        Assert.Equal(0, host.Prefs.GetInt(PreferenceCatalogue.Muted));
        Assert.Equal(PlayClock.GoodnightScene, host.ActiveScene);
        Assert.False(host.Host.Services.Gate.IsOpen);
        Assert.Empty(host.Played());
        // and no ads while the child sleeps
        Assert.False(IntitializeAdmobAds_Zeb.Live!.HasAdmobInterstialAvaible());
        Assert.Null(Ads.AdRig.FullScreen(host));

        // a wrong digit keeps the night; the right ones open the corner, whose close starts a new session
        host.Tap(NightKeyX, NightKeyY);
        var answer = host.Host.Services.Gate.Answer.ToArray();
        Tap(host, Digit(Enumerable.Range(1, 9).First(d => d != answer[0])));
        Assert.False(ParentsCorner.IsOpen);
        Assert.Equal(PlayClock.GoodnightScene, host.ActiveScene);
        Open(host, NightKeyX, NightKeyY);
        Tap(host, Close);
        host.Step(2);
        Assert.Equal("1.MainMenu", host.ActiveScene);
        Assert.InRange(PlayClock.Instance!.PlayedSeconds, 0, 1);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData(0, true)]    // the same day: the count goes on, the night comes
    [InlineData(1, false)]   // the next day: a fresh count
    public void The_count_is_kept_across_a_restart_only_within_the_same_day(int daysLater, bool night)
    {
        using var rig = new CornerRig();
        using (var first = rig.Start())
        {
            Open(first);
            Tap(first, CornerRig.Play(15));
            Tap(first, Close);
            Play(first, 14 * 60 + 30);
        }
        using (var host = rig.Start("0.Splash"))
        {
            var today = DateTime.Now;
            PlayClock.Now = () => today.AddDays(daysLater);
            host.Load("1.MainMenu");
            Play(host, 60);
            Assert.Equal(night, host.ActiveScene == PlayClock.GoodnightScene);
            Assert.Equal(PlayClock.Today, host.Prefs.GetString(ParentSettings.PlayDay));
        }
        if (!night) return;
        // past the limit, the next start goes straight to sleep
        using var again = rig.Start("0.Splash");
        again.Load("1.MainMenu");
        again.Step(2);
        Assert.Equal(PlayClock.GoodnightScene, again.ActiveScene);
    }
}
