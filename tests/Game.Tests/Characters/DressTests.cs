/*
 * Checks how PlayerDressController turns an outfit's name and tag into a standing and a sitting
 * picture, what it drops in exchange, and how PlayerDress unfolds and folds an outfit under the
 * finger. Child builds a dressed character with numbered sprites and Outfit makes the item to put
 * on; most checks call ChangeDress directly instead of dragging. Sprite names carry the list
 * index, so a name such as stand13 shows which entry was picked.
 */
using Pebbleton.Game.Tests.Town;
using static Pebbleton.Game.Tests.Characters.CharacterFixtures;

namespace Pebbleton.Game.Tests.Characters;

public class DressTests
{
    /// <summary>
    /// Holds what Child built. It is not disposable itself, so each test has to put Rig in a using
    /// of its own.
    /// </summary>
    sealed class Wardrobe
    {
        public required TownRig Rig;
        public required PlayerDressController Dresser;
        public required List<SceneObject> Folded;
    }

    /// <summary>A child with dress images, 14 standing and 9 sitting dresses and the 11 folded outfits on a shelf.</summary>
    static Wardrobe Child(string tag, string wearing)
    {
        var rig = new TownRig();
        var kid = TownRig.Child(rig.Items, "Kid", -300, 0, tag);
        var d = kid.AddComponent<PlayerDressController>();
        d.standDress = TownRig.Picture(kid, "StandDress", x: 10, y: -20);
        d.SitDress = TownRig.Picture(kid, "SitDress");
        d.dressCollection = Sprites("stand", 14);
        d.sitDressCollection = Sprites("sit", 9);
        // The name of the sprite worn decides which folded outfit drops out at the next change, so
        // the wearing argument sets up that case.
        d.standDress.Sprite = Sprite.Create(wearing, 30, 30);
        d.SitDress.Sprite = Sprite.Create("sitBefore", 33, 44);
        // The sitting sprites run from 20 by 10 to 28 by 18, so 33 by 44 matches none of them and
        // a kept size can be told from a new one.
        d.SitDress.Object.Size = new Vector2(33, 44);
        var shelf = TownRig.Child(rig.Canvas, "Shelf", 600, 300);
        var folded = new List<SceneObject>();
        // Names count from 1 but the list from 0, so Dress7 lies at index 6.
        for (int i = 1; i <= 11; i++)
        {
            var f = TownRig.Loose(shelf, "Dress" + i, 0, 0);
            f.AddComponent<Image>().Sprite = Sprite.Create("folded" + i, 40, 40);
            folded.Add(f);
        }
        d.foldingDressItems = folded.Cast<SceneObject?>().ToList();
        rig.Step();
        return new Wardrobe { Rig = rig, Dresser = d, Folded = folded };
    }

    /// <summary>
    /// The picture has no sprite, as the tests only look at whether it gets disabled; name and tag
    /// are what select the dress.
    /// </summary>
    static SceneObject Outfit(TownRig rig, string name, string tag)
    {
        var o = TownRig.Loose(rig.Items, name, 300, 300, tag);
        o.AddComponent<Image>();
        return o;
    }

    // character tag, item tag, item name, standing index, sitting index (-1: nothing changes)
    public static TheoryData<string, string, string, int, int> Outfits() => new()
    {
        { "Boy", "BoyDress", "Dress1", 0, 0 },
        { "Boy", "BoyDress", "BoyDress", 0, 0 },
        { "Boy", "BoyDress", "Dress2", 2, 1 },
        { "Boy", "BoyDress", "Dress3", 3, 2 },
        { "Boy", "BoyDress", "Dress4", 4, 3 },
        { "Boy", "BoyDress", "Dress5", -1, -1 },
        { "Boy", "GirlDress", "Dress10", -1, -1 },
        { "Girl", "GirlDress", "Dress5", 10, 8 },
        { "Girl", "GirlDress", "Dress6", 9, 6 },
        { "Girl", "GirlDress", "Dress7", 8, 7 },
        { "Girl", "GirlDress", "Dress8", 7, 4 },
        { "Girl", "GirlDress", "Dress9", 6, 5 },
        { "Girl", "GirlDress", "Dress10", 13, 2 },
        { "Girl", "GirlDress", "Dress11", 12, 3 },
        { "Girl", "GirlDress", "Dress1", -1, -1 },
        { "Girl", "BoyDress", "Dress2", -1, -1 },
    };

