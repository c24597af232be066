/*
 * Plays the ice land scene through a headless host: the ice around the turtle, the mouse, the ice
 * girl, the ball and the seal, and then long random play. Each test loads the scene with
 * GameRig.At, finds objects by their canvas path, and compares fields of the scene's scripts with
 * what is seen and heard. The hammer comes into play in two ways, by a tap on the ice or carried
 * by HoldHammerOver. Several checks depend on the sum of earlier waits, so a changed wait has to
 * be followed through to the end of its test.
 */
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Tests.IceLandScene;

public class IceLandSceneTests
{
    const string Scene = "17.IceLand";

    /// <summary>Carries the hammer from its rack over a point and holds it there.</summary>
    static void HoldHammerOver(HeadlessHost host, Vector2 to) => host.Hold(host.Obj("Canvas/HammerRack/Hammer"), to);

    [Fact]
    public void Two_blows_break_the_ice_and_the_turtle_is_free_two_seconds_later_a_third_blow_only_cracks()
    {
        using var host = GameRig.At(Scene);
        var block = host.Obj("Canvas/IceBlock");
        var ice = block.GetComponent<HammerIceHit>()!;
        var crack = host.Obj("Canvas/IceBlock/Crack");
        var chips = host.Obj("Canvas/IceChips");
        var shards = host.Obj("Canvas/IceBreak").GetComponent<ParticleEmitter>()!;
        var turtle = host.Obj("Canvas/Turtle");
        // Disabled at the start, so the enabled button found later can only be a result of the ice
        // breaking.
        Assert.False(turtle.GetComponent<Button>()!.Enabled);

        host.TapOn("Canvas/IceBlock");
        host.Seconds(0.3f);                                                   // the hammer lands
        Assert.Equal(1, ice.count);
        // The crack grows by half a unit a blow: 0.5 here after one, 1.5 below after three.
        Assert.Equal(0.5f, crack.LocalScale.X);
        Assert.True(chips.ActiveSelf);
        Assert.Contains("obj_icehit", host.Played());
        Assert.Equal(0, shards.ParticleCount);

        host.Seconds(0.3f);
        host.TapOn("Canvas/IceBlock");
        host.Seconds(0.3f);
        Assert.Equal(2, ice.count);
        // Kept as a ceiling for the third blow. Particles may die in the meantime, so the later
        // count may be lower, but a second burst would push it above this.
        int burst = shards.ParticleCount;
        Assert.True(burst > 10);

        host.Seconds(0.3f);
        host.TapOn("Canvas/IceBlock");
        host.Seconds(0.3f);
        Assert.Equal(3, ice.count);
        Assert.Equal(1.5f, crack.LocalScale.X);
        Assert.True(shards.ParticleCount <= burst);                           // no second break
        Assert.True(block.ActiveSelf);

        // This ends 2.4 s after the second tap but only 1.8 s after the third. If the third blow
        // started the two seconds over again, the block would still be there.
        host.Seconds(1.5f);                                                   // two seconds after the second blow
        Assert.False(block.ActiveSelf);
        Assert.Equal(Color.White, turtle.GetComponent<Image>()!.Color);
        Assert.True(turtle.GetComponent<Button>()!.Enabled);
        Assert.True(turtle.GetComponent<AnimationPlayer>()!.IsPlaying);
        Assert.Contains("obj_turtlehappy", host.Played());
        host.Seconds(1.5f);
        host.TapOn("Canvas/Turtle");                                          // the free turtle hops at a tap
        Assert.True(turtle.GetComponent<AnimationPlayer>()!.IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_hammer_in_the_hand_strikes_the_ice_each_time_it_comes_down_on_it_and_the_turtle_hops_where_it_was()
    {
        using var host = GameRig.At(Scene);
        var block = host.Obj("Canvas/IceBlock");
        var ice = block.GetComponent<HammerIceHit>()!;
        var turtle = host.Obj("Canvas/Turtle");
        // Taken before anything happens to the turtle, as the ground level that its hops are
        // measured from at the end.
        float turtleY = At(turtle).Y;
        var onIce = AreaCentre(block);

        // No tap is needed here: bringing the held hammer onto the ice is itself the blow. Staying
        // there for ten steps adds nothing, so the count follows arrivals and not time.
        HoldHammerOver(host, onIce);
        Assert.Equal(1, ice.count);
        Assert.Contains("obj_icehit", host.Played());
        host.Step(10);
        Assert.Equal(1, ice.count);                                           // resting on it is one blow
        host.Drag(onIce.X, onIce.Y + 300);                                    // lifted off and down again
        // The steps at the raised point let the hammer be seen off the ice before it returns; the
        // return is what makes the count 2.
        host.Step(2);
        host.Drag(onIce.X, onIce.Y);
        host.Step(2);
        Assert.Equal(2, ice.count);
        host.Release(onIce.X, onIce.Y);
        host.Seconds(2.2f);
        Assert.False(block.ActiveSelf);
        Assert.True(turtle.GetComponent<AnimationPlayer>()!.IsPlaying);
        // Watches one second of hopping step by step. Hops that started from another height than
        // the turtle's own would leave the band of 1 below to 45 above.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Assert.InRange(At(turtle).Y, turtleY - 1f, turtleY + 45f);       // its hops start from the ground
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void The_hammer_leaves_the_mouse_dizzy_a_tap_makes_it_cross_and_it_is_itself_again_five_seconds_later()
    {
        using var host = GameRig.At(Scene);
        var mouse = host.Obj("Canvas/Mouse");
        var pop = mouse.GetComponent<HammerMouseController>()!;
        var face = mouse.GetComponent<Image>()!;
        var stars = host.Obj("Canvas/Mouse/Stars");
        Assert.Equal(Vector3.One, mouse.LocalScale);                          // up at the start

        HoldHammerOver(host, AreaCentre(mouse));
        Assert.True(pop.hammerHit);
        Assert.Equal("mouse_hit", face.Sprite!.Name);
        Assert.True(stars.ActiveSelf);
        // While the mouse is dizzy its area is off, so the hammer still held over it finds nothing
        // to hit. The area comes back together with the cleared hammerHit at the end of the test.
        Assert.False(mouse.GetComponent<BoxArea>()!.Enabled);
        Assert.Contains("obj_bonk", host.Played());
        float z = stars.LocalEulerAngles.Z;
        host.Step(10);
        // Ten steps take 10 degrees off z, one degree a step.
        Assert.Equal(z - 10f, stars.LocalEulerAngles.Z, 3);                  // the stars go round
        var rest = host.Obj("Canvas/HammerRack");
        // Let go above the mouse and not at the rack, the hammer must still return within two
        // steps to its old parent and to its local place there.
        host.Release(At(mouse).X, At(mouse).Y + 60);
        host.Step(2);
        var hammer = host.Obj("Canvas/HammerRack/Hammer");                    // back in its rack
        Assert.Same(rest, hammer.Parent);
        Assert.Equal(new Vector2(-147, -84), new Vector2(hammer.LocalPosition.X, hammer.LocalPosition.Y));

        host.Seconds(1f);
        host.TapOn("Canvas/Mouse");                                           // a tap while it is dizzy
        Assert.Equal("mouse_angry", face.Sprite!.Name);
        Assert.Contains("obj_mousesqueak", host.Played());
        // About 5.2 s have passed since the blow but only 4 s since the tap, so the tap must not
        // start the five seconds anew.
        host.Seconds(4f);                                                     // 5 s after the hammer it ducks down
        Assert.Equal(Vector3.Zero, mouse.LocalScale);
        Assert.False(stars.ActiveSelf);
        Assert.False(pop.hammerHit);
        Assert.True(mouse.GetComponent<BoxArea>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_mouse_pops_down_and_up_again_every_three_or_four_seconds()
    {
        using var host = GameRig.At(Scene);
        var mouse = host.Obj("Canvas/Mouse");
        // Holds the times, in seconds from the start, at which the scale changes between zero and
        // above zero.
        var changes = new List<float>();
        bool up = true;
        for (int i = 0; i < 60 * 16; i++)
        {
            host.Step();
            bool now = mouse.LocalScale.X > 0;
            if (now != up) changes.Add(i / 60f);
            up = now;
        }
        Assert.True(changes.Count >= 4);
        // The first change has no predecessor, so its own time is put in front as the first gap.
        // Changes at 3.5 and 7 s give gaps of 3.5 and 3.5. The limits below leave 0.05 s on either
        // side, three steps, for rounding to whole steps.
        var gaps = changes.Zip(changes.Skip(1), (a, b) => b - a).Prepend(changes[0]);
        Assert.All(gaps, g => Assert.InRange(g, 2.95f, 4.05f));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_ice_girl_drops_her_ice_at_one_end_fetches_more_at_the_other_and_waits_when_tapped()
    {
        using var host = GameRig.At(Scene);
        var girl = host.Obj("Canvas/IceGirl");
        var walk = girl.GetComponent<GirlCharMove>()!;
        var ice = host.Obj("Canvas/IceGirl/CarriedIce").GetComponent<Image>()!;
        Assert.True(ice.Enabled);

        // out to the left end, where she turns without her ice
        host.Seconds(8.5f);
        // A negative x scale goes with walking right, as walk.right shows; at the end of the test
        // a positive scale goes with falling x.
        Assert.True(girl.LocalScale.X < 0);
        Assert.False(ice.Enabled);
        Assert.True(walk.right);

        // paused on the way back, she stays where she is
        host.TapOn("Canvas/IceGirl");
        float x = girl.Position.X;
        host.Seconds(1f);
        Assert.Equal(x, girl.Position.X);
        host.TapOn("Canvas/IceGirl");

        // at the right end she stops to pick up ice; paused in the middle of it, she still finishes it
        var animator = girl.GetComponent<Animator>()!;
        // Gives her up to ten seconds to reach the right end, so a girl who never gets there fails
        // the next assertion and does not hang the test.
        for (int i = 0; i < 60 * 10 && !animator.IsInState("Pick"); i++) host.Step();
        Assert.True(animator.IsInState("Pick"));
        Assert.False(walk.isStart);
        // The pause falls 0.2 s into the pick and lasts a second. After the second tap, 1.5 s must
        // be enough to finish it, show the ice and set her walking again.
        host.Seconds(0.2f);
        host.TapOn("Canvas/IceGirl");
        host.Seconds(1f);
        host.TapOn("Canvas/IceGirl");
        host.Seconds(1.5f);
        Assert.True(ice.Enabled);
        Assert.True(walk.isStart);
        Assert.True(girl.LocalScale.X > 0);
        x = girl.Position.X;
        host.Seconds(1f);
        Assert.True(girl.Position.X < x - 50f);                               // on her way with the new ice
        AssertNoErrors(host);
    }

    [Fact]
    public void The_ice_ball_jumps_off_when_tapped_and_the_seal_stops_and_starts_at_a_tap()
    {
        using var host = GameRig.At(Scene);
        host.Seconds(1f);
        var ball = host.Obj("Canvas/IceBall");
        var jump = ball.GetComponent<IceBallForce>()!;
        var start = ball.Position;
        host.TapOn("Canvas/IceBall");
        // The push may point any way, so only its limits are checked, and below only the distance
        // covered and not the direction.
        Assert.InRange(jump.x, -100f, 100f);
        Assert.InRange(jump.y, -100f, 100f);
        Assert.NotEqual(0f, jump.x);
        host.Step(10);
        Assert.True(Vector3.Distance(start, ball.Position) > 5f);

        var seal = host.Obj("Canvas/Seal").GetComponent<AnimationPlayer>()!;
        Assert.True(seal.IsPlaying);
        host.TapOn("Canvas/Seal");
        Assert.False(seal.IsPlaying);
        host.TapOn("Canvas/Seal");
        Assert.True(seal.IsPlaying);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Each seed is a separate run of MonkeyPlays, and a failing row names the seed to repeat.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(2028)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
