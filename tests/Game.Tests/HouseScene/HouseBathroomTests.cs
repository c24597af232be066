/*
 * Plays the bathroom as a finger would and checks how each prop looks, moves and counts towards
 * its task. Every test starts its own host in the house, enters bathroom_bg, looks its props up by
 * name or path, then alternates input with stepped time, because most results are timed. The task
 * totals read through Achieved build up within one host, so the order of taps inside a test
 * matters. Each test ends by requiring an empty error count.
 */
using Pebbleton.Engine.Audio;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseBathroomTests
{
    /// <summary>
    /// An object without an emitter throws here instead of giving false, so a check that something
    /// is not playing cannot pass by accident.
    /// </summary>
    static bool Playing(HeadlessHost host, string name) => Named(host, name).GetComponent<ParticleEmitter>()!.IsPlaying;

    /// <summary>
    /// The two taps turn opposite ways, and the second is expected as -90, so the angle must read
    /// back signed and not as 270.
    /// </summary>
    [Theory]
    [InlineData("null1", 90f)]
    [InlineData("null2", -90f)]
    public void A_tap_pours_on_the_first_press_and_reports_watertab_only_when_turned_off_and_the_third_press_starts_again(string tap, float turned)
    {
        using var host = InHouse();
        EnterRoom(host, "bathroom_bg");
        var t = Named(host, tap);

        host.TapOn(t);
        host.Seconds(0.7f);
        Assert.True(Playing(host, tap + "_p"));
        Assert.True(Named(host, tap + "_p").GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(turned, t.LocalEulerAngles.Z, 1);
        // Still zero while the water runs; together with the 10 after the second tap this ties the
        // report to turning off.
        Assert.Equal(0f, Achieved(host, "Watertab"));

        host.TapOn(t);
        host.Seconds(0.7f);
        Assert.False(Playing(host, tap + "_p"));
        Assert.Equal(0f, t.LocalEulerAngles.Z, 1);
        Assert.Equal(10f, Achieved(host, "Watertab"));

        host.TapOn(t);                                  // the count wrapped: on again, nothing reported
        host.Step(2);
        Assert.True(Playing(host, tap + "_p"));
        Assert.Equal(10f, Achieved(host, "Watertab"));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_exit_door_closes_three_seconds_after_the_first_tap_even_when_tapped_again_and_leads_to_the_bedroom()
    {
        using var host = InHouse();
        EnterRoom(host, "bathroom_bg");
        var button = Prop(host, "bathroom_bg", "door_next");
        host.TapOn(Prop(host, "bathroom_bg", "door_closed"));
        host.Seconds(2f);
        Assert.Equal(1f, button.LocalScale.X);
        // the open picture now takes the tap at the doorway's edge; the second close is scheduled by code
        Messages.Call(Prop(host, "bathroom_bg", "room").GetComponent<Pebbleton.Game.House.bathroom>()!, "clickdoor");
        // This makes 3.1 s since the first tap but only 1.1 s since the second click, so a closed
        // door here shows that the second click did not put the first close off.
        host.Seconds(1.1f);
        Assert.Equal(0f, button.LocalScale.X);            // the first close ran at 3 s
        // The close has just shrunk the button to nothing, so the door is opened once more before
        // the button can be tapped.
        Messages.Call(Prop(host, "bathroom_bg", "room").GetComponent<Pebbleton.Game.House.bathroom>()!, "clickdoor");
        host.Step();
        host.TapOn(button);
        host.Seconds(1.6f);
        Assert.Equal(new[] { "bedroom_bg" }, Shown(host));
        AssertNoErrors(host);
    }

    [Fact]
    public void The_cabinet_opens_onto_its_things_and_after_closing_they_answer_again_a_tenth_of_a_second_later()
    {
        using var host = InHouse();
        EnterRoom(host, "bathroom_bg");
        var cabinet = Named(host, "cabinet");
        var left = Named(host, "leftdoor").GetComponent<Image>()!;
        var pump = Named(host, "pump").GetComponent<BoxArea>()!;
        var lid = Named(host, "lid_col").GetComponent<BoxArea>()!;
        // Read before the first tap, because closing must bring the door back to exactly this
        // place.
        var closedAt = left.Object.LocalPosition;

        host.TapOn(cabinet);
        Assert.Equal("washroom_toilet_door_left_open", left.Sprite?.Name);
        Assert.Equal(-240f, left.Object.LocalPosition.X);
        Assert.False(Named(host, "b1").GetComponent<Image>()!.Enabled);
        Assert.True(lid.Enabled);
        Assert.True(pump.Enabled);

        host.TapOn(cabinet);
        Assert.Equal("washroom_toilet_door_left_closed", left.Sprite?.Name);
        Assert.Equal(closedAt, left.Object.LocalPosition);
        Assert.False(lid.Enabled);
        Assert.False(pump.Enabled);
        // Just over the tenth of a second after which the pump's area comes back; the lid is not
        // checked again.
        host.Seconds(0.12f);
        Assert.True(pump.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void Sponge_perfume_shower_and_flush_answer_and_report_their_tasks()
    {
        using var host = InHouse();
        EnterRoom(host, "bathroom_bg");

        // the sponge wipes a dirt spot away
        Carry(host, At(Named(host, "sponge")), At(Named(host, "5")));
        // Find looks among active objects, so null means the spot is no longer in play.
        Assert.Null(host.Runtime.Find("5"));
        Assert.Equal(10f, Achieved(host, "Clean"));

        // the perfume sprays while held, in the bathroom it reports once per pick
        var perfume = Named(host, "perfume2");
        var from = At(perfume);
        host.Press(from.X, from.Y);
        host.Drag(from.X + 40, from.Y + 60);
        Assert.True(Playing(host, "mist"));
        host.Release(from.X + 40, from.Y + 60);
        host.Step(2);
        Assert.False(Playing(host, "mist"));
        Assert.Equal(10f, Achieved(host, "Fragrance"));

        // the shower head toggles its spray
        host.TapOn(Named(host, "shower_head"));
        Assert.True(Playing(host, "shower_p"));
        host.TapOn(Named(host, "shower_head"));
        Assert.False(Playing(host, "shower_p"));

        // the flush drains the toilet and fills it again
        var water = Named(host, "water_layer");
        host.TapOn(Named(host, "flush"));
        // The water is sampled near its empty moment, to two decimals, and must be exactly full by
        // 1.55 s; changing either duration moves both samples.
        host.Seconds(1.05f);
        Assert.Equal(0f, water.LocalScale.X, 2);
        host.Seconds(0.5f);
        Assert.Equal(1f, water.LocalScale.X);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_character_under_the_shower_reports_bathtub_and_a_drawn_curtain_shuts_the_shower_place()
    {
        using var host = InHouse();
        EnterRoom(host, "bathroom_bg");
        var mom = Prop(host, "bathroom_bg", "items/mom");
        var place = Named(host, "ShowerCollider");
        Carry(host, At(mom) + new Vector2(0, 60), At(place) + new Vector2(0, 30));
        host.Step(3);
        Assert.Equal(50f, Achieved(host, "Bathtub"));
        // The new parent shows that the shower place has taken her, not merely that she was
        // dropped near it.
        Assert.Equal("ShowerPos", mom.Parent?.Name);

        host.TapOn(Named(host, "curtain_open"));
        Assert.False(place.ActiveSelf);
        Assert.True(Named(host, "curtain_close").GetComponent<Image>()!.Enabled);
        AssertNoErrors(host);
    }
}
