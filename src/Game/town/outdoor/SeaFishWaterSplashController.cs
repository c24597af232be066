/*
 * Switches a fish's two splash images and its parent's image on and off, with a method for each
 * switch. The splash animation swaps the sprite of both splash images through a list of frames but
 * leaves their Enabled alone, so the on and off calls decide what is seen.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A jumping sea fish's splashes, for its animation events.</summary>
public sealed class SeaFishWaterSplashController : Behaviour
{
    static readonly WaitSeconds frameWait = new(0.1f);

    public Image? waterSplashOut, waterSplashIn;
    public List<Sprite?> waterSplash = new();

    public void FishOutSplashOn() => waterSplashOut!.Enabled = true;
    public void FishOutSplashOff() => waterSplashOut!.Enabled = false;

    public void FishInSplashOn()
    {
        waterSplashIn!.Enabled = true;
        PlayWaterSplashSound();
    }

    public void FishInSplashOff() => waterSplashIn!.Enabled = false;

    public void PlayWaterSplashSound() => GetComponent<AudioSource>()?.Play();

    public void SwitchParentImageOff() => ParentImage()!.Enabled = false;
    public void SwitchParentImageOn() => ParentImage()!.Enabled = true;

    Image? ParentImage() => Object.Parent?.GetComponent<Image>();

    public void StartSplashAnimation() => StartSequence(SplashFrames(), nameof(SplashFrames));

    IEnumerator SplashFrames()
    {
        if (waterSplash.Count == 0) yield break;
        Show(waterSplash[0]);
        // Frame 0 goes up at once and again after the first wait, so it stays for 0.2 s and the
        // rest follow 0.1 s apart: with three frames the last comes at 0.3 s.
        for (int i = 0; i < waterSplash.Count; i++)
        {
            yield return frameWait;
            Show(waterSplash[i]);
        }
    }

    void Show(Sprite? frame)
    {
        waterSplashOut!.Sprite = frame;
        waterSplashIn!.Sprite = frame;
    }
}
