using Pebbleton.Engine;

namespace Pebbleton.Desktop.Hosting;

/// <summary>Makes the game session the program runs.</summary>
public static class SessionFactory
{
    /// <param name="demo">The built-in demo scene instead of the game.</param>
    /// <param name="screenReader">Reads the frame just drawn (the window's screen capture); none when headless.</param>
    public static IGameSession Create(RuntimeOptions game, bool demo = false, Func<ImageData?>? screenReader = null)
    {
        if (demo) return Demo(game);
        return new GameHostSession(game, screenReader);
    }

    public static IGameSession Demo(RuntimeOptions game)
    {
        return new RuntimeSession(game, new BuildList(new[] { DemoScene.Name }), new CodeSceneSource().Add(DemoScene.Name, DemoScene.Build));
    }
}
