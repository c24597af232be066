/*
 * Drops a character feet first under gravity onto a shelf and checks who owns it after it has
 * landed. With the tag Female the shelf becomes the parent of the whole character; with Male it
 * does not, yet the character still ends up above y 0.
 */
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.KitchenScene;

public class ShelfContactTests
{
    [Theory]
    [InlineData("Female", true)]
    [InlineData("Male", false)]
    public void A_character_landing_feet_first_is_taken_whole_or_not_at_all(string tag, bool taken)
    {
        using var rig = new TownRig();
        rig.Rt.Physics.Gravity = new Vector2(0, -9.81f);
        var shelf = TownRig.Child(rig.Canvas, "Shelf", 0, 0);
        shelf.AddComponent<BoxArea>().Size = new Vector2(400, 20);
        shelf.AddComponent<FrigItemColliderController>();
        var c = rig.Character("Doll", tag, rig.Items, 0, 140);
        c.GetComponent<Body>()!.GravityScale = 1f;
        var feet = c.Object.FindChild("Feet")!;

        rig.Step(60);
        // The feet touch first, but must stay the character's own child.
        Assert.Same(c.Object, feet.Parent);
        Assert.Equal(taken, ReferenceEquals(shelf, c.Object.Parent));
        Assert.True(c.Object.Position.Y > 0);                       // on the shelf either way
        Assert.Equal(0, rig.Errors);
    }
}
