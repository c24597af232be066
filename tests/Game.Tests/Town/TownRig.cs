using Pebbleton.Engine.Audio;
using Pebbleton.Game.Progress;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests.Town;

/// <summary>
/// A small town scene built in code: sound bank, achievement store, picker with its item container, a character
/// panel (bar with the panel area, then its scroll view), and helpers for characters, places and the finger.
/// </summary>
public sealed class TownRig : IDisposable
{
    public readonly Runtime Rt;
    public readonly RecordingAudioBackend Sounds = new();
    /// <summary>
    /// Empty at first; a test that loads a scene by name registers a factory here, under a name
    /// also passed to the constructor.
    /// </summary>
    public readonly CodeSceneSource Source = new();
    public readonly SceneObject Canvas, Items, Hammers, Indicator, PanelRoot, Bar, Content;
    public readonly ScrollView Scroll;
    public readonly DragAndDropPelko Picker;
    public readonly SoundManager Bank;

    public TownRig(params string[] scenes)
    {
        // Has to come first: static state such as BedCollider.Instance outlives a rig and would
        // leak from one test into the next.
        ClassWideState.ResetAll();
        var build = new BuildList(scenes.Length > 0 ? scenes : new[] { "Town" });
        Rt = new Runtime(new RuntimeOptions { Build = build, Source = Source, Audio = Sounds, Services = ServiceSet.CreateFakes() });
        // Without gravity, objects stay where a test puts them, and their exact positions can be
        // compared.
        Rt.Physics.Gravity = Vector2.Zero;

        var bankObj = new SceneObject("SoundManager");
        bankObj.AddComponent<AudioSource>();
        Bank = bankObj.AddComponent<SoundManager>();
        Bank.clickSound.Add(Clip("click"));
        Rt.Scenes.Active.AddRoot(bankObj);
        var store = new SceneObject("Store");
        store.AddComponent<Vorn_GameData>();
        store.AddComponent<AchievementUpdater>();
        Rt.Scenes.Active.AddRoot(store);

        Canvas = new SceneObject("Canvas");
        Rt.Scenes.Active.AddRoot(Canvas);
        Items = Child(Canvas, "Items", 0, 0);
        Hammers = Child(Canvas, "HammerHook", 600, 300);
        Indicator = Child(Canvas, "Hint", 0, 0);

        PanelRoot = Child(Canvas, "Panel", 0, -440);
        Bar = Child(PanelRoot, "bg_bar", 0, 0, "CharacterPanel");
        Bar.AddComponent<BoxArea>().Size = new Vector2(1920, 200);
        Bar.GetComponent<BoxArea>()!.IsTrigger = true;
        var scrollObj = Child(PanelRoot, "Scroll", 0, 0);
        scrollObj.Size = new Vector2(1920, 200);
        Scroll = scrollObj.AddComponent<ScrollView>();
        Content = Child(scrollObj, "Content", 0, 0);
        // Deliberately not 1, so moving a character between strip and scene needs a scale
        // conversion: 0.8 in here is drawn at 0.8 * 1.25 = 1.0.
        Content.LocalScale = new Vector3(1.25f, 1.25f, 1);
        Scroll.Content = Content;

        var pickerObj = Child(Canvas, "Picker", 0, 0);
        Picker = pickerObj.AddComponent<DragAndDropPelko>();
        // The picker gets its container, scroll view, hook and hint by assignment, so these must
        // exist before it and before the first frame below.
        Picker.ItemParent = Items;
        Picker.CurrentScroll = Scroll;
        Picker.hammerParent = Hammers;
        Picker.indicator = Indicator;
        Step();
    }

    public static AudioClip Clip(string name) => new() { Name = name, Length = 0.5f };

