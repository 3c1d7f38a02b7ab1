using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The level-mode turn end (the board moves down, the next row enters, then loss, play on or win) and the steps endless mode shares.
public sealed partial class GameManager
{
    public const float SnapshotDelayAfterTurn = 0.2f;
    public const float NewRowMarkerSeconds = 1f;
    public const float PickupLandingY = -3.258f;

    public readonly List<int> BlockRockIndexList = new();

    private bool EntersRow => nextDataRow > 0 && nextDatas is { Length: > 0 } && nextDatas.Length % SceneWidth == 0;

    /// <summary>
    /// Nothing that keeps the level from being won is on the board and no row is still to enter:
    /// whatever the rest of the volley does, its turn end wins the level.
    /// </summary>
    public bool WinIsSettled => !IsInfiniteLevel && !EntersRow && !HoldsBlockThatBlocksWin(SceneHeight);

    public void OnDropDown()
    {
        curLevelMaxCount = 0;
        MarkEnteringRow();
        MoveBlocksDown(refreshSprites: false);
        ChangeColor();
        EnterNextRow();
        CalPropadd();
        DangerRowChecked?.Invoke(RowHoldsSolidBlock(SceneHeight - 2));
        RemoveTemporaryRocks();

        if (RowHoldsSolidBlock(SceneHeight - 1))
        {
            LoseLevel();
            return;
        }
        if (HoldsBlockThatBlocksWin(SceneHeight - 1))
        {
            // Play goes on, also on a board no shot can change: a row blast may open it.
            RefreshNoReachHint();
            Invoke(nameof(SaveBlock), SnapshotDelayAfterTurn);
            return;
        }
        BeginWin();
        KORAnalytics.ClickRecordInt(currentStarCount switch
        {
            3 => Constants._00034,
            2 => Constants._00033,
            _ => Constants._00032,
        }, levelIndex + 1, Math.Clamp(currentStarCount, 1, 3));
        FinishWin();
        Invoke(nameof(SaveBlock), SnapshotDelayAfterTurn);
    }

    /// <summary>The level is lost at a turn end: counted and reported, and the failure screen follows.</summary>
    private void LoseLevel()
    {
        BeginLoss();
        if (CurrentRecord is { } lost)
        {
            lost.lossCount++;
            KORAnalytics.ClickRecordInt(Constants._00022, levelIndex + 1, lost.lossCount);
        }
        Invoke(nameof(SaveBlock), SnapshotDelayAfterTurn);
    }

    /// <summary>A block reached the bottom row: play stops and the failure screen follows.</summary>
    private void BeginLoss()
    {
        StopForLoss();
        StartRoutine(DelayShowFail());
    }

    private void MarkEnteringRow()
    {
        if (!EntersRow) return;
        nextIndex = nextDataIndex;
        for (int column = 0; column < SceneWidth; column++, nextIndex++)
            if (nextIndex >= 0 && nextIndex < nextDatas!.Length) MarkEnteringCell(nextDatas[nextIndex], column);
    }

    /// <summary>Flashes the top cell of <paramref name="column"/> where a solid block is about to enter.</summary>
    private void MarkEnteringCell(BlockData cell, int column)
    {
        if (BlockEffect is null || !Engine.Options.Cosmetics || !BlockKinds.IsSolid(cell.blockType)) return;
        var marker = BlockEffect.Instantiate(BlockGroup?.Transform, CellCentre(0, column));
        Engine.Destroy(marker, NewRowMarkerSeconds);
    }

    // Bottom-up, so a whole column of movable blocks drops together and anything that cannot move holds up what rests on it.
    private void MoveBlocksDown(bool refreshSprites)
    {
        for (int column = 0; column < SceneWidth; column++)
            for (int row = SceneHeight - 2; row >= 0; row--)
            {
                var block = BlockAt(row, column);
                if (block is null) continue;
                if (refreshSprites) block.SetSprite();
                if (block.canDown && GameBlocks[row + 1, column].OrNull() is null)
                {
                    GameBlocks[row + 1, column] = GameBlocks[row, column];
                    GameBlocks[row, column] = null;
                    block.i = row + 1;
                    block.j = column;
                    block.MoveDown(block.Transform.Position - new System.Numerics.Vector3(0f, BlockDelta, 0f));
                }
                curLevelMaxCount = Math.Max(curLevelMaxCount, block.count);
            }
    }

