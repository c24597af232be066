/*
 * Taps and drags props in the real scenes and checks the picture, angle, sound or stored progress
 * that follows. Played clips pile up in the host until Sounds is cleared, so a sound count covers
 * everything since the last clear. Time passes only through the host's calls, and the waits
 * between taps let a shake or a lock-out run down. Tests that visit two places open a host for
 * each, with preferences of its own, and check every host for errors.
 */
using Pebbleton.Engine.Audio;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.Props;

/// <summary>The shared tap scripts on the props of the landed places, through real taps on the real scenes.</summary>
public class TapPropTests
{
    /// <summary>
    /// Matches the whole clip name. Where one of several numbered clips may play, the tests compare
    /// the beginning of the name instead.
    /// </summary>
    static int Count(HeadlessHost host, string clip) => host.Played().Count(c => c == clip);

    [Fact]
    public void The_closed_curtains_open_on_the_first_tap_and_close_on_the_second()
    {
        using var host = GameRig.At("4.Bedroom");
        var open = host.Obj("Canvas/Curtains/Open");
        var closed = host.Obj("Canvas/Curtains/Closed");
        // Just one of the two objects is active at a time, so each tap has to aim at the one that
        // shows.
        Assert.True(closed.ActiveSelf && !open.ActiveSelf);
        host.TapOn(closed);
        Assert.True(open.ActiveSelf && !closed.ActiveSelf);
        Assert.Equal(1, Count(host, "obj_cabin"));
        host.TapOn(open, new Vector2(-230, 0));
        Assert.True(closed.ActiveSelf && !open.ActiveSelf);
        AssertNoErrors(host);
    }

    /// <summary>
    /// The lists hold what is expected after each tap, so the length of pictures sets the number of
    /// taps and spoken needs as many entries. The last entry repeats the first to prove that the
    /// cycle wraps.
    /// </summary>
    [Theory]
    [InlineData("Canvas/Number", new[] { "block_1", "block_2", "block_3", "block_4", "block_1" }, new[] { "number_1", "number_2", "number_3", "number_4", "number_1" })]
    [InlineData("Canvas/ABC", new[] { "block_a", "block_b", "block_c", "block_a" }, new[] { "letter_a", "letter_b", "letter_c", "letter_a" })]
    public void Blocks_cycle_their_pictures_and_say_each_one(string path, string[] pictures, string[] spoken)
    {
        using var host = GameRig.At("4.Bedroom");
        var block = host.Obj(path);
        var shown = new List<string>();
        foreach (var _ in pictures)
        {
            host.Seconds(0.6f);   // the shake of the last tap is over
            host.TapOn(block);
            shown.Add(SpriteName(block));
        }
        Assert.Equal(pictures, shown);
        // Compares the clips in playing order, after dropping any that are not a number or a
        // letter.
        Assert.Equal(spoken, host.Played().Where(c => c.StartsWith("number_") || c.StartsWith("letter_")));
        AssertNoErrors(host);
    }

    [Fact]
    public void Books_step_through_three_orders_and_the_flower_pot_reports_animate()
    {
        using var host = GameRig.At("4.Bedroom");
        var books = host.Obj("Canvas/Books");
        var seen = new List<string>();
        // The fourth tap shows books_2 again, which proves the step from the third order back to
        // the first.
        for (int i = 0; i < 4; i++) { host.TapOn(books); seen.Add(SpriteName(books)); host.Seconds(0.5f); }
        Assert.Equal(new[] { "books_2", "books_3", "books_1", "books_2" }, seen);
        // Tapping the books adds nothing to Animate, while the two taps on the plant below bring
        // it to 20.
        Assert.Equal(0f, host.Prefs.GetFloat("Animate", 0));
        AssertNoErrors(host);

        using var park = GameRig.At("9.SkySwing");
        var plant = park.Obj("Canvas/plant2");
        park.TapOn(plant);
        park.Seconds(0.5f);
        park.TapOn(plant);
        Assert.Equal("flower_3", SpriteName(plant));
        Assert.Equal(20f, park.Prefs.GetFloat("Animate", 0));
        AssertNoErrors(park);
    }

