using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// A board that no volley can change would keep a level open for ever: no rows left to enter,
// nothing able to move down, no laser in reach, and every block that keeps the level from being
// won either undamageable or walled in by blocks that are. A bomb in reach is damageable, and its
// blast takes its whole row, walls included.
public sealed partial class GameManager
{
    /// <summary>True when no ball can damage anything that keeps the level from being won and nothing else will change the board.</summary>
    public bool BoardCannotEnd()
    {
        if (EntersRow || SomethingCanMoveDown() || !HoldsBlockThatBlocksWin(SceneHeight - 1)) return false;
        var reached = CellsBallsCanReach();
        for (int row = 0; row < SceneHeight - 1; row++)
            for (int column = 0; column < SceneWidth; column++)
                if (reached[row, column] && BlockAt(row, column) is { } block && CanChangeBoard(block))
                    return false;
        return true;
    }

    /// <summary>
    /// A level whose board no shot can change any more. It is not lost for that: a row blast
    /// (power-up 3) can open the row that walls the blocks in, and the player may retry or go home.
    /// Endless mode always has a row to enter, so it never stalls.
    /// </summary>
    public bool NoShotCanReach => !isInfiniteLevel && BoardCannotEnd();

    // The hint is up for the board as it stands; the log line is written once as a board stalls.
    private bool stalled;

    /// <summary>Tells whether no shot can reach a block, and logs the board that has just stalled.</summary>
    public void RefreshNoReachHint()
    {
        bool now = NoShotCanReach;
        if (now && !stalled) Log.Warning($"level {levelIndex + 1} cannot end: no ball can damage the blocks that are left");
        stalled = now;
        NoShotCanReachChecked?.Invoke(now);
    }

    /// <summary>
    /// The automatic player's way off a board no shot can change: the level is lost as a block in
    /// the bottom row loses it, so self-play never waits for ever. False, with nothing done, on a board that can still change.
    /// </summary>
    public bool ConcedeStalledLevel()
    {
        if (!NoShotCanReach) return false;
        Log.Debug($"level {levelIndex + 1} given up: no shot can reach a block");
        LoseLevel();
        return true;
    }

    private bool SomethingCanMoveDown()
    {
        for (int row = 0; row < SceneHeight - 1; row++)
            for (int column = 0; column < SceneWidth; column++)
                if (BlockAt(row, column) is { } block && BlockKinds.Of(block.BlockType).MovesDown
                    && GameBlocks[row + 1, column].OrNull() is null)
                    return true;
        return false;
    }

    // A laser a ball can reach cuts through any block of its line, numbered or not.
    private static bool CanChangeBoard(Block block) =>
        BlockKinds.Of(block.BlockType) is var kind && (kind.IsLaser || (kind.BlocksWin && CanBeDamaged(block)));

    // Read from the type rather than the block's own flags, which a block just built has not set yet.
    // Mechanical blocks open every other turn; a block without a number left is never damaged.
    private static bool CanBeDamaged(Block block) =>
        BlockKinds.Of(block.BlockType) is { IsSolid: true } kind && block.count > 0 && (kind.StartsHittable || kind.IsMechanical);

    // A ball passes through a cell whose block it can break sooner or later. Triangles leave half
    // their cell open, so they never count as walls: a level is only ended when it surely cannot be won.
    private bool IsWall(int row, int column) =>
        BlockAt(row, column) is { } block && BlockKinds.Of(block.BlockType) is { IsSolid: true, IsTriangle: false }
        && !CanBeDamaged(block);

    /// <summary>Cells a ball can get to from the launch line, through cells that are not walls.</summary>
    private bool[,] CellsBallsCanReach()
    {
        var reached = new bool[SceneHeight, SceneWidth];
        var open = new Stack<(int Row, int Column)>();
        for (int column = 0; column < SceneWidth; column++) open.Push((SceneHeight - 1, column));
        while (open.TryPop(out var cell))
        {
            var (row, column) = cell;
            if (row < 0 || row >= SceneHeight || column < 0 || column >= SceneWidth
                || reached[row, column] || IsWall(row, column)) continue;
            reached[row, column] = true;
            open.Push((row - 1, column));
            open.Push((row + 1, column));
            open.Push((row, column - 1));
            open.Push((row, column + 1));
        }
        return reached;
    }
}
