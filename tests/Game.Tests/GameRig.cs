global using static Pebbleton.Game.Tests.GameRig;
global using System.Numerics;
global using Pebbleton.Engine;
global using Pebbleton.Engine.Hosting;
global using Pebbleton.Engine.Physics;
global using Pebbleton.Engine.Visuals;
global using Pebbleton.Engine.Services;
global using Pebbleton.Game.Town.Characters;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests;

/// <summary>
/// The real game on the real scene files, headless, as a fresh process would start it; and the ways a test finds
/// things in the scene and handles them as a finger does, through the real pointer path.
/// </summary>
public static class GameRig
{
    public static HeadlessHost Start(ServiceSet? services = null, int width = 1920, int height = 1080, int seed = 1)
    {
        ClassWideState.ResetAll();
        return new HeadlessHost(null, seed, services, width, height, typeof(SoundManager).Assembly);
    }

    /// <summary>Starts at a scene, passing through the splash first so the surviving objects exist as in a real run.</summary>
    public static HeadlessHost At(string scene, ServiceSet? services = null)
    {
        var host = Start(services);
        host.Load("0.Splash");
        if (scene != "0.Splash") host.Load(scene);
        return host;
    }

    /// <summary>The fake services, over a given preference store when there is one.</summary>
    public static ServiceSet Fakes(IPreferenceStore? prefs = null)
    {
        var services = ServiceSet.CreateFakes();
        if (prefs is not null) services.Preferences = prefs;
        return services;
    }

    // ---- finding things

    /// <summary>An object of the active scene by its path; a missing one fails the test by name.</summary>
    public static SceneObject Obj(this HeadlessHost host, string path) =>
        host.Runtime.Scenes.Active.FindPath(path) ?? throw new ArgumentException(path);

    /// <summary>A component of the active object with that name.</summary>
    public static T Character<T>(this HeadlessHost host, string name) where T : Component =>
        host.Runtime.Find(name)!.GetComponent<T>()!;

    public static PebbletonCharacters Char(this HeadlessHost host, string name) => host.Character<PebbletonCharacters>(name);

    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>An object's world position on the canvas, where a finger touches it.</summary>
    public static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    /// <summary>The world centre of an object's own box area.</summary>
    public static Vector2 AreaCentre(SceneObject o) => Vector2.Transform(o.GetComponent<BoxArea>()!.Offset, o.WorldMatrix);

    /// <summary>The name of the sprite an object's image shows.</summary>
    public static string SpriteName(SceneObject o) => o.GetComponent<Image>()!.Sprite!.Name;

    // ---- the finger

    public static void Tap(this HeadlessHost host, Vector2 p) => host.Tap(p.X, p.Y);

    /// <summary>Taps an object at its position, nudged by an offset.</summary>
    public static void TapOn(this HeadlessHost host, SceneObject o, Vector2 nudge = default) => host.Tap(At(o) + nudge);

    public static void TapOn(this HeadlessHost host, string path, Vector2 nudge = default) => host.TapOn(host.Obj(path), nudge);

    /// <summary>Opens a tab of the character panel.</summary>
    public static void OpenTab(this HeadlessHost host, string tab) => host.TapOn("CharacterPanel/Tabs/" + tab);

    /// <summary>Picks the object up where it is (plus a grip offset), carries it to a point, lets go and lets it settle.</summary>
    public static void Carry(this HeadlessHost host, SceneObject o, Vector2 to, int settle = 10, Vector2 grip = default)
    {
        host.DragPath(At(o) + grip, to, 12);
        host.Step(settle);
    }

    /// <summary>Presses at a point and brings the finger in steps to another, keeping it down.</summary>
    public static void Hold(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 12)
    {
        host.Press(from.X, from.Y);
        host.MoveFinger(from, to, steps);
    }

    /// <summary>Moves the finger, already down, from a point to another in steps, a frame each.</summary>
    public static void MoveFinger(this HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            host.Drag(p.X, p.Y);
        }
    }

    /// <summary>Presses on the object and carries it in steps to a point, the finger still down.</summary>
    public static void Hold(this HeadlessHost host, SceneObject o, Vector2 to, int steps = 12) => host.Hold(At(o), to, steps);

    /// <summary>Stays in the scene whatever the finger hits.</summary>
    public static void StayHere(this HeadlessHost host)
    {
        host.Obj("HomeButton").SetActive(false);
        host.Obj("Back").SetActive(false);
    }

    // ---- what the game said

    /// <summary>How many log lines read exactly so.</summary>
    public static int Lines(this HeadlessHost host, string text) => host.Log.Lines.Count(l => l.Text == text);

    public static void AssertNoErrors(HeadlessHost host) =>
        Assert.True(host.Errors == 0, string.Join("\n", host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(5)));

    // ---- free play

    /// <summary>Random play in the scene: no errors, still in the scene, and everything in the picture.</summary>
    public static void MonkeyPlays(string scene, int events, int seed)
    {
        using var host = At(scene);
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
        loose.AddRange(host.Runtime.FindObjectsOfType<PebbletonCharacters>().Select(c => c.Object)
            .Where(o => !o.Path.Contains("/Content/")));
        foreach (var o in loose.Where(o => o.ActiveInHierarchy))
        {
            Assert.True(o.Position.X is >= -960f and <= 960f && o.Position.Y is >= -540f and <= 540f,
                $"{o.Path} at {o.Position}");
        }
    }
}
