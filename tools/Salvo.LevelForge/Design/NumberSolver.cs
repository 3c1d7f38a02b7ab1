using Salvo.Game.Play;
using Salvo.LevelForge.Board;

namespace Salvo.LevelForge.Design;

/// <summary>
/// Turns the relative weights into block numbers. Each movable block has a deadline: the turns
/// left before it slides into the loss row. With perfect aim a volley deals
/// balls × <see cref="LevelCurves.HitsPerBall"/>, so a level is winnable when, for every deadline,
/// the blocks due by then need no more than the volleys fired by then. The numbers are scaled up
/// until the tightest deadline uses the plan's share of that damage — the level's pressure.
/// The front rows get a second, stricter look: a ball meeting them first mostly hits once and
/// drops back, so they are judged at <see cref="FrontHitsPerBall"/> and softened on their own.
/// A row closed from wall to wall keeps every ball below it until it is breached, so the front
/// reaches up to the lowest such row.
/// </summary>
public static class NumberSolver
{
    /// <summary>Fixed blocks never threaten a loss; they only have to be gone eventually.</summary>
    private const int FixedGraceTurns = 4;

    /// <summary>Turns from a pickup reaching the board until its ball joins the volley: one to collect it, one to fire it.</summary>
    private const int PickupDelayTurns = 2;

    /// <summary>Blocks this close to the loss row (board rows 6 to 10 at the start) are the front.</summary>
    private const int FrontDeadline = 6;

    private const double FrontHitsPerBall = 1.0;

    private const int SearchSteps = 60;

    private const double WallColumnStrength = 0.6;

    public static void Assign(Canvas canvas, LevelPlan plan)
    {
        int lastDeadline = canvas.Deadline(0) + FixedGraceTurns;
        List<Target> blocks = Targets(canvas, lastDeadline);
        double[] damageBy = DamageByTurn(canvas, plan, LevelCurves.HitsPerBall(plan.Density), lastDeadline);
        double scale = LargestScale(damageBy[lastDeadline], s => Pressure(blocks, s, damageBy) <= plan.Pressure);

        int frontDeadline = Math.Max(FrontDeadline, LowestClosedRowDeadline(canvas));
        List<Target> front = blocks.Where(b => b.Deadline <= frontDeadline).ToList();
        double[] frontDamageBy = DamageByTurn(canvas, plan, FrontHitsPerBall, lastDeadline);
        double frontScale = LargestScale(scale, s => Pressure(front, s, frontDamageBy) <= plan.Pressure);

        foreach (Target block in blocks)
        {
            canvas.SetCount(block.Row, block.Column, block.CountAt(block.Deadline <= frontDeadline ? frontScale : scale));
        }
    }

    /// <summary>The deadline of the lowest board row solid in every column, or 0 when every row has a way through.</summary>
    private static int LowestClosedRowDeadline(Canvas canvas)
    {
        for (int boardRow = Canvas.BoardRows - 1; boardRow >= 0; boardRow--)
        {
            int row = canvas.RowOfBoard(boardRow);
            if (Enumerable.Range(0, Canvas.Columns).All(column => canvas.Kind(row, column).IsSolid()))
            {
                return canvas.Deadline(row);
            }
        }

        return 0;
    }

    /// <summary>Bisection for the largest scale in [0, high] that still fits; the pressure only grows with the scale.</summary>
    private static double LargestScale(double high, Func<double, bool> fits)
    {
        double low = 0;
        if (fits(high))
        {
            return high;
        }

        for (int step = 0; step < SearchSteps; step++)
        {
            double middle = (low + high) / 2;
            if (fits(middle))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    /// <summary>Total damage the volleys can deal by the end of each turn, counting balls won from pickups.</summary>
    private static double[] DamageByTurn(Canvas canvas, LevelPlan plan, double hits, int lastTurn)
    {
        var extraBallsFrom = new int[lastTurn + 1];
        for (int row = 0; row < canvas.Rows; row++)
        {
            // Rows still to enter reach the board one per turn, the lowest first.
            int firstTurnOnBoard = canvas.IsOnBoard(row) ? 1 : 1 + canvas.RowOfBoard(0) - row;
            int from = firstTurnOnBoard + PickupDelayTurns;
            for (int column = 0; column < Canvas.Columns; column++)
            {
                if (canvas.Kind(row, column) == EnumBlockType.BlockTrigger && from <= lastTurn)
                {
                    extraBallsFrom[from]++;
                }
            }
        }

        var damageBy = new double[lastTurn + 1];
        int balls = plan.Balls;
        for (int turn = 1; turn <= lastTurn; turn++)
        {
            balls += extraBallsFrom[turn];
            damageBy[turn] = damageBy[turn - 1] + balls * hits;
        }

        return damageBy;
    }

    private static List<Target> Targets(Canvas canvas, int lastDeadline)
    {
        var blocks = new List<Target>();
        for (int row = 0; row < canvas.Rows; row++)
        {
            for (int column = 0; column < Canvas.Columns; column++)
            {
                EnumBlockType kind = canvas.Kind(row, column);
                if (kind.IsBreakable())
                {
                    int deadline = kind.IsFixed() ? lastDeadline : canvas.Deadline(row);
                    double weight = canvas.Weight(row, column) * KindStrength(kind) * NearLaunchEase(deadline) * WallEase(column);
                    blocks.Add(new Target(row, column, weight, deadline, kind.IsMechanical() ? 2 : 1));
                }
            }
        }

        return blocks;
    }

    private static double Pressure(List<Target> blocks, double scale, double[] damageBy)
    {
        var dueAt = new double[damageBy.Length];
        foreach (Target block in blocks)
        {
            dueAt[block.Deadline] += block.CountAt(scale) * block.Effort;
        }

        double due = 0;
        double worst = 0;
        for (int turn = 1; turn < damageBy.Length; turn++)
        {
            due += dueAt[turn];
            worst = Math.Max(worst, due / damageBy[turn]);
        }

        return worst;
    }

    /// <summary>Smaller targets and helpful blocks carry smaller numbers than plain squares.</summary>
    private static double KindStrength(EnumBlockType kind) => kind switch
    {
        EnumBlockType.BlockNormal => 1.0,
        EnumBlockType.BlockFixed => 0.7,
        EnumBlockType.BlockBomb => 0.6,
        _ when kind.IsTriangle() => 0.8,
        _ when kind.IsFixed() => 0.6,
        _ => 0.8,
    };

    /// <summary>Blocks that start a turn or two from the loss row are kept a little softer.</summary>
    private static double NearLaunchEase(int deadline) => Math.Min(1.0, 0.55 + 0.1 * deadline);

    /// <summary>A block against a side wall is only met by balls glancing along it, so it carries less.</summary>
    private static double WallEase(int column) => column == 0 || column == Canvas.Columns - 1 ? WallColumnStrength : 1.0;

    /// <param name="Effort">Mechanical blocks can only be hit every other turn, so they cost double.</param>
    private readonly record struct Target(int Row, int Column, double Weight, int Deadline, int Effort)
    {
        public int CountAt(double scale) => Math.Max(1, (int)Math.Round(scale * Weight, MidpointRounding.AwayFromZero));
    }
}
