/*
 * Plays the dressing room through simulated presses and carries and checks that clothes are
 * swapped, never lost or doubled. Each test starts its own host at the scene, moves outfits or
 * children, lets time run where something must fall, then reads the scene objects back. The shared
 * rule is kept by EachOutfitOnce, which joins the outfits found by Loose with the two pictures
 * worn and expects exactly Dress1 to Dress11. Because a change replaces one loose outfit by
 * another, that check must run after things have come to rest in a known state, and every test
 * here ends with it.
 */
namespace Pebbleton.Game.Tests.DressingScene;

public class DressingRoomSceneTests
{
    const string Scene = "11.DressingRoom";
    /// <summary>
    /// Y grows upward, so resting checks start at this height and allow some room above it: 80 for
    /// an outfit, 200 for the girl.
    /// </summary>
    const float Floor = -300f;

    /// <summary>The loose outfits in the room that a finger can still take (shelf items and dropped ones).</summary>
    static List<SceneObject> Loose(HeadlessHost host) =>
        host.Obj("Items").Children.Where(c => c.ActiveInHierarchy && c.Tag is "BoyDress" or "GirlDress"
                                                && c.GetComponent<Image>()!.Enabled).ToList();

    /// <summary>Every outfit is somewhere exactly once: worn by one of the children, or loose in the room.</summary>
    static void EachOutfitOnce(HeadlessHost host)
    {
        // A worn outfit has to be inactive, or have its image off, to drop out of this list;
        // otherwise its name would come up here and again from the child wearing it.
        var names = Loose(host).Select(o => o.Name).ToList();
        // Worn outfits are known only by the name of the standing picture. It matches the object
        // name on the shelf, for example "Dress3", which is what lets both kinds go into one list.
        names.Add(host.Character<PlayerDressController>("DressBoy").standDress!.Sprite!.Name);
        names.Add(host.Character<PlayerDressController>("DressGirl").standDress!.Sprite!.Name);
        // Both sides are sorted by ordinal, giving Dress1, Dress10, Dress11, Dress2 and so on. A
        // lost name shortens the list and a doubled one lengthens it, so either fails the
        // comparison.
        names.Sort(StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(1, 11).Select(n => "Dress" + n).OrderBy(n => n, StringComparer.Ordinal), names);
    }

    // child, outfit numbers, standing and sitting index of each (from the dressing tables)
    public static TheoryData<string, int[], int[], int[]> Tables() => new()
    {
        { "DressBoy", new[] { 1, 2, 3, 4 }, new[] { 0, 2, 3, 4 }, new[] { 0, 1, 2, 3 } },
        { "DressGirl", new[] { 5, 6, 7, 8, 9, 10, 11 }, new[] { 10, 9, 8, 7, 6, 13, 12 }, new[] { 8, 6, 7, 4, 5, 2, 3 } },
    };

