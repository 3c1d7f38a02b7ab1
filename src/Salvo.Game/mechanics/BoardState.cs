/*
 * Copies a session's board and turn counters into an object with read-only members, then writes
 * them into another session. Capture runs the private constructor, which reads the board cell by
 * cell; ApplyTo clears the target, spawns the blocks anew and then sets the counters and launch
 * point. The grids hold plain values, so later changes to the captured blocks don't reach the
 * copy. RemainingDamage uses none of this and reads a live session.
 */
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;

namespace Salvo.Game.Mechanics;

/// <summary>Everything a turn depends on, copied out of one session so another can replay the turn.</summary>
public sealed class BoardState
{
    private readonly int rows;
    private readonly int columns;
    /// <summary>
    /// The three grids share row and column indexes. A type of 0, the array default, marks an empty
    /// cell, and ApplyTo skips it.
    /// </summary>
    private readonly int[,] types;
    private readonly int[,] counts;
    private readonly bool[,] hittable;

    private BoardState(GameManager session)
    {
        rows = session.GameBlocks.GetLength(0);
        columns = session.GameBlocks.GetLength(1);
        types = new int[rows, columns];
        counts = new int[rows, columns];
        hittable = new bool[rows, columns];
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                var block = session.BlockAt(row, column);
                if (block is null) continue;
                types[row, column] = (int)block.BlockType;
                counts[row, column] = block.count;
                hittable[row, column] = block.canHit;
            }
        LevelIndex = session.levelIndex;
        // Only the reference is copied: the captured session, this object and every session it is
        // applied to share one array, so writing to its elements would show in all of them.
        NextDatas = session.nextDatas;
        NextDataIndex = session.nextDataIndex;
        NextDataRow = session.nextDataRow;
        NextDataRowLength = session.nextDataRowLength;
        BombCount = session.BombCount;
        BombAddCount = session.BombAddCount;
        CurBombAddCount = session.curBombAddCount;
        ExtraBallCount = session.extraBallCount;
        LevelBlockCount = session.levelBlockCount;
        CurLevelMaxCount = session.curLevelMaxCount;
        CurrentScore = session.currentScore;
        // Without a launch object the launch point falls back to the world origin.
        Launch = session.StartPosition?.Transform.Position ?? Vector3.Zero;
    }

    public int LevelIndex { get; }
    public BlockData[]? NextDatas { get; }
    public int NextDataIndex { get; }
    public int NextDataRow { get; }
    public int NextDataRowLength { get; }
    public int BombCount { get; }
    public int BombAddCount { get; }
    public int CurBombAddCount { get; }
    public int ExtraBallCount { get; }
    public int LevelBlockCount { get; }
    public int CurLevelMaxCount { get; }
    public int CurrentScore { get; }
    public Vector3 Launch { get; }

    public static BoardState Capture(GameManager session) => new(session);

    /// <summary>Puts <paramref name="session"/> (of another engine, made current) into this state, ready to aim.</summary>
    public void ApplyTo(GameManager session)
    {
        session.ClearLevel();
        session.levelIndex = LevelIndex;
        session.curLevelMaxCount = CurLevelMaxCount;
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                if (types[row, column] == 0) continue;
                var block = session.SpawnBlock(new BlockData(types[row, column], counts[row, column]), row, column);
                // Spawning gets only type and number, so the open or closed state is set
                // afterwards. A spawn that yields no block leaves its cell out.
                if (block is not null) block.canHit = hittable[row, column];
            }
        // These are written after the spawn loop, so the captured values win over anything that
        // clearing or spawning did to the same fields.
        session.nextDatas = NextDatas;
        session.nextDataIndex = NextDataIndex;
        session.nextDataRow = NextDataRow;
        session.nextDataRowLength = NextDataRowLength;
        session.BombCount = BombCount;
        session.BombAddCount = BombAddCount;
        session.curBombAddCount = CurBombAddCount;
        session.extraBallCount = ExtraBallCount;
        session.levelBlockCount = LevelBlockCount;
        session.currentScore = CurrentScore;
        // Both launch objects must exist in the target session; a null one throws here, after the
        // board has already been rebuilt.
        session.StartPosition!.Transform.Position = Launch;
        session.EndPosition!.Transform.Position = Launch;
        session.SetSpherePositionActive(true);
        session.IsStart = true;
        session.canFire = false;
    }

    /// <summary>The sum of the numbers still to break on the board (what a volley wears down).</summary>
    public static int RemainingDamage(GameManager session)
    {
        // Empty cells, triggers, closed blocks and fixed rocks add nothing: open blocks of 5 and 3
        // beside a closed 7 give 8.
        int sum = 0;
        foreach (var go in session.GameBlocks)
            if (go.OrNull()?.GetComponent<Block>() is { isTrigger: false, canHit: true } block && block.BlockType != EnumBlockType.BlockFixedRock)
                sum += block.count;
        return sum;
    }
}
