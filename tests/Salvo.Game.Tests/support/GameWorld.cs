using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Scenes;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Hosting;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.Support;

/// <summary>
/// The real game on a headless host, over a packaged folder of the test's own making (or the
/// shipped data) and a fresh writable folder.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public static string ShippedData => Path.Combine(AppContext.BaseDirectory, "data");

    private GameWorld(string packagedRoot, string writableRoot, bool dev, IClock? clock, bool cosmetics, bool logToFile)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            PackagedRoot = packagedRoot,
            WritableRoot = writableRoot,
            IsDevelopment = dev,
            Clock = clock,
            LogToConsole = false,
            LogToFile = logToFile,
            Cosmetics = cosmetics,
        });
        GameScenes.Register(Engine);
        Engine.LoadScene(GameScenes.Main);
        Host.Step();
    }

    /// <summary>
    /// Boots the game; <paramref name="packagedRoot"/> defaults to the shipped data and <paramref name="clock"/> to the machine's.
    /// The log stays in memory unless <paramref name="logToFile"/> asks for the game's log file too.
    /// </summary>
    public static GameWorld Start(string writableRoot, string? packagedRoot = null, bool dev = false, IClock? clock = null, bool cosmetics = true, bool logToFile = false) =>
        new(packagedRoot ?? ShippedData, writableRoot, dev, clock, cosmetics, logToFile);

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public GameManager Session => GameManager.Instance;
    public UIManager Screens => UIManager.Instance;
    public ShellBalance Wallet => Session.Wallet ?? throw new InvalidOperationException("The scene has no wallet.");
    public InputManager Input => InputManager.Instance;

    public bool Logged(string message) => Engine.Logger.Contains(message);

    public int LogLinesContaining(string text) => Engine.Logger.RecentLines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Opens a level as the level selection does.</summary>
    public void Open(int levelIndex)
    {
        Engine.MakeCurrent();
        Session.ClearLevel();
        Session.LoadLevelBlockData(levelIndex);
        Screens.LoadLevelUI(levelIndex);
        Session.LoadLevel(levelIndex);
    }

    /// <summary>Presses <paramref name="key"/> for one frame and lets it go.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.SetKey(key, true, pressedSinceLastFrame: true);
        Host.Step();
        Engine.Input.SetKey(key, false);
    }

    public Block? BlockAt(int row, int column) => Session.BlockAt(row, column);

    /// <summary>Board row <paramref name="row"/> as "type/count" cells, "." for an empty one.</summary>
    public string Cells(int row) =>
        string.Join(' ', Enumerable.Range(0, Session.SceneWidth).Select(c => BlockAt(row, c) is { } b ? $"{(int)b.BlockType}/{b.count}" : "."));

    public void Dispose() => Host.Dispose();
}
