using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A jack-in-the-box: a tap pops the lid and one of two jokers, in turn; two seconds later it closes.</summary>
public sealed class MagicBoxController : Behaviour
{
    public Image? boxLid;
    public Button? boxBtn, boxBtn2;
    public SceneObject? joker1, joker2;

    // which figure jumps out next: 1 or 2
    [RuntimeState] public int tempJoker = 1;

    public void BoxClicked()
    {
        SoundManager.Instance!.playParticleSound();
        boxBtn!.Enabled = false;
        boxBtn2!.Enabled = false;
        boxLid!.Enabled = false;
        (tempJoker == 1 ? joker1 : joker2)!.SetActive(true);
        tempJoker = tempJoker == 1 ? 2 : 1;
        Invoke(nameof(OffBox), 2f);
    }

    public void OffBox()
    {
        boxBtn!.Enabled = true;
        boxBtn2!.Enabled = true;
        boxLid!.Enabled = true;
        joker1!.SetActive(false);
        joker2!.SetActive(false);
    }
}
