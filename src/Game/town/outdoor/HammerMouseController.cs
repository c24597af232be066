/*
 * Two delayed calls keep the mouse cycling: ScaleZero hides it and schedules ScaleOne, which shows
 * it and schedules ScaleZero again. A hammer hit or a tap changes the picture and plays a sound,
 * and BackToNormal later undoes the change. Hiding calls BackToNormal as well, so a hide also ends
 * a dizzy or cross spell.
 */
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A mouse popping up from its hole and down again every 3 or 4 seconds; the hammer leaves it dizzy for 5 s,
/// and a tap makes it cross.
/// </summary>
public sealed class HammerMouseController : Behaviour
{
    const float DizzySeconds = 5f, CrossSeconds = 5f, StarTurn = -1f;

    [RuntimeState] public Image? myImage;
    [RuntimeState] public AudioSource? myAudio;
    public Sprite? normal, hit, angry;
    public SceneObject? stars;
    [RuntimeState] public bool hammerHit;
    public AudioClip? handHitSound, hammerHitSound;
    [RuntimeState] public int count;

    public override void Awake()
    {
        myImage = GetComponent<Image>();
        myAudio = GetComponent<AudioSource>();
        Invoke(nameof(ScaleZero), UpOrDown());
    }

    /// <summary>A whole number of seconds, 3 or 4.</summary>
    float UpOrDown() => Random.Range(3, 5);

    public void ScaleZero()
    {
        Object.LocalScale = Vector3.Zero;
        BackToNormal();
        Invoke(nameof(ScaleOne), UpOrDown());
    }

    public void ScaleOne()
    {
        Object.LocalScale = Vector3.One;
        Invoke(nameof(ScaleZero), UpOrDown());
    }

    public void BackToNormal()
    {
        stars!.SetActive(false);
        myImage!.Sprite = normal;
        var area = GetComponent<BoxArea>();
        if (area is not null) area.Enabled = true;
        hammerHit = false;
    }

    public override void OnTriggerEnter(Area other)
    {
        if (other.Object.Name != "Hammer") return;
        var area = GetComponent<BoxArea>();
        if (area is not null) area.Enabled = false;
        stars!.SetActive(true);
        hammerHit = true;
        myImage!.Sprite = hit;
        myAudio!.PlayOneShot(hammerHitSound);
        // Replaces the pending hide, so a mouse due to go down in 1 s stays dizzy for 5 s instead;
        // that hide then calls BackToNormal, which stops the stars and switches the area on again.
        CancelInvoke(nameof(ScaleZero));
        Invoke(nameof(ScaleZero), DizzySeconds);
    }

    public override void OnPointerDown()
    {
        myImage!.Sprite = angry;
        myAudio!.PlayOneShot(handHitSound);
        // Repeated taps restart the 5 s countdown; a hide that comes sooner restores the picture
        // earlier.
        CancelInvoke(nameof(BackToNormal));
        Invoke(nameof(BackToNormal), CrossSeconds);
    }

    public override void Update()
    {
        if (hammerHit) stars!.RotateZ(StarTurn);
    }
}
