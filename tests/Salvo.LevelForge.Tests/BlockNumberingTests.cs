/*
 * Matches the sorted EnumBlockType values against BlockKinds.All, whose entries must already stand
 * in ascending number order for the comparison to pass.
 */
using Salvo.Game.Play;

namespace Salvo.LevelForge.Tests;

public sealed class BlockNumberingTests
{
    [Fact]
    public void The_generator_numbers_every_block_type_as_the_game_reads_it()
    {
        var forge = Enum.GetValues<EnumBlockType>().Select(k => (int)k).Order();
        var game = BlockKinds.All.Select(k => k.Number);
        Assert.Equal(game, forge);
        Assert.All(BlockKinds.All, k => Assert.Equal(k.Number, (int)k.Type));
    }
}
