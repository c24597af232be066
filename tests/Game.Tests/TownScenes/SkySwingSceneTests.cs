/*
 * Drops family characters on the swings, the horse and the boat of the park scene and checks who
 * is seated, who is turned away and what happens to the seat. A drop is a carry to a point near
 * the seat; the outcome is read from the character's sitting flag and parent and from the seat's
 * tag. Seat() supplies the seat and its drop point to both theories, so an adult and a child, or a
 * rider and the ball, are tried on the same spot.
 */
namespace Pebbleton.Game.Tests.TownScenes;

public class SkySwingSceneTests
{
    [Fact]
    public void Children_ride_the_swing_horse_and_boat_and_adults_keep_off_the_swing()
    {
        using var host = GameRig.At("9.SkySwing");
        var scene = host.Runtime.Scenes.Active;
        var swing = scene.Roots.First(r => r.Name == "Canvas").Children.First(c => c.Name == "Beach_Swing");
        var seat = swing.Find("Seat")!;
        var boy = host.Char("baby_boy");
        // The finger aims 160 below the Seat object, not at it; Seat() uses the same offset for
        // the swings.
        host.Carry(boy.Object, At(seat) + new Vector2(0, -160));
        Assert.True(boy.isSitting);
        Assert.Same(swing, boy.Object.Parent);

        var girl = host.Char("baby_girl");
        var horse = scene.FindPath("Canvas/HorseChair")!;
        host.Carry(girl.Object, At(horse));
        Assert.True(girl.isSitting);
        Assert.Same(horse, girl.Object.Parent);

        host.OpenTab("TabAdults");
        var man = host.Char("adult_man");
        // The swings share one name, so First and Last tell them apart. The boy still sits on the
        // first, and the man therefore gets one that is free: a refusal here cannot come from the
        // seat being taken.
        var other = scene.Roots.First(r => r.Name == "Canvas").Children.Last(c => c.Name == "Beach_Swing");
        host.Carry(man.Object, At(other.Find("Seat")!) + new Vector2(0, -160));
        Assert.False(man.isSitting);
        Assert.NotSame(other, man.Object.Parent);

        var woman = host.Char("adult_woman");
        var boat = scene.FindPath("Canvas/SwanBoat")!;
        host.Carry(woman.Object, At(boat));
        Assert.Same(boat, woman.Object.Parent);
        // Index 0 puts her before the boat's own parts in sibling order. The boat also loses its
        // tag, whereas a seat that is free again carries "Chair".
        Assert.Equal(0, woman.Object.SiblingIndex);
        Assert.Equal("Untagged", boat.Tag);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>The seats of the park by place: the horse, then the first and the second swing.</summary>
    static (SceneObject seat, Vector2 drop) Seat(HeadlessHost host, int which)
    {
        var canvas = host.Runtime.Scenes.Active.Roots.First(r => r.Name == "Canvas");
        if (which == 0)
        {
            var horse = canvas.Find("HorseChair")!;
            return (horse, At(horse));
        }
        // Place 0 is the horse, so swings count from 1: which = 2 takes element 1, the second
        // swing in child order.
        var swing = canvas.Children.Where(c => c.Name == "Beach_Swing").ElementAt(which - 1);
        return (swing, At(swing.Find("Seat")!) + new Vector2(0, -160));
    }

    [Theory]
    [InlineData(0, "adult_man", "TabAdults")]
    [InlineData(1, "grandma", "TabGrand")]
    [InlineData(2, "adult_woman", "TabAdults")]
    public void An_adult_let_go_on_a_childs_seat_keeps_standing_and_the_seat_stays_free_for_a_child(int which, string adult, string tab)
    {
        using var host = GameRig.At("9.SkySwing");
        var (seat, drop) = Seat(host, which);
        host.OpenTab(tab);
        var grown = host.Char(adult);
        host.Carry(grown.Object, drop);
        Assert.False(grown.isSitting);
        // The tag is what shows that the refused adult did not use up the seat.
        Assert.Equal("Chair", seat.Tag);
        host.Carry(grown.Object, new Vector2(650, 100));               // away onto the floor
        host.Step(60);
        Assert.True(grown.eye!.ActiveSelf);                              // the standing face and legs
        Assert.False(grown.sitting_eyes!.ActiveSelf);
        // Only female characters are checked for separate standing and sitting legs, so the
        // adult_man row skips this.
        if (grown.isFemale) Assert.True(grown.standleft!.ActiveSelf && !grown.sitleft!.ActiveSelf);

        host.OpenTab("TabBabies");
        var girl = host.Char("baby_girl");
        // The same drop point that failed for the adult, so only the character differs.
        host.Carry(girl.Object, drop);
        Assert.True(girl.isSitting);
        Assert.Same(seat, girl.TempChair);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// The x and y of each row are the rider's local position under its seat, which stays
    /// comparable while the swing rocks; a world position would not.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 85f)]
    [InlineData(1, -40f, -110f)]
    [InlineData(2, -40f, -110f)]
    public void A_rider_stays_where_the_seat_put_it_until_a_finger_takes_it(int which, float x, float y)
    {
        using var host = GameRig.At("9.SkySwing");
        var (swing, drop) = Seat(host, which);
        var boy = host.Char("baby_boy");
        host.Carry(boy.Object, drop);
        Assert.Same(swing, boy.Object.Parent);
        // a ball dropped on the rider's lap and a minute of rocking
        var ball = host.Obj("Items/Ball");
        host.Carry(ball, At(boy.Object));
        host.Seconds(60);
        Assert.Same(swing, boy.Object.Parent);
        Assert.Equal(x, boy.Object.LocalPosition.X, 0.5f);
        Assert.Equal(y, boy.Object.LocalPosition.Y, 0.5f);

        host.Carry(boy.Object, new Vector2(650, 100));                 // the finger takes him off: he falls to the floor
        host.Step(90);
        Assert.False(boy.isSitting);
        Assert.Equal("Chair", swing.Tag);
        // A range, since the resting height on the floor is not pinned to one value.
        Assert.InRange(boy.Object.Position.Y, -320f, -100f);
        Assert.Equal(0, host.Errors);
    }
}
