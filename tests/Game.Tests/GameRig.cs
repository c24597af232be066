using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Services;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Tests;

/// <summary>The real game on the real scene files, headless, as a fresh process would start it.</summary>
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
}
