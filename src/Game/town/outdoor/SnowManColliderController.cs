using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The snowman, built from the parts dragged onto it; the cap and the second scarf piece go on only once the
/// upper body is in place. With five parts on, it comes alive.
/// </summary>
public sealed class SnowManColliderController : Behaviour
{
    const int Finished = 5;

    // the snowman's upper body, itself one of the parts
    public SceneObject? uperBody;
    public List<SceneObject?> parts = new();
    public AnimationPlayer? myAnimation;
    [RuntimeState] public int count;

    public override void OnTriggerEnter(Area other)
    {
        var piece = other.Object;
        foreach (var p in parts)
        {
            if (p is null || piece.Name != p.Name) continue;
            if (p.Name is "Cap" or "SkarfPart2" && !uperBody!.ActiveInHierarchy) continue;
            count++;
            p.SetActive(true);
            piece.SetActive(false);
            SoundManager.Instance?.playParticleSound();
        }
        if (count != Finished) return;
        Log.Info("PlayAnimation");
        myAnimation!.Play();
        EnableButton(Object);
        EnableButton(uperBody!);
    }

    static void EnableButton(SceneObject o)
    {
        var b = o.GetComponent<Button>();
        if (b is not null) b.Enabled = true;
    }

    /// <summary>The built snowman's tap.</summary>
    public void PlayAnimation() => myAnimation!.Play();
}
