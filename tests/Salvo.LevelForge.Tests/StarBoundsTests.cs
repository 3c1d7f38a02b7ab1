using Salvo.Game.Play;
using Salvo.LevelForge.Board;
using Salvo.LevelForge.Design;

namespace Salvo.LevelForge.Tests;

/// <summary>The least score any win of a level can have, against the game's three-star score.</summary>
public sealed class StarBoundsTests
{
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(5, 5, 50)]
    [InlineData(5, 1, 150)]
    [InlineData(7, 3, 120)]
    public void Breaks_spread_evenly_score_the_least(int blocks, int volleys, long score) =>
        Assert.Equal(score, StarBounds.EvenlySpread(blocks, volleys));

    /// <summary>Two full rows to come over a starting board of two squares (three stars at 60).</summary>
    private static Canvas LongMapOverSmallBoard()
    {
        var canvas = new Canvas(nextRows: 2);
        for (int row = 0; row < 2; row++)
            for (int column = 0; column <= Canvas.Center; column++)
                canvas.SetMirrored(row, column, EnumBlockType.BlockNormal);
        canvas.SetMirrored(canvas.RowOfBoard(4), 2, EnumBlockType.BlockNormal);
        return canvas;
    }

    [Fact]
    public void A_long_map_over_a_small_board_earns_three_stars_with_any_win()
    {
        var canvas = LongMapOverSmallBoard();

        Assert.Equal(60, StarBounds.ThreeStarScore(canvas));
        // 24 blocks over the 14 volleys before the top row would reach the loss row: ten of two, four of one.
        Assert.Equal(340, StarBounds.LeastWinningScore(canvas));
        Assert.True(StarBounds.EveryWinEarnsThreeStars(canvas));
    }

    [Fact]
    public void Blocks_a_rock_may_hold_up_can_wait_to_be_broken_alone()
    {
        var canvas = LongMapOverSmallBoard();
        canvas.SetMirrored(canvas.RowOfBoard(10), 0, EnumBlockType.BlockFixedRock);

        // The rocks count for the stars (three at S(8) = 100); the four blocks above them score 10 each.
        Assert.Equal(100, StarBounds.ThreeStarScore(canvas));
        Assert.Equal(StarBounds.EvenlySpread(20, 14) + 40, StarBounds.LeastWinningScore(canvas));
    }

    [Fact]
    public void A_full_board_with_nothing_to_come_can_be_won_below_three_stars()
    {
        var canvas = new Canvas(nextRows: 0);
        for (int boardRow = 0; boardRow < 4; boardRow++)
            for (int column = 0; column <= Canvas.Center; column++)
                canvas.SetMirrored(canvas.RowOfBoard(boardRow), column, EnumBlockType.BlockNormal);

        Assert.False(StarBounds.EveryWinEarnsThreeStars(canvas));
    }
}
