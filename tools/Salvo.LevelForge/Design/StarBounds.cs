using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// What the game's star rule makes of a level. Three stars take the score of breaking
/// (n + 4) / 2 blocks in one volley, n being the solid blocks of the starting board, while the k-th
/// block broken in a volley scores 10 k and every breakable block of the map has to go for a win.
/// Spread as evenly as it can be over the most volleys the level allows, that is still a score
/// no win can stay under — so the bound says whether a level can show the stars apart at all.
/// </summary>
public static class StarBounds
{
    /// <summary>The score the game asks for three stars.</summary>
    public static int ThreeStarScore(Canvas canvas) => GameManager.GetCurLevelStarScore(StarBlocks(canvas) + 4);

    /// <summary>
    /// The least score a win can have, without power-ups or a revive. A movable block is lost if it
    /// reaches the loss row, so it is broken within the deadline of the highest row to come; one
    /// that a fixed piece or rock in its column may hold up, and a fixed block, can wait to be
    /// broken alone, for 10.
    /// </summary>
    public static long LeastWinningScore(Canvas canvas)
    {
        int timed = 0;
        int waiting = 0;
        for (int column = 0; column < Canvas.Columns; column++)
        {
            bool canBeHeldUp = Enumerable.Range(0, canvas.Rows).Any(row => canvas.Kind(row, column).IsFixed());
            for (int row = 0; row < canvas.Rows; row++)
            {
                EnumBlockType kind = canvas.Kind(row, column);
                if (!kind.IsBreakable()) continue;
                if (canBeHeldUp) waiting++;
                else timed++;
            }
        }

        return EvenlySpread(timed, canvas.Deadline(0)) + 10L * waiting;
    }

    public static bool EveryWinEarnsThreeStars(Canvas canvas) => LeastWinningScore(canvas) >= ThreeStarScore(canvas);

    /// <summary>The score of <paramref name="blocks"/> breaks over <paramref name="volleys"/> volleys, as even as whole blocks allow.</summary>
    public static long EvenlySpread(int blocks, int volleys)
    {
        long each = blocks / volleys;
        long more = blocks % volleys;
        return 5 * (more * (each + 1) * (each + 2) + (volleys - more) * each * (each + 1));
    }

    private static int StarBlocks(Canvas canvas)
    {
        int n = 0;
        for (int boardRow = 0; boardRow < Canvas.BoardRows; boardRow++)
            for (int column = 0; column < Canvas.Columns; column++)
                if (canvas.Kind(canvas.RowOfBoard(boardRow), column).CountsForStars()) n++;
        return n;
    }
}
