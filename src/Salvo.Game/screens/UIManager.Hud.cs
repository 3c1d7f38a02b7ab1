using System.Globalization;
using System.Numerics;
using Salvo.Game.Mechanics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Tweening;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The values the play screen shows, and the entry points of the results.
public sealed partial class UIManager
{
    public const float ResultsWaitWhilePraising = 1f;

    /// <summary>The hint that no shot can reach a block the level still needs broken; the scene places it under the playfield.</summary>
    public GameObject? NoReachHint;

    // The win card waiting for the praise to end; a run left in that second never opens it.
    private Tween? resultsWait;

    public float StarMarkerPosition { get; private set; }
    public float ScoreProcess { get; private set; }
    public int ShownStars { get; private set; }
    public int ShownScore { get; private set; }

    public void RefreshScoreStar(float process, int starCount, int score)
    {
        ScoreProcess = process;
        ShownStars = starCount;
        ShownScore = score;
        if (txtScore is not null) txtScore.Value = Dec(score);
        StarSlider?.SetValueWithoutNotify(process);
        for (int k = 0; k < ScoreStars.Length; k++) ScoreStars[k].SetActive(k < starCount);
    }

    /// <summary>Places the two-star marker at <paramref name="process"/> of the bar.</summary>
    public void RefreshStarPos(float process)
    {
        StarMarkerPosition = process;
        if (ScoreStars.Length < 2 || ScoreStars[1].Parent?.GetComponent<RectTransform>() is not { } mark) return;
        mark.AnchoredPosition = new Vector2(ScoreStarBarWidth * process, mark.AnchoredPosition.Y);
    }

    /// <summary>Shows or hides the danger warning; each time it is asked to show, its sound starts again.</summary>
    public void ShowWarning(bool show)
    {
        if (UIWarning is null) return;
        UIWarning.SetActive(show);
        if (show) Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Warning);
    }

    /// <summary>
    /// Shows or hides the hint that no shot can reach anything the level still needs broken: the
    /// level goes on, and a row blast, a retry or the way home are left.
    /// </summary>
    public void ShowNoReachHint(bool show) => NoReachHint?.SetActive(show);

    /// <summary>Shows the speed-up indicator again, so its animation restarts.</summary>
    public void ShowFast()
    {
        imgFast?.SetActive(false);
        imgFast?.SetActive(true);
    }

    public void HideFinger() => Finger?.SetActive(false);

    /// <summary>The best endless score, as stored in the settings record.</summary>
    public void SetMaxInfiniteScore()
    {
        int best = GameManager.Instance.localizedData?.maxInfiniteScore ?? 0;
        if (txtMaxInfiniteScore is not null) txtMaxInfiniteScore.Value = "BEST " + Dec(best);
    }

    /// <summary>The rows the endless run has reached.</summary>
    public void RefreshCurInfiniteScore(int score)
    {
        ShownScore = score;
        if (txtCurInfiniteScore is not null) txtCurInfiniteScore.Value = Dec(score);
    }

    /// <summary>The level was won: the results with its score and stars, a second later while the praise shows.</summary>
    public void ResultSuccess(int level, int score, int starCount)
    {
        Screen = ScreenState.Won;
        HidePlayLabels();
        if (Salvo.Game.Screens.UILevel.Instance is { IsPraising: true })
            resultsWait = Engine.Tweens.Value(this, 0f, 1f, ResultsWaitWhilePraising, _ => { }).OnComplete(() => OpenResults()?.ResultSuccess(level, score, starCount));
        else OpenResults()?.ResultSuccess(level, score, starCount);
    }

    /// <summary>The level or the endless run was lost: the revive offer first; <paramref name="score"/> is the level's score or the rows the run reached.</summary>
    public void ResultFail(int level, int score)
    {
        Screen = ScreenState.Lost;
        HidePlayLabels();
        OpenResults()?.ResultFail(level, score);
    }

    /// <summary>The endless run is over for good: its best and current score.</summary>
    public void ResultInfinite(int maxscore, int curscore)
    {
        Screen = ScreenState.Lost;
        OpenResults()?.ShowInfiniteResult(maxscore, curscore);
    }

    /// <summary>The results gave way to more play on the board (a revive, a new endless run).</summary>
    public void ReturnToPlay()
    {
        Screen = ScreenState.Playing;
        GameManager.Instance.ShowBallCount(true);
    }

    /// <summary>The win-star flourish, for animations that mark a star won.</summary>
    public void PlayWinStarEffect() => Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Win);

    /// <summary>Asks for the privacy consent when it is due (the consent view decides).</summary>
    public void CheckGDPR() => UIGDPRView?.CheckGDPR();

    private LevelResult? OpenResults()
    {
        UIResult?.GameObject.SetActive(true);
        return UIResult;
    }

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
