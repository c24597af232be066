/*
 * Swaps in the jumping sprite and plays the sound on a landing; when the body leaves, it restores
 * the normal sprite and switches the collider off. A delayed call to EnableCollider ends the rest,
 * and until then the mat takes no new contact.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A trampoline that springs under whatever lands on it, and rests its mat for 0.3 s after each bounce.</summary>
public sealed class TrampolineCollider : Behaviour
{
    const float Rest = 0.3f;

    public Sprite? normal, jumping;
    [RuntimeState] public Image? myImage;
    [RuntimeState] public BoxArea? myCollider;

    public override void Awake()
    {
        myImage = GetComponent<Image>();
        myCollider = GetComponent<BoxArea>();
    }

    public override void OnCollisionEnter(Collision collision)
    {
        myImage!.Sprite = jumping;
        GetComponent<AudioSource>()?.Play();
    }

    public override void OnCollisionExit(Collision collision)
    {
        myImage!.Sprite = normal;
        myCollider!.Enabled = false;
        // Drops a call still pending, so the latest exit alone sets when the rest ends.
        CancelInvoke(nameof(EnableCollider));
        Invoke(nameof(EnableCollider), Rest);
    }

    public void EnableCollider()
    {
        CancelInvoke(nameof(EnableCollider));
        myCollider!.Enabled = true;
    }
}
