using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.App;

/// <summary>Starts endless mode right after the session's start-up, as the home screen's endless button would.</summary>
public sealed class OpenEndlessAtStart : Component
{
    protected override void Start()
    {
        // A player starts it from the home screen, past the sign-in if it opened.
        UIManager.Instance.OnBtnSignClose();
        UIManager.Instance.LoadInfiniteLevel();
        Engine.Destroy(GameObject);
    }
}
