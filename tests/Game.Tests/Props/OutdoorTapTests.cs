using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Tests.Props;

/// <summary>The outdoor places' props answer a tap with a movement and a sound, through real taps on the real scenes.</summary>
public class OutdoorTapTests
{
    const float Watch = 1.5f;

    static SceneObject Obj(HeadlessHost host, string path) =>
        host.Runtime.Scenes.Active.FindPath(path) ?? throw new ArgumentException(path);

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
        foreach (var s in Tree(Obj(host, "Canvas")))
        {
            var m = s.WorldMatrix;
            sb.Append($"{m.M11:F2},{m.M12:F2},{m.M21:F2},{m.M22:F2},{m.M31:F1},{m.M32:F1},{s.Size.X:F0},{s.Size.Y:F0}|");
        }
        return sb.ToString();
    }

    /// <summary>What a tap on the prop did over the next seconds, beside the same seconds without it: whether anything
    /// moved otherwise, and the sounds played besides.</summary>
    static (bool moved, List<string> sounds) Answer(string scene, string path)
    {
        int frames = (int)(Watch * 60);
        var poses = new List<string>();
        List<string> quiet;
        using (var still = GameRig.At(scene))
        {
            still.Sounds.Clear();
            still.Step(2);
            for (int i = 0; i < frames; i++) { poses.Add(Pose(still)); still.Step(); }
            quiet = still.Played();
        }
        using var tapped = GameRig.At(scene);
        var p = TapPoint(tapped, Obj(tapped, path));
        tapped.Sounds.Clear();
        tapped.Tap(p.X, p.Y);
        bool moved = false;
        for (int i = 0; i < frames; i++) { moved |= poses[i] != Pose(tapped); tapped.Step(); }
        var extra = tapped.Played();
        foreach (var c in quiet) extra.Remove(c);
        Assert.True(tapped.Errors == 0, string.Join("\n", tapped.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3)));
        return (moved, extra);
    }

    public static IEnumerable<object[]> Probe()
    {
        foreach (var scene in new[] { "16.IceSkating", "17.IceLand", "18.Underwater", "19.Surfing", "20.SnowMan" })
        {
            using var host = GameRig.At(scene);
            foreach (var o in Obj(host, "Canvas").Children.SelectMany(Tree))
            {
                bool taps = o.ActiveInHierarchy && o.Components.Any(c => c.IsActiveAndEnabled &&
                    (c is Button { Interactable: true } || (c is Behaviour && c.GetType().GetMethod("OnPointerDown")?.DeclaringType == c.GetType())));
                if (taps) yield return new object[] { scene, o.Path };
            }
        }
    }

    static IEnumerable<SceneObject> Tree(SceneObject o) => new[] { o }.Concat(o.Children.SelectMany(Tree));

    [Theory]
    [MemberData(nameof(Probe))]
    public void Probe_each(string scene, string path)
    {
        var (moved, sounds) = Answer(scene, path);
        Assert.Fail($"{scene} {path} moved={moved} sounds={string.Join(",", sounds)}");
    }
}
