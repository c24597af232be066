using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Ads;

namespace Pebbleton.Game.Tests.Ads;

/// <summary>The in-play ad timer of the playground and the veil every interstitial passes.</summary>
public class PacingTests
{
    [Fact]
    public void With_duration_0_the_countdown_starts_on_the_first_frame_and_ends_in_an_interstitial()
    {
        using var host = AdRig.Started();
        AdRig.ToTownMap(host);
        host.Seconds(6);                   // the map's own interstitial has come and gone
        Assert.Null(AdRig.FullScreen(host));
        host.Load("12.Playground");
        var timer = host.Runtime.FindObjectOfType<AdInGame>()!;
        Assert.Equal(180, timer.duration);
        timer.duration = 0;
        host.Step();
        var panel = host.Runtime.Scenes.Active.FindPath("AdInGame/Panel")!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, host.Runtime.Time.TimeScale);
        var text = host.Runtime.Scenes.Active.FindPath("AdInGame/Panel/Card/Text")!.GetComponent<TextLabel>()!;
        var shown = new List<string>();
        for (int f = 0; f < 200 && panel.ActiveSelf; f++) { if (!shown.Contains(text.Text)) shown.Add(text.Text); host.Step(); }
        Assert.Equal(new[] { " Loading Ad in 3", " Loading Ad in 2", " Loading Ad in 1" }, shown);
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        // the veil is up while the ad is asked for, then the ad shows and the veil lifts
        Assert.True(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        host.Seconds(1.5f);
        Assert.NotNull(AdRig.FullScreen(host));
        host.Seconds(1.1f);
        Assert.False(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        Assert.False(LoadingAdCaller.Live!.loadingFaded!.ActiveSelf);
        Assert.Equal(0, host.Errors);
    }
}
