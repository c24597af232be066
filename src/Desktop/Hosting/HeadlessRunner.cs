/*
 * Drives a session with a fixed time step and no drawing, so the run does not depend on the clock.
 * The finally block shuts the session down and prints the summary even when starting or a frame
 * throws.
 */
using Pebbleton.Desktop.Cli;

namespace Pebbleton.Desktop.Hosting;

/// <summary>Runs the game without a window: frames of 1/60 s as fast as possible, then a summary line.</summary>
public static class HeadlessRunner
{
    public const int DefaultFrames = 600;
    const float FrameTime = 1f / 60f;

    public static int Run(Options o, SessionSettings settings, TextWriter stdout)
    {
        var log = settings.Log;
        if (o.Screenshot is not null) log.Warning("--screenshot needs a window; ignored with --headless");
        var session = SessionFactory.Create(settings);
        int frames = o.Frames ?? DefaultFrames;
        int done = 0;
        try
        {
            session.Start();
            var spread = new MonkeySpread(o.Monkey, frames);
            for (int i = 0; i < frames; i++)
            {
                // Steps go in before their frame: 10 steps over 4 frames are fed as 2, 3, 2, 3.
                for (int k = spread.StepsAt(i); k > 0; k--) session.MonkeyStep();
                session.Frame(FrameTime, null);
                done++;
            }
        }
        finally
        {
            // Read before Shutdown, which may dispose the runtime.
            string scene = session.Runtime.Scenes.Active.Name;
            session.Shutdown();
            stdout.WriteLine($"summary: scene={scene} frames={done} errors={log.ErrorCount}");
        }
        return 0;
    }
}
