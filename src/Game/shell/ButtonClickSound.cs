using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>Plays the sound bank's click whenever the button on this object is clicked.</summary>
public sealed class ButtonClickSound : Behaviour
{
    Button? button;

    public override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null) button.Clicked += Click;
    }

    void Click() => SoundManager.Instance?.playClick();

    public override void OnDestroy()
    {
        if (button is not null) button.Clicked -= Click;
    }
}
