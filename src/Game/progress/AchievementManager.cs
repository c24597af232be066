using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Progress;

/// <summary>
/// The achievements screen: each activation rebuilds one row per catalogue entry. The first build in the process
/// also fills the class-wide catalogue index that progress reports look targets up in, and counts the badge.
/// </summary>
public sealed class AchievementManager : Behaviour
{
    static AchievementManager? instance;
    /// <summary>
    /// Runs parallel to achivementTargetPrograss: the same index must describe the same achievement
    /// in both, so add to and clear them together.
    /// </summary>
    public static readonly List<string> achivementKeys = new();
    public static readonly List<float> achivementTargetPrograss = new();

    public List<Achievement> Achievements = new();
    /// <summary>
    /// Entry i of Achievements is shown in row i, so this list needs at least as many rows as there
    /// are entries, each carrying an AchievementItem.
    /// </summary>
    public List<SceneObject> achievementsRows = new();
    public SceneObject? achivementContainer;
    // money and Gold are shown on the screen but not written
    public TextLabel? money;
    public TextLabel? Gold;
    public AudioSource? EarnedSound;

    [RuntimeState] public List<SceneObject> AchivementObjGenrated = new();
    // this screen has filled the shared lists once
    [RuntimeState] public bool getAllTargetProcess;
    // the row being filled
    [RuntimeState] public AchievementItem? itemInfo;

    public static AchievementManager? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void OnEnable() => Build();

    void Build()
    {
        if (Instance is null) instance = this;
        for (int i = 0; i < AchivementObjGenrated.Count; i++) achievementsRows[i].SetActive(false);
        AchivementObjGenrated.Clear();
        // the index and the badge are filled once per process, even when the screen's scene is entered again
        bool fillIndex = !getAllTargetProcess && achivementKeys.Count == 0;
        var data = Vorn_GameData.Instance;
        for (int i = 0; i < Achievements.Count; i++)
        {
            var e = Achievements[i];
            var row = achievementsRows[i];
            if (fillIndex)
            {
                achivementTargetPrograss.Add(e.TargetProgress);
                achivementKeys.Add(e.Key);
            }
            row.SetActive(true);
            AchivementObjGenrated.Add(row);
            var item = itemInfo = row.GetComponent<AchievementItem>()!;
            if (item.name is not null) item.name.Text = e.Name;
            item.key = e.Key;
            if (item.Description is not null) item.Description.Text = e.Description;
            float p = data?.GetAchievementProgressData(e.Key) ?? 0f;
            if (p >= e.TargetProgress)
            {
                // completed while no index existed (a run started in a play scene): counted here, so a later
                // report must not count or announce it again
                if (data is not null && !data.GetAchievemenIsUnlock(e.Key)) data.SetAchievemenIsUnlock(e.Key, true);
                if (item.image is not null) item.image.Sprite = e.IconComplete;
                if (data is not null && data.GetAchievemenClaim(PreferenceCatalogue.ClaimPrefix + e.Name)) item.claimedImage?.SetActive(true);
                else
                {
                    item.claimBtn?.SetActive(true);
                    if (fillIndex) Vorn_GlobalConstant.notificationCount++;
                }
                item.rewardImage?.SetActive(false);
                if (item.curentProgress is not null) item.curentProgress.Text = Numbers.Short(e.TargetProgress);
            }
            else
            {
                item.rewardImage?.SetActive(true);
                if (item.image is not null) item.image.Sprite = e.IconIncomplete;
                if (item.curentProgress is not null) item.curentProgress.Text = Numbers.Short(p);
            }
            if (item.target is not null) item.target.Text = Numbers.Short(e.TargetProgress);
            if (item.rewardText is not null) item.rewardText.Text = e.RewardPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.currentp = p;
            item.targetP = e.TargetProgress;
            if (item.progressSlider is not null) item.progressSlider.FillAmount = AchievementItem.Fraction(p, e.TargetProgress);
            if (achivementContainer is not null) row.SetParent(achivementContainer, keepWorld: false);
        }
        getAllTargetProcess = true;
    }

    public void Close() => Object.SetActive(false);

    public override void OnDestroy()
    {
        // Another manager may hold the reference, so only the registered one clears it.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Empties the index as well as the instance, because Build fills the lists only when it finds
    /// them empty.
    /// </summary>
    internal static void ResetClassState()
    {
        instance = null;
        achivementKeys.Clear();
        achivementTargetPrograss.Clear();
    }
}
