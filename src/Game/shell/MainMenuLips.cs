/*
 * Swaps the mouth sprite in a loop that ChangeLips keeps going by booking its own next call.
 */
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Shell;

/// <summary>Changes the menu face's lips to a random sprite every 3 seconds.</summary>
public sealed class MainMenuLips : Behaviour
{
    public List<Sprite> lips = new();
    [RuntimeState] public Image? myLips;

    public override void Awake()
    {
        myLips = GetComponent<Image>();
        Invoke(nameof(ChangeLips), 3f);
    }

    public void ChangeLips()
    {
        // Booked before the early return, so the loop goes on while the list is empty.
        Invoke(nameof(ChangeLips), 3f);
        if (lips.Count == 0 || myLips is null) return;
        myLips.Sprite = lips[Random.Range(0, lips.Count)];
        myLips.SetNativeSize();
    }
}
