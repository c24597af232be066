using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Progress;

/// <summary>One row of the achievements screen: icon, texts, progress bar and the claim button.</summary>
public sealed class AchievementItem : Behaviour
{
    public Image? image;
    public TextLabel? name;
    public TextLabel? Description;
    // shows the progress reached
    public TextLabel? curentProgress;
    public TextLabel? target;
    public TextLabel? rewardText;
    public Image? progressSlider;
    public SceneObject? rewardImage;
    public SceneObject? claimBtn;
    public SceneObject? claimedImage;
    // the icon that flies and grows when the reward is claimed
    public SceneObject? achevmenticon;

    [RuntimeState] public string key = "";
    // progress reached, as last shown
    [RuntimeState] public float currentp;
    // target, as last shown
    [RuntimeState] public float targetP;

    /// <summary>Progress over target, held between 0 and 1.</summary>
    public static float Fraction(float progress, float target) =>
        target > 0f ? Math.Clamp(progress / target, 0f, 1f) : progress > 0f ? 1f : 0f;

    /// <summary>
    /// Relies on key and targetP having been set by Build; with no game data the progress reads as
    /// 0.
    /// </summary>
    public override void Start()
    {
        float p = Vorn_GameData.Instance?.GetAchievementProgressData(key) ?? 0f;
        if (progressSlider is not null) progressSlider.FillAmount = Fraction(p, targetP);
        currentp = p;
    }

    public void ClaimBtn()
    {
        SoundManager.Instance?.playClick();
        claimBtn?.SetActive(false);
        claimedImage?.SetActive(true);
        if (achevmenticon is not null)
            Tween.MoveTo(achevmenticon, new TweenArgs
            {
                Vector = new Vector3(341f, -30f, 0f),
                IsLocal = true,
                Time = 0.2f,
                Ease = EaseType.linear,
            });
        Runtime.Find("celebration")?.GetComponent<AudioSource>()?.Play();
        if (achevmenticon is not null) QuickTween.Scale(achevmenticon, new Vector3(1.4f, 1.4f, 0f), 0.4f);
        Vorn_GlobalConstant.notificationCount--;
        // The claim is stored under the prefix plus the text shown in the name label, and Build
        // looks it up by prefix plus the entry's Name. The two must stay identical, so altering
        // the label's text would make the claimed state unfindable on the next build.
        Vorn_GameData.Instance?.SetAchievemenClaim(PreferenceCatalogue.ClaimPrefix + (name?.Text ?? ""), true);
    }
}
