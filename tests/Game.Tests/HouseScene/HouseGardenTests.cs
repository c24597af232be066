/*
 * Plays the garden: sowing and watering the holes, pouring from tools, catching insects and
 * plucking flowers. InGarden gives each test a fresh host with the garden started, while Water and
 * Sow wrap the longer finger movements so that tests read as a sequence of gardening steps. Growth
 * and colour show in the jar and flower objects, and the counted tasks in the totals from
 * Achieved. The insect test also follows the game clock, since its resets come 20 s after a catch.
 */
using Pebbleton.Game.House;
using static Pebbleton.Game.Tests.HouseScene.HouseRig;

namespace Pebbleton.Game.Tests.HouseScene;

public class HouseGardenTests
{
    const string G = "garden_bg";

    static HeadlessHost InGarden()
    {
        var host = InHouse();
        // Instance is static, so a garden left over from an earlier host would fail here, before
        // it could mislead a test.
        Assert.Null(garden.Instance);                            // the garden has not started yet
        EnterGarden(host);
        Assert.NotNull(garden.Instance);
        return host;
    }

    static SceneObject Item(HeadlessHost host, string name) => Prop(host, G, $"items/{name}");

    /// <summary>Lifts the watering can over the other holes, holds it over one and puts it back by the same way.</summary>
    static void Water(HeadlessHost host, int hole)
    {
        var can = Item(host, "shower");
        var home = At(can);
        var over = At(Prop(host, G, $"hole{hole}")) + new Vector2(0, 150);
        // The can goes straight up to height 150, across at that height and then to 150 above the
        // hole's own position. Going across low would pass the other holes and could water them
        // too.
        var path = new[] { home, new Vector2(home.X, 150), new Vector2(over.X, 150), over };
        host.Press(home.X, home.Y);
        for (int leg = 1; leg < path.Length; leg++) host.MoveFinger(path[leg - 1], path[leg], 8);
        host.Seconds(0.4f);
        // The same legs in reverse, so the way back is as clear of the other holes as the way
        // there, and the release comes at home.
        for (int leg = path.Length - 1; leg > 0; leg--) host.MoveFinger(path[leg], path[leg - 1], 8);
        host.Release(home.X, home.Y);
        host.Step(2);
    }

    /// <summary>
    /// The seed comes before the hole, and both are plain integers: Sow(host, 3, 2) puts seed3 into
    /// hole2.
    /// </summary>
    static void Sow(HeadlessHost host, int seed, int hole) =>
        Carry(host, At(Item(host, $"seed{seed}")), At(Prop(host, G, $"hole{hole}")) + new Vector2(0, 40));

