using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Progress;

/// <summary>The button into the achievements screen; its badge shows how many rewards wait to be claimed.</summary>
public sealed class AchivementButton : Behaviour
{
    public SceneObject? notificationCircle;
    public TextLabel? notificationCircleText;

    public override void Awake() => notificationCircle?.SetActive(Vorn_GlobalConstant.notificationCount != 0);

    int shown = int.MinValue;

    public override void Update()
    {
        int n = Vorn_GlobalConstant.notificationCount;
        if (notificationCircleText is not null && n != shown) notificationCircleText.Text = Numbers.Short(n);
        shown = n;
        notificationCircle?.SetActive(n != 0);
    }

    public void LevelUp() => AchievementUpdater.Instance?.Add("GoldFree", 7f);
}
