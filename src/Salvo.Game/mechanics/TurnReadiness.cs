using Salvo.Game.Play;
using Salvo.Game.Screens;

namespace Salvo.Game.Mechanics;

/// <summary>When a player may take the next shot: the level is in play, no volley flies and input is on.</summary>
public static class TurnReadiness
{
    public static bool CanShoot(GameManager session, UIManager screens, InputManager input) =>
        screens.Screen == ScreenState.Playing && session.IsStart && session.finishFire && input.isEnableInput
        && session.StartPosition is { ActiveSelf: true };
}
