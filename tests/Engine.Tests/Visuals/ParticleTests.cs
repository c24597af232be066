/*
 * Checks particle emission by stepping a bare Runtime by hand. Make builds a seeded runtime with
 * one emitter, and the tests compare particle counts and the flags IsEmitting, IsPlaying and
 * IsAlive as time advances. Each test disposes the runtimes it gets from Make.
 */
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Tests.Visuals;

public class ParticleTests
{
    static (Runtime rt, ParticleEmitter e) Make(int seed, int max = 100, Action<ParticleEmitter>? setup = null)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = seed });
        var o = new SceneObject("fx");
        var e = o.AddComponent<ParticleEmitter>();
        e.EmissionRate = 10; e.Burst = 5; e.Lifetime = 10; e.Duration = 1; e.Loop = false; e.MaxParticles = max;
        e.Gravity = 100;
        // Overrides must be applied before AddRoot, because the emitter starts when it enters the
        // scene: the burst of 5 is already there before the first step.
        setup?.Invoke(e);
        rt.Scenes.Active.AddRoot(o);
        return (rt, e);
    }

    [Fact]
    public void Emission_counts_follow_burst_and_rate_and_the_same_seed_gives_the_same_particles()
    {
        var (a, ea) = Make(7);
        var (b, eb) = Make(7);
        Assert.Equal(5, ea.ParticleCount);
        // This covers 1.5 s, longer than the 1 s duration but far below the 10 s lifetime, so
        // emission has ended and no particle has died. IsPlaying therefore stays true while
        // IsEmitting is false.
        for (int i = 0; i < 30; i++) { a.Step(0.05f); b.Step(0.05f); }
        // burst + one second at ten a second, then the emitter has finished its single cycle
        Assert.Equal(15, ea.ParticleCount);
        Assert.False(ea.IsEmitting);
        Assert.True(ea.IsPlaying);
        Assert.True(ea.Particles.SequenceEqual(eb.Particles));
        a.Dispose(); b.Dispose();
    }

    [Fact]
    public void Storage_never_grows_past_max_and_dead_particles_end_the_play()
    {
        // At 1000 a second a 0.05 s step asks for 50 particles, far above the 8 allowed, so the
        // limit is hit at once.
        var (rt, e) = Make(1, max: 8, e => { e.Loop = true; e.EmissionRate = 1000; e.Lifetime = 0.2f; });
        for (int i = 0; i < 20; i++) { rt.Step(0.05f); Assert.True(e.ParticleCount <= 8); }
        Assert.Equal(8, e.ParticleCount);
        e.Stop();
        // Stop ends IsPlaying immediately, but particles already out live on and keep IsAlive
        // true. Another 0.5 s outlasts their 0.2 s lifetime.
        Assert.False(e.IsPlaying);
        Assert.True(e.IsAlive);
        for (int i = 0; i < 10; i++) rt.Step(0.05f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
        rt.Dispose();
    }
}