    public static SceneObject Child(SceneObject parent, string name, float x, float y, string tag = SceneObject.Untagged)
    {
        var o = new SceneObject(name) { Tag = tag };
        // The parent is set before the position, and without keeping the world place, so x and y
        // are offsets from the parent and not scene coordinates.
        o.SetParent(parent, keepWorld: false);
        o.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>A loose object the finger can carry: a body and a box area.</summary>
    public static SceneObject Loose(SceneObject parent, string name, float x, float y, string tag = SceneObject.Untagged, bool trigger = false)
    {
        var o = Child(parent, name, x, y, tag);
        Loose(o, trigger);
        return o;
    }

    /// <summary>Makes an object loose: a weightless body with a box area.</summary>
    public static Body Loose(SceneObject o, bool trigger = false, float size = 100)
    {
        var b = o.AddComponent<Body>();
        b.GravityScale = 0;
        var a = o.AddComponent<BoxArea>();
        a.Size = new Vector2(size, size);
        a.IsTrigger = trigger;
        return b;
    }

    /// <summary>A place: a trigger area without a body.</summary>
    public static SceneObject Place(SceneObject parent, string name, float x, float y, string tag = SceneObject.Untagged)
    {
        var o = Child(parent, name, x, y, tag);
        Trigger(o);
        return o;
    }

    /// <summary>A trigger area without a body.</summary>
    public static BoxArea Trigger(SceneObject o, float size = 150)
    {
        var a = o.AddComponent<BoxArea>();
        a.Size = new Vector2(size, size);
        a.IsTrigger = true;
        return a;
    }

    /// <summary>An object with a sound (and particles) that effects look up by name.</summary>
    public SceneObject Effect(string name, bool particles = false)
    {
        // Placed high above the area used by the tests, and without a collision area, so it cannot
        // get in the way of a carry.
        var o = Child(Canvas, name, 0, 800);
        o.AddComponent<AudioSource>().Clip = Clip(name);
        if (particles) o.AddComponent<ParticleEmitter>().PlayOnAwake = false;
        return o;
    }

    /// <summary>A child with an image, shown or hidden.</summary>
    public static Image Picture(SceneObject parent, string name, bool shown = true, float x = 0, float y = 0, string tag = SceneObject.Untagged)
    {
        var img = Child(parent, name, x, y, tag).AddComponent<Image>();
        img.Enabled = shown;
        return img;
    }

    /// <summary>
    /// A character: a body and box area, first child "Feet" with its own box area, then the pose images, the
    /// standing and sitting face groups and the hand.
    /// </summary>
    public PebbletonCharacters Character(string name, string tag, SceneObject parent, float x, float y, bool dress = false)
    {
        var o = Child(parent, name, x, y, tag);
        // Shrinks the areas as well: the 100 by 200 body covers 80 by 160 in the scene, or 80
        // above and below the centre. A press further out misses the character.
        o.LocalScale = new Vector3(0.8f, 0.8f, 1);
        o.AddComponent<Body>().GravityScale = 0;
        o.AddComponent<BoxArea>().Size = new Vector2(100, 200);
        var feet = Child(o, "Feet", 0, -80);
        // Spans -60 to -100 in local y, so its lower edge lines up with the bottom of the body's
        // area.
        feet.AddComponent<BoxArea>().Size = new Vector2(80, 40);
        var c = o.AddComponent<PebbletonCharacters>();
        c.shirt = Picture(o, "Shirt");
        // A character shows either trousers or a dress: the flag enables one image and hides the
        // other.
        c.pant = Picture(o, "Pant", !dress);
        c.frog = Picture(o, "Frog", dress);
        c.eye = Child(o, "Face", 0, 60);
        c.eyes = Picture(c.eye, "Eyes", false);
        c.sitting_eyes = Child(o, "SitFace", 0, 60);
        c.sittingeye = Picture(c.sitting_eyes, "SitEyes", false);
        c.itemPicker = Picture(o, "Hand", false);
        c.itemPicker.Object.LocalPosition = new Vector3(40, 10, 0);
        // Each sprite is named after the field it is stored in, so a test can check a pose by
        // sprite name. The fields are set by reflection, so renaming one breaks this loop at run
        // time and not at compile time.
        foreach (var s in new[] { "normalShirts", "holdingShirts", "normalPant", "sittingPant", "normalFrog", "normalFrogHolding", "sittingFrog", "sittingFrogHolding" })
            typeof(PebbletonCharacters).GetField(s)!.SetValue(c, Sprite.Create(s, 10, 10));
        // The blanket hangs under the canvas and not under the character, so it stays put when the
        // character is carried away.
        c.kambal = Picture(Canvas, name + "Blanket");
        c.kambalon = Sprite.Create("kambalon", 10, 10);
        c.kambaloff = Sprite.Create("kambaloff", 10, 10);
        c.bg_bar = Bar;
        // Derived from the parent, so a character created under Content starts as one waiting in
        // the strip.
        c.inPanel = ReferenceEquals(parent, Content);
        return c;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Rt.Step(1f / 60f);
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.25 s gives 15. The small subtraction keeps a product such as
    /// 12.000001 from becoming 13 frames.
    /// </summary>
    public void Seconds(float s) => Step((int)MathF.Ceiling(s * 60f - 1e-3f));

    /// <summary>
    /// The frame after the pointer event is what lets the picker see it, so a test can assert
    /// straight after this call.
    /// </summary>
    public void Press(Vector2 p) { Rt.Input.PointerDown(p); Step(); }
    public void Release(Vector2 p) { Rt.Input.PointerUp(p); Step(); }

    /// <summary>Moves the held finger to a point in a few frames.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 6)
    {
        // Starts at 1 because the finger is already at the start point, and ends exactly on the
        // target, where i / steps is 1. Each point gets its own frame; fewer steps mean longer
        // jumps that can skip over objects on the way.
        for (int i = 1; i <= steps; i++)
        {
            Rt.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
    }

    /// <summary>Press, carry and let go, then a few frames for the contacts of the release.</summary>
    public void Carry(Vector2 from, Vector2 to)
    {
        // Takes 1 + 6 + 1 + 3 = 11 frames, about 0.18 s, which counts when a test also checks
        // timed effects.
        Press(from);
        DragTo(from, to);
        Release(to);
        Step(3);
    }

    /// <summary>
    /// Returns clip names in playing order since the rig was built; nothing is cleared between
    /// calls.
    /// </summary>
    public List<string> Played() => Sounds.Played.Select(p => p.Clip).ToList();

    /// <summary>The clips asked of the speakers since the last call, by name.</summary>
    public List<string> TakePlayed()
    {
        var names = Played();
        Sounds.Clear();
        return names;
    }

    public int Errors => Rt.Log.ErrorCount;

    public void Dispose() => Rt.Dispose();
}
