using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>A butterfly that flies its route once when tapped; its buttons rest while it flies.</summary>
public sealed class ButterfullyFlyRouteController : Behaviour
{
    public Animator? myAnim;
    public Button? myBtn, myBtn2;
    [RuntimeState] public AudioSource? myaudio;

    public override void Awake() => myaudio = GetComponent<AudioSource>();

    public void ButterFlyClicked()
    {
        myAnim!.Enabled = true;
        myBtn!.Enabled = false;
        myBtn2!.Enabled = false;
        myaudio?.Play();
    }

    /// <summary>The end of the route (an animation event).</summary>
    public void DisableAnimator()
    {
        myAnim!.Enabled = false;
        myBtn!.Enabled = true;
        myBtn2!.Enabled = true;
        myaudio?.Stop();
    }
}
