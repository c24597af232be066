using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Ads;

/// <summary>
/// An in-play ad timer: after <see cref="duration"/> seconds of play the game pauses, a panel counts 3, 2, 1 in
/// real time, then play resumes and an interstitial is asked for through the veil.
/// </summary>
public sealed class AdInGame : Behaviour
{
    public SceneObject? adPanel;
    public TextLabel? adText;
    public int duration = 120;
    // seconds of play counted towards the next ad
    [RuntimeState] public float adTimer;

    static readonly WaitRealSeconds second = new(1f);

    public override void Awake() => adPanel?.SetActive(false);

    public override void OnEnable() => AssignAdIds_Zeb.Live?.ShowBanner();

    public override void Update()
    {
        adTimer += Time.DeltaTime;
        if (adTimer <= duration) return;
        adTimer = 0;
        StartSequence(Countdown(), "Countdown");
        Time.TimeScale = 0;
    }

    IEnumerator Countdown()
    {
        adPanel?.SetActive(true);
        for (int counting = 3; counting > 0; counting--)
        {
            if (adText is not null) adText.Text = " Loading Ad in " + counting;
            yield return second;
        }
        adPanel?.SetActive(false);
        Time.TimeScale = 1;
        AssignAdIds_Zeb.Live?.adCaller?.CallingAdsThroughAssignIds(Adspref.Ingame, false);
    }
}
