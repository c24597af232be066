/*
 * Brings food to a child's mouth with the finger held down and checks that bites appear first and
 * that the food is then destroyed. The child is moved and left to settle before the mouth is
 * located, because the mouth travels with it.
 */
namespace Pebbleton.Game.Tests.TownScenes;

/// <summary>Food in the town's places, brought to a family mouth, is eaten away.</summary>
public class TownEatingTests
{
    [Theory]
    [InlineData("8.Cafeteria", "Items/IceCream", -200f)]
    [InlineData("7.Kitchen", "Items/Bread", 0f)]
    public void Food_held_at_a_family_mouth_is_bitten_away_and_gone(string scene, string path, float standAt)
    {
        using var host = GameRig.At(scene);
        var food = host.Obj(path);
        Assert.Equal("CanEat", food.Tag);
        var child = host.Char("baby_boy");
        host.DragPath(At(child.Object), new Vector2(standAt, -150), 12);
        host.Seconds(1.5f);
        var mouth = At(child.Object.Find("Mouth")!);

        var mask = food.GetComponent<BiteMask>()!;
        var from = At(food);
        host.Hold(from, mouth, 10);
        host.Seconds(0.2f);
        Assert.True(mask.Count > 0);
        host.Seconds(1.5f);
        Assert.True(food.IsDestroyed);
        // The finger lifts after its food is destroyed, and that must not log an error.
        host.Release(mouth.X, mouth.Y);
        host.Step(3);
        Assert.Equal(0, host.Errors);
    }
}
