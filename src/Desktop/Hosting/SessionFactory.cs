using Pebbleton.Engine;

namespace Pebbleton.Desktop.Hosting;

/// <summary>Makes the game session the program runs.</summary>
public static class SessionFactory
{
    /// <summary>Tests and benchmarks can swap in their own session maker.</summary>
    public static Func<SessionSettings, IGameSession>? Override { get; set; }

    public static IGameSession Create(SessionSettings settings)
    {
        if (Override is { } make) return make(settings);
        if (settings.Demo) return Demo(settings);
        return new GameHostSession(settings);
    }

    public static IGameSession Demo(SessionSettings settings)
    {
        return new RuntimeSession(settings, new BuildList(new[] { DemoScene.Name }), new CodeSceneSource().Add(DemoScene.Name, DemoScene.Build));
    }
}
