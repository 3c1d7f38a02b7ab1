using Salvo.Game.Mechanics;
using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

/// <summary>
/// The game clock and input as an overlay found them: both stop while it shows and come back as
/// they were when it goes, so an overlay opened over a paused card, a volley at speed or a preview
/// hands back that state and not a running game.
/// </summary>
public sealed class HeldPlay
{
    private float timeScale = 1f;
    private bool inputWasOn;

    public bool IsHolding { get; private set; }

    public void Hold(Engine engine)
    {
        if (IsHolding) return;
        IsHolding = true;
        timeScale = engine.Time.TimeScale;
        engine.Time.TimeScale = 0f;
        if (engine.FindSingleton<InputManager>() is not { } input) return;
        inputWasOn = input.isEnableInput;
        input.isSliderEnter = false;
        input.EnableInput(false);
    }

    public void Release(Engine engine)
    {
        if (!IsHolding) return;
        IsHolding = false;
        engine.Time.TimeScale = timeScale;
        engine.FindSingleton<InputManager>()?.EnableInput(inputWasOn);
    }
}
