using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;

namespace Salvo.Game.Play;

// Building and clearing the board, and moving between levels and the home screen.
public sealed partial class GameManager
{
    public const float SnapshotDelayAfterBuild = 0.3f;
    public const float RetryScreenDelay = 0.2f;

    /// <summary>Builds the board of level index <paramref name="level"/> from the rows read last.</summary>
    public void LoadLevel(int level)
    {
        if (level > 0) Engine.Preferences.SetInt(SetInfo.GameTime, 2);
        DoubleCount = 0;
        ContinueTimes = 0;
        InputManager.Instance.mousePos.Y = InputManager.NoAimY;
        if (RecordOf(level) is { } record)
        {
            record.openCount++;
            KORAnalytics.ClickRecordInt(Constants._00019, level + 1, record.openCount);
        }
        UIManager.Instance.RefreshProp();
        currentScore = 0;
        isInfiniteLevel = false;
        levelBlockCount = 0;
        PlaceLaunchMarkers();
        levelIndex = level;
        PlaceStartingBlocks(GameLevelData?.curBlockDatas ?? []);
        RefreshLevelUIStar();
        BombCount = GameLevelData?.gameDatas is { } levels && level >= 0 && level < levels.Length ? levels[level].bombCount : BombCount;
        RefreshBallCountText();
        PlaceBallCounterAtLaunch();
        nextDatas = GameLevelData?.curNextDatas;
        if (nextDatas is { Length: > 0 } && nextDatas.Length % LevelFiles.RowWidth == 0)
        {
            nextDataRow = nextDataRowLength = nextDatas.Length / LevelFiles.RowWidth;
            nextDataIndex = nextDatas.Length - LevelFiles.RowWidth;
        }
        // Said at once: a board that cannot end from the start shows its hint with the preview.
        RefreshNoReachHint();
        Invoke(nameof(SaveBlock), SnapshotDelayAfterBuild);
    }

    private void PlaceStartingBlocks(BlockData[] cells)
    {
        for (int row = 0; row < SceneHeight; row++)
            for (int column = 0; column < SceneWidth; column++)
            {
                int d = column + SceneWidth * row;
                if (d >= cells.Length || cells[d].blockType == 0) continue;
                var block = SpawnBlock(cells[d], row, column);
                if (block is null) continue;
                if (!block.isTrigger) block.ShowText(false);
                if (BlockKinds.Of(cells[d].blockType).CountsForStars) levelBlockCount++;
            }
    }

    /// <summary>Places a copy of the cell's block template at the centre of cell [<paramref name="row"/>, <paramref name="column"/>].</summary>
    public Block? SpawnBlock(BlockData cell, int row, int column)
    {
        int templateIndex = cell.blockType - 1;
        if (templateIndex < 0 || templateIndex >= BlockInstances.Length)
        {
            Log.Warning($"level {levelIndex + 1} has unknown block type {cell.blockType} in row {row}, column {column}");
            return null;
        }
        return SpawnFromTemplate(BlockInstances[templateIndex], row, column, CellCentre(row, column), cell.count);
    }

    /// <summary>Places a copy of <paramref name="template"/> in cell [<paramref name="row"/>, <paramref name="column"/>] at <paramref name="position"/>.</summary>
    public Block? SpawnFromTemplate(Template template, int row, int column, Vector3 position, int count)
    {
        var go = template.Instantiate(BlockGroup?.Transform, position);
        GameBlocks[row, column] = go;
        var block = go.GetComponent<Block>();
        if (block is null) return null;
        block.count = count;
        block.SetSprite();
        block.i = row;
        block.j = column;
        block.PrefabType = template;
        return block;
    }

    /// <summary>"x20" for plain balls; "x23+3" with collected and reward balls.</summary>
    public string BallCountText() =>
        extraBallCount <= 0 ? "x" + BombCount : "x" + (BombCount + BombAddCount) + "+" + extraBallCount;

    /// <summary>"x40" for the balls of the coming volley, "x40+3" with reward balls.</summary>
    public string VolleyCountText() =>
        "x" + (BombCount + BombAddCount) + (extraBallCount > 0 ? "+" + extraBallCount : "");

