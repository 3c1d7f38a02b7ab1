using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Salvo.Game.App;
using Salvo.Game.Scenes;
using Salvo.Platform.Core;
using Salvo.Platform.Hosting;
using Salvo.Platform.Input;
using Salvo.Platform.Links;
using Salvo.Platform.Logging;
using Salvo.Platform.Net;
using Salvo.Platform.Storage;

namespace Salvo.Desktop;

/// <summary>Runs the game in a desktop window: feeds input, runs frames, draws, and quits through the game's own path.</summary>
public static class DesktopHost
{
    private const int ScreenshotFramesWhenUnset = 30;

    /// <summary>
    /// Runs until the game quits, the window closes or <paramref name="stop"/> is asked; each ends through the game's quit path.
    /// The game watches <paramref name="folderLock"/>, the data folder's lock the program holds.
    /// </summary>
    /// <returns>
    /// 0 when the game ends normally, 1 when no window could open or a requested screenshot was not saved, 2 when the play
    /// script stopped at a command it could not carry out, and the code <paramref name="stop"/> asked for when it ended the run.
    /// </returns>
    public static int Run(LaunchOptions options, StopRequest stop, DataFolderLock? folderLock) => Run(options, stop, folderLock, null);

    /// <summary>As <see cref="Run(LaunchOptions, StopRequest, DataFolderLock)"/> without a lock, reporting boot and every frame's cost to <paramref name="probe"/>.</summary>
    public static int Run(LaunchOptions options, IFrameProbe? probe) => Run(options, new StopRequest(), null, probe);

    private static int Run(LaunchOptions options, StopRequest stop, DataFolderLock? folderLock, IFrameProbe? probe)
    {
        var startup = Stopwatch.StartNew();
        // A script ends the run itself, and the screenshot shows how it left the game.
        int? frameLimit = options.Frames ?? (options.Screenshot is null || options.Script is not null ? null : ScreenshotFramesWhenUnset);

        // The window library crashes rather than failing when it finds no display.
        using var display = DisplayCheck.Run();
        if (display.Problem is { } noDisplay) return NoWindow(noDisplay);
        // The pictures need no window, so they are painted while it opens.
        MainScene.PaintArtAhead();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, "Salvo");
        if (!Raylib.IsWindowReady()) return NoWindow("the window library could not create it");

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            Raylib.SetWindowMinSize(CommandLine.MinimumWindowWidth, CommandLine.MinimumWindowHeight);
            var fullscreen = new FullscreenToggle(options.Width, options.Height);
            if (options.Fullscreen) fullscreen.Toggle();

            var first = Viewport.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            using var engine = new Engine(GameLaunch.EngineOptionsFor(options, Math.Max(1, first.Width), Math.Max(1, first.Height), folderLock));
            // Attached before the scene starts, so its first sounds already reach the device.
            using var audio = AudioOutput.Open(engine.Logger);
            engine.Audio.Output = audio;
            // The UI lays text out with the real font's glyphs from its first mesh on.
            var fontFiles = FontFiles.Find(engine.Logger);
            using var glyphs = new GlyphAtlases(fontFiles, engine.Logger);
            engine.UI.Glyphs = glyphs;
            engine.Capture.IsAvailable = true;
            using var network = SystemNetworkWatch.Attach(engine.Network, engine.Logger);
            engine.Links.Launcher = SystemLinkLauncher.ForThisMachine(engine.Background, engine.Logger);
            engine.PictureDecoder = new RaylibPictureDecoder();
            GameLaunch.Boot(engine, options);
            probe?.Booted(engine);
            using var fonts = new FontSet(fontFiles, engine.Logger);
            using var textures = new TextureCache();
            var drawer = new WorldDrawer(textures, fonts);
            var ui = new UiDrawer(textures, glyphs, engine.Logger);
            using var input = new InputFeeder(engine.Logger);
            // Checked as the frame starts, so a scripted F11 toggles it as a real one does.
            engine.FrameStarting += () =>
            {
                if (engine.Input.WasKeyPressed(Key.F11)) fullscreen.Toggle();
            };

