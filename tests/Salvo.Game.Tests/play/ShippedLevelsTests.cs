/*
 * Starts a game world on an empty scratch folder and inspects what the session has loaded from the
 * packaged data. One test walks through all 3000 level files and checks the shape and content of
 * each. The other checks the progress and ball skins that a first start produces.
 */
using Salvo.Game.Play;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Play;

/// <summary>The packaged data as the game itself reads it.</summary>
public sealed class ShippedLevelsTests : IDisposable
{
    private readonly Scratch scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Every_packaged_level_file_reads_into_a_board_the_game_can_build()
    {
        using var world = GameWorld.Start(scratch.Path);
        var session = world.Session;
        Assert.Equal(3000, File.ReadAllLines(Path.Combine(GameWorld.ShippedData, "Map", "gamedata_savelv.txt")).Length);
        Assert.All(session.GameLevelData!.gameDatas, level => Assert.InRange(level.bombCount, 1, 1000));

        // Problems are collected instead of asserted one at a time, so a single run names each bad
        // level.
        var failures = new List<string>();
        for (int n = 1; n <= 3000; n++)
        {
            // A level that fails to read is skipped at once, because the checks below look at
            // session data that this load did not fill.
            if (!session.LoadBlockData(n)) { failures.Add($"level {n} did not read"); continue; }
            var board = session.GameLevelData.curBlockDatas;
            var next = session.GameLevelData.curNextDatas;
            // A board is 11 rows of 11 cells, hence 121. The rows still to come may be of any
            // number, but must divide evenly by 11.
            if (board.Length != 121) failures.Add($"level {n} has {board.Length / 11} board rows");
            if (next.Length % 11 != 0) failures.Add($"level {n} has a partial next row");
            if (!board.Concat(next).All(c => c.blockType is >= 0 and <= 16)) failures.Add($"level {n} has an unknown block type");
            // A level needs at least one cell of type 1 to 11 with a count above zero; types 0 and
            // 12 to 16 do not count as breakable here.
            if (!board.Any(c => c.blockType is >= 1 and <= 11 && c.count > 0)) failures.Add($"level {n} has nothing to break");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void The_starting_progress_opens_level_1_only_and_skin_0_is_owned_and_selected()
    {
        using var world = GameWorld.Start(scratch.Path);
        var records = world.Session.LevelSaveData!.levelSaveDatas;
        Assert.False(records[0].locked);
        Assert.All(records.Skip(1), r => Assert.True(r.locked));
        // Record n - 1 belongs to level n, so index 0 is level 1. Other tests rely on this when
        // they read index 1 for level 2.
        Assert.Equal(Enumerable.Range(1, 3000), records.Select(r => r.level));
        Assert.Equal(0, world.Session.BallSkinIndex);
        var skins = world.Session.BallSkinsData!.ballSkinDatas;
        Assert.True(skins[0].complete && skins[0].isSelected);
        Assert.True(skins.Skip(1).All(s => !s.complete && !s.isSelected));
        Assert.True(world.Session.localizedData!.firstStart);
    }
}
