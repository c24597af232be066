/*
 * Follows one buzz from LogVibration through PictureShake to the sideways offset that
 * Letterbox.Shifted applies to the picture. PictureShake is asked once per frame with the frame's
 * time and carries the shake on between calls. A second shake with a fake buzzer shows that it
 * needs no particular implementation.
 */
using System.Numerics;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine.Services;

namespace Pebbleton.Desktop.Tests;

public class PictureShakeTests
{
    [Fact]
    public void A_buzz_shakes_the_picture_sideways_for_a_moment()
    {
        var buzz = new LogVibration(null);
        var shake = new PictureShake();
        Assert.Equal(Vector2.Zero, shake.Offset(buzz, 1 / 60f, 1f));

        buzz.Vibrate();
        // Thirty frames at 1/60 s make 0.5 s, past the end of the shake. ToList matters: a lazy
        // sequence would call Offset again for each assertion and move the shake on.
        var moves = Enumerable.Range(0, 30).Select(_ => shake.Offset(buzz, 1 / 60f, 1f)).ToList();
        Assert.Contains(moves, m => Math.Abs(m.X) > 2f);
        Assert.All(moves, m => Assert.True(Math.Abs(m.X) <= PictureShake.Reach && m.Y == 0f));
        Assert.Equal(Vector2.Zero, moves[^1]);   // over after its 0.3 s

        var still = new Letterbox(1280, 720);
        var drawn = still.Shifted(new Vector2(5, 0));
        Assert.Equal((still.X + 5, still.Y, still.Scale), (drawn.X, drawn.Y, drawn.Scale));
        // any buzzer shows through its interface, and one that has not buzzed shows nothing
        var fake = new FakeVibration();
        var other = new PictureShake();
        Assert.Equal(Vector2.Zero, other.Offset(fake, 1 / 60f, 1f));
        fake.Vibrate();
        Assert.NotEqual(Vector2.Zero, other.Offset(fake, 1 / 60f, 1f));
    }
}
