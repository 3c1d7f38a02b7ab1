using System.Collections;
using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Mechanics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

// Scoring broken blocks, the stars, and the end of a level.
public sealed partial class GameManager
{
    public const float FailScreenDelay = 0.5f;
    public const float EffectSeconds = 1.5f;
    public const float SparkFlightSeconds = 1.2f;

    /// <summary>Effect templates by name, as the effects folder of the packaged resources would hold them.</summary>
    public readonly Dictionary<string, Template> Effects = new();

    /// <summary>Where the effects shown on hits and breaks come from and go back to; none in a game without cosmetics.</summary>
    public EffectPool? EffectPool;

    /// <summary>A block broke at <paramref name="position"/>.</summary>
    public void SmashEvent(Vector3 position)
    {
        DoubleCount++;
        GetExece(position);
        if (DoubleCount > 1) UILevel.Instance?.SetTextDouble(DoubleCount);
        var label = ScoreEffectInstance is { } template
            ? EffectPool?.Show(template, BlockGroup?.Transform, position, ScoreEffect.LifeSeconds).GetComponent<ScoreEffect>()
            : null;
        if (isInfiniteLevel)
        {
            label?.SetScore(0, false);
            return;
        }
        currentSmashCount++;
        SetStar(label, position);
    }

    /// <summary>The energy spark that flies from a broken block to the score.</summary>
    public void GetExece(Vector3 position)
    {
        if (EffectPool is not { } pool) return;
        var hud = UILevel.Instance;
        if (hud?.Light_slider is { } light)
        {
            light.SetActive(false);
            light.SetActive(true);
        }
        if (!Effects.TryGetValue("Effect_HuoDeNengLiangZhi_01", out var template) || hud?.Target is null) return;
        var spark = pool.Show(template, null, position, SparkFlightSeconds);
        // A reused spark may still be flying to the score.
        spark.Transform.KillTweens();
        spark.Transform.MoveTo(hud.Target.Transform.Position, SparkFlightSeconds);
    }

    /// <summary>Shows effect <paramref name="name"/> on <paramref name="b"/> for 1.5 s.</summary>
    public void PlayEffect(GameObject b, string name)
    {
        if (Effects.TryGetValue(name, out var template))
            EffectPool?.ShowLocal(template, b.Transform, new Vector3(0f, 0f, -2f), EffectSeconds);
    }

    /// <summary>Scores one broken block: the k-th of a turn is worth 10 × k.</summary>
    public void SetStar(ScoreEffect? label, Vector3 position)
    {
        int points = currentSmashCount * 10;
        if (label is not null)
        {
            label.Transform.Position = position;
            label.SetScore(points, true);
        }
        currentScore += points;
        TempScore += points;
        RefreshStars();
    }

    /// <summary>Takes back the score earned since the last snapshot.</summary>
    public void ReturnStar()
    {
        currentScore -= TempScore;
        RefreshStars();
    }

    private void RefreshStars()
    {
        int twoStars = GetCurLevelStarScore(levelBlockCount);
        int threeStars = GetCurLevelStarScore(levelBlockCount + 4);
        if (currentScore >= 0) currentStarCount = 1;
        if (currentScore >= twoStars) currentStarCount = 2;
        if (currentScore >= threeStars) currentStarCount = 3;
        float process = Math.Clamp(currentScore / (float)threeStars, 0f, 1f);
        UIManager.Instance.RefreshScoreStar(process, currentStarCount, currentScore);
    }

    /// <summary>The win handling.</summary>
    public void LoadResult()
    {
        BeginWin();
        FinishWin();
    }

    private void BeginWin()
    {
        NoShotCanReachChecked?.Invoke(false);
        IsStart = false;
        Log.Debug("Success ~~ next level");
        curBombAddCount = BombAddCount = 0;
        SetSpherePositionActive(false);
        DangerRowChecked?.Invoke(false);
    }

    private void FinishWin()
    {
        var record = CurrentRecord;
        var save = LevelSaveData;
        if (record is null || save is null) return;
        save.curStarSum -= record.starCount;
        record.starCount = Math.Max(record.starCount, currentStarCount);
        save.curStarSum += record.starCount;
        record.score = Math.Max(record.score, currentScore);
        int next = levelIndex + 1;
        var nextRecord = next < save.levelSaveDatas.Length ? save.levelSaveDatas[next] : null;
        if (nextRecord is not null)
        {
            if (nextRecord.locked) unlockLevel++;
            nextRecord.locked = false;
        }
        SaveLevelSaveJson();
        SaveBallSkinsData();
        UIManager.Instance.RefreshLevelItem(record);
        if (nextRecord is not null) UIManager.Instance.RefreshLevelItem(nextRecord);
        InputManager.Instance.EnableInput(false);
        UIManager.Instance.ResultSuccess(levelIndex + 1, currentScore, currentStarCount);
        KORAnalytics.ClickRecordInt(Constants._00020, levelIndex + 1, record.score);
        KORAnalytics.ClickRecordInt(Constants._00021, levelIndex + 1, record.starCount);
    }

    /// <summary>Opens the failure screen half a second after the loss, with the level's score or the rows an endless run reached.</summary>
    public IEnumerator DelayShowFail()
    {
        yield return Wait.Seconds(FailScreenDelay);
        curBombAddCount = BombAddCount = 0;
        SetSpherePositionActive(false);
        UIManager.Instance.ResultFail(levelIndex + 1, isInfiniteLevel ? InfiniteCount : currentScore);
    }

    /// <summary>The win-star effect, for animations.</summary>
    public void WinStar() => UIManager.Instance.PlayWinStarEffect();
}
