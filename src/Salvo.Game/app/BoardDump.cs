using System.Globalization;
using System.Text;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.App;

/// <summary>
/// The board as text: a header line, then one line per row with "." for an empty cell or
/// "type/count" (mechanical blocks add "+" when open, "-" when closed); and the result line that
/// closes a self-playing run.
/// </summary>
public static class BoardDump
{
    /// <summary>The first line; in endless mode the score is the rows reached and the best follows; the shell balance closes it.</summary>
    public static string Header(GameManager session, UIManager screens)
    {
        var header = string.Create(CultureInfo.InvariantCulture,
            $"BOARD level={LevelName(session)} state={StateName(screens.Screen)} score={Score(session)} stars={session.currentStarCount} balls={session.txtBallCount?.Text ?? ""} launch={LaunchX(session):0.000}{Props(session)}");
        var shells = string.Create(CultureInfo.InvariantCulture, $" shells={session.Wallet?.Balance ?? 0}");
        return session.IsInfiniteLevel ? header + Best(session) + shells : header + shells;
    }

    /// <summary>The power-up stock counters in bar order, 0 for each while no settings are loaded.</summary>
    private static string Props(GameManager session)
    {
        var settings = session.localizedData;
        var props = new StringBuilder(" props=");
        foreach (var powerUp in PowerUps.All)
        {
            if (powerUp.Index > 0) props.Append(',');
            props.Append((settings is null ? 0 : powerUp.Stock(settings)).ToString(CultureInfo.InvariantCulture));
        }
        return props.ToString();
    }

    /// <summary>The closing line of a self-playing run, once the level or endless run has ended in <paramref name="state"/>.</summary>
    public static string Result(GameManager session, ScreenState state, int turns)
    {
        var result = string.Create(CultureInfo.InvariantCulture,
            $"RESULT level={LevelName(session)} state={StateName(state)} turns={turns} score={Score(session)}");
        return session.IsInfiniteLevel
            ? result + Best(session)
            : result + string.Create(CultureInfo.InvariantCulture, $" stars={session.currentStarCount}");
    }

    public static string Rows(GameManager session)
    {
        var board = BoardSnapshot.Capture(session);
        var text = new StringBuilder();
        for (int row = 0; row < board.Rows; row++)
        {
            text.Append(CultureInfo.InvariantCulture, $"R{row:00}");
            for (int column = 0; column < board.Columns; column++)
                text.Append(' ').Append(Cell(board, row, column));
            text.Append('\n');
        }
        return text.ToString();
    }

    public static string Cell(BoardSnapshot board, int row, int column)
    {
        int type = board.Types[row, column];
        if (type == 0) return ".";
        var cell = string.Create(CultureInfo.InvariantCulture, $"{type}/{board.Counts[row, column]}");
        return BlockKinds.IsMechanical(type) ? cell + (board.Open[row, column] ? "+" : "-") : cell;
    }

    public static string StateName(ScreenState state) => state.ToString().ToLowerInvariant();

    private static string LevelName(GameManager session) =>
        session.IsInfiniteLevel ? "endless" : (session.levelIndex + 1).ToString(CultureInfo.InvariantCulture);

    private static int Score(GameManager session) => session.IsInfiniteLevel ? session.InfiniteCount : session.currentScore;

    private static string Best(GameManager session) => string.Create(CultureInfo.InvariantCulture, $" best={session.MaxInfiniteScore}");

    private static float LaunchX(GameManager session) => session.StartPosition?.Transform.Position.X ?? 0f;
}
