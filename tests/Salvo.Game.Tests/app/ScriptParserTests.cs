/*
 * Checks the script parser on a listing it must accept and on single bad lines it must refuse.
 * Both tests rely on line numbers that count from 1 and include comments and blank lines, since
 * the number is stored in the command and quoted in the error.
 */
using System.Numerics;
using Salvo.Game.App.Script;
using Salvo.Platform.Input;

namespace Salvo.Game.Tests.App;

public sealed class ScriptParserTests
{
    [Fact]
    public void Every_command_reads_with_its_argument_and_comments_and_blank_lines_are_skipped()
    {
        string[] lines =
        [
            "# a comment line",
            "",
            "wait 12   # trailing comment",
            "press 540 1700.5",
            "move 100 0",
            "release",
            "key F11",
            "key escape",
            "shoot 90",
            "fire 45.5",
            "dump-board",
            "endless",
            "prop 4",
            "undo",
            "recall",
            "revive",
            "tap UIMain/Level Item 7",
            "dump-ui",
            "screenshot shots/home.png",
        ];

        Assert.True(ScriptParser.TryParse(lines, out var commands, out var error), error);

        // Commands are compared whole and in order, so an operand that a verb does not take must
        // keep its default value.
        Assert.Equal(
            [
                new ScriptCommand(3, ScriptVerb.Wait, 12),
                new ScriptCommand(4, ScriptVerb.Press, Point: new Vector2(540f, 1700.5f)),
                new ScriptCommand(5, ScriptVerb.Move, Point: new Vector2(100f, 0f)),
                new ScriptCommand(6, ScriptVerb.Release),
                new ScriptCommand(7, ScriptVerb.Key, Key: Key.F11),
                new ScriptCommand(8, ScriptVerb.Key, Key: Key.Escape),
                new ScriptCommand(9, ScriptVerb.Shoot, 90f),
                new ScriptCommand(10, ScriptVerb.Fire, 45.5f),
                new ScriptCommand(11, ScriptVerb.DumpBoard),
                new ScriptCommand(12, ScriptVerb.Endless),
                new ScriptCommand(13, ScriptVerb.Prop, 4),
                new ScriptCommand(14, ScriptVerb.Undo),
                new ScriptCommand(15, ScriptVerb.Recall),
                new ScriptCommand(16, ScriptVerb.Revive),
                new ScriptCommand(17, ScriptVerb.Tap, Argument: "UIMain/Level Item 7"),
                new ScriptCommand(18, ScriptVerb.DumpUi),
                new ScriptCommand(19, ScriptVerb.Screenshot, Argument: "shots/home.png"),
            ],
            commands);
    }

    /// <summary>
    /// Several cases sit on or just past a limit: zero frames, an X of 1081, angles of 0 and 180
    /// degrees, power-up 6. Others lack an argument or have one too many, and NaN must be refused
    /// although it parses as a float.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "expected wait FRAMES")]
    [InlineData("wait 0", "expected wait FRAMES")]
    [InlineData("wait -3", "expected wait FRAMES")]
    [InlineData("press 540", "expected press X Y")]
    [InlineData("press 1081 10", "expected press X Y")]
    [InlineData("move 10 NaN", "expected move X Y")]
    [InlineData("key Tab", "expected key NAME")]
    [InlineData("shoot 180", "expected shoot DEGREES")]
    [InlineData("fire 0", "expected fire DEGREES")]
    [InlineData("prop 6", "expected prop K")]
    [InlineData("undo now", "expected undo with nothing after it")]
    [InlineData("tap", "expected tap PATH")]
    [InlineData("screenshot", "expected screenshot FILE")]
    [InlineData("dump-ui all", "expected dump-ui with nothing after it")]
    public void A_bad_line_is_named_by_its_number(string bad, string message)
    {
        // The bad line stands third, after a valid command and a comment, so the expected prefix
        // holds only if comments are counted. The valid line after it must not rescue the script.
        Assert.False(ScriptParser.TryParse(["wait 1", "# fine so far", bad, "wait 2"], out _, out var error));
        Assert.StartsWith("line 3: ", error);
        Assert.Contains(message, error);
    }
}
