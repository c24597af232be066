/*
 * Follows the game from the splash to the main menu and on to the town and its places, using taps,
 * keys and direct scene loads in a headless host. Scenes change only as the host runs frames, so
 * each request is followed by steps or seconds before the active scene is checked. Between town
 * and a place the loading screen is a scene of its own, and LoadCount shows how many loads really
 * took place.
 */
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Shell;

public class AppStartTests
{
    [Fact]
    public void Splash_fills_its_bar_in_nineteen_steps_then_loads_the_main_menu()
    {
        using var host = GameRig.Start();
        host.Load("0.Splash");
        var fill = host.Obj("Canvas/Bar/Fill").GetComponent<Image>()!;
        host.Seconds(1.0f);
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        Assert.Equal("0.Splash", host.ActiveScene);
        // Steps come 0.1 s apart, so the checks at 1.85 s and 1.95 s stand on either side of the
        // 19th step at 1.9 s.
        host.Seconds(0.85f);   // 1.85 s: 18 steps
        Assert.Equal("0.Splash", host.ActiveScene);
        host.Seconds(0.1f);    // the 19th step
        Assert.Equal("1.MainMenu", host.ActiveScene);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_full_bar_loads_the_next_scene_after_one_step()
    {
        using var host = GameRig.Start();
        host.Load("0.Splash");
        // Filled by hand before the first step, which shows that the load depends on the bar being
        // full and not on nineteen steps having passed.
        host.Obj("Canvas/Bar/Fill").GetComponent<Image>()!.FillAmount = 1f;
        host.Seconds(0.12f);
        Assert.Equal("1.MainMenu", host.ActiveScene);
    }

    [Fact]
    public void Welcome_plays_on_the_first_visit_of_the_run_only_and_multi_touch_goes_off()
    {
        using var host = GameRig.At("1.MainMenu");
        Assert.Single(host.Played(), c => c == "welcome");
        Assert.False(host.Runtime.Input.MultiTouchEnabled);
        host.Load("2.Selection");
        host.Load("1.MainMenu");
        // The list covers the whole run, so a single welcome after coming back proves it was not
        // played again.
        Assert.Single(host.Played(), c => c == "welcome");
    }

    [Fact]
    public void Glows_turn_one_degree_clockwise_per_frame_and_lips_change_every_three_seconds()
    {
        using var host = GameRig.At("1.MainMenu");
        var scene = host.Runtime.Scenes.Active;
        var g1 = scene.FindPath("Canvas/Glow1")!;
        var g2 = scene.FindPath("Canvas/Glow2")!;
        float a1 = g1.LocalEulerAngles.Z, a2 = g2.LocalEulerAngles.Z;
        host.Step(10);
        // The turn goes by frames, not by time: ten steps make exactly ten degrees.
        Assert.Equal(a1 - 10, g1.LocalEulerAngles.Z, 3);
        Assert.Equal(a2 - 10, g2.LocalEulerAngles.Z, 3);
        var lips = scene.FindPath("Canvas/Face/Lips")!.GetComponent<Image>()!;
        var seen = new HashSet<string>();
        // Takes twelve samples, one per change. Asking for only three different pictures leaves
        // room for repeats.
        for (int i = 0; i < 12; i++) { host.Seconds(3f); seen.Add(lips.Sprite!.Name); }
        Assert.True(seen.Count >= 3);
        // The object takes the size of each new picture; otherwise the lips would be stretched to
        // the size of an earlier one.
        Assert.Equal(lips.Sprite!.NativeSize, lips.Object.Size);
    }

    [Fact]
    public void Town_button_and_home_button_move_between_menu_and_town()
    {
        using var host = GameRig.At("1.MainMenu");
        host.Tap(260, -170); // accepts the privacy panel of the first start
        host.Sounds.Clear();
        host.Tap(-620, -150);
        host.Step(5);
        Assert.Equal("13.Loading", host.ActiveScene);
        host.Seconds(16);
        Assert.Equal("2.Selection", host.ActiveScene);
        Assert.Contains(host.Played(), c => c.StartsWith("click_"));
        host.Tap(-830, 430);
        host.Step(2);
        Assert.Equal("1.MainMenu", host.ActiveScene);
        // Returns to the town so that the back key is tried from the same place as the home
        // button.
        host.Load("2.Selection");
        host.Key(Key.Back);
        host.Step();
        Assert.Equal("1.MainMenu", host.ActiveScene);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// A NaN x stands for the back key instead of a tap, and y is then unused.
    /// </summary>
    [Theory]
    [InlineData("another card", -180f, 220f)]
    [InlineData("the same card again", -620f, 200f)]
    [InlineData("the back key", float.NaN, 0f)]
    public void While_a_map_card_is_loading_its_scene_further_load_requests_are_ignored(string then, float x, float y)
    {
        using var host = GameRig.At("2.Selection");
        // Starting the scene has already counted loads, so the checks compare with this number.
        int loads = host.Runtime.Scenes.LoadCount;
        host.Tap(-620, 200);                                 // the bedroom card: a background load
        // Sent right after the card's tap, before the loading screen has had its time. If the
        // request were accepted, it would show as an extra load or another scene.
        if (float.IsNaN(x)) host.Key(Key.Back);
        else host.Tap(x, y);
        host.Step(10);
        // the card's way goes through the loading screen, which then brings the bedroom
        Assert.True(host.ActiveScene == "13.Loading" && host.Runtime.Scenes.LoadCount == loads + 1,
            $"after {then}: {host.ActiveScene}, {host.Runtime.Scenes.LoadCount - loads} loads");
        host.Seconds(16);
        Assert.True(host.ActiveScene == "4.Bedroom" && host.Runtime.Scenes.LoadCount == loads + 2,
            $"after {then}: {host.ActiveScene}, {host.Runtime.Scenes.LoadCount - loads} loads");
        host.Tap(-860, 460);                                 // once arrived, the home button loads again
        host.Step(2);
        Assert.Equal("2.Selection", host.ActiveScene);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Reload_keeps_surviving_objects_and_rebuilds_the_rest()
    {
        using var host = GameRig.At("2.Selection");
        var bank = SoundManager.Instance!;
        var background = host.Obj("Canvas/Background");
        var reloader = background.AddComponent<reloadscene>();
        reloader.reload();
        host.Step();
        // The variable still refers to the old object, and comparing it with null is true because
        // the reload destroyed it. The next check finds its replacement at the same path.
        Assert.True(background == null);
        Assert.NotNull(host.Runtime.Scenes.Active.FindPath("Canvas/Background"));
        Assert.Same(bank, SoundManager.Instance);
        Assert.Equal("2.Selection", host.ActiveScene);
    }

    [Fact]
    public void Headless_run_of_four_hundred_frames_from_the_splash_ends_in_the_main_menu()
    {
        using var host = GameRig.Start();
        host.Host.Start();
        // 400 frames at 1/60 s are about 6.7 s, well beyond the 1.9 s the splash needs.
        for (int i = 0; i < 400; i++) host.Host.Frame(1f / 60f);
        Assert.Equal("summary: scene=1.MainMenu frames=400 errors=0 lost=0", host.Host.Summary());
    }

    [Fact]
    public void A_monkey_over_splash_menu_and_town_finds_no_errors()
    {
        using var host = GameRig.Start();
        host.Host.Start();
        // The constant seed makes the random input the same on each run, so a failure can be
        // repeated.
        host.RunMonkey(5000, seed: 7);
        AssertNoErrors(host);
        // Guards against an empty success, in which the monkey finds no errors because it hardly
        // left the first scene.
        Assert.True(host.Runtime.Scenes.LoadCount >= 3, $"only {host.Runtime.Scenes.LoadCount} scene loads");
    }
}
