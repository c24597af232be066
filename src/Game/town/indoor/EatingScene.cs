using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>
/// The eating place's own props: worms that hide when tapped and grow back, a cracker with two faces, a radio
/// that plays a random song over the background music, food cooking on fires, and a fridge whose contents can
/// be taken only while its door is open.
/// </summary>
public sealed class EatingScene : Behaviour
{
    static readonly WaitSeconds hidden = new(5f), growStep = new(0.1f);
    static EatingScene? instance;

    // the worms; index = the value each worm's control passes
    public List<SceneObject?> warms = new();
    // the cracker's two faces
    public SceneObject? crackerFace1, crackerFace2;
    public AnimationPlayer? radio;
    public List<AudioClip?> radioClips = new();
    // the background music, silenced while the radio plays
    public SceneObject? bgSound;
    public List<Image?> food = new();
    public List<Sprite?> cookedFood = new();
    // the cooking fires; the first two children of each carry the flames
    public List<AnimationPlayer?> fire = new();
    // the fridge's inside; every contact area of the fridge lies on or under it
    public SceneObject? frigBase;
    public Image? doorOpen, doorClose;

    [RuntimeState] public List<BoxArea> tempColliders = new();

    /// <summary>The eating place of the loaded scene, or none.</summary>
    public static EatingScene? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void Awake()
    {
        if (Instance is null) instance = this;
        // the fridge's areas, switched on or off (active objects only)
        tempColliders = frigBase!.GetComponentsInChildren<BoxArea>();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void WarmClicked(int index) => StartSequence(Hide(warms[index]!));

    /// <summary>The worm vanishes, waits, then grows back a tenth at a time.</summary>
    static IEnumerator Hide(SceneObject worm)
    {
        worm.SetScale(worm.LocalScale.X, 0f);
        yield return hidden;
        while (worm.LocalScale.Y < 1f)
        {
            yield return growStep;
            var s = worm.LocalScale;
            worm.SetScale(s.X, s.Y + 0.1f);
        }
    }

    public void CrackerClicked()
    {
        bool first = crackerFace1!.ActiveSelf;
        crackerFace1.SetActive(!first);
        crackerFace2!.SetActive(first);
    }

    public void RadioClicked()
    {
        var audio = radio!.GetComponent<AudioSource>()!;
        if (radio.IsPlaying)
        {
            radio.Stop();
            for (int i = 0; i < 4; i++) radio.Object.GetChild(i).GetComponent<Image>()!.Enabled = false;
            audio.Stop();
            bgSound!.SetActive(true);
        }
        else
        {
            radio.Play();
            audio.Clip = radioClips[Random.Range(0, radioClips.Count)];
            audio.Play();
            bgSound!.SetActive(false);
        }
    }

    public void FireClicked(int index)
    {
        var f = fire[index]!;
        if (!f.IsPlaying) { f.Play(); return; }
        f.Stop();
        f.Object.GetChild(0).GetComponent<Image>()!.Enabled = false;
        f.Object.GetChild(1).GetComponent<Image>()!.Enabled = false;
    }

    /// <summary>The food at <paramref name="index"/> is cooked: it looks done, can be picked up and no longer cooks.</summary>
    public void ChangeFoodSprite(int index)
    {
        var f = food[index]!;
        f.Sprite = cookedFood[index];
        f.GetComponent<BoxArea>()!.Enabled = true;
        f.GetComponent<Button>()!.Enabled = false;
    }

    public void FrigDoorClicked()
    {
        bool open = doorOpen!.Enabled;
        doorOpen.Enabled = !open;
        doorClose!.Enabled = open;
        BoxColliderStatus(!open);
    }

    public void BoxColliderStatus(bool status)
    {
        foreach (var c in tempColliders) c.Enabled = status;
    }

    internal static void ResetClassState() => instance = null;
}
