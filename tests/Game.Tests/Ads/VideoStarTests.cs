using Pebbleton.Game.Ads;
using Pebbleton.Game.Tests.HouseScene;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The house rooms' video-for-a-star button, its watch-a-video question and the reward's flying star.</summary>
public class VideoStarTests
{
    [Theory]
    [InlineData(0, 1)]          // a reward of 0 sends the room's flying star to the bar
    [InlineData(5, 0)]
    public void A_watched_video_sends_the_flying_star_only_for_a_reward_of_0(int reward, int stars)
    {
        using var host = AdRig.Started();
        AdRig.ToTownMap(host);
        host.Seconds(6);
        host.Load(HouseRig.Scene);
        HouseRig.EnterGarden(host);
        var button = HouseRig.Named(host, "garden_videostar");
        button.GetComponent<RewardVideoAdCaller_Zeb>()!.RewardInteger = reward;
        var question = HouseRig.Named(host, "VideoStarPopup");
        Assert.False(question.ActiveSelf);
        host.TapOn(button);
        Assert.True(question.ActiveSelf);
        Assert.Null(AdRig.FullScreen(host));                 // nothing before the grown-up's "watch"
        int before = host.Lines("come in");
        host.TapOn(question.Find("Card")!.Find("Watch")!);
        host.Seconds(1.5f);
        Assert.NotNull(AdRig.FullScreen(host));
        host.Seconds(6f);
        host.Step(3);
        Assert.Null(AdRig.FullScreen(host));
        Assert.False(question.ActiveSelf);
        Assert.Equal(stars, host.Lines("come in") - before);
        Assert.Equal(0, host.Errors);
    }
}
