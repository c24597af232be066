using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.House;

/// <summary>A prop that starts rocking on the first tap; later taps freeze it and set it going again in turn.</summary>
public sealed class scriptenable_disable : Behaviour
{
    [RuntimeState] public int count;
    // 1 once the rocking effect was added, 2 while it is stopped
    [RuntimeState] public int chk_count;

    public void play()
    {
        SoundManager.Instance?.playClick();
        int c = count;
        count = c + 1;
        if (c == 0)
        {
            if (GetComponent<ButtonEffect>() is null)
            {
                Object.AddComponent<ButtonEffect>();
                chk_count = 1;
            }
            else if (chk_count == 2) Tween.Resume(Object);
        }
        if (count == 2)
        {
            count = 0;
            Tween.Pause(Object);
            chk_count = 2;
        }
    }
}