    [Fact]
    public void A_watered_seed_grows_a_flower_of_its_colour_and_a_new_seed_recolours_it_at_the_next_watering()
    {
        using var host = InGarden();
        var plant = Prop(host, G, "jar2");
        var flower = Prop(host, G, "jar2/flower2").GetComponent<Image>()!;

        Water(host, 2);                                          // nothing planted: nothing grows
        Assert.Equal(0f, plant.LocalScale.X);

        Sow(host, 3, 2);
        Water(host, 2);
        // The plant must be full size by the time Water returns, so its growth has to fit into the
        // hold and the way back.
        Assert.Equal(1f, plant.LocalScale.X);
        Assert.Equal("house_flower_red", flower.Sprite?.Name);

        Sow(host, 5, 2);
        Assert.Equal("house_flower_red", flower.Sprite?.Name);   // the colour changes only with water
        Water(host, 2);
        Assert.Equal("house_flower_yellow", flower.Sprite?.Name);
        // The neighbouring jar stays at nothing, which shows that the can watered only the hole it
        // was held over.
        Assert.Equal(0f, Prop(host, G, "jar3").LocalScale.X);
        Assert.Equal(0f, Achieved(host, "Plants"));              // only hole 1 reports
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData("seed4", 60f)]
    [InlineData("shower", 45f)]
    public void A_seed_bag_or_the_can_tips_over_and_pours_while_held_and_stops_when_let_go(string tool, float tipped)
    {
        using var host = InGarden();
        var item = Item(host, tool);
        var pour = item.Children[0].GetComponent<ParticleEmitter>()!;
        var from = At(item);
        host.Press(from.X, from.Y);
        host.Drag(from.X, from.Y + 80);
        Assert.True(pour.IsPlaying);
        // Precision 0 compares whole degrees.
        Assert.Equal(tipped, item.LocalEulerAngles.Z, 0);
        host.Release(from.X, from.Y + 80);
        host.Step(2);
        Assert.False(pour.IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void Watering_hole_one_reports_plants_every_time_also_with_nothing_planted()
    {
        using var host = InGarden();
        Water(host, 1);
        Water(host, 1);
        // Two waterings at 10 each; the bare jar below shows that no plant is needed for the
        // report.
        Assert.Equal(20f, Achieved(host, "Plants"));
        Assert.Equal(0f, Prop(host, G, "jar1").LocalScale.X);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_catcher_holds_a_caught_insect_and_the_first_reset_frees_both_insects_the_second_finds_nothing()
    {
        using var host = InGarden();
        var net = Item(host, "catcher");
        var butterfly = Prop(host, G, "insect1");
        var bee = Prop(host, G, "insect2");
        var home = At(net);

        void Catch(SceneObject insect)
        {
            // wait for the insect to be over the garden, then bring the net to it
            while (MathF.Abs(insect.Position.X) > 500) host.Step(10);
            Carry(host, At(net), At(insect) + new Vector2(0, -40), hold: 0.1f);
            // The net goes home after each catch, so the second one starts from the same place.
            Carry(host, At(net), home);
        }

        Catch(butterfly);
        Assert.Equal(0f, butterfly.LocalScale.X);
        Assert.False(butterfly.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal(0.4f, Named(host, "ins1").LocalScale.X);
        Assert.Equal(10f, Achieved(host, "Bees"));
        // Taken once the net is home, a little after the catch itself, so waiting 20.1 s from here
        // surely passes the first reset.
        var caughtAt = host.Runtime.Time.Time;

        Catch(bee);
        Assert.Equal(20f, Achieved(host, "Bees"));
        Assert.Equal(0.4f, Named(host, "ins2").LocalScale.X);

        // Waits out only what is left: if catching the bee took 6 s, this steps 14.1 s.
        host.Seconds(20.1f - (float)(host.Runtime.Time.Time - caughtAt));
        Assert.Equal(1f, butterfly.LocalScale.X);
        Assert.Equal(1f, bee.LocalScale.X);                      // the first reset frees both
        Assert.True(bee.GetComponent<BoxArea>()!.Enabled);
        Assert.Equal(0f, Named(host, "ins2").LocalScale.X);
        // Passes the bee's own reset as well, which must leave the freed bee as it is.
        host.Seconds(20f);
        Assert.Equal(1f, bee.LocalScale.X);
        AssertNoErrors(host);
    }

    [Fact]
    public void Each_press_on_the_flower_bed_gives_the_finger_a_loose_flower_and_the_bed_keeps_its_own()
    {
        using var host = InGarden();
        var bed = Prop(host, G, "bed_flower2");
        var at = At(bed);
        Carry(host, at, at + new Vector2(-100, 250));
        Carry(host, at, at + new Vector2(100, 250));
        var flowers = host.Runtime.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<Image>(true))
            .Select(i => i.Object).Where(o => o.Name == "bed_flower2").ToList();
        // The bed's own flower and the two plucked ones share one name, so three are found and the
        // bed has to be told apart by reference.
        Assert.Equal(3, flowers.Count);
        Assert.Equal(at, At(bed));
        Assert.NotNull(bed.GetComponent<pluck_flower>());
        var loose = flowers.Where(f => !ReferenceEquals(f, bed)).ToList();
        Assert.All(loose, f => Assert.Null(f.GetComponent<pluck_flower>()));
        Assert.All(loose, f => Assert.True(f.GetComponent<BoxArea>()!.Enabled));
        Assert.All(loose, f => Assert.Equal(SceneObject.Untagged, f.Tag));
        AssertNoErrors(host);
    }
}
