namespace Pebbleton.Game.Tests.Props;

/// <summary>The outdoor places' props answer a tap with a movement and a sound, through real taps on the real scenes.</summary>
public class OutdoorTapTests
{
    const int Frames = 90;    // a second and a half

    /// <summary>A point on the object that the finger reaches it by: its position, else the middle of its rectangle.</summary>
    static Vector2 TapPoint(HeadlessHost host, SceneObject o)
    {
        var at = new Vector2(o.Position.X, o.Position.Y);
        if (ReferenceEquals(host.Runtime.Input.Router.TargetAt(at), o)) return at;
        var mid = o.TransformPoint(new Vector2((0.5f - o.Pivot.X) * o.Size.X, (0.5f - o.Pivot.Y) * o.Size.Y));
        return mid;
    }

    /// <summary>Where everything in the place stands: each object's world transform.</summary>
    static string Pose(HeadlessHost host)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var s in Tree(host.Obj("Canvas")))
        {
            var m = s.WorldMatrix;
            sb.Append($"{m.M11:F2},{m.M12:F2},{m.M21:F2},{m.M22:F2},{m.M31:F1},{m.M32:F1},{s.Size.X:F0},{s.Size.Y:F0}|");
        }
        return sb.ToString();
    }

    /// <summary>The place left alone for a while: where everything stood frame by frame and the sounds it made.</summary>
    static (List<string> poses, List<string> sounds) Alone(string scene)
    {
        using var host = GameRig.At(scene);
        host.Sounds.Clear();
        host.Step(2);   // as long as a tap takes
        var poses = new List<string>();
        for (int i = 0; i < Frames; i++) { poses.Add(Pose(host)); host.Step(); }
        return (poses, host.Played());
    }

    /// <summary>Whether a tap on the prop moved anything the place left alone does not, and the sounds it added.</summary>
    static (bool moved, List<string> sounds) Answer(string scene, string path, (List<string> poses, List<string> sounds) alone)
    {
        using var host = GameRig.At(scene);
        var p = TapPoint(host, host.Obj(path));
        host.Sounds.Clear();
        host.Tap(p.X, p.Y);
        bool moved = false;
        for (int i = 0; i < Frames; i++) { moved |= alone.poses[i] != Pose(host); host.Step(); }
        var extra = host.Played();
        foreach (var c in alone.sounds) extra.Remove(c);
        AssertNoErrors(host);
        return (moved, extra);
    }

    static IEnumerable<SceneObject> Tree(SceneObject o) => new[] { o }.Concat(o.Children.SelectMany(Tree));

    /// <summary>The things in the place's picture that take a tap: a button that can be pressed or a behaviour of its own
    /// that hears the finger.</summary>
    static List<string> Tappable(HeadlessHost host) => Tree(host.Obj("Canvas")).Where(o => o.ActiveInHierarchy &&
        o.Components.Any(c => c.IsActiveAndEnabled && (c is Button { Interactable: true } ||
            (c is Behaviour && c.GetType().GetMethod("OnPointerDown")?.DeclaringType == c.GetType()))))
        .Select(o => o.Path).ToList();

    [Theory]
    [InlineData("16.IceSkating")]
    [InlineData("17.IceLand")]
    [InlineData("18.Underwater")]
    [InlineData("19.Surfing")]
    [InlineData("20.SnowMan")]
    public void At_least_six_props_of_the_place_answer_a_tap_with_a_movement_and_a_sound(string scene)
    {
        List<string> props;
        using (var host = GameRig.At(scene)) props = Tappable(host);
        var alone = Alone(scene);
        var answering = props.Where(p => Answer(scene, p, alone) is (true, { Count: > 0 })).ToList();
        Assert.True(answering.Count >= 6, $"{scene}: only {string.Join(", ", answering)} of {string.Join(", ", props)}");
    }

    [Theory]
    [InlineData("16.IceSkating", "Canvas/BirdHouse", "Canvas/BirdHouse", "bird_")]
    [InlineData("16.IceSkating", "Canvas/Bird", "Canvas/Bird", "bird_")]
    [InlineData("16.IceSkating", "Canvas/Tree2", "Canvas/Tree2", "obj_snowpuff")]
    [InlineData("17.IceLand", "Canvas/Tree", "Canvas/Tree", "obj_snowpuff")]
    [InlineData("17.IceLand", "Canvas/Penguin", "Canvas/Penguin", "obj_penguin")]
    [InlineData("18.Underwater", "Canvas/Shell", "Canvas/Shell", "obj_bubbles")]
    [InlineData("18.Underwater", "Canvas/TreasureBox1", "Canvas/TreasureBox1", "obj_chest")]
    [InlineData("18.Underwater", "Canvas/Starfish", "Canvas/Starfish", "sparkle_2")]
    [InlineData("18.Underwater", "Canvas/Coral", "Canvas/Coral", "obj_bubbles")]
    [InlineData("19.Surfing", "Canvas/Lighthouse", "Canvas/Lighthouse/Beam", "obj_foghorn")]
    [InlineData("19.Surfing", "Canvas/Seagull", "Canvas/Seagull", "obj_seagull")]
    [InlineData("19.Surfing", "Canvas/Starfish", "Canvas/Starfish", "sparkle_2")]
    [InlineData("19.Surfing", "Canvas/Conch", "Canvas/Conch", "obj_bubbles")]
    [InlineData("19.Surfing", "Canvas/Crab", "Canvas/Crab", "obj_beachcrap")]
    [InlineData("20.SnowMan", "Canvas/Tree1", "Canvas/Tree1", "obj_snowpuff")]
    [InlineData("20.SnowMan", "Canvas/Tree2", "Canvas/Tree2", "obj_snowpuff")]
    [InlineData("20.SnowMan", "Canvas/BirdHouse", "Canvas/BirdHouse", "bird_")]
    [InlineData("20.SnowMan", "Canvas/Bird", "Canvas/Bird", "bird_")]
    public void A_new_prop_moves_and_sounds_once_at_a_tap_and_comes_to_rest(string scene, string path, string moving, string clip)
    {
        using var host = GameRig.At(scene);
        var mover = host.Obj(moving);
        string rest = Still(mover);
        var p = TapPoint(host, host.Obj(path));
        host.Sounds.Clear();
        host.Tap(p.X, p.Y);
        host.Seconds(0.2f);
        Assert.NotEqual(rest, Still(mover));
        Assert.Single(host.Played(), c => c.StartsWith(clip));
        host.Seconds(2.5f);
        Assert.Equal(rest, Still(mover));
        AssertNoErrors(host);
    }

    /// <summary>How an object is turned and stretched, and whether it shows (some props drift about while they rest).</summary>
    static string Still(SceneObject o) => $"{o.ActiveInHierarchy}:{o.LocalEulerAngles.Z:F2}:{o.LocalScale.X:F2},{o.LocalScale.Y:F2}";

    [Fact]
    public void The_clam_and_the_chest_open_on_their_bubbles_and_sparkles_and_close_again_while_the_sea_bubbles_on()
    {
        using var host = GameRig.At("18.Underwater");
        var shell = host.Obj("Canvas/Shell");
        var chest = host.Obj("Canvas/TreasureBox1");
        var pearl = host.Obj("Canvas/Shell/Pearl").GetComponent<ParticleEmitter>()!;
        var sparkles = Enumerable.Range(1, 4).Select(i => host.Obj($"Canvas/TreasureBox1/Sparkle{i}").GetComponent<ParticleEmitter>()!).ToList();
        var sea = new[] { "Canvas/Bubbles1", "Canvas/Bubbles2" }.Select(b => host.Obj(b).GetComponent<ParticleEmitter>()!).ToList();
        void TapOn(SceneObject o) { var p = TapPoint(host, o); host.Tap(p.X, p.Y); host.Seconds(0.6f); }

        host.Sounds.Clear();
        TapOn(shell);
        TapOn(chest);
        Assert.Equal(("clam_open", "chest_open"), (SpriteName(shell), SpriteName(chest)));
        Assert.True(pearl.IsPlaying && sparkles.All(s => s.IsPlaying));
        Assert.Equal(1, host.Played().Count(c => c == "obj_chest"));

        TapOn(shell);
        TapOn(chest);
        Assert.Equal(("clam_closed", "chest_closed"), (SpriteName(shell), SpriteName(chest)));
        Assert.False(pearl.IsPlaying || sparkles.Any(s => s.IsPlaying));
        Assert.Equal(1, host.Played().Count(c => c == "obj_chest"));      // it shuts without its chime
        Assert.Equal(2, host.Played().Count(c => c == "obj_bubbles"));    // the clam answers both taps
        Assert.True(sea.All(s => s.IsPlaying));
        AssertNoErrors(host);
    }
}
