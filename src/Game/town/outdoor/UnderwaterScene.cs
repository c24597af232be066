using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>Underwater: the puffer fish blows itself up when tapped and slowly goes back to its resting shape.</summary>
public sealed class UnderwaterScene : Behaviour
{
    static readonly WaitSeconds frameWait = new(0.05f);
    static readonly WaitSeconds puffedWait = new(5f);

    /// <summary>The frames from the fattest to the resting one (the last).</summary>
    public List<Sprite?> fishFat = new();
    public Image? fatFish;
    public List<ParticleEmitter?> jewleryParticles = new();

    public void FishFatClicked()
    {
        FishButton(false);
        StartSequence(FishFat(), nameof(FishFat));
    }

    IEnumerator FishFat()
    {
        for (int i = fishFat.Count - 2; i >= 0; i--)
        {
            yield return frameWait;
            fatFish!.Sprite = fishFat[i];
        }
        yield return puffedWait;
        for (int i = 1; i < fishFat.Count; i++)
        {
            yield return frameWait;
            fatFish!.Sprite = fishFat[i];
        }
        FishButton(true);
    }

    void FishButton(bool on)
    {
        var b = fatFish!.Object.GetComponent<Button>();
        if (b is not null) b.Enabled = on;
    }
}
