using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Input;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Screens;

/// <summary>
/// A plain results panel: the outcome, the score and stars, and Next, Retry and Home through the
/// session's navigation. Stands in for the full results screen.
/// </summary>
public sealed class InterimResults : Component
{
    public TextLabel? Title;
    public TextLabel? Detail;
    public TextLabel? Next;
    public TextLabel? Retry;
    public TextLabel? Home;

    private bool won;

    public void Show(bool levelWon, int level, int score, int stars)
    {
        won = levelWon;
        string levelText = level.ToString(CultureInfo.InvariantCulture);
        if (Title is not null) Title.Text = levelWon ? "LEVEL " + levelText + " CLEAR" : "OUT OF ROOM";
        if (Detail is not null)
            Detail.Text = levelWon
                ? "Score " + score.ToString(CultureInfo.InvariantCulture) + "   " + new string('*', stars) + new string('-', 3 - stars)
                : "Score " + score.ToString(CultureInfo.InvariantCulture);
        Next?.GameObject.SetActive(levelWon);
        GameObject.SetActive(true);
    }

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
            session.LoadRetryLevel();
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
