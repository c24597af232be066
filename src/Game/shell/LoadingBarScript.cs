using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Loads a scene by build index; the slider follows the load, and the scene appears as soon as it is read.</summary>
public sealed class LoadingBarScript : Behaviour
{
    public Slider? sliderBar;
    public int LoadingSceneNumber;
    public string loadScene = "";

    public override void Awake()
    {
        if (sliderBar is not null) sliderBar.Value = 0;
    }

    public void LoadScene(int sceneindex)
    {
        LoadingSceneNumber = sceneindex;
        StartSequence(Load(sceneindex), "LoadScene");
    }

    IEnumerator Load(int index)
    {
        var handle = Runtime.Scenes.LoadSceneAsync(index);
        if (handle is null) yield break;
        while (!handle.IsDone)
        {
            if (sliderBar is not null) sliderBar.Value = handle.Progress / 0.9f;
            yield return null;
        }
    }
}
