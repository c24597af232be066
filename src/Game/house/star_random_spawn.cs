using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.House;

/// <summary>Puts a room's two collectable stars on one random spot each of their two lists of spots.</summary>
public sealed class star_random_spawn : Behaviour
{
    public List<SceneObject> poses1 = new(), poses2 = new();
    public List<SceneObject> stars = new();
    // indices of the spots chosen last for the first and the second star
    [RuntimeState] public int random_, random2;

    public override void Awake() => change_pos();

    public void change_pos()
    {
        if (poses1.Count == 0 || poses2.Count == 0 || stars.Count < 2) return;
        random_ = Random.Range(0, poses1.Count);
        random2 = Random.Range(0, poses2.Count);
        Place(stars[0], poses1[random_]);
        Place(stars[1], poses2[random2]);
    }

    static void Place(SceneObject star, SceneObject spot)
    {
        star.SetParent(spot);
        // a short move tween: the star lands on the spot within a frame or so
        Tween.MoveTo(star, new TweenArgs { Vector = spot.Position, Time = 0.01f, IsLocal = false });
    }
}
