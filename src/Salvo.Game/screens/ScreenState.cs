namespace Salvo.Game.Screens;

/// <summary>Which screen the player is on.</summary>
public enum ScreenState
{
    Home,
    Preview,
    Playing,
    Won,
    Lost,
}
