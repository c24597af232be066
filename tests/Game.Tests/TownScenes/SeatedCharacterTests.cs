/*
 * Seats a child on a café stool, drags a pie onto one part of its body, and checks that the pie
 * drops while the child keeps its seat. The position and chair recorded after seating are the
 * baseline for the later checks, so nothing between may move the child.
 */
namespace Pebbleton.Game.Tests.TownScenes;

/// <summary>A family character on a café stool, and what the finger lets go at it.</summary>
public class SeatedCharacterTests
{
    [Theory]
    [InlineData("baby_boy", "Mouth")]
    [InlineData("baby_girl", "Hand")]
    public void A_pie_let_go_at_a_seated_child_falls_beside_it_and_the_child_stays_on_its_stool(string who, string part)
    {
        using var host = GameRig.At("8.Cafeteria");
        var child = host.Char(who);
        var stool = host.Obj("Canvas/Stool1");
        host.Carry(child.Object, At(stool), 30);
        Assert.Same(stool, child.TempChair);
        var seated = child.Object.Position;
        var mouth = child.Object.Find("Mouth")!.GetComponent<BoxArea>()!;
        Assert.True(mouth.IsTrigger);                                     // a mouth only senses, after any drop

        var pie = host.Obj("Items/Pie");
        // Looked up only after the seating, because the part moves with its child.
        var at = At(child.Object.Find(part)!);
        host.DragPath(At(pie), at, 12);
        host.Seconds(2);
        Assert.Equal(seated, child.Object.Position);
        Assert.Same(stool, child.TempChair);
        Assert.True(pie.Position.Y < at.Y - 50, $"the pie hangs at {pie.Position}");
        Assert.Equal(0, host.Errors);
    }
}
