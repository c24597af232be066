/*
 * Plays finger gestures through a TownRig and checks what they do to characters, food and worn
 * things. The tests build their objects first, run one step, then press, drag and release, and
 * read the outcome from parents, sprites, enabled flags and sounds. Family, Accessory and
 * AssertFellOut serve the family-mouth tests, where an item put on can push another one off. Each
 * test owns its rig and disposes it, so no scene objects are passed between tests. Each also ends
 * with an error count of zero, so an error logged along the way fails it even when the visible
 * result is right.
 */
using Pebbleton.Game.Tests.Town;
using static Pebbleton.Game.Tests.Characters.CharacterFixtures;

namespace Pebbleton.Game.Tests.Characters;

public class SittingAndEatingTests
{
    // seat name, where the sitter ends up ("seat", "child" of the seat, "stays"), local position, local scale
    public static TheoryData<string, string, float, float, float> SeatTable() => new()
    {
        { "SeatCoverOff", "seat", 0, 54, 0.8f },
        { "Horse", "seat", 0, 54, 0.8f },
        { "Chair5_BackLayer", "seat", 0, 54, 0.8f },
        { "Chair6_BackLayer", "seat", 0, 54, 0.8f },
        { "TubCollider", "seat", 50, -50, 0.8f },
        { "Chair_Eating_Beach", "seat", 0, -108, 0.8f },
        { "Plane", "child", 0, -40, 0.8f },
        { "Swing1", "seat", 0, -285, 1f },
        { "Swing2", "seat", 0, -285, 1f },
        { "CsaLeft", "seat", 0, 0, 0.8f },
        { "CsaRight", "seat", 0, 0, 0.8f },
        { "Bench", "stays", 200, 154, 0.8f },                          // 0.5 above the seat, not re-parented
    };

