/*
 * Guards the per-frame update of visuals and audio against managed allocations. One object carries
 * an animator, a clip player, a particle emitter, a looping sound and a looping video, so a single
 * pair of update calls exercises them together. The scene first runs for 30 frames, then the
 * thread's allocation counter is compared before and after 300 updates.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Tests.Core;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Tests.Visuals;

public class FrameAllocationTests
{
    [Fact]
    public void Advancing_animation_particles_video_and_sound_allocates_nothing_per_frame()
    {
        using var rig = new TestRig();
        var clip = new AnimationClip { Name = "bob" }
            .AddCurve("", AnimProperty.PositionY, Interpolation.Linear, new(0, 0), new(0.5f, 10), new(1, 0))
            .AddCurve("", AnimProperty.Alpha, Interpolation.Linear, new(0, 1), new(1, 0.5f))
            .WithLength(1, true);
        // Go is never set to 1, so the condition is tested without the transition being taken, and
        // the measurement covers a steady state.
        var ctrl = new AnimatorController
        {
            Name = "c",
            Parameters = { new AnimatorParameter { Name = "Go", Type = AnimatorParameterType.Int } },
            States = { new AnimatorState { Name = "A", Clip = clip }, new AnimatorState { Name = "B", Clip = clip } },
            Transitions = { new AnimatorTransition { From = "A", To = "B", Conditions = { new AnimatorCondition { Parameter = "Go", Mode = ConditionMode.Equals, Threshold = 1 } } } },
        };
        // Sound and video are short, 0.3 s and two pictures at 10 a second (0.2 s), so that
        // wrapping around can fall inside the measured stretch.
        var src = new AudioSource { Clip = AudioClip.Silent("hum", 0.3f), Loop = true };
        var video = new VideoPlayer { Clip = new VideoClip { Name = "v", FrameRate = 10, Frames = { Sprite.Create("f", 1, 1), Sprite.Create("g", 1, 1) } }, IsLooping = true };
        rig.Root("o", new Image(), new Animator { Controller = ctrl }, new AnimationPlayer { Clips = { clip } },
            new ParticleEmitter { EmissionRate = 200, Lifetime = 0.5f, MaxParticles = 64, Gravity = 50 }, src, video);
        src.Play();
        video.Play();
        // One-time costs such as first use and buffer growth belong before the baseline. Without
        // this warm-up they would be counted as per-frame allocations.
        rig.Frames(30);
        var rt = rig.Rt;
        // The counter covers the current thread alone and never goes down after a collection, so
        // even one small object in the loop makes the difference non-zero. The loop calls the two
        // systems directly to keep the rest of the frame out of the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            rt.Visuals.Update();
            rt.Audio.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
