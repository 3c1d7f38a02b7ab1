using Salvo.Game.Play;
using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design;

namespace Salvo.LevelForge.Tests;

/// <summary>The game ends a level as soon as nothing breakable is left after a row enters, so no row to come may be empty of them.</summary>
public sealed class RowsToComeTests
{
    public static TheoryData<EnumBlockType[], int[]> Rows => new()
    {
        // an empty row gets one square in the middle
        { [], [Canvas.Center] },
        // a middle taken by a pickup moves the block out beside it, mirrored
        { [EnumBlockType.BlockTrigger], [Canvas.Center - 1, Canvas.Center + 1] },
        // a rock alone does not keep the level going
        { [EnumBlockType.BlockFixedRock], [Canvas.Center - 1, Canvas.Center + 1] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_to_come_without_anything_to_break_gets_a_square(EnumBlockType[] atCentre, int[] squareColumns)
    {
        var canvas = new Canvas(nextRows: 1);
        foreach (EnumBlockType kind in atCentre)
        {
            canvas.SetMirrored(0, Canvas.Center, kind);
        }

        RowsToCome.HoldEveryRow(canvas);

        var squares = Enumerable.Range(0, Canvas.Columns).Where(c => canvas.Kind(0, c) == EnumBlockType.BlockNormal);
        Assert.Equal(squareColumns, squares);
    }

    [Fact]
    public void A_run_of_empty_rows_to_come_does_not_stack_its_squares_in_one_column()
    {
        var canvas = new Canvas(nextRows: 3);

        RowsToCome.HoldEveryRow(canvas);

        var columns = Enumerable.Range(0, 3)
            .Select(row => Enumerable.Range(0, Canvas.Center + 1).Single(c => canvas.Kind(row, c) == EnumBlockType.BlockNormal))
            .ToList();
        Assert.Equal(columns.Count, columns.Distinct().Count());
    }

    [Fact]
    public void A_row_to_come_that_already_holds_a_block_is_left_as_drawn()
    {
        var canvas = new Canvas(nextRows: 1);
        canvas.SetMirrored(0, 0, EnumBlockType.BlockFixed);

        RowsToCome.HoldEveryRow(canvas);

        Assert.Equal([0, Canvas.Columns - 1], Enumerable.Range(0, Canvas.Columns).Where(c => canvas.Kind(0, c) != EnumBlockType.None));
    }

    [Fact]
    public void The_rules_refuse_a_level_with_an_empty_row_to_come()
    {
        var canvas = new Canvas(nextRows: 2);
        canvas.SetMirrored(1, Canvas.Center, EnumBlockType.BlockNormal);
        canvas.SetMirrored(canvas.RowOfBoard(5), Canvas.Center, EnumBlockType.BlockNormal);
        canvas.SetCount(1, Canvas.Center, 1);
        canvas.SetCount(canvas.RowOfBoard(5), Canvas.Center, 1);
        LevelPlan plan = LevelPlanner.Plan(20, new Rng(1)) with { LaneTopRow = 8 };

        var refused = Assert.Throws<InvalidOperationException>(() => LevelRules.Validate(canvas, plan));
        Assert.Contains("map row 0", refused.Message);
    }
}
