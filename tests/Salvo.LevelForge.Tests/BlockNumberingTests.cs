using Salvo.Game.Play;
using Salvo.LevelForge.Board;
using BlockKind = Salvo.LevelForge.Board.BlockKind;

namespace Salvo.LevelForge.Tests;

public sealed class BlockNumberingTests
{
    [Fact]
    public void The_generator_numbers_every_block_type_as_the_game_reads_it()
    {
        var forge = Enum.GetValues<BlockKind>().Select(k => (int)k).Order();
        var game = BlockKinds.All.Select(k => k.Number);
        Assert.Equal(game, forge);
        Assert.All(BlockKinds.All, k => Assert.Equal(k.Number, (int)k.Type));
    }

    [Theory]
    [InlineData(BlockKind.Square, EnumBlockType.BlockNormal)]
    [InlineData(BlockKind.TriangleRB, EnumBlockType.BlockTriangleRB)]
    [InlineData(BlockKind.FixedMechClosed, EnumBlockType.BlockFixedMechanicalClose)]
    [InlineData(BlockKind.MechOpen, EnumBlockType.BlockMechanicalOpen)]
    [InlineData(BlockKind.Rock, EnumBlockType.BlockFixedRock)]
    [InlineData(BlockKind.ExtraBall, EnumBlockType.BlockTrigger)]
    [InlineData(BlockKind.ColumnLaser, EnumBlockType.BlockTriggerForColumn)]
    [InlineData(BlockKind.Diffuser, EnumBlockType.BlockTriggerForDiffuse)]
    public void A_kind_means_the_same_piece_in_both(BlockKind forge, EnumBlockType game) => Assert.Equal((int)game, (int)forge);
}
