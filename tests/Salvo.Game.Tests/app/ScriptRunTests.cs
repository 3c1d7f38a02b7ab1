/*
 * Runs play scripts against the game and checks exit codes, board dumps and failure messages. Most
 * tests go through Run, which takes the whole command-line path from a script file to the printed
 * output. The two revive tests need a prepared board, so they build a GameWorld, attach a
 * ScriptPlayer to it and step the host until the script has finished. The last tests stop at the
 * command line, which must refuse an unusable script before any game starts.
 */
using Salvo.Game.App;
using Salvo.Game.App.Script;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Game.Tests.Support;
using Salvo.Platform.Core;
using Salvo.Platform.Tests.Storage;

namespace Salvo.Game.Tests.App;

/// <summary>Play scripts run by the command line on the shipped levels.</summary>
public sealed class ScriptRunTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Unlike a bad argument, a non-zero exit code does not fail the test here but is returned,
    /// because some tests expect it.
    /// </summary>
    private (int Code, string Output) Run(string script, params string[] args)
    {
        scratch.Write("play.txt", script);
        Assert.True(CommandLine.TryParse(["--headless", "--data-dir", scratch.File("data"), "--seed", "3", "--script", scratch.File("play.txt"), .. args], out var options, out var error), error);
        var output = new StringWriter();
        int code = HeadlessRun.Run(options, output);
        return (code, output.ToString());
    }

    // A refused command is reported on the error stream, which the run writes to the console.
    private (int Code, string Output, string Errors) RunReadingErrors(string script)
    {
        var error = new StringWriter();
        // The error stream belongs to the whole process, so the finally block must put it back
        // even when an assertion in Run throws.
        var saved = Console.Error;
        Console.SetError(error);
        try
        {
            var (code, output) = Run(script);
            return (code, output, error.ToString());
        }
        finally
        {
            Console.SetError(saved);
        }
    }

    [Fact]
    public void Shots_and_dumps_run_in_order_and_the_run_ends_after_the_last_command()
    {
        var (code, output) = Run("shoot 80\ndump-board\nshoot 100\n", "--dump-board");

        Assert.Equal(0, code);
        // One header comes from the dump-board line between the shots and the other from the
        // --dump-board flag after the last command. They must differ because the second shot lies
        // between them.
        var headers = output.Split('\n').Where(l => l.StartsWith("BOARD ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, headers.Length);
        Assert.All(headers, h => Assert.StartsWith("BOARD level=1 state=", h));
        Assert.NotEqual(headers[0], headers[1]);
    }

    [Fact]
    public void A_script_that_clears_the_data_goes_on_in_the_reloaded_game()
    {
        // The preferences must be on disk before the run starts, since the script's first tap
        // already expects the sign-in card of the home screen.
        scratch.Write("data/preferences.json", $$"""{ "ints": { "{{SetInfo.GameTime}}": 2 } }""");

        var (code, output) = Run("tap SignInView/Card/BtnClose\ntap UIMain/BtnSetting\ntap UISetting/Card/BtnEmptyData\ntap UISetting/Empty/Card/BtnConfirm\nwait 5\ndump-board\n");

        Assert.Equal(0, code);
        // The dump comes after the data was cleared, so it also proves that the remaining commands
        // still ran, now on level 1.
        Assert.StartsWith("BOARD level=1 state=playing ", output);
    }

    [Fact]
    public void A_shot_undone_in_flight_leaves_the_board_as_before_it()
    {
        var (_, undone) = Run("dump-board\nfire 80\nwait 30\nundo\nwait 120\ndump-board\n");
        // Splitting at the header word leaves one entry per dump, each starting with the rest of
        // its header line and followed by the board rows.
        var dumps = undone.Split("BOARD ", StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(2, dumps.Length);
        Assert.Contains(" score=0 ", dumps[1]);
        Assert.Contains(" shells=300\n", dumps[0]);
        // The undo costs 50 shells, taking the balance from 300 to 250.
        Assert.Contains(" shells=250\n", dumps[1]);
        // Only the text from the first line break on is compared, since the header lines differ in
        // their shells.
        Assert.Equal(dumps[0][dumps[0].IndexOf('\n')..], dumps[1][dumps[1].IndexOf('\n')..]);
    }

    [Theory]
    [InlineData("revive\n", "line 1: revive: the level is not lost")]
    [InlineData("wait 5\nrecall\n", "line 2: recall: no volley is in flight")]
    [InlineData("fire 80\nprop 1\n", "line 2: prop: the power-up bar shows only while aiming")]
    public void A_command_the_game_cannot_carry_out_stops_the_run_with_exit_code_2(string script, string failure)
    {
        var (code, _, errors) = RunReadingErrors(script);

        Assert.Equal(2, code);
        Assert.Contains(failure, errors);
    }

    [Fact]
    public void A_scripted_power_up_presses_the_bar_button_so_an_empty_stock_costs_shells_and_a_used_button_refuses()
    {
        var (code, output, errors) = RunReadingErrors("prop 4\ndump-board\nprop 4\n");

        Assert.Equal(2, code);
        Assert.Contains(" props=0,0,0,0,0 shells=200\n", output);
        Assert.Contains("line 3: prop: the power-up button is not tappable now", errors);
    }

    [Fact]
    public void A_lost_level_revived_by_the_script_plays_on()
    {
        PackagedData.WriteTo(scratch);
        scratch.Write("pkg/Map/mapdata2.txt", LevelText.File(2, LevelText.Board("6/99 . . . . . . . . . .")));
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Open(1);
        world.Screens.OnClickStartLevel();
        // The spawned block waits one row above row 12, so the first volley's end can push it down
        // and lose the level. The revive command would fail on a level that is not lost, so a null
        // Failure below confirms the loss.
        world.Session.SpawnBlock(new BlockData(1, 50), 11, 10);
        Assert.True(ScriptParser.TryParse(["shoot 60", "wait 60", "revive", "shoot 120", "dump-board"], out var commands, out var error), error);
        var output = new StringWriter();
        var script = new GameObject("Script").AddComponent(new ScriptPlayer(commands, output));

        // The limit of 3600 steps turns a script that never finishes into a failed assertion.
        Assert.True(world.Host.StepUntil(() => script.Finished, 60 * 60));

        Assert.Null(script.Failure);
        Assert.StartsWith("BOARD level=2 state=playing ", output.ToString());
        Assert.Equal(1, world.Session.ContinueTimes);
        // The price is the one for zero earlier revives, as this is the first.
        Assert.Equal(SetInfo.DefaultShells - LevelResult.RevivePrice(0), world.Wallet.Balance);
        // The revive must have cleared the block that reached row 12.
        Assert.Null(world.BlockAt(12, 10));
    }

    [Fact]
    public void A_scripted_revive_presses_the_lose_panels_button_and_fails_once_the_offer_was_declined()
    {
        PackagedData.WriteTo(scratch);
        using var world = GameWorld.Start(scratch.File("save"), scratch.File("pkg"));
        world.Engine.MakeCurrent();
        world.Screens.LoadInfiniteLevel();
        world.Host.StepSeconds(1.1f);
        world.Session.SpawnBlock(new BlockData(1, 30), 11, 4);
        world.Session.OnDropInfiniteDown();
        world.Host.StepSeconds(1f);
        // Declining the offer before the script starts takes the revive button away while the
        // level stays lost. The command therefore fails on the button and not with "the level is
        // not lost".
        world.Screens.UIResult!.OnResultFailBack();
        Assert.True(ScriptParser.TryParse(["revive"], out var commands, out var error), error);
        var script = new GameObject("Script").AddComponent(new ScriptPlayer(commands, new StringWriter()));

        Assert.True(world.Host.StepUntil(() => script.Finished, 60));

        Assert.Equal("line 1: revive: the revive button is not there or not tappable", script.Failure);
        Assert.Equal(ScreenState.Lost, world.Screens.Screen);
    }

    [Theory]
    [InlineData("/dev/zero", "it is a device, not a file")]
    [InlineData("link to /dev/zero", "it is a device, not a file")]
    [InlineData("named pipe", "it is a named pipe, not a file")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("file over 1 MB", "it is larger than 1048576 bytes")]
    public async Task A_script_that_is_no_file_of_a_script_s_size_is_refused_in_one_line_as_a_bad_command_line(string entry, string problem)
    {
        // The device and pipe entries exist only on Linux, so elsewhere the test ends here with
        // nothing checked.
        if (!OperatingSystem.IsLinux()) return;
        string path = entry == "/dev/zero" ? entry : scratch.File("play.txt");
        switch (entry)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "named pipe": NamedPipe.Make(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            // A valid command followed by one long comment would parse, so only the size can be
            // the reason for refusal. The file is 7 bytes over the limit, the length of the first
            // line.
            case "file over 1 MB": scratch.Write("play.txt", "wait 1\n" + new string('#', (int)ScriptParser.MaxScriptBytes)); break;
        }

        // Reading an endless device or a pipe without a writer might never return, so the parse
        // runs under a hang guard. An accepted script yields null, which fails the comparison
        // below.
        string? error = await NoHang.Run(() => CommandLine.TryParse(["--headless", "--script", path], out _, out string why) ? null : why);

        Assert.Equal($"script {path}: {problem}", error);
    }

    [Fact]
    public void A_script_with_a_bad_line_is_refused_as_a_bad_command_line()
    {
        scratch.Write("bad.txt", "wait 3\nshoot sideways\n");
        Assert.False(CommandLine.TryParse(["--script", scratch.File("bad.txt")], out _, out var error));
        Assert.Contains("line 2: ", error);
        Assert.False(CommandLine.TryParse(["--script", scratch.File("missing.txt")], out _, out error));
        Assert.Contains("no such file", error);
    }
}
