/*
 * Designs one level and prints its plan, its star score bounds and its map to the console. The map
 * runs from the last row to enter down to the row nearest the launch line, each row as a strip of
 * symbols followed by the hit counts of its breakable cells. Run returns 0, or 2 for a level out
 * of range, in line with the exit codes in Options.Usage.
 */
using System.Globalization;
using System.Text;
using Salvo.Game.Play;
using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design;

namespace Salvo.LevelForge.Cli;

/// <summary>Prints one level as a designer would sketch it, to judge a layout without starting the game.</summary>
public static class Preview
{
    /// <summary>
    /// Run looks kinds up with the indexer, which throws for a missing key, so a new kind that can
    /// appear on a canvas needs an entry here.
    /// </summary>
    private static readonly Dictionary<EnumBlockType, char> Symbols = new()
    {
        [EnumBlockType.None] = '.',
        [EnumBlockType.BlockNormal] = '#',
        [EnumBlockType.BlockTriangleLU] = '\u25E4',
        [EnumBlockType.BlockTriangleLB] = '\u25E3',
        [EnumBlockType.BlockTriangleRU] = '\u25E5',
        [EnumBlockType.BlockTriangleRB] = '\u25E2',
        [EnumBlockType.BlockFixed] = 'F',
        [EnumBlockType.BlockFixedMechanicalOpen] = 'o',
        [EnumBlockType.BlockFixedMechanicalClose] = 'c',
        [EnumBlockType.BlockMechanicalOpen] = 'O',
        [EnumBlockType.BlockMechanicalClose] = 'C',
        [EnumBlockType.BlockBomb] = 'B',
        [EnumBlockType.BlockFixedRock] = 'R',
        [EnumBlockType.BlockTrigger] = '+',
        [EnumBlockType.BlockTriggerForRow] = '-',
        [EnumBlockType.BlockTriggerForColumn] = '|',
        [EnumBlockType.BlockTriggerForDiffuse] = '*',
    };

    public static int Run(ulong seed, int level)
    {
        if (level < 1 || level > LevelCurves.LevelCount)
        {
            Console.Error.WriteLine($"level must be 1 to {LevelCurves.LevelCount}");
            return 2;
        }

        LevelDesign design = LevelDesigner.Design(level, seed);
        LevelPlan plan = design.Plan;
        Canvas canvas = design.Canvas;
        // The triangle symbols lie outside ASCII, so the encoding is set before anything is
        // printed.
        Console.OutputEncoding = Encoding.UTF8;
        // The invariant culture keeps the decimal point in the pressure on every machine. The draw
        // is mentioned only when it is above 0.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {plan.Level} (tier {plan.Tier.Number} {plan.Tier.Name}{(Redraws.DrawOf(level) is > 0 and var draw ? $", draw {draw}" : "")}): {plan.Balls} balls, {plan.NextRows} next rows, pressure {plan.Pressure:0.00}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stars: three at {StarBounds.ThreeStarScore(canvas)}; the least score a win can have {StarBounds.LeastWinningScore(canvas)}"));
        Console.WriteLine($"specials: {(plan.Specials.Count == 0 ? "none" : string.Join(", ", plan.Specials))}" +
            (plan.Introduces is { } introduced ? $"; introduces {introduced}" : ""));

        for (int row = 0; row < canvas.Rows; row++)
        {
            // RowOfBoard(0) equals NextRows, so with 5 next rows the ruler comes after canvas rows
            // 0 to 4 and just above the starting board.
            if (row == canvas.RowOfBoard(0))
            {
                Console.WriteLine(new string('=', 11) + "  board");
            }

            var shape = new StringBuilder();
            var numbers = new StringBuilder();
            for (int column = 0; column < Canvas.Columns; column++)
            {
                EnumBlockType kind = canvas.Kind(row, column);
                shape.Append(Symbols[kind]);
                // Both branches add four characters, so the numbers stay in columns for counts up
                // to 9999: a count of 7 becomes three spaces and a 7.
                numbers.Append(kind.IsBreakable() ? canvas.Count(row, column).ToString(CultureInfo.InvariantCulture).PadLeft(4) : "   .");
            }

            Console.WriteLine($"{shape}  {numbers}");
        }

        return 0;
    }
}
