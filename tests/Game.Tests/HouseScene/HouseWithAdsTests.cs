using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.Tests.Ads;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

/// <summary>The house reached the child's way, from the menu through the loading screen, with the ads running.</summary>
public class HouseWithAdsTests
{
    [Theory]
    [InlineData(6f, -140f)]    // tapped on as soon as the loading screen takes taps, through the first door
    [InlineData(6f, 160f)]     // the same through the second door
    [InlineData(17f, -140f)]   // the loading screen left to go on by itself
    public void Play_and_a_door_button_take_the_child_into_the_garden_with_the_banner_up(float loading, float doorX)
    {
        using var host = AdRig.Started();
        Assert.True(host.Log.Contains("MAX SDK Initialized"));
        host.Tap(620, -150);                                  // the menu's house button
        host.Seconds(loading);
        host.Tap(0, 0);
        host.Seconds(0.5f);
        Assert.Equal(HouseRig.Scene, host.ActiveScene);
        Assert.True(AdRig.Strip(host, AdFormat.Banner) is { Object.ActiveInHierarchy: true });

        var vibration = (FakeVibration)host.Host.Services.Vibration;
        host.Seconds(3.2f);
        int before = vibration.Count;
        host.Tap(Play);
        Assert.Equal(before + 1, vibration.Count);
        host.Seconds(1f);
        Assert.True(Named(host, "opndoor").ActiveSelf && Named(host, "opndoor1").ActiveSelf);
        host.Tap(new(doorX, Door1Button.Y));
        host.Seconds(1.6f);
        Assert.Equal(new[] { "garden_bg" }, Shown(host));
        Assert.True(Named(host, "garden_char").ActiveSelf);
        AssertNoErrors(host);
    }
}
