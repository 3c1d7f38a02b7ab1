using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Input;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Screens;

/// <summary>
/// A plain results panel: the outcome, the score and stars (or an endless run's best and score),
/// and Next, Retry and Home through the session's navigation. Stands in for the full results screen.
/// </summary>
public sealed class InterimResults : Component
{
    public TextLabel? Title;
    public TextLabel? Detail;
    public TextLabel? Next;
    public TextLabel? Retry;
    public TextLabel? Home;

    private bool won;
    private bool endless;

    public void Show(bool levelWon, int level, int score, int stars)
    {
        string scoreText = "Score " + Dec(score);
        Open(levelWon, false, levelWon ? "LEVEL " + Dec(level) + " CLEAR" : "OUT OF ROOM",
            levelWon ? scoreText + "   " + new string('*', stars) + new string('-', 3 - stars) : scoreText);
    }

    /// <summary>The end of an endless run: the best and the rows this run reached; Retry starts a new run.</summary>
    public void ShowEndless(int best, int score) => Open(false, true, "ENDLESS OVER", "Best " + Dec(best) + "   Score " + Dec(score));

    private void Open(bool levelWon, bool endlessRun, string title, string detail)
    {
        won = levelWon;
        endless = endlessRun;
        if (Title is not null) Title.Text = title;
        if (Detail is not null) Detail.Text = detail;
        Next?.GameObject.SetActive(levelWon);
        GameObject.SetActive(true);
    }

    private static string Dec(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Hide() => GameObject.SetActive(false);

    protected override void Update()
    {
        var input = Engine.Input;
        var session = GameManager.Instance;
        if ((won && input.WasKeyPressed(Key.Enter)) || Clicked(Next))
        {
            Hide();
            session.LoadNextLevel();
        }
        else if ((!won && input.WasKeyPressed(Key.Enter)) || input.WasKeyPressed(Key.Space) || Clicked(Retry))
        {
            Hide();
            if (endless) session.LoadInfiniteLevel();
            else session.LoadRetryLevel();
        }
        else if (input.WasKeyPressed(Key.Escape) || Clicked(Home))
        {
            Hide();
            session.LoadHome();
        }
    }

    /// <summary>Whether <paramref name="screen"/> lies on a button of the panel while it shows.</summary>
    public bool IsOverButton(Vector2 screen) => Over(Next, screen) || Over(Retry, screen) || Over(Home, screen);

    private bool Clicked(TextLabel? button) => Engine.Input.Pressed && Over(button, Engine.Input.Position);

    private bool Over(TextLabel? button, Vector2 screen)
    {
        if (button is null || !button.IsVisible || Engine.MainCamera is not { } camera) return false;
        var point = camera.ScreenToWorldPoint(screen);
        var centre = button.Transform.Position;
        // Wide enough for the word plus a finger's slack.
        float halfWidth = button.Size * 0.35f * button.Text.Length + 0.2f;
        float halfHeight = button.Size * 0.5f + 0.15f;
        return MathF.Abs(point.X - centre.X) <= halfWidth && MathF.Abs(point.Y - centre.Y) <= halfHeight;
    }
}
