/*
 * Plays the fishing scene, where much happens on timers, by tapping, dragging and letting set
 * amounts of time run. Two separate ways of fishing are covered: the jetty rod, whose fish is
 * taken off by hand and dropped in the bucket, and the pole, whose catch rides on the end of a
 * stretching line. TapRod and CastAndHook carry the rod tests, and LineEnd gives the point where
 * the pole's catch belongs. The rest covers the net with its bees, the bird and the swimming fish.
 * The waits are chosen to fall just before or after an event, so a changed delay in the scene
 * needs changed waits here.
 */
using Pebbleton.Game.Tests.BeachScene;
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Tests.FishingScene;

public class FishingSceneTests
{
    const string Scene = "15.Fishing";
    /// <summary>
    /// HookFish names a place and not one fixed object: once a fish is taken off, another one
    /// answers to the same path, so it has to be looked up again.
    /// </summary>
    const string RodPath = "Canvas/Rod/FishingRod", HookFish = "Canvas/Rod/FishingRod/thread/Fish";

    static FishingRodController Rod(HeadlessHost host) => host.Obj(RodPath).GetComponent<FishingRodController>()!;

    /// <summary>Taps the rod's handle end (the rod turns about it, so it stays under the finger).</summary>
    static void TapRod(HeadlessHost host)
    {
        var rod = host.Obj(RodPath);
        // Worked out afresh on each tap, because casting moves and turns the rod.
        var p = rod.TransformPoint(new Vector2(60, 0));
        host.Tap(p.X, p.Y);
    }

    /// <summary>
    /// Needs a rod that is reeled in, since a tap on a cast rod brings it back instead. The 2.3
    /// seconds cover the 2.1 that a fish takes to appear.
    /// </summary>
    static SceneObject CastAndHook(HeadlessHost host)
    {
        TapRod(host);
        host.Seconds(2.3f);
        var fish = host.Obj(HookFish);
        Assert.True(fish.GetComponent<Image>()!.Enabled);
        return fish;
    }

    [Fact]
    public void A_cast_hooks_a_fish_that_is_taken_off_and_lands_in_the_bucket_with_the_task_sound()
    {
        using var host = GameRig.At(Scene);
        TapRod(host);
        host.Seconds(2f);
        Assert.False(host.Obj(HookFish).GetComponent<Image>()!.Enabled);     // 2.1 s after the tap, not before
        host.Seconds(0.3f);
        var fish = host.Obj(HookFish);
        var image = fish.GetComponent<Image>()!;
        Assert.True(image.Enabled);
        Assert.Same(image, Rod(host).fish);
        // The touch area takes the size of the picture that was hooked.
        Assert.Equal(image.Sprite!.NativeSize, fish.GetComponent<BoxArea>()!.Size);
        Assert.True(fish.GetComponent<BoxArea>()!.Enabled);

        var bucket = host.Obj("Canvas/Bucket");
        // Earlier sounds are dropped so that the task sound found below can only come from the
        // landing.
        host.Sounds.Clear();
        host.DragPath(At(fish), AreaCentre(bucket), 14);
        host.Step(5);
        Assert.Null(Rod(host).fish);
        var copy = host.Obj(HookFish);                                        // a hidden fish waits on the hook
        Assert.NotSame(fish, copy);
        Assert.False(copy.GetComponent<Image>()!.Enabled);
        Assert.False(copy.GetComponent<BoxArea>()!.Enabled);

        Assert.Same(bucket, fish.Parent);
        Assert.Equal(1, fish.SiblingIndex);
        // The place across the bucket may vary within this band, while height and angle are fixed.
        Assert.InRange(fish.LocalPosition.X, -31f, -2.7f);
        Assert.Equal(45f, fish.LocalPosition.Y, 3);
        Assert.Equal(-90f, fish.LocalEulerAngles.Z, 3);
        Assert.False(fish.GetComponent<BoxArea>()!.Enabled);
        Assert.Contains("task_unlock", host.Played());

        // a tap on the landed fish does nothing
        int onHook = host.Obj("Canvas/Rod/FishingRod/thread").ChildCount;
        host.TapOn(fish);
        host.Step(5);
        Assert.Same(bucket, fish.Parent);
        Assert.Equal(onHook, host.Obj("Canvas/Rod/FishingRod/thread").ChildCount);

        // the next cast hooks the waiting fish
        TapRod(host);
        host.Seconds(1f);
        var next = CastAndHook(host);
        Assert.Same(copy, next);
        AssertNoErrors(host);
    }

