/*
 * Runs the whole game headless and works the parents' corner by tapping canvas positions from
 * CornerRig. Open taps the corner key and then the gate's digits, after which the tests tap
 * choices and read the effect from sprites, audio, preferences and ad views. They cover who gets
 * past the gate, what outlives a restart and what the no-ads choice switches off. Each test has
 * its own temp folder, and hosts started from the same rig share one preference file, which is how
 * a restart is played out.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.Ads;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Tests.Ads;
using static Pebbleton.Game.Tests.Corner.CornerRig;

namespace Pebbleton.Game.Tests.Corner;

public class CornerTests
{
    /// <summary>
    /// Returns the one choice whose sprite name ends in "_on". Single throws when none or several
    /// are lit, so each call also checks that the group shows exactly one selection.
    /// </summary>
    static string Chosen(HeadlessHost host, params string[] choices) =>
        choices.Single(c => SpriteName(host.Obj("ParentsCorner/Panel/" + c)).EndsWith("_on", StringComparison.Ordinal));

    static bool MusicPlaying(HeadlessHost host) =>
        host.Obj("Music").GetComponent<AudioSource>()!.IsPlaying;

    /// <summary>
    /// All four cases must close the gate, but only "right" may open the corner. "wrong last" gives
    /// two correct digits before the bad one, so a partly correct answer is covered too.
    /// </summary>
    [Theory]
    [InlineData("right")]
    [InlineData("wrong first")]
    [InlineData("wrong last")]
    [InlineData("close")]
    public void Only_the_right_digits_open_the_corner(string how)
    {
        using var rig = new CornerRig();
        using var host = rig.Start();
        var gate = host.Host.Services.Gate;
        // before the gate, the corner's controls are not there to be tapped
        Tap(host, NoAds);
        Tap(host, Play(15));
        Assert.Equal(0, host.Prefs.GetInt(ParentSettings.NoAdsKey));
        Assert.Equal(0, host.Prefs.GetInt(ParentSettings.PlayMinutes));

        host.Tap(KeyX, KeyY);
        Assert.True(gate.IsOpen);
        // Copied before the first tap because the "right" case is lazy: its Select reads the
        // digits while the loop below is already tapping them in.
        var answer = gate.Answer.ToArray();
        // The smallest digit from 1 to 9 that differs from the expected one: 2 when the answer has
        // a 1 there, otherwise 1.
        int Wrong(int i) => Enumerable.Range(1, 9).First(d => d != answer[i]);
        var taps = how switch
        {
            "right" => answer.Select(Digit),
            "wrong first" => new[] { Digit(Wrong(0)) },
            "wrong last" => new[] { Digit(answer[0]), Digit(answer[1]), Digit(Wrong(2)) },
            _ => new[] { (490f, 390f) },
        };
        foreach (var t in taps) Tap(host, t);
        host.Step();
        Assert.False(gate.IsOpen);
        Assert.Equal(how == "right", ParentsCorner.IsOpen);
        Assert.Equal(how == "right", host.Log.Contains("corner: opened"));
        Assert.Empty(((FakeBrowser)host.Host.Services.Browser).Opened);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Twenty_thousand_random_events_against_the_gate_never_open_the_corner()
    {
        using var rig = new CornerRig();
        using var host = rig.Start();
        var gate = host.Host.Services.Gate;
        var monkey = new Monkey(22);
        int gates = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // Random events can lead into another scene, where there is no menu key to bring the
            // gate up, so the menu is loaded again.
            if (host.ActiveScene != "1.MainMenu") host.Load("1.MainMenu");
            // the gate is put back up at once, so nearly every event lands on it
            if (!gate.IsOpen && !host.Runtime.Input.PointerHeld) { host.Tap(KeyX, KeyY); gates++; }
            monkey.Next(host.Runtime.Input);
            host.Step();
        }
        // Guards the test itself: if the gate had hardly ever been up, a closed corner would prove
        // nothing.
        Assert.True(gates > 100, $"only {gates} gates were met");
        Assert.False(ParentsCorner.IsOpen);
        // IsOpen only tells the state after the last event. The log would also reveal a corner
        // that opened and was closed again during the run.
        Assert.False(host.Log.Contains("corner: opened"));
        Assert.Equal(0, host.Prefs.GetInt(ParentSettings.NoAdsKey));
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Every_choice_survives_a_restart_through_the_preference_file_and_M_is_the_corners_sound_switch()
    {
        using var rig = new CornerRig();
        using (var first = rig.Start())
        {
            first.Step();
            Assert.True(MusicPlaying(first));
            Open(first);
            Assert.Equal("SoundOn", Chosen(first, "SoundOn", "SoundOff"));
            Tap(first, SoundOff);
            Tap(first, MusicOff);
            // Has to come before OpenLocks: that control is inactive while house ads are chosen,
            // as the end of this test shows, so a tap on it would find nothing.
            Tap(first, NoAds);
            Tap(first, OpenLocks);
            Tap(first, Play(30));
            Assert.True(first.Runtime.Audio.Muted);
            Assert.False(MusicPlaying(first));
            Assert.Equal("btn_sound_off", SpriteName(first.Obj("SoundButton")));
            // the M key flips the same switch the corner shows
            first.Runtime.Audio.Muted = false;
            first.Step();
            Assert.Equal("SoundOn", Chosen(first, "SoundOn", "SoundOff"));
            // Muted again, so the next start has to come up silent from the file and not from a
            // default.
            first.Runtime.Audio.Muted = true;
            first.Step();
            // no save, no shutdown: the process dies here
        }
        using var second = rig.Start();
        Assert.True(second.Runtime.Audio.Muted);
        Assert.Equal("btn_sound_off", SpriteName(second.Obj("SoundButton")));
        Assert.False(MusicPlaying(second));
        Assert.True(ParentSettings.NoAds);
        Assert.True(ParentSettings.LocksOpenWithoutVideo);
        Assert.Equal(30, ParentSettings.PlayLimitMinutes);
        Open(second);
        Assert.Equal("SoundOff", Chosen(second, "SoundOn", "SoundOff"));
        Assert.Equal("MusicOff", Chosen(second, "MusicOn", "MusicOff"));
        Assert.Equal("NoAds", Chosen(second, "HouseAds", "NoAds"));
        Assert.Equal("Play30", Chosen(second, "PlayOff", "Play15", "Play30", "Play60"));
        // turning videos back on puts the locks back on their videos
        Tap(second, HouseAds);
        // Choosing house ads does two things: it clears the open-locks setting and hides its
        // control.
        Assert.False(ParentSettings.LocksOpenWithoutVideo);
        Assert.False(second.Obj("ParentsCorner/Panel/OpenLocks").ActiveSelf);
        Tap(second, SoundOn);
        Tap(second, MusicOn);
        Tap(second, Close);
        second.Step();
        Assert.False(ParentsCorner.IsOpen);
        Assert.False(second.Runtime.Audio.Muted);
        Assert.True(MusicPlaying(second));
        Assert.Equal(0, second.Errors);
    }

    /// <summary>
    /// Needs the view to be active along with all its parents, so an ad object that exists but is
    /// hidden does not count.
    /// </summary>
    static bool Visible(HeadlessHost host, string name) =>
        host.Runtime.FindObjectsOfType<AdView>().Any(v => v.Object.Name == name && v.Object.ActiveInHierarchy);

    /// <summary>
    /// The false case is the control run: it shows that ads do appear at these very moments, so
    /// their absence in the true case can be put down to the setting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_ads_ends_every_ad_request_as_if_no_ad_was_there(bool noAds)
    {
        using var rig = new CornerRig();
        using var host = rig.Start();
        host.Seconds(2f);
        Open(host);
        if (noAds) Tap(host, NoAds);
        Tap(host, Close);

        // the child changes place: no veil, no interstitial, no banner
        host.Tap(AdRig.TownX, AdRig.TownY);
        host.Seconds(17.7f);
        Assert.Equal("2.Selection", host.ActiveScene);
        Assert.Equal(!noAds, AdRig.FullScreen(host) is not null);
        // A full-screen ad left over from one request would satisfy the next check by itself, so
        // time passes before each new one.
        host.Seconds(6f);
        Assert.Equal(!noAds, Visible(host, "AdBanner"));

        // rewarded videos on both services
        Assert.Equal(!noAds, IntitializeAdmobAds_Zeb.Live!.HasRewardedAvaiable());
        Assert.Equal(!noAds, IntiizeLovin_Zeb.Live!.HasRewardedAd());
        // Shown without regard to the availability answer above: the setting must also stop a
        // caller that never asks first.
        IntiizeLovin_Zeb.Live!.ShowRewardedAd(null);
        host.Step();
        Assert.Equal(!noAds, AdRig.FullScreen(host) is not null);
        host.Seconds(6f);
        IntitializeAdmobAds_Zeb.Live!.ShowRewardedAd();
        host.Step();
        Assert.Equal(!noAds, AdRig.FullScreen(host) is not null);
        host.Seconds(6f);

        // interstitials asked for directly, and the medium rectangle
        Assert.Equal(!noAds, IntiizeLovin_Zeb.Live!.HasInterstitalAd());
        IntitializeAdmobAds_Zeb.Live!.ShowAdmobInterstialAd();
        host.Step();
        Assert.Equal(!noAds, AdRig.FullScreen(host) is not null);
        host.Seconds(6f);
        BigBannerHandler.Live!.ShowBigBanner(AdPosition.Center);
        host.Seconds(2f);
        Assert.Equal(!noAds, Visible(host, "AdRectangle"));
        Assert.Equal(0, host.Errors);
    }
}
