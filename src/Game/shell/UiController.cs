using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>The home button of play scenes, and the collectable hearts spread over heart spots.</summary>
public class UiController : Behaviour
{
    public string SceneName = "";

    public SceneObject? heartTemplate;
    /// <summary>Ten spots in five pairs; each pair gets one heart.</summary>
    public List<SceneObject> HearthPositions = new();

    public void HomeBtnClicked() => Runtime.Scenes.LoadScene(SceneName);

    public void GenerateHearth()
    {
        for (int pair = 0; pair < 5; pair++)
        {
            var spot = HearthPositions[pair * 2 + Random.Range(0, 2)];
            var heart = Instantiate(heartTemplate!, spot);
            heart.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }
}
