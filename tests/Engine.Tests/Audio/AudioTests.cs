/*
 * Checks playing, looping, pausing and volume against a backend that records what it is told to
 * play and stop. Make builds a rig with one source on a silent clip of half a second; the tests
 * then step frames by hand, so sound time is exact, and compare the source's state with the
 * recorded events.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Tests.Core;
using K = Pebbleton.Engine.Audio.RecordingAudioBackend.Kind;

namespace Pebbleton.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The caller owns the rig and must dispose it. The cast relies on the rig running with the
    /// recording backend.
    /// </summary>
    static (TestRig rig, AudioSource src, RecordingAudioBackend rec) Make()
    {
        var rig = new TestRig();
        var src = new AudioSource { Clip = AudioClip.Silent("ding", 0.5f) };
        rig.Root("speaker", src);
        return (rig, src, (RecordingAudioBackend)rig.Rt.Audio.Backend);
    }

    [Fact]
    public void A_sound_plays_for_its_clip_length_in_real_time_even_when_time_stands_still()
    {
        var (rig, src, rec) = Make();
        using var _ = rig;
        // With game time frozen, only real frame time can bring the sound to its end.
        rig.Rt.Time.TimeScale = 0;
        src.Play();
        Assert.True(src.IsPlaying);
        // Four frames make 0.4 of the clip's 0.5 seconds; the fifth reaches the end.
        rig.Frames(4, 0.1f);
        Assert.True(src.IsPlaying);
        rig.Frames(1, 0.1f);
        Assert.False(src.IsPlaying);
        Assert.Empty(rig.Rt.Audio.ActiveSources);
        Assert.Equal(new[] { K.Play, K.Stop }, rec.Events.Select(e => e.Kind));
        Assert.Null(rec.CurrentClip(src.Voice));
    }

    [Fact]
    public void A_new_play_cuts_the_previous_sound_on_the_same_voice_but_one_shots_overlap()
    {
        var (rig, src, rec) = Make();
        using var _ = rig;
        src.Play();
        rig.Frames(1, 0.1f);
        src.Clip = AudioClip.Silent("dong", 1f);
        // Ding has about 0.4 seconds left, so its stop in the events comes from this call and not
        // from running out.
        src.Play();
        Assert.Equal(new[] { (K.Play, "ding"), (K.Stop, "ding"), (K.Play, "dong") }, rec.Events.Select(e => (e.Kind, e.Clip)));
        Assert.All(rec.Events, e => Assert.Equal(src.Voice, e.Voice));
        Assert.Equal("dong", rec.CurrentClip(src.Voice));

        src.PlayOneShot(AudioClip.Silent("pop", 0.2f));
        Assert.Equal("dong", rec.CurrentClip(src.Voice));
        Assert.Equal(1, rig.Rt.Audio.OneShotCount);
        // 0.3 seconds outlast the 0.2 of pop but not the 1 second of dong.
        rig.Frames(3, 0.1f);
        Assert.Equal(0, rig.Rt.Audio.OneShotCount);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void Loops_keep_playing_pause_holds_and_disabling_stops()
    {
        var (rig, src, rec) = Make();
        using var _ = rig;
        src.Loop = true;
        src.Play();
        // Two seconds are four times the clip's length, so only looping keeps it going.
        rig.Frames(20, 0.1f);
        Assert.True(src.IsPlaying);
        src.Pause();
        Assert.False(src.IsPlaying);
        Assert.True(src.IsPaused);
        src.UnPause();
        Assert.True(src.IsPlaying);
        src.Object.SetActive(false);
        Assert.False(src.IsPlaying);
        Assert.Equal(K.Stop, rec.Events[^1].Kind);
    }

    [Fact]
    public void Mute_and_global_volume_reach_the_backend_as_master_volume()
    {
        var (rig, _, rec) = Make();
        using var __ = rig;
        rig.Rt.Audio.GlobalVolume = 0.4f;
        Assert.Equal(0.4f, rec.MasterVolume);
        rig.Rt.Audio.Muted = true;
        // Muting sends 0 to the backend but keeps the chosen 0.4, which returns afterwards.
        Assert.Equal(0f, rec.MasterVolume);
        rig.Rt.Audio.Muted = false;
        Assert.Equal(0.4f, rec.MasterVolume);
    }
}