    private void RefreshBallCountText()
    {
        if (txtBallCount is not null) txtBallCount.Text = BallCountText();
    }

    private void PlaceBallCounterAtLaunch()
    {
        if (txtBallCount?.GameObject.Parent is { } counter && StartPosition is not null)
            counter.Transform.Position = StartPosition.Transform.Position;
    }

    private void PlaceLaunchMarkers()
    {
        var home = new Vector3(0f, StartPositionY, 0f);
        if (EndPosition is not null) EndPosition.Transform.Position = home;
        if (StartPosition is not null) StartPosition.Transform.Position = home;
    }

    /// <returns>False, with nothing changed, when the level played was the last.</returns>
    public bool LoadNextLevel()
    {
        InputManager.Instance.mousePos = Vector3.Zero;
        HideAimPreview();
        int next = levelIndex + 1;
        if (LevelSaveData is null || next >= LevelSaveData.levelSaveDatas.Length) return false;
        ClearLevel();
        LoadLevelBlockData(next);
        UIManager.Instance.LoadLevelUI(next);
        LoadLevel(next);
        return true;
    }

    /// <summary>Replays the current level from the rows already in memory.</summary>
    public void LoadRetryLevel()
    {
        ClearLevel();
        LoadLevel(levelIndex);
        Invoke(nameof(loadUI), RetryScreenDelay);
    }

    public void loadUI() => UIManager.Instance.LoadLevelUI(levelIndex);

    public void LoadHome()
    {
        ClearLevel();
        StopTimer();
        UIManager.Instance.LoadUIHome();
    }

    /// <summary>Set once the stored data has been erased: this session writes nothing back, so the next one starts as a new install.</summary>
    public bool ProgressErased { get; private set; }

    /// <summary>Erases every stored preference and the writable progress, skin and settings files, with any damaged copies of them kept aside.</summary>
    public void ClearSavedProgress()
    {
        ProgressErased = true;
        Engine.Saves.Discard();
        Engine.Preferences.DeleteAll();
        // A read-only run never made the copies.
        if (!Engine.Folders.IsWritable) return;
        foreach (var target in SaveRecordFiles.Select(Engine.Folders.WritablePath)
                     .SelectMany(f => DamagedFileBackups.Of(f).Append(f).Append(SaveGenerations.PreviousPath(f))))
        {
            var file = Path.GetFileName(target);
            try
            {
                if (File.Exists(target)) File.Delete(target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"could not delete {file}: {e.Message}");
            }
        }
    }

    public void ShowBlockCount(bool show)
    {
        foreach (var go in GameBlocks)
        {
            var block = go.OrNull()?.GetComponent<Block>();
            if (block is null || block.isTrigger || block.Kind.Unbreakable) continue;
            block.ShowText(show);
        }
    }

    public void ShowPreview(bool show) => PreviewRender?.SetActive(show);

    public void ShowBallCount(bool show) => txtBallCount?.GameObject.SetActive(show);

    public void SetSpherePositionActive(bool active)
    {
        StartPosition?.SetActive(active);
        EndPosition?.SetActive(active);
    }

    public void SetBallSkin(int ballIndex)
    {
        BallSkinIndex = ballIndex;
        if (ballIndex < 0 || ballIndex >= BallSkinSprites.Length) return;
        var sprite = BallSkinSprites[ballIndex];
        foreach (var ball in BombSphereList)
            if (ball.IsAlive()) ball.SetRender(sprite);
        // Balls won from pickups this turn glide to the launch point outside the volley's list.
        foreach (var ball in BombAddList)
            if (ball.IsAlive()) ball.GetComponent<BombSphere>()?.SetRender(sprite);
        ApplySkinToMarkers(sprite);
    }

    private void ApplySkinToMarkers(Sprite sprite)
    {
        foreach (var marker in new[] { StartPosition, EndPosition, EndPosition_1, EndPosition_2 })
            if (marker?.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } r) r.Sprite = sprite;
    }
}