    /// <summary>
    /// The seat stands at (200, 100) with Anchor as its first child at (10, 20), so sitting on the
    /// seat and sitting on its child give different parents. The expected position is local to
    /// whichever parent the row names: Plane's (0, -40) is measured from Anchor, while Bench's
    /// (200, 154) is measured in rig.Items, where 154 is the seat's y of 100 plus 54.
    /// </summary>
    [Theory]
    [MemberData(nameof(SeatTable))]
    public void Released_on_a_seat_the_child_sits_where_the_seat_name_says(string seatName, string under, float x, float y, float scale)
    {
        using var rig = new TownRig();
        var girl = Sitter(rig, "Girl1", -500, 100);
        var seat = TownRig.Place(rig.Canvas, seatName, 200, 100, "Chair");
        var anchor = TownRig.Child(seat, "Anchor", 10, 20);
        rig.Step();

        rig.Press(P(-500, 100));
        rig.DragTo(P(-500, 100), P(200, 100));
        // Three frames over the seat with the finger still down give an early sit the chance to
        // show up in the next check.
        rig.Step(3);
        Assert.Null(girl.TempChair);                                   // not while in the finger
        rig.Release(P(200, 100));
        rig.Step(3);

        // "stays" has no arm of its own: any word other than "seat" or "child" falls through to
        // rig.Items, so a misspelt table entry is tested as if it were "stays".
        var expectedParent = under switch { "seat" => seat, "child" => anchor, _ => rig.Items };
        Assert.Same(expectedParent, girl.Object.Parent);
        Assert.Equal(new Vector3(x, y, 0), girl.Object.LocalPosition);
        Assert.Equal(scale, girl.Object.LocalScale.X, 4);
        Assert.Same(seat, girl.TempChair);
        Assert.False(seat.GetComponent<BoxArea>()!.Enabled);
        Assert.True(rig.Picker.IsSitOnChair);
        // The pictures are found by child index, 0 for standing and 1 for sitting. A fixture that
        // puts another child in front of them would make these checks read the wrong objects.
        var standing = girl.Object.GetChild(0);
        var sitting = girl.Object.GetChild(1);
        Assert.False(standing.GetComponent<Image>()!.Enabled);
        Assert.True(sitting.GetComponent<Image>()!.Enabled);
        Assert.False(standing.GetComponent<BoxArea>()!.IsTrigger);
        Assert.False(sitting.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// Chewing covers three things that must stop together: the lip sprites for both poses, the
    /// animator on the food and the clip in the sound bank. The girl has lips on her standing and
    /// her sitting picture, and both must follow the same state.
    /// </summary>
    [Fact]
    public void Food_taken_from_the_mouth_mid_chew_stops_the_chewing_and_closes_the_mouth_at_once()
    {
        using var rig = new TownRig();
        rig.Bank.Eat = TownRig.Clip("Eat");
        var girl = Sitter(rig, "Girl1", -300, 0);
        var mouth = Mouth(girl.Object, 60).AddComponent<PlayerEatingController>();
        mouth.Normal = Sprite.Create("closed", 10, 10);
        mouth.Eating = Sprite.Create("open", 10, 10);
        mouth.StandLips = TownRig.Picture(girl.Object.GetChild(0), "Lips");
        mouth.SitLips = TownRig.Picture(girl.Object.GetChild(1), "SitLips");
        var apple = Item(rig, "Apple", "CanEat", 200, 300);
        var bite = apple.AddComponent<Animator>();
        // Starts switched off so that finding it enabled later shows the mouth turned it on.
        bite.Enabled = false;
        rig.Step();

        rig.Press(P(200, 300));
        rig.DragTo(P(200, 300), P(-300, 48));
        // Stops at the first frame with open lips, so the checks below run at the very start of
        // the chew. The limit of ten steps keeps a mouth that never opens from hanging the test.
        for (int i = 0; i < 10 && mouth.StandLips.Sprite?.Name != "open"; i++) rig.Step();
        Assert.Equal("open", mouth.SitLips.Sprite?.Name);
        Assert.True(bite.Enabled);
        Assert.Equal(new[] { "Eat" }, rig.Played());                  // the bite; the chew's own sound comes at 0.2 s

        // No extra step follows this drag before the checks, so the mouth has to close while the
        // food is being carried off, not at the release further down.
        rig.DragTo(P(-300, 48), P(400, 300), 3);
        Assert.Equal("closed", mouth.StandLips.Sprite?.Name);
        Assert.Equal("closed", mouth.SitLips.Sprite?.Name);
        Assert.False(bite.Enabled);
        Assert.Null(rig.Bank.Controller!.Clip);                        // the bank is silenced
        // One second is well past the 0.2 s at which the chew makes its own sound, so a chew still
        // running in the background would give itself away as a second "Eat".
        rig.Seconds(1f);
        Assert.Equal("closed", mouth.StandLips.Sprite?.Name);
        Assert.Equal(new[] { "Eat" }, rig.Played());
        rig.Release(P(400, 300));
        Assert.Equal(0, rig.Errors);
    }

    [Fact]
    public void Grabbing_a_worn_item_leaves_a_copy_in_its_place_on_the_body_and_takes_the_glasses_off()
    {
        using var rig = new TownRig();
        var girl = Sitter(rig, "Girl1", -300, 0);
        var mouth = Mouth(girl.Object, 60).AddComponent<PlayerEatingController>();
        mouth.GlassesStand = TownRig.Picture(girl.Object.GetChild(0), "GlassesOn");
        mouth.GlassesSit = TownRig.Picture(girl.Object.GetChild(1), "SitGlassesOn");
        // Belt, Watch and Scarf take child indexes 0, 1 and 2. With a neighbour on both sides, the
        // test can tell a copy put back in the watch's own slot from one added at the end.
        var body = TownRig.Child(girl.Object, "Body", 0, 0);
        TownRig.Child(body, "Belt", 0, -40);
        var watch = TownRig.Loose(body, "Watch", 50, 20, trigger: true);
        watch.AddComponent<Image>();
        watch.AddComponent<PlayerItems>();
        TownRig.Child(body, "Scarf", 0, 60);
        rig.Step();

        // The watch's (50, 20) is local to the body, so the press point has to come from its scene
        // position.
        var at = new Vector2(watch.Position.X, watch.Position.Y);
        rig.Press(at);
        rig.DragTo(at, new Vector2(400, 300));
        Assert.Same(watch, rig.Picker.draggedObject);
        Assert.Same(rig.Items, watch.Parent);
        // The watch has moved to rig.Items, yet the body still has three children: the copy fills
        // the gap at index 1, with the same name and local position.
        Assert.Equal(3, body.ChildCount);
        var copy = body.GetChild(1);
        Assert.Equal("Watch", copy.Name);
        Assert.Equal(new Vector3(50, 20, 0), copy.LocalPosition);
        Assert.Same(copy, watch.GetComponent<PlayerItems>()!.tempObj);
        // The glasses go although the item grabbed is the watch, and their objects become inactive
        // for both the standing and the sitting pose.
        Assert.False(mouth.GlassesStand.Object.ActiveSelf);
        Assert.False(mouth.GlassesSit.Object.ActiveSelf);
        rig.Release(new Vector2(400, 300));
        Assert.Equal(0, rig.Errors);
    }

    /// <summary>
    /// Pairs a character with its mouth. The picture properties look up the mouth's fields on every
    /// read, so they follow a field that is reassigned later.
    /// </summary>
    sealed class FamilyMouth
    {
        public required PebbletonCharacters Who;
        public required PebbletonEating Mouth;
        public Image Glasses => Mouth.GlassesStand!;
        public Image Mask => Mouth.maskStand!;
        public Image Hat => Mouth.hatStand!;
    }

    /// <summary>
    /// Builds a mother with nothing on. The tests read Enabled on these pictures to learn whether
    /// something is worn, and the sprite name to learn which item it is.
    /// </summary>
    static FamilyMouth Family(TownRig rig)
    {
        var mum = rig.Character("Mum", "Female", rig.Items, -300, 0);
        var mouth = Mouth(mum.Object, 60).AddComponent<PebbletonEating>();
        mouth.StandLips = TownRig.Picture(mum.Object, "Lips");
        mouth.GlassesStand = TownRig.Picture(mum.Object, "GlassesOn", false);
        mouth.hatStand = TownRig.Picture(mum.Object, "HatOn", false);
        mouth.maskStand = TownRig.Picture(mum.Object, "MaskOn", false);
        return new FamilyMouth { Who = mum, Mouth = mouth };
    }

    /// <summary>
    /// Starts each item at y 300, which is where the carries pick it up. Callers give every item
    /// its own scale and size, so AssertFellOut can tell whose measurements a dropped copy
    /// received.
    /// </summary>
    static SceneObject Accessory(TownRig rig, string name, string tag, float x, float scale, float w, float h)
    {
        var o = Item(rig, name, tag, x, 300);
        o.LocalScale = new Vector3(scale, scale, 1);
        o.Size = new Vector2(w, h);
        return o;
    }

    /// <summary>The loose copy a replaced accessory leaves behind.</summary>
    static void AssertFellOut(TownRig rig, PebbletonEating mouth, string tag, string sprite, float scale, float w, float h)
    {
        // The mouth keeps its latest dropped copy in this field and the next swap replaces it, so
        // call this straight after the swap being checked. Tag and sprite must be those of the
        // item taken off, not of the one just put on.
        var copy = mouth.abc!;
        Assert.NotNull(copy);
        Assert.Same(rig.Items, copy.Parent);
        Assert.Equal("abc", copy.Name);
        Assert.Equal(tag, copy.Tag);
        Assert.Equal(sprite, copy.GetComponent<Image>()!.Sprite?.Name);
        Assert.True(copy.GetComponent<Image>()!.Enabled);
        Assert.True(copy.ActiveSelf);
        Assert.True(copy.GetComponent<BoxArea>()!.Enabled);
        Assert.False(copy.GetComponent<BoxArea>()!.IsTrigger);
        Assert.Equal(new Vector3(scale, scale, 1), copy.LocalScale);
        Assert.Equal(new Vector2(w, h), copy.Size);
    }

    /// <summary>
    /// Three carries in a row: Mask1 goes on and nothing falls; the glasses go on and Mask1 falls
    /// out at scale 0.6 and 90 by 40; Mask2 goes on and the glasses fall out at 0.9 and 120 by 50.
    /// Both directions of the swap are covered.
    /// </summary>
    [Fact]
    public void Glasses_and_a_mask_replace_each_other_and_the_one_taken_off_falls_out_at_the_size_it_was_worn()
    {
        using var rig = new TownRig();
        var f = Family(rig);
        var mask = Accessory(rig, "Mask1", "Mask", 200, 0.6f, 90, 40);
        var glasses = Accessory(rig, "GLasses1", "Glasses", 500, 0.9f, 120, 50);
        var mask2 = Accessory(rig, "Mask2", "Mask", 800, 0.7f, 100, 45);
        rig.Step();
        var mouthAt = P(f.Mouth.Object.Position.X, f.Mouth.Object.Position.Y);

        rig.Carry(P(200, 300), mouthAt);
        // Putting an item on destroys its object and only the sprite lives on in the worn picture.
        // What falls out later therefore has to be a new object with its scale and size restored.
        Assert.True(mask.IsDestroyed);
        Assert.True(f.Mask.Enabled);
        Assert.Equal("Mask1_sprite", f.Mask.Sprite?.Name);
        Assert.Null(f.Mouth.abc);                                      // nothing was worn before

        rig.Carry(P(500, 300), mouthAt);
        Assert.True(glasses.IsDestroyed);
        Assert.True(f.Glasses.Enabled);
        Assert.Equal("GLasses1_sprite", f.Glasses.Sprite?.Name);
        Assert.False(f.Mask.Enabled);
        AssertFellOut(rig, f.Mouth, "Mask", "Mask1_sprite", 0.6f, 90, 40);
        Assert.Equal(0, f.Mouth.index);
        Assert.False(f.Mouth.change);

        rig.Carry(P(800, 300), mouthAt);
        Assert.True(f.Mask.Enabled);
        Assert.Equal("Mask2_sprite", f.Mask.Sprite?.Name);
        Assert.False(f.Glasses.Enabled);
        AssertFellOut(rig, f.Mouth, "Glasses", "GLasses1_sprite", 0.9f, 120, 50);
        Assert.Equal(0, f.Mouth.index);
        // The error lines are joined into the failure message, so a failing run shows what was
        // logged and not just a count.
        Assert.True(rig.Errors == 0, string.Join("\n", rig.Rt.Log.Lines.Where(l => l.Level == Pebbleton.Engine.LogLevel.Error)));
    }

    [Fact]
    public void A_second_hat_drops_the_first_and_glasses_with_nothing_in_the_finger_are_ignored()
    {
        using var rig = new TownRig();
        var f = Family(rig);
        Accessory(rig, "Hat1", "Hats", 200, 0.5f, 80, 60);
        Accessory(rig, "Hat2", "Hats", 500, 0.8f, 90, 70);
        rig.Step();
        var mouthAt = P(f.Mouth.Object.Position.X, f.Mouth.Object.Position.Y);

        rig.Carry(P(200, 300), mouthAt);
        Assert.Equal("Hat1_sprite", f.Hat.Sprite?.Name);
        rig.Carry(P(500, 300), mouthAt);
        Assert.Equal("Hat2_sprite", f.Hat.Sprite?.Name);
        Assert.True(f.Hat.Enabled);
        AssertFellOut(rig, f.Mouth, "Hats", "Hat1_sprite", 0.5f, 80, 60);
        Assert.Equal(0, rig.Errors);

        // loose glasses lying against the mouth while the finger holds nothing
        var loose = Item(rig, "GLasses2", "Glasses", 0, 0);
        // Set directly on the mouth without a press, so the glasses touch it while the finger is
        // empty. The three steps that follow give the contact time to be noticed.
        loose.Position = new Vector3(mouthAt.X, mouthAt.Y, 0);
        rig.Step(3);
        Assert.Equal(0, rig.Errors);                                   // an empty finger holds nothing tagged "Glasses"
        Assert.False(f.Glasses.Enabled);
        Assert.False(loose.IsDestroyed);
        Assert.Equal("Glasses", loose.Tag);
    }
}

public class FamilyEatingTests
{
    /// <summary>
    /// Unlike the chew above, this mouth wears the food down: the amount and the bite marks grow
    /// while the cake is held there, and eat_s sounds meanwhile. Taking the cake away must stop all
    /// of it and close the lips.
    /// </summary>
    [Fact]
    public void Food_at_a_family_mouth_is_eaten_away_while_held_there_and_stops_when_taken_away()
    {
        using var rig = new TownRig();
        var eat = rig.Effect("eat_s");
        var mum = rig.Character("Mum", "Female", rig.Items, -300, 0);
        var mouth = Mouth(mum.Object, 60).AddComponent<PebbletonEating>();
        mouth.StandLips = TownRig.Picture(mum.Object, "Lips");
        mouth.Normal = Sprite.Create("closed", 10, 10);
        mouth.Eating = Sprite.Create("open", 10, 10);
        var cake = Item(rig, "Cake", "CanEat", 200, 300);
        cake.Size = new Vector2(120, 80);
        var eater = cake.AddComponent<Pebbleton.Game.House.destroy_eatables>();
        // Off at first, so that the mouth has to be what starts the eating.
        eater.Enabled = false;
        rig.Step();
        var at = new Vector2(mouth.Object.Position.X, mouth.Object.Position.Y);

        rig.Press(new Vector2(200, 300));
        rig.DragTo(new Vector2(200, 300), at);
        rig.Step(2);
        Assert.True(eater.Enabled);
        Assert.True(eater.amount > 0);
        Assert.True(cake.GetComponent<BiteMask>()!.Count > 0);
        Assert.True(Pebbleton.Game.Shell.GameManager.Instance.b_AllCrackDone);
        Assert.True(eat.GetComponent<Pebbleton.Engine.Audio.AudioSource>()!.IsPlaying);

        rig.DragTo(at, new Vector2(500, 300), 3);
        // The amount depends on how long the cake was held, so it is compared with itself five
        // steps later and not with a fixed number.
        var stoppedAt = eater.amount;
        rig.Step(5);
        Assert.Equal(stoppedAt, eater.amount);
        Assert.False(Pebbleton.Game.Shell.GameManager.Instance.b_AllCrackDone);
        Assert.Equal("closed", mouth.StandLips.Sprite?.Name);
        Assert.False(eat.GetComponent<Pebbleton.Engine.Audio.AudioSource>()!.IsPlaying);
        rig.Release(new Vector2(500, 300));
        Assert.Equal(0, rig.Errors);
    }
}
