namespace Pebbleton.Game.Tests.HouseScene;

/// <summary>The house scene played with the finger: through the title menu's doors and from room to room.</summary>
static class HouseRig
{
    public const string Scene = "5.GardenScene";
    public static readonly Vector2 Play = new(0, -380), Door1Button = new(-140, -190), Next = new(820, -400),
        Reset = new(860, 470), RateLater = new(480, 180), GiftBox = new(0, -120);

    /// <summary>The rooms in the order the next buttons walk them, by their markers.</summary>
    public static readonly string[] Markers = { "garden_bg", "bathroom_bg", "bedroom_bg", "kitchen_bg", "tv_launge_bg" };

    public static readonly string[] ItemKeys =
    {
        "house_item_birdhouse", "house_item_flowerpot", "house_item_duck", "house_item_soap", "house_item_teddy",
        "house_item_clock", "house_item_cake", "house_item_teapot", "house_item_guitar", "house_item_ball",
    };

    public static HeadlessHost InHouse(IPreferenceStore? prefs = null) => GameRig.At(Scene, Fakes(prefs));

    public static SceneObject Named(HeadlessHost host, string name) =>
        host.Runtime.Scenes.Active.Find(name, includeInactive: true) ?? throw new ArgumentException(name);

    /// <summary>The markers that exist now (active objects found by name).</summary>
    public static List<string> Shown(HeadlessHost host) => Markers.Where(m => host.Runtime.Find(m) is not null).ToList();

    /// <summary>Waits out the intro, presses play and walks through the first door into the garden.</summary>
    public static void EnterGarden(HeadlessHost host)
    {
        host.Seconds(3.2f);
        host.Tap(Play);
        host.Seconds(1f);
        host.Tap(Door1Button);
        host.Seconds(1.6f);
    }

    /// <summary>Into the room with that marker through the title menu and the next buttons.</summary>
    public static void EnterRoom(HeadlessHost host, string marker)
    {
        EnterGarden(host);
        while (!Shown(host).Contains(marker)) NextRoom(host);
    }

    /// <summary>Picks up what lies at one point, carries it to another and holds it there for a while.</summary>
    public static void Carry(HeadlessHost host, Vector2 from, Vector2 to, float hold = 0.3f)
    {
        host.Hold(from, to);
        host.Seconds(hold);
        host.Release(to.X, to.Y);
        host.Step(2);
    }

    /// <summary>An object of a room's prop layer, by its path there.</summary>
    public static SceneObject Prop(HeadlessHost host, string marker, string path) =>
        host.Obj($"Canvas/outside_canvas/{marker}/{marker.Replace("_bg", "").Replace("tv_launge", "tv")}_props/{path}");

    public static float Achieved(HeadlessHost host, string key) => host.Prefs.GetFloat(key, 0);

    /// <summary>The next button of the room shown; closes the rate-us panel when it came up.</summary>
    public static void NextRoom(HeadlessHost host)
    {
        host.Tap(Next);
        host.Seconds(1.6f);
        CloseRateUs(host);
    }

    public static bool CloseRateUs(HeadlessHost host)
    {
        if (host.Runtime.Find("rateus_panel") is null) return false;
        host.Tap(RateLater);
        return true;
    }

    /// <summary>Collects the two stars of the room shown, waiting out each copy's flight.</summary>
    public static void CollectRoomStars(HeadlessHost host)
    {
        var room = Shown(host).Single().Replace("_bg", "").Replace("tv_launge", "tv");
        foreach (var n in new[] { 1, 2 })
        {
            host.TapOn(Named(host, $"{room}_star{n}"));
            host.Seconds(0.7f);
        }
    }

    /// <summary>Six stars over three rooms: the gift box comes up.</summary>
    public static void FillBar(HeadlessHost host)
    {
        EnterGarden(host);
        host.Seconds(5f);          // the stars show once the bar has been emptied at the start
        CollectRoomStars(host);
        NextRoom(host);
        CollectRoomStars(host);
        NextRoom(host);
        CollectRoomStars(host);
        host.Seconds(1.2f);
    }

    public static List<string> Unlocked(IPreferenceStore prefs) => ItemKeys.Where(k => prefs.GetInt(k, 0) == 1).ToList();
}
