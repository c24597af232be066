using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>The ice land: props that start and stop at a tap, and the ice girl paused and sent on again.</summary>
public sealed class IceLandScene : Behaviour
{
    public List<AnimationPlayer?> anim = new();
    public Animator? girl;

    public override void Awake() => Runtime.Input.MultiTouchEnabled = false;

    public void PlayAnimation(int ind)
    {
        var a = anim[ind]!;
        if (a.IsPlaying) a.Stop();
        else a.Play();
    }

    public void GirlClicked()
    {
        bool on = !girl!.Enabled;
        girl.Enabled = on;
        var walk = girl.Object.GetComponent<GirlCharMove>();
        if (walk is not null) walk.Enabled = on;
    }
}
