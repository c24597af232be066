/*
 * Assembles controllers with the child pictures their fields point to, along with loose items and
 * mouth areas, so that character tests need no scene. Shopper and Sitter both start from Bodies
 * and hang their further pictures under the standing and sitting bodies it hands back. Sprites are
 * named by prefix and index, which lets a test read from a sprite's name which list entry a
 * controller chose.
 */
using Pebbleton.Game.Tests.Town;

namespace Pebbleton.Game.Tests.Characters;

/// <summary>Characters and items of the shop, eating and dressing scenes, built in code on a town rig.</summary>
public static class CharacterFixtures
{
    /// <summary>
    /// Entry i is called prefix plus i and measures 20 + i by 10 + i, so item4 is 24 by 14. As no
    /// two sizes in a list are equal, a size check also catches a wrong index.
    /// </summary>
    public static List<Sprite?> Sprites(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => (Sprite?)Sprite.Create(prefix + i, 20 + i, 10 + i)).ToList();

    /// <summary>A character root with a body and box area, standing body first and sitting body second.</summary>
    static SceneObject Bodies(SceneObject parent, string name, string tag, float x, float y, bool bodyAreas, out Image stand, out Image sit)
    {
        var o = TownRig.Child(parent, name, x, y, tag);
        o.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // Without gravity the character stays where the test put it while the rig steps.
        o.AddComponent<Body>().GravityScale = 0;
        o.AddComponent<BoxArea>().Size = new Vector2(100, 200);
        // The order matters: the panel test reaches the standing body as child 0 and the sitting
        // one as child 1, so nothing may be added to the root before these two.
        stand = TownRig.Picture(o, "Stand");
        sit = TownRig.Picture(o, "Sit", shown: false);
        if (bodyAreas)
            foreach (var body in new[] { stand.Object, sit.Object })
                body.AddComponent<BoxArea>().Size = new Vector2(80, 180);
        return o;
    }

    /// <summary>
    /// Passes false for bodyAreas, so the root's 100 by 200 box is the one area Bodies gives it.
    /// The spots lie 100 apart from x = 600, which makes 600, 700 and 800 for the default of three.
    /// </summary>
    public static PlayerController Shopper(TownRig rig, string name, float x, float y, int spots = 3)
    {
        var o = Bodies(rig.Items, name, "Boy", x, y, false, out var stand, out var sit);
        var c = o.AddComponent<PlayerController>();
        c.inPanel = false;                                             // already out in the scene
        c.Eyes = TownRig.Picture(stand.Object, "Eyes", false);
        c.SittingEyes = TownRig.Picture(sit.Object, "SitEyes", false);
        c.GlassesStand = TownRig.Picture(stand.Object, "GlassesStand", false);
        c.GlassesSit = TownRig.Picture(sit.Object, "GlassesSit", false);
        c.StandPicker = TownRig.Picture(stand.Object, "StandPicker", false);
        c.SitPicker = TownRig.Picture(sit.Object, "SitPicker", false);
        // Starts empty-handed: the normal arm shows and the holding arm is hidden, so a test can
        // see the two swap.
        c.NormalPos = TownRig.Picture(stand.Object, "NormalArm");
        c.PickingPos = TownRig.Picture(stand.Object, "HoldingArm", false);
        c.StandLips = TownRig.Picture(stand.Object, "StandLips");
        c.SitLips = TownRig.Picture(sit.Object, "SitLips");
        c.Normal = Sprite.Create("closed", 10, 10);
        c.Eating = Sprite.Create("open", 10, 10);
        c.Glasses = Sprites("glasses", 8);
        // Covers indices 0 to 27; the hand table in the controller tests goes up to 27, so a
        // shorter list would break its last row.
        c.PickAbleItems = Sprites("item", 28);
        for (int i = 0; i < spots; i++) c.GlassesPositions.Add(TownRig.Child(rig.Canvas, "Spot" + i, 600 + 100 * i, 400));
        return c;
    }

    /// <summary>
    /// Unlike a shopper, both bodies get their own 80 by 180 area besides the root's.
    /// </summary>
    public static PlayerSittingController Sitter(TownRig rig, string name, float x, float y)
    {
        var o = Bodies(rig.Items, name, "Girl", x, y, true, out var stand, out var sit);
        var c = o.AddComponent<PlayerSittingController>();
        c.inPanel = false;
        c.Eyes = TownRig.Picture(stand.Object, "Eyes", false);
        c.SittingEyes = TownRig.Picture(sit.Object, "SitEyes", false);
        c.StandPicker = TownRig.Picture(stand.Object, "StandPicker", false);
        c.SitPicker = TownRig.Picture(sit.Object, "SitPicker", false);
        return c;
    }

    /// <summary>A loose item the finger can carry, with a picture.</summary>
    public static SceneObject Item(TownRig rig, string name, string tag, float x, float y, string? sprite = null)
    {
        // Without a sprite name the picture is called after the item, so Donut shows Donut_sprite.
        var o = TownRig.Loose(rig.Items, name, x, y, tag);
        o.AddComponent<Image>().Sprite = Sprite.Create(sprite ?? name + "_sprite", 64, 32);
        return o;
    }

    /// <summary>A mouth area on a character, small enough that fallen-out copies land clear of it.</summary>
    public static SceneObject Mouth(SceneObject character, float y)
    {
        var m = TownRig.Child(character, "Mouth", 0, y);
        var a = m.AddComponent<BoxArea>();
        a.Size = new Vector2(60, 40);
        // As a trigger the mouth reports what touches it without pushing the item away.
        a.IsTrigger = true;
        return m;
    }
}
