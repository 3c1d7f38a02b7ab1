using System.Globalization;
using System.Text;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.App;

/// <summary>
/// The board as text: a header line, then one line per row with "." for an empty cell or
/// "type/count" (mechanical blocks add "+" when open, "-" when closed).
/// </summary>
public static class BoardDump
{
    public static string Header(GameManager session, UIManager screens) =>
        string.Create(CultureInfo.InvariantCulture,
            $"BOARD level={session.levelIndex + 1} state={StateName(screens.Screen)} score={session.currentScore} stars={session.currentStarCount} balls={session.txtBallCount?.Text ?? ""} launch={LaunchX(session):0.000}");

    public static string Rows(GameManager session)
    {
        var text = new StringBuilder();
        for (int row = 0; row < session.GameBlocks.GetLength(0); row++)
        {
            text.Append(CultureInfo.InvariantCulture, $"R{row:00}");
            for (int column = 0; column < session.GameBlocks.GetLength(1); column++)
                text.Append(' ').Append(Cell(session.GameBlocks[row, column]));
            text.Append('\n');
        }
        return text.ToString();
    }

    public static string Cell(GameObject? go)
    {
        var block = go.OrNull()?.GetComponent<Block>();
        if (block is null) return ".";
        int type = (int)block.BlockType;
        var cell = string.Create(CultureInfo.InvariantCulture, $"{type}/{block.count}");
        return BlockKinds.IsMechanical(type) ? cell + (block.canHit ? "+" : "-") : cell;
    }

    public static string StateName(ScreenState state) => state.ToString().ToLowerInvariant();

    private static float LaunchX(GameManager session) => session.StartPosition?.Transform.Position.X ?? 0f;
}
