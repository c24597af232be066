/*
 * Lifts a character out of the panel in ten finger moves and checks after each that the picker
 * still holds it. The rows vary frame length and frames per move, so that the result does not hang
 * on one timing.
 */
namespace Pebbleton.Game.Tests.TownScenes;

public class PanelCarryTests
{
    // scene, character, where the finger takes it (above its centre), frames a second, frames per finger move
    [Theory]
    [InlineData("4.Bedroom", "baby_boy", -2f, 30, 2)]
    [InlineData("4.Bedroom", "baby_boy", -2f, 30, 3)]
    [InlineData("4.Bedroom", "baby_boy", -2f, 60, 3)]
    [InlineData("10.Shop", "Shop_boy", 40f, 30, 2)]
    [InlineData("10.Shop", "Shop_boy", 40f, 30, 4)]
    [InlineData("10.Shop", "Shop_boy", 40f, 60, 3)]
    public void A_character_carried_up_out_of_the_panel_stays_in_the_finger_at_any_frame_rate(
        string scene, string name, float grip, int fps, int framesPerMove)
    {
        using var host = GameRig.At(scene);
        var who = host.Runtime.Find(name)!;
        var picker = DragAndDropPelko.Instance!;
        var from = new Vector2(who.Position.X, who.Position.Y + grip);
        host.Runtime.Input.PointerDown(from);
        host.Step(1, 1f / fps);
        for (int i = 1; i <= 10; i++)
        {
            // Measured from the press point, so the tenth move ends at (250, 288), exactly where
            // the finger is released.
            host.Runtime.Input.PointerMove(from + new Vector2(25 * i, 28.8f * i));
            // Two frames at 30 a second hold each point for about 67 ms, three at 60 for 50 ms.
            host.Step(framesPerMove, 1f / fps);
            Assert.Same(who, picker.draggedObject);
        }
        host.Release(from.X + 250, from.Y + 288);
        Assert.Equal(0, host.Errors);
    }
}