    [Fact]
    public void One_umbrella_pops_on_every_tap_the_other_only_when_it_opens()
    {
        using var host = GameRig.At("9.SkySwing");
        var always = host.Obj("Canvas/Umberalla1");
        var opening = host.Obj("Canvas/Umbrallah");
        for (int i = 0; i < 2; i++) { host.TapOn(always, new Vector2(0, 120)); host.Seconds(0.5f); }
        Assert.Equal(2, Count(host, "obj_umberallah"));
        Assert.Equal("umbrella_1_open", SpriteName(always));
        // Without this the two pops of the first umbrella would be in the count below, giving 3
        // instead of 1.
        host.Sounds.Clear();
        host.TapOn(opening, new Vector2(0, 120));
        Assert.Equal("umbrella_2_open", SpriteName(opening));
        host.Seconds(0.5f);
        // The second tap only shuts the umbrella, so the pop count stays at 1.
        host.TapOn(opening, new Vector2(0, 120));
        Assert.Equal("umbrella_2_closed", SpriteName(opening));
        Assert.Equal(1, Count(host, "obj_umberallah"));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_jack_in_the_box_takes_one_tap_in_two_seconds_and_its_jokers_take_turns()
    {
        using var host = GameRig.At("4.Bedroom");
        var box = host.Obj("Canvas/MagicBox");
        var j1 = host.Obj("Canvas/MagicBox/Joker1");
        var j2 = host.Obj("Canvas/MagicBox/Joker2");
        // Only the first of these quick taps is taken. One sparkle sound and Joker1 alone show
        // that the other two were dropped.
        for (int i = 0; i < 3; i++) host.TapOn(box);
        Assert.True(j1.ActiveSelf && !j2.ActiveSelf);
        // The lid disappears by switching off its Image; the check is on the component, not on
        // whether the object is active.
        Assert.False(host.Obj("Canvas/MagicBox/Lid").GetComponent<Image>()!.Enabled);
        Assert.Equal(1, host.Played().Count(c => c.StartsWith("sparkle_")));
        // Just past the two-second lock, when the joker has gone, the lid is back and a tap is
        // taken again.
        host.Seconds(2.1f);
        Assert.False(j1.ActiveSelf || j2.ActiveSelf);
        Assert.True(host.Obj("Canvas/MagicBox/Lid").GetComponent<Image>()!.Enabled);
        host.TapOn(box);
        // Joker2 comes up on the second accepted tap, so ignored taps do not use up a turn.
        Assert.True(j2.ActiveSelf && !j1.ActiveSelf);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_clock_spins_its_hands_and_rocks_its_bell_with_a_tick_and_without_a_bell_it_is_silent()
    {
        using var host = GameRig.At("4.Bedroom");
        var clock = host.Obj("Canvas/WallClock");
        var min = host.Obj("Canvas/WallClock/Min");
        var hour = host.Obj("Canvas/WallClock/Hour");
        var bell = host.Obj("Canvas/WallClock/Bell");
        var tick = host.Obj("Canvas/WallClock/clock_s").GetComponent<AudioSource>()!;
        host.TapOn(clock);
        host.Step(10);
        Assert.True(tick.IsPlaying);
        // Eleven frames at 5 degrees make -55, and at 2 degrees make -22 for the hour hand. The
        // angles run below zero and are not wrapped to 0 to 360.
        Assert.Equal(-55f, min.LocalEulerAngles.Z, 2);    // the tap's frame and ten more, 5 degrees each
        Assert.Equal(-22f, hour.LocalEulerAngles.Z, 2);
        float z0 = bell.LocalEulerAngles.Z;
        host.Step(5);
        Assert.NotEqual(z0, bell.LocalEulerAngles.Z);
        // The bell swings at most 5 degrees to either side; the extra 0.01 allows for rounding.
        Assert.InRange(bell.LocalEulerAngles.Z, -5.01f, 5.01f);
        host.TapOn(clock);
        Assert.False(tick.IsPlaying);
        // Read after the stopping tap, so the exact comparisons below show that hands and bell
        // hold their angle and do not spring back.
        float stopped = min.LocalEulerAngles.Z, rock = bell.LocalEulerAngles.Z;
        host.Step(5);
        Assert.Equal(stopped, min.LocalEulerAngles.Z);
        Assert.Equal(rock, bell.LocalEulerAngles.Z);

        // the same clock without its bell turns its hands and makes no sound
        clock.GetComponent<WallClock>()!.bell = null;
        host.Sounds.Clear();
        host.TapOn(clock);
        host.Step(3);
        Assert.False(tick.IsPlaying);
        // The tap's frame and three more at 5 degrees each make 20, counted on from where the hand
        // had stopped.
        Assert.Equal(stopped - 20f, min.LocalEulerAngles.Z, 2);
        Assert.DoesNotContain("click_3", host.Played());
        AssertNoErrors(host);
    }

    [Fact]
    public void The_lamp_switches_its_glow_and_the_rocking_horse_rocks_until_tapped_again()
    {
        using var host = GameRig.At("4.Bedroom");
        var glow = host.Obj("Canvas/Lamp/Glow").GetComponent<Image>()!;
        host.TapOn(host.Obj("Canvas/Lamp"));
        Assert.True(glow.Enabled);
        host.Seconds(0.5f);
        host.TapOn(host.Obj("Canvas/Lamp"));
        Assert.False(glow.Enabled);
        AssertNoErrors(host);

        using var park = GameRig.At("9.SkySwing");
        var horse = park.Obj("Canvas/HorseChair");
        var rocking = horse.GetComponent<AnimationPlayer>()!;
        park.TapOn(horse, new Vector2(0, 60));
        // The rocking animation and the horse's own sound start together, and the second tap has
        // to stop both.
        Assert.True(rocking.IsPlaying && horse.GetComponent<AudioSource>()!.IsPlaying);
        park.Seconds(0.7f);
        Assert.NotEqual(0f, horse.LocalEulerAngles.Z);
        park.TapOn(horse, new Vector2(0, 60));
        Assert.False(rocking.IsPlaying || horse.GetComponent<AudioSource>()!.IsPlaying);
        AssertNoErrors(park);
    }

    [Fact]
    public void The_ball_goes_behind_the_net_and_in_front_again_and_nothing_moves_when_both_stand_level()
    {
        using var host = GameRig.At("12.Playground");
        var goal = host.Obj("Canvas/Goal");
        var ball = host.Obj("Canvas/Goal/Ball");
        // Child order decides what covers what, the last child being in front. "Ball,Post,Net"
        // therefore means the ball is behind the net. The names are read afresh at each call.
        var order = () => string.Join(",", goal.Children.Select(c => c.Name));
        Assert.Equal("Post,Net,Ball", order());
        host.TapOn(ball);
        Assert.Equal("Ball,Post,Net", order());
        host.Seconds(0.5f);
        host.TapOn(ball);
        Assert.Equal("Post,Net,Ball", order());

        // this object and the net both at position 1 (the ball standing in for its own net): nothing moves
        var shuffle = ball.GetComponent<ChangeChildIndex>()!;
        // The order becomes Post,Ball,Net. With the ball also set as the net, both positions read
        // 1, a tie in which neither is in front.
        ball.SetSiblingIndex(1);
        shuffle.net = ball;
        var before = order();
        shuffle.ChangeLayer();
        // Shows that ChangeLayer did read both positions, so the unchanged order comes from the
        // tie and not from a call that did nothing.
        Assert.Equal((1, 1), (shuffle.myLayer, shuffle.netLayer));
        Assert.Equal(before, order());
        AssertNoErrors(host);
    }

    [Fact]
    public void The_toy_car_rolls_only_sideways_and_the_perfume_follows_the_finger_anywhere()
    {
        using var host = GameRig.At("12.Playground");
        var car = host.Obj("Canvas/ToyCar");
        var from = At(car);
        // The finger starts 10,5 off the car's position and travels -300 across and 200 up. The
        // car takes the travel across and drops the rest, and it does not jump to the finger.
        host.DragPath(from + new Vector2(10, 5), from + new Vector2(-290, 205), 10);
        Assert.Equal(from.Y, At(car).Y, 2);
        Assert.Equal(from.X - 300, At(car).X, 2);
        AssertNoErrors(host);

        using var room = GameRig.At("11.DressingRoom");
        var perfume = room.Obj("Canvas/Perfume");
        var start = At(perfume);
        room.Press(start.X + 5, start.Y - 5);
        // The area is a trigger only while the perfume is held; releasing it turns that off.
        Assert.True(perfume.GetComponent<Engine.Physics.BoxArea>()!.IsTrigger);
        for (int i = 1; i <= 10; i++) room.Drag(start.X + 5 - i * 40, start.Y - 5 - i * 30);
        // Ten moves of -40,-30 add up to -400,-300. The grab offset of 5,-5 is kept, so the
        // perfume moves by the finger's travel.
        Assert.Equal(start + new Vector2(-400, -300), At(perfume));
        // This is the finger's last point, 5 - 400 = -395 and -5 - 300 = -305, so the release
        // itself brings no further movement.
        room.Release(start.X - 395, start.Y - 305);
        Assert.False(perfume.GetComponent<Engine.Physics.BoxArea>()!.IsTrigger);
        Assert.Equal(start + new Vector2(-400, -300), At(perfume));

        // the wardrobe shuts on a tap and opens on the next
        var closed = room.Obj("Canvas/Wardrobe/Closed");
        room.TapOn(room.Obj("Canvas/Wardrobe"));
        Assert.True(closed.ActiveSelf && !room.Obj("Canvas/Wardrobe/Open").ActiveSelf);
        room.TapOn(room.Obj("Canvas/Wardrobe"));
        Assert.False(closed.ActiveSelf);
        AssertNoErrors(room);
    }

    [Theory]
    [InlineData("8.Cafeteria", "Canvas/FruitBowl", "obj_ball2")]
    [InlineData("8.Cafeteria", "Canvas/Balloon", "obj_toy")]
    [InlineData("15.Fishing", "Canvas/Fire", "ui_whoosh")]
    [InlineData("15.Fishing", "Canvas/BirdPost/Bird", "bird_2")]
    [InlineData("10.Shop", "Canvas/Teddy", "obj_bedtoys")]
    [InlineData("10.Shop", "Canvas/Balloon", "obj_toy")]
    public void Decoration_shakes_and_sounds_at_a_tap(string scene, string path, string clip)
    {
        using var host = GameRig.At(scene);
        var prop = host.Obj(path);
        host.TapOn(prop);
        // Early enough to catch the prop in mid-shake; the half second further on must find it at
        // rest.
        host.Seconds(0.1f);
        Assert.NotEqual(0f, prop.LocalEulerAngles.Z);
        Assert.Equal(1, Count(host, clip));
        host.Seconds(0.5f);
        // The float 0.01f is a tolerance in degrees, unlike the whole numbers elsewhere, which
        // give decimal places.
        Assert.Equal(0f, prop.LocalEulerAngles.Z, 0.01f);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_shop_bird_sings_and_the_new_flowers_count_as_decorating()
    {
        using var host = GameRig.At("10.Shop");
        var bird = host.Obj("Canvas/Bird");
        host.TapOn(bird);
        Assert.Equal("songbird_2", SpriteName(bird));
        Assert.Single(host.Played(), c => c.StartsWith("bird_"));
        host.TapOn(host.Obj("Canvas/plant3"));
        // One flower tap gives 10, so the bird tapped before it added nothing.
        Assert.Equal(10f, host.Prefs.GetFloat("Animate", 0));
        AssertNoErrors(host);

        using var cafe = GameRig.At("8.Cafeteria");
        cafe.TapOn(cafe.Obj("Canvas/plant3"));
        Assert.Equal("flower_2", SpriteName(cafe.Obj("Canvas/plant3")));
        // Again 10 and not 20, because the cafeteria's host starts with its own preferences.
        Assert.Equal(10f, cafe.Prefs.GetFloat("Animate", 0));
        AssertNoErrors(cafe);
    }
}
