using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.Input;

namespace Salvo.Game.Screens;

/// <summary>
/// Moves between home, preview and play with a click, Enter or Esc, standing in for the home
/// screen's level grid and the preview's buttons until those screens exist.
/// </summary>
public sealed class InterimNavigation : Component
{
    protected override void Update()
    {
        var input = Engine.Input;
        bool go = input.Pressed || input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space);
        bool back = input.WasKeyPressed(Key.Escape);
        var screens = UIManager.Instance;
        var session = GameManager.Instance;
        switch (screens.Screen)
        {
            case ScreenState.Home when go && session.LevelSaveData is not null:
                OpenLevel(session, screens, session.unlockLevel);
                break;
            case ScreenState.Preview when go:
                screens.OnClickStartLevel();
                break;
            case ScreenState.Preview when back:
                screens.PreviewFlase();
                break;
            case ScreenState.Playing when back:
                session.LoadHome();
                break;
        }
    }

    /// <summary>The level selection's order: read the file, open the preview, build the board.</summary>
    private static void OpenLevel(GameManager session, UIManager screens, int level)
    {
        session.LoadLevelBlockData(level);
        screens.LoadLevelUI(level);
        session.LoadLevel(level);
    }
}
