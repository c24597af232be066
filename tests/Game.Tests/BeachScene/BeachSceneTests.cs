/*
 * Plays the beach with taps, drags and carried objects on a headless host, then reads back
 * parents, animation states, sounds and positions. Each test starts its own host, so nothing
 * carries over between them. Timed behaviour is checked shortly before and after the expected
 * moment, or once it must be over. Thrown and sliding toys are destroyed and replaced by a new
 * object of the same name, so they have to be looked up again after each round. Two tests also
 * visit the town map for its cars.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Town.Outdoor;

namespace Pebbleton.Game.Tests.BeachScene;

public class BeachSceneTests
{
    const string Scene = "14.Beach";

    /// <summary>
    /// The sound sits on the beach object, not on a shower, which is why one source can serve both.
    /// </summary>
    static AudioSource ShowerSound(HeadlessHost host) => host.Obj("Canvas/Beach").GetComponent<AudioSource>()!;

    [Fact]
    public void The_sand_pail_fills_and_tips_in_turn_with_its_own_sounds()
    {
        using var host = GameRig.At(Scene);
        var pail = host.Obj("Canvas/SandPail").GetComponent<Animator>()!;
        var seen = new List<(int, string)>();
        for (int i = 0; i < 3; i++)
        {
            // Cleared before each tap, so Played holds just the sounds of this round.
            host.Sounds.Clear();
            host.TapOn("Canvas/SandPail");
            // A few frames let the animator follow its State number into the matching clip before
            // both are recorded.
            host.Step(3);
            seen.Add((pail.GetInteger("State"), pail.CurrentStateName ?? ""));
            host.Seconds(1f);
            Assert.Contains(i == 1 ? "obj_sandoutfrombucket" : "obj_sandscoop", host.Played());
        }
        // The third tap goes back to 1, so the pail swings between two states and does not count
        // on.
        Assert.Equal(new[] { (1, "Fill"), (2, "Pour"), (1, "Fill") }, seen);
        AssertNoErrors(host);
    }

    // valve taps in order, and whether the water sound still runs a while after the last
    public static TheoryData<int[], bool> ShowerTaps() => new()
    {
        { new[] { 0 }, true },
        { new[] { 0, 0 }, false },
        { new[] { 0, 1, 1 }, true },
        { new[] { 0, 1, 0 }, true },
        { new[] { 0, 1, 0, 1 }, false },
    };

    [Theory]
    [MemberData(nameof(ShowerTaps))]
    public void The_two_showers_share_one_water_sound_that_runs_while_either_is_on(int[] taps, bool soundAfter)
    {
        using var host = GameRig.At(Scene);
        var drops = new[] { host.Obj("Canvas/Shower1/Drops"), host.Obj("Canvas/Shower2/Drops") }
            .Select(d => d.GetComponent<ParticleEmitter>()!).ToArray();
        // Mirrors the expected valve states, as a tap turns its shower on or off. For the taps 0,
        // 1, 0 it ends as off and on, so the second shower must keep the sound alive.
        var on = new bool[2];
        foreach (var i in taps)
        {
            host.TapOn($"Canvas/Shower{i + 1}/Valve");
            on[i] = !on[i];
            Assert.Equal(on[i], drops[i].IsPlaying);
            // Shorter than the one-second check of the sound, so later taps arrive while the check
            // of an earlier one may still be pending. The drops, in contrast, must follow the
            // valve at once.
            host.Seconds(0.4f);
        }
        host.Seconds(1.2f);                                                   // past the check a second later
        Assert.Equal(soundAfter, ShowerSound(host).IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void Spoonfuls_of_sand_raise_the_bucket_until_it_is_full_and_later_ones_are_lost()
    {
        using var host = GameRig.At(Scene);
        var spoon = host.Obj("Items/Spoon");
        var scoop = host.Obj("Items/Spoon/Scoop");
        var spoonSand = host.Obj("Items/Spoon/Scoop/SpoonSand").GetComponent<Image>()!;
        var inside = host.Obj("Canvas/SandBucket/SandInside");
        var sandPile = AreaCentre(host.Obj("Canvas/Sand"));
        var bucket = AreaCentre(host.Obj("Canvas/SandBucket"));

        // the finger holds the spoon by its middle and puts its scoop at a point
        var grip = At(spoon);
        // The finger stays down until the release at the end, so all scooping is one unbroken drag
        // and grip has to hold the finger's last point.
        host.Press(grip.X, grip.Y);
        void ScoopTo(Vector2 p)
        {
            // Takes the scoop's offset from the spoon off the target and adds the finger's offset.
            // With the scoop at (30, -10) from the spoon and the finger on its middle, the target
            // (100, 50) needs the finger at (70, 60). Both offsets are read afresh on each call.
            var finger = p - (At(scoop) - At(spoon)) + (grip - At(spoon));
            var from = grip;
            host.MoveFinger(from, finger, 8);
            grip = finger;
        }
        var above = new Vector2(20, -60);

        ScoopTo(bucket);                                                      // an empty spoon changes nothing
        // -65 is the level of the empty bucket, the start for the steps of 5 checked below.
        Assert.Equal(-65f, inside.LocalPosition.Y, 3);
        Assert.False(spoonSand.Enabled);

        var levels = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            // The stop at this point before sand and bucket keeps the scoop from going straight
            // from one to the other.
            ScoopTo(above);
            ScoopTo(sandPile);
            Assert.True(spoonSand.Enabled);
            ScoopTo(above);
            host.Sounds.Clear();
            ScoopTo(bucket);
            Assert.False(spoonSand.Enabled);
            levels.Add(inside.LocalPosition.Y);
            // The sixth spoonful makes no sound, though the spoon is emptied all the same.
            Assert.Equal(i < 5, host.Played().Contains("obj_sandinbucket"));
        }
        // Five spoonfuls lift the sand from -65 to -40 by 5 each, and the sixth leaves it at -40.
        // Rounding removes float noise so that the lists can be compared exactly.
        Assert.Equal(new[] { -60f, -55f, -50f, -45f, -40f, -40f }, levels.Select(l => MathF.Round(l, 3)));
        host.Release(grip.X, grip.Y);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_ball_thrown_through_the_hoop_drops_through_with_a_cheer_and_comes_back_to_throw_again()
    {
        using var host = GameRig.At(Scene);
        var hoop = host.Obj("Canvas/Hoop");
        var rim = AreaCentre(hoop);
        // The second round throws the replacement ball, which must behave just like the first one.
        for (int round = 0; round < 2; round++)
        {
            var ball = host.Obj("Items/Ball");
            // Taken before the throw, because the ball changes parents on its way and its world
            // size must come out the same.
            var size = ball.LossyScale;
            host.Sounds.Clear();
            host.Carry(ball, rim, 1);
            Assert.Same(hoop, ball.Parent);
            // The caught ball is renamed, so from here until the replacement appears it is reached
            // through the kept reference and not by its path.
            Assert.Equal("BasketBall", ball.Name);
            Assert.Equal(1, ball.SiblingIndex);                              // inside the net, in front of the board
            // The hoop takes the ball out of the hand, so no drag may be left holding it.
            Assert.Null(DragAndDropPelko.Instance!.draggedObject);
            host.Seconds(0.3f);
            Assert.Contains("obj_celebration", host.Played());
            host.Seconds(1f);
            // About 1.3 s after the catch the old object is gone and a new one lies at its fixed
            // place, with its touch area on so that it can be picked up again.
            Assert.True(ball.IsDestroyed);
            var back = host.Obj("Items/Ball");
            Assert.Equal(new Vector2(-247.0988f, 40.54549f), new Vector2(back.LocalPosition.X, back.LocalPosition.Y));
            Assert.True(back.GetComponent<BoxArea>()!.Enabled);
            Assert.Equal(size.X, back.LossyScale.X, 3);                      // the same ball, round after round
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void A_thrown_ball_is_the_only_ball_in_sight_from_the_catch_until_it_is_back()
    {
        using var host = GameRig.At(Scene);
        var hoop = host.Obj("Canvas/Hoop");
        // Counts by sprite, since a caught ball has another name. Objects that are hidden,
        // destroyed or waiting to be destroyed are left out; otherwise the old ball would count
        // beside its replacement in the frame of the swap.
        int BallsInSight() => host.Runtime.DrawOrder.Count(o => o.ActiveInHierarchy && !o.IsDestroyed && !o.IsPendingDestroy
            && o.GetComponent<Image>() is { Enabled: true, Sprite.Name: "beach_ball" });
        for (int round = 0; round < 2; round++)
        {
            host.Carry(host.Obj("Items/Ball"), AreaCentre(hoop), 1);
            // Two seconds at 60 frames a second, past the moment when the ball is back. The count
            // comes before the step, so the very frame of the catch is checked too, and a single
            // frame with no ball or two fails.
            for (int f = 0; f < 120; f++)
            {
                Assert.Equal(1, BallsInSight());
                host.Step();
            }
            Assert.Same(host.Obj("Items"), host.Obj("Items/Ball").Parent);
        }
        AssertNoErrors(host);
    }

    /// <summary>
    /// Cases without a tab use a character that can be taken right away; the others need their tab
    /// opened first.
    /// </summary>
    [Theory]
    [InlineData("Beach_Chair1", null, "baby_boy")]
    [InlineData("Beach_Chair2", null, "baby_girl")]
    [InlineData("Beach_Chair1", "TabParents", "dad")]
    [InlineData("Beach_Chair2", "TabGrand", "grandma")]
    public void A_character_let_go_on_a_deck_chair_sits_down_low_in_it(string chair, string? tab, string who)
    {
        using var host = GameRig.At(Scene);
        if (tab is not null) host.TapOn($"CharacterPanel/Tabs/{tab}");
        var character = host.Runtime.Find(who)!;
        var seat = host.Obj($"Canvas/{chair}");
        host.Carry(character, At(seat), 20);
        Assert.Same(seat, character.Parent);
        Assert.True(character.GetComponent<PebbletonCharacters>()!.isSitting);
        // on the low end of the cloth, its back to the rest: not up on the rest with its feet in the air
        Assert.True(character.LocalPosition.Y < 0f, $"{who} sits {character.LocalPosition.Y} above the chair's middle");
        // Position is local to the chair, so the sign alone tells the side: below zero in Y is low
        // on the cloth, below zero in X is away from the rest.
        Assert.True(character.LocalPosition.X < 0f, $"{who} sits {character.LocalPosition.X} towards the rest");
        AssertNoErrors(host);
    }

    [Fact]
    public void Only_a_ball_is_caught_by_the_hoop()
    {
        using var host = GameRig.At(Scene);
        var duck = host.Obj("Items/Duck");
        // A duck let go at the very point where a ball is caught must keep its name and its
        // parent, and the hoop must not remember it.
        host.Carry(duck, AreaCentre(host.Obj("Canvas/Hoop")), 30);
        Assert.Equal("Duck", duck.Name);
        Assert.Same(host.Obj("Items"), duck.Parent);
        Assert.Null(host.Obj("Canvas/Hoop").GetComponent<BasketBallColliderController>()!.TempBall);
        AssertNoErrors(host);
    }

    [Fact]
    public void Splashes_fade_the_foam_a_tenth_at_a_time_and_the_one_after_it_is_gone_puts_it_out_for_five_seconds()
    {
        using var host = GameRig.At(Scene);
        var foam = host.Obj("Canvas/Foam");
        var image = foam.GetComponent<Image>()!;
        var box = foam.GetComponent<BoxArea>()!;
        var duck = host.Obj("Items/Duck");
        var beside = AreaCentre(foam) + new Vector2(0, 120);
        host.DragPath(At(duck), beside, 6);                                   // out of the foam first
        host.Step(2);
        // Pressed anew beside the foam, and held through all splashes, so the duck goes in and out
        // under one finger.
        host.Press(beside.X, beside.Y);
        float alpha = image.Color.A;
        int splashes = 0;
        // The limit of 20 ends the loop if the foam never goes out; a full alpha of 1 needs 11
        // splashes.
        while (box.Enabled && splashes < 20)
        {
            // One splash is a trip into the foam and back out, with three drag events at either
            // end.
            foreach (var p in new[] { AreaCentre(foam), beside })
                for (int k = 1; k <= 3; k++) host.Drag(p.X, p.Y);
            splashes++;
            // Skipped after the last splash, which switches the touch area off instead of fading
            // the image.
            if (box.Enabled) Assert.Equal(MathF.Max(0f, alpha - splashes * 0.1f), image.Color.A, 3);
        }
        // An alpha of 0.5, for example, takes five splashes to reach 0 and a sixth to switch the
        // area off, so 6 are expected.
        Assert.Equal((int)MathF.Round(alpha * 10f) + 1, splashes);            // to nothing, then one more puts it out
        Assert.False(box.Enabled);
        Assert.Equal(0f, image.Color.A, 3);
        host.Release(beside.X, beside.Y);
        host.Seconds(5.1f);
        Assert.True(box.Enabled);
        // The foam returns at full alpha, whatever it started with.
        Assert.Equal(1f, image.Color.A);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_toy_let_go_on_the_slide_rides_down_and_is_back_at_its_foot_as_it_was()
    {
        using var host = GameRig.At(Scene);
        var slide = host.Obj("Canvas/Slide");
        var size = host.Obj("Items/Bunny").LossyScale;
        for (int ride = 0; ride < 2; ride++)
        {
            // Looked up inside the loop because the first ride destroys its bunny and the second
            // has to use the new one.
            var bunny = host.Obj("Items/Bunny");
            host.Carry(bunny, AreaCentre(slide), 1);
            Assert.Same(slide, bunny.Parent);
            Assert.Equal(0, bunny.SiblingIndex);
            // The slide's animation must be running by 0.6 s; after 1.8 s in all the ride is over
            // and the toy replaced.
            host.Seconds(0.6f);
            Assert.True(slide.GetComponent<AnimationPlayer>()!.IsPlaying);
            host.Seconds(1.2f);
            Assert.True(bunny.IsDestroyed);
            var back = host.Obj("Items/Bunny");
            Assert.Equal(new Vector2(-768.9f, -6.5f), new Vector2(back.LocalPosition.X, back.LocalPosition.Y));
            // The replacement has to carry over tag and world size, or it would differ from the
            // toy that was let go.
            Assert.Equal("Player", back.Tag);
            Assert.Equal(size.X, back.LossyScale.X, 3);
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void The_submarine_fan_shows_its_mirrored_frame_ten_times_in_a_hundred_frames()
    {
        using var host = GameRig.At(Scene);
        var fan = host.Obj("Canvas/Submarine/Fan");
        int mirrored = 0;
        for (int i = 0; i < 100; i++)
        {
            host.Step();
            // A negative Y scale marks the mirrored frame. The test counts frames, not seconds, so
            // one in ten gives 10 here.
            if (fan.LocalScale.Y < 0) mirrored++;
        }
        Assert.Equal(10, mirrored);
    }

    [Fact]
    public void A_worm_tapped_goes_down_and_grows_back_five_seconds_later()
    {
        using var host = GameRig.At(Scene);
        var worm = host.Obj("Canvas/Worm2");
        // World height is scale times size, kept from before the tap to compare with the regrown
        // worm.
        var height = worm.LossyScale.Y * worm.Size.Y;
        host.TapOn("Canvas/Worm2");
        // The worm is flat right after the tap, without a frame in between.
        Assert.Equal(0f, worm.LocalScale.Y);
        host.Seconds(4.9f);
        Assert.Equal(0f, worm.LocalScale.Y);
        host.Seconds(1.3f);
        // The upper bound leaves room for a slight overshoot while it grows. The world height is
        // checked as well, since a local scale near 1 would not show a change in the worm's size
        // or its parents.
        Assert.InRange(worm.LocalScale.Y, 0.99f, 1.05f);
        Assert.InRange(worm.LossyScale.Y * worm.Size.Y, height * 0.99f, height * 1.05f);   // back as tall as it was
        AssertNoErrors(host);
    }

    [Fact]
    public void The_octopus_comes_up_goes_back_after_eight_seconds_and_then_idles()
    {
        using var host = GameRig.At(Scene);
        var octopus = host.Obj("Canvas/OctopusSpot/Octopus").GetComponent<AnimationPlayer>()!;
        Assert.True(octopus.IsPlayingClip("Ocotupus_idel_Beach"));
        host.TapOn("Canvas/OctopusSpot/Octopus");
        Assert.True(octopus.IsPlayingClip("Ocotupus_Beach"));
        // Checks at 7.9 s and 8.2 s enclose the turn at 8 s, and by 9.7 s the way back must have
        // given over to the idle clip.
        host.Seconds(7.9f);
        Assert.True(octopus.IsPlayingClip("Ocotupus_Beach"));
        host.Seconds(0.3f);
        Assert.True(octopus.IsPlayingClip("Ocotupus_back_Beach"));
        host.Seconds(1.5f);
        Assert.True(octopus.IsPlayingClip("Ocotupus_idel_Beach"));
        AssertNoErrors(host);
    }

    [Fact]
    public void Each_shower_takes_a_character_and_is_free_again_once_the_character_is_taken_away()
    {
        using var host = GameRig.At(Scene);
        var kids = new[] { host.Runtime.Find("baby_boy")!, host.Runtime.Find("baby_girl")! };
        for (int i = 0; i < 2; i++)
        {
            var place = host.Obj($"Canvas/Shower{i + 1}/ShowerCollider");
            host.Carry(kids[i], AreaCentre(place), 20);
            // The character hangs below the collider's first child, and the collider's
            // switched-off touch area marks the shower as taken.
            Assert.Same(place.GetChild(0), kids[i].Parent);
            Assert.False(place.GetComponent<BoxArea>()!.Enabled);
        }
        // Starts after both showers are filled, so the two are occupied at the same time and must
        // be freed independently.
        for (int i = 0; i < 2; i++)
        {
            var place = host.Obj($"Canvas/Shower{i + 1}/ShowerCollider");
            // Puts the children down at X -100 and 100, well apart, so that the second is not
            // dropped onto the first.
            host.Carry(kids[i], new Vector2(-100 + 200 * i, -150), 30);
            Assert.True(place.GetComponent<BoxArea>()!.Enabled);
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void The_butterfly_flies_its_route_once_and_rests_with_its_buttons_back()
    {
        using var host = GameRig.At(Scene);
        var butterfly = host.Obj("Canvas/ButterflySpot/Butterfly");
        // Butterfly and flower both carry a button, and both must be off during the flight.
        var buttons = new[] { butterfly.GetComponent<Button>()!, host.Obj("Canvas/ButterflySpot/Flower").GetComponent<Button>()! };
        host.TapOn("Canvas/ButterflySpot/Flower");
        host.Seconds(1f);
        Assert.True(butterfly.GetComponent<Animator>()!.Enabled);
        Assert.All(buttons, b => Assert.False(b.Enabled));
        // Local position is measured from the spot on the flower, so its length is the distance
        // flown away; close to 0 means landed.
        Assert.True(butterfly.LocalPosition.Length() > 50f);                 // away on its route
        // 4.2 s after the tap the route is over, and the animator must be off instead of starting
        // it again.
        host.Seconds(3.2f);
        Assert.False(butterfly.GetComponent<Animator>()!.Enabled);
        Assert.All(buttons, b => Assert.True(b.Enabled));
        Assert.True(butterfly.LocalPosition.Length() < 1f);                  // back on its flower
        AssertNoErrors(host);
    }

    // the scene, the car, and whether it drives off by itself
    [Theory]
    [InlineData("2.Selection", "Canvas/CarRed", true)]
    [InlineData("14.Beach", "Canvas/BeachCar", false)]
    public void A_car_drives_off_by_itself_only_on_the_town_map(string scene, string car, bool drives)
    {
        using var host = GameRig.At(scene);
        // Taken before anything moves; the distance is compared without sign, so either driving
        // direction counts.
        var x = host.Obj(car).Position.X;
        host.Seconds(1f);
        Assert.Equal(drives, MathF.Abs(host.Obj(car).Position.X - x) > 50f);
        // The town car has already proved that it drives untouched. The beach car must have stayed
        // put and set off after a tap, with its exhaust running.
        if (!drives)
        {
            host.TapOn(car);
            host.Seconds(1f);
            Assert.True(MathF.Abs(host.Obj(car).Position.X - x) > 50f);
            Assert.True(host.Obj(car + "/Exhaust").GetComponent<ParticleEmitter>()!.IsPlaying);
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void A_second_horn_tap_within_five_seconds_stops_the_horn_and_its_timed_stop()
    {
        using var host = GameRig.At(Scene);
        var car = host.Obj("Canvas/BeachCar").GetComponent<MoveLeftRight>()!;
        host.TapOn("Canvas/BeachCar/HornBubble");
        Assert.True(car.playhorn);
        Assert.Contains("obj_carhorn", host.Played());
        host.Seconds(2f);
        host.TapOn("Canvas/BeachCar/HornBubble");
        Assert.False(car.playhorn);
        // The timed stop is a pending call of PlayCarHorn, so the second tap has to cancel it as
        // well as silence the horn. The next check comes 6 s after the first tap, past the moment
        // when that call was due.
        Assert.False(car.IsInvoking(nameof(MoveLeftRight.PlayCarHorn)));
        host.Seconds(4f);                                                     // the first tap's stop does not turn it back on
        Assert.False(car.playhorn);
        host.TapOn("Canvas/BeachCar/HornBubble");
        host.Seconds(5.1f);                                                   // one tap: off by itself after 5 s
        Assert.False(car.playhorn);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_speed_boost_tapped_twice_three_seconds_apart_ends_five_seconds_after_the_second_tap()
    {
        using var host = GameRig.At("2.Selection");
        var car = host.Obj("Canvas/CarYellow").GetComponent<MoveLeftRight>()!;
        // Read before the first tap, as the boost is added to this value and must return to it
        // exactly.
        float normal = car.MovingSpeed;
        host.TapOn("Canvas/CarYellow");
        host.Seconds(3f);
        host.TapOn("Canvas/CarYellow");
        // A second boost on top of the first would give 400 more, not 200.
        Assert.Equal(normal + 200f, car.MovingSpeed);                       // not added up
        // The first boost alone would have ended 2 s after the second tap. Still being fast at 4.9
        // s and normal at 5.1 s shows that the second tap restarted the time.
        host.Seconds(4.9f);
        Assert.Equal(normal + 200f, car.MovingSpeed);
        host.Seconds(0.2f);
        Assert.Equal(normal, car.MovingSpeed);
        AssertNoErrors(host);
    }

    /// <summary>
    /// The seeds are fixed rather than drawn on each run, so a failing case names the seed to run
    /// again.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2026)]
    public void A_monkey_of_twenty_thousand_events_finds_no_errors_and_leaves_everything_in_sight(int seed) => MonkeyPlays(Scene, 20_000, seed);
}
