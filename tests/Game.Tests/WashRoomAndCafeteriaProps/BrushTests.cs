/*
 * Moves a brush tip by hand over a picture, a plain shelf and a paint pot, and follows the alpha
 * it paints. The static tempcolor carries the progress from one touch to the next: it grows while
 * the tip is on the picture, survives the shelf and falls to zero in the pot. The order of moves
 * therefore matters, as each stage starts from the value the last one left.
 */
using Pebbleton.Game.Tests.Town;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.Tests.WashRoomAndCafeteriaProps;

public class BrushTests
{
    [Fact]
    public void Rubbing_paints_the_picture_in_and_each_dip_into_a_pot_starts_it_again_from_transparent()
    {
        using var rig = new IndoorRig();
        var picture = rig.Img("CharacterImgs", x: 400, tag: "Color");
        picture.Color = new Color(1, 1, 1, 0);
        TownRig.Trigger(picture.Object, 200);
        var pot = rig.Obj("RedPot", x: -400, tag: "Color");
        TownRig.Trigger(pot, 100);
        var plain = rig.Obj("Shelf", y: 400, tag: "Untagged");
        TownRig.Trigger(plain, 100);
        var tip = rig.Obj("BrushTip", rig.Items, 0, 0);
        TownRig.Loose(tip, trigger: true, size: 40);
        tip.AddComponent<BurshTipHandler>();
        rig.Step();

        void MoveTo(float x, float y, float seconds)
        {
            tip.Position = new Vector3(x, y, 0);
            rig.Seconds(seconds);
        }

        MoveTo(400, 0, 0.5f);
        Assert.Equal(new[] { rig.ObjectSound(23) }, rig.Town.TakePlayed());
        float painted = picture.Color.A;
        Assert.InRange(painted, 0.09f, 0.13f);                         // about 24 physics steps of 0.005
        // The counter is one increment ahead of the picture, as alpha is written before the
        // counter grows: 0.115 painted goes with 0.12 stored.
        Assert.Equal(BurshTipHandler.tempcolor - 0.005f, painted, 5);
        Assert.Equal((1f, 1f, 1f), (picture.Color.R, picture.Color.G, picture.Color.B));

        MoveTo(0, 400, 0.1f);                                            // off the picture: the bank stops
        Assert.Null(rig.Town.Bank.Controller!.Clip);
        Assert.True(BurshTipHandler.tempcolor > 0.09f);                 // a plain thing takes no paint away

        MoveTo(-400, 0, 0.1f);
        Assert.Equal(0f, BurshTipHandler.tempcolor);
        MoveTo(400, 0, 0.03f);
        Assert.True(picture.Color.A < 0.02f, $"alpha {picture.Color.A}");

        // Starting just below 1, a single step of 0.005 already reaches 1.004, so a tenth of a
        // second is enough.
        BurshTipHandler.tempcolor = 0.999f;                              // no cap above opaque
        rig.Seconds(0.1f);
        Assert.True(picture.Color.A > 1f);
        Assert.Equal(0, rig.Errors);
    }
}
