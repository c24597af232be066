using System.Diagnostics;
using Pebbleton.Desktop.Audio;
using Pebbleton.Desktop.Cli;
using Pebbleton.Desktop.Hosting;
using Pebbleton.Desktop.Render;
using Pebbleton.Engine;
using Raylib_cs;

namespace Pebbleton.Desktop.Window;

/// <summary>The game in a window: letterboxed drawing, the mouse as the finger, sound, full screen, mute, capture.</summary>
public sealed class WindowRunner
{
    readonly Options options;
    readonly Log log;
    readonly IGameSession session;
    readonly SceneRenderer renderer;
    readonly InputBridge input = new();
    readonly Action draw;
    readonly string assetsDir;
    Letterbox box;
    readonly PictureShake shake = new();
    bool drawn;
    Task<byte[]>? icon;

    WindowRunner(Options options, Log log, IGameSession session, SceneRenderer renderer, string assetsDir)
    {
        this.assetsDir = assetsDir;
        this.options = options;
        this.log = log;
        this.session = session;
        this.renderer = renderer;
        draw = Draw;
    }

    /// <summary>Pixels of the drawn frame for the game (served after drawing).</summary>
    public static ScreenCapture Capture { get; } = new();

    /// <summary>Time from process start to the first frame on screen, once drawn.</summary>
    public static TimeSpan? FirstFrameAfter { get; private set; }

    public static int Run(Options o)
    {
        var settings = o.Game;
        var log = settings.Log;
        var clock = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window opens as soon as it can; what needs no window runs beside it on workers: the glyphs, the sound
        // device, the game with its first scene and the pictures that scene shows.
        var font = SceneRenderer.PrepareFont(settings.AssetsDir);
        // On a first start nothing is rasterized yet and the first scene's pictures need the SVG library: it starts
        // now, making the window icon. Otherwise the icon waits for the first frame.
        var icon = RasterStore.HasKept(settings.CacheDir) ? null : WindowIcon.Prepare(settings.AssetsDir);
        RaylibAudioBackend? audio = null;
        SceneRenderer? renderer = null;
        IGameSession? session = null;
        Task<(IGameSession, SceneRenderer, long)>? making = null;
        Task<SceneRenderer>? rendererMade = null;
        bool windowOpen = false;
        try
        {
            audio = new RaylibAudioBackend(log);
            var game = settings with { ScreenWidth = o.WindowWidth, ScreenHeight = o.WindowHeight, Audio = audio };
            rendererMade = Task.Run(() => new SceneRenderer(settings.AssetsDir, log, font, settings.CacheDir));
            making = Task.Run(() =>
            {
                var s = SessionFactory.Create(game, o.Demo, ReadScreen);
                SceneRenderer r;
                try
                {
                    s.Start();
                    StartSteps.Mark("first scene loaded");
                    r = rendererMade.GetAwaiter().GetResult();
                    r.Prewarm(s.Runtime, new Letterbox(o.WindowWidth, o.WindowHeight));
                }
                catch
                {
                    s.Shutdown();
                    throw;
                }
                StartSteps.Mark("first scene's pictures ready");
                return (s, r, clock.ElapsedMilliseconds);
            });

            StartSteps.Mark("window opening");
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(o.WindowWidth, o.WindowHeight, "Pebbleton");
            if (!Raylib.IsWindowReady())
            {
                log.Error("the window could not be opened (no OpenGL 3.3 context?)");
                return Program.ExitFailure;
            }
            windowOpen = true;
            StartSteps.Mark("window open");
            Platform.X11Display.Release();
            var windowMs = clock.ElapsedMilliseconds;
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            Rlgl.DisableBackfaceCulling();
            Raylib.SetTargetFPS(o.Fps);
            // While the first scene is still loading, the glyphs go up to the GPU, and a clear quad is drawn once so the
            // driver makes its shaders now rather than in the first frame.
            if (!making.IsCompleted && rendererMade.IsCompletedSuccessfully)
            {
                var early = rendererMade.Result;
                early.UploadFont();
                StartSteps.Mark("glyphs up");
                if (!making.IsCompleted && early.Font is { } glyphs) WarmUpDrawing(glyphs.Texture);
            }
            long readyMs;
            (session, renderer, readyMs) = making.GetAwaiter().GetResult();
            StartSteps.Mark("first scene ready");
            log.Info($"window open at {windowMs} ms, first scene ready at {readyMs} ms");
            return new WindowRunner(o, log, session, renderer, settings.AssetsDir) { icon = icon }.Loop(audio);
        }
        finally
        {
            // A game made on the worker is shut down even when the window never opened.
            if (session is null && making is { } m)
            {
                try { m.Wait(); } catch (AggregateException) { }
                if (m.IsCompletedSuccessfully) (session, renderer, _) = m.Result;
            }
            if (renderer is null && rendererMade is { IsCompletedSuccessfully: true } made) renderer = made.Result;
            session?.Shutdown();
            if (windowOpen) renderer?.Dispose();
            audio?.Dispose();
            if (windowOpen) Raylib.CloseWindow();
        }
    }

