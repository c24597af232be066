using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The beach: taps on the gold fish, worms, sand pail, submarine, balloons, octopus and the two showers, and the
/// submarine's flickering fan.
/// </summary>
public sealed class BeachScene : OctopusScene
{
    const int FanFrames = 100, FanMirrorEvery = 10;
    const float WormGone = 5f, ShowerCheck = 1f;
    static readonly WaitSeconds wormGoneWait = new(WormGone);
    static readonly WaitSeconds regrowWait = new(0.1f);
    static readonly WaitSeconds showerCheckWait = new(ShowerCheck);
    static readonly Vector3 fanUp = Vector3.One, fanMirrored = new(1f, -1f, 1f);
    static BeachScene? instance;

    public AnimationPlayer? goldFish;
    // the worms; index = the value each worm's control passes
    public List<SceneObject?> warms = new();
    public Animator? sandBucket;
    // the submarine's fan, flickered every frame
    public SceneObject? submarineFan;
    public AnimationPlayer? submarineDoor;
    public List<AnimationPlayer?> balloons = new();
    public List<ParticleEmitter?> shower = new();
    public AudioSource? showerAudio;
    // frame counter of the fan flicker, 0..99
    [RuntimeState] public int fanState;
    [RuntimeState] public int count;

    /// <summary>The beach of the loaded scene, or none.</summary>
    public static BeachScene? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    internal static void ResetClassState() => instance = null;

    public override void Awake()
    {
        if (Instance is null) instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public override void Update()
    {
        fanState++;
        if (submarineFan is not null) submarineFan.LocalScale = fanState % FanMirrorEvery == 0 ? fanMirrored : fanUp;
        if (fanState >= FanFrames) fanState = 0;
    }

    public void GlodFishClicked() => goldFish!.Play();

    public void WarmClicked(int index) => StartSequence(ScaleDown(warms[index]!), nameof(ScaleDown));

    /// <summary>The worm ducks into the sand, and after a while grows back out.</summary>
    IEnumerator ScaleDown(SceneObject worm)
    {
        worm.LocalScale = new Vector3(worm.LocalScale.X, 0f, 0f);
        yield return wormGoneWait;
        StartSequence(ScaleUp(worm), nameof(ScaleUp));
    }

    IEnumerator ScaleUp(SceneObject worm)
    {
        while (worm.LocalScale.Y < 1f)
        {
            yield return regrowWait;
            var s = worm.LocalScale;
            worm.LocalScale = new Vector3(s.X, s.Y + 0.1f, 0f);
        }
    }

    /// <summary>Fills and tips the pail in turn: states 1, 2, 1, 2, ...</summary>
    public void SandBucketClicked()
    {
        count = count == 2 ? 1 : count + 1;
        sandBucket!.SetInteger("State", count);
    }

    public void SubmarineClicked()
    {
        if (!submarineDoor!.IsPlaying) submarineDoor.Play();
    }

    public void BalloonClicked(int index) => balloons[index]!.Play();

    /// <summary>Turns one shower on or off; the water sound runs while either shower does.</summary>
    public void ShowerBtnClicked(int index)
    {
        var s = shower[index]!;
        if (s.IsPlaying)
        {
            Log.Info("StopParticle");
            s.Stop();
        }
        else
        {
            Log.Info("PlayParticle");
            s.Play();
        }
        if (AnyShowerOn())
        {
            Log.Info("PlaySound");
            showerAudio!.Play();
        }
        else
        {
            Log.Info("StopSound");
            showerAudio!.Stop();
        }
        StartSequence(ShowerSoundController(), nameof(ShowerSoundController));
    }

    IEnumerator ShowerSoundController()
    {
        yield return showerCheckWait;
        if (AnyShowerOn()) yield break;
        Log.Info("StopSound");
        showerAudio!.Stop();
    }

    bool AnyShowerOn() => shower[0]!.IsPlaying || shower[1]!.IsPlaying;
}
