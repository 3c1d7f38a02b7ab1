/*
 * Checks a finished canvas against its plan and throws InvalidOperationException at the first
 * broken rule, naming the level. Validate tests cells itself and asks RowsToCome, OpenLane and
 * Reachability about whole rows and lanes. It has to run after NumberSolver.Assign, since
 * breakable blocks need their numbers by then.
 */
using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// The promises every generated level keeps. Checked on each level as it is made, so a change to
/// the designer that breaks one fails loudly instead of shipping an unfair level.
/// </summary>
public static class LevelRules
{
    public static void Validate(Canvas canvas, LevelPlan plan)
    {
        bool breakableOnBoard = false;
        for (int row = 0; row < canvas.Rows; row++)
        {
            for (int column = 0; column < Canvas.Columns; column++)
            {
                EnumBlockType kind = canvas.Kind(row, column);
                int count = canvas.Count(row, column);
                string where = $"level {plan.Level}, map row {row}, column {column}";
                // A breakable block needs at least 1; any other cell, empty ones included, must
                // hold exactly 0.
                if (kind.IsBreakable() ? count < 1 : count != 0)
                {
                    throw new InvalidOperationException($"{where}: {kind} has number {count}");
                }

                // Board row 0 must stay free of fixed pieces, so row 1 is the highest they may
                // take.
                if (kind.IsFixed() && canvas.BoardRowOf(row) < 1)
                {
                    throw new InvalidOperationException($"{where}: {kind} would block the rows entering from the top");
                }

                // Blocks in rows still to enter don't count here.
                breakableOnBoard |= canvas.IsOnBoard(row) && kind.IsBreakable();
            }
        }

        if (!breakableOnBoard)
        {
            throw new InvalidOperationException($"level {plan.Level}: the starting board has nothing to break");
        }

        // Map rows 0 to NextRows - 1 are still to enter; with NextRows 0 nothing is checked.
        for (int row = 0; row < canvas.NextRows; row++)
        {
            if (!RowsToCome.HoldsBreakable(canvas, row))
            {
                throw new InvalidOperationException($"level {plan.Level}: map row {row} still to enter has nothing to break, so the level could end before it enters");
            }
        }

        if (!OpenLane.Exists(canvas, plan.LaneTopRow))
        {
            throw new InvalidOperationException($"level {plan.Level}: no open lane below board row {plan.LaneTopRow}");
        }

        if (!Reachability.EveryBoardCellReachable(canvas))
        {
            throw new InvalidOperationException($"level {plan.Level}: rocks wall off part of the board");
        }
    }
}
