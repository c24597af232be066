using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A block of ice with a turtle frozen inside: each blow cracks it further, and the second one breaks it; the
/// turtle is free two seconds later.
/// </summary>
public sealed class HammerIceHit : Behaviour
{
    const float FreeAfter = 2f;

    public Image? ice, crack, turtle;
    public AudioClip? hammerIcehit, crackSound;
    public SceneObject? hitParticle;
    public ParticleEmitter? breakParticle;
    [RuntimeState] public AudioSource? myAudio;
    [RuntimeState] public AnimationPlayer? myanim;
    [RuntimeState] public int count;

    public override void Awake()
    {
        myAudio = GetComponent<AudioSource>();
        myanim = GetComponent<AnimationPlayer>();
    }

    /// <summary>The blow (its animation calls <see cref="HammerHitSound"/> when the hammer lands).</summary>
    public void HammerHit() => myanim!.Play();

    /// <summary>The hammer in the child's hand strikes the block as it touches it.</summary>
    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Name == "Hammer") HammerHitSound();
    }

    public void HammerHitSound()
    {
        count++;
        myAudio!.PlayOneShot(hammerIcehit);
        var s = crack!.Object.LocalScale;
        crack.Object.SetScale(s.X + 0.5f, s.Y + 0.5f);
        if (hitParticle!.ActiveInHierarchy)
            foreach (var p in hitParticle.GetComponentsInChildren<ParticleEmitter>()) p.Play();
        else hitParticle.SetActive(true);
        if (count == 2)
        {
            breakParticle!.Play();
            Invoke(nameof(ShowTurtle), FreeAfter);
        }
    }

    public void ShowTurtle()
    {
        ice!.Enabled = false;
        crack!.Enabled = false;
        turtle!.Color = Color.White;
        Object.SetActive(false);
        var free = turtle.Object;
        free.GetComponent<AnimationPlayer>()?.Play();
        free.GetComponent<AudioSource>()?.Play();
        var button = free.GetComponent<Button>();
        if (button is not null) button.Enabled = true;
    }
}
