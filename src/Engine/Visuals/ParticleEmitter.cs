using System.Numerics;

namespace Pebbleton.Engine.Visuals;

/// <summary>
/// Emits particles from its object's world position: a burst on play, then a steady rate for the duration
/// (repeating when looped). Particles live in world space; storage is preallocated to <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleEmitter : Component, IVisualTicker
{
    /// <summary>The picture of each particle; none draws a soft round dot.</summary>
    public Sprite? Sprite;
    public bool PlayOnAwake = true;
    public bool Loop = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst;
    public float Lifetime = 1f;
    /// <summary>Canvas units per second.</summary>
    public float StartSpeed = 200f;
    /// <summary>Width in degrees of the cone the particles leave in.</summary>
    public float SpreadAngle = 30f;
    /// <summary>Centre of the cone in degrees (90 = up), added to the object's world rotation.</summary>
    public float Direction = 90f;
    /// <summary>Downward pull in canvas units per second squared.</summary>
    public float Gravity;
    /// <summary>Particles start at a random point within this radius of the object.</summary>
    public float Radius;
    public float StartSize = 40f, EndSize = 20f;
    public Color StartColor = Color.White;
    public Color EndColor = new(1, 1, 1, 0);
    /// <summary>Largest random turn speed in degrees per second (either way).</summary>
    public float SpinSpeed;
    public bool RandomRotation;
    public int MaxParticles = 100;
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool UnscaledTime;

    Particle[] particles = Array.Empty<Particle>();
    int live;
    bool playing, emitting;
    float cycleTime, emitCarry;
    int tickSlot = -1;

    int IVisualTicker.TickSlot { get => tickSlot; set => tickSlot = value; }

    public bool IsPlaying => playing;
    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => playing || live > 0;
    public bool IsEmitting => emitting;
    public int ParticleCount => live;
    public ReadOnlySpan<Particle> Particles => new(particles, 0, live);

    public override void OnEnable()
    {
        Runtime.Visuals.Register(this);
        if (PlayOnAwake) Play();
    }

    public override void OnDisable()
    {
        Runtime.Visuals.Unregister(this);
        playing = emitting = false;
        live = 0;
    }

    /// <summary>Starts emitting (a no-op while already playing).</summary>
    public void Play()
    {
        if (playing) return;
        playing = emitting = true;
        cycleTime = 0;
        emitCarry = 0;
        if (owner is not null && owner.activeInHierarchy && Enabled)
        {
            Runtime.Visuals.Register(this);
            Emit(Burst);
        }
        else pendingBurst = true;
    }

    bool pendingBurst;

    /// <summary>Stops emitting; live particles fade out on their own.</summary>
    public void Stop()
    {
        playing = emitting = false;
        pendingBurst = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => live = 0;

    /// <summary>Emits n particles now (as many as fit under <see cref="MaxParticles"/>).</summary>
    public void Emit(int n)
    {
        if (n <= 0 || owner is null) return;
        EnsureStorage();
        var rng = owner.Runtime?.Random;
        if (rng is null) return;
        var m = owner.WorldMatrix;
        var origin = new Vector2(m.M31, m.M32);
        float baseAngle = Direction + owner.EulerAngles.Z;
        for (int k = 0; k < n && live < particles.Length; k++)
        {
            float a = (baseAngle + (rng.Value - 0.5f) * SpreadAngle) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var pos = origin;
            if (Radius > 0)
            {
                float ra = rng.Value * MathF.PI * 2f, rr = Radius * MathF.Sqrt(rng.Value);
                pos += new Vector2(MathF.Cos(ra) * rr, MathF.Sin(ra) * rr);
            }
            ref var p = ref particles[live++];
            p.Position = pos;
            p.Velocity = dir * StartSpeed;
            p.Age = 0;
            p.Lifetime = Lifetime > 0 ? Lifetime : 0.0001f;
            p.Size = StartSize;
            p.Color = StartColor;
            p.Rotation = RandomRotation ? rng.Value * 360f : 0f;
            p.Spin = SpinSpeed != 0 ? (rng.Value * 2f - 1f) * SpinSpeed : 0f;
        }
    }

    void EnsureStorage()
    {
        int cap = Math.Max(0, MaxParticles);
        if (particles.Length == cap) return;
        var next = new Particle[cap];
        live = Math.Min(live, cap);
        Array.Copy(particles, next, live);
        particles = next;
    }

    void IVisualTicker.Tick(float dt, float unscaledDt)
    {
        float d = UnscaledTime ? unscaledDt : dt;
        if (pendingBurst) { pendingBurst = false; Emit(Burst); }

        // age and move what is alive
        float g = Gravity * d;
        for (int i = 0; i < live;)
        {
            ref var p = ref particles[i];
            p.Age += d;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--live];
                continue;
            }
            p.Velocity.Y -= g;
            p.Position += p.Velocity * d;
            p.Rotation += p.Spin * d;
            float t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }

        if (emitting && d > 0)
        {
            float before = cycleTime;
            cycleTime += d;
            float emitSpan = d;
            if (cycleTime >= Duration && Duration > 0)
            {
                if (Loop)
                {
                    Emit(Budget(Duration - before));
                    cycleTime -= Duration;
                    if (cycleTime > Duration) cycleTime %= Duration;
                    Emit(Burst);
                    emitSpan = cycleTime;
                }
                else
                {
                    emitSpan = Duration - before;
                    emitting = false;
                }
            }
            Emit(Budget(emitSpan));
        }
        if (playing && !emitting && live == 0) playing = false;
    }

    int Budget(float seconds)
    {
        if (seconds <= 0 || EmissionRate <= 0) return 0;
        emitCarry += EmissionRate * seconds;
        int n = (int)(emitCarry + 1e-3f);
        emitCarry -= n;
        return n;
    }
}
