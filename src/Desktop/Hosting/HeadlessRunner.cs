using Pebbleton.Desktop.Cli;
using Pebbleton.Engine;
using Pebbleton.Engine.Hosting;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Desktop.Hosting;

/// <summary>
/// Runs the game without a window: frames of 1/60 s as fast as possible, then a summary line. A monkey run that
/// starts in a named scene keeps to it: when play leaves the scene it is loaded again, and the loose things lost
/// from the picture just before each leave count with those lost at the end.
/// </summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;
    /// <summary>Exit code of a run that ended with loose things outside the picture.</summary>
    public const int ExitLost = 4;
    const float FrameTime = 1f / 60f;

    public static int Run(Options o, TextWriter stdout)
    {
        if (o.Screenshot is not null) o.Game.Log.Warning("--screenshot needs a window; ignored with --headless");
        return Run(o, SessionFactory.Create(o.Game, o.Demo), stdout);
    }

    public static int Run(Options o, IGameSession session, TextWriter stdout)
    {
        var log = session.Runtime.Log;
        int frames = o.Frames ?? DefaultFrames;
        int done = 0, lost = 0;
        bool finished = false;
        try
        {
            session.Start();
            var scenes = session.Runtime.Scenes;
            string? stay = o.Monkey > 0 && o.Game.StartScene is not null ? scenes.Active.Name : null;
            int lostNow = 0;
            var spread = new MonkeySpread(o.Monkey, frames);
            for (int i = 0; i < frames; i++)
            {
                for (int k = spread.StepsAt(i); k > 0; k--) session.MonkeyStep();
                session.Frame(FrameTime, null);
                done++;
                if (stay is null) continue;
                if (scenes.Active.Name != stay)
                {
                    lost += lostNow;
                    scenes.LoadNow(stay);
                }
                lostNow = Picture.CountLost(session.Runtime);
            }
            lost += Picture.CountLost(session.Runtime);
            finished = true;
        }
        finally
        {
            string scene = session.Runtime.Scenes.Active.Name;
            session.Shutdown();
            stdout.WriteLine(GameHost.SummaryLine(scene, done, log.ErrorCount, lost));
        }
        return finished && lost > 0 ? ExitLost : 0;
    }
}
