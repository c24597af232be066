/*
 * Runs the loading scene headless, from the choice of a place until that place takes over, and
 * checks its timing, its tap rules, a missing target and an ad that changes the target. Three
 * tests begin with ToKitchenLoading and then move the host on by steps or seconds. They share one
 * timeline: the bar fills in a little over two seconds, a pause follows in which taps are ignored,
 * and without a tap the place opens by itself.
 */
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.Shell;
using Pebbleton.Game.Tests.Ads;

namespace Pebbleton.Game.Tests.Loading;

public class LoadingScreenTests
{
    /// <summary>
    /// Taken from the loading handler's own constant, so one host step of this length is one step
    /// of the bar.
    /// </summary>
    const float Step = LoadingHandeler_Zeb.StepSeconds;

    /// <summary>
    /// The host is handed over on the loading scene with no time stepped here; the caller must
    /// dispose it.
    /// </summary>
    static HeadlessHost ToKitchenLoading()
    {
        var host = GameRig.At("2.Selection");
        host.Click("Canvas/Locations/Kitchen");
        Assert.Equal("13.Loading", host.ActiveScene);
        return host;
    }

    static string Percent(HeadlessHost host) => host.Obj("Canvas/Percent").GetComponent<TextLabel>()!.Text;
    static bool TapShown(HeadlessHost host) => host.Obj("Canvas/TapToContinue").ActiveSelf;

    [Fact]
    public void Bar_rises_one_percent_per_22_ms_step_once_the_place_is_read_and_shows_100_percent()
    {
        using var host = ToKitchenLoading();
        host.Step(4, Step); // the place is read (held at 0.9)
        // Read from the screen, not assumed: if it shows 4%, the next 96 steps must give 5, 6 and
        // so on up to 100, with no value skipped or repeated.
        int before = int.Parse(Percent(host).TrimEnd('%'));
        var seen = new List<int>();
        for (int i = 0; i < 100 - before; i++)
        {
            host.Step(1, Step);
            seen.Add(int.Parse(Percent(host).TrimEnd('%')));
        }
        Assert.Equal(Enumerable.Range(before + 1, 100 - before), seen);
        Assert.Equal("100%", Percent(host));
        Assert.Equal(1f, host.Obj("Canvas/Bar/Fill").GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void Taps_do_nothing_until_the_bar_is_full_and_the_pause_is_over_then_one_tap_leaves()
    {
        using var host = ToKitchenLoading();
        host.Seconds(1);
        host.Tap(0, 0);
        // This makes 4.5 s in all: the bar is full, but the pause still runs. One second later it
        // is over.
        host.Seconds(3.5f);
        host.Tap(0, 0);
        host.Step(3);
        Assert.Equal("13.Loading", host.ActiveScene);
        Assert.False(TapShown(host));
        host.Seconds(1);
        Assert.True(TapShown(host));
        host.Tap(0, 0);
        // A second tap in a row must not upset the change of scene the first one began.
        host.Tap(0, 0);
        host.Step(2);
        Assert.Equal("7.Kitchen", host.ActiveScene);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused game: every wait is in real time
    public void Without_a_tap_the_place_takes_over_13_s_after_the_bar_is_full(float timeScale)
    {
        using var host = ToKitchenLoading();
        host.Runtime.Time.TimeScale = timeScale;
        host.Seconds(2.3f);
        Assert.Equal("100%", Percent(host));
        // 2.3 + 12.8 = 15.1 s falls just short of the takeover and 15.5 s just past it, which pins
        // the wait to within 0.4 s.
        host.Seconds(12.8f);
        Assert.Equal("13.Loading", host.ActiveScene);
        host.Seconds(0.4f);
        Assert.Equal("7.Kitchen", host.ActiveScene);
        host.Runtime.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_target_that_does_not_exist_logs_one_error_and_goes_back()
    {
        using var host = GameRig.At("2.Selection");
        LoadViaLoadingScreen.Go("99.Nowhere");
        host.Step(3);
        Assert.Equal("2.Selection", host.ActiveScene);
        Assert.Equal(1, host.Errors);
    }

    [Fact]
    public void Tapping_the_rectangle_ad_on_the_loading_screen_sends_the_same_screen_to_its_place()
    {
        using var host = AdRig.Started();
        AdRig.ToTownMap(host);
        host.Seconds(6);
        host.Click("Canvas/Locations/Kitchen");
        host.Seconds(1);
        var rect = AdRig.Strip(host, AdFormat.MediumRectangle)!;
        Assert.True(rect.Object.ActiveInHierarchy);
        var place = rect.Place;
        Assert.NotEqual("7.Kitchen", place);
        var screen = LoadingHandeler_Zeb.Current;
        host.Tap(rect.Object.Position.X, rect.Object.Position.Y);
        host.Tap(rect.Object.Position.X, rect.Object.Position.Y);
        host.Step(2);
        // the same screen goes on, now for the advertised place
        Assert.Same(screen, LoadingHandeler_Zeb.Current);
        // With the second spent before the tap this comes to about 15.5 s, so the new target must
        // not start the wait from zero again.
        host.Seconds(14.5f);
        Assert.Equal(place, host.ActiveScene);
        // The load begun for the kitchen must not be left pending behind the new place.
        Assert.Equal(0, host.Runtime.Scenes.BackgroundLoads);
        Assert.Equal(0, host.Errors);
    }
}
