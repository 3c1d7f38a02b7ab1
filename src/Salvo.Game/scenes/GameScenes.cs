/*
 * Ties each scene index to its build method; registering hands over the delegates and builds
 * nothing itself.
 */
using Salvo.Platform.Core;

namespace Salvo.Game.Scenes;

/// <summary>The game's scenes by index.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int Main = 1;

    public static void Register(Engine engine)
    {
        engine.RegisterScene(Splash, SplashScene.Build);
        engine.RegisterScene(Main, MainScene.Build);
    }
}
