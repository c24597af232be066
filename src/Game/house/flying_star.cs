using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>A room's flying star: every so often it sparkles along one of the four star paths across the room.</summary>
public sealed class flying_star : Behaviour
{
    public const string PathPrefix = "star_path";
    public List<string> paths = new();
    // a random index into paths, drawn and not otherwise used
    [RuntimeState] public int randomno;

    static readonly WaitSeconds before = new(9f), after = new(8f);

    public override void Start()
    {
        randomno = Random.Range(0, Math.Max(1, paths.Count));
        Restart();
    }

    /// <summary>Starts the flight loop; a loop already running is replaced, so two never steer the star at once.</summary>
    public void Restart()
    {
        if (!Object.ActiveInHierarchy) return;
        StopSequence(nameof(strt));
        StartSequence(nameof(strt));
    }

    public IEnumerator strt()
    {
        yield return before;
        GetComponent<ParticleEmitter>()?.Play();
        Tween.MoveOnPath(Object, PathPrefix + Random.Range(1, 5), new TweenArgs { Time = 7f, Ease = EaseType.linear });
        Tween.Resume(Object);
        yield return after;
        randomno = Random.Range(0, Math.Max(1, paths.Count));
        GetComponent<ParticleEmitter>()?.Stop();
        Restart();
    }

    public void stop() => Tween.Stop(Object);

    /// <summary>Stops the flight where it is: the loop and its tween.</summary>
    public void Halt()
    {
        StopSequence(nameof(strt));
        Tween.Stop(Object);
        GetComponent<ParticleEmitter>()?.Stop();
    }

    /// <summary>Stops the flight and sends the star back to its waiting place off the left edge.</summary>
    public void Park()
    {
        Halt();
        Object.SetLocalPosition(star_gotopos.Offstage, Object.LocalPosition.Y);
    }
}
