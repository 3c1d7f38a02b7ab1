using Salvo.Game.Ads.Sim;
using Salvo.Game.Analytics;
using Salvo.Game.App.Script;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Storage;
using Salvo.Platform.UI;

namespace Salvo.Game.App;

/// <summary>Starts the game on an engine and ends it, for the window and the headless run alike.</summary>
public static class GameLaunch
{
    /// <summary>The engine's options for a run of <paramref name="options"/>; <paramref name="folderLock"/> is the data folder's lock the program holds, if any.</summary>
    public static EngineOptions EngineOptionsFor(LaunchOptions options, int viewportWidth, int viewportHeight, DataFolderLock? folderLock = null) => new()
    {
        PackagedRoot = DataFolders.DefaultPackagedRoot(),
        WritableRoot = WritableRootFor(options),
        IsDevelopment = options.Dev,
        Seed = options.Seed,
        StartTime = options.Now,
        ScreenWidth = viewportWidth,
        ScreenHeight = viewportHeight,
        // Both hosts start after the program took the folder's lock.
        SweepLeftovers = true,
        FolderLock = folderLock,
    };

    /// <summary>The folder this run saves to: --data-dir, or the per-user default.</summary>
    public static string WritableRootFor(LaunchOptions options) =>
        options.DataDir is { } dir ? Path.GetFullPath(dir) : DataFolders.DefaultWritableRoot();

    /// <summary>
    /// Loads the splash scene (or, for a run the command line directs, the game scene) and, until an installation's install post has been delivered, sends it; a level or
    /// endless mode asked for on the command line opens once the session has started.
    /// </summary>
    public static void Boot(Engine engine, LaunchOptions options) => Boot(engine, options, Console.Out);

    /// <summary>As <see cref="Boot(Engine, LaunchOptions)"/>, printing a self-playing run's turns to <paramref name="output"/>.</summary>
    public static void Boot(Engine engine, LaunchOptions options, TextWriter output)
    {
        DataFolderWatch.Install(engine);
        if (options.Publisher is { } publisher)
        {
            ServerSettings.Use(engine, ServerSettings.Of(engine).WithPublisher(publisher));
            engine.Http.Expect(publisher);
        }
        GameScenes.Register(engine);
        if (options.ShowsSplash)
        {
            // The splash's decision asks for the promotional videos itself.
            engine.LoadScene(GameScenes.Splash);
        }
        else
        {
            engine.LoadScene(GameScenes.Main);
            GameCenter.VideoManager.GetVideo();
        }
        engine.FindSingleton<SimulatedAdNetwork>()?.Override(options.AdFill, options.AdSeconds);
        InstallReport.SendUntilDelivered(engine);
        if (options.Endless)
            new GameObject("LaunchEndless").AddComponent<OpenEndlessAtStart>();
        else if (options.Level is not null || options.Plays)
            new GameObject("LaunchLevel").AddComponent(new OpenLevelAtStart((options.Level ?? 1) - 1, start: options.Plays));
        // Clearing the data reloads the scene; a script that does it goes on in the new one.
        if (options.Script is { } script) new GameObject("LaunchScript") { KeepAcrossScenes = true }.AddComponent(new ScriptPlayer(script, output));
        if (!options.Plays) return;
        var player = new GameObject("LaunchPlayer");
        player.AddComponent(new PlayRecorder(output, options.DumpBoard));
        if (options.Shoot is { } angles) player.AddComponent(new ScriptedShooter(angles));
        else player.AddComponent<AutoPlayer>();
    }

    /// <summary>
    /// A self-playing run has nothing left to do: its script finished, the level ended, or the listed
    /// shots are fired and their turn is over. It looks only for the parts <paramref name="options"/>
    /// started: a search for a part that is not there walks every component, and this runs every frame.
    /// </summary>
    public static bool IsOver(Engine engine, LaunchOptions options)
    {
        if (options.Script is not null && engine.FindSingleton<ScriptPlayer>() is { Finished: true }) return true;
        if (options.Plays && engine.FindSingleton<PlayRecorder>() is { Finished: true }) return true;
        return options.Plays && options.Shoot is not null && engine.FindSingleton<ScriptedShooter>() is { Done: true }
            && engine.FindSingleton<GameManager>() is { } session
            && TurnReadiness.CanShoot(session, UIManager.Instance, InputManager.Instance);
    }

    /// <summary>Prints what the options ask for, makes sure this copy still holds its data folder, then runs the quit path (which saves the files).</summary>
    /// <returns>2 when the play script stopped at a command it could not carry out, otherwise 0.</returns>
    public static int Finish(Engine engine, LaunchOptions options, TextWriter output)
    {
        engine.MakeCurrent();
        string? scriptFailure = engine.FindSingleton<ScriptPlayer>()?.Failure;
        if (options.DumpBoard && engine.FindSingleton<GameManager>() is { } session && engine.FindSingleton<UIManager>() is { } screens)
        {
            output.WriteLine(BoardDump.Header(session, screens));
            output.Write(BoardDump.Rows(session));
        }
        if (options.DumpUi) UiDump.Write(engine.UI, output);
        DataFolderWatch.CheckNow(engine);
        engine.Quit();
        if (scriptFailure is null) return 0;
        Console.Error.WriteLine("script stopped at " + scriptFailure);
        return 2;
    }
}
