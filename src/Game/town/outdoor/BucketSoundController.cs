/*
 * Plays either of two clips through the one AudioSource that Awake fetches, so starting one
 * replaces the other.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>The sand pail's sounds, for its animation events.</summary>
public sealed class BucketSoundController : Behaviour
{
    public AudioClip? sand1, sand2;
    [RuntimeState] public AudioSource? myAudio;

    public override void Awake() => myAudio = GetComponent<AudioSource>();

    public void SandInPlay() => PlayClip(sand1);

    public void SandOutPlay() => PlayClip(sand2);

    void PlayClip(AudioClip? clip)
    {
        // Set before Play, which plays the clip the source holds.
        myAudio!.Clip = clip;
        myAudio.Play();
    }
}