    [Fact]
    public void Two_quick_rod_taps_cast_and_reel_in_and_the_cast_still_ends_with_a_fish()
    {
        using var host = GameRig.At(Scene);
        TapRod(host);
        TapRod(host);
        // The second tap puts the count back to 0 but doesn't cancel the delayed part of the cast,
        // which goes on to show a fish and to set the rod's place.
        Assert.Equal(0, Rod(host).count);
        host.Seconds(2.3f);
        var fish = host.Obj(HookFish).GetComponent<Image>()!;
        Assert.True(fish.Enabled);
        var rod = host.Obj(RodPath).LocalPosition;
        Assert.Equal(new Vector2(384f, -289f), new Vector2(rod.X, rod.Y));    // the cast's own moves came last
        TapRod(host);                                                          // the next tap takes the fish away
        Assert.False(fish.Enabled);
        Assert.False(fish.GetComponent<BoxArea>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_fish_let_go_anywhere_but_the_bucket_is_not_caught()
    {
        using var host = GameRig.At(Scene);
        var fish = CastAndHook(host);
        host.DragPath(At(fish), At(host.Obj("Canvas/Boat")) + new Vector2(0, 10), 14);   // over the boat
        host.Seconds(1f);
        // A fish that misses the bucket joins the loose items with its area still on, so it can be
        // picked up again.
        Assert.Same(host.Obj("Items"), fish.Parent);
        Assert.True(fish.GetComponent<BoxArea>()!.Enabled);
        Assert.InRange(fish.Position.Y, -540f, 540f);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_line_goes_out_and_is_pulled_back_to_its_short_length_even_while_still_going_out()
    {
        using var host = GameRig.At(Scene);
        var scene = host.Obj("Canvas/Fishing").GetComponent<Pebbleton.Game.Town.Outdoor.FishingScene>()!;
        var line = host.Obj("Canvas/Pole/String");
        var pole = host.Obj("Canvas/Pole");
        var grip = pole.TransformPoint(new Vector2(100, 0));
        var catchImage = host.Obj("Canvas/Catch").GetComponent<Image>()!;

        host.Tap(grip.X, grip.Y);
        Assert.True(scene.catchFish);
        host.Seconds(0.4f);
        Assert.True(line.LocalScale.X > 0.3f);
        host.Tap(grip.X, grip.Y);                                              // still going out: pulled back in
        Assert.False(scene.catchFish);
        host.Seconds(1.1f);
        // Compared exactly: pulling in must end on the short length itself and not merely near it,
        // even when it began halfway out.
        Assert.Equal(0.3f, line.LocalScale.X);
        // Long enough for a bite check to come round, which must find nothing while the line is
        // in.
        host.Seconds(3.5f);                                                    // a bite check with the line in
        Assert.False(catchImage.Enabled);

        host.Tap(grip.X, grip.Y);                                              // and out again from its short length
        Assert.True(scene.catchFish);
        host.Seconds(1.1f);
        // The length differs from cast to cast, so only a range can be checked.
        Assert.InRange(line.LocalScale.X, 0.6f, 2f);
        host.Seconds(3.5f);
        Assert.True(catchImage.Enabled);
        Assert.Contains(catchImage.Sprite!.Name, new[] { "fish_1", "fish_2", "fish_3", "trash_boot", "trash_can" });
        AssertNoErrors(host);
    }

    /// <summary>Where the pole's line ends, in the picture.</summary>
    static Vector2 LineEnd(SceneObject line) => line.TransformPoint(new Vector2(line.Size.X * (1 - line.Pivot.X), 0));

    [Fact]
    public void The_poles_catch_stays_what_it_is_at_the_end_of_the_line_rides_up_with_it_and_is_gone_once_the_line_is_in()
    {
        using var host = GameRig.At(Scene);
        var line = host.Obj("Canvas/Pole/String");
        var caught = host.Obj("Canvas/Catch");
        var image = caught.GetComponent<Image>()!;
        void OnTheLine(string when) =>
            Assert.True(Vector2.Distance(LineEnd(line), At(caught)) < 1f, $"{when}: line ends at {LineEnd(line)}, catch at {At(caught)}");
        var lengths = new HashSet<float>();
        for (int cast = 0; cast < 3; cast++)
        {
            host.Tap(-400, 130);                                               // on the pole
            host.Seconds(1.1f);
            // Stops at the first step that shows a catch and gives up after 240, so the assertion
            // below fails rather than the loop hanging.
            for (int f = 0; f < 240 && !image.Enabled; f++) host.Step();       // until the next bite check
            Assert.True(image.Enabled);
            lengths.Add(line.LocalScale.X);
            OnTheLine($"cast {cast}");
            var what = image.Sprite;
            // Further bite checks fall within these ten seconds, and they must leave a catch that
            // is already there alone.
            host.Seconds(10f);
            Assert.Same(what, image.Sprite);                                   // what came up stays what it is
            OnTheLine($"cast {cast}, later");
            host.Tap(-400, 130);
            // Looks at the catch midway through the pull; the 0.6 seconds below complete it.
            host.Seconds(0.5f);
            Assert.True(image.Enabled);
            OnTheLine($"pulling in {cast}");
            host.Seconds(0.6f);
            Assert.Equal(0.3f, line.LocalScale.X);
            Assert.False(image.Enabled);                                       // in with the line, not left in the air
            host.Seconds(3f);
            Assert.False(image.Enabled);
        }
        // If the three lengths were equal, a catch drawn at one fixed spot would pass too.
        Assert.True(lengths.Count > 1);                                        // the line went out to other lengths
        AssertNoErrors(host);
    }

    [Fact]
    public void The_jetty_rod_lies_on_its_stand_at_rest_and_while_cast()
    {
        using var host = GameRig.At(Scene);
        var rod = host.Obj(RodPath);
        var stand = host.Obj("Canvas/RodStand");
        void OnStand(string when)
        {
            // the top of the stand, seen in the rod's own picture, is under the rod
            var top = new Vector2(stand.Position.X, stand.Position.Y + stand.Size.Y / 2 * stand.LossyScale.Y);
            // Takes the point into the rod's own coordinates, where the rod lies straight whatever
            // its angle. Inversion fails for a rod scaled to nothing, hence the assertion.
            Assert.True(Matrix3x2.Invert(rod.WorldMatrix, out var toRod));
            var p = Vector2.Transform(top, toRod);
            // The rod reaches from -Pivot.X to 1 - Pivot.X times its length: with a pivot of 0.25
            // and a length of 400 that is -100 to 300.
            Assert.True(p.X >= -rod.Pivot.X * rod.Size.X && p.X <= (1 - rod.Pivot.X) * rod.Size.X, $"{when}: stand at {p.X} along the rod");
            Assert.True(MathF.Abs(p.Y) <= rod.Size.Y / 2, $"{when}: stand {p.Y} off the rod");
        }
        OnStand("at rest");
        TapRod(host);
        host.Seconds(2.5f);
        OnStand("cast");
        host.Seconds(5f);
        OnStand("still cast");
        TapRod(host);
        host.Seconds(1f);
        OnStand("reeled in");
        AssertNoErrors(host);
    }

    [Fact]
    public void The_bird_flips_through_its_frames_holding_the_last_one_twice_as_long()
    {
        using var host = GameRig.At(Scene);
        var bird = host.Obj("Canvas/BirdPost/Bird").GetComponent<Image>()!;
        var seen = new List<string>();
        // Shifts the samples to the middle between two frame changes, so that rounding can't tip
        // one into the neighbouring frame. One cycle is five samples, and twelve show two cycles
        // and the start of a third.
        host.Seconds(0.05f);
        for (int i = 0; i < 12; i++)
        {
            host.Seconds(0.1f);
            seen.Add(bird.Sprite!.Name);
        }
        // frames 1, 2, 3, 2 a tenth of a second each, the last one held for a second tenth, then again
        Assert.Equal(new[] { "bird_1", "bird_2", "bird_3", "bird_2", "bird_2", "bird_1", "bird_2", "bird_3", "bird_2", "bird_2", "bird_1", "bird_2" }, seen);
    }

    [Fact]
    public void The_net_holds_one_bee_for_five_seconds_and_lets_a_second_bee_pass_meanwhile()
    {
        using var host = GameRig.At(Scene);
        var net = host.Obj("Items/Net");
        var netBee = host.Obj("Items/Net/NetBee");
        var bees = new[] { host.Obj("Canvas/Bee1"), host.Obj("Canvas/Bee2") };
        var from = At(net);
        host.Press(from.X, from.Y);
        // The bee moves, so its position is read again before each drag. The sweep ends when the
        // bee is caught, or after 20 tries, which is how the second sweep is meant to end.
        void Sweep(SceneObject bee)
        {
            for (int k = 0; k < 20 && bee.ActiveSelf; k++)
            {
                var p = At(bee);
                host.Drag(p.X, p.Y);
            }
        }
        Sweep(bees[0]);
        Assert.False(bees[0].ActiveSelf);
        Assert.True(netBee.ActiveSelf);
        Sweep(bees[1]);
        Assert.True(bees[1].ActiveSelf);                                       // the net is full
        host.Release(At(net).X, At(net).Y);
        // Counted from the release, which comes after the catch, so the net's five seconds are
        // over by now.
        host.Seconds(5f);
        Assert.True(bees[0].ActiveSelf);
        Assert.False(netBee.ActiveSelf);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_lake_fish_that_turns_upside_down_at_its_left_end_stays_there()
    {
        using var host = GameRig.At(Scene);
        var fish = host.Obj("Canvas/SwimFish");
        host.Seconds(8f);
        var x = fish.LocalPosition.X;
        // A negative Y scale with a positive X scale means turned upside down but not mirrored.
        Assert.True(fish.LocalScale.Y < 0);
        Assert.True(fish.LocalScale.X > 0);
        host.Seconds(2f);
        // Exact equality shows that the fish has stopped, not just slowed down.
        Assert.Equal(x, fish.LocalPosition.X);
        host.TapOn("Canvas/SwimFish");                                         // turned round, it swims off again
        host.Seconds(1f);
        Assert.True(fish.LocalPosition.X > x + 50f);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Each seed gives a different run of events, and a failing one can be played again by itself.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1999)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
