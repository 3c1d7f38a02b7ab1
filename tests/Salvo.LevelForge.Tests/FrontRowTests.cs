/*
 * Checks two design steps on hand-filled canvases: where the teaching mechanical row goes, and how
 * numbers are assigned beside the side walls. Each test fills whole rows with normal blocks
 * through FillRow, runs one step and reads the canvas back.
 */
using Salvo.Game.Play;
using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design;
using Salvo.LevelForge.Design.Features;

namespace Salvo.LevelForge.Tests;

/// <summary>The rows nearest the loss row decide early losses, so what goes there is kept easy to clear.</summary>
public sealed class FrontRowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_teaching_mechanical_row_is_on_the_starting_board_and_never_on_the_front_rows(ulong seed)
    {
        var canvas = new Canvas(nextRows: 2);
        // Three full rows are on offer: row 0, still to come, and board rows 2 and 8. Only board
        // row 2 may take the mechanical block.
        FillRow(canvas, 0);
        FillRow(canvas, canvas.RowOfBoard(2));
        FillRow(canvas, canvas.RowOfBoard(8));

        MechanicalRows.Place(canvas, new Rng(seed), prominent: true);

        Assert.Equal(EnumBlockType.BlockMechanicalOpen, canvas.Kind(canvas.RowOfBoard(2), Canvas.Center));
        Assert.All(new[] { 0, canvas.RowOfBoard(8) }, row =>
            Assert.All(Enumerable.Range(0, Canvas.Columns), c => Assert.Equal(EnumBlockType.BlockNormal, canvas.Kind(row, c))));
    }

    [Fact]
    public void A_block_against_a_side_wall_carries_a_smaller_number_than_its_row()
    {
        var canvas = new Canvas(nextRows: 0);
        int row = canvas.RowOfBoard(3);
        FillRow(canvas, row);

        NumberSolver.Assign(canvas, LevelPlanner.Plan(20, new Rng(1)));

        Assert.True(canvas.Count(row, 0) < canvas.Count(row, 1), $"wall {canvas.Count(row, 0)}, beside it {canvas.Count(row, 1)}");
        Assert.Equal(canvas.Count(row, 0), canvas.Count(row, Canvas.Columns - 1));
    }

    private static void FillRow(Canvas canvas, int row)
    {
        // SetMirrored also writes the opposite column, so going only as far as the centre fills
        // the whole row.
        for (int column = 0; column <= Canvas.Center; column++)
        {
            canvas.SetMirrored(row, column, EnumBlockType.BlockNormal);
        }
    }
}
