/*
 * Checks the video player's preparation, picture timing and loop reporting against a four-picture
 * clip. Clip supplies that video with a chosen prepare time, and the tests advance it through
 * TestRig frames. Pictures are identified by sprite name, read from the player or from a RawImage
 * that shows it.
 */
using Pebbleton.Engine.Tests.Core;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Tests.Visuals;

public class VideoTests
{
    /// <summary>
    /// Four pictures at 4 a second make a 1 s clip, each picture lasting 0.25 s.
    /// </summary>
    static VideoClip Clip(float prepare) => new()
    {
        Name = "tv",
        FrameRate = 4,
        PrepareSeconds = prepare,
        Frames = { Sprite.Create("f0", 10, 10), Sprite.Create("f1", 10, 10), Sprite.Create("f2", 10, 10), Sprite.Create("f3", 10, 10) },
    };

    [Fact]
    public void Prepare_at_once_or_after_the_clips_prepare_time()
    {
        using var rig = new TestRig();
        var fast = new VideoPlayer { Clip = Clip(0) };
        var slow = new VideoPlayer { Clip = Clip(0.5f) };
        rig.Root("a", fast);
        rig.Root("b", slow);
        int prepared = 0;
        slow.Prepared += _ => prepared++;
        fast.Prepare();
        slow.Prepare();
        // With no prepare time, Prepare finishes within the call and the first picture is
        // available before a frame has run.
        Assert.True(fast.IsPrepared);
        Assert.Equal("f0", fast.CurrentPicture?.Name);
        Assert.False(slow.IsPrepared);
        Assert.Null(slow.CurrentPicture);
        // 0.4 s is short of the 0.5 s prepare time and 0.6 s is past it; Prepared must have been
        // raised once.
        rig.Frames(4, 0.1f);
        Assert.False(slow.IsPrepared);
        rig.Frames(2, 0.1f);
        Assert.True(slow.IsPrepared);
        Assert.Equal(1, prepared);
    }

    [Fact]
    public void Playing_moves_through_frames_and_reports_the_loop_point()
    {
        using var rig = new TestRig();
        var v = new VideoPlayer { Clip = Clip(0), IsLooping = true };
        var screen = new RawImage();
        rig.Root("tv", v, screen);
        screen.ShowVideo(v);
        int loops = 0;
        v.LoopPointReached += _ => loops++;
        v.Play();
        Assert.True(v.IsPlaying);
        // At 0.5 s the picture index is 0.5 * 4 = 2. The screen gets it through the link made by
        // ShowVideo.
        rig.Frames(5, 0.1f);
        Assert.Equal("f2", screen.CurrentSprite?.Name);
        // At 1.1 s the clip has wrapped once and is 0.1 s into its second pass, hence f0 again.
        rig.Frames(6, 0.1f);
        Assert.Equal(1, loops);
        Assert.True(v.IsPlaying);
        Assert.Equal("f0", v.CurrentPicture?.Name);

        // Looping is switched off in mid-play. The current pass runs to its end, and reaching that
        // end raises LoopPointReached too, so the count becomes 2 although playback stops.
        v.IsLooping = false;
        rig.Frames(12, 0.1f);
        Assert.False(v.IsPlaying);
        Assert.Equal(2, loops);
        // Stop also discards the preparation, so the screen has no picture left to show.
        v.Stop();
        Assert.False(v.IsPrepared);
        Assert.Null(screen.CurrentSprite);
    }
}
