using Salvo.Platform.Core;
using Salvo.Platform.Input;

namespace Salvo.Game.Screens;

/// <summary>Starts the previewed level on a click or Enter, standing in for the preview screen's start button.</summary>
public sealed class PreviewStartPrompt : Component
{
    protected override void Update()
    {
        var screens = UIManager.Instance;
        if (screens.Screen != ScreenState.Preview) return;
        var input = Engine.Input;
        if (input.Pressed || input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
            screens.OnClickStartLevel();
    }
}
