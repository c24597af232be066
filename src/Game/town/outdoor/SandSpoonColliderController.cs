using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>The sand spoon's scoop: dipped in the sand it comes up full.</summary>
public sealed class SandSpoonColliderController : Behaviour
{
    public Image? spoonSand;
    public AudioSource? myAudio;
    public AudioClip? sandIn, sandOut;

    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Name != "Sand") return;
        spoonSand!.Enabled = true;
        myAudio!.Clip = sandIn;
        myAudio.Play();
    }

    /// <summary>The spoonful tipped into a bucket.</summary>
    public void SandOut()
    {
        myAudio!.Clip = sandOut;
        myAudio.Play();
    }
}
