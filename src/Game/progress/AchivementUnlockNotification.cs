using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Progress;

/// <summary>A pop-up that hides itself 2 s after it is shown and lets the progress queue move on.</summary>
public sealed class AchivementUnlockNotification : Behaviour
{
    static readonly WaitSeconds shown = new(2f);

    public TextLabel? descriptionText;
    // points held before and points added (the unlock pop-up uses only the description)
    public TextLabel? alreadyPoints;
    public TextLabel? addingPoints;

    public override void OnEnable() => StartSequence(Timer(), "Timer");

    IEnumerator Timer()
    {
        yield return shown;
        var updater = AchievementUpdater.Instance;
        if (updater is not null)
        {
            updater.playing = false;
            updater.StartShowNotification();
        }
        Object.SetActive(false);
    }
}
