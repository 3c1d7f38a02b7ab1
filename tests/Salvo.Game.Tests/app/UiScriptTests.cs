/*
 * Tests the tap, dump-ui and screenshot commands, and the dump printed on exit, on a small menu
 * added to a running game. The constructor builds the menu and records each button click in a
 * list, which shows whether a tap arrived. Play parses script lines and attaches a ScriptPlayer,
 * which then advances only while a test steps the host. The dumps also contain the game's own
 * screens, so MenuLines filters them.
 */
using System.Numerics;
using Salvo.Game.App;
using Salvo.Game.App.Script;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Tests.App;

/// <summary>The UI commands of play scripts and the UI dump on exit, over a small menu built on top of the running game.</summary>
public sealed class UiScriptTests : IDisposable
{
    private readonly Scratch scratch = new();
    private readonly GameWorld world;
    private readonly List<string> clicks = new();

    public UiScriptTests()
    {
        world = GameWorld.Start(scratch.File("save"));
        // Above the game's own screens, so its taps reach the menu.
        var canvas = new GameObject("TestCanvas").AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var menu = new GameObject("Menu", canvas.Transform).AddComponent<RectTransform>();
        menu.SizeDelta = new Vector2(600, 400);
        // The object names form the paths that the scripts use, here Menu/BtnGo, with the label
        // below it at Menu/BtnGo/Label.
        var button = new GameObject("BtnGo", menu.Transform).AddComponent<RectTransform>();
        button.AnchoredPosition = new Vector2(0, 100);
        button.SizeDelta = new Vector2(300, 100);
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>().Clicked.AddListener(() => clicks.Add("go"));
        var label = new GameObject("Label", button.Transform).AddComponent<Text>();
        label.Value = "Go";
    }

    public void Dispose()
    {
        // The world goes first because its save folder lies inside the scratch folder.
        world.Dispose();
        scratch.Dispose();
    }

    /// <summary>
    /// A line that does not parse fails the test here, so a later Failure can only come from
    /// running the command.
    /// </summary>
    private ScriptPlayer Play(params string[] lines)
    {
        Assert.True(ScriptParser.TryParse(lines, out var commands, out var error), error);
        return new GameObject("Script").AddComponent(new ScriptPlayer(commands, Output));
    }

    private StringWriter Output { get; } = new();

    private static string[] MenuLines(string dump) =>
        dump.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("UI Menu", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_script_taps_elements_by_path_and_prints_the_UI()
    {
        var script = Play("tap Menu/BtnGo", "dump-ui", "tap Menu/BtnGo/Label");

        Assert.True(world.Host.StepUntil(() => script.Finished, 60));

        Assert.Null(script.Failure);
        // The second click comes from tapping the label, which has no listener of its own: the tap
        // reaches the button around it.
        Assert.Equal(["go", "go"], clicks);
        Assert.Equal(
            ["UI Menu panel", "UI Menu/BtnGo button tap=1", "UI Menu/BtnGo/Label text text=\"Go\""],
            MenuLines(Output.ToString()));
    }

    [Theory]
    [InlineData("tap Menu/BtnStop", "line 2: tap: no active UI element at Menu/BtnStop")]
    [InlineData("screenshot home.png", "line 2: screenshot: needs a window; this run is headless")]
    public void A_UI_command_that_cannot_run_stops_the_script_at_its_line(string line, string failure)
    {
        // The last line would click the button, so an empty click list proves that nothing runs
        // after the failing line.
        var script = Play("wait 1", line, "tap Menu/BtnGo");

        // A script that stops on a failure also counts as finished, so this wait succeeds and the
        // reason is read from Failure.
        Assert.True(world.Host.StepUntil(() => script.Finished, 60));

        Assert.Equal(failure, script.Failure);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_UI_dump_on_exit_follows_the_board()
    {
        Assert.True(CommandLine.TryParse(["--dump-board", "--dump-ui"], out var options, out var error), error);

        var output = new StringWriter();
        Assert.Equal(0, GameLaunch.Finish(world.Engine, options, output));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("BOARD level=1 ", lines[0]);
        Assert.Equal("R12", lines[13][..3]);
        Assert.Equal(["UI Menu panel", "UI Menu/BtnGo button tap=1", "UI Menu/BtnGo/Label text text=\"Go\""], MenuLines(string.Join('\n', lines[14..])));
    }
}
