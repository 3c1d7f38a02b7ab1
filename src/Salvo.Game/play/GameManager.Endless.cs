using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// Endless mode: generated rows, the endless turn end and the best score.
public sealed partial class GameManager
{
    public const int LaserRowInterval = 5;

    public int InfiniteCount;
    public int ballAddIndex;
    public int blockCount;
    public int block2Count;
    public int rcIndex;
    public int rcType;

    /// <summary>Starts endless mode: one ball, one generated row, the stored best to beat.</summary>
    public void LoadInfiniteLevel()
    {
        IsStart = true;
        IsGoldenAim = false;
        ClearLevel();
        isInfiniteLevel = true;
        UIManager.Instance.ShowBarsAtRest();
        ShowPreview(false);
        UIManager.Instance.CameraSetting?.CameraGame();

        SetSpherePositionActive(true);
        InputManager.Instance.EnableInput(true);

        InfiniteCount = 1;
        MaxInfiniteScore = localizedData?.maxInfiniteScore ?? MaxInfiniteScore;
        var row = PlanFirstInfiniteRow();
        for (int column = 0; column < SceneWidth; column++)
        {
            if (row[column].blockType == 0) continue;
            curLevelMaxCount = row[column].count;
            SpawnBlock(row[column], 0, column);
        }

        BombAddCount = 0;
        BombCount = 1;
        // Reward balls belong to the level they were won for.
        extraBallCount = 0;
        if (txtBallCount is not null) txtBallCount.Text = "x1";
        PlaceBallCounterAtLaunch();
        Invoke(nameof(SaveBlock), SnapshotDelayAfterTurn);
    }

    /// <summary>The endless turn end: a new row enters at the top, then the run goes on or is lost.</summary>
    public void OnDropInfiniteDown()
    {
        curLevelMaxCount = 0;
        if (txtBallCount is not null) txtBallCount.Text = "x" + (BombCount + BombAddCount);
        int n = ++InfiniteCount;
        var row = PlanInfiniteRow();
        for (int column = 0; column < SceneWidth; column++) MarkEnteringCell(row[column], column);

        CalPropadd();
        MoveBlocksDown(refreshSprites: true);
        ChangeColor();
        for (int column = 0; column < SceneWidth; column++) EnterCell(row[column], column);
        DangerRowChecked?.Invoke(RowHoldsSolidBlock(SceneHeight - 2));
        RemoveTemporaryRocks();

        // The row that entered counts, also on the turn that ends the run: the HUD shows the score
        // the results card and the RESULT line give.
        RaiseBest(n);
        UIManager.Instance.RefreshCurInfiniteScore(n);
        if (RowHoldsSolidBlock(SceneHeight - 1))
        {
            StopForLoss();
            StartRoutine(DelayShowFail());
        }
        Invoke(nameof(SaveBlock), SnapshotDelayAfterTurn);
    }

    /// <summary>Stores the best endless score in the settings file and returns it.</summary>
    public int SaveMaxInfiniteScore()
    {
        if (localizedData is not null) localizedData.maxInfiniteScore = MaxInfiniteScore;
        KORAnalytics.ClickRecordInt(Constants._00024, MaxInfiniteScore);
        SaveLocalizedJson();
        return MaxInfiniteScore;
    }

    private void RaiseBest(int score)
    {
        if (MaxInfiniteScore >= score) return;
        MaxInfiniteScore = score;
        SaveMaxInfiniteScore();
        UIManager.Instance.SetMaxInfiniteScore();
    }

    /// <summary>The first row: the pickup and three to six blocks, with no laser and no doubled numbers.</summary>
    internal BlockData[] PlanFirstInfiniteRow()
    {
        ballAddIndex = Engine.Random.Range(0, SceneWidth);
        blockCount = Engine.Random.Range(3, 7);
        block2Count = 0;
        return BuildInfiniteRow(laserRow: false);
    }

    /// <summary>
    /// The row that enters when <see cref="InfiniteCount"/> rows have entered: denser from rows 31
    /// and 71, some doubled numbers from row 21, a laser in every fifth row.
    /// </summary>
    internal BlockData[] PlanInfiniteRow()
    {
        int n = InfiniteCount;
        ballAddIndex = Engine.Random.Range(0, SceneWidth);
        int budget = n <= 30 ? 3 : n <= 70 ? 5 : 7;
        blockCount = Engine.Random.Range(budget, budget + 4);
        int mostDoubled = n <= 20 ? 0 : n <= 60 ? 2 : 3;
        block2Count = mostDoubled > 0 && Engine.Random.Range(0, 2) == 0 ? Engine.Random.Range(1, mostDoubled + 1) : 0;
        bool laserRow = n % LaserRowInterval == 0;
        if (laserRow)
        {
            rcIndex = Engine.Random.Range(0, SceneWidth);
            rcType = (int)(Engine.Random.Range(0, 2) == 0 ? EnumBlockType.BlockTriggerForRow : EnumBlockType.BlockTriggerForColumn);
        }
        return BuildInfiniteRow(laserRow);
    }

    private BlockData[] BuildInfiniteRow(bool laserRow)
    {
        var row = new BlockData[SceneWidth];
        for (int column = 0; column < SceneWidth; column++)
        {
            if (column == ballAddIndex)
            {
                row[column] = new BlockData((int)EnumBlockType.BlockTrigger, 0);
                continue;
            }
            if (laserRow)
            {
                while (rcIndex == ballAddIndex) rcIndex = Engine.Random.Range(0, SceneWidth);
                row[column] = column == rcIndex ? new BlockData(rcType, 0) : DrawSolidBlock(column, SceneWidth - 2);
            }
            else
            {
                row[column] = DrawSolidBlock(column, SceneWidth - 1);
            }
            if (BlockKinds.IsSolid(row[column].blockType) && block2Count > 0)
            {
                block2Count--;
                row[column].count = 2 * InfiniteCount;
            }
        }
        return row;
    }

    /// <summary>
    /// One ordinary cell of a generated row. A square is the likeliest block; near the end of the
    /// row the budget forces blocks, so a row normally holds its whole budget. <paramref name="slack"/>
    /// is the last column a forced block is counted against.
    /// </summary>
    internal BlockData DrawSolidBlock(int column, int slack)
    {
        int drawn = Engine.Random.Range(-6, 10);
        int type = drawn < 6 ? drawn : (int)EnumBlockType.BlockNormal;
        if (type >= 1) return blockCount >= 1 ? TakeFromBudget(type) : new BlockData();
        if (blockCount >= 1 && blockCount >= slack - column)
            return TakeFromBudget(Engine.Random.Range((int)EnumBlockType.BlockNormal, (int)EnumBlockType.BlockTriangleRB + 1));
        return new BlockData();
    }

    private BlockData TakeFromBudget(int type)
    {
        blockCount--;
        return new BlockData(type, InfiniteCount);
    }
}