    /// <summary>
    /// The three arrays run in parallel: position i gives an outfit and its two picture indexes.
    /// For the boy, outfit 2 stands at index 2 but sits at index 1; for the girl, outfit 5 stands
    /// at 10 and sits at 8. The standing and sitting lists are therefore ordered differently, and
    /// one index can't serve both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_child_has_a_standing_and_sitting_picture_for_its_outfits_at_the_table_indexes(string who, int[] outfits, int[] stand, int[] sit)
    {
        using var host = GameRig.At(Scene);
        var d = host.Character<PlayerDressController>(who);
        // The sizes follow from the highest indexes in the tables, 13 standing and 8 sitting.
        Assert.True(d.dressCollection.Count >= 14 && d.sitDressCollection.Count >= 9);
        Assert.All(d.dressCollection.Concat(d.sitDressCollection), s => Assert.NotNull(s));
        for (int i = 0; i < outfits.Length; i++)
        {
            Assert.Equal("Dress" + outfits[i], d.dressCollection[stand[i]]!.Name);
            Assert.Equal("dress_sit_" + outfits[i], d.sitDressCollection[sit[i]]!.Name);
        }
        // the folded outfits it drops are the eleven, in order, each with its own picture and kind
        Assert.Equal(11, d.foldingDressItems.Count);
        // n is the outfit number and starts at one, while the list starts at zero, hence n - 1.
        // Outfits 1 to 4 are the boy's and 5 to 11 the girl's; both children hold the full list of
        // eleven.
        for (int n = 1; n <= 11; n++)
        {
            var f = d.foldingDressItems[n - 1]!;
            Assert.Equal("Dress" + n, f.Name);
            Assert.Equal(n <= 4 ? "BoyDress" : "GirlDress", f.Tag);
            Assert.Equal("dress_folded_" + n, f.GetComponent<Image>()!.Sprite!.Name);
            Assert.Equal("dress_open_" + n, f.GetComponent<PlayerDress>()!.newWearSimple!.Name);
        }
        // the picture worn at the start names an outfit, so the first change drops a matching folded one
        Assert.Equal(who == "DressBoy" ? "Dress1" : "Dress5", d.standDress!.Sprite!.Name);
        EachOutfitOnce(host);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void An_outfit_dropped_on_the_boy_is_worn_and_the_old_one_lands_folded_beside_him_on_the_floor()
    {
        using var host = GameRig.At(Scene);
        var boy = host.Character<PlayerDressController>("DressBoy");
        var shelfItem = host.Obj("Items/Dress3");

        // held, it shows unfolded
        var from = At(shelfItem);
        // The finger is moved by hand here, because the unfolded picture can only be seen between
        // the press and the release.
        host.Press(from.X, from.Y);
        host.Drag(from.X - 40, from.Y - 40);
        Assert.Equal("dress_open_3", shelfItem.GetComponent<Image>()!.Sprite!.Name);
        for (int i = 1; i <= 10; i++)
        {
            var p = Vector2.Lerp(from, At(boy.Object), i / 10f);
            host.Drag(p.X, p.Y);
        }
        var to = At(boy.Object);
        host.Release(to.X, to.Y);
        // The old outfit needs this time to fall; its height is checked below.
        host.Seconds(1.5f);

        Assert.Equal("Dress3", boy.standDress!.Sprite!.Name);
        Assert.Equal("dress_sit_3", boy.SitDress!.Sprite!.Name);
        Assert.False(shelfItem.ActiveSelf);
        Assert.Contains("ui_pop", host.Played());
        // Single also fails if two loose outfits carry the name, so this rules out a double as
        // well as a loss.
        var old = Loose(host).Single(o => o.Name == "Dress1");
        Assert.Equal("dress_folded_1", old.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(0.5f, old.LossyScale.X, 3);
        Assert.True(MathF.Abs(old.Position.X - boy.Object.Position.X) > 100);       // beside him, not on him
        Assert.InRange(old.Position.Y, Floor, Floor + 80);                          // resting on the floor
        EachOutfitOnce(host);

        // and the boy can change back into it
        host.Carry(old, At(boy.Object));
        Assert.Equal("Dress1", boy.standDress.Sprite.Name);
        Assert.Equal("dress_sit_1", boy.SitDress.Sprite!.Name);
        EachOutfitOnce(host);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void The_girl_sits_on_the_stool_in_her_new_outfit_and_stands_again_when_picked_up()
    {
        using var host = GameRig.At(Scene);
        var girl = host.Character<PlayerDressController>("DressGirl");
        var sitter = girl.GetComponent<PlayerSittingController>()!;
        host.Carry(host.Obj("Items/Dress10"), At(girl.Object));
        Assert.Equal("Dress10", girl.standDress!.Sprite!.Name);
        Assert.Equal("dress_sit_10", girl.SitDress!.Sprite!.Name);

        var stool = host.Obj("Canvas/Stool");
        host.Carry(girl.Object, At(stool) + new Vector2(0, 60), 20);
        Assert.Same(stool, sitter.TempChair);
        // Sitting swaps which of two images is drawn. Both hold the current outfit at all times,
        // so the swap itself needs no new picture.
        Assert.False(girl.standDress.Enabled);
        Assert.True(girl.SitDress.Enabled);
        host.Seconds(2f);
        // Two seconds have passed, so a child that slid off or sank through the seat would be
        // outside this narrow band.
        Assert.InRange(girl.Object.Position.Y - stool.Position.Y, 52f, 56f);     // 0.5 above the seat, and staying
        var head = girl.Object.Find("Head")!.GetComponent<Image>()!;
        Assert.True(head.Enabled);

        // a seated child still changes outfits, and takes the sitting picture of the new one
        host.Carry(host.Obj("Items/Dress7"), At(girl.Object));
        // The hidden standing picture must change too while she sits, since EachOutfitOnce reads
        // the worn outfit from it and she will show it on getting up.
        Assert.Equal("Dress7", girl.standDress.Sprite!.Name);
        Assert.Equal("dress_sit_7", girl.SitDress.Sprite!.Name);
        Assert.Same(stool, sitter.TempChair);

        host.Carry(girl.Object, new Vector2(300, 0), 60);
        Assert.Null(sitter.TempChair);
        Assert.True(girl.standDress.Enabled);
        Assert.False(girl.SitDress.Enabled);
        Assert.True(stool.GetComponent<BoxArea>()!.Enabled);
        Assert.InRange(girl.Object.Position.Y, Floor, Floor + 200);                // she fell back to the floor
        EachOutfitOnce(host);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void An_outfit_of_the_other_child_or_one_let_go_in_the_room_is_kept_and_nothing_changes()
    {
        using var host = GameRig.At(Scene);
        var boy = host.Character<PlayerDressController>("DressBoy");
        var girl = host.Character<PlayerDressController>("DressGirl");
        var dress = host.Obj("Items/Dress6");
        host.Carry(dress, At(boy.Object), 60);
        Assert.Equal("Dress1", boy.standDress!.Sprite!.Name);
        Assert.True(dress.ActiveSelf && dress.GetComponent<Image>()!.Enabled);
        // The refused outfit has gone back from its open picture to the folded one.
        Assert.Equal("dress_folded_6", dress.GetComponent<Image>()!.Sprite!.Name);

        var trousers = host.Obj("Items/Dress2");
        host.Carry(trousers, new Vector2(-600, 100), 90);                        // over the wardrobe
        Assert.Equal("Dress5", girl.standDress!.Sprite!.Name);
        Assert.InRange(trousers.Position.Y, Floor, Floor + 80);
        // let go over the panel, it rests along the bottom edge, still in reach
        host.Carry(trousers, new Vector2(200, -480), 90);
        // The drop point is already below Floor, so the outfit must not be lifted to the floor;
        // the lower limit of -540 is the bottom of the picture.
        Assert.InRange(trousers.Position.Y, -540f, -440f);
        Assert.Equal(11 - 2, Loose(host).Count);
        EachOutfitOnce(host);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Two_hundred_random_changes_keep_every_outfit_exactly_once()
    {
        using var host = GameRig.At(Scene);
        // The fixed seed makes a failing round repeatable.
        var rng = new Random(5);
        var kids = new[] { host.Character<PlayerDressController>("DressBoy"), host.Character<PlayerDressController>("DressGirl") };
        var stool = host.Obj("Canvas/Stool");
        int changes = 0;
        for (int round = 0; round < 200; round++)
        {
            // Read anew each round, because a change takes one outfit out of the list and puts
            // another in.
            var loose = Loose(host);
            var kid = kids[rng.Next(2)];
            string before = kid.standDress!.Sprite!.Name;
            // One roll in five moves a child, one throws an outfit somewhere, and the other three
            // offer an outfit to a child.
            switch (rng.Next(5))
            {
                case 0:
                    host.Carry(kid.Object, rng.Next(2) == 0 ? At(stool) + new Vector2(0, 60) : new Vector2(rng.Next(-800, 800), 0), 30);
                    break;
                case 1:
                    host.Carry(loose[rng.Next(loose.Count)], new Vector2(rng.Next(-900, 900), rng.Next(-500, 400)), 20);
                    break;
                default:
                    host.Carry(loose[rng.Next(loose.Count)], At(kid.Object), 20);
                    if (kid.standDress.Sprite!.Name != before) changes++;
                    break;
            }
        }
        // Guards against a run in which the carries miss and nothing is tested. About 120 of 200
        // rounds offer an outfit, and with three boy's and six girl's outfits loose about half of
        // those fit the child, so some 60 changes are to be expected.
        Assert.True(changes > 20, $"only {changes} changes");
        EachOutfitOnce(host);
        Assert.Equal(0, host.Errors);
    }

    [Theory]
    [InlineData(21)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_monkey_of_ten_thousand_events_finds_no_errors_and_loses_no_outfit(int seed)
    {
        using var host = GameRig.At(Scene);
        host.StayHere();
        host.RunMonkey(10_000, seed);
        // Lets whatever is still falling land before positions are read.
        host.Seconds(3f);
        Assert.Equal(Scene, host.ActiveScene);
        AssertNoErrors(host);
        EachOutfitOnce(host);
        // nothing was carried or let fall out of sight
        foreach (var o in Loose(host).Append(host.Character<PlayerDressController>("DressBoy").Object).Append(host.Character<PlayerDressController>("DressGirl").Object))
        {
            // The limits are the edges of a 1920 by 1080 picture centred on zero.
            Assert.InRange(o.Position.X, -960f, 960f);
            Assert.InRange(o.Position.Y, -540f, 540f);
        }
    }
}
