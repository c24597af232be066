using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;

namespace Pebbleton.Desktop.Hosting;

/// <summary>A session over a bare runtime and a given scene source (used by tests and when no game content is wired).</summary>
public sealed class RuntimeSession : IGameSession
{
    readonly Monkey monkey;
    readonly string? startScene;

    public RuntimeSession(RuntimeOptions game, BuildList build, ISceneSource source)
    {
        Runtime = new Runtime(game with { Build = build, Source = source });
        monkey = new Monkey(game.Seed);
        startScene = game.StartScene;
    }

    public Runtime Runtime { get; }

    public void Start()
    {
        var scenes = Runtime.Scenes;
        // Null picks build index 0, "2" picks index 2, and text that is not an integer is taken as
        // a scene name.
        if (startScene is null) scenes.LoadScene(0);
        else if (int.TryParse(startScene, out int index)) scenes.LoadScene(index);
        else scenes.LoadScene(startScene);
        // One step with no elapsed time, before the first timed frame.
        Runtime.Step(0);
    }

    public void Frame(float dt, Action? draw) => Runtime.Step(dt, draw);
    public void MonkeyStep() => monkey.Next(Runtime.Input);
    public void Shutdown() => Runtime.Dispose();
}
