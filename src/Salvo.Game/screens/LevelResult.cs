using System.Globalization;
using Salvo.Game.Analytics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The results screen: the win panel (level, score and the stars popping in one by one), the lose
/// panel with its revive for shells, and the endless panel with the best and this run's score.
/// One panel shows while the screen is up; hiding the screen brings the win panel back for next
/// time. Split by concern: the panels here, the star reveal, and the buttons.
/// </summary>
public sealed partial class LevelResult : Component, IKeyTaker
{
    /// <summary>The jingle player; without one the results are silent.</summary>
    public AudioManager? mAudio;
    public string successClip = SoundNames.Win;
    public string failedClip = SoundNames.Lose;
    public GameObject? result;
    public GameObject? resultFail;
    public GameObject? resultInfinite;
    public Text? txtLevel;
    public Text? txtScore;
    public GameObject? objStar;
    public Image[] imgStars = [];
    public Button? btnNext;
    /// <summary>The revive button; its child 1 carries the price text and its <see cref="ShellPrice"/>.</summary>
    public Button? btnAdContinue;
    public Text? txtMaxScore;
    public Text? txtCurScore;

    /// <summary>The win panel with the one-based <paramref name="level"/>, its score, and its stars still to come.</summary>
    public void ResultSuccess(int level, int score, int starCount)
    {
        GameCenter.PlayerController.Instance?.Play();
        ShowOnly(result);
        if (txtLevel is not null) txtLevel.Value = Dec(level);
        if (txtScore is not null) txtScore.Value = Dec(score);
        objStar?.SetActive(true);
        showStarCount = starCount;
        showIndex = 0;
        Log.Debug("~~~~showStarCount == " + Dec(starCount));
        isShowStar = true;
        foreach (var star in imgStars) star.GameObject.SetActive(false);
        btnNext?.GameObject.SetActive(true);
        KORAnalytics.Click(Constants._00010);
        Play(successClip);
    }

    /// <summary>The lose panel with this level's revive price and the promotional video; the level and score are not shown.</summary>
    public void ResultFail(int level, int score)
    {
        // The promotional frame below the card plays here too, rather than standing empty.
        GameCenter.PlayerController.Instance?.Play();
        if (PriceTag is { } price) price.Show(RevivePrice(GameManager.Instance.ContinueTimes));
        ShowOnly(resultFail);
        KORAnalytics.Click(Constants._00008);
        KORAnalytics.Click(Constants._00011);
        Play(failedClip);
    }

    /// <summary>The endless panel: the best endless score and the one this run reached.</summary>
    public void ShowInfiniteResult(int maxscore, int curscore)
    {
        GameCenter.PlayerController.Instance?.Play();
        ShowOnly(resultInfinite);
        if (txtCurScore is not null) txtCurScore.Value = Dec(curscore);
        if (txtMaxScore is not null) txtMaxScore.Value = Dec(maxscore);
        KORAnalytics.Click(Constants._00012);
        Play(successClip);
    }

    /// <summary>Back to the win panel from a view laid over it.</summary>
    public void OnBtnReachBack() => result?.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public bool IsShowing => GameObject.ActiveInHierarchy;

    // Whatever showed, the next opening starts from the win panel with no reveal pending.
    protected override void OnDisable()
    {
        ShowOnly(result);
        StopStarReveal();
    }

    // The price text on the revive button's child 1, red while the balance is short of it.
    private ShellPrice? PriceTag =>
        btnAdContinue is { } button && button.Transform.ChildCount > 1 ? button.Transform.GetChild(1).GameObject.GetComponent<ShellPrice>() : null;

    private void ShowOnly(GameObject? panel)
    {
        result?.SetActive(ReferenceEquals(panel, result));
        resultFail?.SetActive(ReferenceEquals(panel, resultFail));
        resultInfinite?.SetActive(ReferenceEquals(panel, resultInfinite));
    }

    private void Play(string clip) => mAudio?.PlaySound(clip);

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);
}
