#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>A lid that opens on one tap and closes on the next.</summary>
public sealed class lidcontrol : Behaviour
{
    [RuntimeState] public int count;
    // the open and the closed lid
    public SceneObject? lidopn, lidclose;

    public override void OnPointerDown()
    {
        SoundManager.Instance?.playClick();
        bool open = HouseProps.Toggle(ref count);
        lidopn?.SetActive(open);
        lidclose?.SetActive(!open);
    }
}
