using System.Numerics;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Hosting;

/// <summary>
/// Drives the whole game without a window for tests: load a scene, step frames, press/drag/release at canvas
/// points, press keys; read the log, the sounds asked for and the preferences.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(string? assetsDir = null, int seed = 1, ServiceSet? services = null,
        int screenWidth = 1920, int screenHeight = 1080, params System.Reflection.Assembly[] componentAssemblies)
    {
        Sounds = new RecordingAudioBackend();
        var options = new RuntimeOptions
        {
            AssetsDir = assetsDir ?? "",
            Seed = seed,
            Services = services ?? ServiceSet.CreateFakes(),
            Audio = Sounds,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            ComponentAssemblies = componentAssemblies,
        };
        Host = GameHost.Create(options);
    }

    public GameHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public RecordingAudioBackend Sounds { get; }
    public IPreferenceStore Prefs => Host.Services.Preferences;
    public Log Log => Runtime.Log;
    public int Errors => Runtime.Log.ErrorCount;
    public string ActiveScene => Runtime.Scenes.Active.Name;

    /// <summary>Loads a scene now and runs one frame so its behaviours start.</summary>
    public HeadlessHost Load(string scene)
    {
        if (!Runtime.Scenes.LoadNow(scene))
            throw new ArgumentException($"scene '{scene}' could not be loaded: {Log.Lines.LastOrDefault().Text}");
        Step();
        return this;
    }

    public void Step(int frames = 1, float dt = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) Host.Frame(dt);
    }

    /// <summary>Runs frames for about that many seconds.</summary>
    public void Seconds(float seconds, float dt = FrameSeconds) => Step((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    public void Press(float x, float y) { Runtime.Input.PointerDown(new Vector2(x, y)); Step(); }
    public void Drag(float x, float y) { Runtime.Input.PointerMove(new Vector2(x, y)); Step(); }
    public void Release(float x, float y) { Runtime.Input.PointerUp(new Vector2(x, y)); Step(); }
    public void Tap(float x, float y) { Press(x, y); Release(x, y); }

    /// <summary>Presses at one point, drags in steps to another and releases there.</summary>
    public void DragPath(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Drag(p.X, p.Y);
        }
        Release(to.X, to.Y);
    }

    public void Key(Key key) { Runtime.Input.KeyDown(key); Step(); }

    /// <summary>Clicks the button on the object at that path of the active scene (as a finger would).</summary>
    public void Click(string path)
    {
        var obj = Runtime.Scenes.Active.FindPath(path) ?? throw new ArgumentException($"no object '{path}'");
        var button = obj.GetComponent<Button>() ?? throw new ArgumentException($"'{path}' has no button");
        button.Click();
        Step();
    }

    /// <summary>Names of the clips played since the last clear, in order.</summary>
    public List<string> Played() => Sounds.Played.Select(p => p.Clip).ToList();

    /// <summary>Feeds seeded random pointer events, one per frame.</summary>
    public void RunMonkey(int events, int seed) => RunMonkey(new Monkey(seed), events);

    /// <summary>Feeds a monkey's next pointer events, one per frame (a run can go on where it stopped).</summary>
    public void RunMonkey(Monkey monkey, int events)
    {
        for (int i = 0; i < events; i++)
        {
            monkey.Next(Runtime.Input);
            Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
