using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.Tests.BeachScene;

/// <summary>Finding things in the outdoor scenes and handling them as a finger does.</summary>
public static class OutdoorRig
{
    public static SceneObject Obj(this HeadlessHost host, string path) =>
        host.Runtime.Scenes.Active.FindPath(path) ?? throw new ArgumentException(path);

    public static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    /// <summary>The world centre of an object's own box area.</summary>
    public static Vector2 AreaCentre(SceneObject o) => Vector2.Transform(o.GetComponent<BoxArea>()!.Offset, o.WorldMatrix);

    public static void TapOn(this HeadlessHost host, string path)
    {
        var p = At(host.Obj(path));
        host.Tap(p.X, p.Y);
    }

    /// <summary>Picks the object up where it is, carries it to a point and lets go there.</summary>
    public static void Carry(this HeadlessHost host, SceneObject o, Vector2 to, int settle = 10)
    {
        host.DragPath(At(o), to, 12);
        host.Step(settle);
    }

    /// <summary>Stays in the scene whatever the finger hits.</summary>
    public static void StayHere(this HeadlessHost host)
    {
        host.Obj("HomeButton").SetActive(false);
        host.Obj("Back").SetActive(false);
    }

    public static void AssertNoErrors(HeadlessHost host) =>
        Assert.True(host.Errors == 0, string.Join("\n", host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3)));

    /// <summary>Random play in the scene: no errors, still in the scene, and everything in the picture.</summary>
    public static void MonkeyPlays(string scene, int events, int seed)
    {
        using var host = GameRig.At(scene);
        host.StayHere();
        host.RunMonkey(events, seed);
        host.Seconds(3f);
        Assert.Equal(scene, host.ActiveScene);
        AssertNoErrors(host);
        AssertAllInSight(host);
    }

    /// <summary>Every loose thing, and every character out of the panel, is in the picture.</summary>
    public static void AssertAllInSight(HeadlessHost host)
    {
        var items = host.Obj("Items");
        var loose = items.Children.ToList();
        loose.AddRange(host.Runtime.FindObjectsOfType<Pebbleton.Game.Town.Characters.PebbletonCharacters>().Select(c => c.Object)
            .Where(o => !o.Path.Contains("/Content/")));
        foreach (var o in loose.Where(o => o.ActiveInHierarchy))
        {
            Assert.True(o.Position.X is >= -960f and <= 960f && o.Position.Y is >= -540f and <= 540f,
                $"{o.Path} at {o.Position}");
        }
    }
}
