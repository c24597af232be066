/*
 * Plays the snowman scene through a headless host as a finger would, then reads the state of its
 * components. Apart from the seeded random run, each test opens its own host, finds objects by
 * path, carries, taps or lets frames pass, and ends with a check for errors. Steps within a test
 * build on one another, because parts stay on the snowman and taps toggle states, so changing
 * their order changes the expected values.
 */
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Tests.SnowManScene;

public class SnowManSceneTests
{
    const string Scene = "20.SnowMan";

    /// <summary>
    /// The drop point is the middle of the snowman whichever part is carried, so the part's name,
    /// not the place of the drop, decides where it shows up.
    /// </summary>
    static void PutOn(HeadlessHost host, string part) =>
        host.Carry(host.Obj("Items/" + part), AreaCentre(host.Obj("Canvas/SnowMan")), 5);

    [Fact]
    public void The_cap_waits_for_the_upper_body_five_parts_finish_the_snowman_and_a_sixth_still_goes_on()
    {
        using var host = GameRig.At(Scene);
        var snowman = host.Obj("Canvas/SnowMan");
        var build = snowman.GetComponent<SnowManColliderController>()!;
        // A part exists twice under one name: loose under Items and built in under the snowman.
        // Putting it on hides the first and shows the second.
        var loose = host.Obj("Items/Cap");

        PutOn(host, "Cap");                                                   // no head yet: the cap stays loose
        Assert.True(loose.ActiveSelf);
        Assert.False(host.Obj("Canvas/SnowMan/Cap").ActiveSelf);
        Assert.Equal(0, build.count);

        foreach (var part in new[] { "Arms", "UperBody" })
        {
            host.Sounds.Clear();
            PutOn(host, part);
            Assert.True(host.Obj("Canvas/SnowMan/" + part).ActiveSelf);
            Assert.False(host.Obj("Items/" + part).ActiveSelf);
            Assert.NotEmpty(host.Played());                                   // a sparkle from the sound bank
        }
        // The refused cap can be tried again because it was neither hidden nor counted. Arms and
        // upper body made 2, the cap makes 3 and the scarf piece 4, one short of finishing.
        PutOn(host, "Cap");                                                   // with the head on, it goes on
        Assert.True(host.Obj("Canvas/SnowMan/Cap").ActiveSelf);
        PutOn(host, "SkarfPart2");
        Assert.Equal(4, build.count);
        Assert.False(snowman.GetComponent<Button>()!.Enabled);

        PutOn(host, "Buttons");
        Assert.Equal(5, build.count);
        Assert.True(snowman.GetComponent<AnimationPlayer>()!.IsPlaying);
        Assert.True(snowman.GetComponent<Button>()!.Enabled);
        Assert.True(host.Obj("Canvas/SnowMan/UperBody").GetComponent<Button>()!.Enabled);
        Assert.Single(host.Log.Lines, l => l.Text == "PlayAnimation");

        host.Seconds(1.5f);
        PutOn(host, "SkarfPart1");                                            // the sixth part
        Assert.Equal(6, build.count);
        Assert.True(host.Obj("Canvas/SnowMan/SkarfPart1").ActiveSelf);
        // Still a single line: the finish is announced when the count reaches 5 and not again at
        // 6.
        Assert.Single(host.Log.Lines, l => l.Text == "PlayAnimation");
        host.TapOn("Canvas/SnowMan");                                         // the built snowman wiggles at a tap
        Assert.True(snowman.GetComponent<AnimationPlayer>()!.IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_snow_fairy_fades_away_over_ten_seconds_and_comes_back_over_five()
    {
        using var host = GameRig.At(Scene);
        var fairy = host.Obj("Canvas/SnowFairy");
        var image = fairy.GetComponent<Image>()!;
        host.TapOn("Canvas/SnowFairy");
        Assert.False(fairy.GetComponent<AnimationPlayer>()!.IsPlaying);
        host.Seconds(5f);
        Assert.InRange(image.Alpha, 0.45f, 0.55f);
        host.TapOn("Canvas/SnowFairy");                                       // back from where she is
        Assert.True(fairy.GetComponent<AnimationPlayer>()!.IsPlaying);
        // The way back is stretched over the full five seconds from the alpha she had: half of
        // that time covers half of the missing 0.5, giving 0.75. At a fixed 0.2 a second she would
        // already be at 1.
        host.Seconds(2.5f);
        Assert.InRange(image.Alpha, 0.7f, 0.8f);
        host.Seconds(2.7f);
        Assert.Equal(1f, image.Alpha, 3);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_snow_ball_rolls_until_its_penguin_is_tapped_and_the_sled_stops_with_a_cartoon_sound()
    {
        using var host = GameRig.At(Scene);
        var ball = host.Obj("Canvas/Roller/SnowBall");
        var roller = host.Obj("Canvas/Roller");
        float z = ball.LocalEulerAngles.Z;
        host.Step(20);
        Assert.Equal(z + 10f, ball.LocalEulerAngles.Z, 3);
        host.TapOn("Canvas/Roller");
        Assert.False(roller.GetComponent<MoveLeftRight>()!.Enabled);
        // Read afresh, because the ball went on turning by half a degree a frame until the tap.
        z = ball.LocalEulerAngles.Z;
        float x = roller.Position.X;
        host.Step(20);
        Assert.Equal(z, ball.LocalEulerAngles.Z);
        Assert.Equal(x, roller.Position.X);
        host.TapOn("Canvas/Roller");
        host.Step(20);
        Assert.NotEqual(z, ball.LocalEulerAngles.Z);

        host.Sounds.Clear();
        host.TapOn("Canvas/Sled");
        Assert.False(host.Obj("Canvas/Sled").GetComponent<MoveLeftRight>()!.Enabled);
        Assert.Contains(host.Played(), c => c.StartsWith("cartoon_"));
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(2031)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