    int Loop(RaylibAudioBackend audio)
    {
        int mainThread = Environment.CurrentManagedThreadId;
        var rt = session.Runtime;
        var spread = new MonkeySpread(options.Monkey, options.Frames);
        int frame = 0;
        bool saved = false;
        while (!Raylib.WindowShouldClose() && !rt.QuitRequested)
        {
            if (options.Frames is { } limit && frame >= limit) break;
            box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            rt.ScreenWidth = box.WindowWidth;
            rt.ScreenHeight = box.WindowHeight;
            input.Feed(rt.Input, box);
            if (input.FullScreenPressed) Raylib.ToggleBorderlessWindowed();
            if (input.MutePressed)
            {
                rt.Audio.Muted = !rt.Audio.Muted;
                log.Info(rt.Audio.Muted ? "sound off" : "sound on");
            }
            for (int k = spread.StepsAt(frame); k > 0; k--) session.MonkeyStep();

            float dt = frame == 0 ? 1f / 60f : Raylib.GetFrameTime();
            var still = box;
            Raylib.BeginDrawing();
            drawn = false;
            // only the drawing shakes: the pointer was read from the still picture
            box = still.Shifted(shake.Offset(rt.Services?.Vibration, dt, still.Scale));
            session.Frame(dt, draw);
            if (!drawn) Draw();
            box = still;
            bool last = options.Frames is { } n && frame + 1 >= n;
            if (last && options.Screenshot is { } shot) saved = Save(shot);
            if (frame == 0) StartSteps.Mark("first frame drawn");
            Raylib.EndDrawing();
            drawnThisFrame = false;
            audio.Pump();
            if (frame == 0)
            {
                // read from the picture cache when a start before kept it there; a first start made it already
                if (icon is null) icon = WindowIcon.FromStore(renderer.Atlas.Store, assetsDir);
                else WindowIcon.Keep(renderer.Atlas.Store, assetsDir);
            }
            if (icon is { IsCompleted: true } made)
            {
                // Set once it is ready, after the first frames rather than before them.
                icon = null;
                if (made.IsCompletedSuccessfully) WindowIcon.Apply(made.Result);
                else log.Warning($"no window icon: {made.Exception?.InnerException?.Message}");
            }
            if (frame == 0)
            {
                StartSteps.Mark("first frame on screen");
                FirstFrameAfter = DateTime.Now - Process.GetCurrentProcess().StartTime;
                log.Info($"first frame on screen {FirstFrameAfter.Value.TotalMilliseconds:0} ms after start");
                // the start's list of compiled methods ends here (written by a worker, not in this frame)
                ThreadPool.UnsafeQueueUserWorkItem(_ => StartupJit.Stop(), null);
                if (log.VerboseOn) log.Verbose($"start steps (ms after process start): {StartSteps.Summary(FirstFrameAfter.Value, mainThread)}");
            }
            frame++;
        }
        if (options.Screenshot is { } file && !saved)
        {
            // Closed by the user: draw the picture once more to capture it.
            box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Draw();
            Save(file);
            Raylib.EndDrawing();
        }
        log.Info($"window closed after {frame} frames; peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        return Program.ExitOk;
    }

    /// <summary>A fully clear quad, blended as pictures are (it leaves the back buffer as it was).</summary>
    static void WarmUpDrawing(uint texture)
    {
        var at = System.Numerics.Vector2.Zero;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        QuadDrawer.Quad(texture, at, new(0, 4), new(4, 4), new(4, 0), at, at, at, at, new Tint(0, 0, 0, 0));
        Raylib.EndBlendMode();   // draws the batch
    }

    /// <summary>
    /// Static because ReadScreen is handed to the session's settings before a WindowRunner exists.
    /// </summary>
    static bool drawnThisFrame;

    /// <summary>The game's screen capture: the pixels of the frame just drawn (call after drawing, before the frame ends).</summary>
    static ImageData? ReadScreen() => drawnThisFrame ? ScreenCapture.Capture() : null;

    bool Save(string file)
    {
        bool ok = ScreenCapture.SavePng(file);
        if (ok) log.Info($"screenshot saved: {Path.GetFullPath(file)}");
        else log.Error($"screenshot could not be saved: {file}");
        return ok;
    }

    void Draw()
    {
        drawn = true;
        renderer.Draw(session.Runtime, box);
        drawnThisFrame = true;
        Capture.AfterDraw(log);
        ToastOverlay.Draw(session.Runtime.Services?.Toast, box);
    }
}
