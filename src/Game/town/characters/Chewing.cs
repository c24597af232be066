using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>The chewing rhythm every mouth plays: open, shut with the one eat sound, open, shut, open, shut.</summary>
internal static class Chewing
{
    const int EatSound = 14;
    static readonly WaitSeconds wait02 = new(0.2f), wait01 = new(0.1f);

    /// <summary>Shows <paramref name="eating"/> and <paramref name="normal"/> on every given lips image in turn.</summary>
    public static IEnumerator Sequence(Sprite? eating, Sprite? normal, Image? lips, Image? otherLips = null)
    {
        void Show(Sprite? s)
        {
            lips!.Sprite = s;
            if (otherLips is not null) otherLips.Sprite = s;
        }
        Show(eating);
        yield return wait02;
        Show(normal);
        SoundManager.Instance?.PlayObjectsSounds(EatSound);
        yield return wait02;
        Show(eating);
        yield return wait02;
        Show(normal);
        yield return wait02;
        Show(eating);
        yield return wait01;
        Show(normal);
        yield return null;
    }
}