    /// <summary>Re-shades every block above the bottom row against the current largest number.</summary>
    public void ChangeColor()
    {
        for (int column = 0; column < SceneWidth; column++)
            for (int row = SceneHeight - 2; row >= 0; row--)
                BlockAt(row, column)?.SetSprite();
    }

    private void EnterNextRow()
    {
        if (!EntersRow) return;
        for (int column = 0; column < SceneWidth; column++, nextDataIndex++)
            if (nextDataIndex >= 0 && nextDataIndex < nextDatas!.Length) EnterCell(nextDatas[nextDataIndex], column);
        nextDataIndex = SceneWidth * (nextDataRow - 2);
        nextDataRow--;
    }

    /// <summary>Puts an entering block into the top cell of <paramref name="column"/>; a top cell still occupied swallows it.</summary>
    private void EnterCell(BlockData cell, int column)
    {
        if (GameBlocks[0, column].OrNull() is not null || cell.blockType == 0) return;
        curLevelMaxCount = Math.Max(curLevelMaxCount, cell.count);
        SpawnBlock(cell, 0, column);
    }

    /// <summary>Bottom-row triggers at a turn end: lasers leave, pickups give their ball.</summary>
    public void CalPropadd()
    {
        int bottom = SceneHeight - 1;
        for (int column = 0; column < SceneWidth; column++)
        {
            var block = BlockAt(bottom, column);
            if (block is null) continue;
            switch (block.Kind.AtBottomRow)
            {
                case BottomRowFate.Leaves:
                    block.RemoveFromBoard();
                    break;
                case BottomRowFate.BecomesBall:
                    curBombAddCount++;
                    TempCount++;
                    if (BlockTriggerClone?.Instantiate(BlockGroup?.Transform, block.Transform.Position).GetComponent<BlockClone>() is { } pickup)
                    {
                        pickup.alreadyCounted = true;
                        BlockCloneListAdd(pickup);
                    }
                    hasEndPos = true;
                    block.RemoveFromBoard();
                    break;
            }
        }
    }

    // A solid block reached the bottom row: play stops; the failure screen follows.
    private void StopForLoss()
    {
        NoShotCanReachChecked?.Invoke(false);
        IsStart = false;
        Log.Debug("GameOver ~~");
        DangerRowChecked?.Invoke(false);
        InputManager.Instance.EnableInput(false);
    }

    /// <summary>
    /// Takes away the barrier's rocks. Only rocks: a row blast may already have cleared one, and a
    /// block that has since fallen into its cell must still lose the game.
    /// </summary>
    private void RemoveTemporaryRocks()
    {
        int bottom = SceneHeight - 1;
        foreach (int column in BlockRockIndexList)
        {
            if (BlockAt(bottom, column) is not { Kind.Unbreakable: true } rock) continue;
            rock.RemoveFromBoard();
        }
        BlockRockIndexList.Clear();
    }

    private bool RowHoldsSolidBlock(int row) => CountSolidBlocks(row) > 0;

    /// <summary>Blocks of <paramref name="row"/> that balls cannot pass through.</summary>
    public int CountSolidBlocks(int row)
    {
        int count = 0;
        for (int column = 0; column < SceneWidth; column++)
            if (BlockAt(row, column) is { isTrigger: false }) count++;
        return count;
    }

    /// <summary>A block that keeps the level from being won stands in one of the top <paramref name="rows"/> rows.</summary>
    private bool HoldsBlockThatBlocksWin(int rows)
    {
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < SceneWidth; column++)
                if (BlockAt(row, column) is { } block && BlockKinds.Of(block.BlockType).BlocksWin)
                    return true;
        return false;
    }

    /// <summary>The block in cell [<paramref name="row"/>, <paramref name="column"/>], or null when the cell is empty.</summary>
    public Block? BlockAt(int row, int column) => GameBlocks[row, column].OrNull()?.GetComponent<Block>();

    private GameSaveData.LevelSaveData? CurrentRecord => RecordOf(levelIndex);

    /// <summary>The progress record of level index <paramref name="level"/>, or null when none is loaded.</summary>
    private GameSaveData.LevelSaveData? RecordOf(int level) =>
        LevelSaveData?.levelSaveDatas is { } records && level >= 0 && level < records.Length ? records[level] : null;
}
