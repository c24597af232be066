using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Shell;

/// <summary>Progress-bar splash: the bar fills by 0.05 every 0.1 s, then the next scene of the build loads.</summary>
public sealed class splash_script : Behaviour
{
    static readonly WaitSeconds step = new(0.1f);

    // the loading bar, a fill-type image
    public SceneObject? bar;

    public override void Awake() => StartSequence(strt(), nameof(strt));

    public IEnumerator strt()
    {
        yield return step;
        var image = bar!.GetComponent<Image>()!;
        image.FillAmount += 0.05f;
        if (image.FillAmount > 0.95f)
        {
            StopSequence(nameof(strt));
            image.FillAmount = 1f;
            Runtime.Scenes.LoadScene(Runtime.Scenes.Active.BuildIndex + 1);
        }
        else StartSequence(strt(), nameof(strt));
    }
}
