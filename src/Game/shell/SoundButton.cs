using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The sound switch in the menu's corner: shows whether the game is muted (by this button or the M key) and flips
/// it when clicked. The sound bank saves the choice.
/// </summary>
public sealed class SoundButton : Behaviour
{
    public Sprite? soundOn;
    public Sprite? soundOff;

    Image? image;

    public override void Awake()
    {
        image = GetComponent<Image>();
        Show();
    }

    public override void Update() => Show();

    public void Switch()
    {
        Runtime.Audio.Muted = !Runtime.Audio.Muted;
        Show();
    }

    void Show()
    {
        var sprite = Runtime.Audio.Muted ? soundOff : soundOn;
        if (image is not null && !ReferenceEquals(image.Sprite, sprite)) image.Sprite = sprite;
    }
}