    /// <summary>
    /// Each row starts from Dress3, so a row with -1 must still show Dress3 and sitBefore
    /// afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outfits))]
    public void Outfits_change_the_standing_and_sitting_dress_by_their_tables(string who, string itemTag, string itemName, int stand, int sit)
    {
        var w = Child(who, "Dress3");
        using var rig = w.Rig;
        var item = Outfit(rig, itemName, itemTag);
        // Counted with the new item already under Items. ChangeDress only hides that item's
        // picture, so a rise of one is the old outfit dropping out, and an outfit that does not
        // fit adds nothing.
        int loose = rig.Items.ChildCount;

        w.Dresser.ChangeDress(item);

        Assert.False(item.GetComponent<Image>()!.Enabled);             // the item goes in every case
        Assert.Equal(stand < 0 ? "Dress3" : "stand" + stand, w.Dresser.standDress!.Sprite?.Name);
        Assert.Equal(sit < 0 ? "sitBefore" : "sit" + sit, w.Dresser.SitDress!.Sprite?.Name);
        Assert.Equal(loose + (stand < 0 ? 0 : 1), rig.Items.ChildCount);
        // For a boy given Dress2 the sitting index is 1, so the expected size is 21 by 11; a girl
        // stays at 33 by 44 with any outfit.
        if (stand >= 0)
        {
            // boys take the new sitting size; girls keep the size of the dress before
            var sized = who == "Boy" ? w.Dresser.sitDressCollection[sit]!.NativeSize : new Vector2(33, 44);
            Assert.Equal(sized, w.Dresser.SitDress.Object.Size);
        }
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// Follows dressNumber over several changes, because that field picks the folded picture and
    /// keeps its value when the worn dress is not recognised.
    /// </summary>
    [Fact]
    public void The_outfit_worn_before_drops_out_folded_where_the_dress_is_and_an_unknown_one_drops_outfit_one()
    {
        var w = Child("Girl", "Dress7");
        using var rig = w.Rig;
        var d = w.Dresser;

        d.ChangeDress(Outfit(rig, "Dress10", "GirlDress"));
        // Dress7 was worn, and the number is its zero-based place among the folded outfits.
        Assert.Equal(6, d.dressNumber);
        var dropped = d.tempDress!;
        Assert.Same(rig.Items, dropped.Parent);
        Assert.Equal("Dress7", dropped.Name);
        Assert.Equal("folded7", dropped.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(d.standDress!.Object.Position, dropped.Position);
        Assert.True(w.Folded[6].ActiveSelf);                           // the shelf keeps its own

        // the dress now shown is "stand13", which names no outfit
        d.ChangeDress(Outfit(rig, "Dress5", "GirlDress"));
        Assert.Contains(rig.Rt.Log.Lines, l => l.Text == "DressNotMatched");
        // Still 6 from the change before, which is why the dropped copy is named stand13 but shows
        // folded7 again.
        Assert.Equal(6, d.dressNumber);
        Assert.Equal("stand13", d.tempDress!.Name);
        Assert.Equal("folded7", d.tempDress.GetComponent<Image>()!.Sprite?.Name);

        // A new controller has matched nothing yet, so its number is still 0 and the unknown
        // Shorts drop as folded1.
        var fresh = Child("Boy", "Shorts");
        using var rig2 = fresh.Rig;
        fresh.Dresser.ChangeDress(Outfit(rig2, "Dress2", "BoyDress"));
        Assert.Contains(rig2.Rt.Log.Lines, l => l.Text == "DressNotMatched");
        Assert.Equal(0, fresh.Dresser.dressNumber);
        Assert.Equal("folded1", fresh.Dresser.tempDress!.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal(0, rig.Errors + rig2.Errors);
    }

    [Fact]
    public void An_outfit_unfolds_while_pressed_and_folds_again_at_half_scale_when_let_go()
    {
        using var rig = new TownRig();
        var item = TownRig.Loose(rig.Items, "Dress4", 300, 300, "BoyDress");
        var image = item.AddComponent<Image>();
        var dress = item.AddComponent<PlayerDress>();
        dress.newWearSimple = Sprite.Create("open4", 200, 300);
        dress.newDressFolding = Sprite.Create("folded4", 90, 60);
        rig.Step();

        // Press and Release are separate so that the open picture can be checked while the finger
        // is down; letting go also sets scale and size.
        rig.Press(new Vector2(300, 300));
        Assert.Equal("open4", image.Sprite?.Name);
        rig.Release(new Vector2(300, 300));
        Assert.Equal("folded4", image.Sprite?.Name);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), item.LocalScale);
        // The size of the folded sprite, 90 by 60, and not that of the open one, 200 by 300.
        Assert.Equal(new Vector2(90, 60), item.Size);
        Assert.Equal(0, rig.Errors);
    }
}
