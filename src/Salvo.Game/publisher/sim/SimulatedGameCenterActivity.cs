using GameCenter;
using Salvo.Platform.Bridge;
using Salvo.Platform.Core;

namespace Salvo.Game.Publisher.Sim;

/// <summary>
/// The SDK's own game-list screen on the desktop: it opens the game's list panel, the same list
/// from the same server. Without a panel it says so in one line.
/// </summary>
public static class SimulatedGameCenterActivity
{
    public static JavaClassDefinition Definition(Engine engine) =>
        new JavaClassDefinition(GameCenterManager.NativeGameCenterName).Static("startActivity", _ =>
        {
            if (GameCenterManager.Instance?.ShowGameCenter() != true) engine.Logger.Warning("The native game list has no list panel to open");
            return null;
        });
}
