/*
 * Gives the engine tests a runtime driven by hand, and small behaviours that note what the engine
 * calls on them. A test makes a rig, adds scene builders to Source or objects through Root, moves
 * time on with Frames, and disposes the rig, which disposes the runtime. Time moves by the dt
 * given to Step, so results do not hang on the speed of the machine.
 */
using System.Numerics;
using Pebbleton.Engine;

namespace Pebbleton.Engine.Tests.Core;

/// <summary>A runtime with two code-built scenes, and helpers to make objects.</summary>
public sealed class TestRig : IDisposable
{
    public readonly Runtime Rt;
    public readonly CodeSceneSource Source = new();
    public readonly List<string> Journal = new();

    public TestRig(params string[] scenes)
    {
        // A scene's place in this list is its build index: with Zero, One and Two, index 2 is Two.
        var build = new BuildList(scenes.Length > 0 ? scenes : new[] { "A", "B" });
        Rt = new Runtime(new RuntimeOptions { Build = build, Source = Source });
    }

    public SceneObject Root(string name, params Component[] components)
    {
        var o = new SceneObject(name);
        // Components go on before the object joins the active scene, so they enter it together,
        // with the fields the caller has set.
        foreach (var c in components) o.AttachComponent(c);
        Rt.Scenes.Active.AddRoot(o);
        return o;
    }

    public void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Rt.Step(dt);
    }

    /// <summary>The finger goes down, moves or comes up at a point, and a frame runs.</summary>
    public void Press(float x, float y) { Rt.Input.PointerDown(new Vector2(x, y)); Frames(1); }
    public void Move(float x, float y) { Rt.Input.PointerMove(new Vector2(x, y)); Frames(1); }
    public void Release(float x, float y) { Rt.Input.PointerUp(new Vector2(x, y)); Frames(1); }

    public void Dispose() => Rt.Dispose();
}

/// <summary>Writes every lifecycle call into a journal.</summary>
public class Recorder : Behaviour
{
    public List<string>? Journal;
    public string Label = "";

    /// <summary>
    /// With no journal nothing is written, and the text is not even built, since ?. skips its
    /// argument.
    /// </summary>
    void Note(string what) => Journal?.Add($"{Label}.{what}");
    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}

public class Thrower : Behaviour
{
    public int Calls;
    /// <summary>
    /// Counts before it throws, so Calls tells how often Update was tried.
    /// </summary>
    public override void Update() { Calls++; throw new InvalidOperationException("boom"); }
}

public class Counter : Behaviour
{
    public int Updates, Hits;
    public float LastArg;
    public SceneObject? Link;
    public List<SceneObject> Links = new();
    public override void Update() => Updates++;
    public void Hit() => Hits++;
    public void HitWith(float v) { Hits++; LastArg = v; }
}

public class Pressable : Behaviour
{
    public List<string> Events = new();
    public override void OnPointerDown() => Events.Add("down");
    public override void OnPointerDrag() => Events.Add("drag");
    public override void OnPointerUp() => Events.Add("up");
}

public static class V
{
    public static Vector2 P(float x, float y) => new(x, y);
}
