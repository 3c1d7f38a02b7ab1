using System.Globalization;
using System.Numerics;
using Salvo.Game.Analytics;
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
        KORAnalytics.Click("00010 UI Level Win Show");
        Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Win);
        if (Salvo.Game.Screens.UILevel.Instance is { IsPraising: true })
            Engine.Tweens.Value(this, 0f, 1f, ResultsWaitWhilePraising, _ => { }).OnComplete(() => Results?.Show(true, level, score, starCount));
        else Results?.Show(true, level, score, starCount);
    }

    /// <summary>The level or the endless run was lost; <paramref name="score"/> is the level's score or the rows the run reached.</summary>
    public void ResultFail(int level, int score)
    {
        Screen = ScreenState.Lost;
        HidePlayLabels();
        KORAnalytics.Click("00008 UI Continue Game Show");
        KORAnalytics.Click("00011 UI Game Lose Show");
        Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Lose);
        var session = GameManager.Instance;
        if (session.IsInfiniteLevel) Results?.ShowEndless(session.MaxInfiniteScore, score);
        else Results?.Show(false, level, score, 0);
    }

    /// <summary>A revive was bought on the failure screen: back to the board.</summary>
    public void ResumeAfterRevive()
    {
        Screen = ScreenState.Playing;
        Results?.Hide();
        GameManager.Instance.ShowBallCount(true);
    }

    /// <summary>The win-star flourish plays with the full results screen, which comes later.</summary>
    public void PlayWinStarEffect() => Engine.FindSingleton<AudioManager>()?.PlaySound(SoundNames.Win);

    /// <summary>Asks for the privacy consent when it is due; the consent view comes with the settings, so nothing is due yet.</summary>
    public void CheckGDPR()
    {
    }

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
