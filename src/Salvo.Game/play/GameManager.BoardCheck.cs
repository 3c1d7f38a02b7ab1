using System.Collections;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// After a power-up or a revive has emptied the board of blocks to break, the board advances as if a turn had ended.
public sealed partial class GameManager
{
    public const float BoardCheckDelay = 1f;

    /// <summary>In a second, advances the board unless it still holds a solid block other than a rock.</summary>
    public void CheckProp3Level() => StartRoutine(AdvanceEmptiedBoard());

    private IEnumerator AdvanceEmptiedBoard()
    {
        yield return Wait.Seconds(BoardCheckDelay);
        bool hasBlock = HoldsBlockThatBlocksWin(SceneHeight);
        Log.Debug("hasblock:" + hasBlock);
        if (hasBlock)
        {
            // The blast may have opened the row that walled the rest in, or walled it in itself.
            RefreshNoReachHint();
            yield break;
        }
        if (IsInfiniteLevel)
        {
            OnDropInfiniteDown();
            yield break;
        }
        if (EntersRow)
        {
            MarkEnteringRow();
            MoveBlocksDown(refreshSprites: false);
            EnterNextRow();
            Log.Debug("nextDataRow = " + nextDataRow + "  nextDataIndex = " + nextDataIndex);
        }
        bool danger = RowHoldsSolidBlock(SceneHeight - 2);
        if (danger) Log.Debug("Warning  ...");
        DangerRowChecked?.Invoke(danger);
        RemoveTemporaryRocks();
        if (RowHoldsSolidBlock(SceneHeight - 1))
        {
            BeginLoss();
            yield break;
        }
        UILevel.Instance?.HiddenDouble();
        if (HoldsBlockThatBlocksWin(SceneHeight))
        {
            RefreshNoReachHint();
            Invoke(nameof(SaveBlock), SnapshotDelayAfterTurn);
            yield break;
        }
        LoadResult();
    }
}
