using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A tissue box: each tap pulls out one tissue, five at most.</summary>
public sealed class TissueController : Behaviour
{
    const int MaxTissues = 5;
    static readonly Vector3 TissuePlace = new(0, -30, 0);

    public SceneObject? TissueTemplate;
    public SceneObject? TissueMask;
    // the last tissue handed out
    [RuntimeState] public SceneObject? tempTissue;
    [RuntimeState] public int count;

    public void TissueBoxClicked()
    {
        // Taps with count 0 to 4 yield a tissue; at 5 the tap ends here, without a sound.
        if (count >= MaxTissues) return;
        tempTissue = Instantiate(TissueTemplate!, TissueMask!);
        tempTissue.LocalPosition = TissuePlace;
        GetComponent<AudioSource>()!.Play();
        count++;
    }
}
