using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>The lounge floor: a fallen rocket goes off with a blast and starts its flight again.</summary>
public sealed class ground_collision : Behaviour
{
    // the landing blast; its object also carries the blast's sound
    public ParticleEmitter? blast;
    // the room whose rocket lands here
    public tv_launge? obj;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Tag != "rocket") return;
        blast?.Play();
        blast?.Object.GetComponent<AudioSource>()?.Play();
        Invoke(nameof(reset), 0.5f);
    }

    public void reset() => obj?.Launch();
}
