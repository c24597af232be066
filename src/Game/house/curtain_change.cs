using Pebbleton.Engine;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>The bedroom's window dressing: each press shows the next of its four pictures.</summary>
public sealed class curtain_change : Behaviour
{
    // the four curtain pictures shown in turn
    public SceneObject? c1, c2, c3, c4;
    [RuntimeState] public int count;

    public void curtain()
    {
        SoundManager.Instance?.playClick();
        count = (count + 1) % 4;
        var shown = new[] { c1, c2, c3, c4 };
        for (int i = 0; i < shown.Length; i++) shown[i]?.SetActive(i == count);
    }
}