            int drawn = 0;
            bool paused = false, saved = true;
            while (!engine.HasQuit && !stop.IsAsked && !Raylib.WindowShouldClose())
            {
                // Asked for from the activity's UI thread; the window library only answers on this one.
                if (engine.Window.TakeMinimize()) Raylib.MinimizeWindow();
                int renderWidth = Raylib.GetRenderWidth(), renderHeight = Raylib.GetRenderHeight();
                var viewport = Viewport.Fit(renderWidth, renderHeight);

                bool hidden = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || viewport.IsEmpty;
                if (hidden != paused)
                {
                    paused = hidden;
                    engine.Pause(paused);
                }
                if (paused)
                {
                    // The music plays on while the window is away; the game itself waits.
                    PumpAudio(engine, audio, Raylib.GetFrameTime());
                    // Presenting nothing still polls the window's events, at the frame cap rather than a busy spin.
                    Raylib.BeginDrawing();
                    Raylib.EndDrawing();
                    continue;
                }

                engine.Screen = new ScreenSize(viewport.Width, viewport.Height);
                input.Feed(engine.Input, viewport, RenderScale(renderWidth, renderHeight));
                float frameTime = Raylib.GetFrameTime();
                long updateStart = Timestamp(probe);
                engine.Frame(frameTime);
                PumpAudio(engine, audio, frameTime);

                long drawStart = Timestamp(probe);
                Raylib.BeginDrawing();
                drawer.Draw(engine, viewport, renderWidth, renderHeight);
                ui.Draw(engine, viewport, renderHeight);
                if (engine.Capture.Take() is { } requested && !Screenshot.TrySave(requested, engine.Logger)) saved = false;
                bool last = ++drawn == frameLimit || (options.Script is not null && GameLaunch.IsOver(engine, options));
                if (last && options.Screenshot is { } path) saved = Screenshot.TrySave(path, engine.Logger);
                long presentStart = Timestamp(probe);
                Raylib.EndDrawing();
                probe?.Frame(drawStart - updateStart, presentStart - drawStart, Timestamp(probe) - presentStart);

                if (drawn == 1) ReportFirstFrame(engine.Logger, startup, options.ReportFirstFrame);
                else fonts.PrepareNextSize();
                if (last || probe is { Done: true }) break;
            }

            int code = GameLaunch.Finish(engine, options, Console.Out);
            return stop.ExitCode ?? (saved ? code : 1);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int NoWindow(string reason)
    {
        Console.Error.WriteLine($"Could not open a window: {reason}. --headless runs without one.");
        return 1;
    }

    // Without a probe the loop reads no clock.
    private static long Timestamp(IFrameProbe? probe) => probe is null ? 0 : Stopwatch.GetTimestamp();

    /// <summary>Moves the sources on by the real time that passed and hands the device their changes.</summary>
    private static void PumpAudio(Engine engine, AudioOutput? audio, float realSeconds)
    {
        engine.Audio.Advance(realSeconds);
        audio?.Pump();
    }

    /// <summary>Framebuffer pixels per window coordinate: the mouse comes in window coordinates, the viewport is in pixels.</summary>
    private static Vector2 RenderScale(int renderWidth, int renderHeight)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        return width > 0 && height > 0 ? new Vector2((float)renderWidth / width, (float)renderHeight / height) : Vector2.One;
    }

    private static void ReportFirstFrame(Logger log, Stopwatch sinceHostStart, bool toOutput)
    {
        long hostMs = sinceHostStart.ElapsedMilliseconds;
        using var process = Process.GetCurrentProcess();
        long processMs = (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
        log.Debug($"first frame after {hostMs} ms ({processMs} ms since the process started)");
        if (!toOutput) return;
        // Flushed at once: a timer outside stops at this line.
        Console.Out.WriteLine($"FIRST_FRAME process_ms={processMs}");
        Console.Out.Flush();
    }
}
