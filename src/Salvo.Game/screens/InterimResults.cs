using System.Globalization;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Input;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

/// <summary>
/// The results card: the outcome, the score and stars (or an endless run's best and score), and
/// Next, Retry and Home through the session's navigation. Enter takes the card's main button,
/// Space retries, Esc goes home. Stands in for the full results screen.
/// </summary>
public sealed class InterimResults : Component
{
    public Text? Title;
    public Text? Detail;
    public Image[] Stars = [];
    public Button? Next;
    public Button? Retry;
    public Button? Home;

    private bool won;
    private bool endless;

    public void Show(bool levelWon, int level, int score, int stars)
    {
        Open(levelWon, false, levelWon ? "LEVEL " + Dec(level) : "OUT OF ROOM", "SCORE " + Dec(score), levelWon ? stars : 0);
    }

    /// <summary>The end of an endless run: the best and the rows this run reached; Retry starts a new run.</summary>
    public void ShowEndless(int best, int score) => Open(false, true, "ENDLESS", "BEST " + Dec(best) + "   SCORE " + Dec(score), 0);

    private void Open(bool levelWon, bool endlessRun, string title, string detail, int stars)
    {
        won = levelWon;
        endless = endlessRun;
        if (Title is not null) Title.Value = title;
        if (Detail is not null) Detail.Value = detail;
        for (int k = 0; k < Stars.Length; k++)
        {
            Stars[k].GameObject.SetActive(k < stars);
            Stars[k].Transform.Parent?.GameObject.SetActive(levelWon);
        }
        Next?.GameObject.SetActive(levelWon);
        GameObject.SetActive(true);
    }

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Hide() => GameObject.SetActive(false);

    public void OnBtnNext()
    {
        Hide();
        GameManager.Instance.LoadNextLevel();
    }

    public void OnBtnRetry()
    {
        Hide();
        if (endless) UIManager.Instance.LoadInfiniteLevel();
        else GameManager.Instance.LoadRetryLevel();
    }

    public void OnBtnHome()
    {
        Hide();
        GameManager.Instance.LoadHome();
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.WasKeyPressed(Key.Enter))
        {
            if (won) OnBtnNext();
            else OnBtnRetry();
        }
        else if (input.WasKeyPressed(Key.Space)) OnBtnRetry();
        else if (input.WasKeyPressed(Key.Escape)) OnBtnHome();
    }
}
